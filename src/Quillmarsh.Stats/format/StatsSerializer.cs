/*
 * Builds a whole statistics file in memory. Serialize first has GetSize measure the body,
 * allocates that plus the header and the optional description, and then fills the array front to
 * back through one offset passed by ref. GetSize and Serialize walk the same data and must change
 * together, along with the record writers, the Size values and _Description. Missing data is
 * reported through ReportNull and replaced by empty values, while a list too long for its count
 * stops the work with an exception before the array exists.
 */
namespace Talvonar.Stats;

/// <summary>
/// The statistics file: a 4-byte header, a description of every record class (the type code of each field
/// in order) and the body. The description lets a build read files of older builds (fewer fields) and of
/// newer ones (fields appended at the end of a record). Little-endian, unaligned, built in one array whose
/// size is known beforehand.
/// </summary>
internal static partial class StatsSerializer
{
    private const int HeaderSize = 4;
    /// <summary>
    /// Goes into the header and must equal the number of rows in _Description; the byte length is
    /// taken from the array itself.
    /// </summary>
    private const int DescriptionCount = 9;

    /// <summary>
    /// Copied into the file unchanged, so a field added to a record's writer needs its code here
    /// too, at the matching place.
    /// </summary>
    private static readonly byte[] _Description =
    [
        0x01, 0x10, 0xCC, 0xCF, 0xD2, 0x02, 0xD2, 0x03, 0xD2, 0x04, 0xD2, 0x05, 0x06, 0xD2, 0xD0, 0xD2, 0x07, 0xD2, 0x08, 0xCC, 0xCC, 0xCC, 0xD2, 0xD0, 0xD2, 0xD0, 0xD2, 0x09,
        0x02, 0x0F, 0xCD, 0xC9, 0xCD, 0xC9, 0xC9, 0xCB, 0xCB, 0xCB, 0xC8, 0xCD, 0xCD, 0xC8, 0xCD, 0xCD, 0xCB,
        0x03, 0x12, 0xCD, 0xC9, 0xC9, 0xC9, 0xCD, 0xCD, 0xCD, 0xC8, 0xCD, 0xCD, 0xC8, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD,
        0x04, 0x11, 0xCD, 0xC9, 0xC9, 0xCD, 0xCD, 0xCD, 0xC8, 0xCD, 0xCD, 0xC8, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD,
        0x05, 0x11, 0xCD, 0xC9, 0xC9, 0xCD, 0xCD, 0xCD, 0xC8, 0xCD, 0xCD, 0xC8, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD,
        0x06, 0x0D, 0xCD, 0xC9, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD, 0xCD,
        0x07, 0x02, 0xCC, 0xCC,
        0x08, 0x03, 0xD0, 0xCC, 0xD0,
        0x09, 0x02, 0xD0, 0xCC,
    ];

    public static int GetHeaderSize() => HeaderSize;

    public static int GetDescriptionSizeStatsData() => _Description.Length;

    public static int GetDescriptionCountStatsData() => DescriptionCount;

    public static byte[] Serialize(StatsData? data, bool withDescription, ushort version)
    {
        if (data is null)
        {
            ReportNull(StatsAnalyticsFileCodesS.data_is_null, "StatsData is null");
            data = new StatsData();
        }

        // GetSize leaves out the header and the description. The body starts at offset 4 without a
        // description, and at 4 plus _Description.Length with one.
        int size = GetSize(data) + HeaderSize + (withDescription ? _Description.Length : 0);
        var bytes = new byte[size];
        int offset = 0;
        SerializeHeader(bytes, ref offset, version, withDescription ? (ushort)DescriptionCount : (ushort)0);
        if (withDescription)
        {
            _Description.CopyTo(bytes, offset);
            // CopyTo leaves offset alone, so it is moved by hand; otherwise the body would
            // overwrite the description.
            offset += _Description.Length;
        }

        Serialize(bytes, ref offset, (byte)StatsSerializableTypes.tStatsData);
        // The version held in the data, separate from the version argument that went into the
        // header.
        Serialize(bytes, ref offset, data.Version);
        Serialize(bytes, ref offset, data.ActualizeDateUnixSeconds);
        SerializeList(bytes, ref offset, data.Data, Serialize);
        SerializeList(bytes, ref offset, data.DataOverall, Serialize);
        SerializeList(bytes, ref offset, data.DataOverallSharedDifficult, Serialize);
        SerializeList(bytes, ref offset, data.DataOverallSharedMode, Serialize);
        if (data.DataCollapsed is null)
        {
            ReportNull(StatsAnalyticsFileCodesS.data_is_null, "StatsMemoryCollapsed is null");
        }

        // GetSize counts StatsMemoryCollapsed.Size in every case, so a record has to be written
        // even when there is none.
        Serialize(bytes, ref offset, data.DataCollapsed ?? new StatsMemoryCollapsed());
        SerializeTextList(bytes, ref offset, data.ParticipatedEvents, nameof(StatsData.ParticipatedEvents));
        SerializeList(bytes, ref offset, data.EarnedDcCups, Serialize);
        SerializeList(bytes, ref offset, data.EarnedEventAwards, Serialize);
        Serialize(bytes, ref offset, data.FirstYear);
        Serialize(bytes, ref offset, data.FirstMonth);
        Serialize(bytes, ref offset, data.FirstDay);
        SerializeTextList(bytes, ref offset, data.StackableAwardEvents, nameof(StatsData.StackableAwardEvents));
        SerializeTextList(bytes, ref offset, data.ParticipatedTournaments, nameof(StatsData.ParticipatedTournaments));
        SerializeList(bytes, ref offset, data.EarnedTournamentPositions, Serialize);
        return bytes;
    }

    /// <summary>
    /// Two ushorts, which make up HeaderSize. Serialize passes the number of class descriptions as
    /// sizeDesc, not their length in bytes, and 0 when they are left out.
    /// </summary>
    public static void SerializeHeader(byte[] bytes, ref int offset, ushort version, ushort sizeDesc)
    {
        Serialize(bytes, ref offset, version);
        Serialize(bytes, ref offset, sizeDesc);
    }

    /// <summary>
    /// Writes the two codes of a list field: the list code, then the one element code that
    /// IsCollection announces for it.
    /// </summary>
    public static void SerializeDescriptionList(byte[] bytes, ref int offset, byte itemType)
    {
        Serialize(bytes, ref offset, (byte)SerializationDefaultTypes.tList);
        Serialize(bytes, ref offset, itemType);
    }

    /// <summary>The byte size of the body (everything after the description).</summary>
    public static int GetSize(StatsData data)
    {
        // The fixed bytes ahead of the first list: the type code, Version and
        // ActualizeDateUnixSeconds.
        int counter = 13;
        counter += ListSize(data.Data, StatsMemoryDayItem.Size);
        counter += ListSize(data.DataOverall, StatsMemoryOverallItem.Size);
        counter += ListSize(data.DataOverallSharedDifficult, StatsMemoryOverallSharedDifficultItem.Size);
        counter += ListSize(data.DataOverallSharedMode, StatsMemoryOverallSharedModeItem.Size);
        counter += StatsMemoryCollapsed.Size;
        counter += TextListSize(data.ParticipatedEvents);
        counter += ListSize(data.EarnedDcCups, StatsDataEarnedDcCups.Size);
        counter += CountSize(data.EarnedEventAwards);
        foreach (StatsDataEarnedEventAwards? award in data.EarnedEventAwards ?? [])
        {
            // A null award is measured with null texts but written as a fresh one, so a fresh
            // award's texts must take the same room as null ones. The 4 is for AwardType.
            counter += TextSize(award?.EventId) + 4 + TextSize(award?.AwardId);
        }

        // FirstYear, FirstMonth and FirstDay, at the place where Serialize writes them.
        counter += 12;
        counter += TextListSize(data.StackableAwardEvents);
        counter += TextListSize(data.ParticipatedTournaments);
        counter += CountSize(data.EarnedTournamentPositions);
        foreach (StatsDataEarnedTournamentPosition? position in data.EarnedTournamentPositions ?? [])
        {
            counter += TextSize(position?.TournamentId) + 4;
        }

        return counter;
    }

    /// <summary>True for the collection codes, with the number of element codes that follow them.</summary>
    public static bool IsCollection(byte id, out int fieldCount)
    {
        fieldCount = id switch
        {
            (byte)SerializationDefaultTypes.tArray or (byte)SerializationDefaultTypes.tList => 1,
            (byte)SerializationDefaultTypes.tDictionary => 2,
            _ => 0,
        };
        return fieldCount > 0;
    }

    private static int ListSize<T>(List<T>? list, int itemSize) => CountSize(list) + (list?.Count ?? 0) * itemSize;

    private static int TextListSize(List<string?>? list) => CountSize(list) + (list ?? []).Sum(TextSize);

    private static int CountSize<T>(List<T>? list)
    {
        // 65535 entries pass and 65536 throw, since the count is stored as a ushort. A null list
        // does not match the pattern and still needs its 2 count bytes.
        if (list is { Count: > ushort.MaxValue })
        {
            throw new StatsFileFormatException("a list of " + list.Count + " items is longer than a statistics file can hold");
        }

        return 2;
    }

    private static void ReportNull(StatsAnalyticsFileCodesS code, string message) =>
        StatsManager.AnalyticsFileError(StatsAnalyticsFileMode.s, (int)code, message);
}
