using Hostbridge;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens;

// What the normal, the one-word and the today's-goals screens share, played on each of them: what holds the
// clock and what runs it again.
public sealed class PlayScreenClockTests
{
    public static TheoryData<PlayScreenKind, bool, bool> KindsAndTwoChoices()
    {
        var rows = new TheoryData<PlayScreenKind, bool, bool>();
        foreach (var kind in Enum.GetValues<PlayScreenKind>())
        {
            foreach (bool first in new[] { false, true })
            {
                rows.Add(kind, first, false);
                rows.Add(kind, first, true);
            }
        }

        return rows;
    }

    public static TheoryData<PlayScreenKind, bool> KindsAndChoices()
    {
        var rows = new TheoryData<PlayScreenKind, bool>();
        foreach (var kind in Enum.GetValues<PlayScreenKind>())
        {
            rows.Add(kind, false);
            rows.Add(kind, true);
        }

        return rows;
    }

    // The clock after the tutorial is closed: exact whole seconds on the normal screen's timer text.
    [Theory]
    [InlineData(PlayScreenKind.Classic, -3f, -3f)]
    [InlineData(PlayScreenKind.OneWord, -3f, -1f)]
    [InlineData(PlayScreenKind.TodaysGoals, -3f, -1f)]
    public void The_first_play_holds_the_clock_until_its_tutorial_is_closed_and_stores_it_as_shown(PlayScreenKind kind, float lowestAfter, float highestAfter)
    {
        using var game = new PlayScreen(kind, tutorialShown: false);
        game.Run(5f);
        Assert.True(game.Board.IsTutorialStarted);
        Assert.InRange(game.Clock, game.FullClock - 0.1f, game.FullClock);

        game.Click(game.Board.tutorialButton!);
        game.Run(2.5f);

        Assert.False(game.Board.IsTutorialStarted);
        Assert.True(game.TutorialStoredAsShown);
        Assert.InRange(game.Clock, game.FullClock + lowestAfter, game.FullClock + highestAfter);
    }

    // The alert opens from the back button or the back key, and "continue" is its top button or the back key
    // again; before the alert the first word is found or none.
    [Theory]
    [MemberData(nameof(KindsAndTwoChoices))]
    public void The_quit_alert_holds_the_clock_then_plays_on_as_it_was_or_leaves_for_the_menu(PlayScreenKind kind, bool withBackKey, bool wordFound)
    {
        using var game = new PlayScreen(kind);
        if (wordFound)
        {
            game.Find(game.Level.AllAvailableWords[0]);
        }

        game.Run(2f);
        if (withBackKey)
        {
            game.PressEscape();
        }
        else
        {
            game.Click(game.BackButton);
        }

        game.Run(1f);
        Assert.IsType<FewButtonAlertController>(game.Windows.GetTop());
        float held = game.Clock;
        game.Run(3f);
        Assert.Equal(held, game.Clock);

        if (withBackKey)
        {
            game.PressEscape();
        }
        else
        {
            game.Click(game.Windows.GetView<FewButtonAlertView>()!.topButton!);
        }

        game.Run(3f);
        Assert.Same(game.Screen, game.Windows.GetTop());
        Assert.True(game.Clock < held - 2f, $"{game.Clock} after {held}");
        Assert.True(PlayerPrefsManager.IsNeedLoadGame);

        game.Click(game.BackButton);
        game.Run(0.5f);
        game.Click(game.Windows.GetView<FewButtonAlertView>()!.botButton!);
        game.Run(0.5f);

        Assert.Equal((int)Scenes.Menu, SceneLoader.GetActiveScene().buildIndex);
        Assert.False(PlayerPrefsManager.IsNeedLoadGame);
    }

    // A consent answer holds or runs the clock of the screen on top, but never behind the screen's own pause
    // popup or quit alert.
    [Theory]
    [MemberData(nameof(KindsAndChoices))]
    public void A_consent_answer_holds_or_runs_the_clock_but_never_behind_a_popup_of_the_screen(PlayScreenKind kind, bool pausePopup)
    {
        using var game = new PlayScreen(kind);
        game.Run(1f);

        Consent(game, false);
        float held = game.Clock;
        game.Run(2f);
        Assert.Equal(held, game.Clock);
        Consent(game, true);
        game.Run(2f);
        Assert.True(game.Clock < held - 1f, $"{game.Clock} after {held}");

        game.Click(pausePopup ? game.PauseButton : game.BackButton);
        game.Run(0.5f);
        held = game.Clock;
        Consent(game, true);
        game.Run(3f);

        Assert.Equal(held, game.Clock);
    }

    // The consent plugin's answer, as it sends it.
    private static void Consent(PlayScreen game, bool accepted) =>
        game.Plugins.Send("TlConsent", accepted ? "{\"consent\":true}" : "{\"consent\":false}");
}
