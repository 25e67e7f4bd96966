using Hostbridge;
using SoundEngine;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Talvonar.Stats;

/// <summary>
/// The door to the statistics windows and, through the game's sender, back to the game (tab bar, back,
/// play, sounds, status bar). It keeps where the overall window was opened from last.
/// </summary>
internal sealed class StatsWindows
{
    private const string _ClickSound = nameof(SoundPlacement.stats_click);

    private readonly Func<StatsInitializationData?> _initialization;
    private readonly Func<StatsSettings> _settings;
    private OpenStatsSource _source;

    public StatsWindows(Func<StatsInitializationData?> initialization, Func<StatsSettings> settings)
    {
        _initialization = initialization;
        _settings = settings;
    }

    /// <summary>Where the overall window was opened from last.</summary>
    public OpenStatsSource Source => _source;

    private IStatsAppStateSender? AppStateSender => _initialization()?.AppStateSender;

    /// <summary>Opens the overall window: modal from the win screen, full screen with the tab bar otherwise.</summary>
    public StatsOverallScreenVc? OpenStatsWindow(OpenStatsSource source)
    {
        (IWindowTransition? transition, bool isPopup) = OpenStatsWindow(source, ScreenUtils.IsTablet);
        var settings = new StatsOverallScreenSettings
        {
            OnTabBarClick = OnTabBarClick,
            OnBackEscape = OnBackEscape,
            IsModal = source == OpenStatsSource.win_screen,
            StatsUiSettings = _settings().StatsUiSettings,
        };
        return AppStateSender?.GetWindowsManager()?.Open<StatsOverallScreenVc, StatsOverallScreenSettings>(settings, transition, isPopup);
    }

    /// <summary>
    /// Tells the game the statistics open and answers how the overall window opens: from the win screen as a
    /// popup on a tablet or sliding up as a screen on a phone, otherwise as a screen without a transition.
    /// </summary>
    public (IWindowTransition? Transition, bool IsPopup) OpenStatsWindow(OpenStatsSource source, bool isTablet)
    {
        _source = source;
        AppStateSender?.OnStartOpening(source);
        if (source != OpenStatsSource.win_screen)
        {
            return (null, false);
        }

        return isTablet
            ? (new ModalWindowTransition(TalvTransitionType.Forward, ModalOpenType.New), true)
            : (new TalvTransition(TalvTransitionType.Forward, TalvTransitionDirection.DownToUp), false);
    }

    public void OnTabBarClick(TabBarButtonType type) => AppStateSender?.OnTabBarClick(type);

    public void OnBackEscape(IWindowTransition? transition) => AppStateSender?.OnBackEscape(transition);

    public List<TabBarButtonType> GetTabBarButtons() => AppStateSender?.GetTabBarButtons() ?? [];

    public ViewTemplate? GetTabBarPrefab() => _initialization()?.NavigationBarPrefab;

    public void ShowStatusBar() => _initialization()?.TalvUtils.ShowStatusBar();

    public static void RequestSound() => PlaybackController.PlaySound(_ClickSound);

    public void RequestPlay(StatsOverallTabType fromTabType)
    {
        RequestSound();
        AppStateSender?.RequestPlayGame(fromTabType);
    }

    public bool NeedStubPlayOnLiveOps() => AppStateSender?.HasActiveEvent() ?? false;

    public StatsTutorialPages? GetStatsTutorialPages() => _settings().GetStatsTutorialPages();

    public StatsOverallTabConfigurationBase? GetConfiguration(int index) => _settings().GetConfiguration(index);

    /// <summary>The tab configurations of the settings; without <paramref name="all"/> only the enabled ones, in order.</summary>
    public StatsOverallTabConfigurationBase[] GetConfigurations(bool all)
    {
        StatsOverallTabConfigurationBase[] tabs = _settings().GetConfigurations() ?? [];
        return all ? [.. tabs] : [.. tabs.Where(t => t.IsEnabled)];
    }
}
