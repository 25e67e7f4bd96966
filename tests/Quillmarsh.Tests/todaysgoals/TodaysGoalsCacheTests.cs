/*
 * Covers what the module's cache writes to disk and what it refuses to write. The first tests
 * check the naming rules on their own. The next ones run the whole module against scripted
 * servers, with a package name leading out of the folder and with a file that can't be written.
 * The last ones wipe the cache through the static ClearCacheManagerData and look at both the
 * folder and the stored records. The rig holds the servers, the stored data and the events for
 * each test, and must get its content before the module starts.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using TodaysGoals;
using TodaysGoals.Caching;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

public sealed class TodaysGoalsCacheTests : IDisposable
{
    private const string Version = "2026-12-01T00:00:00Z";

    private readonly TodaysGoalsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// One leading slash is allowed. Refused are empty parts, as in "//x" or "packs//x", the parts
    /// "." and "..", backslashes, drive letters and the empty name.
    /// </summary>
    [Theory]
    [InlineData("/levels_1.zez", true)]
    [InlineData("packs/en/levels_1.zez", true)]
    [InlineData("//levels_1.zez", false)]
    [InlineData("/../levels_1.zez", false)]
    [InlineData("packs/../../x.zez", false)]
    [InlineData("packs//x.zez", false)]
    [InlineData("packs\\x.zez", false)]
    [InlineData("C:/x.zez", false)]
    [InlineData("packs/./x.zez", false)]
    [InlineData("", false)]
    public void Only_plain_relative_names_become_cache_files(string url, bool safe) =>
        Assert.Equal(safe, TodaysGoalsCachePath.IsSafeName(url));

    /// <summary>
    /// The stamp becomes part of a file name, so slashes and backslashes are refused; the colons of
    /// a normal time stamp are accepted.
    /// </summary>
    [Theory]
    [InlineData("2026-12-01T00:00:00Z", true)]
    [InlineData("v1/../../x", false)]
    [InlineData("v1\\x", false)]
    public void A_version_stamp_keeps_the_side_file_beside_its_package(string stamp, bool safe) =>
        Assert.Equal(safe, TodaysGoalsCachePath.IsSafeStamp(stamp));

    [Fact]
    public void A_package_named_out_of_the_folder_is_reported_and_skipped_while_the_others_load()
    {
        _rig.WriteContent(Version);
        // Two levels up from the cache folder, the place checked at the end for a stray file.
        string escape = "/../../escape.zez";
        var list = new JObject
        {
            ["content"] = new JArray(
                new JObject { ["sequence"] = 1, ["url"] = escape, ["updated_at"] = Version },
                new JObject { ["sequence"] = 2, ["url"] = "/levels_2.zez", ["updated_at"] = Version }),
            ["max_sequence"] = 2,
        };
        // Takes the place of the list that WriteContent set up, so it has to be scripted after it
        // and before the module asks.
        _rig.Net.Servers.Script("tdg/api/v1/tdg-content", Json(list.ToString(), "l1"));
        TodaysGoalsController module = _rig.Build();
        bool loaded = false;
        // Subscribed before Initialize, so the event can't be missed.
        module.ResourcesManager.PackagesLoaded += () => loaded = true;

        module.Initialize();
        _rig.Pump(() => loaded);

        // The secret levels also report the missing package as a level pack without data.
        JObject report = JObject.Parse(Assert.Single(_rig.Events(), e => e.Name == "game_handled_exception" && e.Json.Contains("invalid_value")).Json);
        // The report names the refused url exactly as the server gave it.
        Assert.Equal(("invalid_value", escape), ((string)report["reason"]!, (string)report["object"]!));
        // The name is turned down before any download, so no request for it may reach the server.
        Assert.DoesNotContain(_rig.Net.Servers.Requests, r => r.Path.Contains("escape", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(module.ResourcesManager.PrePath, "levels_2.zez")));
        Assert.False(File.Exists(Path.GetFullPath(Path.Combine(module.ResourcesManager.PrePath, "../../escape.zez"))));
    }

    /// <summary>
    /// A package that arrives well but can't be stored would otherwise be fetched without end;
    /// MaxWriteAttempts bounds the downloads of one pass.
    /// </summary>
    [Fact]
    public void A_package_that_cannot_be_written_is_fetched_a_bounded_number_of_times_then_reported()
    {
        _rig.WriteContent(Version, packages: 1);
        TodaysGoalsController module = _rig.Build();
        // A folder under the package's own name makes the write of that file fail, on any system.
        Directory.CreateDirectory(Path.Combine(module.ResourcesManager.PrePath, "levels_1.zez"));
        bool loaded = false;
        module.ResourcesManager.PackagesLoaded += () => loaded = true;

        module.Initialize();
        // Waits for the final event of package 1, since PackagesLoaded isn't expected to come at
        // all.
        _rig.Pump(() => _rig.Events().Any(e => e.Name == "tdg_download_pack_finish" && e.Json.Contains("\"id\":\"1\"")));

        Assert.Equal(TodaysGoalsPackagesLoader.MaxWriteAttempts, _rig.Requests("tdg/cdn/levels_1.zez").Length);
        JObject report = JObject.Parse(Assert.Single(_rig.Events(), e => e.Name == "game_handled_exception").Json);
        Assert.Equal("write_exception", (string)report["reason"]!);
        Assert.Contains(_rig.Events(), e => e.Name == "tdg_download_pack_finish" && e.Json.Contains("\"id\":\"1\",\"content\":\"levels\",\"success\":0"));
        // The pass ended with a failure, so it must not be told as loaded.
        Assert.False(loaded);
    }

    [Fact]
    public void Wiping_the_cache_removes_every_listed_and_pending_file_the_index_and_the_content_record()
    {
        _rig.WriteContent(Version);
        TodaysGoalsController module = _rig.Start();
        // Wiping begins from a fully loaded cache, with files, index and content record all
        // present.
        _rig.Pump(() => module.IsLevelProviderInitialized);
        string folder = module.ResourcesManager.PrePath;
        File.WriteAllText(Path.Combine(folder, "levels_2.zez_pending"), "newer");
        var index = JObject.Parse(_rig.Data.GetValue(TodaysGoalsCacheDataRepository.DataKey, ""));
        // Entered by hand, as a finished run leaves no pending update; the path must match the
        // file written above.
        index["ContentPackagesToUpdates"] = JObject.Parse("{\"2\":{\"NewPackPathWithVersion\":\"levels_2.zez_pending\"}}");
        _rig.Data.SetValue(TodaysGoalsCacheDataRepository.DataKey, index.ToString());
        // Shows that wiping goes by the index and doesn't empty the whole folder.
        File.WriteAllText(Path.Combine(folder, "kept.txt"), "not listed");

        TodaysGoalsController.ClearCacheManagerData(_rig.Data, _rig.Json);

        Assert.Equal(["kept.txt"], Directory.GetFiles(folder).Select(Path.GetFileName));
        // The content record is removed as a key, while the index stays stored with its entries
        // set to null.
        Assert.False(_rig.Data.HasKey<string>(TodaysGoalsResourcesManager.DataKey));
        var wiped = JObject.Parse(_rig.Data.GetValue(TodaysGoalsCacheDataRepository.DataKey, ""));
        Assert.Equal(JTokenType.Null, wiped["ContentPackagesVersions"]!.Type);
        Assert.Equal(JTokenType.Null, wiped["BalancePackageToUpdate"]!.Type);
        Assert.Equal(JTokenType.Null, wiped["BalancePackageVersion"]!["Key"]!.Type);
    }

    /// <summary>
    /// The content record alone is stored here. Wiping must still remove it, and must not write an
    /// empty index on the way.
    /// </summary>
    [Fact]
    public void Wiping_a_cache_that_never_stored_an_index_creates_none()
    {
        _rig.Data.SetValue(TodaysGoalsResourcesManager.DataKey, "{}");

        TodaysGoalsController.ClearCacheManagerData(_rig.Data, _rig.Json);

        Assert.False(_rig.Data.HasKey<string>(TodaysGoalsCacheDataRepository.DataKey));
        Assert.False(_rig.Data.HasKey<string>(TodaysGoalsResourcesManager.DataKey));
    }

    private static StandInAnswer Json(string text, string etag)
    {
        var answer = StandInAnswer.Ok(Encoding.UTF8.GetBytes(text));
        answer.Headers["x-talv-etag"] = etag;
        return answer;
    }
}
