namespace Talvonar.Stats;

/// <summary>The win rate of the difficulty, once it has 50 finished games, each time it is 5 points above the last one told.</summary>
internal sealed class StatsTrendProviderWinRateAll : StatsTrendProviderBase
{
    public const string Key = "stats.trend_data.winrate_all";

    private readonly Talvonar.DataManagement.IDataProvider _dataProvider;
    private readonly TrendDataWinRateAll _data;

    public StatsTrendProviderWinRateAll(Talvonar.DataManagement.IDataProvider dataProvider)
    {
        _dataProvider = dataProvider;
        _data = dataProvider.GetValue(Key, new TrendDataWinRateAll());
    }

    public override StatsTrend Trend => StatsTrend.winrate_all;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        if (DifficultyRecord(ev) is not { GamesFinished: >= 49 } record)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        float p = WinRate(record.GamesWon, record.GamesFinished);
        if (_data.Percents.TryGetValue(ev.Difficulty, out float stored) && p < stored + 5f)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        _data.Percents[ev.Difficulty] = p;
        _dataProvider.SetValue(Key, _data);
        return Fired(GetMessage(_manager.GetPercentString(p)), Invariant(p), out trendMessage, out trendRating);
    }
}
