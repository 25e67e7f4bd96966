using System.Globalization;
using Talvonar.Core;

namespace Talvonar.Stats;

/// <summary>
/// A trend rule. Rules look at the records as they stand before the won game is counted and count the game
/// themselves: a win rate is (wins + 1) / (finished + 1).
/// </summary>
internal abstract class StatsTrendProviderBase : IStatsTrendProvider
{
    protected readonly StatsManager _manager = StatsManagerContext.Require<StatsManager>();

    public abstract StatsTrend Trend { get; }

    public abstract bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating);

    protected virtual string? GetMessage_1() => _manager.GetTrendLocalized_1(Trend);

    protected virtual string? GetMessage<T>(T value) => _manager.GetTrendLocalized(Trend, value);

    protected virtual string? GetMessage<T1, T2>(T1 first, T2 second) => _manager.GetTrendLocalized(Trend, first, second);

    public string? GetTimeFromMs(int ms) => _manager.GetTimeLocalized(ms / 1000);

    /// <summary>The game's time in ms, when it has one other than 0.</summary>
    protected static uint? Time(ClientEventGameFinish ev) => ev.GameTimeMs is { } t && t != 0 ? t : null;

    protected static uint? Score(ClientEventGameFinish ev) => ev.Score is { } s && s != 0 ? s : null;

    protected StatsMemoryOverallSharedDifficultItem? DifficultyRecord(ClientEventGameFinish ev) => _manager.GetStatsMemoryOverallSharedDifficulty(ev.Difficulty);

    protected StatsMemoryCollapsed? Collapsed => _manager.GetStatsMemoryOverallCollapsed();

    protected static DateTime Today => TlTime.Now.Date;

    /// <summary>One local day's totals; -1 is every difficulty or game type.</summary>
    protected ExportStatsItem Day(DateTime day, int difficulty = -1, int gameType = -1) => _manager.GetStatsForPeriod(day, day, difficulty, gameType, true)!;

    /// <summary>The totals of today and the six days before.</summary>
    protected ExportStatsItem Week(int difficulty, int gameType = -1) => _manager.GetStatsForPeriod(Today.AddDays(-6), Today, difficulty, gameType, true)!;

    protected static float WinRate(long wins, long finished) => (wins + 1f) / (finished + 1f) * 100f;

    protected static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);

    protected static string Invariant(long value) => value.ToString(CultureInfo.InvariantCulture);

    protected static bool Fired(string? message, string rating, out string? trendMessage, out string? trendRating)
    {
        trendMessage = message;
        trendRating = rating;
        return true;
    }

    protected static bool NotFired(out string? trendMessage, out string? trendRating)
    {
        trendMessage = null;
        trendRating = null;
        return false;
    }
}
