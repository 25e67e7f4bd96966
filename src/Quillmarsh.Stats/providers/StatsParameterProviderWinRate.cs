/*
 * Reads the win rate as a fraction once any game is finished, a null rate then being 0; without
 * finished games the value is 0 and the raw value null.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderWinRate : StatsParameterProviderBasePercent
{
    public override StatsItemType ItemType => StatsItemType.WinRate;

    protected override string LocalizationKey => "win_rate";

    public override bool HasDetailedScreen => true;

    public override bool HasAllDifficulty => true;

    protected override float GetFloat(ExportStatsItem? item) => item is { GamesFinished: not 0 } ? item.WinRate ?? 0f : 0f;

    protected override float? GetRawFloat(ExportStatsItem? item) => item is { GamesFinished: not 0 } ? item.WinRate ?? 0f : null;
}
