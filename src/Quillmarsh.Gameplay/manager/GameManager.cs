using Game.EventSystem;
using Hostbridge;
using Talvonar.Localization;
using Talvonar.Sync;
using Talvonar.Wrappers;

namespace Quillmarsh;

// The game-wide state the screens share while a level is chosen, played and left, and the bookkeeping
// of a completed level in its fixed order.
public sealed class GameManager
{
    public const int GameFrameRate = 70;

    private readonly ILocalNotifications _localNotifications;
    private readonly LevelManager _levelManager;
    private readonly ITalvUtils _talvUtils;
    private readonly IDailyChallengeLevels _dailyChallenge;
    private readonly UserProfileManager _userProfileManager;
    private readonly QuillmarshEventSystem _eventSystem;
    private readonly IQuickActions _quickActions;
    private readonly IWinAnalytics _winAnalytics;
    private ILocalizationController? _localizationController;

    public GameManager(GameManagerServices services)
    {
        _localNotifications = services.LocalNotifications;
        _levelManager = services.LevelManager;
        _talvUtils = services.TalvUtils;
        _dailyChallenge = services.DailyChallenge;
        _userProfileManager = services.UserProfileManager;
        _eventSystem = services.EventSystem;
        _quickActions = services.QuickActions;
        _winAnalytics = services.WinAnalytics;
        StartGame();
    }

    public static GameConsts.Screens StartGameScene { get => Session.StartGameScene; set => Session.StartGameScene = value; }

    public static bool IsGameStartInMenuScreen { get => Session.IsGameStartInMenuScreen; set => Session.IsGameStartInMenuScreen = value; }

    public static bool IsGameScreen { get => Session.IsGameScreen; set => Session.IsGameScreen = value; }

    public static GameModeType GameModeType { get => Session.GameModeType; set => Session.GameModeType = value; }

    public static int LevelUid { get => Session.LevelUid; set => Session.LevelUid = value; }

    public static int TotalTimeInOneGame { get => Session.TotalTimeInOneGame; set => Session.TotalTimeInOneGame = value; }

    public static bool IsRewardedAd { get => Session.IsRewardedAd; set => Session.IsRewardedAd = value; }

    public static bool IsBackToMenuUsingBackButtonOnGameScreen
    {
        get => Session.IsBackToMenuUsingBackButtonOnGameScreen;
        set => Session.IsBackToMenuUsingBackButtonOnGameScreen = value;
    }

    public static GameType LineGameType { get => Session.LineGameType; set => Session.LineGameType = value; }

    // Clearing the game-in-progress flag also forgets its saved words.
    public static bool IsNeedLoadGame
    {
        get => PlayerPrefsManager.IsNeedLoadGame;
        set
        {
            PlayerPrefsManager.IsNeedLoadGame = value;
            if (!value)
            {
                SaveGameData.ClearWords();
            }
        }
    }

    public void Initialize()
    {
        // Without the texts the level manager keeps its own language.
        _localizationController = ProjectServices.Optional<ILocalizationController>();
        _localNotifications.ManualInitialize();
        _levelManager.LanguageCode = _localizationController?.GetActual() is { Length: > 0 } language ? language : _levelManager.LanguageCode;
        _levelManager.CheckVersion();
        _talvUtils.ShowStatusBar();
    }

    public void FinishLevelMatrixWithTime(int levelId, GameModeType gameModeType, int time)
    {
        _eventSystem.LevelComplete(gameModeType, levelId, time);
        // A line level the record is already past is a replay in the repeat cycle, won before or skipped over
        // (progress from another device, a developer jump): either way the cycle moves on.
        if (_userProfileManager.IsLevelCompleted(gameModeType, levelId)
            || (gameModeType == GameModeType.Line && _userProfileManager.GetLastCompletedLevelIds(gameModeType) > levelId))
        {
            PlayerPrefsManager.SetCircleLevelId(levelId + 1, gameModeType);
        }
        if (gameModeType == GameModeType.DC)
        {
            _dailyChallenge.OnLevelCompleted(_dailyChallenge.CurrentDate, 1f);
            if (_dailyChallenge.GetAvailableDays() > 0)
            {
                _quickActions.AddQuickAction(GameConsts.DailyChallengeQuickActionId);
            }
            else
            {
                _quickActions.RemoveQuickAction(GameConsts.DailyChallengeQuickActionId);
            }
        }
        else if (gameModeType == GameModeType.Line)
        {
            PlayerPrefsManager.IncrementCurrentLineLevel();
        }
        _userProfileManager.MarkLevelComplete(gameModeType, levelId, time);
        PlayerPrefsManager.WinMatrixCount++;
        SyncDataPoint.SyncRemoteToLocal();
        SyncDataPoint.SyncLocalToRemote();
        _winAnalytics.SendWinMilestones(PlayerPrefsManager.WinMatrixCount);
    }

    private static void StartGame()
    {
        Input.allowMultiTouch = false;
        Application.frameRate = GameFrameRate;
        LineGameType = PlayerPrefsManager.GameType;
    }

    // The session belongs to one engine run, so a second game in the process starts where a fresh one does.
    private static SessionState Session => EngineLocal<SessionState>.OfCurrent(static () => new SessionState());

    private sealed class SessionState
    {
        public GameConsts.Screens StartGameScene = GameConsts.Screens.MenuScreen;
        // A fresh process opens the daily calendar with its first menu scene.
        public bool IsGameStartInMenuScreen;
        public bool IsGameScreen;
        public GameModeType GameModeType;
        public int LevelUid;
        public int TotalTimeInOneGame;
        public bool IsRewardedAd;
        public bool IsBackToMenuUsingBackButtonOnGameScreen;
        public GameType LineGameType;
    }
}
