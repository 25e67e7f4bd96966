/*
 * Reads the longest streak of wins without mistakes as an absolute value; a missing streak is 0
 * for the text but stays null in the raw value.
 */
namespace Talvonar.Stats;

internal sealed class StatsParameterProviderBestWinStreakNoMistake : StatsParameterProviderBaseInt
{
    public override StatsItemType ItemType => StatsItemType.BestWinStreakNoMistake;

    protected override string LocalizationKey => "best_win_streak_no_mistake";

    public override bool IsAbsoluteValue => true;

    protected override int GetInt(ExportStatsItem? item) => item?.BestWinStreakNoMistake ?? 0;

    protected override int? GetRawInt(ExportStatsItem? item) => item?.BestWinStreakNoMistake;
}
