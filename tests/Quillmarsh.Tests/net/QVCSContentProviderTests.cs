using Crc32;
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.DataManagement;
using Talvonar.Networking;
using Talvonar.QVCS;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class QVCSContentProviderTests : IDisposable
{
    /// <summary>
    /// This constant hides System.IO.Path inside the class, which is why the path helpers are
    /// written with their full names.
    /// </summary>
    private const string Path = "pictures/award_1.bundle";

    private readonly NetScope _net = new();
    private readonly byte[] _bundle = new AssetBundleWriter("award_1").AddText("notes", "hello").ToArray();
    private readonly List<AssetBundle> _delivered = new();
    private int _failures;
    private int _cached;

    public QVCSContentProviderTests()
    {
        string file = System.IO.Path.Combine(_net.ContentFolder, "Bundles", Path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, _bundle);
    }

    public void Dispose() => _net.Dispose();

    private uint Crc => CrcCalculator.GetCrc(_bundle);

    private string ServiceHost => _net.Servers.Url("qvcs/");

    /// <summary>
    /// True after either outcome, so a wait ends on an unexpected failure too and the assertions
    /// can report it.
    /// </summary>
    private bool Answered => _delivered.Count + _failures > 0;

    // The save folder lies inside the test's data folder; the content folders lie beside it, shared by every run.
    private QVCSContentProvider Provider() => new(new AppInfo(), new TlNetwork(), FileDataType.OpsSave, "awards");

    /// <summary>
    /// A silent request passes null in place of the delivery callback; failures and cache notices
    /// are counted all the same.
    /// </summary>
    private void Request(QVCSContentProvider provider, string[] hosts, uint crc, bool cache = true, bool silent = false, string path = Path) =>
        provider.RequestContent(path, null, silent ? null : _delivered.Add, () => _failures++, crc, hosts, () => _cached++, 0, cache);

    private string CacheFile(string path = Path) =>
        System.IO.Path.Combine(new FileBinaryDataProvider(FileDataType.OpsSave, "com.talvonar.qvcs/awards").GetSaveKey(""), path);

    /// <summary>
    /// Matches the end of the path, so requests to each host prefix, such as bad/ and qvcs/, are
    /// counted together.
    /// </summary>
    private int BundleRequests => _net.Servers.Requests.Count(r => r.Path.EndsWith(Path, StringComparison.Ordinal));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Callers_of_one_path_share_one_download_and_the_same_bundle(bool cache)
    {
        QVCSContentProvider provider = Provider();
        var ids = new List<ulong>();

        provider.RequestContent(Path, ids.Add, _delivered.Add, () => _failures++, Crc, [ServiceHost], null, 0, cache);
        // This caller names a dead host, no checksum and no caching. It is served all the same,
        // because it joins the download already running and the first caller's settings hold.
        provider.RequestContent(Path, ids.Add, _delivered.Add, () => _failures++, 0, ["http://127.0.0.1:1/"], null, 9, false);
        _net.Pump(() => _delivered.Count == 2);

        Assert.Equal([1ul, 2ul], ids);
        Assert.Equal(1, BundleRequests);
        Assert.Same(_delivered[0], _delivered[1]);
        Assert.Equal("hello", _delivered[0].LoadAsset<TextResource>("notes")!.text);
        Assert.Equal(cache, File.Exists(CacheFile()));
        StandInRequest request = _net.Servers.Requests[0];
        Assert.Equal("tlaid-7/" + Application.version, request.Headers["user-agent"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crc_mismatch_reports_crc_incorrect_and_the_next_host_serves_the_bundle(bool cache)
    {
        QVCSContentProvider provider = Provider();
        _net.Servers.Script("bad/" + Path, StandInAnswer.Ok([1, 2, 3, 4]));

        Request(provider, [_net.Servers.Url("bad/"), ServiceHost], Crc, cache);
        _net.Pump(() => Answered);

        Assert.Single(_delivered);
        Assert.Equal(2, BundleRequests);
        // The mismatch is reported only when the bundle was to be cached. The next host is tried
        // in both cases.
        Assert.Equal(cache, _net.HandledExceptions().Any(e => (string)e["message"]! == "crc incorrect" && (string)e["object"]! == Path));
    }

    [Fact]
    public void A_crc_mismatch_on_the_only_host_fails_the_callers_once_and_leaves_no_file()
    {
        QVCSContentProvider provider = Provider();
        _net.Servers.Script("bad/" + Path, StandInAnswer.Ok([1, 2, 3, 4]));

        Request(provider, [_net.Servers.Url("bad/")], Crc);
        _net.Pump(() => Answered);
        // Leaves time for a second callback or a repeated request to show itself before the
        // counters are read.
        _net.Advance(1f);

        Assert.Equal((0, 1, 0), (_delivered.Count, _failures, _cached));
        // The file may be removed in the background, so its absence is waited for and not checked
        // at once.
        _net.Pump(() => !File.Exists(CacheFile()));
        Assert.Equal(1, BundleRequests);
    }

    [Fact]
    public void An_expected_crc_of_0_accepts_any_non_empty_download_and_an_empty_one_fails()
    {
        QVCSContentProvider provider = Provider();
        _net.Servers.Script("empty/other.bundle", StandInAnswer.Ok([]));

        // An expected checksum of 0 means no comparison, so the real bundle passes unchecked,
        // while the empty body is still refused.
        Request(provider, [ServiceHost], 0, cache: false);
        Request(provider, [_net.Servers.Url("empty/")], 0, cache: false, path: "other.bundle");
        _net.Pump(() => _delivered.Count + _failures == 2);

        Assert.Equal((1, 1), (_delivered.Count, _failures));
    }

    [Fact]
    public void A_silent_request_caches_the_bundle_without_loading_it_and_a_silent_cache_hit_is_unloaded()
    {
        QVCSContentProvider provider = Provider();

        Request(provider, [ServiceHost], Crc, silent: true);
        _net.Pump(() => _cached == 1);

        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
        Assert.True(File.Exists(CacheFile()));

        // A new provider has no download of its own to remember, so it has to find the bundle
        // through what the first one saved. The second check needs no pump: the bundle is already
        // unloaded when the call returns.
        Request(Provider(), [ServiceHost], Crc, silent: true);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
        Assert.Equal(1, BundleRequests);
    }

    [Fact]
    public void A_cached_bundle_comes_from_its_file_inside_the_call_until_the_file_is_gone_or_invalidated()
    {
        Request(Provider(), [ServiceHost], Crc);
        _net.Pump(() => _delivered.Count == 1);

        Request(Provider(), [ServiceHost], Crc);
        // Nothing was pumped, so the second delivery came within the call and the request count
        // stays at 1.
        Assert.Equal((2, 1), (_delivered.Count, BundleRequests));

        // The saved record alone is not enough: with the file gone, the provider has to download
        // again.
        File.Delete(CacheFile());
        Request(Provider(), [ServiceHost], Crc);
        _net.Pump(() => _delivered.Count == 3);
        Assert.Equal(2, BundleRequests);

        QVCSContentProvider provider = Provider();
        provider.InvalidateContent(Path);
        Request(provider, [ServiceHost], Crc);
        _net.Pump(() => _delivered.Count == 4);
        Assert.Equal(3, BundleRequests);
    }

    [Fact]
    public void Invalidating_a_path_without_a_file_does_nothing()
    {
        QVCSContentProvider provider = Provider();

        provider.InvalidateContent("never/fetched.bundle");

        Assert.Empty(_net.HandledExceptions());
    }

    [Fact]
    public void A_damaged_cache_file_is_replaced_from_the_first_host_even_when_it_is_the_only_one()
    {
        Request(Provider(), [ServiceHost], 0, silent: true);
        _net.Pump(() => _cached == 1);
        // With a checksum of 0 the damage cannot be found by comparing, only by these three bytes
        // failing to load as a bundle.
        File.WriteAllBytes(CacheFile(), [0, 1, 2]);

        Request(Provider(), [ServiceHost], 0);
        _net.Pump(() => Answered);

        // The two requests are the first download and its replacement. The failed cache load must
        // not use up the only host, or the caller would get a failure.
        Assert.Equal((1, 0, 2), (_delivered.Count, _failures, BundleRequests));
    }

    /// <summary>
    /// Besides climbing out with dots, a rooted path and backslashes used as separators are
    /// refused. So are two that climb nowhere: the name qvcs_content.data and the empty path.
    /// </summary>
    [Theory]
    [InlineData("../escape.bundle")]
    [InlineData("a/../../escape.bundle")]
    [InlineData("/tmp/escape.bundle")]
    [InlineData("a\\..\\escape.bundle")]
    [InlineData("qvcs_content.data")]
    [InlineData("")]
    public void A_path_that_would_leave_the_cache_folder_fails_inside_the_call_without_a_request(string path)
    {
        Request(Provider(), [ServiceHost], 0, path: path);

        Assert.Equal(1, _failures);
        // A request started late would reach the server in this second and fail the check below.
        _net.Advance(1f);
        Assert.Empty(_net.Servers.Requests);
        Assert.Contains(_net.HandledExceptions(), e => (string)e["reason"]! == "invalid_value");
    }

    [Fact]
    public void Offline_every_host_is_refused_at_once_and_the_callers_fail_inside_the_call()
    {
        Application.ForceInternetReachability(Reachability.NotReachable);

        Request(Provider(), [ServiceHost, _net.Servers.Url("other/")], Crc);

        // Two hosts are refused but the caller hears of it once, and before the call returns,
        // since nothing is pumped.
        Assert.Equal(1, _failures);
    }

    [Fact]
    public void With_the_stand_in_stopped_the_callers_fail_once_and_nothing_asks_again()
    {
        QVCSContentProvider provider = Provider();
        string host = ServiceHost;
        // NetScope disposes the servers again at the end of the test, so their Dispose has to bear
        // being called twice.
        _net.Servers.Dispose();

        Request(provider, [host, host], Crc);
        _net.Pump(() => _failures == 1);
        // Five seconds of frame time give a delayed retry the chance to raise the failure count
        // above 1.
        _net.Advance(5f);

        Assert.Equal((1, 0), (_failures, _delivered.Count));
        Assert.False(File.Exists(CacheFile()));
    }

    /// <summary>
    /// Fixed app details for the provider; the Tlaid value is what the user-agent check expects
    /// before the slash.
    /// </summary>
    private sealed class AppInfo : ITalvAppInfo
    {
        /// <summary>
        /// The empty accessors drop each handler, so no session change ever reaches the provider in
        /// these tests.
        /// </summary>
        public event TalvSessionStateDelegate? SessionStateChanged
        {
            add { }
            remove { }
        }

        public int SessionNumber => 1;

        public string Tlaid => "tlaid-7";

        public DateTime InstallDate => DateTime.UnixEpoch;
    }
}
