/*
 * Rebuilds a statistics record from bytes: a header, the descriptions of the stored classes, a
 * class code, then the record itself. Deserialize reads these in order, and one offset, passed by
 * reference, runs through every reader. Each record type has a method that creates the object and
 * gives ReadFields a callback which reads one field by its index. ReadFields decides which indexes
 * to read and which to skip, using the description passed down to nested records. The case numbers
 * are therefore part of the file format.
 */
namespace Talvonar.Stats;

// Reading: each record is read as far as both the stored and the current layout know its fields; stored
// fields past the current layout are skipped by their codes, current fields past the stored layout keep
// their initial values.
internal static partial class StatsSerializer
{
    /// <summary>
    /// Reads the field at the given position. A delegate of its own is needed because Action cannot
    /// take a ref parameter.
    /// </summary>
    private delegate void FieldReader(int index, ref int offset);

    /// <summary>The record, or none when the body does not start with its class code; damaged bytes throw <see cref="StatsFileFormatException"/>.</summary>
    public static StatsData? Deserialize(byte[] bytes, bool withDescription)
    {
        int offset = 0;
        SerializationHeader header = DeserializeHeader(bytes, ref offset);
        // Read even when the caller does not want it, because the offset must pass these bytes to
        // reach the record.
        SerializationDescription stored = DeserializeDescription(bytes, ref offset, header.DescriptionLength);
        // With an empty description GetClass finds nothing, and ReadFields then takes every record
        // to be in the current layout.
        SerializationDescription description = withDescription ? stored : new SerializationDescription();
        // Only this outermost record has its class code in front of it; nested records are known
        // by their field's position. If no byte is left here, the read throws instead of giving
        // null.
        if (DeserializeByte(bytes, ref offset) != (byte)StatsSerializableTypes.tStatsData)
        {
            return null;
        }

        return DeserializeStatsData(bytes, ref offset, description);
    }

    /// <summary>
    /// The initialisers run in the order written, so they must follow the byte order: 3, 0, 9, 0
    /// gives version 3 and 9 class descriptions.
    /// </summary>
    public static SerializationHeader DeserializeHeader(byte[] bytes, ref int offset) => new()
    {
        Version = DeserializeUShort(bytes, ref offset),
        DescriptionLength = DeserializeUShort(bytes, ref offset),
    };

    /// <summary>
    /// Each class is an id byte, a field count byte and that many field codes, where a collection's
    /// code is followed by its element codes. A count of 0 gives an empty description. If an id
    /// occurs twice, GetClass returns the first.
    /// </summary>
    public static SerializationDescription DeserializeDescription(byte[] bytes, ref int offset, int count)
    {
        var description = new SerializationDescription();
        for (int c = 0; c < count; c++)
        {
            // The id byte precedes the count byte, so these two initialisers cannot change places.
            var item = new SerializationDescriptionClass { Id = DeserializeByte(bytes, ref offset), FieldCount = DeserializeByte(bytes, ref offset) };
            item.Fields = new SerializationDescriptionClassField[item.FieldCount];
            for (int f = 0; f < item.FieldCount; f++)
            {
                var field = new SerializationDescriptionClassField { Id = DeserializeByte(bytes, ref offset) };
                // The element codes must be taken here, or the next pass would read them as fields
                // of their own.
                if (IsCollection(field.Id, out int codes))
                {
                    // Copied because Take returns a span over the file's bytes, and a span cannot
                    // be stored in a class field.
                    field.CollectionIds = Take(bytes, ref offset, codes).ToArray();
                }

                item.Fields[f] = field;
            }

            description.Classes.Add(item);
        }

        return description;
    }

    /// <summary>
    /// Reads the outermost record, whose class code Deserialize has already consumed. The
    /// description goes on to each nested reader, since every class may have its own stored field
    /// count.
    /// </summary>
    public static StatsData DeserializeStatsData(byte[] bytes, ref int offset, SerializationDescription d)
    {
        var data = new StatsData();
        // The 16 must equal the number of cases below, default included. The callback has its own
        // ref parameter because a lambda cannot capture the method's offset.
        ReadFields(bytes, ref offset, d, StatsSerializableTypes.tStatsData, 16, (int i, ref int o) =>
        {
            switch (i)
            {
                case 0: data.Version = DeserializeInt(bytes, ref o); break;
                case 1: data.ActualizeDateUnixSeconds = DeserializeULong(bytes, ref o); break;
                case 2: data.Data = DeserializeList(bytes, ref o, d, DeserializeDayItem); break;
                case 3: data.DataOverall = DeserializeList(bytes, ref o, d, DeserializeOverallItem); break;
                case 4: data.DataOverallSharedDifficult = DeserializeList(bytes, ref o, d, DeserializeSharedDifficultItem); break;
                case 5: data.DataOverallSharedMode = DeserializeList(bytes, ref o, d, DeserializeSharedModeItem); break;
                // A single record stored inline, with neither a count nor a presence flag before
                // it.
                case 6: data.DataCollapsed = DeserializeCollapsed(bytes, ref o, d); break;
                case 7: data.ParticipatedEvents = DeserializeStringList(bytes, ref o); break;
                case 8: data.EarnedDcCups = DeserializeList(bytes, ref o, d, DeserializeDcCups); break;
                case 9: data.EarnedEventAwards = DeserializeList(bytes, ref o, d, DeserializeEventAward); break;
                case 10: data.FirstYear = DeserializeInt(bytes, ref o); break;
                case 11: data.FirstMonth = DeserializeInt(bytes, ref o); break;
                case 12: data.FirstDay = DeserializeInt(bytes, ref o); break;
                case 13: data.StackableAwardEvents = DeserializeStringList(bytes, ref o); break;
                case 14: data.ParticipatedTournaments = DeserializeStringList(bytes, ref o); break;
                // Stands for index 15 alone, as ReadFields passes no index at or above the known
                // count. A 17th field needs its own case and a known count of 17.
                default: data.EarnedTournamentPositions = DeserializeList(bytes, ref o, d, DeserializeTournamentPosition); break;
            }
        });
        return data;
    }

    /// <summary>
    /// One day's figures for a game type and difficulty. The game counts take 16 bits here but 32
    /// in the overall records. In the current layout an item is 37 bytes long.
    /// </summary>
    public static StatsMemoryDayItem DeserializeDayItem(byte[] bytes, ref int offset, SerializationDescription d)
    {
        var item = new StatsMemoryDayItem();
        // If the file describes 14 fields, index 14 is not read and GamesWonNoMistake keeps its
        // initial value.
        ReadFields(bytes, ref offset, d, StatsSerializableTypes.tDayItem, 15, (int i, ref int o) =>
        {
            switch (i)
            {
                case 0: item.ActualizeDateUnixSeconds = DeserializeUInt(bytes, ref o); break;
                case 1: item.ActualizeSource = DeserializeByteEnum(bytes, ref o); break;
                case 2: item.StartSummaryDate = DeserializeUInt(bytes, ref o); break;
                case 3: item.GameType = DeserializeByte(bytes, ref o); break;
                case 4: item.Difficulty = DeserializeByte(bytes, ref o); break;
                case 5: item.GamesStarted = DeserializeUShort(bytes, ref o); break;
                case 6: item.GamesFinished = DeserializeUShort(bytes, ref o); break;
                case 7: item.GamesWon = DeserializeUShort(bytes, ref o); break;
                case 8: item.HasScore = DeserializeBool(bytes, ref o); break;
                case 9: item.BestScore = DeserializeUInt(bytes, ref o); break;
                case 10: item.AverageScore = DeserializeUInt(bytes, ref o); break;
                case 11: item.HasTime = DeserializeBool(bytes, ref o); break;
                case 12: item.BestTimeMs = DeserializeUInt(bytes, ref o); break;
                case 13: item.AverageTimeMs = DeserializeUInt(bytes, ref o); break;
                default: item.GamesWonNoMistake = DeserializeUShort(bytes, ref o); break;
            }
        });
        return item;
    }

    /// <summary>
    /// The overall figures for a game type and difficulty, 57 bytes in the current layout: 13
    /// four-byte numbers, three single bytes and two flags.
    /// </summary>
    public static StatsMemoryOverallItem DeserializeOverallItem(byte[] bytes, ref int offset, SerializationDescription d)
    {
        var item = new StatsMemoryOverallItem();
        ReadFields(bytes, ref offset, d, StatsSerializableTypes.tOverallItem, 18, (int i, ref int o) =>
        {
            switch (i)
            {
                case 0: item.ActualizeDateUnixSeconds = DeserializeUInt(bytes, ref o); break;
                case 1: item.ActualizeSource = DeserializeByteEnum(bytes, ref o); break;
                case 2: item.GameType = DeserializeByte(bytes, ref o); break;
                case 3: item.Difficulty = DeserializeByte(bytes, ref o); break;
                case 4: item.GamesStarted = DeserializeUInt(bytes, ref o); break;
                case 5: item.GamesFinished = DeserializeUInt(bytes, ref o); break;
                case 6: item.GamesWon = DeserializeUInt(bytes, ref o); break;
                case 7: item.HasScore = DeserializeBool(bytes, ref o); break;
                case 8: item.BestScore = DeserializeUInt(bytes, ref o); break;
                case 9: item.AverageScore = DeserializeUInt(bytes, ref o); break;
                case 10: item.HasTime = DeserializeBool(bytes, ref o); break;
                case 11: item.BestTimeMs = DeserializeUInt(bytes, ref o); break;
                case 12: item.AverageTimeMs = DeserializeUInt(bytes, ref o); break;
                // Here the wins without mistakes come before the four streaks, while the shared
                // records put them between the two pairs.
                case 13: item.GamesWonNoMistake = DeserializeUInt(bytes, ref o); break;
                case 14: item.BestWinStreak = DeserializeUInt(bytes, ref o); break;
                case 15: item.CurrentWinStreak = DeserializeUInt(bytes, ref o); break;
                case 16: item.BestWinStreakNoMistake = DeserializeUInt(bytes, ref o); break;
                default: item.CurrentWinStreakNoMistake = DeserializeUInt(bytes, ref o); break;
            }
        });
        return item;
    }

    /// <summary>
    /// Only the key's destination is decided here, by the callback; the other fields are filled by
    /// DeserializeShared through the common base class.
    /// </summary>
    public static StatsMemoryOverallSharedDifficultItem DeserializeSharedDifficultItem(byte[] bytes, ref int offset, SerializationDescription d)
    {
        var item = new StatsMemoryOverallSharedDifficultItem();
        DeserializeShared(bytes, ref offset, d, StatsSerializableTypes.tSharedDifficult, item, key => item.Difficulty = key);
        return item;
    }

    /// <summary>
    /// Same path as the shared difficulty record, but the key byte goes to GameType and the layout
    /// is looked up under its own class code.
    /// </summary>
    public static StatsMemoryOverallSharedModeItem DeserializeSharedModeItem(byte[] bytes, ref int offset, SerializationDescription d)
    {
        var item = new StatsMemoryOverallSharedModeItem();
        DeserializeShared(bytes, ref offset, d, StatsSerializableTypes.tSharedMode, item, key => item.GameType = key);
        return item;
    }

    /// <summary>
    /// Totals across games, 49 bytes in the current layout: a date, a source byte and 11 counters
    /// of four bytes each.
    /// </summary>
    public static StatsMemoryCollapsed DeserializeCollapsed(byte[] bytes, ref int offset, SerializationDescription d)
    {
        var item = new StatsMemoryCollapsed();
        ReadFields(bytes, ref offset, d, StatsSerializableTypes.tCollapsed, 13, (int i, ref int o) =>
        {
            switch (i)
            {
                case 0: item.ActualizeDateUnixSeconds = DeserializeUInt(bytes, ref o); break;
                case 1: item.ActualizeSource = DeserializeByteEnum(bytes, ref o); break;
                // From here on the fields are all unsigned 32-bit, so two cases swapped by mistake
                // would still read without error and only mix up the values.
                case 2: item.TotalWinsWithoutMistake = DeserializeUInt(bytes, ref o); break;
                case 3: item.BestWinStreak = DeserializeUInt(bytes, ref o); break;
                case 4: item.CurrentWinStreak = DeserializeUInt(bytes, ref o); break;
                case 5: item.BestNoMistakeStreak = DeserializeUInt(bytes, ref o); break;
                case 6: item.CurrentNoMistakeStreak = DeserializeUInt(bytes, ref o); break;
                case 7: item.DcCupsWon = DeserializeUInt(bytes, ref o); break;
                case 8: item.EventsAwardsEarned = DeserializeUInt(bytes, ref o); break;
                case 9: item.EventsParticipated = DeserializeUInt(bytes, ref o); break;
                case 10: item.GamesStarted = DeserializeUInt(bytes, ref o); break;
                case 11: item.GamesFinished = DeserializeUInt(bytes, ref o); break;
                default: item.GamesWon = DeserializeUInt(bytes, ref o); break;
            }
        });
        return item;
    }

    /// <summary>
    /// A cup is two ints, 8 bytes in the current layout.
    /// </summary>
    public static StatsDataEarnedDcCups DeserializeDcCups(byte[] bytes, ref int offset, SerializationDescription d)
    {
        var item = new StatsDataEarnedDcCups();
        ReadFields(bytes, ref offset, d, StatsSerializableTypes.tDcCups, 2, (int i, ref int o) =>
        {
            // With a known count of 2, the else branch can only mean index 1.
            if (i == 0)
            {
                item.Year = DeserializeInt(bytes, ref o);
            }
            else
            {
                item.Month = DeserializeInt(bytes, ref o);
            }
        });
        return item;
    }

    /// <summary>
    /// Either id may come back null, since a text of length -1 is an absent one. The shortest award
    /// is 8 bytes: two bare text prefixes around an int.
    /// </summary>
    public static StatsDataEarnedEventAwards DeserializeEventAward(byte[] bytes, ref int offset, SerializationDescription d)
    {
        var item = new StatsDataEarnedEventAwards();
        ReadFields(bytes, ref offset, d, StatsSerializableTypes.tEventAward, 3, (int i, ref int o) =>
        {
            switch (i)
            {
                case 0: item.EventId = DeserializeString(bytes, ref o); break;
                case 1: item.AwardType = DeserializeInt(bytes, ref o); break;
                default: item.AwardId = DeserializeString(bytes, ref o); break;
            }
        });
        return item;
    }

    /// <summary>
    /// The id is read first and may be null; the position follows as an int, so the shortest record
    /// is 6 bytes.
    /// </summary>
    public static StatsDataEarnedTournamentPosition DeserializeTournamentPosition(byte[] bytes, ref int offset, SerializationDescription d)
    {
        var item = new StatsDataEarnedTournamentPosition();
        ReadFields(bytes, ref offset, d, StatsSerializableTypes.tTournamentPos, 2, (int i, ref int o) =>
        {
            if (i == 0)
            {
                item.TournamentId = DeserializeString(bytes, ref o);
            }
            else
            {
                item.Position = DeserializeInt(bytes, ref o);
            }
        });
        return item;
    }

    // The two shared records differ only in their key byte.
    private static void DeserializeShared(byte[] bytes, ref int offset, SerializationDescription d, StatsSerializableTypes type, StatsMemoryOverallBase item, Action<byte> setKey)
    {
        // The type selects which stored layout applies, since the two classes are described
        // separately. In the current layout either one is 56 bytes.
        ReadFields(bytes, ref offset, d, type, 17, (int i, ref int o) =>
        {
            switch (i)
            {
                case 0: item.ActualizeDateUnixSeconds = DeserializeUInt(bytes, ref o); break;
                case 1: item.ActualizeSource = DeserializeByteEnum(bytes, ref o); break;
                // The byte goes to whichever member the caller chose, Difficulty or GameType.
                case 2: setKey(DeserializeByte(bytes, ref o)); break;
                case 3: item.GamesStarted = DeserializeUInt(bytes, ref o); break;
                case 4: item.GamesFinished = DeserializeUInt(bytes, ref o); break;
                case 5: item.GamesWon = DeserializeUInt(bytes, ref o); break;
                case 6: item.HasScore = DeserializeBool(bytes, ref o); break;
                case 7: item.BestScore = DeserializeUInt(bytes, ref o); break;
                case 8: item.AverageScore = DeserializeUInt(bytes, ref o); break;
                case 9: item.HasTime = DeserializeBool(bytes, ref o); break;
                case 10: item.BestTimeMs = DeserializeUInt(bytes, ref o); break;
                case 11: item.AverageTimeMs = DeserializeUInt(bytes, ref o); break;
                // The order differs from the overall item from here: both win streaks precede
                // GamesWonNoMistake. Copying cases between the two readers would swap values
                // silently, as the types are the same.
                case 12: item.BestWinStreak = DeserializeUInt(bytes, ref o); break;
                case 13: item.CurrentWinStreak = DeserializeUInt(bytes, ref o); break;
                case 14: item.GamesWonNoMistake = DeserializeUInt(bytes, ref o); break;
                case 15: item.BestWinStreakNoMistake = DeserializeUInt(bytes, ref o); break;
                default: item.CurrentWinStreakNoMistake = DeserializeUInt(bytes, ref o); break;
            }
        });
    }

    /// <summary>
    /// Reads a 16-bit count and then that many records, each through the given reader. A count of 0
    /// gives an empty list, never null.
    /// </summary>
    private static List<T> DeserializeList<T>(byte[] bytes, ref int offset, SerializationDescription d, RecordReader<T> read)
    {
        int count = DeserializeUShort(bytes, ref offset);
        // Every record the writer writes takes bytes: a count the rest of the file cannot hold, or a record
        // of no bytes (its class described with no fields), is damage, not thousands of empty records.
        if (count > bytes.Length - offset)
        {
            // For example, a count of 5 with 3 bytes left ends here, before any record is read.
            throw new StatsFileFormatException($"A list of {count} records in the last {bytes.Length - offset} bytes.");
        }

        // The capacity is taken only after the check above, so a damaged count cannot reserve more
        // entries than there are bytes left.
        var list = new List<T>(count);
        for (int i = 0; i < count; i++)
        {
            // Kept so that the record's size can be checked once its reader has moved the offset.
            int start = offset;
            list.Add(read(bytes, ref offset, d));
            if (offset == start)
            {
                throw new StatsFileFormatException("A record of no bytes.");
            }
        }

        return list;
    }

    /// <summary>
    /// The shape shared by the record methods, which lets them be passed by name to
    /// DeserializeList. Func cannot express the ref offset.
    /// </summary>
    private delegate T RecordReader<out T>(byte[] bytes, ref int offset, SerializationDescription d);

    /// <summary>
    /// Reconciles the stored field count with the known one. With 15 known, a file of 16 has
    /// indexes 0 to 14 read and 15 skipped, while a file of 14 has 0 to 13 read and the last left
    /// alone.
    /// </summary>
    private static void ReadFields(byte[] bytes, ref int offset, SerializationDescription d, StatsSerializableTypes type, int known, FieldReader read)
    {
        SerializationDescriptionClass? stored = d.GetClass((byte)type);
        // A class the file does not describe is read in the current layout. The count then equals
        // known, so the second loop does not run and its use of stored cannot meet a null.
        int count = stored?.FieldCount ?? known;
        // Fields are matched by position alone, and the stored type code is not consulted for
        // those read here. A new field therefore belongs at the end of a record, and existing ones
        // must keep their place and type.
        for (int i = 0; i < Math.Min(count, known); i++)
        {
            read(i, ref offset);
        }

        // Fields beyond the current layout still have to be passed over, or the next record would
        // start in the middle of this one.
        for (int i = known; i < count; i++)
        {
            SkipItem(bytes, ref offset, stored!.Fields[i]);
        }
    }
}
