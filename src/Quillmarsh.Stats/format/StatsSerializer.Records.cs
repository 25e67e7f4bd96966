/*
 * Turns each statistics record into bytes by writing its fields one after another through the
 * one-value Serialize overloads, which move the shared offset on. The main Serialize hands its
 * lists to SerializeList or SerializeTextList, which write a two-byte count and then every entry,
 * and it calls the collapsed record's overload directly. Nothing marks the border between fields,
 * so the order of the lines is the file layout and has to agree with the class description. The
 * array is sized beforehand, so a field added to a writer must be counted in the record's size
 * too.
 */
namespace Talvonar.Stats;

// Writers of the records, field by field in file order. An absent record is reported and written as a fresh one.
internal static partial class StatsSerializer
{
    /// <summary>
    /// A delegate of its own is needed because Action cannot carry a ref parameter. T is settled by
    /// the list passed to SerializeList, so the bare name Serialize resolves to the overload for
    /// that record.
    /// </summary>
    private delegate void RecordWriter<in T>(byte[] bytes, ref int offset, T? item);

    public static void Serialize(byte[] bytes, ref int offset, StatsMemoryDayItem? item)
    {
        // Only the local parameter is replaced, so the caller's list keeps its null entry. The
        // fresh record is written in full because GetSize has counted a whole record for this
        // place.
        item ??= Fresh<StatsMemoryDayItem>();
        Serialize(bytes, ref offset, item.ActualizeDateUnixSeconds);
        Serialize(bytes, ref offset, (byte)item.ActualizeSource);
        Serialize(bytes, ref offset, item.StartSummaryDate);
        Serialize(bytes, ref offset, item.GameType);
        Serialize(bytes, ref offset, item.Difficulty);
        Serialize(bytes, ref offset, item.GamesStarted);
        Serialize(bytes, ref offset, item.GamesFinished);
        Serialize(bytes, ref offset, item.GamesWon);
        Serialize(bytes, ref offset, item.HasScore);
        Serialize(bytes, ref offset, item.BestScore);
        Serialize(bytes, ref offset, item.AverageScore);
        Serialize(bytes, ref offset, item.HasTime);
        Serialize(bytes, ref offset, item.BestTimeMs);
        Serialize(bytes, ref offset, item.AverageTimeMs);
        Serialize(bytes, ref offset, item.GamesWonNoMistake);
    }

    public static void Serialize(byte[] bytes, ref int offset, StatsMemoryOverallItem? item)
    {
        item ??= Fresh<StatsMemoryOverallItem>();
        Serialize(bytes, ref offset, item.ActualizeDateUnixSeconds);
        Serialize(bytes, ref offset, (byte)item.ActualizeSource);
        Serialize(bytes, ref offset, item.GameType);
        Serialize(bytes, ref offset, item.Difficulty);
        Serialize(bytes, ref offset, item.GamesStarted);
        Serialize(bytes, ref offset, item.GamesFinished);
        Serialize(bytes, ref offset, item.GamesWon);
        Serialize(bytes, ref offset, item.HasScore);
        Serialize(bytes, ref offset, item.BestScore);
        Serialize(bytes, ref offset, item.AverageScore);
        Serialize(bytes, ref offset, item.HasTime);
        Serialize(bytes, ref offset, item.BestTimeMs);
        Serialize(bytes, ref offset, item.AverageTimeMs);
        // No-mistake wins come ahead of the four streak fields here, while SerializeShared puts
        // them between the win streaks and the no-mistake streaks; sharing one method would change
        // the layout.
        Serialize(bytes, ref offset, item.GamesWonNoMistake);
        Serialize(bytes, ref offset, item.BestWinStreak);
        Serialize(bytes, ref offset, item.CurrentWinStreak);
        Serialize(bytes, ref offset, item.BestWinStreakNoMistake);
        Serialize(bytes, ref offset, item.CurrentWinStreakNoMistake);
    }

    public static void Serialize(byte[] bytes, ref int offset, StatsMemoryOverallSharedDifficultItem? item)
    {
        item ??= Fresh<StatsMemoryOverallSharedDifficultItem>();
        Serialize(bytes, ref offset, item.ActualizeDateUnixSeconds);
        Serialize(bytes, ref offset, (byte)item.ActualizeSource);
        Serialize(bytes, ref offset, item.Difficulty);
        // The two shared records differ only in their key, Difficulty here and GameType in the
        // mode record; SerializeShared adds the rest for both.
        SerializeShared(bytes, ref offset, item);
    }

    public static void Serialize(byte[] bytes, ref int offset, StatsMemoryOverallSharedModeItem? item)
    {
        item ??= Fresh<StatsMemoryOverallSharedModeItem>();
        Serialize(bytes, ref offset, item.ActualizeDateUnixSeconds);
        Serialize(bytes, ref offset, (byte)item.ActualizeSource);
        Serialize(bytes, ref offset, item.GameType);
        SerializeShared(bytes, ref offset, item);
    }

    /// <summary>
    /// Takes no null: the record stands alone in the body rather than in a list, and the main
    /// Serialize reports a missing one and passes a new one instead.
    /// </summary>
    public static void Serialize(byte[] bytes, ref int offset, StatsMemoryCollapsed item)
    {
        Serialize(bytes, ref offset, item.ActualizeDateUnixSeconds);
        Serialize(bytes, ref offset, (byte)item.ActualizeSource);
        Serialize(bytes, ref offset, item.TotalWinsWithoutMistake);
        Serialize(bytes, ref offset, item.BestWinStreak);
        Serialize(bytes, ref offset, item.CurrentWinStreak);
        Serialize(bytes, ref offset, item.BestNoMistakeStreak);
        Serialize(bytes, ref offset, item.CurrentNoMistakeStreak);
        Serialize(bytes, ref offset, item.DcCupsWon);
        Serialize(bytes, ref offset, item.EventsAwardsEarned);
        Serialize(bytes, ref offset, item.EventsParticipated);
        Serialize(bytes, ref offset, item.GamesStarted);
        Serialize(bytes, ref offset, item.GamesFinished);
        Serialize(bytes, ref offset, item.GamesWon);
    }

    public static void Serialize(byte[] bytes, ref int offset, StatsDataEarnedDcCups? item)
    {
        item ??= Fresh<StatsDataEarnedDcCups>();
        Serialize(bytes, ref offset, item.Year);
        Serialize(bytes, ref offset, item.Month);
    }

    public static void Serialize(byte[] bytes, ref int offset, StatsDataEarnedEventAwards? item)
    {
        if (item is null)
        {
            // Fresh already reports the missing record, so the text checks run only for a real
            // one; a fresh award with null texts would otherwise be reported again.
            item = Fresh<StatsDataEarnedEventAwards>();
        }
        else
        {
            ReportNullText(item.EventId, nameof(item.EventId), item.GetAnalyticsLog());
            ReportNullText(item.AwardId, nameof(item.AwardId), item.GetAnalyticsLog());
        }

        // The two texts make this record's length vary, so GetSize adds up award by award instead
        // of multiplying by a fixed Size.
        Serialize(bytes, ref offset, item.EventId);
        Serialize(bytes, ref offset, item.AwardType);
        Serialize(bytes, ref offset, item.AwardId);
    }

    public static void Serialize(byte[] bytes, ref int offset, StatsDataEarnedTournamentPosition? item)
    {
        if (item is null)
        {
            item = Fresh<StatsDataEarnedTournamentPosition>();
        }
        else
        {
            ReportNullText(item.TournamentId, nameof(item.TournamentId), item.GetAnalyticsLog());
        }

        Serialize(bytes, ref offset, item.TournamentId);
        Serialize(bytes, ref offset, item.Position);
    }

    // The shared records' fields after their key byte; streaks come before the no-mistake wins here.
    private static void SerializeShared(byte[] bytes, ref int offset, StatsMemoryOverallBase item)
    {
        Serialize(bytes, ref offset, item.GamesStarted);
        Serialize(bytes, ref offset, item.GamesFinished);
        Serialize(bytes, ref offset, item.GamesWon);
        Serialize(bytes, ref offset, item.HasScore);
        Serialize(bytes, ref offset, item.BestScore);
        Serialize(bytes, ref offset, item.AverageScore);
        Serialize(bytes, ref offset, item.HasTime);
        Serialize(bytes, ref offset, item.BestTimeMs);
        Serialize(bytes, ref offset, item.AverageTimeMs);
        Serialize(bytes, ref offset, item.BestWinStreak);
        Serialize(bytes, ref offset, item.CurrentWinStreak);
        Serialize(bytes, ref offset, item.GamesWonNoMistake);
        Serialize(bytes, ref offset, item.BestWinStreakNoMistake);
        Serialize(bytes, ref offset, item.CurrentWinStreakNoMistake);
    }

    private static void SerializeList<T>(byte[] bytes, ref int offset, List<T>? list, RecordWriter<T> write)
    {
        // CountSize has refused lists above 65535 entries before the array was made, so the cast
        // cannot wrap. A null list becomes a count of 0 with no report, the same bytes as an empty
        // one.
        Serialize(bytes, ref offset, (ushort)(list?.Count ?? 0));
        foreach (T? item in list ?? [])
        {
            // Null entries are passed on, not dropped, to match the count: a list of 3 with a null
            // in the middle writes 3, then a real record, a fresh one and a real one.
            write(bytes, ref offset, item);
        }
    }

    private static void SerializeTextList(byte[] bytes, ref int offset, List<string?>? list, string fieldName)
    {
        if (list is null)
        {
            ReportNull(StatsAnalyticsFileCodesS.string_is_null, fieldName + " list is null");
        }
        else if (list.Contains(null))
        {
            // One report covers the whole list, however many nulls it holds; the null entries are
            // still counted and written at their places.
            ReportNull(StatsAnalyticsFileCodesS.string_is_null, fieldName + " has null");
        }

        Serialize(bytes, ref offset, (ushort)(list?.Count ?? 0));
        foreach (string? text in list ?? [])
        {
            Serialize(bytes, ref offset, text);
        }
    }

    private static T Fresh<T>()
        where T : new()
    {
        ReportNull(StatsAnalyticsFileCodesS.data_is_null, typeof(T).Name + " is null");
        return new T();
    }

    private static void ReportNullText(string? text, string fieldName, string log)
    {
        if (text is null)
        {
            ReportNull(StatsAnalyticsFileCodesS.string_is_null, fieldName + " is null. " + log);
        }
    }
}
