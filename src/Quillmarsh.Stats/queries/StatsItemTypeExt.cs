/*
 * Maps metrics to their analytics names. Only the listed metrics have one: streaks, cups, awards,
 * events and tournaments throw, so check the item type before reporting it. GamesWonNoMistake is
 * reported under a differently worded name.
 */
namespace Talvonar.Stats;

internal static class StatsItemTypeExt
{
    public static string GetAnalyticsName(this StatsItemType itemType) => itemType switch
    {
        StatsItemType.GamesStarted => "games_started",
        StatsItemType.GamesWon => "games_won",
        StatsItemType.WinRate => "win_rate",
        StatsItemType.BestTime => "best_time",
        StatsItemType.AverageTime => "average_time",
        StatsItemType.BestScore => "best_score",
        StatsItemType.AverageScore => "average_score",
        StatsItemType.Rating => "rating",
        StatsItemType.GamesWonNoMistake => "games_won_zero_mistakes",
        _ => throw new ArgumentException("No analytics name for " + itemType, nameof(itemType)),
    };
}
