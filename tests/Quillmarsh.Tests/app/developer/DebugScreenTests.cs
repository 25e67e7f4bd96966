/*
 * Opens the developer window in a running game and presses its buttons, checking their effect on
 * stored settings, the log, recorded plugin calls and award data. Each test gets its own
 * NoticeGame and starts with Open, which fails unless the window came up on top. Clicks are made
 * through the game, so a button has to be reachable and not merely wired.
 */
using Hostbridge;
using Quillmarsh.Tests.Gameplay.Screens;
using Quillmarsh.Tests.Services.PrivacyNotice;
using Xunit;

namespace Quillmarsh.Tests.App.Developer;

public sealed class DebugScreenTests : IDisposable
{
    private readonly NoticeGame _game = new(-1);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void F12_opens_the_developer_window_once_and_the_back_key_closes_it()
    {
        DebugScreenVc screen = Open();
        // The second press must neither close the window nor put another one over it.
        PressF12();
        Assert.Same(screen, _game.Windows.GetTop());

        _game.PressEscape();
        _game.Run(0.3f);

        Assert.IsType<NoticeHostWindow>(_game.Windows.GetTop());
    }

    [Fact]
    public void The_hints_button_adds_a_thousand_hints()
    {
        DebugScreenVc screen = Open();
        int before = PlayerPrefsManager.HintCount;

        _game.Click(screen._addHintsButton!);

        Assert.Equal(before + 1000, PlayerPrefsManager.HintCount);
    }

    /// <summary>
    /// Out is the last group, so the first step wraps to off. The second reaches a group whose
    /// timer value is 120, and two steps back cross the same wrap in the other direction.
    /// </summary>
    [Fact]
    public void The_countdown_group_buttons_step_from_out_to_off_and_back_and_apply_the_timer()
    {
        DebugScreenVc screen = Open();
        Assert.Equal(ab_countdown2.ab_countdown2_out, screen.Group);

        _game.Click(screen._nextAB!);
        Assert.Equal("ab_countdown2_off", screen._abTestName!.text);
        _game.Click(screen._nextAB!);
        Assert.Equal(120, PlayerPrefsManager.TimerValue);
        _game.Click(screen._prevAB!);
        _game.Click(screen._prevAB!);

        Assert.Equal(ab_countdown2.ab_countdown2_out, screen.Group);
        Assert.True(PlayerPrefsManager.IsABCountDown2);
    }

    [Fact]
    public void The_crash_tests_reach_the_crash_stand_in_and_the_game_goes_on()
    {
        DebugScreenVc screen = Open();
        var logged = new List<string>();
        // Keeps messages of every log type, since the checks below go by their text alone.
        void Keep(string message, string stack, LogType type) => logged.Add(message);
        Application.logReceivedOnAnyThread += Keep;

        _game.Click(screen._crushButton!);
        _game.Click(screen._nonfatalButton!);
        _game.Click(screen._anrButton!);
        _game.Run(0.1f);
        Application.logReceivedOnAnyThread -= Keep;

        // The window still being on top shows that none of the three tests ended or reset the
        // game.
        Assert.Same(screen, _game.Windows.GetTop());
        Assert.Contains(logged, m => m.Contains("[crash]", StringComparison.Ordinal) && m.EndsWith("on the main thread: java.lang.Exception", StringComparison.Ordinal));
        Assert.Contains(logged, m => m.Contains("Test NotImplementedException", StringComparison.Ordinal));
        Assert.Contains(_game.Plugins.Calls, c => c.Method == "Anr" && Equals(c.Args[0], 2));
    }

    /// <summary>
    /// Text that is not a number is claimed as id 0 and the field is emptied, whereas 202404 is
    /// claimed as typed and stays in the field.
    /// </summary>
    [Theory]
    [InlineData("202404", 202404u)]
    [InlineData("not a number", 0u)]
    public void The_awards_panel_claims_the_typed_id_as_a_won_cup_and_counts_the_awards_by_kind(string typed, uint claimed)
    {
        DebugScreenVc screen = Open();
        _game.Click(screen._showAwardsDebug!);
        AwardsDebugPanel panel = screen._awardsDebugPanel!;
        Assert.True(panel.sceneObject.activeInTree);
        Assert.Equal("Count: \nliveops: 0 \ntournaments: 0 \ndc: 0 \n", panel._countText!.text);

        panel._inputField!.text = typed;
        // The text is set from code and not typed, so the end of the edit is raised by hand with
        // the same string.
        panel._inputField.onEndEdit.Invoke(typed);
        _game.Click(panel._claimAsDcButton!);

        Assert.Equal(claimed == 0 ? "" : typed, panel._inputField.text);
        // Single fails on a missing award as well as on one claimed twice.
        var cup = Assert.Single(ProjectServices.Require<Talvonar.Awards.AwardsManager>().DataManager!.Data.ChallengeModels!, a => a.AwardId == claimed);
        Assert.Equal(Talvonar.Awards.AwardState.Accepted, cup.State);
        _game.Click(panel._closeButton!);
        Assert.False(panel.sceneObject.activeInTree);
    }

    /// <summary>
    /// The 0.3 seconds let the window finish opening before it is taken from the top.
    /// </summary>
    private DebugScreenVc Open()
    {
        PressF12();
        _game.Run(0.3f);
        return Assert.IsType<DebugScreenVc>(_game.Windows.GetTop());
    }

    private void PressF12() => _game.Key(DebugScreenOpener.Key);
}
