/*
 * Names one earned award and prints it for analytics, where a null id shows as empty quotes rather
 * than failing.
 */
using System.Globalization;

namespace Talvonar.Stats;

/// <summary>An award of a live event.</summary>
public sealed class StatsDataEarnedEventAwards
{
    public string? EventId;
    public int AwardType;
    public string? AwardId;

    public string GetAnalyticsLog() =>
        string.Format(CultureInfo.InvariantCulture, "ev_id: '{0}', aw_id: '{1}', aw_t: {2}", EventId, AwardId, AwardType);
}
