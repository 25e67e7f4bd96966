/*
 * Checks which tabs TabBarButtonsHelper returns, and in what order, in a plain headless game and
 * in one whose plugins deliver a remote configuration.
 */
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.App;

public sealed class TabBarButtonsHelperTests
{
    [Fact]
    public void Without_statistics_the_tab_bar_has_the_main_and_daily_tabs_in_that_order()
    {
        using var game = new HeadlessGame();

        Assert.Equal([TabBarButtonType.Main, TabBarButtonType.DailyChallenge], TabBarButtonsHelper.GetButtons());
    }

    [Fact]
    public void With_statistics_on_the_statistics_tab_comes_last()
    {
        using var plugins = new PluginGame();
        QuillmarshTemplates.Register(plugins.Game.Engine);
        ProjectServices.SetUp();
        // Statistics are switched on only once the configuration has arrived, so asking for the
        // buttons earlier could give the two-tab list.
        plugins.Game.StepUntil(() => StatsQz.IsEnabled, "statistics switched on by the remote configuration");

        Assert.Equal([TabBarButtonType.Main, TabBarButtonType.DailyChallenge, TabBarButtonType.Statistic], TabBarButtonsHelper.GetButtons());
    }
}
