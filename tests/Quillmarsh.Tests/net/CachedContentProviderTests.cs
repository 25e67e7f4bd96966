/*
 * Checks the cached content list against its exact bytes on disk and its handling of bad input.
 * CachedContentProvider keeps path names, writes its index through the store whenever the list
 * changes, and reads it back when a new provider uses the same store. Tests therefore write or
 * inspect the index file directly and create a second provider to see what was kept. Paths that
 * are refused yield a null content path and never enter the list.
 */
using System.Text;
using Talvonar.DataManagement;
using Talvonar.QVCS;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class CachedContentProviderTests : IDisposable
{
    private static readonly byte[] Head = [1, 1, 0, 1, 0, 19, 0, 0, 0, 5, 0, 24, 0, 0, 0];
    private static readonly byte[] Description = [1, 1, 1, 209, 208, 1];

    /// <summary>
    /// Initialised before the store, and disposed after each test; it also records the calls that
    /// the damaged index test searches.
    /// </summary>
    private readonly PluginGame _game = new();
    // The save folder lies inside the test's data folder; the content folders lie beside it, shared by every run.
    private readonly FileBinaryDataProvider _store = new(FileDataType.OpsSave, "com.talvonar.qvcs/awards");

    public void Dispose() => _game.Dispose();

    private string IndexPath => _store.GetSaveKey(CachedContentProvider.IndexFile);

    /// <summary>
    /// Builds an expected index: 15 head bytes, the 4-byte content length at offset 15, 6
    /// description bytes, then the content from offset 25. The length is passed separately so a
    /// test can state one that does not fit the content.
    /// </summary>
    private static byte[] File(uint contentLength, params byte[] content) =>
        [.. Head, .. BitConverter.GetBytes(contentLength), .. Description, .. content];

    [Fact]
    public void An_empty_list_is_a_27_byte_index_with_path_count_0()
    {
        byte[] bytes = CachedContentProvider.ConvertObjectToBytes(new QVCSCachedContentData())!;

        // The content is just the two-byte path count, so the size is 15 + 4 + 6 + 2 = 27.
        Assert.Equal(File(2, 0, 0), bytes);
        Assert.Equal(27, bytes.Length);
    }

    [Fact]
    public void One_path_a_b_gives_content_length_7_and_a_32_byte_index_on_disk()
    {
        var list = new CachedContentProvider(_store);

        list.AddContent("a/b");

        byte[] bytes = System.IO.File.ReadAllBytes(IndexPath);
        // Content is a two-byte count, a two-byte path length and three letters: 2 + 2 + 3 = 7,
        // and 25 + 7 = 32 in total.
        Assert.Equal(File(7, 1, 0, 3, 0, (byte)'a', (byte)'/', (byte)'b'), bytes);
        Assert.Equal(32, bytes.Length);
    }

    [Fact]
    public void A_path_is_stored_with_its_utf8_byte_length_and_the_list_comes_back_from_its_index()
    {
        var list = new CachedContentProvider(_store);
        list.AddContent("größe/ü.bundle");
        list.AddContent("b");

        byte[] bytes = System.IO.File.ReadAllBytes(IndexPath);
        int utf8 = Encoding.UTF8.GetByteCount("größe/ü.bundle");
        // The first path's length follows the count, at offset 27. It counts bytes, not
        // characters: the 14 characters here take 17 bytes.
        Assert.Equal(utf8, BitConverter.ToUInt16(bytes, 27));
        Assert.Equal((uint)(2 + 2 + utf8 + 2 + 1), BitConverter.ToUInt32(bytes, 15));
        var reloaded = new CachedContentProvider(_store);
        Assert.True(reloaded.HasContent("größe/ü.bundle") && reloaded.HasContent("b"));
        // Names are compared with regard to case.
        Assert.False(reloaded.HasContent("B"));
    }

    [Fact]
    public void Adding_a_present_name_or_removing_an_absent_one_writes_nothing()
    {
        var list = new CachedContentProvider(_store);
        list.AddContent("a");
        // Deleting the index makes any later write visible, since a save would bring the file
        // back. The provider still holds "a" in memory.
        System.IO.File.Delete(IndexPath);

        list.AddContent("a");
        list.RemoveContent("missing");

        Assert.False(System.IO.File.Exists(IndexPath));
        list.RemoveContent("a");
        Assert.Equal(27, System.IO.File.ReadAllBytes(IndexPath).Length);
    }

    /// <summary>
    /// In order: a changed first byte, a stated length of 7 with only 5 content bytes, a file
    /// shorter than the head, and an empty file. Just the empty one counts as having no data.
    /// </summary>
    public static TheoryData<byte[], bool> Damaged => new()
    {
        // Index bytes, and whether the "data is null or empty" event is sent.
        { [2, .. File(7, 1, 0, 3, 0, (byte)'a', (byte)'/', (byte)'b')[1..]], false },
        { File(7, 1, 0, 3, 0, (byte)'a'), false },
        { [1, 1, 0], false },
        { [], true },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_index_loads_as_an_empty_list(byte[] bytes, bool noDataEvent)
    {
        // The index is saved before the provider is created, so that the provider meets the
        // damaged bytes when it loads.
        _store.SaveData(CachedContentProvider.IndexFile, bytes);

        var list = new CachedContentProvider(_store);

        Assert.False(list.HasContent("a/b"));
        Assert.False(list.HasContent("a"));
        bool sent = _game.CallsOf("AnalyticsSendEvent").Any(c => ((string)c.Args[1]!).Contains("\"reason\":\"no_data\""));
        Assert.Equal(noDataEvent, sent);
    }

    [Theory]
    [InlineData("../outside.bundle")]
    [InlineData("a/../../outside")]
    [InlineData("a/..")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/bundle")]
    [InlineData("a\\b")]
    [InlineData("a\0b")]
    [InlineData("a//b")]
    [InlineData("./a")]
    [InlineData("")]
    [InlineData("qvcs_content.data")]
    public void A_path_that_would_leave_the_cache_folder_or_alias_a_file_is_refused(string path)
    {
        var list = new CachedContentProvider(_store);

        Assert.Null(list.GetContentPath(path));
        // Adding a refused path must not throw; it simply leaves the list without it.
        list.AddContent(path);
        Assert.False(list.HasContent(path));
    }

    [Fact]
    public void An_index_naming_paths_outside_the_cache_keeps_only_the_ones_inside()
    {
        // Writing the index directly bypasses AddContent, so the check on loading has to drop
        // "../x" while keeping its valid neighbour.
        _store.SaveData(CachedContentProvider.IndexFile,
            CachedContentProvider.ConvertObjectToBytes(new QVCSCachedContentData { CachedData = ["../x", "ok/y"] })!);

        var list = new CachedContentProvider(_store);

        Assert.False(list.HasContent("../x"));
        Assert.True(list.HasContent("ok/y"));
        Assert.Equal(Path.Combine(Path.GetFullPath(_store.GetSaveKey("")), "ok", "y"), list.GetContentPath("ok/y"));
    }
}
