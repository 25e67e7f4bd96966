/*
 * Checks the analytics events by name, parameters and order. One test plays a won level through
 * AnalyticsManager and compares the resulting file line by line. Another sends events singly and
 * reads the plugin call behind each. The last passes modes outside the enum and expects a refusal
 * with nothing sent. AnalyticsManager is static and its countAddTime outlives a test, so tests
 * that report it set it to zero first.
 */
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Analytics;
using Xunit;
using Mode = Quillmarsh.AnalyticsManager.AnalyticsGameMode;

namespace Quillmarsh.Tests;

public sealed class AnalyticsManagerTests
{
    [Fact]
    public void A_won_line_level_writes_its_events_in_order_to_the_analytics_file()
    {
        using var game = new PluginGame(MessageDelivery.PluginThread);
        PlayerPrefsManager.AdaptiveSegment = "hardSegment";
        // The two averages are reported with one decimal: 3.25 appears as 3.2 and 2.35 as 2.3.
        PlayerPrefsManager.AdaptiveWord_level_1s = 3.25f;
        PlayerPrefsManager.AdaptiveWord_levels_1s = 2.35f;
        // This value appears as is_changed_level in the finish event alone; the separate
        // changed_level field stays 0 in both the start and the finish event.
        PlayerPrefsManager.AdaptiveIs_changed_level = 1;
        PlayerPrefsManager.AdaptiveChanged_feature = "timer";
        PlayerPrefsManager.SetCurrentLineLevel(16);
        // Chosen for a win count of 10. The repeated 10 must give a single solved10, and 20 is not
        // reached. Of the intervals, 5 divides 10 and gives every5game, 3 does not, and 0 must be
        // skipped without a division by zero.
        var milestones = new AnalyticEvents { CompleteLevelsCount = [10, 10, 20], EveryWinLevelsCount = [0, 5, 3] };

        // Static state left by an earlier test would otherwise show up as second_chance in the
        // finish event.
        AnalyticsManager.countAddTime = 0;
        // Sends no event itself. The value becomes the game_id that follows every line below, so
        // it has to be set before the first event.
        AnalyticsManager.SetCommonParam("17");
        AnalyticsManager.StartGame(17, GameConsts.Screens.MenuScreen, false, Mode.Standart, GameType.Timer);
        AnalyticsManager.TryLevel(17, Mode.Standart);
        AnalyticsManager.WordChecked(17, 1, 2, Mode.Standart);
        AnalyticsManager.UseHint(17, Mode.Standart);
        // One call, two events: the toolbar press and then the opened pause screen. Unpausing
        // writes a single line.
        AnalyticsManager.GamePauseCLick();
        AnalyticsManager.GameUnpauseCLick();
        // Counts one granted extra time, which the finish event reports as second_chance 1.
        AnalyticsManager.countAddTime++;
        AnalyticsManager.LastWordChecked(17, 2, Mode.Standart);
        // Writes both g_finish_anyGame and win_screen_shown. The 44 seconds appear exactly as
        // time_1s and rounded down to a multiple of 15 as time_15s: 44 / 15 gives 2 whole steps,
        // so 30.
        AnalyticsManager.OpenWinScreen(17, 2, 44, 1, Mode.Standart, GameType.Timer, 2, 9);
        AnalyticsManager.SendWinMilestones(milestones, 10);

        const string props = ",\"properties\":{\"game_id\":\"17\"}}";
        // Shared by the start and finish events, which must report the same adaptive values.
        const string adaptive = "\"segment\":\"hardSegment\",\"word_level_1s\":3.2,\"word_levels_1s\":2.3,\"segment_def_levels\":0,";
        const string changes = "\"changed_level\":0,\"changed_feature\":\"timer\",\"timer_changed\":\"0\",\"word_number\":0";
        // The ten calls that send events produce twelve lines, since pausing and opening the win
        // screen write two each and the milestones two more. The file is read while the game is
        // still alive, so events must reach the disk without waiting for disposal.
        Assert.Equal(
            [
                "{\"event\":\"g_start_anyGame\",\"params\":{\"levelId\":17,\"from\":\"MenuScreen\",\"status\":\"new\",\"cnt\":17,\"game_mode\":\"standart\",\"type\":\"Timer\"," + adaptive + changes + "}" + props,
                "{\"event\":\"g_attempt\",\"params\":{\"levelId\":17,\"game_mode\":\"standart\"}" + props,
                "{\"event\":\"g_word_checked\",\"params\":{\"levelId\":17,\"number\":1,\"wordsTotal\":2,\"game_mode\":\"standart\"}" + props,
                "{\"event\":\"g_hint\",\"params\":{\"levelId\":17,\"game_mode\":\"standart\"}" + props,
                "{\"event\":\"g_toolbar_pauseOn\",\"params\":{}" + props,
                "{\"event\":\"g_pause_screen_opened\",\"params\":{}" + props,
                "{\"event\":\"g_toolbar_pauseOff\",\"params\":{}" + props,
                "{\"event\":\"g_lastWord_checked\",\"params\":{\"levelId\":17,\"number\":2,\"game_mode\":\"standart\"}" + props,
                "{\"event\":\"g_finish_anyGame\",\"params\":{\"levelId\":17,\"time_15s\":30,\"time_1s\":44,\"hints\":1,\"game_mode\":\"standart\",\"cnt\":17,\"type\":\"Timer\",\"second_chance\":1,\"count_words\":2,\"count_letters\":9," + adaptive + "\"is_changed_level\":1," + changes + "}" + props,
                "{\"event\":\"win_screen_shown\",\"params\":{\"levelId\":17,\"wordsCount\":2,\"time_15s\":30,\"time_1s\":44,\"hints\":1,\"game_mode\":\"standart\"}" + props,
                "{\"event\":\"solved10\",\"params\":{}" + props,
                "{\"event\":\"every5game\",\"params\":{}" + props,
            ],
            File.ReadAllLines(Path.Combine(DataPaths.Persistent, AnalyticsSink.FileName)));
    }

    /// <summary>
    /// Holds a call, the event name and the exact JSON. Times are rounded down to their step: 9
    /// seconds give time_5s 5, 64 give 60 and 12 give 10. Percentages ending in a half go to the
    /// even neighbour: 12.5 becomes 12, 13.5 becomes 14 and 66.5 becomes 66. A finished daily game
    /// reports words_found 100, while a quit one reports the share passed in. Custom parameters
    /// keep insertion order, b before a.
    /// </summary>
    public static TheoryData<Action, string, string> Events => new()
    {
        { () => AnalyticsManager.MatrixWinCount(25), "solved25", "{}" },
        { () => AnalyticsManager.EveryWinCount(5), "every5game", "{}" },
        { () => AnalyticsManager.SendCustomEvent("options_rate"), "options_rate", "{}" },
        { () => AnalyticsManager.SendCustomEvent("custom", new Dictionary<string, string> { ["b"] = "2", ["a"] = "1" }), "custom", "{\"b\":\"2\",\"a\":\"1\"}" },
        { () => AnalyticsManager.WinScreenButtonClick("next", Mode.Dc), "win_screen_action", "{\"action\":\"next\",\"game_mode\":\"dc\"}" },
        { () => AnalyticsManager.MenuBannerClick("daily", false), "main_screen_banner_click", "{\"type\":\"daily\",\"state\":\"completed\"}" },
        { () => AnalyticsManager.UseUnavailableHint(4, true, Mode.Tdg), "g_hint_add", "{\"levelId\":4,\"video\":\"yes\",\"game_mode\":\"tdg\"}" },
        { () => AnalyticsManager.RewardedStartWatch(4, Mode.Standart), "g_hint_rewarded_watch", "{\"levelId\":4,\"game_mode\":\"standart\"}" },
        { () => AnalyticsManager.RewardedEndWatch(4, Mode.Standart), "g_hint_rewarded_watched", "{\"levelId\":4,\"game_mode\":\"standart\"}" },
        { () => AnalyticsManager.RewardedCanceled(4, Mode.Standart), "g_hint_rewarded_canceled", "{\"levelId\":4,\"game_mode\":\"standart\"}" },
        { AnalyticsManager.GameOverShow, "game_over_popup_shown", "{}" },
        { AnalyticsManager.LosePopupRestartClick, "game_over_restart_tap", "{}" },
        { () => AnalyticsManager.LosePopupGetTimeClick(false), "game_over_second_chance_tap", "{\"video_ready\":\"no\"}" },
        { AnalyticsManager.LosePopupGetRewarded, "second_chance_got", "{}" },
        { () => AnalyticsManager.IsTutorialSkip(true, 2, 31), "tutorial_first_play_skip", "{\"step\":2,\"time_1s\":31}" },
        { () => AnalyticsManager.IsTutorialSkip(false, 2, 31), "tutorial_more_skip", "{\"step\":2,\"time_1s\":31}" },
        { () => AnalyticsManager.TutorialNextStep(true, 1, 5), "tutorial_first_play_opened", "{\"step\":1,\"time_1s\":5}" },
        { () => AnalyticsManager.TutorialNextStep(false, 1, 5), "tutorial_more_opened", "{\"step\":1,\"time_1s\":5}" },
        { () => AnalyticsManager.TutorialComplete(true), "tutorial_first_play_completed", "{}" },
        { () => AnalyticsManager.TutorialComplete(false), "tutorial_more_completed", "{}" },
        { AnalyticsManager.SettingsOpened, "moreScreen_opened", "{}" },
        { () => AnalyticsManager.SettingsActions(AnalyticsManager.AnalyticsSettingsAction.privacy_preferences), "moreScreen_action", "{\"action\":\"privacy_preferences\"}" },
        { () => AnalyticsManager.SettingsActions("sound_off"), "moreScreen_action", "{\"action\":\"sound_off\"}" },
        { () => AnalyticsManager.PauseActions("resume"), "g_pause_screen_action", "{\"action\":\"resume\"}" },
        { () => AnalyticsManager.BackOpenedInGame(Mode.Tdg), "g_toolbar_back", "{\"game_mode\":\"tdg\"}" },
        { () => AnalyticsManager.PushClick(3, "Come back"), "local_push_opened", "{\"day\":3,\"text\":\"Come back\"}" },
        { () => AnalyticsManager.GameHandledException("start", GameHandledReason.no_data, "level"), "game_handled_exception", "{\"module\":\"game\",\"source\":\"start\",\"reason\":\"no_data\",\"object\":\"level\"}" },
        {
            () => AnalyticsManager.DCGameFinish(true, 0, false, -1, true, 12.5f, 9, 2, 13.5f),
            "dc_game_finish",
            "{\"day\":\"current\",\"dayDif\":0,\"month\":\"past\",\"monthDif\":-1,\"state\":\"new\",\"progress\":12,\"available\":14,\"userLvl\":\"\",\"time_5s\":5,\"hints\":2,\"words_found\":100,\"second_chance\":0}"
        },
        {
            () => AnalyticsManager.DCGameQuit(false, -3, true, 0, false, 40f, 64, 0, 66.5f, 100f),
            "g_dc_game_quit",
            "{\"day\":\"past\",\"dayDif\":-3,\"month\":\"current\",\"monthDif\":0,\"state\":\"completed\",\"progress\":40,\"available\":100,\"userLvl\":\"\",\"time_5s\":60,\"hints\":0,\"words_found\":66,\"second_chance\":0}"
        },
        { () => AnalyticsManager.DCGameOverPopupShow(8, "Hard", 12, true, 2), "g_dc_game_over_popup_shown", "{\"cnt\":2,\"levelId\":8,\"difficulty\":\"Hard\",\"time_5s\":10,\"rewarded\":\"available\"}" },
        { () => AnalyticsManager.DCGameOverPopupShowACtions(8, "watch", "Hard", 12, false, 1), "g_dc_game_over_popup_action", "{\"cnt\":1,\"levelId\":8,\"action\":\"watch\",\"difficulty\":\"Hard\",\"time_1s\":12,\"rewarded\":\"not_available\"}" },
        { () => AnalyticsManager.DCTimeAdded(8, "Hard", 1), "g_dc_game_over_time_granted", "{\"cnt\":1,\"levelId\":8,\"difficulty\":\"Hard\"}" },
        { () => AnalyticsManager.DCTabBarClick("calendar"), "tab_bar_click", "{\"section\":\"calendar\"}" },
    };

    /// <summary>
    /// The rows hold delegates, so an event is sent when the test body invokes its row and not
    /// while the table is built.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_has_its_name_and_its_parameters_in_order(Action send, string name, string json)
    {
        using var game = new PluginGame();
        // The daily game rows expect second_chance 0, which comes from this static counter.
        AnalyticsManager.countAddTime = 0;

        send();

        // Single fails on a missing event and also on an extra one, so a method that starts
        // sending two events breaks its row.
        PluginCall call = Assert.Single(game.CallsOf("AnalyticsSendEvent"));
        // The JSON is compared as text, so the order of the parameters counts and so does their
        // type: 2 and \"2\" differ.
        Assert.Equal((name, json), ((string)call.Args[0]!, (string)call.Args[1]!));
    }

    /// <summary>
    /// A cast lets any integer into an enum variable, so these rows go beyond the known modes on
    /// both sides, with -1 below and 3 and 7 above.
    /// </summary>
    public static TheoryData<Action> UnknownModes => new()
    {
        () => AnalyticsManager.OpenWinScreen(1, 2, 3, 0, (Mode)3, GameType.Classic, 2, 8),
        () => AnalyticsManager.StartGame(1, GameConsts.Screens.WinScreen, true, (Mode)(-1), GameType.Classic),
        () => AnalyticsManager.TryLevel(1, (Mode)7),
    };

    [Theory]
    [MemberData(nameof(UnknownModes))]
    public void An_unknown_game_mode_is_refused_before_anything_is_sent(Action send)
    {
        using var game = new PluginGame();

        // The parameter name is checked so that an out-of-range error about some other argument
        // does not pass for the refusal of the mode.
        Assert.Equal("mode", Assert.Throws<ArgumentOutOfRangeException>(send).ParamName);
        // The mode has to be checked before the first send. OpenWinScreen writes two events, so a
        // late check could leave half of them behind.
        Assert.Empty(game.CallsOf("AnalyticsSendEvent"));
    }
}
