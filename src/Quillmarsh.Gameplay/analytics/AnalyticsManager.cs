/*
 * Turns game moments into analytics events, each created by name, filled with parameters and sent
 * in the same call. Events with the same parameters share a private builder: LevelEvent,
 * TutorialEvent, DailyEvent, or Send for a bare name. The start and finish events also pass
 * through AddAdaptive, which reads the adaptive settings from PlayerPrefsManager at that moment,
 * so those must be up to date before the call. The one value kept here is countAddTime, which
 * callers set and the finish and daily events report.
 */
using Hostbridge;
using Talvonar.Analytics;

namespace Quillmarsh;

/// <summary>
/// The game's own analytics events: one method per event, each built and sent at once without consent
/// parameters. Event names and parameter keys are fixed texts.
/// </summary>
public static class AnalyticsManager
{
    /// <summary>Second chances granted in the current level.</summary>
    public static int countAddTime
    {
        // Nothing in this class resets the count, so the caller has to set it to 0 when a new
        // level begins.
        get => Run.CountAddTime;
        set => Run.CountAddTime = value;
    }

    /// <summary>
    /// Each member needs its own text in ModeText; a new member without one makes the events that
    /// report a mode throw.
    /// </summary>
    public enum AnalyticsGameMode
    {
        Standart = 0,
        Dc = 1,
        Tdg = 2,
    }

    /// <summary>
    /// The member names themselves are sent as the action text, so renaming one changes what
    /// analytics receives.
    /// </summary>
    public enum AnalyticsSettingsAction
    {
        privacy_right = 0,
        privacy_preferences = 1,
    }

    public static void SetCommonParam(string id) => TalvonarAnalytics.SetCommonParam("game_id", id);

    public static void MatrixWinCount(int count) => Send(string.Format("solved{0}", count));

    public static void EveryWinCount(int step) => Send(string.Format("every{0}game", step));

    /// <summary>
    /// The milestones of a new won-level count: "solved" once when any entry matches, then "every" for
    /// each step the count is a multiple of. A step of 0 or less never matches.
    /// </summary>
    public static void SendWinMilestones(AnalyticEvents events, int winCount)
    {
        // Checked before anything is sent, so a null argument produces no events at all.
        ArgumentNullException.ThrowIfNull(events);
        // Contains answers once however often the count is listed, so a duplicate entry cannot
        // send the event twice. With the default lists, 50 wins send "solved50", "every5game",
        // "every10game" and "every25game", in that order; 7 wins send nothing.
        if (events.CompleteLevelsCount.Contains(winCount))
        {
            MatrixWinCount(winCount);
        }

        foreach (int step in events.EveryWinLevelsCount)
        {
            // The test for a positive step comes first, because a remainder by 0 would throw. A
            // win count of 0 is a multiple of every positive step and would send them all, so
            // callers should pass a count that has just grown.
            if (step > 0 && winCount % step == 0)
            {
                EveryWinCount(step);
            }
        }
    }

    public static void SendCustomEvent(string name) => Send(name);

    public static void SendCustomEvent(string name, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        TalvonarAnalytics analytics = TalvonarAnalytics.Create(name);
        foreach (KeyValuePair<string, string> pair in parameters)
        {
            // The result is dropped here, so this relies on AddParam changing the event it is
            // called on. The pairs are added in the order the sequence yields them, and a null
            // sequence throws before the event is sent.
            analytics.AddParam(pair.Key, pair.Value);
        }

        analytics.Send(false);
    }

    public static void WinScreenButtonClick(string button, AnalyticsGameMode mode) =>
        TalvonarAnalytics.Create("win_screen_action")
            .AddParam("action", button)
            .AddParam("game_mode", ModeText(mode))
            .Send(false);

    public static void MenuBannerClick(string section, bool available) =>
        TalvonarAnalytics.Create("main_screen_banner_click")
            .AddParam("type", section)
            .AddParam("state", available ? "available" : "completed")
            .Send(false);

    public static void OpenWinScreen(int uid, int wordCount, int seconds, int hints, AnalyticsGameMode mode, GameType gameType, int words, int letters)
    {
        // Worked out once for both events and before either is built, so an unknown mode throws
        // with nothing sent.
        string modeText = ModeText(mode);
        TalvonarAnalytics finish = TalvonarAnalytics.Create("g_finish_anyGame")
            .AddParam("levelId", uid)
            .AddParam("time_15s", seconds / 15 * 15)
            .AddParam("time_1s", seconds)
            .AddParam("hints", hints)
            .AddParam("game_mode", modeText)
            .AddParam("cnt", PlayerPrefsManager.GetCurrentLineLevel())
            .AddParam("type", gameType.ToString())
            .AddParam("second_chance", countAddTime)
            .AddParam("count_words", words)
            .AddParam("count_letters", letters);
        // The finish event goes out before win_screen_shown. It carries the speed of the level
        // just won only if the adaptive logic has already recorded that win.
        AddAdaptive(finish, withChangedFlag: true).Send(false);

        TalvonarAnalytics.Create("win_screen_shown")
            .AddParam("levelId", uid)
            .AddParam("wordsCount", wordCount)
            .AddParam("time_15s", seconds / 15 * 15)
            .AddParam("time_1s", seconds)
            .AddParam("hints", hints)
            .AddParam("game_mode", modeText)
            .Send(false);
    }

    public static void StartGame(int levelId, GameConsts.Screens from, bool continued, AnalyticsGameMode mode, GameType gameType)
    {
        TalvonarAnalytics start = TalvonarAnalytics.Create("g_start_anyGame")
            .AddParam("levelId", levelId)
            .AddParam("from", from.ToString())
            .AddParam("status", continued ? "continued" : "new")
            .AddParam("cnt", PlayerPrefsManager.GetCurrentLineLevel())
            .AddParam("game_mode", ModeText(mode))
            .AddParam("type", gameType.ToString());
        // The start event leaves out is_changed_level, which only the finish event reports.
        // ApplyStartLevel has to run first, or the plan values still describe the level before.
        AddAdaptive(start, withChangedFlag: false).Send(false);
    }

    public static void TryLevel(int uid, AnalyticsGameMode mode) => LevelEvent("g_attempt", uid, mode);

    public static void WordChecked(int uid, int number, int total, AnalyticsGameMode mode) =>
        TalvonarAnalytics.Create("g_word_checked")
            .AddParam("levelId", uid)
            .AddParam("number", number)
            .AddParam("wordsTotal", total)
            .AddParam("game_mode", ModeText(mode))
            .Send(false);

    public static void LastWordChecked(int uid, int number, AnalyticsGameMode mode) =>
        TalvonarAnalytics.Create("g_lastWord_checked")
            .AddParam("levelId", uid)
            .AddParam("number", number)
            .AddParam("game_mode", ModeText(mode))
            .Send(false);

    public static void UseHint(int uid, AnalyticsGameMode mode) => LevelEvent("g_hint", uid, mode);

    /// <summary>
    /// The video parameter goes out as "yes" or "no", unlike the daily popup events, which use the
    /// words from Availability.
    /// </summary>
    public static void UseUnavailableHint(int uid, bool videoAvailable, AnalyticsGameMode mode) =>
        TalvonarAnalytics.Create("g_hint_add")
            .AddParam("levelId", uid)
            .AddParam("video", YesNo(videoAvailable))
            .AddParam("game_mode", ModeText(mode))
            .Send(false);

    public static void RewardedStartWatch(int uid, AnalyticsGameMode mode) => LevelEvent("g_hint_rewarded_watch", uid, mode);

    public static void RewardedEndWatch(int uid, AnalyticsGameMode mode) => LevelEvent("g_hint_rewarded_watched", uid, mode);

    public static void RewardedCanceled(int uid, AnalyticsGameMode mode) => LevelEvent("g_hint_rewarded_canceled", uid, mode);

    public static void GameOverShow() => Send("game_over_popup_shown");

    public static void LosePopupRestartClick() => Send("game_over_restart_tap");

    /// <summary>
    /// Reports the tap whether or not a video is ready; the second chance itself is reported by
    /// LosePopupGetRewarded.
    /// </summary>
    public static void LosePopupGetTimeClick(bool videoReady) =>
        TalvonarAnalytics.Create("game_over_second_chance_tap").AddParam("video_ready", YesNo(videoReady)).Send(false);

    public static void LosePopupGetRewarded() => Send("second_chance_got");

    /// <summary>
    /// The first play and later plays differ in the event name, not in a parameter, so every
    /// tutorial event needs a pair of names.
    /// </summary>
    public static void IsTutorialSkip(bool first, int step, int seconds) =>
        TutorialEvent(first ? "tutorial_first_play_skip" : "tutorial_more_skip", step, seconds);

    public static void TutorialNextStep(bool first, int step, int seconds) =>
        TutorialEvent(first ? "tutorial_first_play_opened" : "tutorial_more_opened", step, seconds);

    public static void TutorialComplete(bool first) => Send(first ? "tutorial_first_play_completed" : "tutorial_more_completed");

    public static void SettingsOpened() => Send("moreScreen_opened");

    /// <summary>
    /// Hands the member's name to the text overload, so both forms produce the same event.
    /// </summary>
    public static void SettingsActions(AnalyticsSettingsAction action) => SettingsActions(action.ToString());

    public static void SettingsActions(string action) =>
        TalvonarAnalytics.Create("moreScreen_action").AddParam("action", action).Send(false);

    public static void PauseActions(string action) =>
        TalvonarAnalytics.Create("g_pause_screen_action").AddParam("action", action).Send(false);

    public static void GamePauseCLick()
    {
        // One pause sends two events, the toolbar tap and then the opened screen. Resuming sends a
        // single one.
        Send("g_toolbar_pauseOn");
        Send("g_pause_screen_opened");
    }

    public static void GameUnpauseCLick() => Send("g_toolbar_pauseOff");

    public static void BackOpenedInGame(AnalyticsGameMode mode) =>
        TalvonarAnalytics.Create("g_toolbar_back").AddParam("game_mode", ModeText(mode)).Send(false);

    public static void PushClick(int day, string text) =>
        TalvonarAnalytics.Create("local_push_opened").AddParam("day", day).AddParam("text", text).Send(false);

    /// <summary>
    /// Passes straight to the library's own exception event, so none of the parameters used by the
    /// other events are added here.
    /// </summary>
    public static void GameHandledException(string source, GameHandledReason reason, string? obj = null, string? message = null) =>
        TalvonarAnalytics.GameHandledException(source, reason, obj, message);

    /// <summary>
    /// A finished daily game has found all its words, so words_found is a fixed 100, on the same
    /// percent scale that DCGameQuit rounds its value to.
    /// </summary>
    public static void DCGameFinish(bool currentDay, int dayDistance, bool currentMonth, int monthDistance, bool isNew, float monthProgress, int seconds, int hints, float available) =>
        DailyEvent("dc_game_finish", currentDay, dayDistance, currentMonth, monthDistance, isNew, monthProgress, seconds, hints, 100, available);

    public static void DCGameQuit(bool currentDay, int dayDistance, bool currentMonth, int monthDistance, bool isNew, float monthProgress, int seconds, int hints, float wordsFoundPercent, float available) =>
        DailyEvent("g_dc_game_quit", currentDay, dayDistance, currentMonth, monthDistance, isNew, monthProgress, seconds, hints, MathUtil.RoundToInt(wordsFoundPercent), available);

    public static void DCGameOverPopupShow(int levelId, string difficulty, int seconds, bool rewardedReady, int timesShown) =>
        TalvonarAnalytics.Create("g_dc_game_over_popup_shown")
            .AddParam("cnt", timesShown)
            .AddParam("levelId", levelId)
            .AddParam("difficulty", difficulty)
            .AddParam("time_5s", seconds / 5 * 5)
            .AddParam("rewarded", Availability(rewardedReady))
            .Send(false);

    public static void DCGameOverPopupShowACtions(int levelId, string action, string difficulty, int seconds, bool rewardedReady, int timesShown) =>
        TalvonarAnalytics.Create("g_dc_game_over_popup_action")
            .AddParam("cnt", timesShown)
            .AddParam("levelId", levelId)
            .AddParam("action", action)
            .AddParam("difficulty", difficulty)
            .AddParam("time_1s", seconds)
            .AddParam("rewarded", Availability(rewardedReady))
            .Send(false);

    public static void DCTimeAdded(int levelId, string difficulty, int timesShown) =>
        TalvonarAnalytics.Create("g_dc_game_over_time_granted")
            .AddParam("cnt", timesShown)
            .AddParam("levelId", levelId)
            .AddParam("difficulty", difficulty)
            .Send(false);

    public static void DCTabBarClick(string button) =>
        TalvonarAnalytics.Create("tab_bar_click").AddParam("section", button).Send(false);

    /// <summary>
    /// Builds both daily events, so finish and quit always have the same keys and differ only in
    /// name and values. A parameter added here appears in both.
    /// </summary>
    private static void DailyEvent(string name, bool currentDay, int dayDistance, bool currentMonth, int monthDistance, bool isNew, float monthProgress, int seconds, int hints, int wordsFound, float available) =>
        TalvonarAnalytics.Create(name)
            .AddParam("day", currentDay ? "current" : "past")
            .AddParam("dayDif", dayDistance)
            .AddParam("month", currentMonth ? "current" : "past")
            .AddParam("monthDif", monthDistance)
            .AddParam("state", isNew ? "new" : "completed")
            .AddParam("progress", MathUtil.RoundToInt(monthProgress))
            .AddParam("available", MathUtil.RoundToInt(available))
            .AddParam("userLvl", "")
            .AddParam("time_5s", seconds / 5 * 5)
            .AddParam("hints", hints)
            .AddParam("words_found", wordsFound)
            .AddParam("second_chance", countAddTime)
            .Send(false);

    /// <summary>
    /// Adds the adaptive values to an event that is already begun and returns it unsent, so the
    /// caller finishes the chain with Send. The flag parameter sits in the middle to keep its place
    /// in the order when it is wanted.
    /// </summary>
    private static TalvonarAnalytics AddAdaptive(TalvonarAnalytics analytics, bool withChangedFlag)
    {
        analytics
            .AddParam("segment", PlayerPrefsManager.AdaptiveSegment)
            .AddParam("word_level_1s", PlayerPrefsManager.AdaptiveWord_level_1s)
            .AddParam("word_levels_1s", PlayerPrefsManager.AdaptiveWord_levels_1s)
            .AddParam("segment_def_levels", PlayerPrefsManager.AdaptiveSegment_def_levels);
        if (withChangedFlag)
        {
            analytics.AddParam("is_changed_level", PlayerPrefsManager.AdaptiveIs_changed_level);
        }

        return analytics
            .AddParam("changed_level", PlayerPrefsManager.AdaptiveChanged_level)
            .AddParam("changed_feature", PlayerPrefsManager.AdaptiveChanged_feature)
            .AddParam("timer_changed", PlayerPrefsManager.AdaptiveTimer_changed)
            .AddParam("word_number", PlayerPrefsManager.AdaptiveWord_number);
    }

    /// <summary>
    /// Serves the events that need nothing beyond the level and the mode.
    /// </summary>
    private static void LevelEvent(string name, int uid, AnalyticsGameMode mode) =>
        TalvonarAnalytics.Create(name).AddParam("levelId", uid).AddParam("game_mode", ModeText(mode)).Send(false);

    private static void TutorialEvent(string name, int step, int seconds) =>
        TalvonarAnalytics.Create(name).AddParam("step", step).AddParam("time_1s", seconds).Send(false);

    private static void Send(string name) => TalvonarAnalytics.Create(name).Send(false);

    /// <summary>
    /// These texts are what analytics receives, so their spelling is part of the data: "standart"
    /// has to stay as it is for the values to keep matching. An undefined mode throws instead of
    /// sending an unknown text.
    /// </summary>
    private static string ModeText(AnalyticsGameMode mode) => mode switch
    {
        AnalyticsGameMode.Standart => "standart",
        AnalyticsGameMode.Dc => "dc",
        AnalyticsGameMode.Tdg => "tdg",
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    };

    private static string YesNo(bool value) => value ? "yes" : "no";

    private static string Availability(bool ready) => ready ? "available" : "not_available";

    /// <summary>
    /// Looked up at each access instead of being held in a static field, so the count belongs to
    /// whatever EngineLocal treats as current. The lambda supplies the starting state, with a count
    /// of 0.
    /// </summary>
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    /// <summary>
    /// Has to be a class: the setter of countAddTime writes through the reference that Run returns,
    /// and a struct would give it only a copy.
    /// </summary>
    private sealed class RunState
    {
        public int CountAddTime;
    }
}
