using Hostbridge.Imaging;
using Quillmarsh.Tests.App.Menu;
using Talvonar.Stats;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Stats.Windows;

// The menu scene as the desktop opens it, driven with pointer events on the tab bars.
public sealed class StatsMenuTabTests
{
    [Fact]
    public void The_menus_statistics_tab_opens_the_window_in_place_of_the_menu_and_its_home_tab_brings_the_menu_back()
    {
        using var scene = new MenuScene();
        PastTheTutorial();

        scene.Click(scene.View.Tabs.Single(t => t.Type == TabBarButtonType.Statistic));
        scene.Run(1f);

        var window = Assert.IsType<StatsOverallScreenVc>(scene.Windows.GetTop());
        Assert.False(window.IsModal);
        Assert.False(scene.Windows.IsOpened<MenuScreenController>());
        Assert.Equal(TabBarButtonType.Statistic, window.TabBar!.ActualButton?.Type);

        scene.Click(window.TabBar.Buttons.Single(b => b.Type == TabBarButtonType.Main));
        scene.Run(1f);
        Assert.IsType<MenuScreenController>(scene.Windows.GetTop());
    }

    [Fact]
    public void The_back_key_on_the_window_in_the_menu_scene_brings_the_menu_back()
    {
        using var scene = new MenuScene();
        PastTheTutorial();
        scene.Click(scene.View.Tabs.Single(t => t.Type == TabBarButtonType.Statistic));
        scene.Run(1f);

        scene.PressEscape();
        scene.Run(1f);

        Assert.IsType<MenuScreenController>(scene.Windows.GetTop());
        Assert.False(scene.Windows.IsOpened<StatsOverallScreenVc>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Going_back_to_the_menu_from_the_window_again_and_again_keeps_the_menu_once_in_the_history(bool homeTab)
    {
        using var scene = new MenuScene();
        PastTheTutorial();

        for (int round = 0; round < 2; round++)
        {
            scene.Click(scene.View.Tabs.Single(t => t.Type == TabBarButtonType.Statistic));
            scene.Run(1f);
            var window = Assert.IsType<StatsOverallScreenVc>(scene.Windows.GetTop());
            if (homeTab)
            {
                scene.Click(window.TabBar!.Buttons.Single(b => b.Type == TabBarButtonType.Main));
            }
            else
            {
                scene.PressEscape();
            }

            scene.Run(1f);
        }

        Assert.IsType<MenuScreenController>(scene.Windows.GetTop());
        Assert.Equal(1, ((NavigationStack)((WindowsManager)scene.Windows).Stack!).Count);
    }

    // The statistics tutorial would come over the window's first showing.
    private static void PastTheTutorial() => Talvonar.Core.DI.ProjectContext.GetInstance<StatsQz>()!.Manager!.IncreaseTutorialAmount();
}
