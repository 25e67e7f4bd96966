/*
 * Builds the module's analytics events and passes them to the shared analytics library. A public
 * method picks an event, adds its parameters and hands the result to Send, which logs certain
 * failures instead of throwing them. Events tied to a tournament start from Basic, which adds the
 * tournament id and module version, while the deep link and handled exception events are created
 * directly. Some screen events are dropped on purpose, depending on the popup type.
 */
using System.Globalization;
using Talvonar.Analytics;

namespace Talvonar.Tournaments;

/// <summary>The tournaments module's analytics events; sending never fails towards the caller.</summary>
internal static class TournamentsAnalytics
{
    public enum Event
    {
        tournaments_calibration_finish = 0,
        tournaments_screen = 1,
        tournaments_screen_action = 2,
        tournaments_finish = 3,
        tournaments_download_error = 4,
        tournaments_new = 5,
        tournaments_show_banner_first = 6,
        tournaments_content_error = 7,
        tournaments_deeplink = 8,
        game_handled_exception = 9,
    }

    /// <summary>
    /// Member names are sent as text through ToString or string concatenation, so renaming one
    /// changes the reported screen value, while its number is not sent.
    /// </summary>
    public enum PopupType
    {
        tr_event_reward = 0,
        tr_event_next_time = 1,
        tr_event_calibration = 2,
        tr_screen_sum_tab = 3,
        tr_screen_best_tab = 4,
        tr_screen = 5,
        tr_calibration = 6,
        tr_onboarding = 7,
        tr_banner = 8,
        tr_game = 9,
        tr_lb_anim = 10,
        tr_no_connection = 11,
    }

    public enum CloseAction
    {
        play = 0,
        claim = 1,
        collect = 2,
        /// <summary>
        /// The @ only lets a C# keyword serve as a name; ToString gives "continue", and that is
        /// what is reported.
        /// </summary>
        @continue = 3,
        ok = 4,
        back = 5,
        close = 6,
        info = 7,
        done = 8,
        retry = 9,
    }

    public static void TournamentCalibrationFinish(string? name, int gamesCount, int scoreGroup, int timezone) =>
        Send(Basic(Event.tournaments_calibration_finish, name).AddParam("loc", gamesCount).AddParam("skill_group", scoreGroup).AddParam("time_zone", timezone));

    public static void TournamentScreen(string? name, PopupType type, string? from, int number)
    {
        // Banner views are not reported as screen events; ShowBannerFirst covers the banner with
        // an event of its own.
        if (type == PopupType.tr_banner)
        {
            return;
        }

        TalvonarAnalytics analytics = Basic(Event.tournaments_screen, name).AddParam("screen", type.ToString()).AddParam("placement", from);
        if (type == PopupType.tr_calibration)
        {
            // The returned object is not kept, so this step relies on AddParam changing the same
            // instance that is sent below.
            analytics.AddParam("number", number.ToString(CultureInfo.InvariantCulture));
        }

        Send(analytics);
    }

    public static void TournamentScreenWithStep(string? name, PopupType type, string? from, int step)
    {
        // Only onboarding is reported per step; a call with another type does nothing.
        if (type == PopupType.tr_onboarding)
        {
            // Joining an enum value to a string uses its name, so tr_onboarding with step 2 is
            // sent as "tr_onboarding2".
            Send(Basic(Event.tournaments_screen, name).AddParam("screen", type + step.ToString(CultureInfo.InvariantCulture)).AddParam("placement", from));
        }
    }

    public static void TournamentScreenAction(string? name, PopupType type, CloseAction action) =>
        Send(Basic(Event.tournaments_screen_action, name).AddParam("action", action.ToString()).AddParam("screen", type.ToString()));

    /// <summary>
    /// Unlike TournamentScreenWithStep, this accepts every popup type and appends the step to its
    /// name, so the type must be one whose screens are numbered.
    /// </summary>
    public static void TournamentScreenActionWithStep(string? name, PopupType type, CloseAction action, int step) =>
        Send(Basic(Event.tournaments_screen_action, name).AddParam("action", action.ToString())
            .AddParam("screen", type + step.ToString(CultureInfo.InvariantCulture)));

    public static void TournamentFinish(string? name, string? medalSum, string? positionSum, string? medalBest, string? positionBest) =>
        Send(Basic(Event.tournaments_finish, name).AddParam("award_sum", medalSum).AddParam("place_sum", positionSum)
            .AddParam("award_best", medalBest).AddParam("place_best", positionBest));

    /// <summary>
    /// A null message becomes an empty string, so the parameter is present even without a reason.
    /// </summary>
    public static void DownLoadError(string? name, string? message) =>
        Send(Basic(Event.tournaments_download_error, name).AddParam("content", "resources").AddParam("message", message ?? ""));

    public static void ContentError(string? name) => Send(Basic(Event.tournaments_content_error, name).AddParam("content", "resources"));

    public static void NewTournament(string? name, string state) => Send(Basic(Event.tournaments_new, name).AddParam("state", state));

    public static void ShowBannerFirst(string? name) => Send(Basic(Event.tournaments_show_banner_first, name));

    /// <summary>
    /// Carries neither tournament id nor module version; the flag is sent as 1 when a tournament
    /// was there and 0 when not.
    /// </summary>
    public static void Deeplink(string? url, bool hasTournament) =>
        Send(TalvonarAnalytics.Create(Event.tournaments_deeplink).AddParam("url", url).AddParam("result", hasTournament ? 1 : 0));

    public static void OnError(string source, string reason) =>
        Send(TalvonarAnalytics.Create(Event.game_handled_exception).AddParam("source", source).AddParam("reason", reason).AddParam("version", Constants.Version));

    private static TalvonarAnalytics Basic(Event name, string? tournament) =>
        TalvonarAnalytics.Create(name).AddParam("id", tournament).AddParam("module_ver", Constants.Version);

    /// <summary>
    /// The parameters are already added when this runs, so the try covers only the hand-over to the
    /// library. The two caught types include their subclasses, such as ObjectDisposedException and
    /// ArgumentNullException; other exceptions reach the caller.
    /// </summary>
    private static void Send(TalvonarAnalytics analytics)
    {
        try
        {
            analytics.Send(false);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // Logs the exception's type name only, leaving its message and the event's parameters
            // out of the log.
            Hostbridge.EngineLog.Warning($"{Logs.Tag} An analytics event was not sent: {e.GetType().Name}");
        }
    }
}
