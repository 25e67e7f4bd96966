/*
 * Exercises the trend rules in two ways: through the manager, which picks and words a trend for a
 * finished game, and by asking a single rule directly through Ask. Finish stores games first, and
 * Ask then offers one more game that is not stored but that the rule counts in. Expected values
 * are therefore one game ahead of the records. Start has to come before Finish, as it fills the
 * manager field that Finish uses.
 */
using Hostbridge;
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

// Trend rules on a started manager; the records are made by the module's own intake. No theme is loaded, so
// highlights take the statistics' own teal.
public sealed class StatsTrendsTests : IDisposable
{
    private readonly StatsHarness _stats = new(new DateTime(2026, 9, 10, 12, 0, 0));
    private StatsManager _manager = null!;

    public StatsTrendsTests()
    {
        _stats.Localization = new StatsTexts(new()
        {
            ["stats_mask_time_min"] = "{0}m {1:00}s",
            ["stats_trend_time_record"] = "best {1}{0}{2}",
            ["stats_trend_win_streak"] = "streak {1}{0}{2}",
            ["stats_trend_win_games"] = "{0} wins",
        });
    }

    public void Dispose() => _stats.Dispose();

    private StatsManager Start() => _manager = _stats.Start();

    /// <summary>
    /// A daily game also carries its day, which is the timestamp without the time; other types
    /// leave it null. Without a given time the game happens at the harness's Now.
    /// </summary>
    private ClientEventGameFinish Game(ResultType result = ResultType.Win, uint? ms = null, StatsGameType type = StatsGameType.Classic, DateTime? when = null) => new()
    {
        Timestamp = when ?? _stats.Now,
        GameType = type,
        Result = result,
        LevelID = "5",
        GameTimeMs = ms,
        DcDate = type == StatsGameType.DC ? (when ?? _stats.Now).Date : null,
    };

    private void Finish(int count, ResultType result = ResultType.Win, StatsGameType type = StatsGameType.Classic, DateTime? when = null)
    {
        for (int i = 0; i < count; i++)
        {
            // The assertion stops a test at once if a game is refused, since a missing record
            // would shift the counts that the rules are asked about.
            Assert.True(_manager.GStatsGameFinish(Game(result, null, type, when)));
        }
    }

    /// <summary>
    /// Tuple parts are evaluated left to right, so the call has set the rating before the second
    /// part reads it.
    /// </summary>
    private static (bool Fires, string? Rating) Ask(IStatsTrendProvider rule, ClientEventGameFinish ev) => (rule.HasNewTrend(ev, out _, out string? rating), rating);

    [Fact]
    public void The_first_timed_win_is_a_time_record_and_the_next_win_skips_that_kind()
    {
        Start();
        _manager.GStatsGameFinish(Game(ms: 65000));

        Assert.True(_manager.GetTrend(out string? first));
        // The sentence takes the value as {0} and the colour tags as {1} and {2}. 65000 ms is 65
        // seconds, so the value reads 1m 05s.
        Assert.Equal("best <color=#25796E>1m 05s</color>", first);
        Assert.Equal(StatsTrend.time_record, _stats.StoredCache().LastTrend);

        // 30 seconds beats the record of 65, but the kind told last is passed over, so the streak
        // of two wins is told instead.
        _manager.GStatsGameFinish(Game(ms: 30000));
        Assert.True(_manager.GetTrend(out string? second));
        Assert.Equal("streak <color=#25796E>2</color>", second);
        Assert.Equal(StatsTrend.win_streak, _stats.StoredCache().LastTrend);

        // A loss keeps the trend of the last win.
        _manager.GStatsGameFinish(Game(ResultType.Lose));
        Assert.True(_manager.GetTrend(out string? kept));
        Assert.Equal(second, kept);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(50, true)]
    [InlineData(75, true)]
    [InlineData(100, true)]
    [InlineData(150, true)]
    [InlineData(60, false)]
    [InlineData(70, false)]
    [InlineData(80, false)]
    [InlineData(125, false)]
    public void Milestone_win_counts_fire(int nth, bool fires)
    {
        Start();
        // One win short of the milestone is stored and the asked game makes up the count: nine
        // stored wins and this one make 10. The rule is handed no records, so they must be in
        // place before it is asked.
        Finish(nth - 1);

        Assert.Equal((fires, fires ? nth.ToString() : null), Ask(new StatsTrendProviderWinGames(), Game()));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(12, false)]
    [InlineData(20, true)]
    public void Daily_wins_on_the_days_before_make_a_day_streak(int daysBefore, bool fires)
    {
        Start();
        for (int i = daysBefore; i > 0; i--)
        {
            Finish(1, type: StatsGameType.DC, when: _stats.Now.AddDays(-i));
        }

        // Today's asked game extends the streak by one: 4 days before make 5 and 20 make 21, which
        // fire, while 12 make 13, which does not.
        string k = (daysBefore + 1).ToString();
        Assert.Equal((fires, fires ? k : null), Ask(new StatsTrendProviderDayStreak(), Game(type: StatsGameType.DC)));
    }

    [Fact]
    public void The_win_rate_is_told_from_fifty_finished_games_and_then_only_five_points_higher()
    {
        Start();
        Finish(24);
        Finish(24, ResultType.Lose);
        var rule = new StatsTrendProviderWinRateAll(_stats.DataProvider);
        // With the asked win this is 25 of 49, one game short of the fifty needed.
        Assert.False(Ask(rule, Game()).Fires);

        Finish(1, ResultType.Lose);
        // 24 stored wins and the asked one are 25 of 50, exactly 50%.
        Assert.Equal((true, "50"), Ask(rule, Game()));

        // 30 of 55 is 4.5 points above; 31 of 56 is 5.4.
        Finish(5);
        Assert.False(Ask(rule, Game()).Fires);
        // The mark is still 50 after games that did not fire. If it crept up with each game, a
        // slow climb would never reach the five points.
        Assert.Equal(50f, _stats.DataProvider.GetValue(StatsTrendProviderWinRateAll.Key, new TrendDataWinRateAll()).Percents[0]);
        Finish(1);
        Assert.True(Ask(new StatsTrendProviderWinRateAll(_stats.DataProvider), Game()).Fires);
    }

    // The game never writes these; a cut write or another program might.
    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{\"Percents\":null,\"Percent\":null}")]
    public void A_damaged_stored_win_rate_starts_its_rule_afresh_and_no_game_fails(string stored)
    {
        // The damaged text has to be in the preferences before Start, so that the manager's own
        // intake meets it too. The cases are a cut object, a JSON null, an array in place of an
        // object, and an object with null members.
        PlayerPrefs.SetString(StatsTrendProviderWinRateAll.Key, stored);
        PlayerPrefs.SetString(StatsTrendProviderWinRateAllTotal.Key, stored);
        Start();
        Finish(24);
        Finish(25, ResultType.Lose);

        Assert.Equal((true, "50"), Ask(new StatsTrendProviderWinRateAll(_stats.DataProvider), Game()));
        Assert.True(Ask(new StatsTrendProviderWinRateAllTotal(_stats.DataProvider), Game()).Fires);
        Finish(3);
        // After three more wins the rate is 27 of 52, or 51.9%, too little above 50 to move the
        // mark.
        Assert.Equal(50f, _stats.DataProvider.GetValue(StatsTrendProviderWinRateAll.Key, new TrendDataWinRateAll()).Percents[0]);
    }

    [Theory]
    [InlineData(40000, true, "20")]
    [InlineData(50000, false, null)]
    public void A_time_faster_than_a_fifth_of_the_players_is_told(uint ms, bool fires, string? rating)
    {
        _stats.Settings._userBeatAsset = new Hostbridge.TextResource("beat", "percent,normal\n80,40\n81,50");
        Start();

        // 40 seconds meets the row for 80 percent and is told as 20, the remainder to 100. 50
        // seconds meets the row for 81, which leaves 19, less than a fifth.
        Assert.Equal((fires, rating), Ask(new StatsTrendProviderUsersBeat(), Game(ms: ms)));
    }

    [Fact]
    public void Without_a_players_table_no_time_is_told_as_beating_anyone()
    {
        Start();

        Assert.False(Ask(new StatsTrendProviderUsersBeat(), Game(ms: 1000)).Fires);
    }

    [Theory]
    [InlineData(4, false, null)]
    [InlineData(2, true, "4,2")]
    public void More_wins_today_than_yesterday(int yesterday, bool fires, string? rating)
    {
        Start();
        Finish(yesterday, when: _stats.Now.AddDays(-1));
        Finish(3);

        // The three wins stored today and the asked one make 4. Against 4 yesterday that is a tie
        // and does not fire; against 2 it gives the rating 4,2, today first.
        Assert.Equal((fires, rating), Ask(new StatsTrendProviderOneDayWins(), Game()));
    }

    [Fact]
    public void In_arabic_values_are_reversed_and_the_format_keeps_its_placeholders_with_hindu_digits()
    {
        _stats.Localization = new StatsTexts(new() { ["stats_trend_win_games"] = "\u0641\u0627\u0632 {0} {1}\u0645\u0631\u0629{2}" }, arabic: true, hindu: true);
        Start();

        string? text = _manager.GetTrendLocalized(StatsTrend.win_games, 12);

        Assert.NotNull(text);
        // ToVisual turns digits round together with letters, so a value put in as 21 is drawn as
        // 12. It is filled in even though shaping rewrites the digit inside {0}.
        Assert.Contains(" 21 <color=#25796E>", text);
        // Feh takes its initial form and alef its final one. Alef does not join forward, so the
        // zain after it keeps the general letter.
        Assert.StartsWith("\uFED3\uFE8E\u0632", text);
        Assert.EndsWith("</color>", text);
    }

    // A table whose sentence asks for more values than the kind has gives no sentence, so the card hides.
    [Fact]
    public void A_sentence_that_does_not_fit_its_values_gives_no_trend_text_instead_of_failing_the_win()
    {
        _stats.Localization = new StatsTexts(new() { ["stats_trend_time_record"] = "best {1}{0}{2} {7}" });
        Start();

        Assert.True(_manager.GStatsGameFinish(Game(ms: 65000)));

        // The result is true because a trend is kept, yet the text is null, so a caller has to
        // check both.
        Assert.True(_manager.GetTrend(out string? text));
        Assert.Null(text);
    }
}
