/*
 * Reads the best score only from periods with a won game; otherwise the value is 0 and the raw
 * value null.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderBestScore : StatsParameterProviderScoreRule
{
    public override StatsItemType ItemType => StatsItemType.BestScore;

    protected override string LocalizationKey => "best_score";

    protected override int GetInt(ExportStatsItem? item) => item is { HasWonGames: true } ? item.BestScore ?? 0 : 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item is { HasWonGames: true } ? item.BestScore : null;
}
