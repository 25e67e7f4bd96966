using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmarsh.ContentBuilder.Levels;
using Talvonar.ZEZ;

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
        var nodeModules = Environment.GetEnvironmentVariable(WordsVariable)
            ?? Path.Combine(paths.Root, "tools", "ContentBuilder", "obj", "words", "node_modules");
        var sources = new WordSources(nodeModules, WordSources.DefaultHunspellFolder);
        var missing = LanguageProfile.All.Select(sources.MissingSource).FirstOrDefault(file => file != null);
        if (missing != null)
        {
            Console.Error.WriteLine($"[levels] missing word list {missing}; install them as the README's Levels section says");
            return false;
        }
        var words = new WordListBuilder(sources, Path.Combine(paths.Root, "tools", "ContentBuilder", "Levels", "Sources"));
        var gridSizes = ShippedLevelsSettings.Create().availableLevelsGameModes.Select(settings => settings.gridSize).ToList();
        var versionsPath = Path.Combine(paths.Content, "LevelVersion", "LevelVersion.txt");
        var versions = ReadVersions(versionsPath);
        foreach (var profile in LanguageProfile.All)
        {
            var list = words.Build(profile);
            var levels = new LanguageLevels(profile, list, gridSizes).All().ToList();
            var packPath = Path.Combine(paths.Content, "Levels", profile.Code + ".zez");
            var pack = ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED,
                [.. levels.GroupBy(level => level.Key.Split('/')[0]).Select(mode => (mode.Key, mode.Count()))],
                [.. levels.Select(level => (level.Key, BinarySerializerFacade.Serialize(level.Level)))]);
            var changed = !File.Exists(packPath) || !File.ReadAllBytes(packPath).AsSpan().SequenceEqual(pack);
            versions[profile.Code] = changed ? versions.GetValueOrDefault(profile.Code) + 1 : versions.GetValueOrDefault(profile.Code, 1);
            Write(packPath, pack);
            Write(Path.Combine(paths.Content, "Resources", "BoardLetters", profile.Code + ".txt"), Encoding.UTF8.GetBytes(FillerLetters.Build(list)));
            var problems = LevelPackValidator.Validate(packPath, profile.Code, gridSizes);
            foreach (var problem in problems.Take(20))
            {
                Console.Error.WriteLine($"[levels] {profile.Code} {problem}");
            }
            if (problems.Count > 0)
            {
                return false;
            }
            Console.WriteLine($"[levels] {profile.Code}: {list.Count} words, {levels.Count} levels, {pack.Length / 1024} KiB, version {versions[profile.Code]}");
        }
        Write(versionsPath, Encoding.UTF8.GetBytes(VersionList(versions)));
        Write(Path.Combine(paths.Content, "AdaptiveLogic", "AdaptiveLogic.json"), Encoding.UTF8.GetBytes(AdaptiveTable.Build()));
        return true;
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
        var entries = new JsonArray([.. LanguageProfile.All.Select(profile => new JsonObject { ["uid"] = profile.Code, ["version"] = versions[profile.Code] })]);
        return new JsonObject { ["levelsVersion"] = entries }.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    private static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
