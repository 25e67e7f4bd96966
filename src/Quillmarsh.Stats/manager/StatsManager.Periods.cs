/*
 * Answers questions about time spans from the statistics record without changing it. All-time
 * averages are read ready-made from the overall records, while a span of days is averaged anew
 * from the day records. Both the fallback for the first day and the spans take today from TlTime.
 * The game type list also depends on the live-ops option in the cache.
 */
using Talvonar.Core;

namespace Talvonar.Stats;

// Period facts of the data: its first day, the average won-game times per difficulty, the filter lists.
public sealed partial class StatsManager
{
    /// <summary>
    /// A first year of 0 means no day is recorded yet, so today stands in; with a year set, month
    /// and day must form a valid date or the constructor throws.
    /// </summary>
    public DateTime FirstDay => _data.FirstYear > 0 ? new DateTime(_data.FirstYear, _data.FirstMonth, _data.FirstDay) : TlTime.Now.Date;

    /// <summary>
    /// A first day exactly twelve months back still answers false, as does an empty record.
    /// </summary>
    public bool IsMoreThanTwelveMonths() => TlTime.Now.Date.AddMonths(-12) > FirstDay;

    /// <summary>Difficulty to average won-game time in ms, all time (days -1) or over the last days up to today.</summary>
    public Dictionary<int, uint> GetStatsAvgTimes(int days, StatsGameType gameType)
    {
        var times = new Dictionary<int, uint>();
        if (days == -1)
        {
            IEnumerable<(byte Difficulty, StatsMemoryOverallBase Record)> records = gameType == StatsGameType.All
                ? _data.DataOverallSharedDifficult.Select(r => (r.Difficulty, (StatsMemoryOverallBase)r))
                : _data.DataOverall.Where(r => r.GameType == (int)gameType).Select(r => (r.Difficulty, (StatsMemoryOverallBase)r));
            foreach ((byte difficulty, StatsMemoryOverallBase record) in records.Where(r => r.Record.HasTime))
            {
                // Assigning by index lets a later record of the same difficulty replace an earlier
                // one instead of throwing.
                times[difficulty] = record.AverageTimeMs;
            }

            return times;
        }

        DateTime today = TlTime.Now.Date;
        // Today counts as one of the days: 7 starts six days back, and 0 starts tomorrow, which
        // leaves an empty result.
        uint first = today.AddDays(-(days - 1)).ToUnixTimestampDate();
        uint last = today.ToUnixTimestampDate();
        var means = new Dictionary<int, WeightedMean>();
        foreach (StatsMemoryDayItem day in _data.Data.Where(d => d.StartSummaryDate >= first && d.StartSummaryDate <= last
            && (gameType == StatsGameType.All || d.GameType == (int)gameType) && d.GamesWon > 0 && d.HasTime))
        {
            WeightedMean mean = means.GetValueOrDefault(day.Difficulty);
            mean.Add(day.AverageTimeMs, day.GamesWon);
            // On a difficulty's first day the lookup gives a default that is not in the
            // dictionary, so the mean has to be stored back.
            means[day.Difficulty] = mean;
        }

        foreach ((int difficulty, WeightedMean mean) in means)
        {
            times[difficulty] = (uint)mean.Value;
        }

        return times;
    }

    internal static List<StatsTimeFilter> GetTimeFilters() => [StatsTimeFilter.Last7, StatsTimeFilter.Last30, StatsTimeFilter.Last180, StatsTimeFilter.AllTime];

    public List<StatsGameType> GetGameTypes(bool all)
    {
        List<StatsGameType> types = [StatsGameType.All, StatsGameType.Classic, StatsGameType.DC];
        // Passing all lists the events even while the option is off.
        if (all || IsModeLiveOpsEnabled())
        {
            types.Add(StatsGameType.Events);
        }

        return types;
    }
}
