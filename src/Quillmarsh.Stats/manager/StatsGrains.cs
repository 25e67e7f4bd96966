/*
 * Turns one start or finish event into counter changes on five records of the StatsData it is
 * given. ApplyStart and ApplyFinish fetch the records through lookup helpers, which add a missing
 * one and stamp it with the current time, then hand them to the StartOf or FinishOf overload for
 * their type. Wins go on to ApplyScoreAndTime for the day and overall records; the collapsed total
 * has no score or time. Nothing is validated or saved here, and applying the same event twice
 * counts it twice, so the caller has to check, call once and save.
 */
namespace Talvonar.Stats;

/// <summary>
/// The counting rules at the five grains: per local day, game type and difficulty; per game type and
/// difficulty; per difficulty; per game type; and the one total. A missing record is made with its key,
/// counted from zero. A Complete result counts as a win at every grain. It keeps nothing: the records are given.
/// </summary>
internal static class StatsGrains
{
    public static void ApplyStart(StatsData data, ClientEventGameStart ev, uint now)
    {
        // Records hold the game type as a byte, so the value must lie between 0 and 255 to keep
        // its identity through this cast.
        byte gameType = (byte)ev.GameType;
        StartOf(Day(data, ev.Timestamp, gameType, ev.Difficulty, now));
        StartOf(Overall(data, gameType, ev.Difficulty, now));
        StartOf(SharedDifficult(data, ev.Difficulty, now));
        StartOf(SharedMode(data, gameType, now));
        StatsMemoryCollapsed collapsed = Collapsed(data, now);
        collapsed.GamesStarted++;
        collapsed.ActualizeSource = ActualizeSource.Local;
    }

    /// <summary>
    /// Needs no earlier start: a finish whose records are missing creates them with GamesStarted at
    /// 0 and GamesFinished at 1. The caller decides newEvent and streakSource, which affect the
    /// collapsed total alone.
    /// </summary>
    public static void ApplyFinish(StatsData data, ClientEventGameFinish ev, bool newEvent, bool streakSource, uint now)
    {
        byte gameType = (byte)ev.GameType;
        // Anything other than Lose is a win here, so undefined results must be refused before this
        // call.
        bool won = ev.Result != ResultType.Lose;
        FinishOf(Day(data, ev.Timestamp, gameType, ev.Difficulty, now), ev, won);
        FinishOf(Overall(data, gameType, ev.Difficulty, now), ev, won);
        FinishOf(SharedDifficult(data, ev.Difficulty, now), ev, won);
        FinishOf(SharedMode(data, gameType, now), ev, won);
        FinishOf(Collapsed(data, now), ev, won, newEvent, streakSource);
    }

    private static void StartOf(StatsMemoryDayItem item)
    {
        item.GamesStarted++;
        item.ActualizeSource = ActualizeSource.Local;
    }

    private static void StartOf(StatsMemoryOverallBase item)
    {
        item.GamesStarted++;
        item.ActualizeSource = ActualizeSource.Local;
    }

    private static void FinishOf(StatsMemoryDayItem item, ClientEventGameFinish ev, bool won)
    {
        item.GamesFinished++;
        // A lost game raises the finished count and stops, so its score and time don't reach the
        // bests or averages.
        if (!won)
        {
            return;
        }

        item.GamesWon++;
        if (ev.Mistakes == 0)
        {
            item.GamesWonNoMistake++;
        }

        // GamesWon must already include this win, because it is the divisor of the running
        // averages. The ref arguments let one method serve two record types, and require these
        // members to stay fields.
        ApplyScoreAndTime(ev, item.GamesWon, ref item.HasScore, ref item.BestScore, ref item.AverageScore, ref item.HasTime, ref item.BestTimeMs, ref item.AverageTimeMs);
    }

    private static void FinishOf(StatsMemoryOverallBase item, ClientEventGameFinish ev, bool won)
    {
        item.GamesFinished++;
        if (!won)
        {
            // A loss ends both current streaks but leaves the best ones standing.
            item.CurrentWinStreak = 0;
            item.CurrentWinStreakNoMistake = 0;
            return;
        }

        item.GamesWon++;
        item.CurrentWinStreak++;
        item.BestWinStreak = Math.Max(item.BestWinStreak, item.CurrentWinStreak);
        // A win with mistakes extends the plain streak and ends the clean one. Three wins with 0,
        // 2 and 0 mistakes give a win streak of 3, while the clean streak goes 1, 0, 1 and its
        // best stays 1.
        if (ev.Mistakes != 0)
        {
            item.CurrentWinStreakNoMistake = 0;
        }
        else
        {
            item.GamesWonNoMistake++;
            item.CurrentWinStreakNoMistake++;
            item.BestWinStreakNoMistake = Math.Max(item.BestWinStreakNoMistake, item.CurrentWinStreakNoMistake);
        }

        ApplyScoreAndTime(ev, item.GamesWon, ref item.HasScore, ref item.BestScore, ref item.AverageScore, ref item.HasTime, ref item.BestTimeMs, ref item.AverageTimeMs);
    }

    // Streaks of the total count only the game types the settings name as streak sources.
    private static void FinishOf(StatsMemoryCollapsed item, ClientEventGameFinish ev, bool won, bool newEvent, bool streakSource)
    {
        item.GamesFinished++;
        item.ActualizeSource = ActualizeSource.Local;
        if (newEvent)
        {
            item.EventsParticipated++;
        }

        if (!won)
        {
            // A loss in a game type that isn't a streak source leaves the streaks as they were:
            // source win, other loss, source win gives a streak of 2.
            if (streakSource)
            {
                item.CurrentWinStreak = 0;
                item.CurrentNoMistakeStreak = 0;
            }

            return;
        }

        item.GamesWon++;
        if (ev.Mistakes == 0)
        {
            item.TotalWinsWithoutMistake++;
        }

        // The win is already in the totals by now; what follows is streak work, which other game
        // types must not touch.
        if (!streakSource)
        {
            return;
        }

        item.CurrentWinStreak++;
        item.BestWinStreak = Math.Max(item.BestWinStreak, item.CurrentWinStreak);
        if (ev.Mistakes != 0)
        {
            item.CurrentNoMistakeStreak = 0;
        }
        else
        {
            item.CurrentNoMistakeStreak++;
            item.BestNoMistakeStreak = Math.Max(item.BestNoMistakeStreak, item.CurrentNoMistakeStreak);
        }
    }

    private static void ApplyScoreAndTime(ClientEventGameFinish ev, uint won, ref bool hasScore, ref uint bestScore, ref uint averageScore, ref bool hasTime, ref uint bestTime, ref uint averageTime)
    {
        // A missing score skips this block, leaving the flag, best and average unchanged; a score
        // of 0 is present and does set the flag.
        if (ev.Score is { } score)
        {
            hasScore = true;
            bestScore = Math.Max(bestScore, score);
            averageScore = MoveAverage(averageScore, score, won);
        }

        if (ev.GameTimeMs is { } time)
        {
            hasTime = true;
            // Zero stands for no best time yet. Without that test no unsigned time could be below
            // the starting 0, and the best would never be set.
            bestTime = bestTime == 0 || time < bestTime ? time : bestTime;
            averageTime = MoveAverage(averageTime, time, won);
        }
    }

    /// <summary>The running average over <paramref name="count"/> wins, in unsigned steps truncated toward zero.</summary>
    public static uint MoveAverage(uint average, uint value, uint count)
    {
        // Guards the division below; the calls from FinishOf pass at least 1.
        if (count == 0)
        {
            return average;
        }

        // The larger value is the one subtracted from, since an unsigned difference below zero
        // would wrap to a huge number. With average 100 and count 4, a value of 111 adds 11 / 4 =
        // 2 and gives 102, and a value of 50 takes off 50 / 4 = 12 and gives 88. With count 1 the
        // result is the value itself.
        return average < value ? average + (value - average) / count : average - (average - value) / count;
    }

    private static StatsMemoryDayItem Day(StatsData data, DateTime timestamp, byte gameType, byte difficulty, uint now)
    {
        // The day comes from the event's own timestamp, not from now, so an event handled late
        // still counts on the day it was played.
        uint key = timestamp.ToUnixTimestampDate();
        StatsMemoryDayItem? item = data.Data.Find(d => d.StartSummaryDate == key && d.GameType == gameType && d.Difficulty == difficulty);
        if (item is null)
        {
            item = new StatsMemoryDayItem { StartSummaryDate = key, GameType = gameType, Difficulty = difficulty };
            data.Data.Add(item);
        }

        item.ActualizeDateUnixSeconds = now;
        return item;
    }

    private static StatsMemoryOverallItem Overall(StatsData data, byte gameType, byte difficulty, uint now) =>
        Touch(data.DataOverall, o => o.GameType == gameType && o.Difficulty == difficulty, () => new StatsMemoryOverallItem { GameType = gameType, Difficulty = difficulty }, now);

    private static StatsMemoryOverallSharedDifficultItem SharedDifficult(StatsData data, byte difficulty, uint now) =>
        Touch(data.DataOverallSharedDifficult, o => o.Difficulty == difficulty, () => new StatsMemoryOverallSharedDifficultItem { Difficulty = difficulty }, now);

    private static StatsMemoryOverallSharedModeItem SharedMode(StatsData data, byte gameType, uint now) =>
        Touch(data.DataOverallSharedMode, o => o.GameType == gameType, () => new StatsMemoryOverallSharedModeItem { GameType = gameType }, now);

    private static StatsMemoryCollapsed Collapsed(StatsData data, uint now)
    {
        StatsMemoryCollapsed collapsed = data.DataCollapsed ??= new StatsMemoryCollapsed();
        collapsed.ActualizeDateUnixSeconds = now;
        return collapsed;
    }

    /// <summary>
    /// The predicate and the factory must agree on the key. If create filled in other values, the
    /// next search would miss the record and add another one.
    /// </summary>
    private static T Touch<T>(List<T> list, Predicate<T> key, Func<T> create, uint now)
        where T : StatsMemoryOverallBase
    {
        T? item = list.Find(key);
        if (item is null)
        {
            item = create();
            list.Add(item);
        }

        item.ActualizeDateUnixSeconds = now;
        return item;
    }
}
