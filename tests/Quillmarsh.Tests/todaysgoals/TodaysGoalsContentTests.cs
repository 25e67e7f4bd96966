using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using TodaysGoals;
using TodaysGoals.Caching;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

public sealed class TodaysGoalsContentTests : IDisposable
{
    /// <summary>
    /// The two stamps differ only in the day; a changed stamp is what makes a package count as new.
    /// </summary>
    private const string Version1 = "2026-12-01T00:00:00Z";
    private const string Version2 = "2026-12-20T00:00:00Z";

    private readonly TodaysGoalsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_first_start_applies_the_balance_and_the_package_list_and_downloads_both_kinds_of_package()
    {
        _rig.WriteContent(Version1);
        TodaysGoalsController module = _rig.Build();
        var order = new List<string>();
        // Both handlers share one list, so it shows the order of the two events as well as their
        // arrival.
        module.ResourcesManager.BalanceLoaded += () => order.Add("balance");
        module.ResourcesManager.PackagesLoaded += () => order.Add("packages");

        module.Initialize();
        _rig.Pump(() => order.Count == 2);

        Assert.Equal(["balance", "packages"], order);
        Assert.True(module.IsSegmentControllerInitialized);
        Assert.Equal([1, 2], module.ResourcesManager.Packages!.content!.Select(p => p.sequence));
        // Reads the cached package itself, so a file that was downloaded but can't be opened would
        // fail here.
        Assert.Contains("\"11\"", module.ResourcesManager.GetLevelPackageFile(module.ResourcesManager.Packages.content![0], LevelPackageZezFiles.Content));
        Assert.True(File.Exists(Path.Combine(module.ResourcesManager.PrePath, "levels_2.zez")));
        (string Name, string Json)[] finished = [.. _rig.Events().Where(e => e.Name == "tdg_download_pack_finish")];
        // The balance has no sequence and reports an empty id; its package ends first, then the
        // levels in list order.
        Assert.Equal(["", "1", "2"], finished.Select(e => (string)JObject.Parse(e.Json)["id"]!));
        Assert.All(finished, e => Assert.Equal(1, (int)JObject.Parse(e.Json)["success"]!));
    }

    [Fact]
    public void A_warm_start_gets_not_modified_answers_and_downloads_nothing()
    {
        _rig.WriteContent(Version1);
        // The first run fills the cache and saves the hashes that the second one sends.
        StartAndLoad();
        // Counted after the first run, so any further file request shows as a difference.
        int files = _rig.Net.Servers.Requests.Count(r => r.Path.StartsWith("tdg/cdn/", StringComparison.Ordinal));
        TodaysGoalsController.ResetForNewRun();

        TodaysGoalsController second = StartAndLoad();

        // The log holds both runs, and its last two list requests are those of the second.
        StandInRequest[] lists = [.. _rig.Net.Servers.Requests.Where(r => r.Path is "tdg/api/v1/tdg-balance" or "tdg/api/v1/tdg-content").TakeLast(2)];
        Assert.All(lists, r => Assert.True(r.Headers.ContainsKey("If-None-Match")));
        // Package files are still on disk and their stamps unchanged, so the count must stay where
        // it was.
        Assert.Equal(files, _rig.Net.Servers.Requests.Count(r => r.Path.StartsWith("tdg/cdn/", StringComparison.Ordinal)));
        Assert.True(second.IsSegmentControllerInitialized);
    }

    /// <summary>
    /// Level package 2 is refused in the second run, which leaves package 1 downloaded but waiting
    /// beside the old file until the retry.
    /// </summary>
    [Fact]
    public void A_new_version_is_written_beside_the_one_in_use_and_swapped_in_only_after_a_clean_pass()
    {
        _rig.WriteContent(Version1);
        StartAndLoad();
        _rig.WriteContent(Version2);
        // Scripted for one answer only, so the retry gets the package.
        _rig.Net.Servers.Script("tdg/cdn/levels_2.zez", StandInAnswer.WithStatus(400));
        // A new version waits under the package's name with its stamp added, where the colons of
        // the time are turned into underscores.
        string side = Path.Combine(_rig.Module!.ResourcesManager.PrePath, "levels_1.zez_2026-12-20T00_00_00Z");
        // Called only after the path is built, because it needs the first run's module.
        TodaysGoalsController.ResetForNewRun();
        TodaysGoalsController second = _rig.Build();
        int applied = 0;
        second.ResourcesManager.ApplyUpdates += () => applied++;

        second.Initialize();
        // Until the refused package has answered too: moved on before it, the clock would time it out instead.
        _rig.Pump(() => _rig.Events().Count(e => e.Name == "tdg_download_pack_finish") >= 6);

        // Six endings make the wait complete, three from each run: the balance and two level
        // packages.
        Assert.True(File.Exists(side));
        Assert.Equal(0, applied);
        // The index still names the old version, so a restart at this point would go on using it.
        Assert.Equal(Version1, StoredVersion(1));

        // Far enough to bring on the retry of the failed pass.
        _rig.Net.Advance(31f, 1f);
        _rig.Pump(() => applied == 1);

        Assert.Equal(Version2, StoredVersion(1));
        // Swapping moves the new file to the package's plain name, so nothing is left beside it.
        Assert.False(File.Exists(side));
        Assert.Contains("\"11\"", second.ResourcesManager.GetLevelPackageFile(second.ResourcesManager.Packages!.content![0], LevelPackageZezFiles.Content));
    }

    [Fact]
    public void A_failing_host_gives_way_to_the_next_and_its_failure_still_holds_the_balance_until_the_retry()
    {
        _rig.WriteContent(Version1);
        // A second address on the same server, which lets its requests be told apart by their
        // path.
        string dead = _rig.Net.Servers.Url("dead/");
        // The dead host is listed first, so the balance is tried there before the working one.
        _rig.Net.Servers.Script("tdg/api/v1/coord", Json($"{{\"content\":{{\"cdn\":[\"{dead}\",\"{_rig.Net.Servers.Url("tdg/cdn/")}\"]}}}}", "h1"));
        _rig.Net.Servers.Script("dead/balance.zez", StandInAnswer.WithStatus(400));
        TodaysGoalsController module = _rig.Build();
        int balanceLoaded = 0;
        module.ResourcesManager.BalanceLoaded += () => balanceLoaded++;

        module.Initialize();
        // Four endings are due: the balance refused, the balance fetched from the next host, and
        // two level packages.
        _rig.Pump(() => _rig.Events().Count(e => e.Name == "tdg_download_pack_finish") >= 4);

        // One failure is enough to leave the host: the level packages no longer ask it.
        Assert.Single(_rig.Net.Servers.Requests, r => r.Path.StartsWith("dead/", StringComparison.Ordinal));
        // The file has arrived, as the check below shows, yet the failure on the way keeps the
        // pass from counting as clean.
        Assert.Equal(0, balanceLoaded);
        Assert.Contains(_rig.Events(), e => e.Name == "tdg_download_pack_finish" && e.Json.Contains("\"success\":0,\"error\":\"400\""));
        Assert.True(File.Exists(Path.Combine(module.ResourcesManager.PrePath, "balance.zez")));

        _rig.Net.Advance(31f, 1f);
        _rig.Pump(() => module.IsSegmentControllerInitialized);

        // The retry finds the balance and reports it once, again without turning to the dead host.
        Assert.Equal(1, balanceLoaded);
        Assert.Single(_rig.Net.Servers.Requests, r => r.Path.StartsWith("dead/", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_step_is_retried_at_most_three_times_a_run()
    {
        foreach (string path in (string[])["tdg/api/v1/coord", "tdg/api/v1/tdg-balance", "tdg/api/v1/tdg-content"])
        {
            // Eight refusals for four expected requests, so a fifth request would be refused too
            // and show up in the counts.
            _rig.Net.Servers.Script(path, [.. Enumerable.Range(0, 8).Select(_ => StandInAnswer.WithStatus(400))]);
        }

        // Without time-outs, the minutes the test moves the clock cannot time a loopback answer out.
        (_rig.Settings._requestTimeoutCdn, _rig.Settings._requestTimeoutBalance) = (0, 0);
        TodaysGoalsController module = _rig.Start();
        // The three steps fail independently, and each has a count of its own.
        ContentUpdateStep[] steps = [ContentUpdateStep.Cdn, ContentUpdateStep.BalanceRequest, ContentUpdateStep.PackagesRequest];
        for (int failed = 1; failed <= 3; failed++)
        {
            // Each failure must be handled before time moves on, or its retry would wait for the next advance.
            _rig.Pump(() => steps.All(s => module.ResourcesManager.FailureCount(s) >= failed));
            // Longer than the wait before any of these retries, so each round of the loop sets off
            // one more try for every step.
            _rig.Net.Advance(301f, 1f);
        }

        // The fourth failure is the first try and its three retries.
        _rig.Pump(() => steps.All(s => module.ResourcesManager.FailureCount(s) == 4));
        // Twenty minutes more with nothing due; a further retry would raise the counts below.
        _rig.Net.Advance(1200f, 5f);

        Assert.Equal(4, _rig.Requests("tdg/api/v1/coord").Length);
        Assert.Equal(4, _rig.Requests("tdg/api/v1/tdg-balance").Length);
        Assert.Equal(4, _rig.Requests("tdg/api/v1/tdg-content").Length);
        // No answer ever brought a balance, so none may be taken to exist.
        Assert.False(module.ResourcesManager.IsBalancePackageExist);
        Assert.Equal(4, _rig.Events().Count(e => e.Name == "tdg_request_finish" && e.Json.Contains("\"content\":\"balance\",\"success\":0,\"error\":\"400\"")));
    }

    /// <summary>
    /// The second run finds a list that reaches sequence 3 where the stored one ends at 2. It is
    /// saved beside the list in use and announced, but its packages aren't fetched yet.
    /// </summary>
    [Fact]
    public void A_list_reaching_past_the_pending_one_is_kept_and_told_and_leaves_the_packages_pass_waiting()
    {
        _rig.WriteContent(Version1);
        StartAndLoad();
        _rig.WriteContent(Version1, packages: 3);
        TodaysGoalsController.ResetForNewRun();
        TodaysGoalsController second = _rig.Build();
        var told = new List<int>();
        bool loaded = false;
        // Keeps each announced limit, so a list told twice would show as two entries.
        second.ResourcesManager.PackagesMaxSequenceChanged += list => told.Add(list.max_sequence);
        second.ResourcesManager.PackagesLoaded += () => loaded = true;

        second.Initialize();
        _rig.Pump(() => told.Count == 1 && second.ResourcesManager.IsBalancePackageExist);
        // Gives a wrongly started pass time to show itself before the checks that nothing
        // happened.
        _rig.Net.Advance(2f, 0.1f);

        Assert.Equal([3], told);
        // The package request isn't marked as done, which is why the pass is still waiting.
        Assert.False(second.ResourcesManager.IsPackagesRequest);
        Assert.False(loaded);
        Assert.Empty(_rig.Requests("tdg/cdn/levels_3.zez"));
        JObject stored = JObject.Parse(_rig.Data.GetValue(TodaysGoalsResourcesManager.DataKey, "")!);
        // ApiPackages holds the newest list from the server and Packages the one in use, so the
        // two differ until the new one is applied.
        Assert.Equal(3, (int)stored["ApiPackages"]!["max_sequence"]!);
        Assert.Equal(2, (int)stored["Packages"]!["max_sequence"]!);
        // The list the server gives is the accepted one, told once in each run.
        Assert.Equal(2, _rig.Events().Count(e => e.Name == "tdg_request_finish" && e.Json.Contains("\"content\":\"levels\",\"success\":1")));
    }

    /// <summary>
    /// Three runs: the first loads version 1, the second leaves version 2 pending, and the third
    /// must finish it from the stored record.
    /// </summary>
    [Fact]
    public void A_restart_with_a_balance_still_pending_keeps_it_and_fetches_its_package()
    {
        _rig.WriteContent(Version1);
        StartAndLoad();
        // The second run takes the new balance as pending; a level package fails, so nothing is applied.
        _rig.WriteContent(Version2);
        _rig.Net.Servers.Script("tdg/cdn/levels_1.zez", StandInAnswer.WithStatus(400));
        TodaysGoalsController.ResetForNewRun();
        TodaysGoalsController second = _rig.Build();
        second.Initialize();
        // Three endings from the first run and two from the second, the refused level package
        // among them.
        _rig.Pump(() => _rig.Events().Count(e => e.Name == "tdg_download_pack_finish") >= 5);
        string pending = _rig.Data.GetValue(TodaysGoalsResourcesManager.DataKey, "")!;
        Assert.Equal(Version2, Stamp(JObject.Parse(pending)["ApiBalance"]!));
        Assert.Equal(Version1, Stamp(JObject.Parse(pending)["Balance"]!));
        // Counted at the end of the second run, so whatever the third run adds can be read off.
        int balanceFiles = _rig.Requests("tdg/cdn/balance.zez").Length;
        int balanceAnswers = _rig.Events().Count(e => e.Name == "tdg_request_finish" && e.Json.Contains("\"content\":\"balance\""));

        TodaysGoalsController.ResetForNewRun();
        TodaysGoalsController third = _rig.Build();
        bool balanceLoaded = false;
        third.ResourcesManager.BalanceLoaded += () => balanceLoaded = true;
        third.Initialize();
        _rig.Pump(() => balanceLoaded);

        // The pending balance is fetched once more, in the third run.
        Assert.Equal(balanceFiles + 1, _rig.Requests("tdg/cdn/balance.zez").Length);
        // No new answer for the balance list: the stored pending entry is used, so its address and
        // stamp needn't be asked for again.
        Assert.Equal(balanceAnswers, _rig.Events().Count(e => e.Name == "tdg_request_finish" && e.Json.Contains("\"content\":\"balance\"")));
        // The restart must not put the old stamp back over the pending one.
        Assert.Equal(Version2, Stamp(JObject.Parse(_rig.Data.GetValue(TodaysGoalsResourcesManager.DataKey, "")!)["ApiBalance"]!));
    }

    // A stored stamp, whichever way the record's reader typed it.
    private static string Stamp(JToken model) => model["updated_at"]!.Type == JTokenType.Date
        ? ((DateTime)model["updated_at"]!).ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture)
        : (string)model["updated_at"]!;

    /// <summary>
    /// Runs one full start and returns when the level packages are loaded. With a later run,
    /// ResetForNewRun must be called first. It waits without end of its own, so it suits only runs
    /// where no package fails.
    /// </summary>
    private TodaysGoalsController StartAndLoad()
    {
        TodaysGoalsController module = _rig.Build();
        bool loaded = false;
        module.ResourcesManager.PackagesLoaded += () => loaded = true;
        module.Initialize();
        _rig.Pump(() => loaded);
        return module;
    }

    // Read without date parsing, so the stamp stays the text it is.
    private string StoredVersion(int sequence) =>
        (string)JsonConvert.DeserializeObject<JObject>(_rig.Data.GetValue(TodaysGoalsCacheDataRepository.DataKey, ""), new JsonSerializerSettings { DateParseHandling = DateParseHandling.None })!["ContentPackagesVersions"]![sequence.ToString()]!["Value"]!;

    /// <summary>
    /// An answer with a body and the hash that the module saves and sends back as If-None-Match.
    /// </summary>
    private static StandInAnswer Json(string text, string etag)
    {
        var answer = StandInAnswer.Ok(System.Text.Encoding.UTF8.GetBytes(text));
        answer.Headers["x-talv-etag"] = etag;
        return answer;
    }
}
