/*
 * Drives the rewarded ad popup through a simulated game and checks the ways it can end: an ad
 * watched, an ad closed early, a free reward, an abort. Tests set up items and the fake host, call
 * Init and then Request, and advance time with Run, because popup, countdown and connection
 * changes only show once frames have passed. Results are read from the live popup's controls and
 * from the ordered state names the fixture collects. That joined state string also proves that no
 * extra state came in between.
 */
using Hostbridge;
using Talvonar.Rewarded;
using Xunit;

namespace Quillmarsh.Tests.Services.Rewarded;

public sealed class RewardedPopupTests : IDisposable
{
    private readonly RewardedFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up through the current popup on each use, so it follows a newly opened popup but
    /// throws when none is open. Tests that expect the popup to be gone check Popup itself.
    /// </summary>
    private RewardedAdButton Watch => _game.Popup!._adButton!;

    [Fact]
    public void The_no_ads_popup_counts_7_to_0_a_second_apart_then_offers_another_try()
    {
        _game.Init(RewardedFixture.Item());
        _game.Request("hint");
        var shown = new List<(string Text, float At)>();
        // Nine seconds leave room for the eight labels 7 to 0. Stepping one frame at a time lets
        // the loop catch the moment a label changes.
        for (float t = 0f; t < 9f; t += RewardedFixture.Frame)
        {
            _game.Run(RewardedFixture.Frame);
            string? text = _game.Popup?._adButton?._spinnerTimerText?.text;
            // Only a changed, non-empty text is recorded, so a label that stays for many frames
            // gives one entry with the time it first appeared.
            if (text is { Length: > 0 } && (shown.Count == 0 || shown[^1].Text != text))
            {
                shown.Add((text, t));
            }
        }

        Assert.Equal("7 6 5 4 3 2 1 0", string.Join(" ", shown.Select(s => s.Text)));
        // Zips the list with itself shifted by one, so First is the later label and Second the one
        // before it. The tolerance of 0.02 s absorbs the frame step.
        Assert.All(shown.Skip(1).Zip(shown), pair => Assert.InRange(pair.First.At - pair.Second.At, 0.98f, 1.02f));
        Assert.Equal(RewardedButtonAdState.good, Watch.State);
        Assert.Equal("SceneLoaded PopupShown", string.Join(" ", _game.States));
    }

    [Fact]
    public void An_ad_that_becomes_ready_during_the_countdown_starts_at_once_and_closes_the_no_ads_popup()
    {
        _game.Init(RewardedFixture.Item());
        _game.Request("hint");
        _game.Run(2.5f);
        // Ads become available at 2.5 s, in the middle of a countdown second, so the next
        // assertions can tell a reaction on the tick from one on the next frame.
        _game.Host.AdsFill = true;

        _game.Run(0.4f);

        // At 2.9 s the label is still 5, after 7 and 6 had a second each. The 0.7 s that follow
        // cross the next tick, and by then the ad has run and the popup has closed.
        Assert.Equal("5", _game.Popup?._adButton?._spinnerTimerText?.text);
        _game.Run(0.7f);
        Assert.Equal("SceneLoaded PopupShown ShownAd CompletedAd:1 ClosedAd ClosedPopup SceneUnloaded FinallyDone", string.Join(" ", _game.States));
        Assert.Null(_game.Popup);
    }

    /// <summary>
    /// A limit of 2 pays out after one countdown and a limit of 3 after two. With -1 the popup is
    /// still open after three countdowns and no free reward is given.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(-1, 0)]
    public void In_the_no_ads_popup_the_reward_comes_free_once_the_tries_reach_the_limit(int freeAfter, int countdowns)
    {
        _game.Init(RewardedFixture.Item(freeAfter: freeAfter));
        _game.Request("hint");
        _game.Run(0.1f);
        int ran = 0;
        // The bound of three ends the loop for the -1 row, where the popup does not close by
        // itself. In the other rows the closing popup ends it, and ran then holds the countdowns
        // that were needed.
        while (ran < 3 && _game.Popup is not null)
        {
            _game.Run(8f);
            ran++;
            if (_game.Popup is not null)
            {
                _game.Click(Watch._button!);
            }
        }

        Assert.Equal(countdowns == 0, _game.Popup is not null);
        Assert.Equal(countdowns == 0 ? 0 : 1, _game.States.Count(s => s == "CompletedAd:1+free"));
        if (countdowns > 0)
        {
            Assert.Equal(countdowns, ran);
        }
    }

    [Fact]
    public void Offline_the_watch_button_is_greyed_with_the_wifi_icon_and_comes_back_once_online()
    {
        _game.Init(RewardedFixture.Item(showPopup: true));
        Application.ForceInternetReachability(Reachability.NotReachable);
        _game.Request("hint");
        _game.Run(2f);

        Assert.Equal(RewardedButtonAdState.no_wifi, Watch.State);
        Assert.False(Watch._button!.interactable);
        Assert.True(Watch._wifiIcon!.sceneObject.activeFlag);
        Assert.False(Watch._adsObject!.sceneObject.activeFlag);

        Application.ForceInternetReachability(Reachability.ReachableViaCarrierDataNetwork);
        // Reachability is changed without any message to the popup, so it gets a little over a
        // second of frames to notice.
        _game.Run(1.1f);

        Assert.Equal(RewardedButtonAdState.good, Watch.State);
        Assert.True(Watch._button.interactable);
        Assert.Equal("Watch ad", Watch._buttonText!.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_immediate_cash_attempt_the_no_ads_popup_tries_at_once_or_as_soon_as_online(bool online)
    {
        // The setting is in place before Init, so it counts no matter when the manager reads it.
        _game.Config.Values[RewardedConstants.ImmediateShowAttemptKey] = 1;
        _game.Init(RewardedFixture.Item());
        if (!online)
        {
            Application.ForceInternetReachability(Reachability.NotReachable);
        }

        _game.Request("hint");
        _game.Run(0.5f);
        // Counted before ads are made available, so the later check proves that the cache was
        // already queried in the first half second, not only after the fill changed.
        int attempts = _game.Host.Calls.Count(c => c.Method == "IsRewardedCached");
        Assert.Equal(online ? RewardedButtonAdState.loading_no_ad : RewardedButtonAdState.no_wifi, Watch.State);

        _game.Host.AdsFill = true;
        Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
        _game.Run(1.5f);

        Assert.True(attempts > 0);
        Assert.Contains("CompletedAd:1", _game.States);
        Assert.Null(_game.Popup);
    }

    [Fact]
    public void An_explanatory_popup_without_special_button_hides_the_special_slot_and_shows_its_texts()
    {
        _game.Init(RewardedFixture.Item(showPopup: true));
        _game.Request("hint");
        _game.Run(0.5f);
        RewardedPopupVc popup = _game.Popup!;

        Assert.False(popup._specialButtonObjects[0]!.activeFlag);
        // Texts come from the last drawn frame, not from the components, so a label that exists
        // but is hidden would not be found.
        var texts = ((HeadlessBackend)_game.Engine.Backend).LastFrame.VisibleTexts().Select(t => t.Text).ToList();
        Assert.Contains("Out of time!", texts);
        Assert.Contains("Watch ad", texts);
        Assert.Contains("Start over", texts);
        Assert.Contains(texts, t => t!.StartsWith("Watch a short ad", StringComparison.Ordinal));
        Assert.Equal(327f, popup._uiConfigurator!._contentRectTransform!.sizeDelta.x);
    }

    [Fact]
    public void An_ad_closed_early_in_the_explanatory_popup_frees_both_buttons_and_a_late_state_after_abort_changes_nothing()
    {
        _game.Init(RewardedFixture.Item(showPopup: true));
        _game.Host.AdsFill = true;
        // No completed state is sent, so the player has closed the ad without earning the reward.
        // The popup must stay open for another try.
        _game.Host.RewardedAdStates = ["shown", "closed"];
        _game.Request("hint");
        _game.Run(0.5f);
        _game.Click(Watch._button!);
        _game.Run(0.5f);

        Assert.Equal(RewardedButtonAdState.good, Watch.State);
        Assert.True(_game.Popup!._cancelButton!._button!.interactable);

        // With only shown scripted, the ad stays open and the button is held in good_stub. That is
        // the moment at which Abort is called.
        _game.Host.RewardedAdStates = ["shown"];
        _game.Click(Watch._button!);
        _game.Run(0.5f);
        Assert.Equal(RewardedButtonAdState.good_stub, Watch.State);
        _game.Manager.Abort();
        _game.Host.Send("TlARewardedStateChanged", "{\"state\":\"completed\"}");
        _game.Run(0.5f);

        // The list ends with the second ShownAd: the late completed message adds no CompletedAd,
        // and the abort itself reports no ClosedPopup.
        Assert.Equal("SceneLoaded PopupShown ShownAd ClosedAd ShownAd", string.Join(" ", _game.States));
        Assert.Null(_game.Popup);
    }

    /// <summary>
    /// The counter matters only together with a graphic: the last row asks for a counter without
    /// one and still gets the plain text content.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, typeof(RewardedPopupContentText))]
    [InlineData(true, false, 0, typeof(RewardedPopupContentSprite))]
    [InlineData(true, true, 3, typeof(RewardedPopupContentSpriteCounted))]
    [InlineData(false, true, 0, typeof(RewardedPopupContentText))]
    public void The_explanatory_popup_shows_the_content_its_item_asks_for(bool graphic, bool counter, int count, Type expected)
    {
        _game.Init(new RewardedItem
        {
            Key = "hint",
            Placement = "hint",
            ShowPopup = true,
            IsGraphicPopup = graphic,
            WithCounter = counter,
            CountRewards = count,
            Sprite = ThemeColors.ManifestSprite("icon_gift"),
            DescriptionLocalizationKey = "rewarded.time.description",
        });
        _game.Request("hint");
        _game.Run(0.5f);

        RewardedPopupContentBase content = _game.Popup!._contentItemParent!.GetInChildren<RewardedPopupContentBase>()!;
        // IsType compares the exact type, so a derived content class would not pass for its base.
        Assert.IsType(expected, content);
        if (content is RewardedPopupContentSprite picture)
        {
            Assert.Equal("icon_gift", picture._icon!.sprite!.name);
            Assert.Equal(189f, content.Rt!.sizeDelta.y);
        }

        if (content is RewardedPopupContentSpriteCounted counted)
        {
            Assert.Equal("×3", counted._counterText!.text);
        }
    }
}
