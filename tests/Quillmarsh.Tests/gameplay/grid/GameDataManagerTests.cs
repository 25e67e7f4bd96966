/*
 * Checks how GameDataManager turns a level record into an upper-case letter grid, a word tree and
 * a word list, and how it fills the cells that no word covers. The filler letters come from the
 * static BoardSymbolsController.BoardSymbols, so the constructor sets them to Q and Z for each
 * test and Dispose puts the former list back. Word and Level build small records; the tests then
 * read the finished grid, passing a seeded Random where the draw has to be repeatable.
 */
using System.Globalization;
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class GameDataManagerTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so this holds the list as it was
    /// before the test replaced it.
    /// </summary>
    private readonly List<char>? _symbols = BoardSymbolsController.BoardSymbols;

    public GameDataManagerTests()
    {
        BoardSymbolsController.BoardSymbols = new List<char>("QZ");
    }

    public void Dispose() => BoardSymbolsController.BoardSymbols = _symbols;

    /// <summary>
    /// Here x is the column and y the row, while the grid is indexed [row, column]: "tag" at x 2, y
    /// 0 with dy 1 has its A at AllSymbols[1, 2].
    /// </summary>
    private static LevelWord Word(string word, int x, int y, int dx, int dy) =>
        new() { word = word, XP = (short)x, YP = (short)y, XD = (short)dx, YD = (short)dy };

    private static LevelContent Level(int size, params LevelWord[] words) =>
        new() { words = words, heigth = (short)size, width = (short)size, uid = 42 };

    private static string Row(char[,] grid, int row) =>
        new(Enumerable.Range(0, grid.GetLength(1)).Select(c => grid[row, c]).ToArray());

    [Fact]
    public void A_level_becomes_an_upper_case_grid_trie_and_word_list()
    {
        // "cat" along row 0, "tag" up column 2 from the shared T
        var data = new GameDataManager(GameModeType.Line, Level(4, Word("cat", 0, 0, 1, 0), Word("tag", 2, 0, 0, 1), Word("cat", 3, 3, 0, -1)), "en");
        Assert.Equal(new[] { "CAT", "TAG", "CAT" }, data.AllAvailableWords);
        Assert.Equal(3, data.TotalGameWords);
        Assert.Equal((4, 4, 42), (data.Height, data.Width, data.LevelUid));
        Assert.Equal("CAT", Row(data.AllSymbols, 0)[..3]);
        Assert.Equal('A', data.AllSymbols[1, 2]);
        Assert.Equal('G', data.AllSymbols[2, 2]);
        Assert.Equal(new[] { "CAT", "TAG" }, data.AllWords.FindAllWordsRecursive(data.AllWords.Root).Select(n => n.Word).Order());
        // The repeated word stays twice in the list but has one node in the tree, and the later
        // placement wins: the start is (3, 3), not (0, 0).
        Assert.Equal(new Vector2Int(3, 3), data.AllWords.GetNode("CAT").StartPositionOnBoard);
    }

    [Fact]
    public void Every_empty_cell_gets_a_filler_letter_of_the_current_language()
    {
        var data = new GameDataManager(GameModeType.Line, Level(6, Word("ab", 0, 0, 1, 1)), "en");
        char[] cells = data.AllSymbols.Cast<char>().ToArray();
        // 6 x 6 is 36 cells, and the two letters of "ab" on the diagonal leave 34 to fill.
        Assert.Equal(34, cells.Count(c => c is 'Q' or 'Z'));
        Assert.Equal(new[] { 'A', 'B' }, new[] { data.AllSymbols[0, 0], data.AllSymbols[1, 1] });
    }

    // Fillers drawn from Q and Z alone spell QQQ somewhere in almost every grid; the redraw leaves none,
    // along rows, columns or either diagonal.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Filler_letters_never_complete_a_blocked_word_in_any_direction(int seed)
    {
        var blocked = new BlockedWordFinder(["QQQ"]);
        var data = new GameDataManager(GameModeType.Line, Level(6, Word("ab", 0, 0, 1, 1)), "en", new Random(seed), blocked);

        Assert.DoesNotContain(GridLines.All(data.AllSymbols), line => line.Contains("QQQ"));
        // The count of 34 shows that the redraw still leaves no cell empty and does not touch the
        // two word cells.
        Assert.Equal(34, data.AllSymbols.Cast<char>().Count(c => c is 'Q' or 'Z'));
    }

    [Fact]
    public void The_same_seed_draws_the_same_fillers()
    {
        // A blocked word is set here too, so any redraws must also repeat for the same seed.
        var blocked = new BlockedWordFinder(["QZQ"]);
        char[,] first = new GameDataManager(GameModeType.Line, Level(5, Word("ab", 0, 0, 1, 0)), "en", new Random(7), blocked).AllSymbols;
        char[,] second = new GameDataManager(GameModeType.Line, Level(5, Word("ab", 0, 0, 1, 0)), "en", new Random(7), blocked).AllSymbols;
        Assert.Equal(first.Cast<char>(), second.Cast<char>());
    }

    [Fact]
    public void Without_filler_letters_the_grid_is_filled_from_the_level_letters()
    {
        // With no filler list, the letters A and B of the level's only word are all there is to
        // draw from. Dispose restores the list afterwards.
        BoardSymbolsController.BoardSymbols = null;
        var data = new GameDataManager(GameModeType.Line, Level(5, Word("ab", 0, 0, 1, 0)), "en");
        Assert.All(data.AllSymbols.Cast<char>(), c => Assert.Contains(c, "AB"));
    }

    [Fact]
    public void Words_are_cased_by_the_level_language_not_the_machine()
    {
        CultureInfo machine = CultureInfo.CurrentCulture;
        try
        {
            // Turkish upper-cases i to a dotted İ, so under this machine culture a plain ToUpper
            // would give "İNK" for the English level. Only the "tr" level may do so; a level given
            // no language still expects "INK".
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            Assert.Equal("INK", new GameDataManager(GameModeType.Line, Level(3, Word("ink", 0, 0, 1, 0)), "en").AllAvailableWords[0]);
            Assert.Equal("İNK", new GameDataManager(GameModeType.Line, Level(3, Word("ink", 0, 0, 1, 0)), "tr").AllAvailableWords[0]);
            Assert.Equal("INK", new GameDataManager(GameModeType.Line, Level(3, Word("ink", 0, 0, 1, 0))).AllAvailableWords[0]);
        }
        finally
        {
            // Restored in finally, because a failing assertion would otherwise leave the Turkish
            // culture in place for code that runs later on this thread.
            CultureInfo.CurrentCulture = machine;
        }
    }

    [Fact]
    public void Resetting_word_status_makes_found_words_findable_again()
    {
        var data = new GameDataManager(GameModeType.Line, Level(4, Word("cat", 0, 0, 1, 0), Word("cats", 0, 1, 1, 0)), "en");
        // CAT is a prefix of CATS and is met first. Once it is marked found the search goes on to
        // CATS, and after the reset it stops at CAT again.
        data.AllWords.GetNode("CAT").IsWordFind = true;
        Assert.Equal("CATS", data.AllWords.TryFindWord("CATS")?.Word);
        data.ResetWordStatus();
        Assert.Equal("CAT", data.AllWords.TryFindWord("CATS")?.Word);
    }

    [Fact]
    public void A_damaged_record_builds_what_it_can_and_no_record_builds_nothing()
    {
        // The null entry and the word without text are skipped. "dog" starts in column 2 of a
        // board three wide, so only its D fits, yet the word stays in the list.
        var damaged = new GameDataManager(GameModeType.Line, new LevelContent { words = [null!, new LevelWord(), Word("dog", 2, 0, 1, 0)], heigth = 3, width = 3 }, "en");
        Assert.Equal(new[] { "DOG" }, damaged.AllAvailableWords);
        Assert.Equal('D', damaged.AllSymbols[0, 2]);

        // A null record gives an empty grid and a count of zero instead of throwing.
        var empty = new GameDataManager(GameModeType.DC, null);
        Assert.Empty(empty.AllSymbols);
        Assert.Equal(0, empty.TotalGameWords);
    }
}
