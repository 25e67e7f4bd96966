/*
 * Maps game types to analytics names, which differ from the enum names for Classic and Events; an
 * unlisted type throws.
 */
namespace Talvonar.Stats;

internal static class StatsGameTypeExt
{
    public static string GetAnalyticsName(this StatsGameType gameType) => gameType switch
    {
        StatsGameType.All => "all",
        StatsGameType.Classic => "default",
        StatsGameType.DC => "dc",
        StatsGameType.Events => "liveops",
        _ => throw new ArgumentException("No analytics name for " + gameType, nameof(gameType)),
    };
}
