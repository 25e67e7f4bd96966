using Talvonar.Stats;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Stats.Windows;

public sealed class StatsOverallWindowTests
{
    [Fact]
    public void From_the_menu_the_window_opens_full_screen_with_the_tab_bar_and_the_enabled_tabs()
    {
        using var scene = new StatsWindowScene();
        StatsOverallScreenVc window = scene.Open(OpenStatsSource.start_screen);
        scene.Save("/tmp/stats-overall.png");

        Assert.Same(window, scene.Windows.GetTop());
        Assert.False(window.IsModal);
        Assert.NotNull(window.TabBar);
        Assert.Equal(TabBarButtonType.Statistic, window.TabBar!.ActualButton?.Type);
        Assert.Equal(["all", "classic", "dc", "tournaments"], window.Tabs!.Selector!.Configurations.Select(c => c.Name));
        Assert.Equal(StatsTimeFilter.Last7, window.Interval!.Current);
    }
}
