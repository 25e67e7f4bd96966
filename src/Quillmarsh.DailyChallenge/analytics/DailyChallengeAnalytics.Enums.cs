/*
 * Defines the event names and parameter values that the other half of this class sends. Most are
 * converted with ToString, so renaming a member changes the data sent, while its number has no
 * effect there. ErrorCode works the other way round, and one LoadingState value has a special
 * text.
 */
namespace DailyChallenge;

// The value names below are sent as they are written.
public static partial class DailyChallengeAnalytics
{
    /// <summary>
    /// Each member's name becomes the event name in Create, including the mixed case of
    /// dc_calendar_cupGot.
    /// </summary>
    public enum Events
    {
        dc_calendar_show = 0,
        dc_calendar_info_show = 1,
        dc_calendar_month_show = 2,
        dc_calendar_play = 3,
        dc_calendar_cupGot = 4,
        dc_download_catalog_finish = 5,
        dc_download_pack_start = 6,
        dc_download_pack_finish = 7,
        dc_banner = 8,
        dc_no_content = 9,
        dc_error = 10,
        dc_lose_screen = 11,
        dc_win_screen = 12,
        dc_lose_screen_close = 13,
        dc_toast_show = 14,
    }

    /// <summary>
    /// GetLoadingStateString sends local as an empty text; the other two go out by name.
    /// </summary>
    public enum LoadingState
    {
        loading = 0,
        ready = 1,
        local = 2,
    }

    public enum PopupReason
    {
        no_internet = 0,
        no_content = 1,
        incorrect_date = 2,
    }

    public enum ShowCalendarPlacement
    {
        banner = 0,
        start_screen = 1,
        game_screen = 2,
        win_screen = 3,
        awards = 4,
    }

    public enum CalendarMoving
    {
        swipe = 0,
        arrow_tap = 1,
        show_calendar = 2,
    }

    public enum SelectedDay
    {
        current = 0,
        past = 1,
    }

    public enum SelectedMonth
    {
        current = 0,
        past = 1,
    }

    public enum SelectedDayState
    {
        /// <summary>
        /// The @ only lets a C# keyword serve as an identifier; ToString gives "new".
        /// </summary>
        @new = 0,
        inprogress = 1,
        completed = 2,
    }

    public enum PlayClickSource
    {
        action_sheet = 0,
        banner = 1,
        calendar = 2,
        win_screen = 3,
        lose_screen = 4,
    }

    public enum PlayClickType
    {
        start = 0,
        restart = 1,
    }

    public enum LoseScreenAction
    {
        restart = 0,
        calendar = 1,
        back = 2,
    }

    public enum ErrorType
    {
        dc_content = 0,
        cup = 1,
        os = 2,
        dc_content_local = 3,
    }

    public enum ToastScreen
    {
        cup = 0,
        calendar = 1,
    }

    public enum DailyChallengeToastType
    {
        error = 0,
        offline = 1,
    }

    /// <summary>
    /// Sent as a number in front of the error's context, so the values must stay stable while the
    /// names may change. They start at 1.
    /// </summary>
    public enum ErrorCode
    {
        CantParseServerTime = 1,
        WriteToFile = 2,
        ApplyUpdates = 3,
        DeleteFile = 4,
        ContentIsNotValid = 5,
        CantParseContent = 6,
        CantParseCdn = 7,
        EmptyCdnList = 8,
        NoExpectedData = 9,
        RequestFailed = 10,
    }
}
