/*
 * Opens the two statistics developer screens from their buttons in the developer window, checks
 * that both list nothing, and closes them with their own back button. One theory covers both: the
 * flag picks the button, the expected type and the list to inspect, and the branches meet again at
 * the shared back click.
 */
using Hostbridge.UI;
using Quillmarsh.Tests.App.Menu;
using Talvonar.Stats;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Stats.Developer;

// The statistics developer screens as the developer window opens them, driven with pointer events.
public sealed class StatsDeveloperScreensTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_opens_from_the_developer_window_empty_as_the_module_gives_no_trends_and_its_back_button_closes_it(bool trends)
    {
        using var scene = new MenuScene();
        DebugScreenVc developer = scene.Windows.Open<DebugScreenVc>()!;
        scene.Run(0.5f);

        scene.Click(trends ? developer._statsTrendsButton! : developer._statsWidgetsButton!);
        scene.Run(0.5f);
        IWindowController top = scene.Windows.GetTop()!;
        Button back;
        if (trends)
        {
            var screen = Assert.IsType<StatsTrendsScreenCastScreenVc>(top);
            Assert.Empty(screen.Items);
            back = screen._back!;
        }
        else
        {
            var screen = Assert.IsType<StatsDebugWidgetsScreenVc>(top);
            Assert.Empty(screen.Widgets);
            back = screen._back!;
        }

        scene.Click(back);
        scene.Run(0.5f);
        // The same instance must be on top again, which rules out a second developer window.
        Assert.Same(developer, scene.Windows.GetTop());
    }
}
