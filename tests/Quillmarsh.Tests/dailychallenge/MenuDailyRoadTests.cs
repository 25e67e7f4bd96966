using DailyChallenge;
using Game.EventSystem;
using Hostbridge.Imaging;
using Quillmarsh.Tests.App.Menu;
using Talvonar.Core.DI;
using Talvonar.ResourceManagers;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge;

// The normal road of a day's level: the main menu's banner starts today's level, which is played with pointer
// drags to the daily win screen; collect opens the calendar at the star, and back on the menu the banner reads
// completed. QUILLMARSH_TEST_SHOTS names a folder for the screens as PNG files.
public sealed class MenuDailyRoadTests
{
    private static readonly DateTime Today = new(2024, 3, 5, 12, 0, 0);

    public static TheoryData<string, string> Looks => new()
    {
        { "en", "light" },
        { "ar", "dark" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_menu_banner_leads_to_todays_level_whose_win_ends_on_the_daily_win_screen_and_the_banner_reads_completed(string language, string theme)
    {
        using var clock = new DailyClock(Today);
        using var menu = new MenuScene(
            () =>
            {
                PlayerPrefsManagerDC.IsGameTutorialShow = false;
                Hostbridge.PlayerPrefs.SetString(Talvonar.Themes.ThemeManager.DATA_KEY, "{\"CurrentTheme\":" + (theme == "dark" ? 1 : 0) + "}");
            },
            language: language);
        menu.RunUntil(() => DailyChallengeContext.Require<DailyChallengeCacheManager>().IsPackExist("3_2024"), "March's shipped pack");
        var starts = new List<int>();
        ProjectContext.GetInstance<QuillmarshEventSystem>()!.OnLevelStarted += (_, id) => starts.Add(id);
        DailyChallengeBannerController banner = menu.View._dailyChallengeBanner!;
        Assert.True(banner.Showed);
        Shot(menu, language, theme, "menu");

        menu.Click(banner.Button!);
        menu.RunUntil(() => menu.Top is DCGameScreenController { IsShown: true }, "today's level");
        menu.Run(0.5f);
        Shot(menu, language, theme, "level");
        Assert.Equal([Today.DayOfYear - 1], starts);

        var screen = (DCGameScreenController)menu.Top!;
        for (int words = screen.Flow!.Round.WordTotal; words > 0 && screen.Flow.Round.Target is { } clue; words--)
        {
            menu.Game.Find(menu.Windows.GetView<DCGameScreenView>()!, clue);
            menu.Run(2f);
        }

        menu.RunUntil(() => menu.Top is DailyChallengeWinScreenQuillmarsh { IsShown: true }, "the daily win screen");
        menu.Run(1.5f);
        Shot(menu, language, theme, "win");
        var win = (DailyChallengeWinScreenQuillmarsh)menu.Top!;
        Assert.Equal(1f, DailyChallengeContext.Require<DailyChallengeController>().GetProgressForDay(Today.Date));
        // A first daily win is a record: the statistics card in the widget column says so.
        Assert.Single(win.GetAllInChildren<Talvonar.Stats.StatsWinScreenWidget>(), w => w.sceneObject.activeInTree);

        menu.Click(win._buttonCollect!);
        menu.Run(1.2f);
        Assert.Equal(ShowCalendarPlacement.win_screen, DailyChallengeContext.Require<DailyChallengeController>().ActualPlacement);
        Assert.Single(starts);

        // The calendar's back key leads to the menu, where the banner now reads completed.
        DailyChallengeContext.Require<IDailyChallengeAppStateSender>().OnBackEscape();
        menu.RunUntil(() => menu.Top is MenuScreenController { IsShown: true }, "the menu again");
        menu.Run(0.5f);
        Shot(menu, language, theme, "menu-completed");
        var localization = ProjectContext.GetInstance<Talvonar.Localization.ILocalizationController>()!;
        Assert.Equal(DailyChallengeTexts.Shaped(localization, localization.GetValueByKey(Constants.BannerCompleted)), menu.View._dailyChallengeBanner!._buttonText!.text);
    }

    private static void Shot(MenuScene menu, string language, string theme, string name)
    {
        if (Environment.GetEnvironmentVariable("QUILLMARSH_TEST_SHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, $"daily-{name}-{language}-{theme}.png"), menu.Backend.RenderLastFrame().EncodeToPNG());
        }
    }
}
