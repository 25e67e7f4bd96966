/*
 * Drives the detailed statistics window through a whole scene: games are recorded on chosen days,
 * the overall window is opened, a metric line is clicked, and the new top window is inspected.
 * Clicks take effect over time, so scene.Run follows them before anything is read; short runs
 * catch an animation midway and long ones let it end. Helpers reach the chart, its bars and its
 * scale texts through the window's fields. One test opens the window directly with settings
 * instead, to choose metric, period and difficulty at once.
 */
using Hostbridge.UI;
using Quillmarsh.Tests.Stats.Windows;
using Talvonar.Stats;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Stats.Detailed;

// The detailed window as the player reaches it: from a metric line of the overall window, driven with pointer events.
public sealed class StatsDetailedWindowTests
{
    private static StatsDetailedScreenVc Top(StatsWindowScene scene) => Assert.IsType<StatsDetailedScreenVc>(scene.Windows.GetTop());

    private static StatsDetailedScreenVc OpenLine(StatsWindowScene scene, int section, int line)
    {
        StatsOverallScreenVc overall = scene.Open(OpenStatsSource.start_screen);
        scene.Click(overall.Tabs!.Viewer!.Sections[section].Items[line]._button!);
        scene.Run(1f);
        return Top(scene);
    }

    private static StatsDetailedChartController Chart(StatsDetailedScreenVc window) => window._chartController!;

    private static StatsGraphicController Graphic(StatsDetailedScreenVc window) => Chart(window)._graphic!;

    /// <summary>
    /// Reads top, middle and bottom in that order, so a scale where less is better shows up as a
    /// reversed list.
    /// </summary>
    private static List<string> ScaleTexts(StatsDetailedScreenVc window)
    {
        StatsRightTextsController scale = Graphic(window)._rightTextsController!;
        return [scale._scoreTextTop!.text, scale._scoreTextMiddle!.text, scale._scoreTextBottom!.text];
    }

    [Fact]
    public void In_a_wide_window_the_period_strip_keeps_its_largest_width()
    {
        // The window must be wide enough for the strip's size cap to apply; on a narrow one the
        // strip is inset from the edges instead.
        using var scene = new StatsWindowScene(tablet: true, width: 1632, height: 918);
        scene.Played(0, [100, 80], losses: 1);

        StatsDetailedScreenVc window = OpenLine(scene, 0, 1);

        StatsUIConfiguratorSegmented period = window._windowContent!.Get<StatsUIConfiguratorSegmented>()!;
        Assert.Equal(period._segmentedSizeMax, period._segmentedContainer!.rect.width, 0.5f);
    }

    [Fact]
    public void A_metric_line_opens_the_detailed_window_on_the_tab_and_period_the_overall_window_shows()
    {
        using var scene = new StatsWindowScene();
        scene.Played(0, [100, 80], losses: 1);
        scene.Played(20, [90]);
        StatsOverallScreenVc overall = scene.Open(OpenStatsSource.start_screen);
        // The tab and the period are both moved off their defaults before the line is clicked;
        // otherwise a detailed window that ignored the overall one could still pass.
        scene.Click(overall.Tabs!.Selector!._toggleGroup!.Toggles[1]);
        scene.Run(1.5f);
        scene.Click(overall.Interval!._segmented!.Items[1]);
        scene.Run(1.5f);

        scene.Click(overall.Tabs.Viewer!.Sections[0].Items[1]._button!);
        scene.Run(1f);

        StatsDetailedScreenVc window = Top(scene);
        StatsDetailedChartController chart = Chart(window);
        Assert.Equal(StatsItemType.GamesWon, window.CurrentStatsType);
        Assert.Equal((StatsGameType.Classic, StatsTimeFilter.Last30), (chart.CurrentGameType, chart.CurrentPeriod));
        Assert.Equal(1, chart._segmentedInterval!._segmented!.SelectedIndex);
        Assert.Equal([false, true, false], chart._gameTypeToggleGroup!.Toggles.Select(t => t.IsOn));
        Assert.Equal([-1], chart.SelectedDifficulties);
        Assert.True(chart._difficultyToggleGroup!.Toggles[0].IsOn);
        Assert.Equal("Games won", window._title!.text);
        // Two wins today and one twenty days ago fall within the last 30 days; the loss is not
        // counted.
        Assert.Equal("3", chart._scoreText!.text);
        Assert.Equal(30, Graphic(window).Items.Count);
        // Three wins stay below the count scale's smallest top, so it reads 10 with its half
        // beneath.
        Assert.Equal(["10", "5", "0"], ScaleTexts(window));
        var shown = scene.Game.Plugins.Analytics.ReadEvents().Last(e => (string?)e["event"] == "statistics_details_shown")["params"]!;
        Assert.Equal((30, "games_won", "default"), ((int)shown["period"]!, (string?)shown["metric"], (string?)shown["mode"]));
    }

    [Fact]
    public void A_game_type_moves_the_bars_it_has_while_a_period_replaces_them_and_the_current_choice_changes_nothing()
    {
        using var scene = new StatsWindowScene();
        scene.Played(0, [100, 80]);
        scene.Played(1, [60]);
        StatsDetailedScreenVc window = OpenLine(scene, 0, 1);
        StatsGraphicController graphic = Graphic(window);
        StatsDetailedChartController chart = Chart(window);
        // A copy, because the comparisons below need the bars as they were before the clicks,
        // while the graphic's own list changes with the period.
        List<StatsGraphicItem> bars = [.. graphic.Items];
        Assert.Equal(7, bars.Count);
        float today = bars[6].Parts[0].CurrentValue;
        Assert.True(today > 0f);

        // This game type is already chosen, so the click must not start a refresh; the scale texts
        // being fully opaque 0.1 seconds later show that.
        scene.Click(chart._gameTypeToggleGroup!.Toggles[0]);
        scene.Run(0.1f);
        Assert.Equal(1f, graphic._rightTextsController!._canvasGroup!.alpha);

        scene.Click(chart._gameTypeToggleGroup.Toggles[2]);
        scene.Run(0.3f);
        Assert.Equal(bars, graphic.Items);
        Assert.Empty(graphic.ItemsRemoving);
        // Partway through the move the bar stands between its old height and zero, so the same bar
        // is being animated and did not jump to its new value.
        Assert.InRange(bars[6].Parts[0].Height, 0.0001f, today - 0.0001f);
        scene.Run(1f);
        Assert.Equal(0f, bars[6].Parts[0].Height);
        Assert.False(bars[6].Parts[0].IsActive);

        scene.Click(chart._segmentedInterval!._segmented!.Items[1]);
        scene.Run(0.1f);
        Assert.Equal(30, graphic.Items.Count);
        // Old and new bars exist side by side during the change: the 7 old ones sit in the
        // removing list while 30 new ones are shown. The check is made early, while the old ones
        // are still there.
        Assert.Equal(bars, graphic.ItemsRemoving);
        Assert.All(graphic.Items, b => Assert.DoesNotContain(b, bars));
        // The vertical blocks are replaced in the same way: the 7 of the week are leaving and 5
        // for the 30 days have come.
        Assert.Equal(5, graphic._verticalBlocksController!.Items.Count);
        Assert.Equal(7, graphic._verticalBlocksController.RemovingItems.Count);
    }

    [Fact]
    public void A_period_without_games_shows_the_cover_over_flat_bars_and_the_scale_of_ten()
    {
        using var scene = new StatsWindowScene();
        scene.Played(0, [100]);
        StatsDetailedScreenVc window = OpenLine(scene, 0, 1);
        StatsGraphicController graphic = Graphic(window);
        CanvasGroup cover = graphic._canvasGroupFader!._canvasGroup!;
        Assert.Equal(0f, cover.alpha);

        // No game of this type was recorded, so the chart has nothing to show although the window
        // itself opened with data.
        scene.Click(Chart(window)._gameTypeToggleGroup!.Toggles[2]);
        scene.Run(1.5f);

        Assert.Equal(1f, cover.alpha);
        Assert.All(graphic.Items, b => Assert.Equal(0f, b.Parts[0].Height));
        Assert.Equal(["10", "5", "0"], ScaleTexts(window));
        Assert.Contains("No games in this period yet", scene.Texts());

        // Going back to a type with a game must lift the cover again, so it follows the data in
        // both directions.
        scene.Click(Chart(window)._gameTypeToggleGroup!.Toggles[1]);
        scene.Run(1.5f);
        Assert.Equal(0f, cover.alpha);
    }

    /// <summary>
    /// Days 0 and 8 fall in the last 7 days and the 7 before them, which gives the first card. Both
    /// lie within the last 30 days, so the 30 before those stay empty until a game 40 days ago is
    /// added. Day 0 alone has no earlier period to compare with.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 8 }, new[] { "Last 7 days" })]
    [InlineData(new[] { 0, 8, 40 }, new[] { "Last 7 days", "Last 30 days" })]
    [InlineData(new[] { 0 }, new string[0])]
    public void A_highlight_card_shows_only_where_both_the_period_and_the_one_before_have_finished_games(int[] daysAgo, string[] headers)
    {
        using var scene = new StatsWindowScene();
        foreach (int day in daysAgo)
        {
            scene.Played(day, [100]);
        }

        StatsDetailedScreenVc window = OpenLine(scene, 0, 1);

        Assert.Equal(headers, window.ShownItems.Select(c => c._header!.text));
    }

    [Fact]
    public void The_rating_opens_on_its_difficulty_without_cards_on_a_scale_where_less_is_better()
    {
        using var scene = new StatsWindowScene();
        scene.Played(0, [100]);
        scene.Played(8, [100]);
        scene.Open(OpenStatsSource.start_screen);
        var settings = new StatsDetailedScreenSettings { ItemType = StatsItemType.Rating, Period = StatsTimeFilter.AllTime, Dif = 0 };
        scene.Windows.Open<StatsDetailedScreenVc, StatsDetailedScreenSettings>(settings);
        scene.Run(1.5f);

        StatsDetailedScreenVc window = Top(scene);
        Assert.Equal([0], Chart(window).SelectedDifficulties);
        Assert.Equal(StatsTimeFilter.AllTime, Chart(window).CurrentPeriod);
        // Games on these same two days give a card for games won, so the empty list does not come
        // from a lack of games.
        Assert.Empty(window.ShownItems);
        // No users-beat table is shipped, so every rating is 0: the best, drawn at the full height.
        Assert.Equal(["0%", "50%", "100%"], ScaleTexts(window));
        // On the reversed scale a rating of 0 is a share of 1, and (1 * 164 + 8) / 180 is 172/180.
        Assert.Equal(172f / 180f, Graphic(window).Items[^1].Parts[0].Height, 4);
    }

    [Fact]
    public void The_tutorial_button_opens_the_tutorial_over_the_window_for_the_detailed_placement()
    {
        using var scene = new StatsWindowScene();
        scene.Played(0, [100]);
        StatsDetailedScreenVc window = OpenLine(scene, 0, 0);

        scene.Click(window._tutorialButton!);
        scene.Run(1f);

        Assert.IsType<StatsTutorialPopupVc>(scene.Windows.GetTop());
        var shown = scene.Game.Plugins.Analytics.ReadEvents().Last(e => (string?)e["event"] == "statistics_tutorial_display")["params"]!;
        Assert.Equal("statistics_slave", (string?)shown["placement"]);
    }

    [Fact]
    public void Back_returns_to_the_overall_window_the_line_was_on()
    {
        using var scene = new StatsWindowScene();
        scene.Played(0, [100]);
        StatsDetailedScreenVc window = OpenLine(scene, 0, 0);

        scene.Click(window._backButton!);
        scene.Run(1f);

        Assert.IsType<StatsOverallScreenVc>(scene.Windows.GetTop());
    }
}
