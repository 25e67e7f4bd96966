/*
 * Builds packages in memory with ZEZPackageWriter and checks what ZEZPackageParser reads, refuses
 * or unpacks from them. Many tests write a valid file, overwrite or repeat some header bytes, and
 * call Initialize before reading resources. The byte positions used here follow from one layout: a
 * 13-byte file header, 6 bytes for each category, 12 bytes for each resource, then the data.
 * Resource offsets count from the start of the data, so headers can be added without rewriting
 * them. Files are unpacked below the DataDirectory of the LevelTestEngine, which is disposed after
 * each test.
 */
using System.Text;
using CsCheck;
using Quillmarsh.Tests.Gameplay.Levels;
using Talvonar.Json;
using Talvonar.ZEZ;
using Xunit;

namespace Quillmarsh.Tests.Foundation.Packed;

public sealed class ZEZPackageParserTests : IDisposable
{
    private readonly LevelTestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The resource and category tables hold hashes in place of names, so a changed hash value
    /// would make existing packages miss on lookup. The rows cover the empty name, lengths on both
    /// sides of 12 characters and characters beyond ASCII.
    /// </summary>
    [Theory]
    [InlineData("", 0xBD49D10Du)]
    [InlineData("abc", 0x251E4793u)]
    [InlineData("zez_content", 0x376F4AF5u)]
    [InlineData("abcdefghijkl", 0x0B1B3EA5u)]
    [InlineData("abcdefghijklm", 0x3122B031u)]
    [InlineData("en/levels/level_0042", 0xCB226ED3u)]
    [InlineData("\u0416\u0443\u043A", 0xDCF13C7Cu)]
    [InlineData("na\u00EFve/\u65E5\u672C\u8A9E\u30C6\u30AD\u30B9\u30C8\u3067\u3059", 0xE6A5BCD1u)]
    public void Names_hash_to_their_known_values(string name, uint hash) => Assert.Equal(hash, HashValue.Hash(name));

    [Fact]
    public void The_one_resource_example_is_34_bytes_and_reads_back()
    {
        byte[] file = ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [("levels", 1)], [("levels/1", new byte[] { 7, 8, 9 })]);

        // 13 bytes of file header, 6 of category, 12 of resource and 3 of data make 34.
        Assert.Equal(34, file.Length);
        Assert.Equal(Convert.FromHexString("E407E803010100000001000000"), file[..13]);
        // The resource header starts at 13 + 6 = 19 with its 4-byte hash, so 23..31 holds the
        // offset 0 and the length 3, both little-endian.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 3, 0, 0, 0 }, file[23..31]);
        using var parser = new ZEZPackageParser();
        Assert.True(parser.Initialize(file));
        Assert.Equal(new byte[] { 7, 8, 9 }, parser.ResourceBytes("levels/1"));
        Assert.Equal(1, parser.CategoryCount(HashValue.Hash("levels")));
        // A category that is not in the table gives -1, which keeps it apart from one listed with
        // a count of 0.
        Assert.Equal(-1, parser.CategoryCount(HashValue.Hash("nothing")));
    }

    [Theory]
    [InlineData(ZEZDataType.TYPE_UNCOMPRESSED)]
    [InlineData(ZEZDataType.TYPE_COMPRESSED)]
    public void Both_resource_types_read_each_resource_and_the_first_of_equal_hashes(ZEZDataType type)
    {
        byte[] ten = Encoding.ASCII.GetBytes("0123456789");
        // The second "a" has the same hash as the first; reading by name must give the ten digits
        // and not the byte 2.
        byte[] file = ZEZPackageWriter.Write(type, [("", 3)], [("a", ten), ("b", new byte[] { 1 }), ("a", new byte[] { 2 })]);

        using var parser = new ZEZPackageParser();
        Assert.True(parser.Initialize(file));
        Assert.Equal(ten, parser.ResourceBytes("a"));
        Assert.True(parser.TryGetResourceString("b", Encoding.ASCII, out string? text));
        Assert.Equal("\u0001", text);
        Assert.False(parser.TryGetResourceBytes(HashValue.Hash("c"), out byte[]? none));
        Assert.Null(none);
    }

    // A resource of no bytes, its offset at the end of the data or past it, as a packer may leave an empty file.
    [Theory]
    [InlineData(ZEZDataType.TYPE_UNCOMPRESSED, 0)]
    [InlineData(ZEZDataType.TYPE_UNCOMPRESSED, 5000)]
    [InlineData(ZEZDataType.TYPE_COMPRESSED, 0)]
    [InlineData(ZEZDataType.TYPE_COMPRESSED, 5000)]
    public void A_resource_of_no_bytes_reads_as_no_bytes_wherever_its_offset_points(ZEZDataType type, int past)
    {
        byte[] file = ZEZPackageWriter.Write(type, [], [("a", new byte[] { 1, 2, 3 }), ("empty", [])]);
        // With no categories the resource table follows the file header, so the data starts at 13
        // + 2 * 12 = 37.
        int dataStart = ZEZFileHeader.Size + 2 * ZEZResourceHeader.Size;
        // Overwrites the offset of "empty", the field 4 bytes into the second resource header, at
        // 13 + 12 + 4 = 29. With past 0 it points at the end of the data, with 5000 far beyond the
        // file.
        BitConverter.TryWriteBytes(file.AsSpan(ZEZFileHeader.Size + ZEZResourceHeader.Size + 4), (uint)(file.Length - dataStart + past));
        using var parser = new ZEZPackageParser();
        Assert.True(parser.Initialize(file));

        Assert.True(parser.TryGetResourceBytes(HashValue.Hash("empty"), out byte[]? bytes));
        Assert.Empty(bytes!);
        Assert.Equal(new byte[] { 1, 2, 3 }, parser.ResourceBytes("a"));
    }

    /// <summary>
    /// The tables take 13 + 6 + 12 = 31 bytes. A file cut at 31 has whole tables but no data and is
    /// refused; one byte more opens.
    /// </summary>
    [Theory]
    [InlineData(13, false)]
    [InlineData(31, false)]
    [InlineData(32, true)]
    public void Opening_needs_more_bytes_than_each_table_takes(int length, bool opens)
    {
        byte[] file = ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [("c", 1)], [("r", new byte[] { 1 })]);
        using var parser = new ZEZPackageParser();
        Assert.Equal(opens, parser.Initialize(file[..length]));
    }

    /// <summary>
    /// A valid file begins E4 07 E8 03, so each row raises one byte of the first two 16-bit values
    /// by one.
    /// </summary>
    [Theory]
    [InlineData(0, 0xE5)]
    [InlineData(2, 0xE9)]
    public void A_wrong_header_value_fails_to_open(int at, byte value)
    {
        byte[] file = ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [("c", 1)], [("r", new byte[] { 1, 2 })]);
        file[at] = value;
        using var parser = new ZEZPackageParser();
        Assert.False(parser.Initialize(file));
    }

    /// <summary>
    /// The rows cover a length past the end, an offset past the end, a length that would be -1 as a
    /// signed 32-bit value, a compressed resource that unpacks to 10 bytes while its header says
    /// 11, and a right length at an offset outside the file.
    /// </summary>
    [Theory]
    [InlineData(ZEZDataType.TYPE_UNCOMPRESSED, 0u, 1000u)]
    [InlineData(ZEZDataType.TYPE_UNCOMPRESSED, 1000u, 1u)]
    [InlineData(ZEZDataType.TYPE_COMPRESSED, 0u, 0xFFFFFFFFu)]
    [InlineData(ZEZDataType.TYPE_COMPRESSED, 0u, 11u)]
    [InlineData(ZEZDataType.TYPE_COMPRESSED, 5000u, 10u)]
    public void A_resource_header_reaching_past_its_data_is_not_found(ZEZDataType type, uint offset, uint length)
    {
        byte[] file = ZEZPackageWriter.Write(type, [("c", 1)], [("r", Encoding.ASCII.GetBytes("0123456789"))]);
        // Offset and length sit 4 and 8 bytes into the first resource header, behind the 13-byte
        // file header and one 6-byte category.
        BitConverter.TryWriteBytes(file.AsSpan(13 + 6 + 4), offset);
        BitConverter.TryWriteBytes(file.AsSpan(13 + 6 + 8), length);
        using var parser = new ZEZPackageParser();
        // A bad resource header does not stop the file from opening; the failure shows when that
        // resource is read.
        Assert.True(parser.Initialize(file));
        Assert.Null(parser.ResourceBytes("r"));
    }

    [Fact]
    public void Unpacking_by_manifest_writes_each_listed_file_and_refuses_paths_that_escape()
    {
        string destination = Path.Combine(_engine.DataDirectory, "out");
        byte[] good = Pack(("/levels/1.bytes", "levels/1"));
        using (var parser = new ZEZPackageParser())
        {
            Assert.True(parser.Initialize(good));
            Assert.True(parser.UnpackByContentFile(destination));
        }

        // The leading slash of a manifest path stands for the destination folder, not the root of
        // the disk.
        Assert.Equal("levels/1", File.ReadAllText(Path.Combine(destination, "levels", "1.bytes")));

        // Taken from the destination, the ".." leads to the DataDirectory, which is where the
        // check below looks for the escaped file.
        byte[] evil = Pack(("/../escaped.txt", "x"));
        using (var parser = new ZEZPackageParser())
        {
            Assert.True(parser.Initialize(evil));
            Assert.False(parser.UnpackByContentFile(destination));
        }

        Assert.False(File.Exists(Path.Combine(_engine.DataDirectory, "escaped.txt")));
    }

    [Theory]
    [InlineData("/bad\0name.txt")]
    [InlineData("\0")]
    [InlineData("")]
    public void A_manifest_path_with_a_nul_or_no_name_is_refused(string path)
    {
        string destination = Path.Combine(_engine.DataDirectory, "out");
        using var parser = new ZEZPackageParser();
        Assert.True(parser.Initialize(Pack((path, "x"))));

        Assert.False(parser.UnpackByContentFile(destination));
        // The folder may exist, since unpacking makes it first, but it must hold nothing.
        Assert.False(Directory.Exists(destination) && Directory.EnumerateFileSystemEntries(destination).Any());
    }

    // Two hundred entries all naming one resource that unpacks to 8 MB: 1.6 GB if each were unpacked.
    [Fact]
    public void Unpacking_stops_before_the_total_passes_the_cap()
    {
        string destination = Path.Combine(_engine.DataDirectory, "out");
        using var parser = new ZEZPackageParser();
        Assert.True(parser.Initialize(BombPack(200, 8 * 1024 * 1024)));

        Assert.False(parser.UnpackByContentFile(destination));
        // Both ways of unpacking go to the same folder, so the sum below covers what the two calls
        // left there together.
        Assert.False(parser.UnpackByHashes(destination));

        long written = Directory.Exists(destination) ? Directory.EnumerateFiles(destination).Sum(f => new FileInfo(f).Length) : 0;
        Assert.True(written <= ZEZPackageParser.MaxUnpackedBytes, $"{written} bytes written");
    }

    // Both unpackings make their folder first, also when there is nothing to write into it.
    [Fact]
    public void Unpacking_makes_the_destination_folder_even_for_nothing()
    {
        byte[] listsNothing = ZEZPackageWriter.Write(ZEZDataType.TYPE_COMPRESSED, [],
            [("zez_content", Encoding.UTF8.GetBytes(Hostbridge.EngineJson.ToJson(new ZezContentData { package_name = "none" })))]);
        byte[] holdsNothing = ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [("", 0)], []);
        // Neither folder nor their parent "by" exists yet, so unpacking has to make both levels.
        string byManifest = Path.Combine(_engine.DataDirectory, "by", "manifest");
        string byHashes = Path.Combine(_engine.DataDirectory, "by", "hashes");
        using var first = new ZEZPackageParser();
        using var second = new ZEZPackageParser();
        Assert.True(first.Initialize(listsNothing));
        // The 13 + 6 = 19 bytes of this package are all tables, and opening needs more than that,
        // so padding is added.
        Assert.True(second.Initialize([.. holdsNothing, .. new byte[16]]));

        Assert.True(first.UnpackByContentFile(byManifest));
        Assert.True(second.UnpackByHashes(byHashes));

        Assert.True(Directory.Exists(byManifest));
        Assert.True(Directory.Exists(byHashes));
    }

    // Two headers at one offset, the first cut short of the manifest there: the second, whole, is still tried.
    [Fact]
    public void A_manifest_is_looked_for_under_every_header_even_where_an_earlier_one_starts_at_its_offset()
    {
        var manifest = new ZezContentData { resources = [new ZezContentResource { name = "r", path = "/r.txt" }] };
        byte[] json = Encoding.UTF8.GetBytes(Hostbridge.EngineJson.ToJson(manifest));
        byte[] file = ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [], [("cut", json), ("whole", json)]);
        // Cuts the length of the first header to 10 bytes, too few for the JSON to parse.
        BitConverter.TryWriteBytes(file.AsSpan(ZEZFileHeader.Size + 8), 10u);
        // Points the second header at offset 0, where the first one starts, with its full length
        // kept.
        BitConverter.TryWriteBytes(file.AsSpan(ZEZFileHeader.Size + ZEZResourceHeader.Size + 4), 0u);
        using var parser = new ZEZPackageParser();
        Assert.True(parser.Initialize(file));

        Assert.Equal("/r.txt", Assert.Single(parser.FindManifest()!.resources).path);
    }

    [Fact]
    public void A_manifest_under_another_hash_is_found_only_when_it_lists_resources()
    {
        var listed = new ZezContentData { resources = [new ZezContentResource { name = "r", path = "/r.txt" }] };
        // No resource is called zez_content, so the search has to try the others; "empty" parses
        // as a manifest but lists nothing and is passed over.
        byte[] file = ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [("", 2)],
            [("empty", Encoding.UTF8.GetBytes(Hostbridge.EngineJson.ToJson(new ZezContentData()))), ("other", Encoding.UTF8.GetBytes(Hostbridge.EngineJson.ToJson(listed))), ("r", new byte[] { 5 })]);
        using var parser = new ZEZPackageParser();
        Assert.True(parser.Initialize(file));
        Assert.Equal("r", Assert.Single(parser.FindManifest()!.resources).name);
    }

    [Fact]
    public void The_packer_lists_files_and_folders_and_its_manifest_packs_the_folder()
    {
        string data = Path.Combine(_engine.DataDirectory, "en");
        Directory.CreateDirectory(Path.Combine(data, "levels"));
        File.WriteAllText(Path.Combine(data, "version.txt"), "3");
        // A file whose name starts with a dot is left out: the expected names below do not include
        // it.
        File.WriteAllText(Path.Combine(data, ".hidden"), "h");
        File.WriteAllText(Path.Combine(data, "levels", "1.bytes"), "L1");
        var packer = new ZEZDataPacker(new NimbicJsonProvider());

        // Writes zez_content.json into the folder it describes, and that manifest lists itself as
        // its first resource.
        Assert.True(packer.CreateZezDataContentFileData(data, out _));
        ZezContentData manifest = new NimbicJsonProvider().FromJson<ZezContentData>(File.ReadAllText(Path.Combine(data, "zez_content.json")));

        Assert.Equal("en", manifest.package_name);
        Assert.Equal("zez_content", manifest.resources[0].name);
        Assert.Equal(new[] { "levels/1", "version", "zez_content" }, manifest.resources.Select(r => r.name).Order());
        Assert.Contains(manifest.resources, r => r.name == "levels/1" && r.path == "/levels/1.bytes");
        // Counts are for files directly in a folder: version and zez_content give the root 2,
        // levels/1 gives levels 1.
        Assert.Contains(manifest.categories, c => c.category == "" && c.count == 2);
        Assert.Contains(manifest.categories, c => c.category == "levels" && c.count == 1);

        using var parser = new ZEZPackageParser();
        Assert.True(parser.Initialize(ZEZPackageWriter.WriteFolder(data, manifest, ZEZDataType.TYPE_COMPRESSED)));
        Assert.Equal("L1", Encoding.UTF8.GetString(parser.ResourceBytes("levels/1")!));
        Assert.Equal(1, parser.CategoryCount(HashValue.Hash("levels")));
    }

    /// <summary>
    /// Each row has one thing missing: no packer directory, a directory without the packer, no
    /// output, or a data folder that does not exist.
    /// </summary>
    [Theory]
    [InlineData("", "data", "out", "Wrong ZezPacker Directory")]
    [InlineData("tools", "data", "out", "Can't Find ZezPacker")]
    [InlineData("packer", "data", "", "Output directory was not selected")]
    [InlineData("packer", "missing", "out", "Wrong ZezData Directory")]
    public void The_packer_says_what_is_missing(string packer, string data, string output, string message)
    {
        string root = _engine.DataDirectory;
        Directory.CreateDirectory(Path.Combine(root, "data"));
        Directory.CreateDirectory(Path.Combine(root, "tools"));
        Directory.CreateDirectory(Path.Combine(root, "packer"));
        File.WriteAllText(Path.Combine(root, "packer", "qvrpacker"), "");
        // Keeps an empty argument empty, as Path.Combine(root, "") would return root and hide the
        // missing directory.
        string Under(string p) => p.Length == 0 ? "" : Path.Combine(root, p);

        Assert.False(new ZEZDataPacker(new NimbicJsonProvider()).PackData(Under(packer), Under(data), Under(output), out string said));
        Assert.Equal(message, said);
    }

    [Fact]
    public void Any_bytes_open_and_read_cleanly_or_fail()
    {
        byte[] good = ZEZPackageWriter.Write(ZEZDataType.TYPE_COMPRESSED, [("c", 2)], [("a", new byte[] { 1, 2, 3 }), ("b", new byte[40])]);
        // Return values are ignored: opening or reading may fail, but an exception fails the
        // sample.
        DamagedBytes.Of(good, 20, 120).Sample(bytes =>
        {
            using var parser = new ZEZPackageParser();
            if (parser.Initialize(bytes))
            {
                foreach (ZEZResourceHeader resource in parser.Resources)
                {
                    parser.TryGetResourceBytes(resource.hash_name, out _);
                }
            }
        }, iter: 3000);
    }

    // A manifest under another name, after a hundred headers that all name one gzip stream unpacking to 8 MB.
    [Fact]
    public void Looking_for_a_manifest_under_another_name_unpacks_no_bomb_the_headers_repeat()
    {
        var manifest = new ZezContentData { resources = [new ZezContentResource { name = "r", path = "/r.txt" }] };
        byte[] two = ZEZPackageWriter.Write(ZEZDataType.TYPE_COMPRESSED, [],
            [("bomb", new byte[8 * 1024 * 1024]), ("listing", Encoding.UTF8.GetBytes(Hostbridge.EngineJson.ToJson(manifest)))]);
        int table = ZEZFileHeader.Size;
        const int bombs = 100;
        using var file = new MemoryStream();
        // The first 9 bytes hold everything before the resource count, including a category count
        // of 0. The resource count is then written anew as 101.
        file.Write(two.AsSpan(0, 9));
        file.Write(BitConverter.GetBytes((uint)(bombs + 1)));
        for (int i = 0; i < bombs; i++)
        {
            file.Write(BitConverter.GetBytes(HashValue.Hash("bomb" + i)));
            // Repeats the offset and length of the "bomb" header under a new hash. Offsets count
            // from the start of the data, so they stay right though the table grows.
            file.Write(two.AsSpan(table + 4, 8));
        }

        // The header of "listing" comes last, so a search in table order meets the hundred bombs
        // first.
        file.Write(two.AsSpan(table + ZEZResourceHeader.Size, ZEZResourceHeader.Size));
        file.Write(two.AsSpan(table + 2 * ZEZResourceHeader.Size));
        var counted = new CountingStream(file.ToArray());
        using var parser = new ZEZPackageParser();
        Assert.True(parser.Initialize(counted));

        ZezContentData? found = parser.FindManifest();

        Assert.Equal("/r.txt", Assert.Single(found!.resources!).path);
        // Bounds the reading: a hundred passes over the gzip stream would go far beyond twice the
        // file's length.
        Assert.True(counted.BytesRead < 2 * counted.Length, $"{counted.BytesRead} bytes read from a file of {counted.Length}");
    }

    // Sixty-four headers naming one gzip stream that unpacks to 1 MB, and one resource with a stream of its own.
    // Read one after another they would unpack 64 MB; as every resource has a stream of its own, those sharing
    // one are not found and the stream is never unpacked.
    [Fact]
    public void Resources_whose_headers_share_one_gzip_stream_are_not_found_and_cost_nothing()
    {
        const int shared = 64;
        byte[] two = ZEZPackageWriter.Write(ZEZDataType.TYPE_COMPRESSED, [], [("big", new byte[1024 * 1024]), ("own", new byte[] { 1, 2, 3 })]);
        int table = ZEZFileHeader.Size;
        using var file = new MemoryStream();
        file.Write(two.AsSpan(0, 9));
        file.Write(BitConverter.GetBytes((uint)(shared + 1)));
        for (int i = 0; i < shared; i++)
        {
            file.Write(BitConverter.GetBytes(HashValue.Hash("big" + i)));
            file.Write(two.AsSpan(table + 4, 8));
        }

        file.Write(two.AsSpan(table + ZEZResourceHeader.Size, ZEZResourceHeader.Size));
        file.Write(two.AsSpan(table + 2 * ZEZResourceHeader.Size));
        using var parser = new ZEZPackageParser(2 * 1024 * 1024);
        Assert.True(parser.Initialize(file.ToArray()));

        long before = GC.GetAllocatedBytesForCurrentThread();
        // ToArray runs the reads at once; a lazy Select would do them after the second
        // measurement.
        bool[] found = Enumerable.Range(0, shared).Select(i => parser.TryGetResourceBytes(HashValue.Hash("big" + i), out _)).ToArray();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.DoesNotContain(true, found);
        // Returning one unpacked "big" resource would already take an array of 1 MB, so staying
        // below that shows none was produced.
        Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated by {shared} reads");
        // The refusal strikes the shared stream alone; "own" has an offset that no other header
        // names.
        Assert.Equal(new byte[] { 1, 2, 3 }, parser.ResourceBytes("own"));
    }

    /// <summary>
    /// Both Read overloads are overridden because a reader may pass an array or a span, and each
    /// has to add to BytesRead.
    /// </summary>
    private sealed class CountingStream(byte[] bytes) : MemoryStream(bytes, writable: false)
    {
        public long BytesRead { get; private set; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            int read = base.Read(buffer, offset, count);
            BytesRead += read;
            return read;
        }

        public override int Read(Span<byte> buffer)
        {
            int read = base.Read(buffer);
            BytesRead += read;
            return read;
        }
    }

    /// <summary>
    /// Makes a compressed package of a manifest with one entry and the resource "res" it names; the
    /// tests choose the entry's path to try accepted and refused ones.
    /// </summary>
    private static byte[] Pack((string Path, string Text) file)
    {
        var manifest = new ZezContentData { resources = [new ZezContentResource { name = "res", path = file.Path }] };
        return ZEZPackageWriter.Write(ZEZDataType.TYPE_COMPRESSED, [("", 1)],
            [("zez_content", Encoding.UTF8.GetBytes(Hostbridge.EngineJson.ToJson(manifest))), ("res", Encoding.UTF8.GetBytes(file.Text))]);
    }

    // A manifest listing the given number of entries, each a resource header pointing at the same gzip stream.
    private static byte[] BombPack(int entries, int unpacked)
    {
        var manifest = new ZezContentData
        {
            resources = [.. Enumerable.Range(0, entries).Select(i => new ZezContentResource { name = "bomb" + i, path = "/bomb" + i })],
        };
        byte[] two = ZEZPackageWriter.Write(ZEZDataType.TYPE_COMPRESSED, [],
            [("zez_content", Encoding.UTF8.GetBytes(Hostbridge.EngineJson.ToJson(manifest))), ("bomb", new byte[unpacked])]);
        int table = ZEZFileHeader.Size;
        int data = table + 2 * ZEZResourceHeader.Size;
        // Keeps the offset and length of the "bomb" header, the 8 bytes behind its hash, to repeat
        // under each new name.
        byte[] bomb = two.AsSpan(table + ZEZResourceHeader.Size + 4, 8).ToArray();

        using var file = new MemoryStream();
        file.Write(two.AsSpan(0, 9));
        // One more than the entries, as the manifest keeps its own header in front.
        file.Write(BitConverter.GetBytes((uint)(entries + 1)));
        file.Write(two.AsSpan(table, ZEZResourceHeader.Size));
        for (int i = 0; i < entries; i++)
        {
            file.Write(BitConverter.GetBytes(HashValue.Hash("bomb" + i)));
            file.Write(bomb);
        }

        file.Write(two.AsSpan(data));
        return file.ToArray();
    }
}
