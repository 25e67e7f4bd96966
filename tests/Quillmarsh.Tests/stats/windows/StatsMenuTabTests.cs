/*
 * Opens the statistics window from the menu scene's tab bars, leaves it by tab or back key, and
 * reads the windows manager to see what is on top. Each test makes a MenuScene, calls
 * PastTheTutorial before the window's first showing, and follows a click or key press with
 * scene.Run so that the change of windows can finish before anything is checked. Two tests go on
 * to measure positions: how far the wheel moves the page and where the first tab chip stands. The
 * helpers Wheel and WorldRect serve those two.
 */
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
        // This has to come before the click on the tab, or the tutorial would cover the window the
        // test looks for on top.
        PastTheTutorial();

        scene.Click(scene.View.Tabs.Single(t => t.Type == TabBarButtonType.Statistic));
        scene.Run(1f);

        var window = Assert.IsType<StatsOverallScreenVc>(scene.Windows.GetTop());
        Assert.False(window.IsModal);
        // Being on top is not enough: the menu must be closed, since the window replaces it
        // instead of lying over it.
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

    [Fact]
    public void The_calendars_statistics_tab_opens_the_window_in_place_of_the_calendar()
    {
        using var scene = new MenuScene();
        PastTheTutorial();
        scene.Click(scene.View.Tabs.Single(t => t.Type == TabBarButtonType.DailyChallenge));
        scene.Run(1f);
        // The calendar belongs to a module with its own windows manager, so its windows are looked
        // up under that manager's scene object and not through scene.Windows.
        var module = Talvonar.Core.DI.ProjectContext.GetInstance<Project.DailyChallengeWrapper>()!.Controller.WindowsManager!.sceneObject;
        // Clicks through the tutorial one button at a time, looking the window up afresh after
        // each click, until it is gone or no longer shown.
        while (module.GetInChildren<global::DailyChallenge.DailyChallengeTutorialWindow>(true) is { IsShown: true } tutorial)
        {
            scene.Click(tutorial.ActiveButton!);
            scene.Run(0.5f);
        }

        var calendar = module.GetInChildren<global::DailyChallenge.DailyChallengeCalendarWindow>(true)!;
        Assert.True(calendar.IsShown);
        scene.Click(calendar.TabBar!.Buttons.Single(b => b.Type == TabBarButtonType.Statistic));
        scene.Run(1f);

        Assert.False(calendar.IsShown);
        var window = Assert.IsType<StatsOverallScreenVc>(scene.Windows.GetTop());
        Assert.Equal(TabBarButtonType.Statistic, window.TabBar!.ActualButton?.Type);
    }

    // On the desktop the wheel scrolls what a finger would drag: here the window's page, three notches down.
    [Fact]
    public void The_mouse_wheel_scrolls_the_windows_page_and_stops_at_its_end()
    {
        using var scene = new MenuScene(width: 1080, height: 1080);
        PastTheTutorial();
        var events = Talvonar.Core.DI.ProjectContext.GetInstance<Game.EventSystem.QuillmarshEventSystem>()!;
        // Three completed levels give the window lines to show; with nothing played it would show
        // its stub, and this test needs a page long enough to scroll.
        for (int level = 0; level < 3; level++)
        {
            events.LevelStarted(Quillmarsh.GameModeType.Line, level);
            events.LevelComplete(Quillmarsh.GameModeType.Line, level, 30);
        }

        scene.Click(scene.View.Tabs.Single(t => t.Type == TabBarButtonType.Statistic));
        scene.Run(1f);
        var point = new Hostbridge.Vector2(scene.Backend.ScreenWidth / 2f, scene.Backend.ScreenHeight / 2f);
        // Picks the vertical scroll area under the middle of the screen, which is where the wheel
        // will turn. Single makes the test fail if two such areas overlap there.
        var page = Hostbridge.EngineObject.FindObjectsOfType<Hostbridge.UI.ScrollRect>().Single(r => r.vertical
            && Hostbridge.UI.RectTransformMath.RectangleContainsScreenPoint((Hostbridge.UI.RectTransform)r.transform, point));
        float start = page.content!.anchoredPosition.y;

        Wheel(scene, point, -1f);
        float oneNotch = page.content.anchoredPosition.y - start;
        // Forty more notches are far more than the page needs, so it rests at its end and the
        // further notch below must not move it.
        for (int notch = 0; notch < 40; notch++)
        {
            Wheel(scene, point, -1f);
        }

        float end = page.content.anchoredPosition.y;
        Wheel(scene, point, -1f);

        Assert.Equal(Hostbridge.UI.ScrollRect.WheelNotchDistance, oneNotch, 1);
        Assert.Equal(end, page.content.anchoredPosition.y, 1);
        // Two notches up must count from the end itself. Had the surplus notches been added up
        // beyond it, the page would stay put or move less than two distances.
        Wheel(scene, point, 2f);
        Assert.Equal(end - 2f * Hostbridge.UI.ScrollRect.WheelNotchDistance, page.content.anchoredPosition.y, 1);
    }

    /// <summary>
    /// Sets pointer and wheel in the same input, so the scroll goes to whatever lies under the
    /// given point. Negative notches move the page on and raise its anchored y; positive ones bring
    /// it back.
    /// </summary>
    private static void Wheel(MenuScene scene, Hostbridge.Vector2 at, float notches)
    {
        scene.Backend.QueueInput(s =>
        {
            s.SetPointer(at);
            s.ScrollDelta = new Hostbridge.Vector2(0f, notches);
        });
        scene.Run(0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Going_back_to_the_menu_from_the_window_again_and_again_keeps_the_menu_once_in_the_history(bool homeTab)
    {
        using var scene = new MenuScene();
        PastTheTutorial();

        // The second round matters: a return that added the menu to the history instead of going
        // back to it would leave more than one entry.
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

    // Each showing makes the chips again; the old ones, only destroyed at the frame's end, were still laid out
    // before the new ones when the strip centred its chosen chip, which left the strip scrolled to its far end.
    [Fact]
    public void The_tab_chips_show_from_the_first_on_every_showing_of_the_window()
    {
        using var scene = new MenuScene();
        PastTheTutorial();

        for (int round = 0; round < 3; round++)
        {
            scene.Click(scene.View.Tabs.Single(t => t.Type == TabBarButtonType.Statistic));
            scene.Run(1f);
            var window = Assert.IsType<StatsOverallScreenVc>(scene.Windows.GetTop());
            TalvToggleGroupSimple chips = window.Tabs!.Selector!._toggleGroup!;
            // A scroll area without a viewport of its own shows its content through its own
            // rectangle, so that is measured instead.
            var viewport = chips._scroll!.viewport ?? (Hostbridge.UI.RectTransform)chips._scroll.transform;
            Hostbridge.Rect seen = WorldRect(viewport), first = WorldRect((Hostbridge.UI.RectTransform)chips.Toggles[0].transform);
            // The first chip must lie wholly within the visible strip, with one unit allowed on
            // either side for rounding.
            Assert.True(first.xMin >= seen.xMin - 1f && first.xMax <= seen.xMax + 1f, $"showing {round + 1}: the first chip is at {first}, the strip shows {seen}");

            scene.Click(window.TabBar!.Buttons.Single(b => b.Type == TabBarButtonType.Main));
            scene.Run(1f);
        }
    }

    /// <summary>
    /// GetWorldCorners starts at the bottom left and goes clockwise, so corners 0 and 2 are
    /// opposite: (10, 20) and (110, 70) give a rectangle 100 wide and 50 high. This holds for
    /// rectangles that are not rotated. World space makes rectangles under different parents
    /// comparable.
    /// </summary>
    private static Hostbridge.Rect WorldRect(Hostbridge.UI.RectTransform rect)
    {
        var corners = new Hostbridge.Vector3[4];
        rect.GetWorldCorners(corners);
        return new Hostbridge.Rect(corners[0].x, corners[0].y, corners[2].x - corners[0].x, corners[2].y - corners[0].y);
    }

    // The statistics tutorial would come over the window's first showing.
    private static void PastTheTutorial() => Talvonar.Core.DI.ProjectContext.GetInstance<StatsQz>()!.Manager!.IncreaseTutorialAmount();
}
