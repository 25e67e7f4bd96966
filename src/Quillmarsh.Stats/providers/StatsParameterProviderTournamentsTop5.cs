/*
 * Counts tournament positions below 6, so positions 3, 6 and 5 give 2; the raw value is null for a
 * missing or empty list, but 0 when no position qualifies.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderTournamentsTop5 : StatsParameterProviderCountRule
{
    public override StatsItemType ItemType => StatsItemType.TournamentsTop5;

    protected override string LocalizationKey => "tournament_top_5";

    protected override int GetInt(ExportStatsItem? item) => item?.TournamentsPositions?.Count(p => p < 6) ?? 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item?.TournamentsPositions is { Length: > 0 } positions ? positions.Count(p => p < 6) : null;
}
