/*
 * Checks the twelve committed month packs against the content list and against the game's own
 * level rules. One test compares the list's dates and checksums with the files. The others open
 * packs through ZEZPackageParser, look up a level by the hash of a key such as "5_en", decode it
 * from UTF-8 JSON and judge it. Their findings are collected as text lines and asserted empty at
 * the end, so one run reports many problems. The tests that take a month or a language and year
 * run as separate cases.
 */
using System.Globalization;
using System.Text;
using Crc32;
using DailyChallenge;
using Hostbridge;
using Newtonsoft.Json;
using Project;
using Talvonar.ZEZ;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

// The committed month packs, reopened with the game's reader: every day each month can have, in every
// offered language, is a fair level; the shipped list matches the files and repeats every month.
public sealed class ShippedMonthPacksTests : IDisposable
{
    /// <summary>
    /// Each code serves as the suffix of a pack key, as a culture name, and as the file name of the
    /// blocked word and board letter lists, so a new entry needs all of these.
    /// </summary>
    private static readonly string[] Languages = ["en", "de", "ru", "fr", "es", "it", "pt", "ar"];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every month or language row
    /// gets its own game, which Dispose then ends.
    /// </summary>
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_shipped_list_names_twelve_repeatable_packs_whose_crcs_match_their_files()
    {
        DailyChallengeLocalContentSettings list = ShippedDailyChallengePacks.Load()!;

        Assert.True(list.IsRepeatable);
        // A date that does not parse becomes 0, which can never equal a month from 1 to 12.
        // Comparing whole sequences also fixes the order and the number of entries.
        Assert.Equal(Enumerable.Range(1, 12), list.Content.Select(c => DailyChallengeUtils.FromDateStringBackend(c.date, out DateTime m) ? m.Month : 0));
        foreach (DailyChallengeContent entry in list.Content)
        {
            Assert.Equal(entry.crc, CrcCalculator.GetCrc(File.ReadAllBytes(PackPath(entry.dc_path!))));
            Assert.True(ContentDates.TryParse(entry.updated_at, out DateTime changed) && changed < new DateTime(2021, 1, 1));
        }
    }

    public static TheoryData<int> Months => new(Enumerable.Range(1, 12));

    [Theory]
    [MemberData(nameof(Months))]
    public void Every_day_of_the_month_has_a_fair_level_in_every_language(int month)
    {
        string path = PackPath(month.ToString(CultureInfo.InvariantCulture) + ".zez");
        // 2024 is a leap year, so February is checked with 29 days and its pack must hold the
        // level for the 29th too.
        int days = DateTime.DaysInMonth(2024, month);
        int[] gridSizes = ShippedLevelsSettings.GridSizes();
        var problems = new List<string>();
        using var parser = new ZEZPackageParser();
        Assert.True(parser.Initialize(path));
        // An exact count also catches surplus entries: January needs 31 days times 8 languages,
        // 248 resources.
        Assert.Equal(days * Languages.Length, parser.Resources.Count);
        foreach (string code in Languages)
        {
            // The set starts afresh for each language, so two days clash only within the same
            // language and month; the same board in two languages is allowed.
            var signatures = new HashSet<string>();
            for (int day = 1; day <= days; day++)
            {
                string name = day + "_" + code;
                // A key that is not in the pack gives null bytes, which become an empty string and
                // then a null level, so the day is reported as missing and the loop goes on.
                string json = Encoding.UTF8.GetString(parser.ResourceBytes(HashValue.Hash(name)) ?? []);
                LevelContent? level = json.Length == 0 ? null : JsonConvert.DeserializeObject<LevelContent>(json);
                if (level is null)
                {
                    problems.Add(name + ": missing");
                    continue;
                }

                problems.AddRange(LevelPackValidator.Check(level, gridSizes, CultureInfo.GetCultureInfo(code)).Select(p => name + ": " + p));
                // Add returns false when an earlier day of this language already left the same
                // signature.
                if (!signatures.Add(LevelPackValidator.Signature(level)))
                {
                    problems.Add(name + ": repeats another day");
                }
            }
        }

        Assert.Empty(problems);
        // The integers are added before the text is joined, so January asks for "32_en" and
        // February for "30_en": the day after the last must have no level.
        Assert.Null(parser.ResourceBytes(HashValue.Hash(days + 1 + "_en")));
    }

    // Each day's board as a player sees it, fillers drawn from the day's fixed seed: no line spells a blocked
    // word either way, over placed words and fillers alike.
    [Theory]
    [MemberData(nameof(Months))]
    public void No_line_of_any_days_board_spells_a_blocked_word(int month)
    {
        using var parser = new ZEZPackageParser();
        Assert.True(parser.Initialize(PackPath(month.ToString(CultureInfo.InvariantCulture) + ".zez")));
        // BoardSymbols is static and so outlives this test; the old value is kept here and put
        // back in the finally block, even when a board throws.
        List<char>? symbols = BoardSymbolsController.BoardSymbols;
        var found = new List<string>();
        try
        {
            foreach (string code in Languages)
            {
                string resources = Path.Combine(DataPaths.Content, "Resources");
                // The lines keep any leading '=' for BlockedWordsIn, while the finder below gets
                // them without it.
                string[] blocked = [.. File.ReadAllLines(Path.Combine(resources, "BlockedWords", code + ".txt")).Where(line => line.Length > 0)];
                // This has to be set before the boards of this language are built below, or they
                // would be made while another language's letters are in place.
                BoardSymbolsController.BoardSymbols = [.. File.ReadAllText(Path.Combine(resources, "BoardLetters", code + ".txt")).Trim()];
                var finder = new BlockedWordFinder(blocked.Select(line => line.TrimStart('=')));
                for (int day = 1; day <= DateTime.DaysInMonth(2024, month); day++)
                {
                    string json = Encoding.UTF8.GetString(parser.ResourceBytes(HashValue.Hash(day + "_" + code)) ?? []);
                    LevelContent level = JsonConvert.DeserializeObject<LevelContent>(json)!;
                    // The seed is unique to each day of the year because a day stays below 100: 31
                    // January gives 131 and 1 February gives 201. All languages share the day's
                    // seed.
                    var board = new GameDataManager(GameModeType.DC, level, code, new Random(month * 100 + day), finder);
                    found.AddRange(Gameplay.Levels.ShippedContentTests.BlockedWordsIn(board.AllSymbols, level, blocked).Select(word => $"{day}_{code}: {word}"));
                }
            }
        }
        finally
        {
            BoardSymbolsController.BoardSymbols = symbols;
        }

        // Take only shortens the failure message; a single finding still fails the test.
        Assert.Empty(found.Take(10));
    }

    // No day takes a word of the 30 days before it, counted on from the month before (and from December into
    // January), in a leap year and in a common year, which skips 29 February (1 March then comes 30 days
    // after 30 January).
    public static TheoryData<string, bool> LanguageYears
    {
        get
        {
            var rows = new TheoryData<string, bool>();
            foreach (string code in Languages)
            {
                rows.Add(code, true);
                rows.Add(code, false);
            }
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(LanguageYears))]
    public void No_daily_word_comes_back_within_thirty_days(string code, bool leapYear)
    {
        // Days are added in calendar order, so the distance between two indices is the distance in
        // days. The list ends with 366 entries in a leap year and 365 in a common one.
        var days = new List<(string Name, HashSet<string> Words)>();
        foreach (int month in Enumerable.Range(1, 12))
        {
            using var parser = new ZEZPackageParser();
            Assert.True(parser.Initialize(PackPath(month.ToString(CultureInfo.InvariantCulture) + ".zez")));
            // Only the length of February differs between these two years, 29 days in 2028 and 28
            // in 2027.
            for (int day = 1; day <= DateTime.DaysInMonth(leapYear ? 2028 : 2027, month); day++)
            {
                string json = Encoding.UTF8.GetString(parser.ResourceBytes(HashValue.Hash(day + "_" + code)) ?? []);
                // The set drops a word repeated within one day, so only repeats between days are
                // reported. Words are compared exactly, including their case.
                days.Add(($"{month}/{day}", [.. JsonConvert.DeserializeObject<LevelContent>(json)!.words!.Select(word => word.word!)]));
            }
        }
        var repeats = new List<string>();
        for (int index = 0; index < days.Count; index++)
        {
            var (name, words) = days[index];
            // Adding Count before the remainder keeps the index from going negative. For 1 January
            // in a leap year, one day back is (0 - 1 + 366) % 366 = 365, which is 31 December.
            var before = Enumerable.Range(1, 30).SelectMany(back => days[(index - back + days.Count) % days.Count].Words).ToHashSet();
            repeats.AddRange(words.Where(before.Contains).Select(word => name + ": " + word));
        }

        Assert.Empty(repeats.Take(20));
    }

    private static string PackPath(string fileName) => Path.Combine(DataPaths.Content, Constants.StreamingFolderRoot, Constants.StreamingPacksFolder, fileName);
}
