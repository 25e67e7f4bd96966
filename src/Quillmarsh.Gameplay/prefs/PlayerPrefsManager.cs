/*
 * Reads every setting from PlayerPrefs on each access, so no value is cached here and a change is
 * seen by the next reader. Some setters do more than store: sound and tutorial completion raise
 * events, auto-lock changes the screen timeout, and the player's preferred type also updates
 * GameManager.LineGameType. The words of a saved game are kept as a count plus one numbered entry
 * for each word, which SetSaveWord keeps in step. The event handlers are the only state held
 * outside the store, in a RunState that belongs to the current engine.
 */
using Hostbridge;
using K = Quillmarsh.PlayerPrefsKeys;

namespace Quillmarsh;

/// <summary>
/// The game's typed front to the stored settings: each member reads its key with a fixed default or
/// writes it at once. Booleans are kept as 0 and 1.
/// </summary>
public static class PlayerPrefsManager
{
    /// <summary>
    /// Subscribing and unsubscribing both go to the current engine's RunState, so a handler has to
    /// be removed under the same engine it was added under.
    /// </summary>
    public static event Action<bool>? OnChangeSound
    {
        add => Run.OnChangeSound += value;
        remove => Run.OnChangeSound -= value;
    }

    public static event Action? TutorialFinished
    {
        add => Run.TutorialFinished += value;
        remove => Run.TutorialFinished -= value;
    }

    public static bool IsSoundEnabled
    {
        get => PlayerPrefsWrapper.GetBool(K.SoundSettingStateKey, true);
        set
        {
            PlayerPrefsWrapper.SetBool(K.SoundSettingStateKey, value);
            // Raised after the store, so a handler that reads IsSoundEnabled gets the new value.
            // It is raised on every assignment, even when the value has not changed.
            Run.OnChangeSound?.Invoke(value);
        }
    }

    public static bool IsVibrationEnable
    {
        get => PlayerPrefsWrapper.GetBool(K.VibrationSettingStateKey, true);
        set => PlayerPrefsWrapper.SetBool(K.VibrationSettingStateKey, value);
    }

    public static bool IsAutoLockEnabled
    {
        get => PlayerPrefsWrapper.GetBool(K.AutoLockSettingStateKey, true);
        set
        {
            // Takes effect on the screen right away; ResetAutoLock applies the stored choice again
            // later. True means the screen never sleeps, as SleepTimeoutFor shows.
            ScreenSleep.timeout = SleepTimeoutFor(value);
            PlayerPrefsWrapper.SetBool(K.AutoLockSettingStateKey, value);
        }
    }

    public static bool IsNewMessageButtonShow
    {
        get => PlayerPrefsWrapper.GetBool(K.ZendeskShowNewMessageButton, false);
        set => PlayerPrefsWrapper.SetBool(K.ZendeskShowNewMessageButton, value);
    }

    public static bool IsStatsWhatsNewShown
    {
        get => PlayerPrefsWrapper.GetBool(K.StatsWhatsNewShown, false);
        set => PlayerPrefsWrapper.SetBool(K.StatsWhatsNewShown, value);
    }

    public static int SessionCount
    {
        get => PlayerPrefs.GetInt(K.SessionCount, 0);
        set => PlayerPrefs.SetInt(K.SessionCount, value);
    }

    /// <summary>Won levels.</summary>
    public static int WinMatrixCount
    {
        get => PlayerPrefs.GetInt(K.WinMatrix, 0);
        set => PlayerPrefs.SetInt(K.WinMatrix, value);
    }

    /// <summary>Games started.</summary>
    public static int NewGameStart
    {
        get => PlayerPrefs.GetInt(K.NewGameStartCount, 0);
        set => PlayerPrefs.SetInt(K.NewGameStartCount, value);
    }

    /// <summary>Line games started; until first written it reads the count of all games started.</summary>
    public static int NewLineGameStart
    {
        // The fallback is read afresh each time until the first write separates the two counts.
        // With 7 games started and no line count stored, the first increment reads 7 and stores 8;
        // from then on NewGameStart no longer affects this value.
        get => PlayerPrefs.GetInt(K.NewLineGameStartCount, NewGameStart);
        set => PlayerPrefs.SetInt(K.NewLineGameStartCount, value);
    }

    public static bool IsFirstTutorCompleteSession
    {
        get => PlayerPrefsWrapper.GetBool(K.IsFirstTutorCompleteSession, false);
        set
        {
            PlayerPrefsWrapper.SetBool(K.IsFirstTutorCompleteSession, value);
            // Only a write of true raises the event, and each such write raises it again, so
            // handlers must cope with repeated calls. Writing false just stores.
            if (value)
            {
                Run.TutorialFinished?.Invoke();
            }
        }
    }

    /// <summary>The tutorial was asked for from the options window.</summary>
    public static bool IsTutorStarted
    {
        get => PlayerPrefsWrapper.GetBool(K.IsTutorStarted, false);
        set => PlayerPrefsWrapper.SetBool(K.IsTutorStarted, value);
    }

    public static bool IsGameTutorialShown
    {
        get => PlayerPrefsWrapper.GetBool(K.IsGameTutorialShow, false);
        set => PlayerPrefsWrapper.SetBool(K.IsGameTutorialShow, value);
    }

    /// <summary>The game type the remote configuration chose.</summary>
    public static GameType ConfigGameType
    {
        // The number is cast without a range check, so a stored value outside the enum comes back
        // as an unnamed GameType.
        get => (GameType)PlayerPrefs.GetInt(K.TimerOn, (int)GameType.Timer);
        set => PlayerPrefs.SetInt(K.TimerOn, (int)value);
    }

    /// <summary>The configured game type read as a switch: on for every type but Classic.</summary>
    public static bool IsTimerEnabled => PlayerPrefsWrapper.GetBool(K.TimerOn, true);

    /// <summary>
    /// A constant that reads no key, so it does not follow ConfigGameType or IsTimerEnabled.
    /// </summary>
    public static bool IsTimerEnabledInSettings => true;

    public static GameType PlayerPreferredGameType
    {
        get => (GameType)PlayerPrefs.GetInt(K.PlayerPreferredGameType, (int)GameType.Timer);
        set
        {
            PlayerPrefs.SetInt(K.PlayerPreferredGameType, (int)value);
            // Must follow the store, because GameType reads the preference back. The result may
            // differ from the value just set: unless the configured type is Timer, the configured
            // type wins.
            GameManager.LineGameType = GameType;
        }
    }

    public static GameType GameType => GetGameType();

    /// <summary>Countdown start in seconds.</summary>
    public static int TimerValue
    {
        get => PlayerPrefs.GetInt(K.TimerValue, 120);
        set => PlayerPrefs.SetInt(K.TimerValue, value);
    }

    public static int AddedRewardedHintCount
    {
        get => PlayerPrefs.GetInt(K.RewardedHints, 1);
        set => PlayerPrefs.SetInt(K.RewardedHints, value);
    }

    /// <summary>Hints the player holds.</summary>
    public static int HintCount
    {
        get => PlayerPrefs.GetInt(K.StartHints, 1);
        set => PlayerPrefs.SetInt(K.StartHints, value);
    }

    /// <summary>Seconds in the background after which a game goes back to the menu.</summary>
    public static int GameWaitInBackToMenu
    {
        get => PlayerPrefs.GetInt(K.GameTimeBackToMenu, 900);
        set => PlayerPrefs.SetInt(K.GameTimeBackToMenu, value);
    }

    /// <summary>
    /// Reads true until false is written, so whoever handles the first download has to clear it.
    /// Its key text speaks of a first launch.
    /// </summary>
    public static bool IsFirstConfigDownload
    {
        get => PlayerPrefsWrapper.GetBool(K.IsFirstLaunchGame, true);
        set => PlayerPrefsWrapper.SetBool(K.IsFirstLaunchGame, value);
    }

    /// <summary>A game is in progress.</summary>
    public static bool IsNeedLoadGame
    {
        get => PlayerPrefsWrapper.GetBool(K.IsContinueGame, false);
        set => PlayerPrefsWrapper.SetBool(K.IsContinueGame, value);
    }

    public static int LevelId
    {
        get => PlayerPrefs.GetInt(K.SavedLevelId, 0);
        set => PlayerPrefs.SetInt(K.SavedLevelId, value);
    }

    public static GameModeType GameModeType
    {
        get => (GameModeType)PlayerPrefs.GetInt(K.GameModeType, (int)GameModeType.Line);
        set => PlayerPrefs.SetInt(K.GameModeType, (int)value);
    }

    /// <summary>
    /// Both the number of saved words and the index the next one gets. Setting it to 0 starts a new
    /// list without deleting old entries; later saves overwrite them from index 0.
    /// </summary>
    public static int SaveWordCount
    {
        get => PlayerPrefs.GetInt(K.SavedWordCount, 0);
        set => PlayerPrefs.SetInt(K.SavedWordCount, value);
    }

    /// <summary>Seconds played in the saved game.</summary>
    public static int TotalGameTime
    {
        get => PlayerPrefs.GetInt(K.TotalInGameTime, 0);
        // The one setter here that calls SetIntLater instead of SetInt, so do not rely on the
        // immediate write that the class summary describes.
        set => PlayerPrefs.SetIntLater(K.TotalInGameTime, value);
    }

    public static bool IsLastGameWithTimer
    {
        get => PlayerPrefsWrapper.GetBool(K.IsGameWithTimer, false);
        set => PlayerPrefsWrapper.SetBool(K.IsGameWithTimer, value);
    }

    public static int LevelMode
    {
        get => PlayerPrefs.GetInt(K.GameLevelMode, 1);
        set => PlayerPrefs.SetInt(K.GameLevelMode, value);
    }

    public static bool IsLanguageChoose
    {
        get => PlayerPrefsWrapper.GetBool(K.IsLanguageChoose, false);
        set => PlayerPrefsWrapper.SetBool(K.IsLanguageChoose, value);
    }

    public static string CurrentLangugae
    {
        get => PlayerPrefs.GetString(K.CurrentLanguage, "en");
        set => PlayerPrefs.SetString(K.CurrentLanguage, value);
    }

    public static bool IsABCountDown2
    {
        get => PlayerPrefsWrapper.GetBool(K.AbCountDown2, false);
        set => PlayerPrefsWrapper.SetBool(K.AbCountDown2, value);
    }

    public static string AdaptiveSegment
    {
        get => PlayerPrefs.GetString(K.AdaptiveSegment, "mediumSegment");
        set => PlayerPrefs.SetString(K.AdaptiveSegment, value);
    }

    /// <summary>Read rounded to one decimal, halves to even.</summary>
    public static float AdaptiveWord_level_1s
    {
        // Rounding happens on reading only, and the stored number keeps its full precision. A
        // stored 0.25 reads as 0.2 and a stored 0.75 as 0.8, since a tie goes to the even digit.
        get => OneDecimal(PlayerPrefs.GetFloat(K.AdaptiveWordLevel1s, 0f));
        set => PlayerPrefs.SetFloat(K.AdaptiveWordLevel1s, value);
    }

    /// <summary>Read rounded to one decimal, halves to even.</summary>
    public static float AdaptiveWord_levels_1s
    {
        get => OneDecimal(PlayerPrefs.GetFloat(K.AdaptiveWordLevels1s, 0f));
        set => PlayerPrefs.SetFloat(K.AdaptiveWordLevels1s, value);
    }

    public static int AdaptiveSegment_def_levels
    {
        get => PlayerPrefs.GetInt(K.AdaptiveSegmentDefLevels, 0);
        set => PlayerPrefs.SetInt(K.AdaptiveSegmentDefLevels, value);
    }

    public static int AdaptiveIs_changed_level
    {
        get => PlayerPrefs.GetInt(K.AdaptiveIsChangedLevel, 0);
        set => PlayerPrefs.SetInt(K.AdaptiveIsChangedLevel, value);
    }

    public static int AdaptiveChanged_level
    {
        get => PlayerPrefs.GetInt(K.AdaptiveChangedLevel, 0);
        set => PlayerPrefs.SetInt(K.AdaptiveChangedLevel, value);
    }

    public static string AdaptiveChanged_feature
    {
        get => PlayerPrefs.GetString(K.AdaptiveChangedFeature, "");
        set => PlayerPrefs.SetString(K.AdaptiveChangedFeature, value);
    }

    public static string AdaptiveTimer_changed
    {
        // Kept as text, so the default is the string "0" and comparisons must be with strings.
        get => PlayerPrefs.GetString(K.AdaptiveTimerChanged, "0");
        set => PlayerPrefs.SetString(K.AdaptiveTimerChanged, value);
    }

    public static int AdaptiveWord_number
    {
        get => PlayerPrefs.GetInt(K.AdaptiveWordNumber, 0);
        set => PlayerPrefs.SetInt(K.AdaptiveWordNumber, value);
    }

    public static int AdaptiveCountStatistics
    {
        get => PlayerPrefs.GetInt(K.AdaptiveCountStatistics, 0);
        set => PlayerPrefs.SetInt(K.AdaptiveCountStatistics, value);
    }

    public static int AdaptiveWaitCountLevel
    {
        get => PlayerPrefs.GetInt(K.AdaptiveWaitCountLevel, 0);
        set => PlayerPrefs.SetInt(K.AdaptiveWaitCountLevel, value);
    }

    /// <summary>Seconds added to the countdown of the current level.</summary>
    public static int TimerAddValue
    {
        get => PlayerPrefs.GetInt(K.TimerAddValue, 0);
        set => PlayerPrefs.SetInt(K.TimerAddValue, value);
    }

    /// <summary>The configured type, or the player's own choice when the configuration allows the timer.</summary>
    public static GameType GetGameType()
    {
        // Only a configured Timer lets the player's choice through. Configured Timer with
        // preferred Classic gives Classic, while configured Mixed with preferred Classic gives
        // Mixed. With neither stored, both default to Timer.
        GameType configured = ConfigGameType;
        return configured == GameType.Timer ? PlayerPreferredGameType : configured;
    }

    /// <summary>
    /// Applies the stored choice to the screen without writing anything.
    /// </summary>
    public static void ResetAutoLock() => ScreenSleep.timeout = SleepTimeoutFor(IsAutoLockEnabled);

    /// <summary>
    /// Hands the screen timeout back to the system but leaves the stored choice alone, so
    /// ResetAutoLock can bring it back.
    /// </summary>
    public static void DefaultAutoLock() => ScreenSleep.timeout = SleepSetting.SystemSetting;

    /// <summary>The level number shown to the player: the stored line level plus 1.</summary>
    public static int GetCurrentLineLevel() => PlayerPrefs.GetInt(K.CurrentLineLevel, 0) + 1;

    /// <summary>
    /// Takes the stored, zero-based level, not the number shown to the player: storing 4 makes
    /// GetCurrentLineLevel return 5.
    /// </summary>
    public static void SetCurrentLineLevel(int level) => PlayerPrefs.SetInt(K.CurrentLineLevel, level);

    /// <summary>
    /// Adds one without showing it, because the getter already returns the stored level plus 1.
    /// With 4 stored it returns 5, which is stored, and the player then sees 6. Changing the
    /// getter's offset would break this step.
    /// </summary>
    public static void IncrementCurrentLineLevel() => SetCurrentLineLevel(GetCurrentLineLevel());

    public static void SetSaveWord(string word)
    {
        int index = SaveWordCount;
        // The word is written before the count, so the count never covers an entry that has not
        // been set. With a count of 2, the word goes under "SavedWord_2" and the count becomes 3.
        PlayerPrefs.SetString(SaveWordKey(index), word);
        SaveWordCount = index + 1;
    }

    /// <summary>
    /// Gives an empty string for an index with no entry. The index is not checked against
    /// SaveWordCount, and entries beyond a lowered count still exist, so callers should stop at the
    /// count.
    /// </summary>
    public static string GetSaveWord(int index) => PlayerPrefs.GetString(SaveWordKey(index), "");

    /// <summary>
    /// Each mode has its own entry, starting at 500 for Line and 100 for the others until
    /// SetCircleLevelId writes one. The enum member's name is part of the key, so renaming a member
    /// loses its stored id.
    /// </summary>
    public static int GetCircleLevelId(GameModeType mode) =>
        PlayerPrefs.GetInt(K.CircleLevelIdPrefix + mode, mode == GameModeType.Line ? 500 : 100);

    public static void SetCircleLevelId(int id, GameModeType mode) => PlayerPrefs.SetInt(K.CircleLevelIdPrefix + mode, id);

    /// <summary>
    /// Used for both saving and reading, so the keys cannot drift apart; invariant formatting keeps
    /// them the same under every culture.
    /// </summary>
    private static string SaveWordKey(int index) => K.SavedWordPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Shared by the setter and ResetAutoLock, so both treat the flag alike: true keeps the screen
    /// awake and false leaves it to the system.
    /// </summary>
    private static int SleepTimeoutFor(bool autoLockEnabled) =>
        autoLockEnabled ? SleepSetting.NeverSleep : SleepSetting.SystemSetting;

    // Rounded as the stored value is, so 2.35f (a little below 2.35) gives 2.3.
    private static float OneDecimal(float value) => (float)Math.Round(value, 1, MidpointRounding.ToEven);

    // Handlers belong to one engine run: a second engine in the process starts with none.
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    /// <summary>
    /// Both delegates are null until something subscribes, which is why they are raised with a
    /// null-conditional call.
    /// </summary>
    private sealed class RunState
    {
        public Action<bool>? OnChangeSound;
        public Action? TutorialFinished;
    }
}
