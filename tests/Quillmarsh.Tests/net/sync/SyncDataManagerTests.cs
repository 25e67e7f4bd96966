/*
 * Drives a SyncDataManager through start-up, upload and shutdown, and checks the sync library's
 * hash, analytics and log text helpers. A test takes a manager from the SyncDevice, started or
 * not, and fires the static SyncDataPoint calls. Those calls name no manager, so the outcome is
 * read from the destination's lists and counters, the stored records and the manager's own
 * properties. Settings and event handlers that matter at start-up must be in place before
 * Initialize runs.
 */
using Hostbridge;
using Talvonar.Sync;
using Xunit;
using SyncUtils = Talvonar.Sync.Utils;

namespace Quillmarsh.Tests.Net.Sync;

public sealed class SyncDataManagerTests : IDisposable
{
    private readonly SyncDevice _device = new(SyncDevice.NewFolder());
    private readonly TestDestination _destination = new(new TestCloud());

    public void Dispose()
    {
        // The device goes first because its Dispose finalises the managers, saves the preferences
        // and stops the engine, all of which work on the folder deleted next.
        _device.Dispose();
        Directory.Delete(_device.Folder, recursive: true);
    }

    /// <summary>
    /// Counts live watcher components in the engine, which shows whether Initialize made a
    /// container without asking the manager.
    /// </summary>
    private static int Containers() => EngineObject.FindObjectsOfType<SyncContainerWatcher>().Length;

    /// <summary>
    /// The switch is compared with exactly 1: 2 is as inert as 0, so it is not a test for non-zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_module_switch_other_than_1_leaves_the_module_inert(int value)
    {
        _device.Config.Values[SyncConstants.EnableKey] = value;
        // Left unstarted so that the handler below is attached before Initialize could raise the
        // event.
        SyncDataManager manager = _device.Unstarted([_destination], new RecordingProvider("A"));
        bool initialized = false;
        manager.OnInitialized += () => initialized = true;

        manager.Initialize();
        SyncDataPoint.SyncRemoteToLocal();
        SyncDataPoint.SyncLocalToRemote();

        Assert.False(SyncDataManager.IsEnabled);
        Assert.False(initialized);
        Assert.Null(manager.SyncContainer);
        Assert.Equal(0, Containers());
        Assert.Null(manager.Version);
        Assert.Empty(_destination.Uploaded);
        // The destination is not even told of a declined sync, unlike with an enabled manager
        // whose destinations refuse.
        Assert.Equal(0, _destination.Declined);
        // The static instance is set even when the switch is off, so Instance being present does
        // not mean sync is enabled.
        Assert.Same(manager, SyncDataManager.Instance);
    }

    [Fact]
    public void Switched_on_it_records_its_version_keeps_a_container_and_serves_the_sync_points()
    {
        _device.Config.Values[SyncConstants.EnableKey] = 1;
        SyncDataManager manager = _device.Unstarted([_destination], new RecordingProvider("A", 1));
        bool initialized = false;
        manager.OnInitialized += () => initialized = true;

        manager.Initialize();
        SyncDataPoint.SyncLocalToRemote();

        Assert.True(SyncDataManager.IsEnabled && initialized);
        Assert.Equal("1.3.3", manager.Version);
        Assert.Equal(1, Containers());
        Assert.Single(_destination.Uploaded);
    }

    [Fact]
    public void An_unreadable_local_record_is_replaced_at_the_first_start_and_left_alone_later()
    {
        _device.Store.SetValue(SyncConstants.LocalProfileDataPrefix, "{not json");
        SyncDataManager first = _device.Manager([]);

        Assert.Equal("1.3.3", first.Version);
        Assert.Null(first.LocalProfileData.Hash);
        Assert.Equal(0, first.LocalProfileData.SyncDate);
        // The bad text is overwritten in the store itself, not just ignored in memory.
        Assert.NotEqual("{not json", _device.Store.GetValue<string?>(SyncConstants.LocalProfileDataPrefix, null));

        // The first manager is finalised before a second one starts on the same store, where the
        // first start has already left its traces.
        first.DoFinalize();
        _device.Store.SetValue(SyncConstants.LocalProfileDataPrefix, "{not json");
        _device.Manager([]);
        Assert.Equal("{not json", _device.Store.GetValue<string?>(SyncConstants.LocalProfileDataPrefix, null));
    }

    [Fact]
    public void A_destination_that_does_not_allow_sync_gets_no_package_but_is_told()
    {
        var closed = new TestDestination(new TestCloud(), allowed: false);
        SyncDataManager manager = _device.Manager([closed], new RecordingProvider("A", 1));

        SyncDataPoint.SyncLocalToRemote();

        Assert.Equal(1, closed.Declined);
        Assert.Empty(closed.Uploaded);
        Assert.False(manager.CanSync());
        // No local record is written either, since no package was built.
        Assert.False(_device.Store.HasKey<string>(SyncConstants.LocalProfileDataPrefix));
    }

    [Fact]
    public void Every_allowed_destination_gets_the_same_package_in_order()
    {
        var second = new TestDestination(new TestCloud());
        var closed = new TestDestination(new TestCloud(), allowed: false);
        _device.Manager([_destination, closed, second], new RecordingProvider("A", 1));

        SyncDataPoint.SyncLocalToRemote();

        Assert.Equal(_destination.Uploaded, second.Uploaded);
        // The closed destination receives the package too: one allowing destination is enough to
        // have it built, and it then goes to all three. Alone, as in the test above, the closed
        // one gets nothing.
        Assert.Equal(_destination.Uploaded, closed.Uploaded);
        Assert.Single(second.Uploaded);
    }

    [Fact]
    public void A_manual_request_builds_a_package_whatever_the_destinations_allow()
    {
        SyncDataManager manager = _device.Manager([new TestDestination(new TestCloud(), allowed: false)], new RecordingProvider("A", 1));
        string? hash = null;

        // The callback must run before the request returns. A null hash means it never ran, and
        // "mismatch" means the hash passed in is not the MD5 of the bytes passed in.
        manager.RequestDataForManualSync((bytes, h) => hash = SyncUtils.GetHashMD5(bytes) == h ? h : "mismatch", "settings");

        Assert.NotNull(hash);
        Assert.NotEqual("mismatch", hash);
        Assert.NotNull(manager.LocalProfileData.Hash);
    }

    [Fact]
    public void A_second_provider_with_the_same_key_is_refused()
    {
        SyncDataManager manager = _device.Unstarted([], new RecordingProvider("A"));

        // The two providers are different objects, so it is the key that is compared.
        Assert.Throws<InvalidOperationException>(() => manager.AddSyncDataProvider(new RecordingProvider("A")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_the_container_goes_destinations_are_finalised_once_and_the_sync_points_go_quiet(bool quit)
    {
        var provider = new RecordingProvider("A", 1);
        SyncDataManager manager = _device.Manager([_destination], provider);

        if (quit)
        {
            _device.Engine.Quit();
        }

        // Destroying the container finalises the destinations. In the quit case the engine has
        // already shut down by now, and the count must still be 1.
        EngineObject.DestroyImmediate(manager.SyncContainer);
        SyncDataPoint.SyncLocalToRemote();

        Assert.Equal(1, _destination.Finalized);
        Assert.Empty(_destination.Uploaded);
    }

    /// <summary>
    /// Each of the 16 digest bytes takes two digits, leading zero included: the second byte for
    /// "abc" is written 01.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void The_md5_is_32_lower_case_hex_digits(string text, string expected) =>
        Assert.Equal(expected, SyncUtils.GetHashMD5(System.Text.Encoding.ASCII.GetBytes(text)));

    /// <summary>
    /// Quotes and backslashes are replaced one for one by single quotes and forward slashes, not
    /// removed.
    /// </summary>
    [Theory]
    [InlineData("say \"hi\" at C:\\dir\\f", "say 'hi' at C:/dir/f")]
    [InlineData("plain", "plain")]
    public void Analytics_texts_lose_their_double_quotes_and_backslashes(string text, string expected) =>
        Assert.Equal(expected, text.PrepareForAnalytics());

    /// <summary>
    /// The limit of 1015 includes the prefix, so a prefix of 5 leaves 1010 characters a line. A
    /// text of 1011 gives a full line and one of 5 + 1 = 6; 2021 is 2 × 1010 + 1, giving two full
    /// lines and a 6.
    /// </summary>
    [Theory]
    [InlineData(5, 1010, new[] { 1015 })]
    [InlineData(5, 1011, new[] { 1015, 6 })]
    [InlineData(5, 2021, new[] { 1015, 1015, 6 })]
    public void Long_log_texts_are_split_into_prefixed_lines_of_at_most_1015_characters(int prefixLength, int length, int[] lines)
    {
        var game = new List<string>();
        void Keep(string message, string stack, LogType type) => game.Add(message);
        Application.logReceivedOnAnyThread += Keep;
        string prefix = new('p', prefixLength);
        // The running alphabet makes a lost, repeated or swapped piece visible when the lines are
        // joined again.
        string input = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + (i % 26))));

        input.LogWithSplitChecking(prefix);
        // The event is static, so the handler is removed before the assertions, where a failure
        // would skip it.
        Application.logReceivedOnAnyThread -= Keep;

        Assert.Equal(lines, game.Select(l => l.Length));
        Assert.All(game, l => Assert.StartsWith(prefix, l));
        Assert.Equal(input, string.Concat(game.Select(l => l[prefixLength..])));
    }
}
