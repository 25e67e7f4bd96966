using System.Globalization;
using System.Text;
using Crc32;
using Newtonsoft.Json;
using Quillmarsh.ContentBuilder.Levels;

namespace Quillmarsh.ContentBuilder.DailyChallenge;

// The daily challenge's twelve month packs, shipped as repeatable (each serves its month of every year),
// and the list of them that the game and the stand-in content service read. Words come from the reviewed
// pools in content-src/words and the blocked lines from the shipped blocked-word lists, so it needs
// nothing installed; run it after "levels" when the pools change.
public sealed class DailyChallengeKind : IContentKind
{
    // Shipped packs count as changed on this date; it lies in the past for every clock the game meets.
    public const string UpdatedAt = "2020-01-01T00:00:00Z";

    public const int ListYear = 2020;

    public string Name => "dailychallenge";

    public string Summary => "month packs of the daily challenge and their list";

    public static string PacksFolder(string content) => Path.Combine(content, "com.talvonar.dailychallenge", "ZezPacks");

    public static string ListPath(string content) => Path.Combine(content, "DailyChallenge", "LocalContent.json");

    public bool Build(ContentPaths paths)
    {
        var languages = LanguageProfile.All.Select(profile => new MonthPacks.Language(profile, Pool(paths, profile), Blocked(paths, profile), Board(paths, profile))).ToList();
        var gridSizes = ShippedLevelsSettings.GridSizes();
        var year = MonthPacks.Year(languages, gridSizes);
        var entries = new List<object>();
        for (var month = 1; month <= 12; month++)
        {
            var pack = MonthPacks.Build(month, languages, year);
            var fileName = month.ToString(CultureInfo.InvariantCulture) + ".zez";
            Directory.CreateDirectory(PacksFolder(paths.Content));
            File.WriteAllBytes(Path.Combine(PacksFolder(paths.Content), fileName), pack);
            entries.Add(new
            {
                date = month + "_" + ListYear,
                dc_path = fileName,
                updated_at = UpdatedAt,
                award_id = 0u,
                crc = CrcCalculator.GetCrc(pack),
            });
            Console.WriteLine($"[dailychallenge] month {month}: {pack.Length / 1024} KiB");
        }
        Directory.CreateDirectory(Path.GetDirectoryName(ListPath(paths.Content))!);
        File.WriteAllText(ListPath(paths.Content), JsonConvert.SerializeObject(new { IsRepeatable = true, Content = entries }, Formatting.Indented) + "\n", new UTF8Encoding(false));
        return true;
    }

    // The vocabulary file lists the pool's words, one a line, each followed by its first level.
    private static IReadOnlyList<string> Pool(ContentPaths paths, LanguageProfile profile) =>
        File.ReadAllLines(Path.Combine(LevelsKind.BlocklistFolder(paths.Root), profile.Code + ".txt"))
            .Select(line => line.Split('\t')[0])
            .Where(word => word.Length > 0)
            .ToList();

    // Lines marked "=" are blocked as whole words only, which placing a word needs not check; the finished
    // board is checked against every line.
    private static BlockedWordFinder Blocked(ContentPaths paths, LanguageProfile profile) =>
        new(BlockedLines(paths, profile).Where(line => !line.StartsWith('=')));

    private static BoardCheck Board(ContentPaths paths, LanguageProfile profile) =>
        new(BlockedLines(paths, profile), [.. File.ReadAllText(Path.Combine(paths.Content, "Resources", "BoardLetters", profile.Code + ".txt")).Trim()], profile.Code);

    private static IEnumerable<string> BlockedLines(ContentPaths paths, LanguageProfile profile) =>
        File.ReadAllLines(Path.Combine(paths.Content, "Resources", "BlockedWords", profile.Code + ".txt")).Where(line => line.Length > 0);
}
