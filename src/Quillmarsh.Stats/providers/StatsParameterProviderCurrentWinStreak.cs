/*
 * Reads the running win streak, an absolute value that belongs to no period comparison; null
 * becomes 0 in GetInt and survives in GetRawInt.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderCurrentWinStreak : StatsParameterProviderBaseInt
{
    public override StatsItemType ItemType => StatsItemType.CurrentWinStreak;

    protected override string LocalizationKey => "curr_win_streak";

    public override bool IsAbsoluteValue => true;

    protected override int GetInt(ExportStatsItem? item) => item?.WinStreak ?? 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item?.WinStreak;
}
