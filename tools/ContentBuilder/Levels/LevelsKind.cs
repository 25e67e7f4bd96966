using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmarsh.ContentBuilder.Levels;

namespace Quillmarsh.ContentBuilder;

// Level packs, the version list, the adaptive-difficulty table and the filler letters of every offered
// language, made from word lists installed on this machine (see the README's Levels section).
public sealed class LevelsKind : IContentKind
{
    public const string WordsVariable = "QUILLMARSH_WORD_LISTS";

    public string Name => "levels";

    public string Summary => "level packs, level versions, adaptive table and filler letters of every language";

    public bool Build(ContentPaths paths)
    {
        var sources = InstalledSources(paths.Root);
        var missing = LanguageProfile.All.Select(sources.MissingSource).FirstOrDefault(file => file != null);
        if (missing != null)
        {
            Console.Error.WriteLine($"[levels] missing word list {missing}; install them as the README's Levels section says");
            return false;
        }
        var words = new WordListBuilder(sources, BlocklistFolder(paths.Root));
        var gridSizes = ShippedLevelsSettings.GridSizes();
        var versionsPath = Path.Combine(paths.Content, "LevelVersion", "LevelVersion.txt");
        var versions = ReadVersions(versionsPath);
        foreach (var profile in LanguageProfile.All)
        {
            var list = words.Build(profile);
            var lists = words.Lists(profile);
            // The editor writes each word under its key; a board may show any of its spellings.
            var blocked = lists.InLines.SelectMany(profile.Spellings).Select(profile.ToUpper).Distinct().Order(StringComparer.Ordinal).ToList();
            var wholeWords = lists.Offensive.Except(lists.InLines).SelectMany(profile.Spellings).Select(word => "=" + profile.ToUpper(word)).Distinct().Order(StringComparer.Ordinal);
            var (levels, fillers) = Levels(profile, list, gridSizes, blocked, [.. blocked.Concat(wholeWords)]);
            var packPath = Path.Combine(paths.Content, "Levels", profile.Code + ".zez");
            var pack = LevelPack.Write(levels);
            var changed = !File.Exists(packPath) || !File.ReadAllBytes(packPath).AsSpan().SequenceEqual(pack);
            versions[profile.Code] = changed ? versions.GetValueOrDefault(profile.Code) + 1 : versions.GetValueOrDefault(profile.Code, 1);
            Write(packPath, pack);
            // The version list goes out with each pack, so a build stopped later still names the packs it wrote.
            Write(versionsPath, Encoding.UTF8.GetBytes(VersionList(versions)));
            Write(Path.Combine(paths.Content, "Resources", "BoardLetters", profile.Code + ".txt"), Encoding.UTF8.GetBytes(fillers));
            Write(Path.Combine(paths.Content, "Resources", "BlockedWords", profile.Code + ".txt"), Encoding.UTF8.GetBytes(string.Join('\n', blocked.Concat(wholeWords)) + "\n"));
            Write(Path.Combine(BlocklistFolder(paths.Root), profile.Code + ".txt"), Encoding.UTF8.GetBytes(Vocabulary.Write(list, levels)));
            var problems = LevelPackValidator.Validate(packPath, profile.Code, gridSizes);
            foreach (var problem in problems.Take(20))
            {
                Console.Error.WriteLine($"[levels] {profile.Code} {problem}");
            }
            if (problems.Count > 0)
            {
                return false;
            }
            Console.WriteLine($"[levels] {profile.Code}: {list.Count} words, {pack.Length / 1024} KiB, version {versions[profile.Code]}");
        }
        Write(Path.Combine(paths.Content, "AdaptiveLogic", "AdaptiveLogic.json"), Encoding.UTF8.GetBytes(AdaptiveTable.Build()));
        return true;
    }

    // The levels and the filler letters they are checked with. Fillers come from the pool's letters; when the
    // levels' words leave one of them unshown, the fillers are made again without it and so are the levels.
    private static (List<(string Key, LevelContent Level)> Levels, string Fillers) Levels(LanguageProfile profile, IReadOnlyList<string> list,
        IReadOnlyList<int> gridSizes, List<string> blocked, List<string> entries)
    {
        const int Passes = 3;
        var fillers = FillerLetters.Build(list);
        for (var pass = 1; ; pass++)
        {
            var board = new BoardCheck(entries, [.. fillers], profile.Code);
            var levels = new LanguageLevels(profile, list, gridSizes, new BlockedWordFinder(blocked), board).All().ToList();
            var shown = levels.SelectMany(level => level.Level.words ?? []).SelectMany(word => word.word ?? "").ToHashSet();
            var kept = FillerLetters.Build(list, shown);
            if (kept == fillers || pass == Passes)
            {
                return (levels, fillers);
            }
            fillers = kept;
        }
    }

    // The npm word lists live where the README's install line puts them unless the variable says otherwise.
    public static WordSources InstalledSources(string root)
    {
        var nodeModules = Environment.GetEnvironmentVariable(WordsVariable)
            ?? Path.Combine(root, "tools", "ContentBuilder", "obj", "words", "node_modules");
        return new WordSources(nodeModules, WordSources.DefaultHunspellFolder);
    }

    // The editor's lists and the vocabulary the builder writes beside them.
    public static string BlocklistFolder(string root)
    {
        return Path.Combine(root, "content-src", "words");
    }

    private static Dictionary<string, int> ReadVersions(string path)
    {
        var versions = new Dictionary<string, int>(StringComparer.Ordinal);
        if (File.Exists(path) && JsonNode.Parse(File.ReadAllText(path))?["levelsVersion"] is JsonArray entries)
        {
            foreach (var entry in entries)
            {
                versions[(string)entry!["uid"]!] = (int)entry["version"]!;
            }
        }
        return versions;
    }

    private static string VersionList(Dictionary<string, int> versions)
    {
        var entries = new JsonArray([.. LanguageProfile.All.Select(profile => new JsonObject { ["uid"] = profile.Code, ["version"] = versions.GetValueOrDefault(profile.Code, 1) })]);
        return new JsonObject { ["levelsVersion"] = entries }.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    private static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
