using Talvonar.Themes;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The window templates of the game scenes (with the kit's alert, which the cloud destination opens, and its loading screen); the options group has a phone and a tablet look.</summary>
internal static class GameWindows
{
    public static UiSceneSettings Settings() => new(For(tablet: false), For(tablet: true));

    private static DevicePrefabs For(bool tablet) => new()
    {
        Windows = [MenuScreenTemplates.Window(), DailyAdapterTemplate.Window(), GameScreenTemplates.Window(), PausePopupTemplates.Window(), WinScreen2ViewTemplate.For(ThemeManager.ThemeName ?? "light"), RateUsWindowTemplate.Window(), TalvPopupTemplate.Create(), .. ShellPopupTemplates.Windows(), .. TodaysGoals.Ui.TodaysGoalsTemplates.Windows()],
        ViewControllers = [PrivacyNotificationTemplates.Popup(), LoadingScreenTemplate.Create(), DebugScreenTemplate.Window(), Talvonar.Awards.UI.AwardsScreenTemplate.Window(), .. ShellScreenTemplates.ViewControllers(tablet), .. TodaysGoals.Ui.TodaysGoalsTemplates.ViewControllers()],
    };
}
