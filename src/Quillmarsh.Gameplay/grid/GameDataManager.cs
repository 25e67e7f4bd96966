using System.Globalization;
using Hostbridge;

namespace Quillmarsh;

// The level being played: its letter grid, the trie of its words and the words in level order.
public sealed class GameDataManager
{
    private readonly LevelContent? _levelContent;
    private readonly GameModeType _gameModeType;

    // Filler letters come from the given source (a fixed seed in tests) and avoid the given blocked words;
    // by default from the shared source, avoiding the shipped list of the level's language.
    public GameDataManager(GameModeType gameModeType, LevelContent? levelContent, string? language = null,
        Random? fillerRandom = null, BlockedWordFinder? blockedWords = null)
    {
        _gameModeType = gameModeType;
        _levelContent = levelContent;
        Culture = LevelCulture.For(language);
        if (levelContent != null)
        {
            Height = levelContent.heigth;
            Width = levelContent.width;
            Build(levelContent, fillerRandom ?? Random.Shared, blockedWords ?? BlockedWordFinder.ForLanguage(language));
        }
    }

    public char[,] AllSymbols { get; set; } = new char[0, 0];

    public WordTree AllWords { get; } = new();

    public List<string> AllAvailableWords { get; } = new();

    public int TotalGameWords { get; set; }

    public int Height { get; }

    public int Width { get; }

    public int LevelUid => _levelContent?.uid ?? 0;

    public LevelContent? LevelContent => _levelContent;

    public GameModeType GameModeType => _gameModeType;

    // The casing rules of the level's language.
    public CultureInfo Culture { get; }

    public void ResetWordStatus()
    {
        foreach (TreeNode node in AllWords.FindAllWordsRecursive(AllWords.Root))
        {
            node.IsWordFind = false;
        }
    }

    private void Build(LevelContent content, Random random, BlockedWordFinder blocked)
    {
        int rows = Math.Max(0, (int)content.heigth);
        int columns = Math.Max(0, (int)content.width);
        AllSymbols = new char[rows, columns];
        foreach (LevelWord? levelWord in content.words ?? [])
        {
            if (levelWord?.word == null)
            {
                continue;
            }
            string word = levelWord.word.ToUpper(Culture);
            var start = new Vector2Int(levelWord.XP, levelWord.YP);
            var direction = new Vector2Int(levelWord.XD, levelWord.YD);
            AllWords.Add(word, start, direction);
            for (int k = 0; k < word.Length; k++)
            {
                Vector2Int cell = start + direction * k;
                // A damaged record may place letters off the grid; those letters are not drawn.
                if (cell.y >= 0 && cell.y < rows && cell.x >= 0 && cell.x < columns)
                {
                    AllSymbols[cell.y, cell.x] = word[k];
                }
            }
            AllAvailableWords.Add(word);
        }
        TotalGameWords = AllAvailableWords.Count;
        FillEmptyCells(rows, columns, random, blocked);
    }

    private void FillEmptyCells(int rows, int columns, Random random, BlockedWordFinder blocked)
    {
        IReadOnlyList<char> letters = FillerLetters();
        int count = letters.Count;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                if (AllSymbols[row, column] == '\0')
                {
                    AllSymbols[row, column] = letters[random.Next(0, count)];
                    if (blocked.RunsThrough(AllSymbols, row, column))
                    {
                        Redraw(row, column, letters, random, blocked);
                    }
                }
            }
        }
    }

    // An offensive word on a family game's board is a plainly wrong grid: a filler letter that would
    // complete a blocked word is drawn again a few times, then the first letter that completes none is
    // taken. Cells are filled in order, so the last filler of any such word is the one that sees it.
    private void Redraw(int row, int column, IReadOnlyList<char> letters, Random random, BlockedWordFinder blocked)
    {
        const int Redraws = 8;
        for (int attempt = 0; attempt < Redraws; attempt++)
        {
            AllSymbols[row, column] = letters[random.Next(0, letters.Count)];
            if (!blocked.RunsThrough(AllSymbols, row, column))
            {
                return;
            }
        }
        foreach (char letter in letters.Distinct())
        {
            AllSymbols[row, column] = letter;
            if (!blocked.RunsThrough(AllSymbols, row, column))
            {
                return;
            }
        }
    }

    // Without letters for the current language the grid is filled from the level's own letters.
    private IReadOnlyList<char> FillerLetters()
    {
        List<char>? symbols = BoardSymbolsController.BoardSymbols;
        if (symbols is { Count: > 0 })
        {
            return symbols;
        }
        List<char> own = AllAvailableWords.SelectMany(w => w).Distinct().ToList();
        return own.Count > 0 ? own : [' '];
    }
}
