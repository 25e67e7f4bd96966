/*
 * Holds the key strings under which PlayerPrefsManager and PlayerPrefsManagerDC read and write
 * settings. The strings, not the constant names, identify the saved data: a constant can be
 * renamed freely, but a changed string makes its setting read as the default again. Two of them
 * are prefixes that PlayerPrefsManager completes with an index or a mode.
 */
namespace Quillmarsh;

/// <summary>The texts of the game's stored-setting keys.</summary>
public static class PlayerPrefsKeys
{
    public const string SoundSettingStateKey = "SoundSettingState";
    public const string VibrationSettingStateKey = "VibrationSettingState";
    public const string AutoLockSettingStateKey = "AutoLockSettingState";
    public const string ZendeskShowNewMessageButton = "ZendeskShowNewMessageButton";
    public const string StatsWhatsNewShown = "StatsWhatsNewShown";
    public const string SessionCount = "SessionCount";
    public const string WinMatrix = "WinMatrix";
    /// <summary>
    /// The text ends in "Cont", unlike the constant's name; it must stay so, or the saved count is
    /// no longer found. The same goes for the other texts that differ from their constants.
    /// </summary>
    public const string NewGameStartCount = "NewGameStartCont";
    public const string NewLineGameStartCount = "NewLineGameStartCont";
    public const string IsFirstTutorCompleteSession = "IsTutorComplete";
    public const string IsTutorStarted = "IsTutorStarted";
    public const string IsGameTutorialShow = "Is_game_tutorial_show";
    public const string DcIsGameTutorialShow = "dc_is_game_tutorial_show";
    /// <summary>
    /// Holds a GameType number, although IsTimerEnabled also reads it as a boolean.
    /// </summary>
    public const string TimerOn = "timer_on";
    public const string PlayerPreferredGameType = "PlayerPreferredGameTypeKey";
    public const string TimerShow = "timer_show";
    public const string TimerValue = "timer_value";
    public const string RewardedHints = "rewarded_hints";
    /// <summary>
    /// Backs HintCount, the hints held now, so it changes during play and is not just a starting
    /// amount.
    /// </summary>
    public const string StartHints = "start_hints";
    public const string GameTimeBackToMenu = "game_time_back_to_menu";
    public const string DcTimeHard = "dc_time_hard";
    public const string IsFirstLaunchGame = "If_first_lounch_Game";
    public const string IsContinueGame = "IsContinueGame";
    public const string SavedLevelId = "SavedLevelID";
    public const string GameModeType = "GameModeType";
    public const string SavedWordCount = "SavedWordCount";
    /// <summary>
    /// Completed with the word's zero-based index, so the first saved word is under "SavedWord_0".
    /// </summary>
    public const string SavedWordPrefix = "SavedWord_";
    public const string TotalInGameTime = "Totoal_In_Game_Time";
    public const string IsGameWithTimer = "IsGameWithTimer";
    public const string CurrentLineLevel = "CurrentLineLevel";
    /// <summary>
    /// Completed with the GameModeType member's name, as in "CircleLevelIdLine".
    /// </summary>
    public const string CircleLevelIdPrefix = "CircleLevelId";
    public const string GameLevelMode = "game_level_mode";
    public const string IsLanguageChoose = "IsLanguageChoose";
    public const string CurrentLanguage = "CurrentLanguage";
    public const string AbCountDown2 = "ab_countdown2";
    public const string AdaptiveSegment = "adaptive_segment";
    public const string AdaptiveWordLevel1s = "adaptive_word_level_1s";
    public const string AdaptiveWordLevels1s = "adaptive_word_levels_1s";
    public const string AdaptiveSegmentDefLevels = "adaptive_segment_def_levels";
    public const string AdaptiveIsChangedLevel = "adaptive_is_changed_level";
    public const string AdaptiveChangedLevel = "adaptive_changed_level";
    public const string AdaptiveChangedFeature = "adaptive_changed_feature";
    public const string AdaptiveTimerChanged = "adaptive_timer_changed";
    public const string AdaptiveWordNumber = "adaptive_word_number";
    public const string AdaptiveCountStatistics = "adaptiveCountStatistics";
    public const string AdaptiveWaitCountLevel = "adaptiveWaitCountLevel";
    public const string TimerAddValue = "Timer_Add_Value";
}
