using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

// The all-time win rate of a difficulty, asked of one rule for the whole run, as the win screen asks it.
public sealed class StatsTrendWinRateAllTests : IDisposable
{
    private readonly StatsHarness _stats = new(new DateTime(2026, 9, 10, 12, 0, 0));
    private StatsManager _manager = null!;

    public void Dispose() => _stats.Dispose();

    private ClientEventGameFinish Game() => new()
    {
        Timestamp = _stats.Now,
        GameType = StatsGameType.Classic,
        Result = ResultType.Win,
        LevelID = "5",
    };

    private void Finish(int count, ResultType result = ResultType.Win)
    {
        for (int i = 0; i < count; i++)
        {
            ClientEventGameFinish game = Game();
            game.Result = result;
            Assert.True(_manager.GStatsGameFinish(game));
        }
    }

    [Fact]
    public void A_rate_that_does_not_fire_leaves_the_told_rate_as_the_mark_for_the_next_one()
    {
        _manager = _stats.Start();
        Finish(24);
        Finish(25, ResultType.Lose);
        var rule = new StatsTrendProviderWinRateAll(_stats.DataProvider);
        Assert.True(rule.HasNewTrend(Game(), out _, out string? told));
        Assert.Equal("50", told);

        // 30 of 55 is 4.5 points above the told 50 and does not fire; 31 of 56 is 5.4 above it.
        Finish(5);
        Assert.False(rule.HasNewTrend(Game(), out _, out _));
        Finish(1);

        Assert.True(rule.HasNewTrend(Game(), out _, out string? next));
        Assert.Equal(100f * 31f / 56f, float.Parse(next!, System.Globalization.CultureInfo.InvariantCulture), 3);
    }
}
