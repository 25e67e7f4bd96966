/*
 * Lets the game hand its start, finish and tournament events to the manager. The four public or
 * internal entry methods check the event, return false if it is refused, and otherwise queue an
 * upload, update _data and save it. Game events are counted by ApplyStart or ApplyFinish, while
 * tournaments are kept in lists searched by id to stop repeats. Refusals happen before _data is
 * touched, and a new check should keep to that order. The shared helpers validate, move the first
 * day, log and read the clock.
 */
using System.Globalization;
using Talvonar.Core;
using Talvonar.Log;

namespace Talvonar.Stats;

// Event intake: an invalid event is dropped and reported; an accepted one is queued for upload, moves the
// first day, is counted at every grain and saved.
public sealed partial class StatsManager
{
    /// <summary>
    /// A null event returns false silently; an invalid one is also reported. There is no test for
    /// repeats, so a second call with the same start counts and queues it again.
    /// </summary>
    public bool GStatsGameStart(ClientEventGameStart? ev)
    {
        if (ev is null || !IsValid(EventName.g_start_stats, ev.GameType, ev.EventId))
        {
            return false;
        }

        LogEvent(EventName.g_start_stats, ev);
        SendEvent(EventName.g_start_stats, new ServerEventGameStart
        {
            game_type = (int)ev.GameType,
            level_id = ev.LevelID,
            difficulty = ev.Difficulty,
            event_id = ev.EventId,
        }, ev.Timestamp);
        ApplyFirstDay(ev.Timestamp);
        ApplyStart(ev, UtcNowSeconds());
        SaveData();
        return true;
    }

    public bool GStatsGameFinish(ClientEventGameFinish? ev)
    {
        if (ev is null || !IsValid(EventName.g_finish_stats, ev.GameType, ev.EventId))
        {
            return false;
        }

        // The date is needed for DC games alone; elsewhere a null DcDate goes into the upload as
        // null.
        if (ev.GameType == StatsGameType.DC && ev.DcDate is null)
        {
            AnalyticsValidationError(EventName.g_finish_stats, "dc_date_unix_sec", null);
            return false;
        }

        // Refuses numbers that match no ResultType member. The test for newEvent below accepts
        // whatever isn't Lose, so an unknown result would otherwise enter the player in the event.
        if (!Enum.IsDefined(ev.Result))
        {
            AnalyticsValidationError(EventName.g_finish_stats, "result", ev.Result.ToString());
            return false;
        }

        LogEvent(EventName.g_finish_stats, ev);
        SendEvent(EventName.g_finish_stats, new ServerEventGameFinish
        {
            game_type = (int)ev.GameType,
            result = (int)ev.Result,
            level_id = ev.LevelID,
            difficulty = ev.Difficulty,
            score = ev.Score,
            game_time_ms = ev.GameTimeMs,
            dc_date_unix_sec = ev.DcDate?.ToUnixTimestampDate(),
            event_id = ev.EventId ?? "",
            mistakes = ev.Mistakes,
        }, ev.Timestamp);
        ApplyFirstDay(ev.Timestamp);
        // The trend is updated before ApplyFinish, while the counters still stand as they were
        // before this game.
        ApplyEventToTrend(ev);
        // Looks in the list before the id is added. For event "e1" a loss gives false, the first
        // win after it true, and a further win false, so an event is entered once.
        bool newEvent = ev.GameType == StatsGameType.Events && ev.Result != ResultType.Lose
            && !string.IsNullOrEmpty(ev.EventId) && !_data.ParticipatedEvents.Contains(ev.EventId);
        if (newEvent)
        {
            _data.ParticipatedEvents.Add(ev.EventId);
        }

        ApplyFinish(ev, newEvent, UtcNowSeconds());
        // Both saves come after the last change; a start saves the data alone, a finish the cache
        // as well.
        SaveData();
        SaveCache();
        return true;
    }

    /// <summary>
    /// Returns false for a tournament already in the list, with no report, because a repeat isn't a
    /// validation error. The null and empty id checks run first through the short-circuit.
    /// </summary>
    internal bool GStatsTournamentParticipated(ClientEventTournamentParticipated? ev)
    {
        if (ev is null || !IsValidTournament(EventName.g_tournament_participated, ev.TournamentId)
            || _data.ParticipatedTournaments.Contains(ev.TournamentId))
        {
            return false;
        }

        LogEvent(EventName.g_tournament_participated, ev);
        _data.ParticipatedTournaments.Add(ev.TournamentId);
        ApplyFirstDay(ev.Timestamp);
        SaveData();
        SendEvent(EventName.g_tournament_participated, new ServerEventTournamentParticipated { tournament_id = ev.TournamentId }, ev.Timestamp);
        return true;
    }

    internal bool GStatsTournamentPositionEarned(ClientEventTournamentPositionEarned? ev)
    {
        if (ev is null || !IsValidTournament(EventName.g_tournament_pos, ev.TournamentId))
        {
            return false;
        }

        // Zero passes, negatives don't. The number is formatted with the invariant culture so that
        // the report reads the same in any language.
        if (ev.Position < 0)
        {
            AnalyticsValidationError(EventName.g_tournament_pos, "position", ev.Position.ToString(CultureInfo.InvariantCulture));
            return false;
        }

        // One position is kept per tournament, the first to arrive: after position 3 is stored, a
        // later 1 for the same id returns false and changes nothing.
        if (_data.EarnedTournamentPositions.Exists(p => string.Equals(p.TournamentId, ev.TournamentId, StringComparison.Ordinal)))
        {
            return false;
        }

        LogEvent(EventName.g_tournament_pos, ev);
        _data.EarnedTournamentPositions.Add(new StatsDataEarnedTournamentPosition { TournamentId = ev.TournamentId, Position = ev.Position });
        ApplyFirstDay(ev.Timestamp);
        SendEvent(EventName.g_tournament_pos, new ServerEventTournamentPositionEarned { tournament_id = ev.TournamentId, position = ev.Position }, ev.Timestamp);
        SaveData();
        return true;
    }

    /// <summary>
    /// Covers what starts and finishes have in common; checks on the date and result stay in the
    /// finish method. An empty event id fails for the Events game type and is let through for
    /// others.
    /// </summary>
    private static bool IsValid(EventName name, StatsGameType gameType, string? eventId)
    {
        if (gameType < 0)
        {
            AnalyticsValidationError(name, "game_type", ((int)gameType).ToString(CultureInfo.InvariantCulture));
            return false;
        }

        if (gameType == StatsGameType.Events && string.IsNullOrEmpty(eventId))
        {
            AnalyticsValidationError(name, "event_id", eventId);
            return false;
        }

        return true;
    }

    /// <summary>
    /// Null and empty ids both fail, since the id is the key by which repeats are found.
    /// </summary>
    private static bool IsValidTournament(EventName name, string? tournamentId)
    {
        if (string.IsNullOrEmpty(tournamentId))
        {
            AnalyticsValidationError(name, "tournament_id", tournamentId);
            return false;
        }

        return true;
    }

    // Only the year is compared: a later date in a year already counted leaves the first day alone.
    private void ApplyFirstDay(DateTime timestamp)
    {
        // A stored year of 0 means no day is known, so the first event sets it. After that an
        // event has to come from an earlier year to replace the three values, which are written
        // together.
        if (_data.FirstYear == 0 || timestamp.Year < _data.FirstYear)
        {
            (_data.FirstYear, _data.FirstMonth, _data.FirstDay) = (timestamp.Year, timestamp.Month, timestamp.Day);
        }
    }

    private static void LogEvent(EventName name, ClientEventBase ev)
    {
        // Building LogString is skipped when the tag's log is off.
        if (TlLog.IsLog(StatsConstants.LogTag))
        {
            TlDebug.LogD(StatsConstants.LogTag, name + " " + ev.LogString());
        }
    }

    /// <summary>
    /// Gives the moment of handling in UTC, which can be later than the event's own timestamp.
    /// </summary>
    private static uint UtcNowSeconds() => (uint)TlTime.Provider.GetUtcNow().ToUnixTimeSeconds();
}
