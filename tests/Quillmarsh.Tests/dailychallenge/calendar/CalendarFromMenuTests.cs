/*
 * Follows the player's way from the main menu to the calendar and back by clicking the real tab
 * bar buttons. It passes the tutorial that may lie over the calendar, checks which window is
 * showing on each side, and compares scene handles to prove that the active scene was not
 * replaced.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.Imaging;
using Project;
using Quillmarsh.Tests.App.Menu;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>The calendar reached from the main menu's tab bar, and back to the menu window in the same scene.</summary>
public sealed class CalendarFromMenuTests
{
    [Fact]
    public void The_menus_daily_tab_opens_the_calendar_and_its_home_tab_returns_to_the_menu_window()
    {
        // The clock is set before the menu scene is built, so the daily challenge starts on this
        // date.
        using var clock = new DailyClock(new DateTime(2024, 3, 10, 12, 0, 0));
        using var menu = new MenuScene(beforeStart: () => { });
        DailyChallengeController root = ProjectContext.GetInstance<DailyChallengeWrapper>()!.Controller;
        int scene = SceneLoader.GetActiveScene().handle;
        TabBarButton daily = menu.View._navigationBarController!.Buttons.Single(b => b.Type == TabBarButtonType.DailyChallenge);

        menu.Click(daily.Button!);
        menu.Run(1f);
        var calendar = root.WindowsManager!.sceneObject.GetInChildren<DailyChallengeCalendarWindow>(true)!;
        var tutorial = root.WindowsManager.sceneObject.GetInChildren<DailyChallengeTutorialWindow>(true)!;
        // Each click moves the tutorial on by one step, and the loop ends once it is hidden. The
        // home tab is clicked only after that.
        while (tutorial.IsShown)
        {
            menu.Click(tutorial.ActiveButton!);
            menu.Run(0.5f);
        }

        Assert.True(calendar.IsShown && calendar.IsSubscribed);
        Assert.False(menu.Top is MenuScreenController { IsShown: true });
        // The picture is written only when the variable names a folder; the checks do not depend
        // on it.
        if (Environment.GetEnvironmentVariable("QM_SCREENSHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "calendar-from-menu.png"), menu.Backend.RenderLastFrame().EncodeToPNG());
        }

        TabBarButton home = calendar.TabBar!.Buttons.Single(b => b.Type == TabBarButtonType.Main);
        menu.Click(home.Button!);
        menu.RunUntil(() => menu.Top is MenuScreenController { IsShown: true }, "the menu to show again");

        Assert.False(calendar.IsShown);
        Assert.Equal(scene, SceneLoader.GetActiveScene().handle);
    }
}
