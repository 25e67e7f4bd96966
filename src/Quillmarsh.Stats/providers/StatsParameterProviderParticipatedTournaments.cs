/*
 * Feeds the number of tournaments taken part in to the shared count sentences; null is shown as 0
 * but kept in the raw value.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderParticipatedTournaments : StatsParameterProviderCountRule
{
    public override StatsItemType ItemType => StatsItemType.ParticipatedTournaments;

    protected override string LocalizationKey => "tournament_participate";

    protected override int GetInt(ExportStatsItem? item) => item?.ParticipatedTournaments ?? 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item?.ParticipatedTournaments;
}
