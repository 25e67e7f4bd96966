using Hostbridge;

namespace Quillmarsh;

// Words that must never be readable on a family game's board, in any of the eight directions: the shipped
// list of the language (content/Resources/BlockedWords/<code>.txt, one upper-case word a line). The level
// builder keeps them out of the placed words; the grid's filler step keeps them out of the filler letters.
// A line "=WORD" names a word that may lie inside a placed word (ASS in CLASS) but that no filler letter
// may complete.
public sealed class BlockedWordFinder
{
    private static readonly (int Row, int Column)[] Axes = [(0, 1), (1, 0), (1, 1), (1, -1)];

    private readonly HashSet<string> _words = new(StringComparer.Ordinal);
    private readonly int _shortest = int.MaxValue;
    private readonly int _longest;

    public BlockedWordFinder(IEnumerable<string> words)
    {
        foreach (string word in words.Where(word => word.Length > 0))
        {
            // A word read backwards along a line is the reversed word read forwards.
            _words.Add(word);
            _words.Add(new string(word.Reverse().ToArray()));
            _shortest = Math.Min(_shortest, word.Length);
            _longest = Math.Max(_longest, word.Length);
        }
    }

    public static BlockedWordFinder None { get; } = new([]);

    public bool IsEmpty => _words.Count == 0;

    // The shipped list of a language; none without an engine or without a file.
    public static BlockedWordFinder ForLanguage(string? language)
    {
        if (string.IsNullOrEmpty(language) || Engine.Current == null
            || Resources.Find<TextResource>("BlockedWords/" + (language.Length > 2 ? language[..2] : language)) is not { } file)
        {
            return None;
        }
        return new BlockedWordFinder(file.text.Split('\n').Select(line => line.Trim().TrimStart('=')));
    }

    // Whether a blocked word runs through the cell along a row, column or diagonal, in either direction,
    // over cells that all hold a letter (a cell holding 0 is still empty).
    public bool RunsThrough(char[,] grid, int row, int column)
    {
        if (IsEmpty || grid[row, column] == '\0')
        {
            return false;
        }
        foreach (var (rowStep, columnStep) in Axes)
        {
            if (RunsThrough(grid, row, column, rowStep, columnStep))
            {
                return true;
            }
        }
        return false;
    }

    private bool RunsThrough(char[,] grid, int row, int column, int rowStep, int columnStep)
    {
        int before = Extent(grid, row, column, -rowStep, -columnStep);
        int after = Extent(grid, row, column, rowStep, columnStep);
        if (before + after + 1 < _shortest)
        {
            return false;
        }
        Span<char> line = stackalloc char[before + after + 1];
        for (int k = -before; k <= after; k++)
        {
            line[k + before] = grid[row + k * rowStep, column + k * columnStep];
        }
        // Looked up by span, so checking a line allocates nothing.
        var words = _words.GetAlternateLookup<ReadOnlySpan<char>>();
        for (int start = 0; start <= before; start++)
        {
            for (int length = Math.Max(_shortest, before - start + 1); length <= _longest && start + length <= line.Length; length++)
            {
                if (words.Contains(line.Slice(start, length)))
                {
                    return true;
                }
            }
        }
        return false;
    }

    // Filled cells beyond the cell in one direction, as far as the longest word could reach.
    private int Extent(char[,] grid, int row, int column, int rowStep, int columnStep)
    {
        int count = 0;
        while (count < _longest - 1)
        {
            int r = row + (count + 1) * rowStep;
            int c = column + (count + 1) * columnStep;
            if (r < 0 || c < 0 || r >= grid.GetLength(0) || c >= grid.GetLength(1) || grid[r, c] == '\0')
            {
                break;
            }
            count++;
        }
        return count;
    }
}
