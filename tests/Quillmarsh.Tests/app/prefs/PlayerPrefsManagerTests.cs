/*
 * Pins how the game's preferences are stored: the key, the default and the stored form of each
 * value, and the rules for values derived from others. The tests write through PlayerPrefs and
 * read through the properties, or the other way round, so a key changed on one side fails. Two
 * tables of keys and delegates feed the theories, and each test creates its own HeadlessGame
 * before it touches a preference.
 */
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class PlayerPrefsManagerTests
{
    /// <summary>
    /// Each row holds a key, a getter and the default. The getter is a delegate because the table
    /// is built outside the test's HeadlessGame, where a direct read would come too early. The type
    /// of the default matters as well: it decides how the test stores its value, so a float
    /// preference needs 0f and not 0.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Defaults => new()
    {
        { "SoundSettingState", () => PlayerPrefsManager.IsSoundEnabled, true },
        { "VibrationSettingState", () => PlayerPrefsManager.IsVibrationEnable, true },
        { "AutoLockSettingState", () => PlayerPrefsManager.IsAutoLockEnabled, true },
        { "ZendeskShowNewMessageButton", () => PlayerPrefsManager.IsNewMessageButtonShow, false },
        { "StatsWhatsNewShown", () => PlayerPrefsManager.IsStatsWhatsNewShown, false },
        { "SessionCount", () => PlayerPrefsManager.SessionCount, 0 },
        { "WinMatrix", () => PlayerPrefsManager.WinMatrixCount, 0 },
        { "NewGameStartCont", () => PlayerPrefsManager.NewGameStart, 0 },
        { "IsTutorComplete", () => PlayerPrefsManager.IsFirstTutorCompleteSession, false },
        { "IsTutorStarted", () => PlayerPrefsManager.IsTutorStarted, false },
        { "Is_game_tutorial_show", () => PlayerPrefsManager.IsGameTutorialShown, false },
        { "dc_is_game_tutorial_show", () => PlayerPrefsManagerDC.IsGameTutorialShow, true },
        { "timer_on", () => PlayerPrefsManager.ConfigGameType, GameType.Timer },
        { "PlayerPreferredGameTypeKey", () => PlayerPrefsManager.PlayerPreferredGameType, GameType.Timer },
        { "timer_value", () => PlayerPrefsManager.TimerValue, 120 },
        { "rewarded_hints", () => PlayerPrefsManager.AddedRewardedHintCount, 1 },
        { "start_hints", () => PlayerPrefsManager.HintCount, 1 },
        { "game_time_back_to_menu", () => PlayerPrefsManager.GameWaitInBackToMenu, 900 },
        { "dc_time_hard", () => PlayerPrefsManagerDC.TimePerWordHard, 35 },
        { "If_first_lounch_Game", () => PlayerPrefsManager.IsFirstConfigDownload, true },
        { "IsContinueGame", () => PlayerPrefsManager.IsNeedLoadGame, false },
        { "SavedLevelID", () => PlayerPrefsManager.LevelId, 0 },
        { "GameModeType", () => PlayerPrefsManager.GameModeType, GameModeType.Line },
        { "SavedWordCount", () => PlayerPrefsManager.SaveWordCount, 0 },
        { "Totoal_In_Game_Time", () => PlayerPrefsManager.TotalGameTime, 0 },
        { "IsGameWithTimer", () => PlayerPrefsManager.IsLastGameWithTimer, false },
        { "game_level_mode", () => PlayerPrefsManager.LevelMode, 1 },
        { "IsLanguageChoose", () => PlayerPrefsManager.IsLanguageChoose, false },
        { "CurrentLanguage", () => PlayerPrefsManager.CurrentLangugae, "en" },
        { "ab_countdown2", () => PlayerPrefsManager.IsABCountDown2, false },
        { "adaptive_segment", () => PlayerPrefsManager.AdaptiveSegment, "mediumSegment" },
        { "adaptive_word_level_1s", () => PlayerPrefsManager.AdaptiveWord_level_1s, 0f },
        { "adaptive_word_levels_1s", () => PlayerPrefsManager.AdaptiveWord_levels_1s, 0f },
        { "adaptive_segment_def_levels", () => PlayerPrefsManager.AdaptiveSegment_def_levels, 0 },
        { "adaptive_is_changed_level", () => PlayerPrefsManager.AdaptiveIs_changed_level, 0 },
        { "adaptive_changed_level", () => PlayerPrefsManager.AdaptiveChanged_level, 0 },
        { "adaptive_changed_feature", () => PlayerPrefsManager.AdaptiveChanged_feature, "" },
        { "adaptive_timer_changed", () => PlayerPrefsManager.AdaptiveTimer_changed, "0" },
        { "adaptive_word_number", () => PlayerPrefsManager.AdaptiveWord_number, 0 },
        { "adaptiveCountStatistics", () => PlayerPrefsManager.AdaptiveCountStatistics, 0 },
        { "adaptiveWaitCountLevel", () => PlayerPrefsManager.AdaptiveWaitCountLevel, 0 },
        { "Timer_Add_Value", () => PlayerPrefsManager.TimerAddValue, 0 },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void A_fresh_install_reads_each_default_and_a_stored_value_under_its_key_is_read_back(string key, Func<object> read, object expected)
    {
        using var game = new HeadlessGame();
        // Nothing has been written yet, so this reads the default.
        Assert.Equal(expected, read());

        object stored;
        // Picks the PlayerPrefs call by the type of the default. Bools and enums have no storage
        // type of their own and go in as ints.
        switch (expected)
        {
            case bool flag:
                // Stores the opposite of the default: a default of true stores 0 and must read
                // back as false. A getter that looked under another key would still return true.
                PlayerPrefs.SetInt(key, flag ? 0 : 1);
                stored = !flag;
                break;
            case string:
                PlayerPrefs.SetString(key, "stored");
                stored = "stored";
                break;
            case float:
                // 2.5 has a single decimal, so it also passes unchanged through the adaptive
                // getters that round to one decimal.
                PlayerPrefs.SetFloat(key, 2.5f);
                stored = 2.5f;
                break;
            default:
                PlayerPrefs.SetInt(key, 3);
                // None of the int defaults in the table is 3, so reading it back proves the key
                // was used. For an enum the number is turned into that enum's type, as the getter
                // returns the enum and not an int.
                stored = expected is Enum ? Enum.ToObject(expected.GetType(), 3) : 3;
                break;
        }

        Assert.Equal(stored, read());
    }

    /// <summary>
    /// Pairs each key with a setter, again as a delegate so that the write happens inside the
    /// test's own game.
    /// </summary>
    public static TheoryData<string, Action<bool>> Switches => new()
    {
        { "SoundSettingState", v => PlayerPrefsManager.IsSoundEnabled = v },
        { "VibrationSettingState", v => PlayerPrefsManager.IsVibrationEnable = v },
        { "AutoLockSettingState", v => PlayerPrefsManager.IsAutoLockEnabled = v },
        { "IsTutorComplete", v => PlayerPrefsManager.IsFirstTutorCompleteSession = v },
        { "IsContinueGame", v => PlayerPrefsManager.IsNeedLoadGame = v },
        { "dc_is_game_tutorial_show", v => PlayerPrefsManagerDC.IsGameTutorialShow = v },
        { "If_first_lounch_Game", v => PlayerPrefsManager.IsFirstConfigDownload = v },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Switches_are_stored_as_one_and_zero(string key, Action<bool> write)
    {
        using var game = new HeadlessGame();

        write(true);
        // The fallback of -1 tells a missing key from a stored 0, which matters most for the check
        // after writing false.
        Assert.Equal(1, PlayerPrefs.GetInt(key, -1));
        write(false);
        Assert.Equal(0, PlayerPrefs.GetInt(key, -1));
    }

    [Theory]
    [InlineData(GameType.Timer, GameType.Classic, GameType.Classic)]
    [InlineData(GameType.Timer, GameType.OneWord, GameType.OneWord)]
    [InlineData(GameType.Mixed, GameType.Classic, GameType.Mixed)]
    [InlineData(GameType.Classic, GameType.Timer, GameType.Classic)]
    public void The_game_type_is_the_players_choice_only_where_the_configuration_allows_the_timer(GameType configured, GameType preferred, GameType expected)
    {
        // The preference counts only when the configured type is Timer: Timer with OneWord
        // preferred gives OneWord, but Mixed with Classic preferred stays Mixed, and Classic with
        // Timer preferred stays Classic.
        using var game = new HeadlessGame();
        PlayerPrefsManager.ConfigGameType = configured;
        PlayerPrefsManager.PlayerPreferredGameType = preferred;

        Assert.Equal(expected, PlayerPrefsManager.GameType);
        Assert.Equal(expected, GameManager.LineGameType);
        // Follows the configuration alone: with Timer configured it stays true even when the
        // player prefers Classic.
        Assert.Equal(configured != GameType.Classic, PlayerPrefsManager.IsTimerEnabled);
    }

    [Fact]
    public void Counters_and_levels_follow_their_rules()
    {
        using var game = new HeadlessGame();
        PlayerPrefsManager.NewGameStart = 7;
        // With no value of its own yet, the line counter reads the general one, here 7. Once 2 is
        // written it has its own.
        Assert.Equal(7, PlayerPrefsManager.NewLineGameStart);
        PlayerPrefsManager.NewLineGameStart = 2;
        Assert.Equal(2, PlayerPrefsManager.NewLineGameStart);

        Assert.Equal(1, PlayerPrefsManager.GetCurrentLineLevel());
        PlayerPrefsManager.IncrementCurrentLineLevel();
        Assert.Equal(2, PlayerPrefsManager.GetCurrentLineLevel());
        // The stored number is one less than the level: level 2 is kept as 1.
        Assert.Equal(1, PlayerPrefs.GetInt("CurrentLineLevel"));

        // With nothing stored, the starting id depends on the mode. A stored id goes under a key
        // that ends in the mode's name.
        Assert.Equal(500, PlayerPrefsManager.GetCircleLevelId(GameModeType.Line));
        Assert.Equal(100, PlayerPrefsManager.GetCircleLevelId(GameModeType.TodaysGoals));
        PlayerPrefsManager.SetCircleLevelId(612, GameModeType.Line);
        Assert.Equal(612, PlayerPrefs.GetInt("CircleLevelIdLine"));

        PlayerPrefsManager.SetSaveWord("quill");
        PlayerPrefsManager.SetSaveWord("marsh");
        // Each saved word goes to the next index and raises the count, so quill has index 0 and
        // marsh index 1. Index 2 is past the end and reads as an empty string.
        Assert.Equal(("quill", "marsh", "", 2), (PlayerPrefs.GetString("SavedWord_0"), PlayerPrefsManager.GetSaveWord(1), PlayerPrefsManager.GetSaveWord(2), PlayerPrefsManager.SaveWordCount));
    }

    [Theory]
    [InlineData(0.25f, 0.2f)]
    [InlineData(0.75f, 0.8f)]
    [InlineData(1.26f, 1.3f)]
    [InlineData(2.35f, 2.3f)]
    [InlineData(-0.04f, 0f)]
    public void Adaptive_seconds_are_read_rounded_to_one_decimal_halves_to_even(float stored, float expected)
    {
        using var game = new HeadlessGame();
        // 0.25 and 0.75 are exact in binary, so they are true halves and go to the even digit, 0.2
        // and 0.8. 2.35f is held as slightly less than 2.35, so it goes down to 2.3 without being
        // a half.
        PlayerPrefsManager.AdaptiveWord_level_1s = stored;
        PlayerPrefsManager.AdaptiveWord_levels_1s = stored;

        Assert.Equal(expected, PlayerPrefsManager.AdaptiveWord_level_1s);
        Assert.Equal(expected, PlayerPrefsManager.AdaptiveWord_levels_1s);
    }

    [Fact]
    public void Sound_and_tutorial_changes_are_announced_and_auto_lock_sets_the_screen_sleep()
    {
        using var game = new HeadlessGame();
        var sounds = new List<bool>();
        int finished = 0;
        Action<bool> onSound = sounds.Add;
        Action onFinished = () => finished++;
        // The events are static, so the finally block removes the handlers; otherwise changes in
        // later tests would still reach them.
        PlayerPrefsManager.OnChangeSound += onSound;
        PlayerPrefsManager.TutorialFinished += onFinished;
        try
        {
            PlayerPrefsManager.IsSoundEnabled = false;
            // Writing false must not announce an end; only the true that follows does, so the
            // count finishes at 1.
            PlayerPrefsManager.IsFirstTutorCompleteSession = false;
            PlayerPrefsManager.IsFirstTutorCompleteSession = true;

            // Switched on, this setting keeps the screen awake. DefaultAutoLock hands the timeout
            // back to the system while the preference stays on, and ResetAutoLock then applies
            // NeverSleep again.
            PlayerPrefsManager.IsAutoLockEnabled = true;
            Assert.Equal(SleepSetting.NeverSleep, ScreenSleep.timeout);
            PlayerPrefsManager.DefaultAutoLock();
            Assert.Equal(SleepSetting.SystemSetting, ScreenSleep.timeout);
            PlayerPrefsManager.ResetAutoLock();
            Assert.Equal(SleepSetting.NeverSleep, ScreenSleep.timeout);
            PlayerPrefsManager.IsAutoLockEnabled = false;
            Assert.Equal(SleepSetting.SystemSetting, ScreenSleep.timeout);
        }
        finally
        {
            PlayerPrefsManager.OnChangeSound -= onSound;
            PlayerPrefsManager.TutorialFinished -= onFinished;
        }

        Assert.Equal([false], sounds);
        Assert.Equal(1, finished);
    }
}
