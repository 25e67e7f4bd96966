/*
 * Reads the longest win streak as an absolute value, without period comparison; a missing streak
 * is 0 as value and null as raw value.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderBestWinStreak : StatsParameterProviderBaseInt
{
    public override StatsItemType ItemType => StatsItemType.BestWinStreak;

    protected override string LocalizationKey => "best_win_streak";

    public override bool IsAbsoluteValue => true;

    protected override int GetInt(ExportStatsItem? item) => item?.BestWinStreak ?? 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item?.BestWinStreak;
}
