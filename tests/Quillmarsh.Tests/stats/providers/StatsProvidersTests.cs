/*
 * Checks how each statistics metric turns period summaries into a value text, a comparison with
 * the period before, a sentence and chart values. The constructor gives the harness a small text
 * table and starts the manager; tests then fetch a provider by metric type and feed it hand-built
 * items, so most need no played games. Only the rating test records finished games, because its
 * line is worked out from stored results. xUnit builds a new instance for each case, so no state
 * passes between them.
 */
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

// The metric providers against a started manager; a text the table lacks reads as its key.
public sealed class StatsProvidersTests : IDisposable
{
    private readonly StatsHarness _stats = new(new DateTime(2026, 9, 1, 12, 0, 0));
    private readonly StatsManager _manager;

    public StatsProvidersTests()
    {
        // Only some sentence keys are listed on purpose: a test that expects a raw key as its
        // result depends on that key staying out of this table.
        _stats.Localization = new StatsTexts(new()
        {
            ["stats_mask_time_min"] = "{0}m {1:00}s",
            ["stats_mask_time_hours"] = "{0}h {1:00}m {2:00}s",
            ["stats_mask_percents"] = "{0}%",
            ["stats_metrics_games_started_desc_up"] = "up {0} in {1}",
            ["stats_metrics_games_started_desc_up_1"] = "one up in {0}",
            ["stats_metrics_win_rate_desc_eq"] = "same as {0}",
            ["stats_metrics_dc_cups_desc_all"] = "{0} cups",
            ["stats_metrics_rating_desc_all"] = "beats {0}",
        });
        _manager = _stats.Start();
    }

    public void Dispose() => _stats.Dispose();

    /// <summary>
    /// Win rate is null when nothing was finished, which keeps "no rate" apart from a rate of 0 and
    /// avoids dividing zero by zero.
    /// </summary>
    private static ExportStatsItem Period(int started = 0, int finished = 0, int won = 0, int? bestMs = null) =>
        new() { GamesStarted = started, GamesFinished = finished, GamesWon = won, BestTimeMs = bestMs, WinRate = finished == 0 ? null : (float)won / finished };

    /// <summary>
    /// Text is the absolute difference and ratio is the smaller count over the larger: 5 against 3
    /// gives "2" and 3/5 = 0.6, and 3 against 5 gives the same pair with the type down. A
    /// difference of exactly 1 sets IsOne and picks the "_1" sentence, which has no count and takes
    /// only the days.
    /// </summary>
    [Theory]
    [InlineData(5, 3, ProgressType.up, "2", 0.6f, false, "up 2 in 7")]
    [InlineData(4, 3, ProgressType.up, "1", 0.75f, true, "one up in 7")]
    [InlineData(3, 5, ProgressType.down, "2", 0.6f, false, "stats_metrics_games_started_desc_down")]
    [InlineData(3, 0, ProgressType.up, "3", 0f, false, "up 3 in 7")]
    public void Game_counts_compare_with_the_period_before(int now, int before, ProgressType type, string text, float ratio, bool isOne, string sentence)
    {
        IStatsParameterProvider started = _manager.GetProvider(StatsItemType.GamesStarted);

        StatsProgress progress = started.GetProgress(Period(now), Period(before), true);

        Assert.Equal((type, text, isOne), (progress.Type, progress.Text, progress.IsOne));
        Assert.Equal(ratio, progress.Ratio, 4);
        Assert.Equal(sentence, started.GetDescription(Period(now), Period(before), 7));
    }

    /// <summary>
    /// A rise from 40000 to 50000 ms counts as down, since a longer time is worse; the ratio is
    /// still smaller over larger, 40000/50000 = 0.8. When one side has no time, the text is the
    /// whole other time, the ratio is 0, and the direction says only whether a time exists now.
    /// </summary>
    [Theory]
    [InlineData(50000, 40000, ProgressType.down, "0m 10s", 0.8f)]
    [InlineData(40000, 50000, ProgressType.up, "0m 10s", 0.8f)]
    [InlineData(0, 40000, ProgressType.down, "0m 40s", 0f)]
    [InlineData(40000, 0, ProgressType.up, "0m 40s", 0f)]
    public void Times_are_better_when_lower_but_against_nothing_only_say_whether_there_is_a_time(int now, int before, ProgressType type, string text, float ratio)
    {
        IStatsParameterProvider best = _manager.GetProvider(StatsItemType.BestTime);
        // Zero stands for a finished but lost game, which leaves the best time null instead of
        // storing 0 ms.
        ExportStatsItem Item(int ms) => ms == 0 ? Period(1, 1, 0) : Period(1, 1, 1, ms);

        StatsProgress progress = best.GetProgress(Item(now), Item(before), true);

        Assert.Equal((type, text, false), (progress.Type, progress.Text, progress.IsOne));
        Assert.Equal(ratio, progress.Ratio, 4);
    }

    /// <summary>
    /// 1 of 2 and 2 of 4 are both 0.5, so the counts differ while the rates match: the type is eq,
    /// the text is null and the ratio is 1.
    /// </summary>
    [Fact]
    public void Equal_win_rates_say_the_same_as_the_period_before_with_no_difference()
    {
        IStatsParameterProvider winRate = _manager.GetProvider(StatsItemType.WinRate);

        StatsProgress progress = winRate.GetProgress(Period(2, 2, 1), Period(4, 4, 2), true);

        Assert.Equal((ProgressType.eq, (string?)null, 1f), (progress.Type, progress.Text, progress.Ratio));
        Assert.Equal("same as 7", winRate.GetDescription(Period(2, 2, 1), Period(4, 4, 2), 7));
        Assert.Equal("50%", winRate.GetTextValue(Period(2, 2, 1)));
    }

    /// <summary>
    /// The zero and one sentences are missing from the text table and so show as their keys, which
    /// reveals which key was chosen; 3 fills the "{0} cups" mask.
    /// </summary>
    [Theory]
    [InlineData(0, "stats_metrics_dc_cups_desc_zero")]
    [InlineData(1, "stats_metrics_dc_cups_desc_all_1")]
    [InlineData(3, "3 cups")]
    public void Cup_counts_have_a_zero_sentence_a_sentence_for_one_and_else_the_count(int cups, string sentence)
    {
        var item = new ExportStatsItem { IsAllTime = true, DcCupsEarned = cups };

        Assert.Equal(sentence, _manager.GetProvider(StatsItemType.DcCupsEarned).GetDescription(item, null, -1));
    }

    /// <summary>
    /// Of places 1, 5, 6 and 12 only 1 and 5 count, giving 2. An empty list and a null item both
    /// become null in the chart, not 0, and each keeps its slot in the result.
    /// </summary>
    [Fact]
    public void Only_places_above_six_count_as_top_five_and_no_places_have_no_chart_value()
    {
        IStatsParameterProvider top = _manager.GetProvider(StatsItemType.TournamentsTop5);

        Assert.Equal("2", top.GetTextValue(new ExportStatsItem { TournamentsPositions = [1, 5, 6, 12] }));
        Assert.Equal([2f, null, null], top.GetRawValues([new ExportStatsItem { TournamentsPositions = [1, 5, 6, 12] }, new ExportStatsItem { TournamentsPositions = [] }, null]));
    }

    [Fact]
    public void All_time_and_absolute_metrics_are_not_compared()
    {
        var allTime = new ExportStatsItem { IsAllTime = true, GamesStarted = 9 };

        Assert.Equal(ProgressType.all, _manager.GetProvider(StatsItemType.GamesStarted).GetProgress(allTime, null, true).Type);
        // The win streak gives type all even for two ordinary periods, so here the metric and not
        // the item rules out a comparison.
        Assert.Equal(ProgressType.all, _manager.GetProvider(StatsItemType.CurrentWinStreak).GetProgress(Period(3), Period(1), true).Type);
        Assert.Throws<NullReferenceException>(() => _manager.GetProvider(StatsItemType.GamesStarted).GetProgress(null, null, true));
    }

    /// <summary>
    /// Part seconds are cut, not rounded: 3599999 ms is 3599 whole seconds and stays "59m 59s",
    /// where rounding would already reach the hour form.
    /// </summary>
    [Theory]
    [InlineData(3599999, "59m 59s")]
    [InlineData(3600000, "1h 00m 00s")]
    public void Times_are_written_in_minutes_below_an_hour(int ms, string text)
    {
        Assert.Equal(text, _manager.GetProvider(StatsItemType.BestTime).GetTextValue(Period(1, 1, 1, ms)));
    }

    /// <summary>
    /// Both games take 40 s, which matches the 70 row in the easy and the hard column, so the
    /// ratings tie at 70 and difficulty 0 is named. Only Classic games are recorded, hence no value
    /// for DC.
    /// </summary>
    [Fact]
    public void The_rating_line_names_the_earlier_difficulty_on_equal_ratings()
    {
        // The manager was already started in the constructor, so this test relies on the beat
        // table being read later than the start.
        _stats.Settings._availableDifficulties =
        [
            new StatsParameterDifficultFilter { Key = -1, BeatKey = "all" },
            new StatsParameterDifficultFilter { Key = 0, BeatKey = "easy" },
            new StatsParameterDifficultFilter { Key = 1, BeatKey = "hard" },
        ];
        _stats.Settings._userBeatAsset = new Hostbridge.TextResource("beat", "percent,easy,hard\n70,40,40\n90,10,10");
        foreach (byte difficulty in new byte[] { 0, 1 })
        {
            _manager.GStatsGameFinish(new ClientEventGameFinish { Timestamp = _stats.Now, GameType = StatsGameType.Classic, Result = ResultType.Win, LevelID = "1", Difficulty = difficulty, GameTimeMs = 40000 });
        }

        var rating = (StatsParameterProviderRating)_manager.GetProvider(StatsItemType.Rating);
        var line = rating.GetSpecificProgress(StatsGameType.All, 7);

        Assert.Equal((0, 70, true, "beats 70", "70%"), (line.Difficulty, line.Rating, line.HasValue, line.Description, line.Value));
        Assert.False(rating.GetSpecificProgress(StatsGameType.DC, 7).HasValue);
    }

    /// <summary>
    /// Runs over the whole enum, so a newly added metric type without a provider fails here; a
    /// value outside the enum throws.
    /// </summary>
    [Fact]
    public void Every_metric_has_one_provider_kept_for_the_run()
    {
        foreach (StatsItemType type in Enum.GetValues<StatsItemType>())
        {
            Assert.Equal(type, _manager.GetProvider(type).ItemType);
            Assert.Same(_manager.GetProvider(type), _manager.GetProvider(type));
        }

        Assert.Throws<ArgumentException>(() => _manager.GetProvider((StatsItemType)99));
    }
}
