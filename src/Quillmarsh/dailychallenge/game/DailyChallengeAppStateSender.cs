using DailyChallenge;
using Quillmarsh;
using Talvonar.Core;
using Talvonar.Ui;
using Talvonar.Utils;
using Talvonar.Wrappers;

namespace Project;

/// <summary>
/// The game's side of the daily challenge: it relays the game's daily level events to the module.
/// The module has no windows in this game yet, so the window, popup, tab-bar and loading-screen
/// requests have nothing to act on.
/// </summary>
public sealed class DailyChallengeAppStateSender : IDailyChallengeAppStateSender
{
    private readonly ITalvAppInfo? _appInfo;

    public DailyChallengeAppStateSender(ITalvAppInfo? appInfo)
    {
        _appInfo = appInfo;
    }

    public event LevelStartedDelegate? LevelStarted;

    public event LevelProgressChanged? LevelProgressChanged;

    public event LevelCompleteDelegate? LevelComplete;

    public event LevelLoseDelegate? LevelFailed;

    public event Action<bool>? AppPopupStateChanged;

    public event Action? CloseDailyUI;

    /// <summary>The day of the daily level being played.</summary>
    public DateTime CurrentDate { get; set; } = DailyChallengeTimeManager.Today;

    public float CurrentProgress { get; set; }

    public int SessionNumber => _appInfo?.SessionNumber ?? 0;

    public bool IsSound => SoundEngineQz.IsSoundsOn;

    public string UserLevel => "";

    public string LevelId => (CurrentDate.DayOfYear - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void OnLevelStarted(DateTime date, float progress, DailyChallengeAnalytics.PlayClickSource source) => LevelStarted?.Invoke(date, progress, source);

    public void OnLevelProgressChanged(DateTime date, float progress) => LevelProgressChanged?.Invoke(date, progress);

    public void OnLevelCompleted(DateTime date, float progress) => LevelComplete?.Invoke(date, progress);

    public void OnLevelFailed(DateTime date, float progress) => LevelFailed?.Invoke(date, progress);

    /// <summary>Starts the day's level from its month pack in the daily game scene; a day without a readable level starts nothing.</summary>
    public void RequestLevelStart(DateTime date, float progress, DailyChallengeAnalytics.PlayClickSource source, bool isLocal)
    {
        CurrentDate = date;
        CurrentProgress = progress;
        var root = Talvonar.Core.DI.ProjectContext.GetInstance<DailyChallengeWrapper>()?.Controller;
        var levels = Talvonar.Core.DI.ProjectContext.GetInstance<LevelManager>();
        string text = root?.GetResourceString(date, date.Day.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + (levels?.LanguageCode ?? "en")) ?? "";
        LevelContent? level = text.Length == 0 ? null : ReadLevel(text);
        if (level is null || levels is null)
        {
            return;
        }

        levels.StartLevelByIdWithCustomContent(GameModeType.DC, level);
        Talvonar.Core.DI.ProjectContext.GetInstance<Game.EventSystem.QuillmarshEventSystem>()?.LevelStarted(GameModeType.DC, date.DayOfYear - 1);
        SceneHelper.LoadScene(Scenes.DCGame);
        CloseDailyUI?.Invoke();
    }

    private static LevelContent? ReadLevel(string text)
    {
        try
        {
            return Talvonar.Core.DI.ProjectContext.GetInstance<Talvonar.Json.IJsonProvider>()?.FromJson<LevelContent>(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>The module's error alert on the module's windows manager; while it shows, the calendar takes no input.</summary>
    public void RequestLevelStartError(DateTime date, TalvPopupData popupData, IFallbackData data, IWindowsManager windowsManager)
    {
        AppPopupStateChanged?.Invoke(true);
        popupData.Button1Data.ButtonClick = () =>
        {
            AppPopupStateChanged?.Invoke(false);
            windowsManager.Close<TalvPopupController>();
        };
        if (popupData.Button2Data is { } help)
        {
            help.ButtonClick = () =>
            {
                AppPopupStateChanged?.Invoke(false);
                Talvonar.Core.DI.ProjectContext.GetInstance<ITalvZendesk>()?.ShowHelpCenter();
            };
        }

        windowsManager.Open<TalvPopupController, TalvPopupData>(popupData, true);
    }

    public void SetStatusBarState(StatusBarStyle statusBarStyle, bool isEnable)
    {
    }

    /// <summary>
    /// Home leads to the menu. The statistics module is told of the statistics tab, but while the game has no
    /// statistics window the calendar comes back rather than leaving the player on an empty screen.
    /// </summary>
    public void OnTabBarClick(TabBarButtonType type)
    {
        if (type == TabBarButtonType.Main)
        {
            OnBackEscape();
        }
        else if (type == TabBarButtonType.Statistic)
        {
            CloseDailyUI?.Invoke();
            Talvonar.Core.DI.ProjectContext.GetInstance<StatsQz>()?.Manager?.OpenStatsWindow(Talvonar.Stats.OpenStatsSource.dc, Talvonar.Utils.ScreenUtils.IsTablet);
            Talvonar.Core.DI.ProjectContext.GetInstance<DailyChallengeWrapper>()?.Controller.OpenCalendar(DailyChallengeAnalytics.ShowCalendarPlacement.start_screen, false, false);
        }
    }

    /// <summary>The module's windows close and the menu opens: its window in the menu scene, else the menu scene.</summary>
    public void OnBackEscape()
    {
        CloseDailyUI?.Invoke();
        if (Hostbridge.SceneLoader.GetActiveScene().buildIndex == (int)Scenes.Menu && Talvonar.Core.DI.ProjectContext.GetInstance<IWindowsManager>() is { } windows)
        {
            windows.Open<MenuScreenController>();
            return;
        }

        SceneHelper.LoadScene(Scenes.Menu);
    }

    public void OnMonthProgressChanged(DateTime monthDate, int completedDays)
    {
    }

    public void OnCompletedMonth(DateTime monthDate)
    {
    }

    public List<TabBarButtonType> GetTabBarButtons() => TabBarButtonsHelper.GetButtons();

    public void CloseProjectUI()
    {
    }

    public void ShowLoadingScreen(Action onLoadingScreenClosed)
    {
    }

    public void CloseLoadingScreen()
    {
    }
}
