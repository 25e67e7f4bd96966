/*
 * Reads an item's average time in milliseconds and treats a lower value as the better one; without
 * won games GetInt yields 0 while GetRawInt yields null.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderAverageTime : StatsParameterProviderBaseTime
{
    public override StatsItemType ItemType => StatsItemType.AverageTime;

    protected override string LocalizationKey => "avg_time";

    public override bool HasDetailedScreen => true;

    public override bool HasAllDifficulty => true;

    public override bool IsMoreBetter => false;

    protected override int GetInt(ExportStatsItem? item) => item is { HasWonGames: true } ? item.AverageTimeMs ?? 0 : 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item is { HasWonGames: true } ? item.AverageTimeMs : null;
}
