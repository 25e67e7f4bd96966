using System.Text.Json.Nodes;
using Xunit;

namespace Quillmarsh.Tests.App;

// Whatever a module finds damaged in what it stored (a cut write, foreign bytes, an emptied file, a value that is
// no longer its own), its start carries on with its fallback data and the game reaches the menu.
[Collection(ProcessEnvironmentCollection.Name)]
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

    public static TheoryData<string, string> DamagedValues()
    {
        var rows = new TheoryData<string, string>();
        string[] keys =
        [
            "AwardsManager.Data", "Awards.CatalogEtag", "Awards.UserAwardsTimestamp",
            "DailyChallenge_Data", "DailyChallengeResourceManager.Data", "DailyChallengeCacheManager.Data",
            "stats_cache",
            "TodaysGoalsDataController.Data", "TodaysGoalsResourceManager.Data", "TodaysGoalsCacheManager.Data", "TodaysGoalsSegmentController.Data",
            "TournamentsSingleRequest", "TournamentsSingleRequestInfo", "TournamentsSavedGameResults",
            "user-profile-data", "LocalProfileData",
        ];
        foreach (string key in keys)
        {
            foreach (string damage in new[] { "cut", "null", "foreign" })
            {
                rows.Add(key, damage);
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

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void The_game_starts_on_a_damaged_stored_value_and_reaches_the_menu(string key, string damage)
    {
        string path = Path.Combine(_copy, "data", "playerprefs.json");
        JsonObject settings = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        Assert.True(settings.ContainsKey(key), $"{key} was stored by the healthy run");
        string value = (string?)settings[key]!["s"] ?? "";
        settings[key] = new JsonObject
        {
            ["s"] = damage switch
            {
                "cut" => value[..(value.Length / 2)],
                "null" => "null",
                _ => "[1,{\"a\":null},[null]]",
            },
        };
        File.WriteAllText(path, settings.ToJsonString());

        using var game = new StartedGame(_copy, _healthy.Installed);
        game.RunToMenu();
    }

    // The same length of bytes from elsewhere; seeded, so a failure repeats.
    private static byte[] Foreign(int length)
    {
        var bytes = new byte[Math.Max(length, 16)];
        new Random(length).NextBytes(bytes);
        return bytes;
    }
}
