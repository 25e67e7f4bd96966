/*
 * Tests the disk cache of downloaded resources: its start-up sweep, its check of ids and the order
 * in which a write touches the disk. A resource is a file in the cache folder with a .qvm meta
 * file beside it that holds its tag, expiry and last access time. Cached lays down such a pair by
 * hand, and Swept builds a controller and waits for its sweep. Pairs laid before Swept are up for
 * deletion by the sweep, while those laid after it are left for the call under test. The last test
 * runs a whole ResourcesProvider over an interrupted write.
 */
using System.Globalization;
using System.Text;
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Json;
using Talvonar.Qoms;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class CacheControllerTests : IDisposable
{
    private readonly QomsScope _qoms = new();

    public void Dispose() => _qoms.Dispose();

    private NetScope Net => _qoms.Net;

    /// <summary>
    /// Writes the same JSON shape that the controller writes itself; a null tag becomes a bare JSON
    /// null, not an empty string.
    /// </summary>
    private static void Cached(string id, byte[] bytes, int expirationSeconds, DateTime lastAccessUtc, string? tag = null)
    {
        string file = QomsScope.CacheFile(id);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        // The invariant culture matters because "/" and ":" in a format string stand for the
        // separators of the current culture.
        string time = lastAccessUtc.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        string etag = tag is null ? "null" : $"\"{tag}\"";
        File.WriteAllText(file + ".qvm", $"{{\"ETag\":{etag},\"ExpirationSeconds\":{expirationSeconds},\"LastAccessTimeUtc\":\"{time}\"}}");
    }

    private CacheController Swept()
    {
        var cache = new CacheController(new NimbicJsonProvider());
        // The sweep needs frames to finish, so checking the files before SweepEnded would race it.
        Net.Pump(() => cache.SweepEnded);
        return cache;
    }

    /// <summary>
    /// An age equal to the expiry already counts as expired, and the row with 3590 leaves ten
    /// seconds for a slow run. An expiry of 0 never runs out. The id xcoord is long past its 10
    /// seconds and is kept all the same, so age alone does not decide.
    /// </summary>
    [Theory]
    [InlineData("old", 3600, 3600, false)]
    [InlineData("recent", 3600, 3590, true)]
    [InlineData("forever", 0, 100000, true)]
    [InlineData("xcoord", 10, 100000, true)]
    public void The_start_up_sweep_deletes_a_resource_at_its_expiry_with_its_meta_file(string id, int expiry, int secondsAgo, bool kept)
    {
        Cached(id, [1], expiry, DateTime.UtcNow.AddSeconds(-secondsAgo));

        Swept();

        Assert.Equal(kept, File.Exists(QomsScope.CacheFile(id)));
        Assert.Equal(kept, File.Exists(QomsScope.CacheFile(id) + ".qvm"));
    }

    [Fact]
    public void Resources_in_sub_folders_are_never_swept()
    {
        // Three days past a 10 second expiry, so only its place in a sub-folder keeps it.
        Cached("fonts/a.ttf", [1], 10, DateTime.UtcNow.AddDays(-3));

        Swept();

        Assert.True(File.Exists(QomsScope.CacheFile("fonts/a.ttf")));
    }

    [Fact]
    public void A_meta_file_without_its_resource_is_deleted_at_its_first_read_and_a_broken_one_is_reported_and_deleted()
    {
        // The sweep ends before the files are laid down, so any deletion seen below comes from
        // GetCachedResourceMeta.
        CacheController cache = Swept();
        Cached("lonely", [1], 0, DateTime.UtcNow);
        File.Delete(QomsScope.CacheFile("lonely"));
        Cached("broken", [1], 0, DateTime.UtcNow);
        File.WriteAllText(QomsScope.CacheFile("broken") + ".qvm", "{not json");

        Assert.Null(cache.GetCachedResourceMeta("lonely"));
        Assert.Null(cache.GetCachedResourceMeta("broken"));

        Assert.False(File.Exists(QomsScope.CacheFile("lonely") + ".qvm"));
        Assert.False(File.Exists(QomsScope.CacheFile("broken") + ".qvm"));
        Net.Advance(0.25f);
        // One report for two deletions: the meta file without a resource goes silently, and only
        // the unreadable one is reported.
        Assert.Equal("parse_error", (string?)Assert.Single(_qoms.Reports())["reason"]);
    }

    /// <summary>
    /// "coord" is the cached host list and .qvm marks meta files, so a resource under either name
    /// would clash with the cache's own files. A plain sub-folder id is allowed, but rooted paths,
    /// parent steps, empty segments, backslashes and null characters are refused.
    /// </summary>
    [Theory]
    [InlineData("coord", "Resource id cant be equal to coords filename: coord")]
    [InlineData("font.qvm", "Resource can't have format .qvm")]
    [InlineData("", "Validate resource id failed - resourceId is null or empty")]
    [InlineData("../outside", "Resource id must name a file inside the cache folder")]
    [InlineData("fonts/../../outside", "Resource id must name a file inside the cache folder")]
    [InlineData("/etc/passwd", "Resource id must name a file inside the cache folder")]
    [InlineData("a\\b", "Resource id must name a file inside the cache folder")]
    [InlineData("a\0b", "Resource id must name a file inside the cache folder")]
    [InlineData("fonts//a", "Resource id must name a file inside the cache folder")]
    public void Hostile_and_reserved_ids_are_refused_and_reported_on_the_next_frame(string id, string message)
    {
        CacheController cache = Swept();

        cache.CacheResource(id, [1, 2, 3], new CachedResourceMeta());

        // The report is only queued during the call; it goes out with the frames pumped next.
        Assert.Empty(_qoms.Reports());
        Net.Advance(0.25f);
        // The event text carries the id with its special characters blanked.
        JObjectAssert.Single(_qoms.Reports(), "invalid_value", id.Replace('\\', ' '), message);
        Assert.False(File.Exists(Path.Combine(DataPaths.Persistent, "outside")));
        Assert.False(cache.IsResourceCached(id));
    }

    [Fact]
    public void A_write_renames_the_whole_file_into_place_and_then_writes_its_meta()
    {
        CacheController cache = Swept();
        byte[] bytes = Encoding.UTF8.GetBytes(new string('x', 1 << 20));

        cache.CacheResource("big", bytes, new CachedResourceMeta { ETag = "t1", ExpirationSeconds = 5, LastAccessTimeUtc = "06/01/2024 13:05:09" });
        // The meta file is written last, so once it can be read the resource itself must be
        // complete.
        Net.Pump(() => cache.GetCachedResourceMeta("big") is not null);

        Assert.Equal(bytes, File.ReadAllBytes(QomsScope.CacheFile("big")));
        Assert.Equal("{\"ETag\":\"t1\",\"ExpirationSeconds\":5,\"LastAccessTimeUtc\":\"06/01/2024 13:05:09\"}", File.ReadAllText(QomsScope.CacheFile("big") + ".qvm"));
        Assert.Empty(Directory.GetFiles(QomsScope.CacheFolder, "*.part"));
    }

    [Theory]
    [InlineData("table", false)]
    [InlineData("table", true)]
    [InlineData("fonts/table", false)]
    public void A_write_cut_off_by_a_kill_leaves_a_cache_repaired_on_the_next_run(string id, bool renamedBeforeKill)
    {
        byte[] old = [1, 1, 1];
        byte[] published = [2, 2, 2, 2];
        _qoms.Publish(id, published);
        // Killed after the new bytes went to the temporary file, or after they were renamed into place:
        // either way the meta file still holds the old tag.
        Cached(id, renamedBeforeKill ? published : old, 0, DateTime.UtcNow, ContentDeliveryService.Tag(old));
        // Before the rename the old bytes sit beside a temporary file with 2 of the 4 new bytes;
        // after it the new bytes are in place and no temporary file is left. The stored tag is the
        // old one in both cases, so it differs from the tag of the published bytes.
        if (!renamedBeforeKill)
        {
            File.WriteAllBytes(QomsScope.CacheFile(id) + ".0123abcd.part", published[..2]);
        }

        ResourcesProvider client = _qoms.Client();
        byte[]? delivered = null;
        client.GetResourceAsBytesArray(id, b => delivered = b, null);
        // Delivery, the new tag and the removal of temporary files need not fall in the same
        // frame, so the wait covers all three.
        Net.Pump(() => delivered is not null
            && (string?)QomsScope.Meta(id)?["ETag"] == ContentDeliveryService.Tag(published)
            && Directory.GetFiles(QomsScope.CacheFolder, "*.part", SearchOption.AllDirectories).Length == 0);

        Assert.Equal(published, File.ReadAllBytes(QomsScope.CacheFile(id)));
        Assert.Empty(_qoms.Reports());
    }
}
