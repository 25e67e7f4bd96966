/*
 * Feeds the number of events taken part in to the shared count sentences, a missing count being 0
 * as value and null as raw.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderParticipatedEvents : StatsParameterProviderCountRule
{
    public override StatsItemType ItemType => StatsItemType.ParticipatedEvents;

    protected override string LocalizationKey => "event_participate";

    protected override int GetInt(ExportStatsItem? item) => item?.ParticipatedEvents ?? 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item?.ParticipatedEvents;
}
