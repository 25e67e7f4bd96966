/*
 * Follows the autorotation lock while the win screen shows its widgets. The screen takes the lock
 * with its WidgetShowSequence, and both must be gone whether the sequence runs out or is killed. A
 * second test opens the screen with null settings and expects no analytics event from it.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge;

// The win screen's widgets rise in with the orientation held, and let it go however their animation ends; without open data it reports nothing.
public sealed class DailyWinScreenRotationTests
{
    private static readonly DateTime Day = new(2024, 11, 30, 12, 0, 0);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_orientation_is_held_while_the_widgets_rise_in(bool cutShort)
    {
        using var game = new DailyGame(Day);
        game.Sender.RequestLevelStart(Day.Date, 0f, PlayClickSource.calendar, false);
        game.Run(0.5f);
        var card = new ViewTemplate("Card", () =>
        {
            var widget = new SceneObject("Card", typeof(RectTransform), typeof(LayoutElement), typeof(Image));
            widget.Get<LayoutElement>()!.preferredHeight = 300f;
            return widget;
        });
        var win = game.Windows.Open<DailyChallengeWinScreenQuillmarsh, DailyChallengeGameResultScreenSettings>(
            new DailyChallengeGameResultScreenSettings(Day.Date, _ => { }, 1f, [card], false, true, true, true))!;

        // The lock alone is not enough, since the claim is about the time in which the widgets'
        // own sequence exists.
        bool held = game.Root.IsAutorotationLocked && win.WidgetShowSequence is not null;
        // The start is polled in steps of 0.1 seconds for up to 4 seconds, so the test does not
        // depend on the exact delay before the widgets rise.
        for (int step = 0; step < 40 && !held; step++)
        {
            game.Run(0.1f);
            held = game.Root.IsAutorotationLocked && win.WidgetShowSequence is not null;
        }

        Assert.True(held, "the orientation was not held while the widgets rose in");
        if (cutShort)
        {
            // Stops the animation midway, so the lock has to be released without the sequence
            // reaching its end.
            win.KillAllSequences();
        }
        else
        {
            // Three seconds let the sequence end by itself, the other way to the same final state.
            game.Run(3f);
        }

        Assert.Null(win.WidgetShowSequence);
        Assert.False(game.Root.IsAutorotationLocked);
    }

    [Fact]
    public void Without_open_data_the_win_screen_reports_nothing()
    {
        using var game = new DailyGame(Day);
        game.Sender.RequestLevelStart(Day.Date, 0f, PlayClickSource.calendar, false);
        game.Run(0.5f);

        // Null settings stand for a screen opened without its data; it must still open and run for
        // a second without throwing.
        var win = game.Windows.Open<DailyChallengeWinScreenQuillmarsh, DailyChallengeGameResultScreenSettings>(null!)!;
        game.Run(1f);

        Assert.Empty(DailyEvents.Named(game.Plugins, "dc_win_screen"));
        Assert.Null(win.GetWidgetsForAnalytics());
    }
}
