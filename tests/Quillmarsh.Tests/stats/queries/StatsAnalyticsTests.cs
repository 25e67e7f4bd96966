/*
 * Checks the names and units of the analytics events sent when a statistics window is shown. The
 * send methods are static and the manager is not started here; the harness still has to exist,
 * because the sent events are read back from it by name. Assert.Single also fails if an event went
 * out twice.
 */
using Newtonsoft.Json.Linq;
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsAnalyticsTests : IDisposable
{
    private readonly StatsHarness _stats = new(new DateTime(2026, 9, 1, 12, 0, 0));

    public void Dispose() => _stats.Dispose();

    /// <summary>
    /// 95500 ms is sent as 95, with the half second cut. The rating 8750 goes out as 87.5, all time
    /// as period 100000, and the unset average time as 0.
    /// </summary>
    [Theory]
    [InlineData(95500, 95)]
    [InlineData(null, 0)]
    public void The_overall_window_event_sends_times_in_whole_seconds_and_absent_ones_as_zero(int? bestTimeMs, int sent)
    {
        var item = new ExportStatsItem { GamesStarted = 4, GamesWon = 3, WinRate = 0.75f, BestTimeMs = bestTimeMs };

        StatsManager.AnalyticsOverallScreen(item, StatsTimeFilter.AllTime, StatsGameType.DC, 8750, true);

        JObject ev = Assert.Single(_stats.Events("statistics_basics_shown"));
        Assert.Equal(sent, (int)ev["best_time"]!);
        Assert.Equal((100000, "dc", 87.5f, 0.75f, 0, "win_screen"), ((int)ev["period"]!, (string?)ev["mode"], (float)ev["rating"]!, (float)ev["win_rate"]!, (int)ev["average_time"]!, (string?)ev["placement"]));
        Assert.Equal("1.2.5", (string?)ev["module_ver"]);
    }

    [Fact]
    public void The_detailed_window_event_names_the_metric_and_period()
    {
        StatsManager.AnalyticsDetailedScreen(StatsTimeFilter.Last30, StatsItemType.GamesWonNoMistake, StatsGameType.Classic, false);

        JObject ev = Assert.Single(_stats.Events("statistics_details_shown"));
        Assert.Equal((30, "games_won_zero_mistakes", "default", "statistics"), ((int)ev["period"]!, (string?)ev["metric"], (string?)ev["mode"], (string?)ev["placement"]));
        // Not every metric has an analytics name; asking for the cups one throws.
        Assert.Throws<ArgumentException>(() => StatsItemType.DcCupsEarned.GetAnalyticsName());
    }
}
