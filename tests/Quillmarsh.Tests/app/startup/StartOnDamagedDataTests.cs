using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Xunit;

namespace Quillmarsh.Tests.App;

// Whatever a module finds damaged in what it stored (a cut write, foreign bytes, an emptied file, a value that is
// no longer its own), its start carries on with its fallback data and the game reaches the menu.
public sealed class StartOnDamagedDataTests : IClassFixture<HealthyStoredData>, IDisposable
{
    private readonly HealthyStoredData _healthy;
    private readonly string _copy = Directory.CreateTempSubdirectory("quillmarsh-damaged-").FullName;

    public StartOnDamagedDataTests(HealthyStoredData healthy)
    {
        _healthy = healthy;
        StartedGame.CopyFolder(healthy.Root, _copy);
    }

    public void Dispose() => Directory.Delete(_copy, recursive: true);

    public static TheoryData<string, string> DamagedFiles()
    {
        var rows = new TheoryData<string, string>();
        string[] files =
        [
            .. HealthyStoredData.ModuleFiles,
            "TalvonarData/resources/ops/com.talvonar.dailychallenge/" + DateTime.Now.Month,
            "data/Talvonar/com.talvonar.todaysgoals/levels/levels_1.zez",
            "data/cloud/CloudProfileData.save",
            // The stored pack carries its version in its name, and content rebuilds raise it.
            "data/Levels/en_v*.zez",
        ];
        foreach (string file in files)
        {
            foreach (string damage in new[] { "cut", "foreign", "empty" })
            {
                rows.Add(file, damage);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void The_game_starts_on_a_damaged_module_file_and_reaches_the_menu(string file, string damage)
    {
        string path = Path.Combine(_copy, file);
        if (Path.GetFileName(file).Contains('*') && Directory.Exists(Path.GetDirectoryName(path)))
        {
            path = Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(file)).SingleOrDefault() ?? path;
        }

        Assert.True(File.Exists(path), $"{file} was stored by the healthy run");
        byte[] bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, damage switch
        {
            "cut" => bytes[..(bytes.Length / 2)],
            "foreign" => Foreign(bytes.Length),
            _ => [],
        });

        using var game = new StartedGame(_copy, _healthy.Installed);
        game.RunToMenu();
    }

    // Values that held the game on its splash or before its menu: each reads as its reader's default, and the
    // failure is told as the game's handled exception.
    [Theory]
    [InlineData("stats.trend_data.winrate_all", "{")]
    [InlineData("DailyChallengeResourceManager.FromZezToAssetBundlesCupsMigration", "{")]
    [InlineData("DailyChallengeResourceManager.FromZezToAssetBundlesCupsMigration", "null")]
    [InlineData("TournamentGamesMigratedKey", "{")]
    [InlineData("TournamentGamesMigratedKey", "null")]
    [InlineData("TournamentsCachedResources", "{")]
    [InlineData("TournamentsProgressIdsKey", "{")]
    public void A_stored_value_that_does_not_read_is_its_default_and_told_as_a_handled_exception(string key, string stored)
    {
        JsonObject settings = JsonNode.Parse(File.ReadAllText(Path.Combine(_healthy.Root, "data", "playerprefs.json")))!.AsObject();
        settings[key] = new JsonObject { ["s"] = stored };

        using var game = new StartedGame(_healthy.Root, _healthy.Installed, settings.ToJsonString());
        game.StartToMenu(Guard);

        var report = Assert.Single(game.Host.Analytics.ReadEvents(),
            e => (string?)e["event"] == "game_handled_exception" && (string?)e["params"]!["source"] == key);
        Assert.Equal("game", (string?)report["params"]!["module"]);
        Assert.Equal("parse_error", (string?)report["params"]!["reason"]);
    }

    public static TheoryData<string> Damages() => ["cut", "foreign", "brace", "null", "negative", "huge", "string", "empty"];

    // Every key the healthy run stored, and those it had no reason to store, each damaged alone in a game of its
    // own: the start reaches the menu and a level is won, with no exception logged on the way.
    [Theory]
    [MemberData(nameof(Damages))]
    public void The_game_starts_on_any_damaged_stored_value_reaches_the_menu_and_wins_a_level(string damage)
    {
        string healthyText = File.ReadAllText(Path.Combine(_healthy.Root, "data", "playerprefs.json"));
        JsonObject healthy = JsonNode.Parse(healthyText)!.AsObject();
        var kinds = healthy.ToDictionary(entry => entry.Key, entry => Kind(entry.Value!));
        foreach ((string key, string kind) in HealthyStoredData.KeysNotStoredByTheRun)
        {
            kinds.TryAdd(key, kind);
        }

        // The engine's int and float entries read any text as the caller's default, so for them "brace" stands for
        // every text and only the numbers are their own.
        string[] keys = kinds.Where(k => k.Value == "s" || damage is "brace" or "negative" or "huge").Select(k => k.Key).Order(StringComparer.Ordinal).ToArray();
        var failures = new ConcurrentQueue<string>();
        SideBySide(keys, key =>
        {
            JsonObject settings = JsonNode.Parse(healthyText)!.AsObject();
            settings[key] = Damaged(settings[key], kinds[key], damage);
            try
            {
                using var game = new StartedGame(_healthy.Root, _healthy.Installed, settings.ToJsonString());
                game.StartToMenu(Guard);
                game.WinNextLineLevel(Guard);
                string[] exceptions = game.Game.Messages(Hostbridge.LogType.Exception).ToArray();
                if (exceptions.Length > 0)
                {
                    failures.Enqueue($"{key}: logged {string.Join(" | ", exceptions)}");
                }
            }
            catch (Exception e)
            {
                failures.Enqueue($"{key}: {e.GetType().Name}: {e.Message}");
            }
        });

        Assert.True(failures.IsEmpty, $"{failures.Count} of {keys.Length} keys set to {damage}:\n" + string.Join("\n", failures.Order(StringComparer.Ordinal)));
    }

    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(20);

    private static string Kind(JsonNode entry) => entry is JsonObject o && o.ContainsKey("i") ? "i" : entry is JsonObject f && f.ContainsKey("f") ? "f" : "s";

    // What the damage leaves under the key; a number keeps the kind of entry the key holds.
    private static JsonObject Damaged(JsonNode? entry, string kind, string damage)
    {
        string text = entry is JsonObject o ? (o["s"] ?? o["i"] ?? o["f"])?.ToString() ?? "" : "";
        return (damage, kind) switch
        {
            ("negative", "i") => new JsonObject { ["i"] = -99999 },
            ("huge", "i") => new JsonObject { ["i"] = int.MaxValue },
            ("negative", "f") => new JsonObject { ["f"] = "-99999" },
            ("huge", "f") => new JsonObject { ["f"] = "3.4028235E+38" },
            _ => new JsonObject
            {
                ["s"] = damage switch
                {
                    "cut" => text[..(text.Length / 2)],
                    "foreign" => "[1,{\"a\":null},[null]]",
                    "brace" => "{",
                    "negative" => "-99999",
                    "huge" => "99999999999",
                    "string" => "\"quillmarsh\"",
                    "empty" => "",
                    _ => damage,
                },
            },
        };
    }

    // Each game on a thread of its own, a few at a time; each thread starts without the test's engine.
    private static void SideBySide(IEnumerable<string> keys, Action<string> run)
    {
        var queue = new ConcurrentQueue<string>(keys);
        var threads = new List<Thread>();
        using (ExecutionContext.SuppressFlow())
        {
            for (int i = 0; i < Math.Clamp(Environment.ProcessorCount / 2, 1, 6); i++)
            {
                var thread = new Thread(() =>
                {
                    while (queue.TryDequeue(out string? key))
                    {
                        run(key);
                    }
                });
                thread.Start();
                threads.Add(thread);
            }
        }

        threads.ForEach(t => t.Join());
    }

    // The same length of bytes from elsewhere; seeded, so a failure repeats.
    private static byte[] Foreign(int length)
    {
        var bytes = new byte[Math.Max(length, 16)];
        new Random(length).NextBytes(bytes);
        return bytes;
    }
}
