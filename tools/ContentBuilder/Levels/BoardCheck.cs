namespace Quillmarsh.ContentBuilder.Levels;

// A finished board as the game fills it, read along every row, column and diagonal both ways. Placed words
// can run together in one line, and fillers join them, so a board is only known clean once it is whole. A
// blocked word fails wherever it lies; a whole-word-only one ("=WORD") only when it is not inside a single
// placed word (ASS in CLASS is fine, A-S-S over two words is not).
public sealed class BoardCheck
{
    private static readonly (int Row, int Column)[] Axes = [(0, 1), (1, 0), (1, 1), (1, -1)];

    private readonly List<(string Word, bool WholeOnly)> _entries = [];
    private readonly BlockedWordFinder _fillers;
    private readonly IReadOnlyList<char> _letters;
    private readonly string _language;

    // Entries as the shipped list writes them; the filler letters the game draws from.
    public BoardCheck(IEnumerable<string> entries, IReadOnlyList<char> letters, string language)
    {
        foreach (var entry in entries.Where(entry => entry.TrimStart('=').Length > 0))
        {
            var word = entry.TrimStart('=');
            var wholeOnly = entry.StartsWith('=');
            _entries.Add((word, wholeOnly));
            _entries.Add((new string(word.Reverse().ToArray()), wholeOnly));
        }
        _fillers = new BlockedWordFinder(_entries.Select(entry => entry.Word));
        _letters = letters;
        _language = language;
    }

    public static BoardCheck None { get; } = new([], [' '], "en");

    // The game's own filler step, from the given seed, then every line of the board.
    public string? FirstBlocked(GameModeType mode, LevelContent level, int seed)
    {
        if (_entries.Count == 0)
        {
            return null;
        }
        var symbols = BoardSymbolsController.BoardSymbols;
        BoardSymbolsController.BoardSymbols = [.. _letters];
        try
        {
            var board = new GameDataManager(mode, level, _language, new Random(seed), _fillers);
            return FirstBlocked(board.AllSymbols, level);
        }
        finally
        {
            BoardSymbolsController.BoardSymbols = symbols;
        }
    }

    public string? FirstBlocked(char[,] grid, LevelContent level)
    {
        var owners = Owners(level);
        int rows = grid.GetLength(0);
        int columns = grid.GetLength(1);
        foreach (var (rowStep, columnStep) in Axes)
        {
            for (var row = 0; row < rows; row++)
            {
                for (var column = 0; column < columns; column++)
                {
                    var (before, beforeColumn) = (row - rowStep, column - columnStep);
                    if (before >= 0 && beforeColumn >= 0 && beforeColumn < columns)
                    {
                        continue;
                    }
                    var cells = new List<(int Row, int Column)>();
                    for (int r = row, c = column; r < rows && c >= 0 && c < columns; r += rowStep, c += columnStep)
                    {
                        cells.Add((r, c));
                    }
                    var text = new string([.. cells.Select(cell => grid[cell.Row, cell.Column])]);
                    if (FirstIn(text, cells, owners) is { } found)
                    {
                        return found;
                    }
                }
            }
        }
        return null;
    }

    private string? FirstIn(string text, List<(int Row, int Column)> cells, Dictionary<(int Row, int Column), List<int>> owners)
    {
        foreach (var (word, wholeOnly) in _entries)
        {
            for (var at = text.IndexOf(word, StringComparison.Ordinal); at >= 0; at = text.IndexOf(word, at + 1, StringComparison.Ordinal))
            {
                if (!wholeOnly || !InsideOneWord(cells.GetRange(at, word.Length), owners))
                {
                    return word;
                }
            }
        }
        return null;
    }

    private static bool InsideOneWord(List<(int Row, int Column)> cells, Dictionary<(int Row, int Column), List<int>> owners)
    {
        IEnumerable<int> common = owners.GetValueOrDefault(cells[0]) ?? [];
        foreach (var cell in cells.Skip(1))
        {
            common = common.Intersect(owners.GetValueOrDefault(cell) ?? []);
        }
        return common.Any();
    }

    // The placed words holding each cell (two where words cross).
    private static Dictionary<(int Row, int Column), List<int>> Owners(LevelContent level)
    {
        var owners = new Dictionary<(int Row, int Column), List<int>>();
        var words = level.words ?? [];
        for (var index = 0; index < words.Length; index++)
        {
            var word = words[index];
            for (var k = 0; k < (word.word?.Length ?? 0); k++)
            {
                var cell = (word.YP + k * word.YD, word.XP + k * word.XD);
                if (!owners.TryGetValue(cell, out var list))
                {
                    owners[cell] = list = [];
                }
                list.Add(index);
            }
        }
        return owners;
    }
}
