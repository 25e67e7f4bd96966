/*
 * Reads the best time in milliseconds only from periods with a won game, giving 0 or a null raw
 * value otherwise; since less is better, a drop between two nonzero times counts as up.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderBestTime : StatsParameterProviderBaseTime
{
    public override StatsItemType ItemType => StatsItemType.BestTime;

    protected override string LocalizationKey => "best_time";

    public override bool HasDetailedScreen => true;

    public override bool HasAllDifficulty => true;

    public override bool IsMoreBetter => false;

    protected override int GetInt(ExportStatsItem? item) => item is { HasWonGames: true } ? item.BestTimeMs ?? 0 : 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item is { HasWonGames: true } ? item.BestTimeMs : null;
}
