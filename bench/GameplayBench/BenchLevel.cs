/*
 * Builds the fixed level that the drag and level-building benchmarks share, from a table of words
 * with a start cell and a step per letter. REEDBEDS, for one, runs from (1, 1) to (8, 8).
 * DragBenchmarks looks that word up by name, so it has to stay in the table.
 */
using Quillmarsh;

namespace GameplayBench;

// A full 15 x 15 level: fifteen words in all eight directions, agreeing where they cross.
public static class BenchLevel
{
    public const int Size = 15;

    /// <summary>
    /// Words that cross must keep the same letter in the shared cell when the table is edited: PEAT
    /// and SEDGES both have their E at (9, 5).
    /// </summary>
    public static LevelContent Create()
    {
        (string Word, int X, int Y, int Dx, int Dy)[] words =
        [
            ("MARSHLAND", 0, 0, 1, 0),
            ("QUILLWORT", 0, 14, 1, 0),
            ("HERONS", 14, 0, 0, 1),
            ("BULRUSH", 0, 1, 0, 1),
            ("REEDBEDS", 1, 1, 1, 1),
            ("WILLOWS", 13, 12, -1, 0),
            ("SEDGES", 13, 1, -1, 1),
            ("OTTERS", 2, 13, 1, -1),
            ("PEAT", 10, 5, -1, 0),
            ("FEN", 9, 10, 0, -1),
            ("MIRE", 8, 11, 1, 0),
            ("BOG", 12, 7, 0, 1),
            ("TOAD", 3, 5, 0, 1),
            ("NEWT", 5, 2, 1, 0),
            ("EEL", 11, 4, -1, -1),
        ];
        return new LevelContent
        {
            heigth = Size,
            width = Size,
            words = words.Select(w => new LevelWord { word = w.Word, XP = (short)w.X, YP = (short)w.Y, XD = (short)w.Dx, YD = (short)w.Dy }).ToArray(),
        };
    }
}
