using Talvonar.Themes;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The window templates of the game scenes, the same on phones and tablets.</summary>
public static class GameWindows
{
    public static UiSceneSettings Settings()
    {
        var prefabs = new DevicePrefabs
        {
            Windows = [MenuScreenTemplates.Window(), DailyAdapterTemplate.Window(), GameScreenTemplates.Window(), PausePopupTemplates.Window(), WinScreen2ViewTemplate.For(ThemeManager.ThemeName ?? "light"), RateUsWindowTemplate.Window(), TalvPopupTemplate.Create(), .. ShellPopupTemplates.Windows(), .. TodaysGoals.Ui.TodaysGoalsTemplates.Windows()],
            ViewControllers = [PrivacyNotificationTemplates.Popup(), DebugScreenTemplate.Window(), .. TodaysGoals.Ui.TodaysGoalsTemplates.ViewControllers()],
        };
        return new UiSceneSettings(prefabs, prefabs);
    }
}
