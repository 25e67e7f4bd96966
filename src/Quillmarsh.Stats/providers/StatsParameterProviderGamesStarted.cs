/*
 * Reads the number of started games; a count of 0 is still a value in GetInt but becomes null in
 * GetRawInt.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderGamesStarted : StatsParameterProviderGamesRule
{
    public override StatsItemType ItemType => StatsItemType.GamesStarted;

    protected override string LocalizationKey => "games_started";

    protected override int GetInt(ExportStatsItem? item) => item?.GamesStarted ?? 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item is { GamesStarted: not 0 } ? item.GamesStarted : null;
}
