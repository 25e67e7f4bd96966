/*
 * Builds and sends the rate prompt's events: a showing, a refusal, an answer, and a text or font
 * failure. RateUsController calls the first three with the rules' success counter, the prompt type
 * and the placement. Enum members are sent by name, so renaming one changes the data that is sent.
 */
using System.Globalization;
using Talvonar.Analytics;

namespace Talvonar.RateUs;

/// <summary>The rate prompt's analytics events.</summary>
public static partial class RateUsAnalytics
{
    public const string ModuleVersion = "1.6.0";

    public static void Display(int gamesComplete, Type type, Placement placement, Reason reason) =>
        TalvonarAnalytics.Create(Events.rate_us_display)
            .AddParam("game_number_complete", Number(gamesComplete))
            .AddParam("type", type.ToString())
            .AddParam("placement", placement.ToString())
            .AddParam("module_ver", ModuleVersion)
            .AddParam("reason", reason.ToString())
            .Send();

    /// <summary>Sends the reasons sorted by value (the list itself is sorted), as "[level_failed,crash]".</summary>
    public static void Failed(int gamesComplete, List<RateFailedReason> reasons, Type type, Placement placement)
    {
        // Sorting makes the text independent of the order in which the reasons were found: anr (4)
        // followed by crash (3) is sent as "[crash,anr]".
        reasons.Sort();
        TalvonarAnalytics.Create(Events.rate_us_failed)
            .AddParam("game_number_complete", Number(gamesComplete))
            .AddParam("reason", "[" + string.Join(",", reasons) + "]")
            .AddParam("type", type.ToString())
            .AddParam("placement", placement.ToString())
            .AddParam("module_ver", ModuleVersion)
            .Send();
    }

    /// <summary>
    /// RateUsController calls this from the window's yes and no handlers, with Type.custom; the
    /// platform's dialog reports no answer to it.
    /// </summary>
    public static void Action(int gamesComplete, Type type, PopupAction action, Placement placement) =>
        TalvonarAnalytics.Create(Events.rate_us_action)
            .AddParam("game_number_complete", Number(gamesComplete))
            .AddParam("type", type.ToString())
            .AddParam("action", action.ToString())
            .AddParam("placement", placement.ToString())
            .AddParam("module_ver", ModuleVersion)
            .Send();

    /// <summary>A text table or font set of the window that could not be had.</summary>
    public static void HandledException(string source, LocalizationFailedReason reason, string message) =>
        new HandledExceptionReport(RateUsController.ModuleName, ModuleVersion, source, reason.ToString(), Message: message)
            .AddTo(TalvonarAnalytics.Create(Events.game_handled_exception))
            .Send();

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language, for example in
    /// the sign of a negative number.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
