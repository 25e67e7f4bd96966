/*
 * Exercises the receiving half of sync: packages go in through UseBytes, wait in the device's
 * store under WaitDataKey, and reach the providers when SyncDataPoint.SyncRemoteToLocal runs. A
 * test builds a package with Package, hands it to a manager made by the current _device, and reads
 * the outcome from a RecordingProvider, the manager's events, the error events the device logged,
 * or IsWaiting. The sync point is static, so a manager has to exist on the current device before
 * it is called. Restart swaps that device for a new one, after which a new manager and provider
 * are needed.
 */
using Hostbridge;
using Talvonar.DataManagement;
using Talvonar.Sync;
using Xunit;

namespace Quillmarsh.Tests.Net.Sync;

public sealed class SyncReceivedDataTests : IDisposable
{
    /// <summary>
    /// Folders handed out by Folder, kept so that Dispose can remove them, including a copy made in
    /// the middle of a test.
    /// </summary>
    private readonly List<string> _folders = new();
    /// <summary>
    /// Not readonly, because Restart replaces it; Dispose then closes whichever device is current.
    /// </summary>
    private SyncDevice _device;

    public SyncReceivedDataTests() => _device = new SyncDevice(Folder());

    public void Dispose()
    {
        // The device is closed before its folder is deleted, so it no longer works on files that
        // are about to go.
        _device.Dispose();
        foreach (string folder in _folders)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private string Folder()
    {
        string folder = SyncDevice.NewFolder();
        _folders.Add(folder);
        return folder;
    }

    /// <summary>
    /// Stops the current device before opening the next, since both may use the same folder. The
    /// folder may also be a copy taken earlier, which is how a kill is played out. Managers made
    /// before this call belong to the old device.
    /// </summary>
    private void Restart(string folder)
    {
        _device.Dispose();
        _device = new SyncDevice(folder);
    }

    // A package as another device would build it, dated and holding one byte per provider key.
    private static (byte[] Bytes, string Hash) Package(long date, params (string Key, byte Data)[] items)
    {
        var package = new RemoteProfileData { AppVersion = "1.0", SyncDate = date };
        package.Items.AddRange(items.Select(i => new SyncDataItem { Key = i.Key, Data = [i.Data] }));
        // The builder's first argument is null because the package is already assembled by hand
        // and PackData, which takes it as a parameter, is the one method called. The hash it gives
        // out is that of the packed bytes.
        byte[] bytes = new SyncRemoteDataBuilder(null!, new BinarySerializer(), new GZipCompressDataProvider()).PackData(package, out string hash);
        return (bytes, hash);
    }

    private static (byte[] Bytes, string Hash) Package(long date, byte data) => Package(date, ("A", data));

    /// <summary>
    /// Looks for the key in the store itself, so it is true even when the stored bytes cannot be
    /// read.
    /// </summary>
    private bool IsWaiting => _device.Store.HasKey<byte[]>(SyncConstants.WaitDataKey);

    [Fact]
    public void The_same_package_handed_in_twice_is_kept_once_and_received_once()
    {
        var provider = new RecordingProvider("A");
        SyncDataManager manager = _device.Manager([], provider);
        int received = 0;
        manager.OnDataReceived += () => received++;
        (byte[] bytes, string hash) = Package(100, 1);

        manager.UseBytes(bytes, hash, SyncDataSource.Cloud);
        // Snapshot of the wait list after the first hand-in; the second must leave it equal, so a
        // duplicate is neither appended nor written in another form.
        byte[] stored = _device.Store.GetValue<byte[]?>(SyncConstants.WaitDataKey, null)!;
        manager.UseBytes(bytes, hash, SyncDataSource.Cloud);

        Assert.Equal(1, received);
        Assert.Equal(stored, _device.Store.GetValue<byte[]?>(SyncConstants.WaitDataKey, null));
        SyncDataPoint.SyncRemoteToLocal();
        Assert.Single(provider.Received);
    }

    // A destination that hands in a stale hash with a new package must not make it pass for the old one.
    [Fact]
    public void A_package_is_known_by_its_own_hash_not_by_the_one_handed_in()
    {
        var provider = new RecordingProvider("A");
        SyncDataManager manager = _device.Manager([], provider);
        int received = 0;
        manager.OnDataReceived += () => received++;
        (byte[] first, string firstHash) = Package(100, 1);
        (byte[] second, _) = Package(200, 2);

        manager.UseBytes(first, firstHash, SyncDataSource.Cloud);
        // The second package deliberately carries the first one's hash. If that argument decided
        // identity, this call would pass for a repeat: the event count would stay at 1 and byte 2
        // would never reach the provider.
        manager.UseBytes(second, firstHash, SyncDataSource.Cloud);

        Assert.Equal(2, received);
        SyncDataPoint.SyncRemoteToLocal();
        Assert.Equal([2], provider.Received.Last().Bytes);
    }

    [Fact]
    public void The_wait_list_keeps_the_latest_package_of_each_source_and_survives_a_restart()
    {
        // Taken before Restart disposes the device, as the new device must open the same folder to
        // find the stored list.
        string folder = _device.Folder;
        SyncDataManager manager = _device.Manager([], new RecordingProvider("A"));
        // Cloud hands in 100 and then 300, so 300 replaces 100; Server's 200 has its own place.
        // Two packages remain, and by date they come out as 200 (byte 3) and then 300 (byte 2),
        // hence the expected [3, 2].
        foreach ((long date, byte data, SyncDataSource source) in new[] { (100L, (byte)1, SyncDataSource.Cloud), (300L, (byte)2, SyncDataSource.Cloud), (200L, (byte)3, SyncDataSource.Server) })
        {
            (byte[] bytes, string hash) = Package(date, data);
            manager.UseBytes(bytes, hash, source);
        }

        Restart(folder);
        var provider = new RecordingProvider("A");
        // The returned manager is not needed, but creating it ties the new provider to the static
        // sync point called next.
        _device.Manager([], provider);
        SyncDataPoint.SyncRemoteToLocal();

        Assert.Equal([3, 2], provider.Received.Select(r => r.Bytes[0]));
        Assert.False(IsWaiting);
    }

    /// <summary>
    /// A package counts as newer only when its date is strictly greater: with a local date of 100
    /// the package of 100 gets false and that of 200 gets true. With nothing stored, 100 is newer
    /// than nothing and 200 is newer again.
    /// </summary>
    public static TheoryData<long?, bool[]> NewerFlags => new()
    {
        // The local record's date (none: nothing stored), and the newer flag of the packages dated 100 and 200.
        { 150, [false, true] },
        { null, [true, true] },
        // Local 250: the package of 200 is older than this device's own, even after the one of 100.
        { 250, [false, false] },
        { 100, [false, true] },
    };

    [Theory]
    [MemberData(nameof(NewerFlags))]
    public void Waiting_packages_are_applied_oldest_first_with_the_newer_flag(long? localDate, bool[] newer)
    {
        var provider = new RecordingProvider("A");
        SyncDataManager manager = _device.Manager([], provider);
        if (localDate is { } date)
        {
            // The hash "own" matches neither package, so neither is mistaken for this device's own
            // and only the date decides the flag.
            manager.LocalProfileData = new LocalProfileData { Hash = "own", SyncDate = date };
        }

        (byte[] late, string lateHash) = Package(200, 2);
        (byte[] early, string earlyHash) = Package(100, 1);
        // The later package goes in first, and from a different source so that neither replaces
        // the other. The order [1, 2] can then only come from the dates, not from arrival.
        manager.UseBytes(late, lateHash, SyncDataSource.Cloud);
        manager.UseBytes(early, earlyHash, SyncDataSource.Server);
        SyncDataPoint.SyncRemoteToLocal();

        Assert.Equal([1, 2], provider.Received.Select(r => r.Bytes[0]));
        Assert.Equal(newer, provider.Received.Select(r => r.IsNewest));
    }

    [Fact]
    public void This_devices_own_package_coming_back_is_not_applied_again()
    {
        var provider = new RecordingProvider("A", 5);
        SyncDataManager manager = _device.Manager([], provider);
        int applied = 0;
        manager.OnDataApplied += () => applied++;
        // RequestDataForManualSync passes the device's own packed state to the callback, which
        // hands it straight back as if the cloud had returned it. The sync point must then clear
        // the list without calling the provider or raising OnDataApplied.
        manager.RequestDataForManualSync((bytes, hash) => manager.UseBytes(bytes, hash, SyncDataSource.Cloud), "test");

        SyncDataPoint.SyncRemoteToLocal();

        Assert.Empty(provider.Received);
        Assert.Equal(0, applied);
        Assert.False(IsWaiting);
    }

    [Fact]
    public void A_provider_missing_from_the_package_is_reported_and_the_others_are_applied()
    {
        var a = new RecordingProvider("A");
        var b = new RecordingProvider("B");
        SyncDataManager manager = _device.Manager([], a, b);
        (byte[] bytes, string hash) = Package(100, ("A", 1), ("C", 9));

        manager.UseBytes(bytes, hash, SyncDataSource.Cloud);
        SyncDataPoint.SyncRemoteToLocal();

        Assert.Single(a.Received);
        Assert.Empty(b.Received);
        var sent = Assert.Single(_device.Events("sync_data_parse_error"));
        Assert.Equal("user-7", (string?)sent["tluid"]);
        // The event carries the source as a number: 1 for the Cloud hand-in here, 2 for the Server
        // one in the merge error test.
        Assert.Equal(1, (int?)sent["source"]);
        Assert.Equal("Data for 'B' doesn't exists", (string?)sent["message"]);
        Assert.Equal("1.3.3", (string?)sent["module_ver"]);
    }

    [Fact]
    public void Merge_errors_are_reported_per_provider_and_the_others_still_get_their_data()
    {
        // Two ways to fail: A answers with an error text and B throws. Both must end in a merge
        // error event, and C, which comes after them, must still receive its byte.
        var rejecting = new RecordingProvider("A") { Answer = "bad \"A\" at C:\\x" };
        var throwing = new RecordingProvider("B") { OnSet = () => throw new InvalidOperationException("B broke") };
        var fine = new RecordingProvider("C");
        SyncDataManager manager = _device.Manager([], rejecting, throwing, fine);
        (byte[] bytes, string hash) = Package(100, ("A", 1), ("B", 2), ("C", 3));

        manager.UseBytes(bytes, hash, SyncDataSource.Server);
        SyncDataPoint.SyncRemoteToLocal();

        Assert.Single(fine.Received);
        var sent = _device.Events("sync_data_merge_error");
        Assert.Equal(["A", "B"], sent.Select(e => (string?)e["provider_key"]));
        // Characters that would need escaping are replaced in the message: double quotes become
        // single ones and the backslash becomes a slash. A thrown exception is reported by its
        // Message.
        Assert.Equal(["bad 'A' at C:/x", "B broke"], sent.Select(e => (string?)e["message"]));
        Assert.All(sent, e => Assert.Equal(2, (int?)e["source"]));
    }

    /// <summary>
    /// Each row fails one stage later than the one before: no bytes at all, bytes that do not
    /// decompress, and valid gzip whose content is not a package. The first value is the message
    /// expected in the error event.
    /// </summary>
    public static TheoryData<string, byte[]> NoPackage => new()
    {
        { "NoBytes", [] },
        { "DecompressError", [1, 2, 3] },
        { "DeserializeError", SyncPackageTests.Gzip([1, 2, 3]) },
    };

    [Theory]
    [MemberData(nameof(NoPackage))]
    public void Bytes_that_are_no_package_are_reported_and_nothing_is_stored(string message, byte[] bytes)
    {
        SyncDataManager manager = _device.Manager([], new RecordingProvider("A"));
        int received = 0;
        manager.OnDataReceived += () => received++;

        manager.UseBytes(bytes, "hash", SyncDataSource.Cloud);

        Assert.Equal(message, (string?)Assert.Single(_device.Events("sync_data_parse_error"))["message"]);
        Assert.False(IsWaiting);
        Assert.Equal(0, received);
    }

    [Fact]
    public void A_kill_while_a_package_is_applied_loses_nothing()
    {
        string copy = Folder();
        var provider = new RecordingProvider("A");
        // Runs inside the sync point, once for each of the two packages, and overwrites the copy
        // each time. The copy therefore ends as the disk stood while the second package was being
        // handed over.
        provider.OnSet = () =>
        {
            // What the disk holds if the game dies right here.
            PlayerPrefs.Save();
            CopyFolder(_device.Folder, copy);
        };
        SyncDataManager manager = _device.Manager([], provider);
        (byte[] first, string firstHash) = Package(100, 1);
        (byte[] second, string secondHash) = Package(200, 2);
        manager.UseBytes(first, firstHash, SyncDataSource.Cloud);
        manager.UseBytes(second, secondHash, SyncDataSource.Server);

        SyncDataPoint.SyncRemoteToLocal();
        // The live device finished and cleared its list; the copy was taken before that point and
        // must still hold it.
        Assert.False(IsWaiting);

        Restart(copy);
        var restarted = new RecordingProvider("A");
        _device.Manager([], restarted);
        SyncDataPoint.SyncRemoteToLocal();
        // Both packages arrive again, even the first, which had already been handed over before
        // the last copy. A kill may thus cause a package to be applied twice, but not to be lost.
        Assert.Equal([1, 2], restarted.Received.Select(r => r.Bytes[0]));
    }

    [Fact]
    public void A_damaged_wait_list_is_dropped_without_applying_and_later_packages_still_arrive()
    {
        var provider = new RecordingProvider("A");
        SyncDataManager manager = _device.Manager([], provider);
        // Written straight to the store, because UseBytes would refuse these bytes. The sync point
        // has to remove the key, otherwise the same unreadable list would be met again at the next
        // one.
        _device.Store.SetValue<byte[]>(SyncConstants.WaitDataKey, [0x1F, 0x8B, 1, 2, 3]);

        SyncDataPoint.SyncRemoteToLocal();
        Assert.False(IsWaiting);
        (byte[] bytes, string hash) = Package(100, 4);
        manager.UseBytes(bytes, hash, SyncDataSource.Cloud);
        SyncDataPoint.SyncRemoteToLocal();

        Assert.Equal([4], provider.Received.Select(r => r.Bytes[0]));
    }

    [Fact]
    public void Applied_data_is_announced_and_the_merged_state_is_sent_out_again()
    {
        var cloud = new TestCloud();
        var destination = new TestDestination(cloud);
        // The cloud is still empty, so the destination fetches nothing when it is initialised, and
        // the package below is the only one received.
        SyncDataManager manager = _device.Manager([destination], new RecordingProvider("A", 8));
        int applied = 0;
        manager.OnDataApplied += () => applied++;
        (byte[] bytes, string hash) = Package(100, 1);
        manager.UseBytes(bytes, hash, SyncDataSource.Cloud);

        SyncDataPoint.SyncRemoteToLocal();

        Assert.Equal(1, applied);
        // SyncLocalToRemote is not called here: the upload follows from applying the data.
        Assert.Single(destination.Uploaded);
        Assert.Equal(ParseProfileResult.Success, SyncPackageCodec.TryParse(cloud.Bytes, null, out RemoteProfileData? sent));
        // The package brought byte 1 but the provider reports 8, so what goes out is the
        // provider's state after the merge and not an echo of the received package.
        Assert.Equal(new byte[] { 8 }, sent!.Items[0].Data);
    }

    /// <summary>
    /// Copies the tree with its relative paths. Overwriting is needed because the kill test copies
    /// twice into one folder; a file that has since vanished from the source stays in the target.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
