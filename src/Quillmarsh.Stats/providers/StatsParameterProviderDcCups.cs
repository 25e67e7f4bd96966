/*
 * Feeds the earned DC cup count to the shared count sentences; a missing count is 0, or null when
 * read raw.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderDcCups : StatsParameterProviderCountRule
{
    public override StatsItemType ItemType => StatsItemType.DcCupsEarned;

    protected override string LocalizationKey => "dc_cups";

    protected override int GetInt(ExportStatsItem? item) => item?.DcCupsEarned ?? 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item?.DcCupsEarned;
}
