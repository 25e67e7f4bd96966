/*
 * Reads games won without a mistake; finished games decide whether a 0 is a real result or, in the
 * raw value, null for no data.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderGamesWonNoMistake : StatsParameterProviderGamesRule
{
    public override StatsItemType ItemType => StatsItemType.GamesWonNoMistake;

    protected override string LocalizationKey => "games_won_no_mistake";

    protected override int GetInt(ExportStatsItem? item) => item is { GamesFinished: not 0 } ? item.GamesWonNoMistake : 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item is { GamesFinished: not 0 } ? item.GamesWonNoMistake : null;
}
