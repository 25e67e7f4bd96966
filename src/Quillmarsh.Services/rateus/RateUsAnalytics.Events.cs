/*
 * Event names that the sending methods of RateUsAnalytics pass to TalvonarAnalytics.Create.
 */
namespace Talvonar.RateUs;

public static partial class RateUsAnalytics
{
    /// <summary>The module's analytics events.</summary>
    public enum Events
    {
        rate_us_display = 0,
        rate_us_failed = 1,
        rate_us_action = 2,
        game_handled_exception = 3,
    }
}
