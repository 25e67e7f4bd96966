using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Newtonsoft.Json.Linq;
using Quillmarsh.Tests.Gameplay;
using Talvonar.ZEZ;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Levels;

// The level content the game ships with, as committed under content/.
public sealed class ShippedContentTests
{
    private static readonly string[] Offered = ["en", "de", "ru", "fr", "es", "it", "pt", "ar"];

    public static readonly TheoryData<string> Languages = new(Offered);

    private static string Content(params string[] path) => Path.Combine([AppContext.BaseDirectory, "content", .. path]);

    private static readonly int[] GridSizes = ShippedLevelsSettings.GridSizes();

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_pack_holds_every_promised_level_as_a_fair_puzzle(string language)
    {
        using var engine = new LevelTestEngine();

        var problems = LevelPackValidator.Validate(Content("Levels", language + ".zez"), language, GridSizes);

        Assert.Empty(problems.Take(10));
    }

    // Every level as a player sees it, fillers drawn from a fixed seed: no line of the grid holds a blocked
    // word of the language, read either way, whether placed words, fillers or both spell it; a word listed
    // as "=WORD" may lie inside one placed word (ASS in CLASS) but never over two words or a filler.
    [Theory]
    [MemberData(nameof(Languages))]
    public void No_grid_line_of_any_level_spells_a_blocked_word(string language)
    {
        using var engine = new LevelTestEngine(contentDirectory: Content());
        List<char>? symbols = BoardSymbolsController.BoardSymbols;
        BoardSymbolsController.BoardSymbols = [.. Resources.Find<TextResource>("BoardLetters/" + language)!.text];
        try
        {
            string[] blocked = [.. File.ReadAllLines(Content("Resources", "BlockedWords", language + ".txt")).Where(line => line.Length > 0)];
            Assert.Contains(blocked, line => !line.StartsWith('='));
            using var pack = new ZezResourceManager(Content("Levels", language + ".zez"));
            var found = new List<string>();
            foreach (var (mode, count) in (ValueTuple<GameModeType, int>[])[(GameModeType.Tutorial, 1),
                (GameModeType.Line, GameConsts.GetLevelsCount(language, GameModeType.Line)), (GameModeType.TodaysGoals, GameConsts.GetLevelsCount(language, GameModeType.TodaysGoals))])
            {
                for (var id = 0; id < count; id++)
                {
                    var content = pack.GetResourceLevel(mode + "/" + id)!;
                    var level = new GameDataManager(mode, content, language, new Random(id));
                    found.AddRange(BlockedWordsIn(level.AllSymbols, content, blocked).Select(word => $"{mode}/{id}: {word}"));
                }
            }
            Assert.Empty(found.Take(10));
        }
        finally
        {
            BoardSymbolsController.BoardSymbols = symbols;
        }
    }

    // The placed words holding each cell (two where words cross).
    private static Dictionary<(int Row, int Column), HashSet<int>> Owners(LevelContent level)
    {
        var owners = new Dictionary<(int Row, int Column), HashSet<int>>();
        for (var index = 0; index < level.words!.Length; index++)
        {
            var word = level.words[index];
            for (var k = 0; k < word.word!.Length; k++)
            {
                var cell = (word.YP + k * word.YD, word.XP + k * word.XD);
                owners[cell] = [.. owners.GetValueOrDefault(cell) ?? [], index];
            }
        }
        return owners;
    }

    // Blocked entries readable in any line of the filled grid, either way.
    public static IEnumerable<string> BlockedWordsIn(char[,] grid, LevelContent level, string[] blocked)
    {
        var owners = Owners(level);
        foreach (var (text, cells) in GridLines.WithCells(grid))
        {
            foreach (var entry in blocked)
            {
                var word = entry.TrimStart('=');
                for (var at = text.IndexOf(word, StringComparison.Ordinal); at >= 0; at = text.IndexOf(word, at + 1, StringComparison.Ordinal))
                {
                    var inOneWord = cells.Skip(at).Take(word.Length)
                        .Select(cell => owners.GetValueOrDefault(cell) ?? [])
                        .Aggregate((a, b) => [.. a.Intersect(b)]).Count > 0;
                    if (!entry.StartsWith('=') || !inOneWord)
                    {
                        yield return entry;
                    }
                }
            }
        }
    }

    // A step up in grid size is never a step down in words: the first levels of a size hold on average at
    // least as many words as the last levels of the size before.
    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_grid_size_starts_with_as_many_words_as_the_size_before_ended_on(string language)
    {
        var sizes = LineLevels(language).GroupBy(level => level.width).Select(size => (Size: size.Key, Words: size.Select(level => level.words!.Length).ToList())).ToList();

        Assert.Equal(sizes.Select(size => size.Size).Order(), sizes.Select(size => size.Size));
        for (var step = 1; step < sizes.Count; step++)
        {
            var ended = sizes[step - 1].Words.TakeLast(10).Average();
            var started = sizes[step].Words.Take(10).Average();
            Assert.True(started >= ended, $"{sizes[step].Size}x{sizes[step].Size} starts on {started:F1} words after {ended:F1}");
        }
    }

    // The last, fullest levels keep their diagonal and reversed words: the share in the last tenth of the
    // line is not much below the tenth before it.
    [Theory]
    [MemberData(nameof(Languages))]
    public void Full_late_grids_keep_their_diagonal_and_reversed_words(string language)
    {
        var levels = LineLevels(language);
        var tenth = levels.Count / 10;
        bool reverse = language == "ar";
        double Share(IEnumerable<LevelContent> part, Func<LevelWord, bool> kind) =>
            part.SelectMany(level => level.words!).Average(word => kind(word) ? 1.0 : 0.0);
        bool Diagonal(LevelWord word) => word.XD != 0 && word.YD != 0;
        // Forward reading runs right (left in Arabic) and down the screen (rows count from the bottom).
        bool Reversed(LevelWord word) => (reverse ? word.XD > 0 : word.XD < 0) || (word.XD == 0 && word.YD > 0);

        foreach (var kind in (Func<LevelWord, bool>[])[Diagonal, Reversed])
        {
            var before = Share(levels.Skip(levels.Count - 2 * tenth).Take(tenth), kind);
            var last = Share(levels.TakeLast(tenth), kind);
            Assert.True(last >= 0.9 * before, $"{last:P0} in the last tenth after {before:P0}");
        }
    }

    private static List<LevelContent> LineLevels(string language)
    {
        using var engine = new LevelTestEngine();
        using var pack = new ZezResourceManager(Content("Levels", language + ".zez"));
        return [.. Enumerable.Range(0, GameConsts.GetLevelsCount(language, GameModeType.Line)).Select(id => pack.GetResourceLevel("Line/" + id)!)];
    }

    // Every letter a board can show, placed or filler, is drawn from the shipped fonts, never as the
    // missing-glyph box (French Œ, the Arabic hamza forms).
    [Theory]
    [InlineData("en", "NotoSans-Regular.ttf", "NotoSans-Bold.ttf")]
    [InlineData("de", "NotoSans-Regular.ttf", "NotoSans-Bold.ttf")]
    [InlineData("ru", "NotoSans-Regular.ttf", "NotoSans-Bold.ttf")]
    [InlineData("fr", "NotoSans-Regular.ttf", "NotoSans-Bold.ttf")]
    [InlineData("es", "NotoSans-Regular.ttf", "NotoSans-Bold.ttf")]
    [InlineData("it", "NotoSans-Regular.ttf", "NotoSans-Bold.ttf")]
    [InlineData("pt", "NotoSans-Regular.ttf", "NotoSans-Bold.ttf")]
    [InlineData("ar", "NotoSansArabic-Regular.ttf")]
    public void Every_board_letter_has_a_glyph_in_the_shipped_fonts(string language, params string[] fonts)
    {
        var letters = PackWords(language).SelectMany(word => word)
            .Concat(File.ReadAllText(Content("Resources", "BoardLetters", language + ".txt")).Trim())
            .ToHashSet();

        foreach (var name in fonts)
        {
            var font = TrueTypeFont.TryLoad(File.ReadAllBytes(Content("Fonts", name)), name, out var error);
            Assert.True(font != null, error);
            Assert.All(letters, letter => Assert.True(font.HasGlyph(letter), $"{name} has no '{letter}'"));
        }
    }

    // The word lists once lost every accented letter but é in French, the Italian final accents and the
    // German ß, and Arabic every hamza on alif; German capitals write ß as SS, so no grid shows ß. French Œ
    // is a letter of its own (CŒUR), and Arabic keeps its hamza forms and the madda inside words.
    [Theory]
    [InlineData("fr", "ÈÊÂÇÔÎÛŒ")]
    [InlineData("it", "ÀÈÌ")]
    [InlineData("de", "ÄÖÜ")]
    [InlineData("ar", "أآؤئء")]
    public void Words_keep_the_accented_letters_of_their_language(string language, string letters)
    {
        var words = PackWords(language);

        Assert.All(letters, letter => Assert.Contains(words, word => word.Contains(letter)));
        Assert.DoesNotContain(words, word => word.Contains('ß'));
    }

    // Arabic lists spell a word's first alif unevenly, so it is bare, except where the bare alif would read
    // as the article (ألم, not الم).
    [Fact]
    public void Arabic_words_start_with_a_bare_alif_unless_it_would_read_as_the_article()
    {
        var words = PackWords("ar");

        Assert.DoesNotContain(words, word => word[0] is 'أ' or 'إ' && word[1] != 'ل');
        Assert.Contains("ألم", words);
    }

    private static List<string> PackWords(string language)
    {
        using var engine = new LevelTestEngine();
        using var pack = new ZezResourceManager(Content("Levels", language + ".zez"));
        return [.. Enumerable.Range(0, GameConsts.GetLevelsCount(language, GameModeType.Line))
            .Select(id => pack.GetResourceLevel("Line/" + id)!)
            .Concat(Enumerable.Range(0, GameConsts.GetLevelsCount(language, GameModeType.TodaysGoals)).Select(id => pack.GetResourceLevel("TodaysGoals/" + id)!))
            .SelectMany(level => level.words!.Select(entry => entry.word!))];
    }

    [Fact]
    public void The_version_list_names_every_pack()
    {
        var info = EngineJson.FromJson<LevelVersionInfo>(File.ReadAllText(Content("LevelVersion", "LevelVersion.txt")));

        Assert.Equal(Offered.Order(), info.levelsVersion.Select(entry => entry.uid).Order());
        Assert.All(info.levelsVersion, entry => Assert.True(entry.version > 0));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Filler_letters_are_the_languages_own_upper_case_letters(string language)
    {
        using var engine = new LevelTestEngine(contentDirectory: Content());
        var letters = Resources.Find<TextResource>("BoardLetters/" + language)!.text;
        var culture = CultureInfo.GetCultureInfo(language);

        Assert.True(letters.Length >= 26, letters);
        Assert.All(letters, letter => Assert.True(char.IsLetter(letter) && char.ToUpper(letter, culture) == letter, $"'{letter}'"));
    }

    [Fact]
    public void The_adaptive_table_has_rows_of_sensible_segments()
    {
        var rows = (JArray)JObject.Parse(File.ReadAllText(Content("AdaptiveLogic", "AdaptiveLogic.json")))["json"]!;

        Assert.NotEmpty(rows);
        Assert.All(rows, row =>
        {
            Assert.True((int)row["count"]! > 0);
            Assert.True((float)row["fastSegment"]! < (float)row["mediumSegment"]! && (float)row["mediumSegment"]! < (float)row["slowSegment"]!);
        });
    }
}
