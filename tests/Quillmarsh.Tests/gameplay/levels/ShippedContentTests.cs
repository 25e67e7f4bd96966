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

    // Every shipped board of the language, the daily ones too, filled as the game fills it from other draws
    // than the fixed seed: the game's filler step keeps every blocked word of four letters or more out of
    // every line, whatever letters it draws, and no placed words spell one.
    [Theory]
    [MemberData(nameof(Languages))]
    public void No_board_spells_a_blocked_word_of_four_letters_whatever_the_fillers_drawn(string language)
    {
        const int Draws = 3;
        using var engine = new LevelTestEngine(contentDirectory: Content());
        List<char>? symbols = BoardSymbolsController.BoardSymbols;
        BoardSymbolsController.BoardSymbols = [.. Resources.Find<TextResource>("BoardLetters/" + language)!.text];
        try
        {
            string[] blocked = [.. File.ReadAllLines(Content("Resources", "BlockedWords", language + ".txt")).Where(line => line.TrimStart('=').Length >= 4)];
            var found = new List<string>();
            foreach (var (name, mode, level) in ShippedBoards(language))
            {
                for (var draw = 1; draw <= Draws; draw++)
                {
                    var board = new GameDataManager(mode, level, language, new Random(draw * 7919 + name.Length));
                    found.AddRange(BlockedWordsIn(board.AllSymbols, level, blocked).Select(word => $"{name} (draw {draw}): {word}"));
                }
            }
            Assert.Empty(found.Take(10));
        }
        finally
        {
            BoardSymbolsController.BoardSymbols = symbols;
        }
    }

    // The tutorial, line and today's-goals levels of the pack and the days of the twelve month packs.
    private static IEnumerable<(string Name, GameModeType Mode, LevelContent Level)> ShippedBoards(string language)
    {
        using (var pack = new ZezResourceManager(Content("Levels", language + ".zez")))
        {
            foreach (var (mode, count) in (ValueTuple<GameModeType, int>[])[(GameModeType.Tutorial, 1),
                (GameModeType.Line, GameConsts.GetLevelsCount(language, GameModeType.Line)), (GameModeType.TodaysGoals, GameConsts.GetLevelsCount(language, GameModeType.TodaysGoals))])
            {
                for (var id = 0; id < count; id++)
                {
                    yield return (mode + "/" + id, mode, pack.GetResourceLevel(mode + "/" + id)!);
                }
            }
        }
        for (var month = 1; month <= 12; month++)
        {
            using var parser = new ZEZPackageParser();
            Assert.True(parser.Initialize(Content("com.talvonar.dailychallenge", "ZezPacks", month.ToString(CultureInfo.InvariantCulture) + ".zez")));
            for (var day = 1; day <= DateTime.DaysInMonth(2024, month); day++)
            {
                var json = System.Text.Encoding.UTF8.GetString(parser.ResourceBytes(HashValue.Hash(day + "_" + language)) ?? []);
                yield return ($"{month}/{day}", GameModeType.DC, Newtonsoft.Json.JsonConvert.DeserializeObject<LevelContent>(json)!);
            }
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

    // Arabic lists spell the hamza of a word's first alif unevenly; the boards write it as the standard
    // spelling does (أمل, أرض, إنسان) and leave the connecting alif bare (ابن, اسم, امرأة), each word one way.
    [Theory]
    [InlineData("أمل", "امل")]
    [InlineData("أمر", "امر")]
    [InlineData("أحمر", "احمر")]
    [InlineData("أسبوع", "اسبوع")]
    [InlineData("أرض", "ارض")]
    [InlineData("إنسان", "انسان")]
    [InlineData("ألم", "الم")]
    [InlineData("ابن", "إبن")]
    [InlineData("اسم", "إسم")]
    [InlineData("امرأة", "إمرأة")]
    public void Arabic_words_write_the_hamza_of_their_first_alif_as_the_standard_spelling_does(string standard, string other)
    {
        var words = PackWords("ar", withTutorial: true);

        Assert.Contains(standard, words);
        Assert.DoesNotContain(other, words);
    }

    [Fact]
    public void No_Arabic_word_is_shown_both_with_and_without_the_hamza_of_its_first_alif()
    {
        var words = PackWords("ar", withTutorial: true).ToHashSet();

        Assert.DoesNotContain(words, word => word[0] is 'أ' or 'إ' && words.Contains("ا" + word[1..]));
    }

    // The words of the last 30 levels are not taken again on a line level; the smallest grids of a
    // language with few short words once ran out of them.
    [Theory]
    [MemberData(nameof(Languages))]
    public void No_line_level_takes_a_word_of_the_thirty_levels_before(string language)
    {
        var levels = LineLevels(language);
        var repeats = new List<string>();
        for (var id = 0; id < levels.Count; id++)
        {
            var recent = levels.Skip(Math.Max(0, id - 30)).Take(Math.Min(30, id)).SelectMany(level => level.words!).Select(word => word.word).ToHashSet();
            repeats.AddRange(levels[id].words!.Where(word => recent.Contains(word.word)).Select(word => $"Line/{id}: {word.word}"));
        }

        Assert.Empty(repeats.Take(10));
    }

    // Words per level rise to the end of the line: every twentieth of it holds more words on average than
    // the twentieth before, so no long stretch of levels keeps one count.
    [Theory]
    [MemberData(nameof(Languages))]
    public void Words_per_level_keep_rising_to_the_end_of_the_line(string language)
    {
        var levels = LineLevels(language);
        var part = levels.Count / 20;
        var averages = Enumerable.Range(0, 20).Select(k => levels.Skip(k * part).Take(part).Average(level => level.words!.Length)).ToList();

        for (var k = 1; k < averages.Count; k++)
        {
            Assert.True(averages[k] > averages[k - 1], $"levels {k * part}-{(k + 1) * part - 1} hold {averages[k]:F2} words after {averages[k - 1]:F2}");
        }
    }

    // Placed words cover as much of a late board in every language: a language of short words (Arabic)
    // takes more of them, so its late boards are not mostly filler.
    [Theory]
    [MemberData(nameof(Languages))]
    public void Placed_words_cover_most_of_the_late_boards(string language)
    {
        var levels = LineLevels(language);
        double Covered(LevelContent level) =>
            level.words!.SelectMany(word => Enumerable.Range(0, word.word!.Length).Select(k => (word.XP + k * word.XD, word.YP + k * word.YD))).Distinct().Count()
                / (double)(level.width * level.heigth);

        var share = levels.TakeLast(levels.Count / 10).Average(Covered);

        Assert.True(share >= 0.7, $"{share:P0} of the cells of the last tenth hold placed letters");
    }

    private static List<string> PackWords(string language, bool withTutorial = false)
    {
        using var engine = new LevelTestEngine();
        using var pack = new ZezResourceManager(Content("Levels", language + ".zez"));
        return [.. Enumerable.Range(0, GameConsts.GetLevelsCount(language, GameModeType.Line))
            .Select(id => pack.GetResourceLevel("Line/" + id)!)
            .Concat(Enumerable.Range(0, GameConsts.GetLevelsCount(language, GameModeType.TodaysGoals)).Select(id => pack.GetResourceLevel("TodaysGoals/" + id)!))
            .Concat(withTutorial ? [pack.GetResourceLevel("Tutorial/0")!] : [])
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

    // A filler letter is a letter the language's level words use (Portuguese once drew W, which only a
    // foreign word of the list had), so no filler stands out as no word's letter.
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_filler_letter_is_a_letter_of_the_languages_level_words(string language)
    {
        var used = PackWords(language, withTutorial: true).SelectMany(word => word).ToHashSet();
        var letters = File.ReadAllText(Content("Resources", "BoardLetters", language + ".txt")).Trim();

        Assert.All(letters.Distinct(), letter => Assert.True(used.Contains(letter), $"'{letter}' is in no level word"));
    }

    // Vulgar words that boards once spelt across neighbouring words or with fillers, because the blocked
    // lists lacked them: each is refused now wherever a line would spell it, either way.
    [Theory]
    [InlineData("ru", "ЕБУТ")]
    [InlineData("ru", "ЕБЛО")]
    [InlineData("ru", "ЕЛДА")]
    [InlineData("ru", "ДРОЧ")]
    [InlineData("pt", "CONA")]
    [InlineData("pt", "FODA")]
    [InlineData("pt", "RABO")]
    [InlineData("it", "VAFFA")]
    [InlineData("es", "JODE")]
    [InlineData("de", "BUMS")]
    [InlineData("de", "TITTE")]
    [InlineData("de", "FUCK")]
    [InlineData("en", "FART")]
    [InlineData("en", "SLAG")]
    public void The_blocked_lists_refuse_vulgar_words_that_boards_once_spelt(string language, string word)
    {
        var finder = new BlockedWordFinder(File.ReadAllLines(Content("Resources", "BlockedWords", language + ".txt")).Select(line => line.Trim().TrimStart('=')));

        foreach (var line in (string[])[word, new string(word.Reverse().ToArray())])
        {
            var grid = new char[1, line.Length];
            for (var k = 0; k < line.Length; k++)
            {
                grid[0, k] = line[k];
            }
            Assert.True(finder.RunsThrough(grid, 0, line.Length - 1), line);
        }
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
