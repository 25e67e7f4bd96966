/*
 * Drives the statistics card of the win screen on a fully built game scene, from a won level to
 * the windows its button opens. The tests here share one path: build a GameScreenScene, call
 * FindAll, run it for WinScreenTime, then take the win screen from the top of the windows and the
 * one StatsWinScreenWidget among its widgets. From there they read the widget's texts, scroll and
 * click through to the overall and detailed windows, or compare pixels of rendered frames. The
 * scene must run on after a drag or click before its result is looked for. Each test owns its
 * scene and disposes it at the end.
 */
using Hostbridge.Imaging;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Core.DI;
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats.Windows;

// A won level on the real game screen, with the desktop configuration's statistics on or off.
public sealed class StatsWinScreenWidgetTests
{
    // The win screen's entrance and its widgets' rise.
    private const float WinScreenTime = 10f;

    /// <summary>
    /// The event is counted twice over: once after the screen has come up by itself, then again
    /// after a second Show on the same widget.
    /// </summary>
    [Fact]
    public void After_a_first_win_the_win_screen_shows_the_time_record_in_the_trend_colour_and_reports_it_each_show()
    {
        using var game = new GameScreenScene();
        game.FindAll();
        game.Run(WinScreenTime);

        var win = Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
        // Widgets without this component give null here, which OfType drops, and Single then fails
        // if the win screen holds no such card or more than one.
        StatsWinScreenWidget widget = win.Widgets.Select(w => w.Get<StatsWinScreenWidget>()).OfType<StatsWinScreenWidget>().Single();
        Assert.True(widget._root!.activeInTree);
        string text = widget._trendText!.text;
        Assert.StartsWith("New best time: <color=#1F7A6D>", text);
        Assert.EndsWith("</color>!", text);
        // Other events may be in the log as well, so it is filtered by name before the count is
        // taken.
        var shown = game.Plugins.Analytics.ReadEvents().Where(e => (string?)e["event"] == "statistics_trend_shown").Select(e => e["params"]!).ToList();
        Assert.Equal("time_record", (string?)Assert.Single(shown)["id"]);

        widget.Show();
        // Two in all, one from the screen's own showing and one from the call above, so the event
        // isn't limited to once per win screen.
        Assert.Equal(2, game.Plugins.Analytics.ReadEvents().Count(e => (string?)e["event"] == "statistics_trend_shown"));
    }

    /// <summary>
    /// Runs on both device forms, since the window has to be modal over the win screen on a phone
    /// as well as on a tablet.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_see_all_button_opens_the_window_in_its_modal_form_over_the_win_screen(bool tablet)
    {
        using var game = new GameScreenScene(tablet: tablet);
        game.FindAll();
        game.Run(WinScreenTime);
        var win = Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
        StatsWinScreenWidget widget = win.Widgets.Select(w => w.Get<StatsWinScreenWidget>()).OfType<StatsWinScreenWidget>().Single();
        // Past the statistics tutorial, which would come over the window's first showing.
        ProjectContext.GetInstance<StatsQz>()!.Manager!.IncreaseTutorialAmount();

        // The card may lie under the buttons' band: the player scrolls it up first.
        game.Drag(win.CurrentView!._scrollRect!.viewport!, new Hostbridge.Vector2(0f, 900f));
        // The click that follows goes to the button where it lies after the scroll, so the scene
        // runs on first.
        game.Run(1f);
        game.Click(widget._seeAllButton!);
        game.Run(1f);

        var window = Assert.IsType<StatsOverallScreenVc>(game.Windows.GetTop());
        Assert.True(window.IsModal);
        // The manager keeps the place the window was opened from, and the click must have set it
        // to the win screen.
        Assert.Equal(OpenStatsSource.win_screen, ProjectContext.GetInstance<StatsQz>()!.Manager!.Source);
        // The played board, drawn above the win screen, goes under the window that covers it, and back after it.
        BoardOnWinController board = Hostbridge.EngineObject.FindObjectOfType<BoardOnWinController>(includeInactive: true)!;
        // Checked while the window is open, and again after Escape has closed it, when the board
        // must be back above the same win screen instance.
        Assert.False(board.IsDrawnAboveScreen);
        game.PressEscape();
        game.Run(1f);
        Assert.Same(win, game.Windows.GetTop());
        Assert.True(board.IsDrawnAboveScreen);
    }

    [Fact]
    public void On_a_tablet_the_window_over_the_win_screen_is_a_card_over_the_dimmed_game()
    {
        using var game = new GameScreenScene(tablet: true, width: 1536, height: 2048);
        game.FindAll();
        game.Run(WinScreenTime);
        var win = Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
        StatsWinScreenWidget widget = win.Widgets.Select(w => w.Get<StatsWinScreenWidget>()).OfType<StatsWinScreenWidget>().Single();
        ProjectContext.GetInstance<StatsQz>()!.Manager!.IncreaseTutorialAmount();
        // Baseline for the dimming checks: a point 12 pixels from the left edge at half height,
        // read before any window covers it.
        Hostbridge.Color before = game.Backend.RenderLastFrame().GetPixel(12, 1024);

        // The card may lie under the buttons' band: the player scrolls it up first.
        game.Drag(win.CurrentView!._scrollRect!.viewport!, new Hostbridge.Vector2(0f, 900f));
        game.Run(1f);
        game.Click(widget._seeAllButton!);
        game.Run(1f);

        Assert.IsType<StatsOverallScreenVc>(game.Windows.GetTop());
        var frame = game.Backend.RenderLastFrame();
        Hostbridge.Color beside = frame.GetPixel(12, 1024);
        // Dimmed means under 80% of the earlier brightness, summed over the channels: a white
        // point of 3.0 must fall below 2.4.
        Assert.True(beside.r + beside.g + beside.b < 0.8f * (before.r + before.g + before.b),
            $"beside the card the screen is {beside}, the win screen there was {before}");
        // The middle of the 1536 by 2048 frame, where the card must be nearly white in each
        // channel.
        Hostbridge.Color card = frame.GetPixel(768, 1024);
        Assert.True(card.r > 0.9f && card.g > 0.9f && card.b > 0.9f, $"the card is {card}");

        // A line of the card opens the detailed window in its place: a card over the dimmed game too.
        var overall = (StatsOverallScreenVc)game.Windows.GetTop()!;
        // Lines that are hidden or can't be pressed are passed over, as a click on them would open
        // nothing.
        StatsOverallItem line = overall.Tabs!.Viewer!.Sections.SelectMany(s => s.Items).First(i => i.sceneObject.activeInTree && i._button!.interactable);
        game.Click(line._button!);
        game.Run(1f);
        Assert.IsType<StatsDetailedScreenVc>(game.Windows.GetTop());
        frame = game.Backend.RenderLastFrame();
        // The same point is read again and held against the first baseline, not against the
        // overall window's frame.
        beside = frame.GetPixel(12, 1024);
        Assert.True(beside.r + beside.g + beside.b < 0.8f * (before.r + before.g + before.b),
            $"beside the detailed card the screen is {beside}, the win screen there was {before}");
    }

    [Fact]
    public void With_statistics_off_the_card_hides_itself_and_its_button_does_nothing()
    {
        using var game = new GameScreenScene(statistics: false);
        game.FindAll();
        game.Run(WinScreenTime);
        var win = Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
        StatsWinScreenWidget widget = win.Widgets.Select(w => w.Get<StatsWinScreenWidget>()).OfType<StatsWinScreenWidget>().Single();

        // The card is still among the win screen's widgets, only its root is inactive.
        Assert.False(widget._root!.activeInTree);
        // Called directly, because the button of a hidden card can't be reached by a click on the
        // screen.
        widget.OnSeeAllClick();
        game.Run(0.5f);
        Assert.Same(win, game.Windows.GetTop());
    }
}
