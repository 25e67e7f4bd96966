/*
 * Pairs a tournament with the place reached and prints both for analytics; a null id gives empty
 * quotes.
 */
using System.Globalization;

namespace Talvonar.Stats;

/// <summary>The final place in one tournament.</summary>
public sealed class StatsDataEarnedTournamentPosition
{
    public string? TournamentId;
    public int Position;

    public string GetAnalyticsLog() =>
        string.Format(CultureInfo.InvariantCulture, "t_id: '{0}', t_pos: {1}", TournamentId, Position);
}
