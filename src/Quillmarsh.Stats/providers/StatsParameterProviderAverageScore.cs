/*
 * Supplies an item's average score: without won games, or without a stored average, GetInt yields
 * 0 while GetRawInt yields null.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderAverageScore : StatsParameterProviderScoreRule
{
    public override StatsItemType ItemType => StatsItemType.AverageScore;

    protected override string LocalizationKey => "avg_score";

    protected override int GetInt(ExportStatsItem? item) => item is { HasWonGames: true } ? item.AverageScore ?? 0 : 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item is { HasWonGames: true } ? item.AverageScore : null;
}
