using Hostbridge;
using SoundEngine;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Talvonar.Stats;

// The door to the statistics windows and, through the game's sender, back to the game.
public sealed partial class StatsManager
{
    private const string _ClickSound = nameof(SoundPlacement.stats_click);
    private OpenStatsSource _source;

    /// <summary>Where the overall window was opened from last.</summary>
    public OpenStatsSource Source => _source;

    /// <summary>Opens the overall window: modal from the win screen, full screen with the tab bar otherwise.</summary>
    public StatsOverallScreenVc? OpenStatsWindow(OpenStatsSource source)
    {
        (IWindowTransition? transition, bool isPopup) = OpenStatsWindow(source, ScreenUtils.IsTablet);
        var settings = new StatsOverallScreenSettings
        {
            OnTabBarClick = OnTabBarClick,
            OnBackEscape = OnBackEscape,
            IsModal = source == OpenStatsSource.win_screen,
            StatsUiSettings = Settings.StatsUiSettings,
        };
        return AppStateSender?.GetWindowsManager()?.Open<StatsOverallScreenVc, StatsOverallScreenSettings>(settings, transition, isPopup);
    }

    public void OnTabBarClick(TabBarButtonType type) => AppStateSender?.OnTabBarClick(type);

    public void OnBackEscape(IWindowTransition? transition) => AppStateSender?.OnBackEscape(transition);

    public List<TabBarButtonType> GetTabBarButtons() => AppStateSender?.GetTabBarButtons() ?? [];

    public ViewTemplate? GetTabBarPrefab() => _initializationData?.NavigationBarPrefab;

    public void ShowStatusBar() => _initializationData?.TalvUtils.ShowStatusBar();

    public static void RequestSound() => PlaybackController.PlaySound(_ClickSound);

    public void RequestPlay(StatsOverallTabType fromTabType)
    {
        RequestSound();
        AppStateSender?.RequestPlayGame(fromTabType);
    }

    public bool NeedStubPlayOnLiveOps() => AppStateSender?.HasActiveEvent() ?? false;

    public StatsTutorialPages? GetStatsTutorialPages() => Settings.GetStatsTutorialPages();

    public StatsOverallTabConfigurationBase? GetConfiguration(int index) => Settings.GetConfiguration(index);

    /// <summary>The tab configurations of the settings; without <paramref name="all"/> only the enabled ones, in order.</summary>
    public StatsOverallTabConfigurationBase[] GetConfigurations(bool all)
    {
        StatsOverallTabConfigurationBase[] tabs = Settings.GetConfigurations() ?? [];
        return all ? [.. tabs] : [.. tabs.Where(t => t.IsEnabled)];
    }

    /// <summary>The current theme's colour of a statistics key, or the fallback.</summary>
    internal static Color GetThemeColor(StatsThemeColorsKey key, Color fallback) =>
        Talvonar.Themes.ThemeManager.GetColorStatic(key.ToString(), out Color color) ? color : fallback;
}
