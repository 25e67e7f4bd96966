/*
 * Adapts the shared one-word screen to two kinds of level, chosen by the mode in the game data.
 * For a daily level the constructor creates the analytics helper, through which start, win and
 * quit are reported, and the win opens the session's own window. For any other mode the helper
 * stays null, so those reports drop out, and the win follows the base class.
 */
using Hostbridge;

namespace Quillmarsh;

/// <summary>
/// The one-word window of the daily-challenge game scene: daily-challenge levels, which end on the daily win
/// window, and the one-word levels of the main line, which end on the normal win screen.
/// </summary>
public sealed class DCGameScreenController : OneWordScreenController<DCGameScreenView>
{
    private readonly IDailyLevelSession? _dailyChallenge;
    private readonly DailyGameAnalytics? _dailyAnalytics;

    /// <summary>
    /// The base gets the key builder itself, not finished keys, so names follow the level: DC
    /// yields "DCGameTimer" and "win_game_dc", other modes "GameTimer" and "win_game".
    /// </summary>
    public DCGameScreenController()
        : base(OneWordModeKeys.ForDailyChallengeScreen, GameModeType.DC, Scenes.DCGame, true)
    {
        _dailyChallenge = ProjectServices.Require<IDailyLevelSession>();
        if (IsDailyLevel && _dailyChallenge is not null)
        {
            _dailyAnalytics = new DailyGameAnalytics(_dailyChallenge);
            _dailyAnalytics.Started(LevelId, GameManager.StartGameScene);
        }
    }

    private bool IsDailyLevel => _gameDataManager.GameModeType == GameModeType.DC;

    protected override WinScreenMode WinScreenMode => WinScreenMode.Default;

    protected override bool HasPlayTimeCounter => true;

    /// <summary>
    /// The base calls this before it records the level, so the helper reads the day's state and the
    /// month's count as they stood before this win.
    /// </summary>
    protected override void LevelWon(int seconds, int usedHints) => _dailyAnalytics?.Won(seconds, usedHints);

    protected override void DailyChallengeLevelStarted()
    {
        if (_dailyChallenge is { } daily)
        {
            daily.OnLevelStarted(daily.CurrentDate, daily.CurrentProgress);
        }
    }

    protected override void GoToWinScreen()
    {
        if (!IsDailyLevel || _dailyChallenge is not { } daily)
        {
            base.GoToWinScreen();
            return;
        }

        PlayerPrefsManager.DefaultAutoLock();
        // This path skips the base method, so it has to stop the timers itself.
        StopTimers();
        if (View != null)
        {
            if (_manager is not null)
            {
                daily.OpenWinScreen(_manager, OpenCalendarWindow, View.WidgetControllers);
            }

            GameManager.IsGameStartInMenuScreen = true;
        }
    }

    protected override void OpenWinScreen()
    {
        // The base passes this method to the win animation as its callback, so the menu flag is
        // set only when that calls back.
        base.OpenWinScreen();
        GameManager.IsGameStartInMenuScreen = true;
    }

    protected override void LeavingForMenu()
    {
        // Without both the game info and the flow there are no figures to report, and the quit
        // goes unreported.
        if (_gameInfo is { } gameInfo && Flow is { } flow)
        {
            _dailyAnalytics?.Quit(flow.TotalSeconds, gameInfo.UsedHintCount, gameInfo.CurrentFindWordCount, gameInfo.TotalWordCount);
        }
    }

    // The daily win screen's collect: the calendar opens with the star flying into the played day.
    private void OpenCalendarWindow(Vector2[] starCorners)
    {
        _dailyChallenge?.OpenCalendarFromWinScreen(starCorners);
        AnalyticsManager.WinScreenButtonClick("continue", AnalyticsManager.AnalyticsGameMode.Standart);
        GameManager.IsGameStartInMenuScreen = true;
    }
}
