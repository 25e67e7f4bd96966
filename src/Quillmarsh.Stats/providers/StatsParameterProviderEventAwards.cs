/*
 * Feeds the earned event award count to the shared count sentences, with 0 for a missing count and
 * null for its raw form.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderEventAwards : StatsParameterProviderCountRule
{
    public override StatsItemType ItemType => StatsItemType.EventsAwardsEarned;

    protected override string LocalizationKey => "event_awards";

    protected override int GetInt(ExportStatsItem? item) => item?.EventAwardsEarned ?? 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item?.EventAwardsEarned;
}
