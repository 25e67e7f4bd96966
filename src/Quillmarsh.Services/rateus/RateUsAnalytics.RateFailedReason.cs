/*
 * The numbers set the order in which Failed lists the reasons, so level_failed comes before crash.
 */
namespace Talvonar.RateUs;

public static partial class RateUsAnalytics
{
    /// <summary>Why the prompt was not shown.</summary>
    public enum RateFailedReason
    {
        level_failed = 0,
        previous_level_failed = 1,
        days_after_rate = 2,
        crash = 3,
        anr = 4,
        no_internet = 5,
        other = 6,
    }
}
