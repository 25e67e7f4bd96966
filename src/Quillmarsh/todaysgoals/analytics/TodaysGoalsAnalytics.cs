/*
 * Builds and sends the module's analytics events, so callers pass plain values and never handle
 * parameter names. The private factory creates an event with the silent flag and module version
 * already in it; the sending method then appends its own parameters in a chain that Send closes.
 * Finished requests and downloads share SendFinished, while the failure methods narrow down to
 * SendGameHandledException. Event and parameter names are taken from member names in code, so
 * renaming a member changes what is sent.
 */
using Talvonar.Analytics;

namespace TodaysGoals.Analytics;

/// <summary>Every analytics event of the module: two default parameters, then the event's own in a fixed order.</summary>
public static class TodaysGoalsAnalytics
{
    /// <summary>
    /// Goes out with each event as module_ver and once more inside a failure record.
    /// </summary>
    public const string ModuleVersion = "1.5.0";
    private const string ModuleName = "todaysgoals";

    /// <summary>The error texts of the request and download events and of failure records.</summary>
    public static class Errors
    {
        public const string Timeout = "timeout";
        public const string NoInternet = "no_internet";
        public const string ParsingError = "parsing_error";
    }

    /// <summary>
    /// Both segments arrive as texts and go out unchanged, unlike the numeric segments below, which
    /// are raised by one.
    /// </summary>
    public static void SendSegmentGet(string newSegment, string oldSegment, int recalculationCount) =>
        CreateWithDefaultParameters(Events.tdg_segment_get)
            .AddParam(nameof(Params.new_seg), newSegment)
            .AddParam(nameof(Params.old_seg), oldSegment)
            .AddParam(nameof(Params.recalc_count), recalculationCount)
            .Send();

    /// <summary>
    /// The numeric segment is reported one higher than it is passed: segment 0 goes out as 1,
    /// segment 2 as 3. Callers must not add the one themselves.
    /// </summary>
    public static void SendBannerShow(int segment) =>
        CreateWithDefaultParameters(Events.tdg_banner_show)
            .AddParam(nameof(Params.segment), segment + 1)
            .Send();

    public static void SendTaskGet(string taskId, int value, bool isAlt, int segment) =>
        CreateWithDefaultParameters(Events.tdg_task_get)
            .AddParam(nameof(Params.task_id), taskId)
            .AddParam(nameof(Params.value), value)
            .AddParam(nameof(Params.is_alt), isAlt)
            .AddParam(nameof(Params.segment), segment + 1)
            .Send();

    /// <summary>
    /// Repeats the parameters of SendTaskGet and adds the time, so the two events of a task can be
    /// joined on task_id.
    /// </summary>
    public static void SendTaskDone(string taskId, int value, bool isAlt, int segment, int time1s) =>
        CreateWithDefaultParameters(Events.tdg_task_done)
            .AddParam(nameof(Params.task_id), taskId)
            .AddParam(nameof(Params.value), value)
            .AddParam(nameof(Params.is_alt), isAlt)
            .AddParam(nameof(Params.segment), segment + 1)
            .AddParam(nameof(Params.time_1s), time1s)
            .Send();

    public static void SendTaskDoneAll(int segment, int time1s) =>
        CreateWithDefaultParameters(Events.tdg_task_done_all)
            .AddParam(nameof(Params.segment), segment + 1)
            .AddParam(nameof(Params.time_1s), time1s)
            .Send();

    public static void SendSecretLevelStart(string levelId, string difficulty, int allottedTime, int segment) =>
        CreateWithDefaultParameters(Events.tdg_secret_level_start)
            .AddParam(nameof(Params.level_id), levelId)
            .AddParam(nameof(Params.difficulty), difficulty)
            .AddParam(nameof(Params.allotted_time), allottedTime)
            .AddParam(nameof(Params.segment), segment + 1)
            .Send();

    /// <summary>
    /// Takes time1s before segment, while SendTaskDone and SendTaskDoneAll take segment first. Both
    /// are ints, so swapped arguments compile and only show up as wrong numbers in the event.
    /// </summary>
    public static void SendSecretLevelFinish(string levelId, string difficulty, int allottedTime, int time1s, int segment) =>
        CreateWithDefaultParameters(Events.tdg_secret_level_finish)
            .AddParam(nameof(Params.level_id), levelId)
            .AddParam(nameof(Params.difficulty), difficulty)
            .AddParam(nameof(Params.allotted_time), allottedTime)
            .AddParam(nameof(Params.time_1s), time1s)
            .AddParam(nameof(Params.segment), segment + 1)
            .Send();

    /// <summary>
    /// Carries no segment, and the goal's order goes out as passed, without a shift by one.
    /// </summary>
    public static void SendRewardGet(int goalOrder, string rewardId, int amount, int multiplier) =>
        CreateWithDefaultParameters(Events.tdg_reward_get)
            .AddParam(nameof(Params.tdgoal_order), goalOrder)
            .AddParam(nameof(Params.id_reward), rewardId)
            .AddParam(nameof(Params.amount), amount)
            .AddParam(nameof(Params.multiply), multiplier)
            .Send();

    public static void SendScreen(string screen, string placement) =>
        CreateWithDefaultParameters(Events.tdg_screen)
            .AddParam(nameof(Params.screen), screen)
            .AddParam(nameof(Params.placement), placement)
            .Send();

    public static void SendSync() => CreateWithDefaultParameters(Events.tdg_sync).Send();

    /// <summary>
    /// The screen is fixed to tg_reward, so the method fits only actions taken there; the action is
    /// sent as its member name.
    /// </summary>
    public static void SendScreenAction(ScreenAction action) =>
        CreateWithDefaultParameters(Events.tdg_screen_action)
            .AddParam(nameof(Params.screen), "tg_reward")
            .AddParam(nameof(Params.action), action.ToString())
            .Send();

    public static void SendBannerAction(int number, int status, int segment) =>
        CreateWithDefaultParameters(Events.tdg_banner_action)
            .AddParam(nameof(Params.number), number)
            .AddParam(nameof(Params.status), status)
            .AddParam(nameof(Params.segment), segment + 1)
            .Send();

    /// <summary>
    /// The reason travels as its enum member's name, and status stays as passed while segment is
    /// raised by one.
    /// </summary>
    public static void SendProgressShow(ShowBannerReason reason, int status, int segment) =>
        CreateWithDefaultParameters(Events.tdg_progress_show)
            .AddParam(nameof(Params.reason), reason.ToString())
            .AddParam(nameof(Params.status), status)
            .AddParam(nameof(Params.segment), segment + 1)
            .Send();

    /// <summary>
    /// Files the failure under the source "rewards" with the reward type as subject; the reward id
    /// is found only inside the message text.
    /// </summary>
    public static void SendExceptionRewardNonValid(TodaysGoalsRewardType rewardType, string rewardId, string message) =>
        SendGameHandledException("rewards", ExceptionReason.invalid_value, rewardType.ToString(), "Non valid reward item, error: " + message + ", id " + rewardId + "}");

    public static void SendRequestFinished(string id, ContentType contentType, int success, string error) =>
        SendFinished(Events.tdg_request_finish, id, contentType, success, error);

    public static void SendDownloadPackFinished(string id, ContentType contentType, int success, string error) =>
        SendFinished(Events.tdg_download_pack_finish, id, contentType, success, error);

    /// <summary>
    /// The "package_" prefix keeps these failures apart from SendExceptionNoData, which reports the
    /// same reason under the bare type name.
    /// </summary>
    public static void SendExceptionPackageNoData(ContentType type, string message) =>
        SendGameHandledException("package_" + type, ExceptionReason.no_data, "", message);

    public static void SendExceptionPackageParse(ContentType type, string message) =>
        SendGameHandledException(type.ToString(), ExceptionReason.parse_error, "", message);

    /// <summary>
    /// Serves callers that have no content type to give: the source becomes "unknown" while the
    /// reason stays parse_error.
    /// </summary>
    public static void SendExceptionPackageParse(string message) =>
        SendGameHandledException("unknown", ExceptionReason.parse_error, "", message);

    public static void SendExceptionNoData(ContentType type, string message) =>
        SendGameHandledException(type.ToString(), ExceptionReason.no_data, "", message);

    /// <summary>
    /// Here the source is the caller's own text, not a content type, and the reason is fixed to
    /// read_exception.
    /// </summary>
    public static void SendCachedDataHandledException(string source, string message) =>
        SendGameHandledException(source, ExceptionReason.read_exception, "", message);

    /// <summary>
    /// A null source becomes an empty text, while a null subject or message is handed to the report
    /// as it is. The report then adds its fields to an event that already holds the default
    /// parameters.
    /// </summary>
    public static void SendGameHandledException(string? source, ExceptionReason reason, string? subject, string? message) =>
        new HandledExceptionReport(ModuleName, ModuleVersion, source ?? "", reason.ToString(), subject, message) { Details = HandledExceptionDetails.EachNotEmpty }
            .AddTo(CreateWithDefaultParameters(Events.game_handled_exception))
            .Send();

    /// <summary>
    /// Keeps one parameter order for both finish events. The error is added whatever success holds,
    /// so a caller with nothing to report still passes a value for it.
    /// </summary>
    private static void SendFinished(Events name, string id, ContentType contentType, int success, string error) =>
        CreateWithDefaultParameters(name)
            .AddParam(nameof(Params.id), id)
            .AddParam(nameof(Params.content), contentType.ToString())
            .AddParam(nameof(Params.success), success)
            .AddParam(nameof(Params.error), error)
            .Send();

    // Silent mode is read from the view model once the root has bound it; before that it is 0.
    private static TalvonarAnalytics CreateWithDefaultParameters(Events name) =>
        TalvonarAnalytics.Create(name.ToString())
            .AddParam(nameof(Params.is_silent), TodaysGoalsContext.Optional<TodaysGoalsUiDataProvider>()?.IsSilentMode == true ? 1 : 0)
            .AddParam(nameof(Params.module_ver), ModuleVersion);
}
