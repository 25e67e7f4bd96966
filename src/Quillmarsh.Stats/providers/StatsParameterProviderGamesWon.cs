/*
 * Reads won games once any game is finished: a null win count then means 0, whereas without
 * finished games the raw value is null.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderGamesWon : StatsParameterProviderGamesRule
{
    public override StatsItemType ItemType => StatsItemType.GamesWon;

    protected override string LocalizationKey => "games_won";

    protected override int GetInt(ExportStatsItem? item) => item is { GamesFinished: not 0 } ? item.GamesWon ?? 0 : 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item is { GamesFinished: not 0 } ? item.GamesWon ?? 0 : null;
}
