using Talvonar.DataManagement;

namespace Talvonar.Stats;

/// <summary>The win rate of the difficulty, once it has 50 finished games, each time it is 5 points above the last one told.</summary>
internal sealed class StatsTrendProviderWinRateAll : StatsTrendProviderBase
{
    public const string Key = "stats.trend_data.winrate_all";

    private readonly IDataProvider _dataProvider;
    private readonly TrendDataWinRateAll _data;

    public StatsTrendProviderWinRateAll(IDataProvider dataProvider)
    {
        _dataProvider = dataProvider;
        // A stored record that does not read starts the rule afresh rather than stopping the module.
        _data = dataProvider.ReadOrDefault(Key, new TrendDataWinRateAll());
        _data.Percents ??= new();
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
