/*
 * Builds a level's playing data once, in the constructor. Build upper-cases each word, adds it to
 * the trie with its start and step, writes its letters into the grid and lists it; FillEmptyCells
 * then puts random letters in the cells still holding '\0', so it has to run last. With no level
 * the grid, trie and list stay empty. ResetWordStatus clears the found flags without rebuilding
 * anything.
 */
using System.Globalization;
using Hostbridge;

namespace Quillmarsh;

// The level being played: its letter grid, the trie of its words and the words in level order.
public sealed class GameDataManager
{
    private readonly LevelContent? _levelContent;
    private readonly GameModeType _gameModeType;

    public GameDataManager(GameModeType gameModeType, LevelContent? levelContent, string? language = null)
    {
        _gameModeType = gameModeType;
        _levelContent = levelContent;
        // Has to be set before Build, which upper-cases the words with it.
        Culture = LevelCulture.For(language);
        if (levelContent != null)
        {
            Height = levelContent.heigth;
            Width = levelContent.width;
            Build(levelContent);
        }
    }

    /// <summary>
    /// Indexed [row, column], that is [y, x].
    /// </summary>
    public char[,] AllSymbols { get; set; } = new char[0, 0];

    public WordTree AllWords { get; } = new();

    public List<string> AllAvailableWords { get; } = new();

    public int TotalGameWords { get; set; }

    public int Height { get; }

    public int Width { get; }

    /// <summary>
    /// Also 0 without a level, although level ids start at 0; LevelContent being null tells the two
    /// apart.
    /// </summary>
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

    private void Build(LevelContent content)
    {
        // A negative size would make the array allocation throw, so it counts as 0 here; Height
        // and Width keep the raw value.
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
                // CAT at XP 2, YP 1 with XD 1, YD 0 fills [1,2], [1,3] and [1,4]. With only 4
                // columns the T is skipped, but the trie and the list still hold the whole word.
                Vector2Int cell = start + direction * k;
                // A damaged record may place letters off the grid; those letters are not drawn.
                if (cell.y >= 0 && cell.y < rows && cell.x >= 0 && cell.x < columns)
                {
                    AllSymbols[cell.y, cell.x] = word[k];
                }
            }
            AllAvailableWords.Add(word);
        }
        // Entries skipped for a null word are not counted; a word listed twice counts twice.
        TotalGameWords = AllAvailableWords.Count;
        FillEmptyCells(rows, columns);
    }

    private void FillEmptyCells(int rows, int columns)
    {
        IReadOnlyList<char> letters = FillerLetters();
        int count = letters.Count;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                if (AllSymbols[row, column] == '\0')
                {
                    AllSymbols[row, column] = letters[Random.Shared.Next(0, count)];
                }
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
        // Never returns an empty list, since FillEmptyCells indexes into it; a level with no
        // letters gets spaces.
        return own.Count > 0 ? own : [' '];
    }
}
