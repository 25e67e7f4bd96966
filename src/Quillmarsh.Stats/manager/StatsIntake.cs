/*
 * Takes the game's start, finish and tournament events and turns accepted ones into stored
 * statistics and uploads. An event is checked first, and a refusal returns false before anything
 * is changed, queued or saved. Accepted games pass through StatsUpload, the first-day update and
 * StatsGrains, with finishes also going to StatsTrends; tournament events are kept in lists by
 * tournament id. The data belongs to StatsRecords and is changed in place here, so a new path must
 * end in SaveData.
 */
using System.Globalization;
using Talvonar.Core;
using Talvonar.Log;

namespace Talvonar.Stats;

/// <summary>
/// Event intake: an invalid event is dropped and reported; an accepted one is queued for upload, moves the
/// first day, is counted at every grain (<see cref="StatsGrains"/>) and saved. It keeps nothing of its own.
/// </summary>
internal sealed class StatsIntake
{
    private readonly StatsRecords _records;
    private readonly StatsUpload _upload;
    private readonly StatsTrends _trends;
    /// <summary>
    /// Held as a function and called at each finish, so the streak sources come from the settings
    /// current at that moment.
    /// </summary>
    private readonly Func<StatsSettings> _settings;

    public StatsIntake(StatsRecords records, StatsUpload upload, StatsTrends trends, Func<StatsSettings> settings)
    {
        _records = records;
        _upload = upload;
        _trends = trends;
        _settings = settings;
    }

    private StatsData Data => _records.Data;

    /// <summary>
    /// Returns true when the event was counted. Null is refused without a report, while a bad game
    /// type or event id is reported by IsValid. Repeated events aren't detected, so the caller must
    /// pass a started game once.
    /// </summary>
    public bool GStatsGameStart(ClientEventGameStart? ev)
    {
        if (ev is null || !IsValid(EventName.g_start_stats, ev.GameType, ev.EventId))
        {
            return false;
        }

        LogEvent(EventName.g_start_stats, ev);
        _upload.SendEvent(EventName.g_start_stats, new ServerEventGameStart
        {
            game_type = (int)ev.GameType,
            level_id = ev.LevelID,
            difficulty = ev.Difficulty,
            event_id = ev.EventId,
        }, ev.Timestamp);
        ApplyFirstDay(ev.Timestamp);
        StatsGrains.ApplyStart(Data, ev, UtcNowSeconds());
        _records.SaveData();
        return true;
    }

    public bool GStatsGameFinish(ClientEventGameFinish? ev)
    {
        if (ev is null || !IsValid(EventName.g_finish_stats, ev.GameType, ev.EventId))
        {
            return false;
        }

        // A DC game must carry its date, because the upload sends it as dc_date_unix_sec; for
        // other game types it may be null.
        if (ev.GameType == StatsGameType.DC && ev.DcDate is null)
        {
            StatsAnalytics.ValidationError(EventName.g_finish_stats, "dc_date_unix_sec", null);
            return false;
        }

        // An enum can hold a number that no member names. StatsGrains counts whatever isn't Lose
        // as a win, so such a value has to be stopped here.
        if (!Enum.IsDefined(ev.Result))
        {
            StatsAnalytics.ValidationError(EventName.g_finish_stats, "result", ev.Result.ToString());
            return false;
        }

        LogEvent(EventName.g_finish_stats, ev);
        _upload.SendEvent(EventName.g_finish_stats, new ServerEventGameFinish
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
        // From here on the stored data changes, so the checks that can refuse the event must stay
        // above.
        ApplyFirstDay(ev.Timestamp);
        // Runs before ApplyFinish, so the counters don't include this game yet when the trend is
        // updated.
        _trends.ApplyEventToTrend(ev);
        // Must be worked out before the id is added below, or it would come out false. The first
        // win in event "e1" gives true and raises EventsParticipated; a second win there gives
        // false, and a loss doesn't enter the event.
        bool newEvent = ev.GameType == StatsGameType.Events && ev.Result != ResultType.Lose
            && !string.IsNullOrEmpty(ev.EventId) && !Data.ParticipatedEvents.Contains(ev.EventId);
        if (newEvent)
        {
            Data.ParticipatedEvents.Add(ev.EventId);
        }

        StatsGrains.ApplyFinish(Data, ev, newEvent, _settings().StreakSources.Contains(ev.GameType), UtcNowSeconds());
        _records.SaveData();
        _records.SaveCache();
        return true;
    }

    /// <summary>
    /// The id is checked before the list is searched. A tournament already listed returns false
    /// without a report, so it is stored and sent once.
    /// </summary>
    public bool GStatsTournamentParticipated(ClientEventTournamentParticipated? ev)
    {
        if (ev is null || !IsValidTournament(EventName.g_tournament_participated, ev.TournamentId)
            || Data.ParticipatedTournaments.Contains(ev.TournamentId))
        {
            return false;
        }

        LogEvent(EventName.g_tournament_participated, ev);
        Data.ParticipatedTournaments.Add(ev.TournamentId);
        ApplyFirstDay(ev.Timestamp);
        _records.SaveData();
        _upload.SendEvent(EventName.g_tournament_participated, new ServerEventTournamentParticipated { tournament_id = ev.TournamentId }, ev.Timestamp);
        return true;
    }

    public bool GStatsTournamentPositionEarned(ClientEventTournamentPositionEarned? ev)
    {
        if (ev is null || !IsValidTournament(EventName.g_tournament_pos, ev.TournamentId))
        {
            return false;
        }

        // Position 0 is accepted; below zero is refused and reported.
        if (ev.Position < 0)
        {
            StatsAnalytics.ValidationError(EventName.g_tournament_pos, "position", ev.Position.ToString(CultureInfo.InvariantCulture));
            return false;
        }

        // The first position stored for a tournament stands: a later event with the same id is
        // ignored, even if its position differs. Ids are compared by exact characters, including
        // case.
        if (Data.EarnedTournamentPositions.Exists(p => string.Equals(p.TournamentId, ev.TournamentId, StringComparison.Ordinal)))
        {
            return false;
        }

        LogEvent(EventName.g_tournament_pos, ev);
        Data.EarnedTournamentPositions.Add(new StatsDataEarnedTournamentPosition { TournamentId = ev.TournamentId, Position = ev.Position });
        ApplyFirstDay(ev.Timestamp);
        _upload.SendEvent(EventName.g_tournament_pos, new ServerEventTournamentPositionEarned { tournament_id = ev.TournamentId, position = ev.Position }, ev.Timestamp);
        _records.SaveData();
        return true;
    }

    /// <summary>
    /// Shared by start and finish; name tells the report which of them failed. The event id is
    /// required for the Events game type and optional for others.
    /// </summary>
    private static bool IsValid(EventName name, StatsGameType gameType, string? eventId)
    {
        if (gameType < 0)
        {
            StatsAnalytics.ValidationError(name, "game_type", ((int)gameType).ToString(CultureInfo.InvariantCulture));
            return false;
        }

        if (gameType == StatsGameType.Events && string.IsNullOrEmpty(eventId))
        {
            StatsAnalytics.ValidationError(name, "event_id", eventId);
            return false;
        }

        return true;
    }

    private static bool IsValidTournament(EventName name, string? tournamentId)
    {
        if (string.IsNullOrEmpty(tournamentId))
        {
            StatsAnalytics.ValidationError(name, "tournament_id", tournamentId);
            return false;
        }

        return true;
    }

    // Only the year is compared: a later date in a year already counted leaves the first day alone.
    private void ApplyFirstDay(DateTime timestamp)
    {
        // Year 0 marks that no first day is stored yet. With 2023 stored, an event from 2022
        // replaces year, month and day together, and one from 2024 changes nothing.
        if (Data.FirstYear == 0 || timestamp.Year < Data.FirstYear)
        {
            (Data.FirstYear, Data.FirstMonth, Data.FirstDay) = (timestamp.Year, timestamp.Month, timestamp.Day);
        }
    }

    private static void LogEvent(EventName name, ClientEventBase ev)
    {
        // The tag is tested first so that LogString isn't built when this log is off.
        if (TlLog.IsLog(StatsConstants.LogTag))
        {
            TlDebug.LogD(StatsConstants.LogTag, name + " " + ev.LogString());
        }
    }

    /// <summary>
    /// The time of handling, used to stamp changed records; the event's own time is ev.Timestamp.
    /// </summary>
    private static uint UtcNowSeconds() => (uint)TlTime.Provider.GetUtcNow().ToUnixTimeSeconds();
}
