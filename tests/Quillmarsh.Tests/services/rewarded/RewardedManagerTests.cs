/*
 * Runs the rewarded flow from request to final state, with and without the explaining popup, and
 * checks the states reported, the analytics written and whether the popup's scene is gone. A test
 * configures items on the fixture, scripts the ad, sends a request and presses popup buttons
 * through Step, which needs an open popup. The remaining tests cover unknown keys, a missing
 * scene, aborting at different moments and the remote switch for a forced attempt. Time passes
 * only through the fixture's frames, so a check made before Run sees what the request did at once.
 */
using Talvonar.Rewarded;
using Xunit;

namespace Quillmarsh.Tests.Services.Rewarded;

public sealed class RewardedManagerTests : IDisposable
{
    private readonly RewardedFixture _game = new();

    public void Dispose() => _game.Dispose();

    // item: direct (never free), free1 (direct, free at the first failed try), explain (popup first, never free),
    // explain_free1 (popup first, free after one try), special (popup first with a special button).
    // steps: watch, cancel, special (popup buttons), wait (the watch button's 7 s countdown and a second more).
    [Theory]
    [InlineData("direct", true, "shown completed closed", "", "ShownAd CompletedAd:1 ClosedAd FinallyDone", "type=no_popup state=1 attempt=1")]
    [InlineData("direct", true, "shown closed", "", "ShownAd ClosedAd FinallyDone", "type=no_popup state=0 attempt=1")]
    [InlineData("free1", false, "", "", "CompletedAd:1+free FinallyDone", "type=no_popup state=1 attempt=1")]
    [InlineData("direct", false, "", "cancel", "SceneLoaded PopupShown ClosedPopup SceneUnloaded FinallyDone", "type=no_ads state=0 attempt=1")]
    [InlineData("explain", true, "shown completed closed", "watch", "SceneLoaded PopupShown ShownAd CompletedAd:1 ClosedAd ClosedPopup SceneUnloaded FinallyDone", "type=text_based state=1 attempt=1")]
    [InlineData("explain", true, "shown closed", "watch", "SceneLoaded PopupShown ShownAd ClosedAd", "")]
    [InlineData("explain", true, "shown closed", "watch cancel", "SceneLoaded PopupShown ShownAd ClosedAd ClosedPopup SceneUnloaded FinallyDone", "type=text_based state=0 attempt=1")]
    [InlineData("explain", false, "", "cancel", "SceneLoaded PopupShown ClosedPopup SceneUnloaded FinallyDone", "type=text_based state=0 attempt=0")]
    [InlineData("explain", false, "", "watch wait", "SceneLoaded PopupShown", "")]
    [InlineData("explain_free1", false, "", "watch wait", "SceneLoaded PopupShown CompletedAd:1+free ClosedPopup SceneUnloaded FinallyDone", "type=text_based state=1 attempt=1")]
    [InlineData("special", false, "", "special", "SceneLoaded PopupShown CompletedAd:5 ClosedAd ClosedPopup SceneUnloaded FinallyDone", "type=text_based state=2 attempt=0")]
    public void Each_outcome_reports_its_states_in_order_and_one_status_event(string item, bool fill, string adStates, string steps, string expected, string status)
    {
        // The items share the key "hint", so one request fits each row; "direct" takes the default
        // arm. In the expected status, state is 0 when nothing was granted, 1 for an ad or free
        // reward and 2 for the special button.
        _game.Init(item switch
        {
            "free1" => RewardedFixture.Item(freeAfter: 1),
            "explain" => RewardedFixture.Item(showPopup: true),
            "explain_free1" => RewardedFixture.Item(freeAfter: 1, showPopup: true),
            "special" => RewardedFixture.Item(showPopup: true, special: SpecialButtonTemplate.Create()),
            _ => RewardedFixture.Item(),
        });
        // Without fill no ad can play: "direct" then opens a popup of type no_ads, while "free1"
        // is granted without one.
        _game.Host.AdsFill = fill;
        _game.Host.RewardedAdStates = adStates.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        _game.Request("hint");
        _game.Run(0.5f);
        // Empty entries are removed because a row without steps would otherwise run Step with an
        // empty word, which waits and needs a popup.
        foreach (string step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Step(step);
        }

        Assert.Equal(expected, string.Join(" ", _game.States));
        // Joining with | makes a second status event show up as a difference, and an empty string
        // stands for no event.
        Assert.Equal(status, string.Join("|", RewardedFixture.Events("rewarded_popup_status").Select(e => Pick(e, "state", "attempt", "type"))));
        bool over = expected.EndsWith("FinallyDone", StringComparison.Ordinal);
        // The scene may stay loaded only while the flow is unfinished. "SceneLoaded PopupShown"
        // expects it loaded; once FinallyDone has come, or if no popup was opened, it must not be.
        Assert.Equal(!over && expected.Contains("SceneLoaded", StringComparison.Ordinal), _game.SceneLoaded);
    }

    [Fact]
    public void A_direct_ad_that_cannot_play_and_is_free_at_once_is_granted_before_the_request_returns()
    {
        _game.Init(RewardedFixture.Item(freeAfter: 1));

        _game.Request("hint");

        // No frame runs between the request and this check, so the grant has to happen inside the
        // call itself.
        Assert.Equal("CompletedAd:1+free FinallyDone", string.Join(" ", _game.States));
    }

    /// <summary>
    /// Keys have to match to the letter: a different case or a trailing space is as unknown as
    /// another word.
    /// </summary>
    [Theory]
    [InlineData("Hint")]
    [InlineData("hint ")]
    [InlineData("other")]
    public void A_key_not_configured_exactly_ends_at_once_in_one_error(string key)
    {
        _game.Init(RewardedFixture.Item());

        _game.Request(key);

        Assert.Equal($"Error:[Rewarded] reward key \"{key}\" not exist in settings", Assert.Single(_game.States));
        Assert.Null(_game.Manager.RewardedItem);
    }

    [Fact]
    public void Without_the_scene_in_the_build_list_a_popup_request_ends_in_an_error()
    {
        // The class's own fixture has the scene registered, so this test builds a second one
        // without it and sends the request there.
        using var game = new RewardedFixture(withScene: false);
        game.Init(RewardedFixture.Item(showPopup: true));

        game.Request("hint");
        game.Run(0.5f);

        Assert.Equal("Error:[Rewarded] Scene Rewarded not exists in build list", string.Join(" ", game.States));
    }

    [Fact]
    public void Aborting_at_the_grant_drops_every_later_state_of_that_ad()
    {
        _game.Init(RewardedFixture.Item());
        _game.Host.AdsFill = true;

        // The abort comes from inside the CompletedAd callback. That state is already recorded,
        // while ClosedAd and FinallyDone, which would normally follow, must not arrive.
        _game.Request("hint", state =>
        {
            if (state == RewardedState.CompletedAd)
            {
                _game.Manager.Abort();
            }
        });
        _game.Run(0.5f);

        Assert.Equal("ShownAd CompletedAd:1", string.Join(" ", _game.States));
        Assert.True(_game.Manager.IsAborted);
    }

    [Fact]
    public void Aborting_with_the_popup_open_closes_it_and_unloads_the_scene_silently_and_a_new_request_runs()
    {
        _game.Init(RewardedFixture.Item(showPopup: true), RewardedFixture.Item("time"));
        _game.Request("hint");
        _game.Run(0.5f);
        Assert.NotNull(_game.Popup);

        _game.Manager.Abort();
        _game.Run(0.5f);

        // The two states from before the abort remain, but ClosedPopup, SceneUnloaded and
        // FinallyDone are missing, although the popup and the scene are gone.
        Assert.Equal("SceneLoaded PopupShown", string.Join(" ", _game.States));
        Assert.Null(_game.Popup);
        Assert.False(_game.SceneLoaded);

        _game.Host.AdsFill = true;
        _game.Request("time");
        _game.Run(0.5f);
        // States is not cleared between requests, so the second run's states follow the two left
        // by the aborted one.
        Assert.Equal("SceneLoaded PopupShown ShownAd CompletedAd:1 ClosedAd FinallyDone", string.Join(" ", _game.States));
    }

    [Fact]
    public void Aborting_while_the_popup_scene_still_loads_leaves_no_popup_behind()
    {
        _game.Init(RewardedFixture.Item(showPopup: true));
        _game.Request("hint");
        // No frame has run since the request, so the abort arrives before the popup can appear.
        // The second that follows gives the load time to finish and be undone.
        _game.Manager.Abort();
        _game.Run(1f);

        Assert.Empty(_game.States);
        Assert.Null(_game.Popup);
        Assert.False(_game.SceneLoaded);
    }

    [Fact]
    public void The_popup_reports_its_opening_and_each_button_with_the_running_attempts()
    {
        _game.Init(RewardedFixture.Item(showPopup: true));
        _game.Host.AdsFill = true;
        // The ad closes without completing, so no reward is granted and the popup stays open for a
        // second try.
        _game.Host.RewardedAdStates = ["shown", "closed"];
        _game.Request("hint");
        _game.Run(0.5f);

        Step("watch");
        Step("watch");
        Step("cancel");

        Assert.Equal("reason=success placement=hint_placement is_ready=1 type=text_based", Assert.Single(RewardedFixture.Events("rewarded_popup_open")));
        // Each press of the watch button raises the attempt, while closing does not: the close
        // event and the status below both carry attempt=2.
        Assert.Equal(
            [
                "action=action attempt=1 reason=success placement=hint_placement is_ready=1 type=text_based",
                "action=action attempt=2 reason=success placement=hint_placement is_ready=1 type=text_based",
                "action=close attempt=2 reason=success placement=hint_placement is_ready=1 type=text_based",
            ],
            RewardedFixture.Events("rewarded_popup_action"));
        Assert.Equal("placement=hint_placement type=text_based state=0 attempt=2", Assert.Single(RewardedFixture.Events("rewarded_popup_status")));
    }

    /// <summary>
    /// The value has to be exactly 1: both 0 and 2 give false, and null leaves the key out of the
    /// configuration altogether.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(null, false)]
    public void Only_immediate_cash_attempt_1_forces_an_attempt(int? value, bool expected)
    {
        _game.Init(RewardedFixture.Item());
        if (value is { } set)
        {
            _game.Config.Values[RewardedConstants.ImmediateShowAttemptKey] = set;
        }

        Assert.Equal(expected, _game.Manager.NeedForceAttempt());
        // A configuration that is not ready overrides the stored value, so even the row with 1 now
        // gives false.
        _game.Config.Ready = false;
        Assert.False(_game.Manager.NeedForceAttempt());
    }

    /// <summary>
    /// Keeps the parameters whose whole name before the = sign is listed. They stay in the event's
    /// order, not that of names, so asking for state, attempt, type gives type first.
    /// </summary>
    private static string Pick(string parameters, params string[] names) =>
        string.Join(" ", parameters.Split(' ').Where(p => names.Contains(p.Split('=')[0])));

    private void Step(string step)
    {
        // The popup is looked up afresh for each step and has to be open, even for a plain wait
        // with no click.
        RewardedPopupVc popup = _game.Popup!;
        switch (step)
        {
            case "watch":
                _game.Click(popup._adButton!._button!);
                break;
            case "cancel":
                _game.Click(popup._cancelButton!._button!);
                break;
            case "special":
                // The special button is searched for under its parent, since it comes from the
                // item's own template and exists only for items that set one.
                _game.Click(popup._specialButtonParent!.GetInChildren<RewardedSpecialButtonSample>()!._button!);
                break;
            // This arm serves "wait", and a mistyped step lands here too. The 8 s cover the
            // countdown with a second to spare.
            default:
                _game.Run(8f);
                break;
        }

        // Gives the click's effects, such as an ad playing or the scene unloading, half a second
        // of frames before the next step or check.
        _game.Run(0.5f);
    }
}
