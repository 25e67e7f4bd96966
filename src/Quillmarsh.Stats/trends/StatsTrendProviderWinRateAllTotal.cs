using Talvonar.DataManagement;

namespace Talvonar.Stats;

/// <summary>The win rate over everything, each time it is a point above the last one told.</summary>
internal sealed class StatsTrendProviderWinRateAllTotal : StatsTrendProviderBase
{
    public const string Key = "stats.trend_data.winrate_all_total";

    private readonly IDataProvider _dataProvider;
    private readonly TrendDataWinRateAllTotal _data;

    public StatsTrendProviderWinRateAllTotal(IDataProvider dataProvider)
    {
        _dataProvider = dataProvider;
        // A stored record that does not read starts the rule afresh rather than stopping the module.
        _data = dataProvider.ReadOrDefault(Key, new TrendDataWinRateAllTotal());
    }

    public override StatsTrend Trend => StatsTrend.winrate_all_total;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        if (Collapsed is not { GamesFinished: >= 14 } collapsed)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        float p = WinRate(collapsed.GamesWon, collapsed.GamesFinished);
        if (p < _data.Percent + 1f)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        _data.Percent = p;
        _dataProvider.SetValue(Key, _data);
        return Fired(GetMessage(_manager.GetPercentString(p)), Invariant(p), out trendMessage, out trendRating);
    }
}
