/*
 * Links game and module in both directions: the events bring level results and popup changes in
 * from the implementer, the properties answer queries at the moment of asking, and the methods
 * pass the module's requests out.
 */
using Talvonar.Core;
using Talvonar.Ui;
using Talvonar.Utils;

namespace DailyChallenge;

/// <summary>What the game does for the daily-challenge module: level starts, popups, its windows, tab bar and sound.</summary>
public interface IDailyChallengeAppStateSender
{
    event LevelStartedDelegate? LevelStarted;

    event LevelProgressChanged? LevelProgressChanged;

    event LevelCompleteDelegate? LevelComplete;

    event LevelLoseDelegate? LevelFailed;

    event Action<bool>? AppPopupStateChanged;

    int SessionNumber { get; }

    event Action? CloseDailyUI;

    /// <summary>
    /// DailyChallengeSoundController reads this at each play request, so a change takes effect from
    /// the next sound on, without initializing again.
    /// </summary>
    bool IsSound { get; }

    string UserLevel { get; }

    string LevelId { get; }

    void RequestLevelStart(DateTime date, float progress, DailyChallengeAnalytics.PlayClickSource source, bool isLocal);

    void RequestLevelStartError(DateTime date, TalvPopupData popupData, IFallbackData data, IWindowsManager windowsManager);

    void SetStatusBarState(StatusBarStyle statusBarStyle, bool isEnable);

    void OnTabBarClick(TabBarButtonType type);

    void OnBackEscape();

    void OnMonthProgressChanged(DateTime monthDate, int completedDays);

    void OnCompletedMonth(DateTime monthDate);

    List<TabBarButtonType> GetTabBarButtons();

    void CloseProjectUI();

    void ShowLoadingScreen(Action onLoadingScreenClosed);

    void CloseLoadingScreen();
}
