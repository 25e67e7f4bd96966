/*
 * Pins the bytes that StatsSerializer writes and how far its reader tolerates changed input. A
 * file is a 4-byte header, an optional 131-byte class description and a body that begins with a
 * class byte. Tests of odd input serialise a small StatsData, edit bytes at computed offsets and
 * deserialise the result. Those offsets rest on the order and width of the fields, so a change of
 * layout moves Description, the position constants and the sums inside the tests together. Refused
 * input shows as StatsFileFormatException, while a body of a different class gives null.
 */
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsSerializerTests
{
    /// <summary>
    /// Expected class description, 131 bytes in nine blocks. In the blocks the tests edit, the
    /// second byte counts the fields and the field bytes follow, so adding or removing a field must
    /// change that count too.
    /// </summary>
    private const string Description =
        "01 10 CC CF D2 02 D2 03 D2 04 D2 05 06 D2 D0 D2 07 D2 08 CC CC CC D2 D0 D2 D0 D2 09 "
        + "02 0F CD C9 CD C9 C9 CB CB CB C8 CD CD C8 CD CD CB "
        + "03 12 CD C9 C9 C9 CD CD CD C8 CD CD C8 CD CD CD CD CD CD CD "
        + "04 11 CD C9 C9 CD CD CD C8 CD CD C8 CD CD CD CD CD CD CD "
        + "05 11 CD C9 C9 CD CD CD C8 CD CD C8 CD CD CD CD CD CD CD "
        + "06 0D CD C9 CD CD CD CD CD CD CD CD CD CD CD "
        + "07 02 CC CC 08 03 D0 CC D0 09 02 D0 CC";

    // Offsets in a file with description: the description of class 2 and of class 8, and the body.
    private const int DayClassAt = 4 + 28;
    /// <summary>
    /// Header and the blocks of classes 1 to 7 add up to 126. The last two blocks take 5 and 4
    /// bytes, which puts the body at 135.
    /// </summary>
    private const int AwardClassAt = 4 + 28 + 17 + 20 + 19 + 19 + 15 + 4;
    /// <summary>
    /// Holds only for an unedited description: a test that adds or removes description bytes must
    /// shift it by the same amount.
    /// </summary>
    private const int BodyAt = 135;

    [Fact]
    public void An_empty_record_is_the_229_bytes_of_its_fixture_and_reads_back_equal()
    {
        var data = new StatsData { Version = 1, DataCollapsed = new StatsMemoryCollapsed(), FirstYear = 2024, FirstMonth = 3, FirstDay = 7 };
        // After the 135 leading bytes come the class byte, version (4), timestamp (8), four list
        // counts (8), collapsed record (49), three list counts (6), first date (12) and three more
        // counts (6): 135 + 94 = 229. Integers are little-endian, so 2024 is E8 07 00 00.
        string expected = "01 00 09 00 " + Description + " 01 01 00 00 00 " + Zeros(8) + Zeros(8) + Zeros(49) + Zeros(6)
            + "E8 07 00 00 03 00 00 00 07 00 00 00 " + Zeros(6);

        byte[] bytes = StatsSerializer.Serialize(data, true, 1);

        Assert.Equal(229, bytes.Length);
        Assert.Equal(Hex(expected), bytes);
        Assert.Equal(bytes, StatsSerializer.Serialize(StatsSerializer.Deserialize(bytes, true), true, 1));
    }

    /// <summary>
    /// The length takes two bytes and counts the encoded characters. FF FF, which is -1, marks
    /// null, so null and empty stay different. The accented letter becomes a question mark (3F) on
    /// writing and can't be recovered on reading.
    /// </summary>
    [Theory]
    [InlineData("abc", "03 00 61 62 63", "abc")]
    [InlineData("", "00 00", "")]
    [InlineData(null, "FF FF", null)]
    [InlineData("caf\u00e9", "04 00 63 61 66 3F", "caf?")]
    public void Texts_are_a_signed_length_and_ascii_and_an_absent_text_differs_from_an_empty_one(string? text, string written, string? read)
    {
        using var game = new PluginGame();
        var data = new StatsData { DataCollapsed = new StatsMemoryCollapsed(), ParticipatedTournaments = [text] };

        byte[] bytes = StatsSerializer.Serialize(data, true, 1);

        // The tournaments list is the last but one field: its count, the text, then the empty positions list.
        Assert.Equal(Hex("01 00 " + written + " 00 00"), bytes[^(Hex(written).Length + 4)..]);
        Assert.Equal(read, Assert.Single(StatsSerializer.Deserialize(bytes, true)!.ParticipatedTournaments));
    }

    /// <summary>
    /// Null parts don't stop the write. Texts in a list stay null, but a missing record is replaced
    /// by a default one, so the null position reads back as (null, 0). The two nulls in
    /// ParticipatedEvents give a single report.
    /// </summary>
    [Fact]
    public void Absent_parts_are_written_as_fresh_values_and_reported_as_serializer_errors()
    {
        using var game = new PluginGame();
        var data = new StatsData { ParticipatedEvents = [null, "a", null], EarnedTournamentPositions = [new() { Position = 3 }, null!] };

        StatsData read = StatsSerializer.Deserialize(StatsSerializer.Serialize(data, true, 1), true)!;
        // With no record at all the writer still produces the empty file, and reports both the
        // missing StatsData and the missing collapsed record.
        byte[] fromNothing = StatsSerializer.Serialize(null, true, 1);

        Assert.Equal([null, "a", null], read.ParticipatedEvents);
        Assert.Equal(new StatsMemoryCollapsed().GamesWon, read.DataCollapsed!.GamesWon);
        Assert.Equal([(null, 3), (null, 0)], read.EarnedTournamentPositions.Select(p => (p.TournamentId, p.Position)));
        Assert.Equal(229, fromNothing.Length);
        Assert.Equal(
            [
                "s/2/StatsMemoryCollapsed is null", "s/1/ParticipatedEvents has null", "s/1/TournamentId is null. t_id: '', t_pos: 3",
                "s/2/StatsDataEarnedTournamentPosition is null", "s/2/StatsData is null", "s/2/StatsMemoryCollapsed is null",
            ],
            game.Host.Analytics.ReadEvents().Where(e => (string?)e["event"] == "statistics_file_error")
                .Select(e => $"{e["params"]!["mode"]}/{e["params"]!["error_code"]}/{e["params"]!["message"]}"));
    }

    [Fact]
    public void A_full_record_reads_back_field_for_field()
    {
        StatsData data = Full();

        byte[] bytes = StatsSerializer.Serialize(data, true, 1);
        StatsData read = StatsSerializer.Deserialize(bytes, true)!;

        // A field that writer and reader both left out would still give equal bytes, so chosen
        // members are also compared with their source values below.
        Assert.Equal(bytes, StatsSerializer.Serialize(read, true, 1));
        // GetSize covers the body alone, class byte included; header and description add 4 + 131.
        Assert.Equal(StatsSerializer.GetSize(data) + 135, bytes.Length);
        var shared = Assert.Single(read.DataOverallSharedMode);
        Assert.Equal((7u, 8u, 9u, 10u, 11u), (shared.BestWinStreak, shared.CurrentWinStreak, shared.GamesWonNoMistake, shared.BestWinStreakNoMistake, shared.CurrentWinStreakNoMistake));
        Assert.Equal((1u, 2u, 3u), (read.DataCollapsed!.TotalWinsWithoutMistake, read.DataCollapsed.BestWinStreak, read.DataCollapsed.GamesWon));
        Assert.Equal(("e1", 3, "a1"), (read.EarnedEventAwards[0].EventId, read.EarnedEventAwards[0].AwardType, read.EarnedEventAwards[0].AwardId));
    }

    [Fact]
    public void A_day_record_described_with_only_10_fields_reads_those_and_leaves_the_rest_zero()
    {
        byte[] full = StatsSerializer.Serialize(WithDay(), true, 1);
        var bytes = full.ToList();
        // Skips the class byte (1), version (4), timestamp (8) and the day list's count (2) to
        // reach the first byte of the only day record.
        int record = BodyAt + 1 + 4 + 8 + 2;
        // The first ten fields take 22 bytes. The record is cut before the description, because
        // removing description bytes first would shift its position by five.
        bytes.RemoveRange(record + 22, StatsMemoryDayItem.Size - 22);
        bytes.RemoveRange(DayClassAt + 2 + 10, 5);
        bytes[DayClassAt + 1] = 10;

        StatsMemoryDayItem day = Assert.Single(StatsSerializer.Deserialize(bytes.ToArray(), true)!.Data);

        Assert.Equal((5u, 3, (ushort)4, true, 900u), (day.StartSummaryDate, day.GamesStarted, day.GamesWon, day.HasScore, day.BestScore));
        // WithDay set these fields to values such as 800 and 1000, so the zeros show that nothing
        // was read into them.
        Assert.Equal((0u, false, 0u, 0u, (ushort)0), (day.AverageScore, day.HasTime, day.BestTimeMs, day.AverageTimeMs, day.GamesWonNoMistake));
    }

    [Fact]
    public void Awards_described_with_an_extra_text_field_skip_it_also_when_it_is_absent()
    {
        var data = new StatsData { DataCollapsed = new StatsMemoryCollapsed(), FirstYear = 2025 };
        byte[] empty = StatsSerializer.Serialize(data, true, 1);
        var bytes = empty.ToList();
        // The award block is its number, its count and three field bytes, so offset 5 appends a
        // fourth field, a text. The insertion pushes the body one byte on, hence the first + 1 in
        // the sum for awards.
        bytes.Insert(AwardClassAt + 5, 0xD0);
        bytes[AwardClassAt + 1] = 4;
        // The award list's count sits after the day, overall and shared lists, the collapsed record, the events and the cups.
        int awards = BodyAt + 1 + 1 + 4 + 8 + 4 * 2 + 49 + 2 + 2;
        bytes.RemoveRange(awards, 2);
        // Two awards: e1, 5, a1 with the extra text xyz, then e2, 6, a2 with an extra text of
        // length -1. No bytes follow that length, so the skip must not move by it.
        bytes.InsertRange(awards, Hex("02 00 " + "02 00 65 31 05 00 00 00 02 00 61 31 03 00 78 79 7A " + "02 00 65 32 06 00 00 00 02 00 61 32 FF FF"));

        StatsData read = StatsSerializer.Deserialize(bytes.ToArray(), true)!;

        Assert.Equal(["e1/5/a1", "e2/6/a2"], read.EarnedEventAwards.Select(a => a.EventId + "/" + a.AwardType + "/" + a.AwardId));
        // FirstYear lies after the awards, so 2025 comes out only if the skipping ended on the
        // right byte.
        Assert.Equal(2025, read.FirstYear);
    }

    /// <summary>
    /// A first header byte of 7 doesn't change how the data is read, and writing again restores the
    /// usual header. Leaving out the description saves 131 bytes, since the 4-byte header stays,
    /// and the reader then uses the current class layout.
    /// </summary>
    [Fact]
    public void A_header_of_version_7_and_a_file_without_description_read_as_the_current_layout()
    {
        byte[] with = StatsSerializer.Serialize(Full(), true, 1);
        byte[] versionSeven = (byte[])with.Clone();
        versionSeven[0] = 7;
        byte[] without = StatsSerializer.Serialize(Full(), false, 1);

        Assert.Equal(with.Length - 131, without.Length);
        Assert.Equal(with, StatsSerializer.Serialize(StatsSerializer.Deserialize(versionSeven, true), true, 1));
        Assert.Equal(with, StatsSerializer.Serialize(StatsSerializer.Deserialize(without, true), true, 1));
    }

    [Fact]
    public void Every_cut_of_a_file_fails_to_read_and_a_body_of_another_class_is_no_record()
    {
        byte[] bytes = StatsSerializer.Serialize(Full(), true, 1);

        for (int length = 0; length < bytes.Length; length++)
        {
            Assert.Throws<StatsFileFormatException>(() => StatsSerializer.Deserialize(bytes[..length], true));
        }

        // Edited only after the loop, which slices the same array. The number 2 belongs to the day
        // class; a complete file with such a body yields null, not an exception.
        bytes[BodyAt] = 2;
        Assert.Null(StatsSerializer.Deserialize(bytes, true));
    }

    /// <summary>
    /// As signed 16-bit numbers FE FF is -2 and 80 00 is 128. Only -1 stands for an absent text,
    /// and 128 is more than the bytes left in this file.
    /// </summary>
    [Theory]
    [InlineData("FE FF")]
    [InlineData("80 00")]
    public void A_text_length_below_minus_one_or_past_the_end_fails(string length)
    {
        byte[] bytes = StatsSerializer.Serialize(new StatsData { DataCollapsed = new StatsMemoryCollapsed(), ParticipatedEvents = ["x"] }, true, 1);
        int text = BodyAt + 1 + 4 + 8 + 4 * 2 + 49 + 2;
        Hex(length).CopyTo(bytes, text);

        Assert.Throws<StatsFileFormatException>(() => StatsSerializer.Deserialize(bytes, true));
    }

    [Fact]
    public void A_stored_field_of_a_record_class_has_no_width_and_the_file_is_refused()
    {
        var bytes = StatsSerializer.Serialize(new StatsData { DataCollapsed = new StatsMemoryCollapsed(), EarnedTournamentPositions = [new() { TournamentId = "t", Position = 2 }] }, true, 1).ToList();
        // The position class follows the 5-byte award block and takes 4 bytes itself, so the
        // inserted class number 7 becomes its third field. Unlike an extra text, such a field
        // gives the reader no width to skip by.
        int positionClass = AwardClassAt + 5;
        bytes.Insert(positionClass + 4, 0x07);
        bytes[positionClass + 1] = 3;

        Assert.Throws<StatsFileFormatException>(() => StatsSerializer.Deserialize(bytes.ToArray(), true));
    }

    /// <summary>
    /// Records without fields use up no bytes, so even a huge count would never run past the end of
    /// the data; the reader has to refuse it on other grounds.
    /// </summary>
    [Fact]
    public void A_list_counting_records_of_no_bytes_is_refused()
    {
        // The day class described with no fields, and 52,685 day records in a file of a few bytes.
        var bytes = StatsSerializer.Serialize(new StatsData { DataCollapsed = new StatsMemoryCollapsed() }, true, 1).ToList();
        bytes[DayClassAt + 1] = 0;
        bytes.RemoveRange(DayClassAt + 2, 15);
        // The description lost 15 bytes, so the body starts at 120 and the day count lies at 133.
        int count = BodyAt - 15 + 1 + 4 + 8;
        bytes[count] = 0xCD;
        bytes[count + 1] = 0xCD;

        Assert.Throws<StatsFileFormatException>(() => StatsSerializer.Deserialize(bytes.ToArray(), true));
    }

    /// <summary>
    /// The numbers are nonzero and differ from each other, so a field read from the wrong place or
    /// left at its default shows up.
    /// </summary>
    private static StatsData WithDay() => new()
    {
        DataCollapsed = new StatsMemoryCollapsed(),
        Data = [new StatsMemoryDayItem { StartSummaryDate = 5, GamesStarted = 3, GamesWon = 4, HasScore = true, BestScore = 900, AverageScore = 800, HasTime = true, BestTimeMs = 1000, AverageTimeMs = 2000, GamesWonNoMistake = 2 }],
    };

    /// <summary>
    /// Each of the ten lists has an entry, so the test that cuts the file at every length also cuts
    /// inside list records and texts.
    /// </summary>
    private static StatsData Full() => new()
    {
        Version = 1,
        ActualizeDateUnixSeconds = 0x0102030405060708,
        Data = WithDay().Data,
        DataOverall = [new StatsMemoryOverallItem { GameType = 1, Difficulty = 2, GamesStarted = 3, BestWinStreak = 4, CurrentWinStreakNoMistake = 5, HasTime = true }],
        DataOverallSharedDifficult = [new StatsMemoryOverallSharedDifficultItem { Difficulty = 3, GamesFinished = 6, HasScore = true, AverageTimeMs = 7 }],
        DataOverallSharedMode = [new StatsMemoryOverallSharedModeItem { GameType = 2, ActualizeSource = ActualizeSource.Server, BestWinStreak = 7, CurrentWinStreak = 8, GamesWonNoMistake = 9, BestWinStreakNoMistake = 10, CurrentWinStreakNoMistake = 11 }],
        DataCollapsed = new StatsMemoryCollapsed { TotalWinsWithoutMistake = 1, BestWinStreak = 2, GamesWon = 3, DcCupsWon = 4 },
        ParticipatedEvents = ["ev1", ""],
        EarnedDcCups = [new StatsDataEarnedDcCups { Year = 2024, Month = 2 }],
        EarnedEventAwards = [new StatsDataEarnedEventAwards { EventId = "e1", AwardType = 3, AwardId = "a1" }],
        FirstYear = 2023,
        FirstMonth = 12,
        FirstDay = 31,
        StackableAwardEvents = ["s"],
        ParticipatedTournaments = ["t1", "t2"],
        EarnedTournamentPositions = [new StatsDataEarnedTournamentPosition { TournamentId = "t1", Position = 4 }],
    };

    /// <summary>
    /// Each byte ends in a space, so results can be joined directly; Hex strips the spaces.
    /// </summary>
    private static string Zeros(int count) => string.Concat(Enumerable.Repeat("00 ", count));

    private static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", "", StringComparison.Ordinal));
}
