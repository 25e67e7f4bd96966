using System.Globalization;
using DailyChallenge;
using Hostbridge;
using Newtonsoft.Json;
using Quillmarsh;
using Talvonar.Core;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Ui;
using Talvonar.Utils;
using Talvonar.Wrappers;

namespace Project;

/// <summary>
/// The game's side of the daily challenge: it starts a day's level from its month pack, shows the module's
/// error popups, leads the module's back key and tab bar to the game's screens, and relays the game's daily
/// level events to the module.
/// </summary>
public sealed class DailyChallengeAppStateSender : IDailyChallengeAppStateSender
{
    private readonly DailyChallengeSenderServices _services;

    internal DailyChallengeAppStateSender(DailyChallengeSenderServices services)
    {
        _services = services;
        if (services.AppInfo is { } appInfo)
        {
            appInfo.SessionStateChanged += OnSessionStateChanged;
        }
    }

    public event LevelStartedDelegate? LevelStarted;

    public event LevelProgressChanged? LevelProgressChanged;

    public event LevelCompleteDelegate? LevelComplete;

    public event LevelLoseDelegate? LevelFailed;

    public event Action<bool>? AppPopupStateChanged;

    public event Action? CloseDailyUI;

    /// <summary>Raised when the app controller reports a new session.</summary>
    public event Action? SessionChanged;

    /// <summary>The day of the daily level being played.</summary>
    public DateTime CurrentDate { get; set; } = DailyChallengeTimeManager.Today;

    /// <summary>That day's progress when its level was asked for: 1 when it was completed before.</summary>
    public float CurrentProgress { get; set; }

    /// <summary>The module's root, set by the wrapper that makes it.</summary>
    public DailyChallengeController? DailyChallengeController { get; set; }

    public int SessionNumber => _services.AppInfo?.SessionNumber ?? 0;

    public bool IsSound => SoundEngineQz.IsSoundsOn;

    public string UserLevel => "";

    /// <summary>The level id of the day being played: its day of the year less one.</summary>
    public string LevelId => LevelIdOf(CurrentDate).ToString(CultureInfo.InvariantCulture);

    // The module's calendar also runs where the game shows no windows of its own (the module's own tests).
    private static IWindowsManager? GameWindows => ProjectServices.Optional<IWindowsManager>();

    public void OnLevelStarted(DateTime date, float progress, DailyChallengeAnalytics.PlayClickSource source) => LevelStarted?.Invoke(date, progress, source);

    public void OnLevelProgressChanged(DateTime date, float progress) => LevelProgressChanged?.Invoke(date, progress);

    public void OnLevelCompleted(DateTime date, float progress) => LevelComplete?.Invoke(date, progress);

    public void OnLevelFailed(DateTime date, float progress) => LevelFailed?.Invoke(date, progress);

    /// <summary>Starts the day's level from its month pack, in the daily game scene; a day without a readable level shows the something-wrong popup.</summary>
    public void RequestLevelStart(DateTime date, float progress, DailyChallengeAnalytics.PlayClickSource source, bool isLocal)
    {
        CurrentDate = date;
        CurrentProgress = progress;
        if (source != DailyChallengeAnalytics.PlayClickSource.banner)
        {
            GameManager.IsGameStartInMenuScreen = false;
        }

        int levelId = LevelIdOf(date);
        string assetName = date.Day.ToString(CultureInfo.InvariantCulture) + "_" + _services.Localization?.GetActual();
        string text = DailyChallengeController?.GetResourceString(date, assetName) ?? "";
        LevelManager? levels = _services.LevelManager;
        if (ReadLevel(text) is not { } level || levels is null)
        {
            ShowSomethingWrong();
            return;
        }

        level.uid = levelId;
        levels.StartLevelByIdWithCustomContent(GameModeType.DC, level);
        // A record of a grid the game does not offer is refused by the level manager, like an unreadable one.
        if (levels.GameDataManager?.LevelContent is null)
        {
            ShowSomethingWrong();
            return;
        }

        _services.EventSystem?.LevelStarted(GameModeType.DC, levelId);
        SceneLoadHelper.Instance.LoadScene(Scenes.DCGame);
        SetStatusBarState(StatusBarStyle.Dark, true);
        CloseDailyUI?.Invoke();
    }

    public void RequestLevelStartError(DateTime date, TalvPopupData popupData, IFallbackData data, IWindowsManager windowsManager) =>
        ShowErrorPopup(popupData, windowsManager);

    public void SetStatusBarState(StatusBarStyle statusBarStyle, bool isEnable)
    {
        if (_services.Utils is not { } utils)
        {
            return;
        }

        utils.StatusBar = statusBarStyle;
        if (isEnable)
        {
            utils.ShowStatusBar();
        }
        else
        {
            utils.HideStatusBar();
        }
    }

    /// <summary>Home leads to the menu; the statistics tab closes the calendar and opens the statistics window.</summary>
    public void OnTabBarClick(TabBarButtonType type)
    {
        if (type == TabBarButtonType.Main)
        {
            OnBackEscape();
        }
        else if (type == TabBarButtonType.Statistic)
        {
            CloseDailyUI?.Invoke();
            ProjectServices.Require<StatsQz>().Manager?.OpenStatsWindow(Talvonar.Stats.OpenStatsSource.dc);
        }
    }

    /// <summary>The module's windows close and the menu opens: its window in the menu scene, else the menu scene.</summary>
    public void OnBackEscape()
    {
        CloseDailyUI?.Invoke();
        OpenMenu();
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
        if (GameWindows is not { } windows)
        {
            return;
        }

        // Each close takes the top window; the count guards against a window that will not close.
        for (int left = 64; left > 0 && windows.GetTop() is not null; left--)
        {
            windows.CloseTopmost(false);
        }
    }

    public void ShowLoadingScreen(Action onLoadingScreenClosed) => GameWindows?.Open<LoadingScreen, Action>(onLoadingScreenClosed);

    public void CloseLoadingScreen() => GameWindows?.Close<LoadingScreen>(true);

    private static int LevelIdOf(DateTime date) => date.DayOfYear - 1;

    // The main tab and the back key lead to the menu: its window in the menu scene, else the menu scene.
    private void OpenMenu()
    {
        if (_services.Utils is { } utils)
        {
            utils.StatusBar = StatusBarStyle.Dark;
        }

        GameManager.IsGameStartInMenuScreen = true;
        if (SceneLoader.GetActiveScene().buildIndex == (int)Scenes.Menu && GameWindows is { } windows)
        {
            windows.Open<MenuScreenController>();
        }
        else
        {
            SceneHelper.LoadScene(Scenes.Menu);
        }
    }

    private LevelContent? ReadLevel(string text)
    {
        if (string.IsNullOrEmpty(text) || _services.Json is not { } json)
        {
            return null;
        }

        try
        {
            return json.FromJson<LevelContent>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void ShowSomethingWrong()
    {
        if (GameWindows is { } windows)
        {
            ShowErrorPopup(DailyChallengeTalvPopupDataProvider.GetSmthWrongPopupData(), windows);
        }
    }

    // The first button closes the popup; the second opens the help centre and leaves the popup open behind it.
    private void ShowErrorPopup(TalvPopupData popupData, IWindowsManager windowsManager)
    {
        AppPopupStateChanged?.Invoke(true);
        popupData.Button1Data.ButtonClick = () =>
        {
            AppPopupStateChanged?.Invoke(false);
            windowsManager.Close<TalvPopupController>(true);
        };
        popupData.BackButtonClick = popupData.Button1Data.ButtonClick;
        if (popupData.Button2Data is { } second)
        {
            second.ButtonClick = () =>
            {
                AppPopupStateChanged?.Invoke(false);
                _services.SupportChat?.ShowHelpCenter();
            };
        }

        windowsManager.Open<TalvPopupController, TalvPopupData>(popupData, true);
    }

    private void OnSessionStateChanged(TalvSessionState state)
    {
        if (state == TalvSessionState.started)
        {
            SessionChanged?.Invoke();
        }
    }
}
