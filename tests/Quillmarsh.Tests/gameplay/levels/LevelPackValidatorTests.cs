/*
 * Tests LevelPackValidator, which reports problems as texts and returns none for a fair level.
 * Check is given single levels built in memory by Level, while Validate reads a whole pack file,
 * which the last test fills with generated levels through Bytes and Letters.
 */
using System.Globalization;
using Talvonar.ZEZ;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Levels;

public sealed class LevelPackValidatorTests
{
    private static readonly int[] Sizes = [5, 6];
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en");

    private static LevelContent Level(short size, params (string Word, short X, short Y, short Dx, short Dy)[] words) => new()
    {
        words = [.. words.Select(w => new LevelWord { word = w.Word, XP = w.X, YP = w.Y, XD = w.Dx, YD = w.Dy })],
        heigth = size,
        width = size,
    };

    /// <summary>
    /// Each row pairs a fragment of the expected message with a level that causes it. CAT along row
    /// 0 puts A at (1, 0), where DOG puts D; HORSE from column 1 would end on column 5 of a grid
    /// whose last is 4.
    /// </summary>
    public static TheoryData<string, LevelContent> Broken => new()
    {
        { "crosses", Level(5, ("CAT", 0, 0, 1, 0), ("DOG", 1, 0, 0, 1)) },
        { "leaves the grid", Level(5, ("HORSE", 1, 0, 1, 0)) },
        { "steps (2, 0)", Level(5, ("CAT", 0, 0, 2, 0)) },
        { "steps (0, 0)", Level(5, ("CAT", 0, 0, 0, 0)) },
        { "not upper-case", Level(5, ("Cat", 0, 0, 1, 0)) },
        { "empty or not upper-case", Level(5, ("", 0, 0, 1, 0)) },
        { "no words", Level(5) },
        { "not an offered square", Level(7, ("CAT", 0, 0, 1, 0)) },
        { "not an offered square", new LevelContent { words = [new LevelWord { word = "CAT", XD = 1 }], heigth = 5, width = 6 } },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Unfair_levels_are_named(string problem, LevelContent level)
    {
        // Other problems may be reported as well; one containing the fragment is enough.
        Assert.Contains(LevelPackValidator.Check(level, Sizes, English), found => found.Contains(problem));
    }

    /// <summary>
    /// T is shared at (2, 0) and E at (2, 2), from where EAT runs diagonally to the corner (4, 4).
    /// </summary>
    [Fact]
    public void Words_that_cross_on_the_same_letter_pass()
    {
        var level = Level(5, ("CAT", 0, 0, 1, 0), ("TOE", 2, 0, 0, 1), ("EAT", 2, 2, 1, 1));

        Assert.Empty(LevelPackValidator.Check(level, Sizes, English));
    }

    [Fact]
    public void A_pack_missing_a_level_or_holding_one_too_many_is_named()
    {
        using var engine = new LevelTestEngine();
        var levels = new List<(string, byte[])> { ("Tutorial/0", Bytes("TUTOR")) };
        for (var id = 0; id < 370; id++)
        {
            levels.Add(("Line/" + id, Bytes("LINE" + Letters(id))));
            levels.Add(("TodaysGoals/" + id, Bytes("GOAL" + Letters(id))));
        }
        // Index 0 is the tutorial and the two modes alternate after it, so index 5 is Line/2.
        levels.RemoveAt(5);
        levels.Add(("Line/370", Bytes("EXTRA")));
        var path = Path.Combine(engine.DataDirectory, "fr.zez");
        File.WriteAllBytes(path, ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [], levels));

        var problems = LevelPackValidator.Validate(path, "fr", Sizes);

        Assert.Equal(["Line/2: missing or unreadable", "Line/370: a level beyond the count"], problems);
    }

    /// <summary>
    /// A word is cut to the six columns and any rest goes on row 1. The words used here have at
    /// most six letters, such as "LINEBB" for id 27, so row 1 holds ZZZ.
    /// </summary>
    private static byte[] Bytes(string word) => BinarySerializerFacade.Serialize(Level(6, (word[..Math.Min(6, word.Length)], 0, 0, 1, 0), (word.Length > 6 ? word[6..] : "ZZZ", 0, 1, 1, 0)));

    // A distinct letter text for each id, so no two levels are alike.
    private static string Letters(int id) => new([(char)('A' + id / 26 % 26), (char)('A' + id % 26)]);
}
