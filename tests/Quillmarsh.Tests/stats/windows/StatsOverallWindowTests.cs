/*
 * Opens the overall statistics window in a StatsWindowScene from the menu or the win screen and
 * checks its controls, texts, badges, tab and period changes, analytics report and closing. Tests
 * that need figures call Played before Open, since those results are what the window shows. The
 * scene has a started level of its own, which counts among the games started but not among the
 * wins. After a click that animates, scene.Run lets the animation end before the result is read.
 */
using Hostbridge;
using Talvonar.Stats;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Stats.Windows;

// The overall window through the game scene's windows manager, driven with pointer events.
public sealed class StatsOverallWindowTests
{
    [Fact]
    public void From_the_menu_the_window_opens_full_screen_with_the_tab_bar_the_enabled_tabs_and_the_stub()
    {
        using var scene = new StatsWindowScene();
        StatsOverallScreenVc window = scene.Open(OpenStatsSource.start_screen);

        Assert.Same(window, scene.Windows.GetTop());
        Assert.False(window.IsModal);
        Assert.Equal(TabBarButtonType.Statistic, window.TabBar!.ActualButton?.Type);
        Assert.False(window._backButton!.sceneObject.activeInTree);
        Assert.Equal(["all", "classic", "dc", "tournaments"], window.Tabs!.Selector!.Configurations.Select(c => c.Name));
        Assert.Equal(StatsTimeFilter.Last7, window.Interval!.Current);
        Assert.True(window.Tabs.Viewer!.IsStubShown);
        Assert.Contains("No statistics yet", scene.Texts());
        Assert.Contains("Play", scene.Texts());
    }

    [Fact]
    public void Lines_show_the_period_values_with_badges_against_the_period_before()
    {
        using var scene = new StatsWindowScene();
        // The second call lands in the 7 days before the current ones. Starts are 2 wins, 1 loss
        // and the scene's own level against 1, so 3 more; wins are 2 against 1; the win rate is 2
        // of 3, or 66.67%; and the best time of 80 seconds reads 1m 20s.
        scene.Played(0, [100, 80], losses: 1);
        scene.Played(8, [120]);
        StatsOverallScreenVc window = scene.Open(OpenStatsSource.start_screen);

        List<string> texts = scene.Texts();
        // The scene's own level counts as a fourth start today.
        Assert.Contains("Games started", texts);
        Assert.Contains("4", texts);
        Assert.Contains("66.67%", texts);
        Assert.Contains("1m 20s", texts);
        Assert.Contains("3 more than in the 7 days before", texts);
        Assert.Contains("One more than in the 7 days before", texts);
        StatsOverallItem started = window.Tabs!.Viewer!.Sections[0].Items[0];
        Assert.True(started._badge!.sceneObject.activeInTree);
        Assert.Equal(1f, started._badge._arrow!.rectTransform.localScale.y);
        StatsOverallItem winRate = window.Tabs.Viewer.Sections[0].Items[2];
        // A vertical scale of -1 turns the arrow upside down: the win rate fell from 1 of 1 to 2
        // of 3.
        Assert.Equal(-1f, winRate._badge!._arrow!.rectTransform.localScale.y);
        StatsOverallItem best = window.Tabs.Viewer.Sections[1].Items[0];
        // The best time dropped from 120 to 80 seconds, yet the arrow points up, because for times
        // lower is better.
        Assert.Equal(1f, best._badge!._arrow!.rectTransform.localScale.y);
    }

    [Fact]
    public void A_new_period_or_tab_rebuilds_the_lines_and_pressing_the_current_one_again_changes_nothing()
    {
        using var scene = new StatsWindowScene();
        scene.Played(0, [100]);
        // Games from 40 days ago lie outside the 7-day period but count for all time, making 1 + 2
        // = 3 wins and, with the scene's own level, 4 games.
        scene.Played(40, [90, 95]);
        StatsOverallScreenVc window = scene.Open(OpenStatsSource.start_screen);
        var periods = window.Interval!._segmented!.Items;

        StatsOverallTabViewer viewer = window.Tabs!.Viewer!;
        scene.Click(periods[0]);
        // Checked before any frame runs, as a rebuild would start the animation right at the
        // click.
        Assert.False(viewer._scrollUpdateAnimation!.IsRunning);
        Assert.Equal(StatsTimeFilter.Last7, window.Interval.Current);

        scene.Click(periods[3]);
        Assert.True(viewer._scrollUpdateAnimation.IsRunning);
        // The lines are rebuilt during the animation, so the texts are read after it has had time
        // to end.
        scene.Run(1.5f);
        Assert.Equal(StatsTimeFilter.AllTime, window.Interval.Current);
        Assert.Contains("4 games since you began", scene.Texts());
        Assert.Contains("3 wins since you began", scene.Texts());

        TalvToggleColor all = window.Tabs.Selector!._toggleGroup!.Toggles[0];
        scene.Click(all);
        Assert.False(viewer._scrollUpdateAnimation.IsRunning);
        TalvToggleColor tournaments = window.Tabs.Selector._toggleGroup.Toggles[3];
        scene.Click(tournaments);
        scene.Run(1.5f);
        // No tournament was played, so this tab falls back to the stub, with a text of its own and
        // without the play button the stub can offer.
        Assert.Equal(3, window.Tabs.Selector.CurrentIndex);
        Assert.True(viewer.IsStubShown);
        Assert.Contains("Your statistics will show up here.", scene.Texts());
        Assert.False(viewer._stubController!._playButton!.sceneObject.activeInTree);
    }

    [Fact]
    public void Every_showing_reports_the_period_and_the_tab_the_window_shows()
    {
        using var scene = new StatsWindowScene();
        scene.Played(0, [95]);
        scene.Open(OpenStatsSource.start_screen);

        var shown = scene.Game.Plugins.Analytics.ReadEvents().Where(e => (string?)e["event"] == "statistics_basics_shown").ToList();
        // One opening must give exactly one report; a second one sent while the window sets itself
        // up would fail here.
        var last = Assert.Single(shown)["params"]!;
        // The figures are those of the period and tab the window opens with: 7 days, all modes,
        // one win in 95 seconds.
        Assert.Equal((7, "all", 1, 95, "statistics"), ((int)last["period"]!, (string?)last["mode"], (int)last["games_won"]!, (int)last["best_time"]!, (string?)last["placement"]));
    }

    [Fact]
    public void From_the_win_screen_on_a_phone_it_slides_up_with_a_close_button_and_no_tab_bar_and_closes_down()
    {
        using var scene = new StatsWindowScene(tablet: false);
        StatsOverallScreenVc window = scene.Open(OpenStatsSource.win_screen);

        Assert.True(window.IsModal);
        Assert.True(window._backButton!.sceneObject.activeInTree);
        Assert.False(window._parentForTabBar!.sceneObject.activeInTree);
        // The transition is checked before the click, while the window is still open.
        Assert.IsType<TalvTransition>(window.GetCloseTransition());

        scene.Click(window._backButton);
        // A second lets the window finish sliding down before the top of the stack is read.
        scene.Run(1f);
        Assert.NotSame(window, scene.Windows.GetTop());
    }
}
