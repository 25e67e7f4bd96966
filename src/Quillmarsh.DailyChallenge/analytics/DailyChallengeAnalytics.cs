/*
 * Offers one public method per analytics event, each turning typed arguments into text or number
 * parameters. A call goes through Create, which names the event after its enum member, then a
 * chain of AddParam calls, then Send, which adds the module version and passes on the calling
 * method's name. Small private helpers fix the formats of months, widgets and errors, and the same
 * month can be written differently depending on the event. The class keeps no state of its own.
 */
using System.Globalization;
using Talvonar.Analytics;

namespace DailyChallenge;

/// <summary>Formats and sends the module's analytics events; every event ends with the module version.</summary>
public static partial class DailyChallengeAnalytics
{
    public const string CalendarScreenId = "dc_calendar";
    public const string TutorialScreenId = "dc_tutorial";
    public const string GetAwardScreenId = "dc_get_award";
    public const string WinScreenId = "dc_win_screen";
    public const string LoseScreenId = "dc_lose_screen";
    public const string NoInternetPopupId = "dc_no_internet";
    public const string WrongTimePopupId = "dc_wrong_time";
    public const string DownloadErrorPopupId = "dc_download_error";

    /// <summary>
    /// Limits the whole error text, including the code and colon that ErrorText puts in front.
    /// </summary>
    private const int _MaxCharactersForExceptionMessage = 32;

    public static void DailyChallengeCalendarShow(ShowCalendarPlacement placement, LoadingState state) =>
        Send(Create(Events.dc_calendar_show).AddParam("from", placement.ToString()).AddParam("state", GetLoadingStateString(state)));

    public static void DailyChallengeCalendarInfoShow() => Send(Create(Events.dc_calendar_info_show));

    /// <summary>
    /// The month goes out as year_month, so March 2024 is "2024_03".
    /// </summary>
    public static void DailyChallengeMonthShow(DateTime month, CalendarMoving by) =>
        Send(Create(Events.dc_calendar_month_show).AddParam("month", MonthUnderscore(month)).AddParam("by", by.ToString()));

    /// <summary>
    /// Numbers are sent as text here. Progress and available are rounded to two decimals, so 0.5
    /// becomes "0.50" in a culture with a decimal point. The level parameters are passed on as
    /// given, null included.
    /// </summary>
    public static void DailyChallengeCalendarPlay(
        SelectedDay day, int dayDiff, int monthDiff, DateTime month, SelectedDayState state, float progress, float available,
        PlayClickSource source, PlayClickType type, string? userLevel, string? levelId) =>
        Send(Create(Events.dc_calendar_play)
            .AddParam("day", day.ToString())
            .AddParam("day_diff", dayDiff.ToString(CultureInfo.CurrentCulture))
            .AddParam("month", MonthUnderscore(month))
            .AddParam("month_diff", monthDiff.ToString(CultureInfo.CurrentCulture))
            .AddParam("state", state.ToString())
            .AddParam("progress", progress.ToString("F2", CultureInfo.CurrentCulture))
            .AddParam("available", available.ToString("F2", CultureInfo.CurrentCulture))
            .AddParam("user_level", userLevel)
            .AddParam("level_id", levelId)
            .AddParam("source", source.ToString())
            .AddParam("type", type.ToString()));

    /// <summary>
    /// monthYear is sent unchanged, while the download events below rearrange their month keys
    /// first.
    /// </summary>
    public static void DailyChallengeCupGot(int count, int monthDiff, string? monthYear, string? userLevel) =>
        Send(Create(Events.dc_calendar_cupGot)
            .AddParam("count", count.ToString(CultureInfo.CurrentCulture))
            .AddParam("month_diff", monthDiff.ToString(CultureInfo.CurrentCulture))
            .AddParam("month", monthYear)
            .AddParam("user_level", userLevel));

    /// <summary>
    /// Both ends of the range are month keys such as "3_2024", sent as "2024_03"; a missing or
    /// malformed key is sent as an empty text. Success becomes the number 1 or 0.
    /// </summary>
    public static void DailyChallengeDownloadCatalogFinished(string? from, string? to, bool success, string? error) =>
        Send(Create(Events.dc_download_catalog_finish)
            .AddParam("from", ConvertDateToYYYYMMFormat(from))
            .AddParam("to", ConvertDateToYYYYMMFormat(to))
            .AddParam("success", success ? 1 : 0)
            .AddParam("error", error));

    public static void DailyChallengeDownloadPackStart(string? month) =>
        Send(Create(Events.dc_download_pack_start).AddParam("month", ConvertDateToYYYYMMFormat(month)));

    public static void DailyChallengeDownloadPackFinish(string? month, bool success, string? error) =>
        Send(Create(Events.dc_download_pack_finish)
            .AddParam("month", ConvertDateToYYYYMMFormat(month))
            .AddParam("success", success ? 1 : 0)
            .AddParam("error", error));

    public static void DailyChallengeBanner(LoadingState state) => Send(Create(Events.dc_banner).AddParam("state", GetLoadingStateString(state)));

    public static void DailyChallengeNoContent(PopupReason reason) => Send(Create(Events.dc_no_content).AddParam("reason", reason.ToString()));

    /// <summary>
    /// The code and context are merged into one "message" parameter, for example "10:timeout" for
    /// RequestFailed with the context "timeout".
    /// </summary>
    public static void DailyChallengeError(ErrorCode errorCode, string? context, ErrorType errorType) =>
        Send(Create(Events.dc_error).AddParam("type", errorType.ToString()).AddParam("message", ErrorText(errorCode, context)));

    /// <summary>
    /// The month is sent as its first day, "2024-03-01" for any date in March 2024, not in the
    /// underscore form of the calendar events. The percentage goes out as a number under "issue".
    /// </summary>
    public static void DailyChallengeLoseScreen(IReadOnlyList<string>? widgetsNames, int completedPercent, string? levelId, DateTime month, SelectedDay day, int dayDiff) =>
        Send(Create(Events.dc_lose_screen)
            .AddParam("type", WidgetKind(widgetsNames))
            .AddParam("issue", completedPercent)
            .AddParam("widgets", WidgetNames(widgetsNames))
            .AddParam("level_id", levelId)
            .AddParam("month", MonthFirstDay(month))
            .AddParam("day", day.ToString())
            .AddParam("day_diff", dayDiff.ToString(CultureInfo.CurrentCulture)));

    /// <summary>
    /// Carries the same parameters as the lose screen except "issue", so a change to the shared
    /// ones usually belongs in both.
    /// </summary>
    public static void DailyChallengeWinScreen(IReadOnlyList<string>? widgetsNames, string? levelId, DateTime month, SelectedDay day, int dayDiff) =>
        Send(Create(Events.dc_win_screen)
            .AddParam("type", WidgetKind(widgetsNames))
            .AddParam("widgets", WidgetNames(widgetsNames))
            .AddParam("level_id", levelId)
            .AddParam("month", MonthFirstDay(month))
            .AddParam("day", day.ToString())
            .AddParam("day_diff", dayDiff.ToString(CultureInfo.CurrentCulture)));

    /// <summary>
    /// The "type" is derived from the widget list just as when the screen was shown, so passing the
    /// same list keeps both events consistent.
    /// </summary>
    public static void DailyChallengeLoseScreenClose(IReadOnlyList<string>? widgetsNames, LoseScreenAction action) =>
        Send(Create(Events.dc_lose_screen_close).AddParam("type", WidgetKind(widgetsNames)).AddParam("action", action.ToString()));

    public static void DailyChallengeToastShow(ToastScreen screen, DailyChallengeToastType type) =>
        Send(Create(Events.dc_toast_show).AddParam("screen", screen.ToString()).AddParam("type", type.ToString()));

    /// <summary>
    /// A local state is reported as an empty text, both for the calendar and for the banner.
    /// </summary>
    public static string GetLoadingStateString(LoadingState state) => state == LoadingState.local ? "" : state.ToString();

    /// <summary>3_2024 as 2024_03; the empty text for anything that is not two parts around "_".</summary>
    public static string ConvertDateToYYYYMMFormat(string? monthKey)
    {
        // Null and empty keys become an empty array, which fails the length check below like any
        // other malformed key.
        string[] parts = string.IsNullOrEmpty(monthKey) ? [] : monthKey.Split('_');
        if (parts.Length != 2)
        {
            return "";
        }

        // Only the length of the month part is looked at: "3_2024" gets a zero and "12_2024"
        // becomes "2024_12". The parts are not checked to be digits.
        return parts[1] + "_" + (parts[0].Length == 1 ? "0" + parts[0] : parts[0]);
    }

    private static string ErrorText(ErrorCode code, string? context)
    {
        // A null context adds nothing, leaving just "10:". The prefix counts towards the limit of
        // 32, so a two-digit code leaves 29 characters of context and a one-digit code 30; the
        // rest is cut off.
        string text = ((int)code).ToString(CultureInfo.InvariantCulture) + ":" + context;
        return text.Length > _MaxCharactersForExceptionMessage ? text[.._MaxCharactersForExceptionMessage] : text;
    }

    /// <summary>
    /// Pads the year to four digits and the month to two; the day and time are ignored.
    /// </summary>
    private static string MonthUnderscore(DateTime month) => string.Format(CultureInfo.CurrentCulture, "{0:0000}_{1:00}", month.Year, month.Month);

    private static string MonthFirstDay(DateTime month) => string.Format(CultureInfo.CurrentCulture, "{0:0000}-{1:00}-01", month.Year, month.Month);

    /// <summary>
    /// A null list and an empty one both count as "default".
    /// </summary>
    private static string WidgetKind(IReadOnlyList<string>? names) => names is { Count: > 0 } ? "widget" : "default";

    /// <summary>
    /// Names are joined in list order, so "a" and "b" give "a/b". An empty list gives an empty
    /// text, as null does.
    /// </summary>
    private static string WidgetNames(IReadOnlyList<string>? names) => names is null ? "" : string.Join("/", names);

    private static TalvonarAnalytics Create(Events name) => TalvonarAnalytics.Create(name.ToString());

    /// <summary>
    /// The compiler fills in caller with the name of the public method that calls Send. Putting
    /// another helper between them would report the helper's name unless it passes the name along.
    /// </summary>
    private static void Send(TalvonarAnalytics analytics, [System.Runtime.CompilerServices.CallerMemberName] string caller = "") =>
        analytics.AddParam("module_ver", Constants.PackageVersion).Send(false, caller);
}
