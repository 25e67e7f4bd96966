/*
 * Pins down the stored form of a sync package: a gzip stream around a binary object graph.
 * Packages are built through RequestDataForManualSync or the package builder and read back through
 * SyncPackageCodec.TryParse, which reports a separate result for missing bytes, failed
 * decompression and a refused graph. The package carries its build date, so the constructor puts a
 * fixed clock into the static TlTime.Provider and Dispose restores the system clock. Other tests
 * feed damaged or foreign graphs and check the class and library names that records are written
 * under.
 */
using System.Formats.Nrbf;
using System.IO.Compression;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Sync;
using Xunit;
using SyncUtils = Talvonar.Sync.Utils;

namespace Quillmarsh.Tests.Net.Sync;

public sealed class SyncPackageTests : IDisposable
{
    private static readonly DateTimeOffset Built = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly SyncDevice _device = new(SyncDevice.NewFolder());

    public SyncPackageTests() => TlTime.Provider = new FakeTimeProvider(Built);

    public void Dispose()
    {
        // The clock is static and would otherwise stay frozen for tests that run later in the same
        // process.
        TlTime.Provider = TimeProvider.System;
        _device.Dispose();
        Directory.Delete(_device.Folder, recursive: true);
    }

    /// <summary>
    /// No destinations and no Initialize: a manual request works without either. The order of the
    /// providers matters, because it sets the order of the package items and of the bytes in the
    /// items hash.
    /// </summary>
    private SyncDataManager FixedManager() =>
        _device.Unstarted([], new RecordingProvider("A", 1, 2, 3), new RecordingProvider("B", Encoding.UTF8.GetBytes("hello")) { DataVersion = 2 });

    [Fact]
    public void A_package_of_fixed_data_and_date_is_the_golden_file_and_parses_back()
    {
        byte[] bytes = [];
        string hash = "";
        FixedManager().RequestDataForManualSync((b, h) => (bytes, hash) = (b, h), "test");

        // Compared byte for byte, so a change in the serializer, the compression, the item order
        // or the date format shows up here even if the package still parses.
        Assert.Equal(SyncGolden.Read("package.bin"), bytes);
        Assert.Equal(SyncUtils.GetHashMD5(bytes), hash);
        Assert.Equal(ParseProfileResult.Success, SyncPackageCodec.TryParse(bytes, null, out RemoteProfileData? package));
        Assert.Equal(Built.UtcDateTime.ToFileTimeUtc(), package!.SyncDate);
        // The package has a version of its own, which stays 0 although item B carries version 2.
        Assert.Equal(0UL, package.DataVersion);
        Assert.Equal(["A", "B"], package.Items.Select(i => i.Key));
        Assert.Equal(new byte[] { 1, 2, 3 }, package.Items[0].Data);
        Assert.Equal((short)2, package.Items[1].DataVersion);
    }

    /// <summary>
    /// The package hash covers the date and so changes with each build time, while the items hash
    /// changes only with the data. Comparing the two kinds with each other would report a
    /// difference for equal data.
    /// </summary>
    [Fact]
    public void Building_stores_the_local_record_with_the_items_hash_not_the_package_hash()
    {
        SyncDataManager manager = FixedManager();
        string first = "";
        manager.RequestDataForManualSync((_, h) => first = h, "test");
        LocalProfileData local = manager.LocalProfileData;
        // One second later with unchanged providers: the package bytes must differ and the items
        // hash must not.
        TlTime.Provider = new FakeTimeProvider(Built.AddSeconds(1));
        string second = "";
        manager.RequestDataForManualSync((_, h) => second = h, "test");

        Assert.NotEqual(first, second);
        // The items hash is the MD5 of the raw item data joined in provider order, here 1, 2, 3
        // and then the bytes of "hello", without keys or versions.
        Assert.Equal(SyncUtils.GetHashMD5([1, 2, 3, .. Encoding.UTF8.GetBytes("hello")]), local.Hash);
        Assert.Equal(local.Hash, manager.LocalProfileData.Hash);
        Assert.Equal(Built.AddSeconds(1).UtcDateTime.ToFileTimeUtc(), manager.LocalProfileData.SyncDate);
    }

    /// <summary>
    /// The first value only labels the row; the other two are the exact texts expected in the
    /// stream. A nested class is joined to its outer class with a plus sign. Moving or renaming one
    /// of these types must leave its row passing.
    /// </summary>
    public static TheoryData<string, string, string> Names => new()
    {
        // Type, the class name and the library its records carry: stored packages depend on them.
        { nameof(RemoteProfileData), "Talvonar.Sync.RemoteProfileData", "Talvonar.Sync, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null" },
        { nameof(SyncDataItem), "Talvonar.Sync.SyncDataItem", "Talvonar.Sync, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null" },
        { nameof(SyncWaitData), "Talvonar.Sync.SyncWaitData", "Talvonar.Sync, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null" },
        { nameof(SyncWaitData.SyncWaitItem), "Talvonar.Sync.SyncWaitData+SyncWaitItem", "Talvonar.Sync, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null" },
        { nameof(SyncDataSource), "Talvonar.Sync.SyncDataSource", "Talvonar.Sync, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null" },
        { "SyncDataModelDefault", "Quillmarsh.AuthSync.SyncDataModelDefault", "Quillmarsh, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null" },
        { "SyncDataModelMain", "Quillmarsh.AuthSync.SyncDataModelMain", "Quillmarsh, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null" },
        { nameof(GameModeType), "Quillmarsh.GameModeType", "Quillmarsh, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null" },
        { nameof(GameModeProgress), "Quillmarsh.GameModeProgress", "Quillmarsh, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Synced_records_are_written_under_their_frozen_class_and_library_names(string type, string className, string library)
    {
        // A name appears in the stream only if an object of that type is written, so the graphs
        // are filled until each listed type occurs: a wait item holding a package with one item,
        // and a model with one mode's progress.
        var waitData = new SyncWaitData();
        waitData.Items.Add(new SyncWaitData.SyncWaitItem { Source = SyncDataSource.Cloud, ProfileData = new RemoteProfileData { Items = [new SyncDataItem()] } });
        var model = new Quillmarsh.AuthSync.SyncDataModelDefault
        {
            CompletedLevels = new() { [GameModeType.Line] = new GameModeProgress() },
        };
        var graphs = new object[] { waitData, model, new Quillmarsh.AuthSync.SyncDataModelMain() };

        // Gathers the names of nested records as well as of the roots, from all three graphs, into
        // one set for the row to look in.
        var names = graphs
            .SelectMany(g => Records(new BinarySerializer().Serialize(g)!))
            .Select(r => (r.TypeName.FullName, r.TypeName.AssemblyName?.FullName))
            .ToHashSet();

        Assert.Contains((className, library), names);
        // The label takes no part in the check; this only gives the parameter a use.
        Assert.NotEmpty(type);
    }

    /// <summary>
    /// The decoder's map holds each record of the stream by id, so the returned root can be
    /// ignored. Enum values are class records too, which is how SyncDataSource and GameModeType are
    /// found; strings and arrays are filtered out.
    /// </summary>
    private static IEnumerable<ClassRecord> Records(byte[] graph)
    {
        NrbfDecoder.Decode(new MemoryStream(graph), out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> map);
        return map.Values.OfType<ClassRecord>();
    }

    /// <summary>
    /// Rows follow the stages of parsing: no input, decompression, then the graph. The checksum row
    /// swaps the last eight bytes for a zero checksum and the correct length 3, so the checksum
    /// alone is wrong. The cut row keeps the ten-byte header and two bytes of content. The limit
    /// applies to the unpacked size: 200 MiB of zeros packs into a small input and must still be
    /// refused.
    /// </summary>
    public static TheoryData<string, byte[]?, ParseProfileResult> Unreadable => new()
    {
        { "no bytes", null, ParseProfileResult.NoBytes },
        { "zero bytes", [], ParseProfileResult.NoBytes },
        { "not gzip", [1, 2, 3, 4, 5], ParseProfileResult.DecompressError },
        { "an empty gzip stream", [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0], ParseProfileResult.DecompressError },
        { "a gzip stream with a wrong checksum", [.. Gzip([1, 2, 3])[..^8], 0, 0, 0, 0, 3, 0, 0, 0], ParseProfileResult.DecompressError },
        { "a cut gzip stream", Gzip(new byte[1000])[..12], ParseProfileResult.DecompressError },
        { "one byte past the limit", Gzip(new byte[SyncPackageCodec.MaxPackageBytes + 1]), ParseProfileResult.DecompressError },
        { "a gzip bomb of 200 MiB", Gzip(new byte[200 * 1024 * 1024]), ParseProfileResult.DecompressError },
        { "gzip of garbage", Gzip([9, 9, 9, 9]), ParseProfileResult.DeserializeError },
        { "gzip of a text graph", Gzip(ObjectGraph.Write("Talvonar.Sync.RemoteProfileData")), ParseProfileResult.DeserializeError },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Bytes_that_are_no_package_give_their_result(string what, byte[]? bytes, ParseProfileResult expected)
    {
        Assert.Equal(expected, SyncPackageCodec.TryParse(bytes, null, out RemoteProfileData? package));
        // A failed parse hands out no package, not a partly filled one.
        Assert.Null(package);
        Assert.NotEmpty(what);
    }

    /// <summary>
    /// The graphs are well formed but differ from a package in class, library version, members or
    /// value kinds. The last two rows use the real classes, so the names match and the refusal has
    /// to come from the null list or the null item.
    /// </summary>
    public static TheoryData<string, object> Hostile => new()
    {
        { "another class of the sync library", new HostileOtherClass() },
        { "the package with a member more", new HostileExtraMember() },
        { "the package with a member less", new HostileMissingMember() },
        { "the package under another library version", new HostileOtherLibrary() },
        { "the package with a text where a date belongs", new HostileWrongKind() },
        { "an item of a foreign class in the list", new HostileForeignItem() },
        { "the package with a two-dimensional item array", new HostileNestedArray() },
        { "the package without its item list", new RemoteProfileData { Items = null! } },
        { "the package with an absent item", new RemoteProfileData { Items = [new SyncDataItem(), null!] } },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Hostile_object_graphs_are_refused_as_deserialize_errors(string what, object graph)
    {
        // Packed as valid gzip, so decompression succeeds and the graph reader has to do the
        // refusing.
        byte[] bytes = Gzip(ObjectGraph.Write(graph));

        Assert.Equal(ParseProfileResult.DeserializeError, SyncPackageCodec.TryParse(bytes, null, out RemoteProfileData? package));
        Assert.Null(package);
        Assert.NotEmpty(what);
    }

    [Fact]
    public void A_custom_reader_is_asked_only_for_bytes_the_strict_reader_refuses()
    {
        var custom = new CustomReader();

        Assert.Equal(ParseProfileResult.Success, SyncPackageCodec.TryParse(Gzip([7, 7]), custom, out RemoteProfileData? package));
        // The custom reader is handed the unpacked content, not the gzip stream.
        Assert.Equal(new byte[] { 7, 7 }, custom.Seen);
        Assert.Same(custom.Package, package);
    }

    [Fact]
    public void The_developers_file_reader_parses_as_the_handler_does()
    {
        // Packing does not need the builder's first argument, so null is passed. A new
        // RemoteProfileData parses without any items added, whereas one whose list is null is
        // refused.
        byte[] bytes = new SyncRemoteDataBuilder(null!, new BinarySerializer(), new GZipCompressDataProvider()).PackData(new RemoteProfileData(), out _);

        Assert.Equal(ParseProfileResult.Success, Utilites.SyncFileExtractor.TryExtractProfile(bytes, out RemoteProfileData? package));
        Assert.NotNull(package);
        Assert.Equal(ParseProfileResult.DeserializeError, Utilites.SyncFileExtractor.TryExtractProfile(Gzip([1]), out _));
    }

    internal static byte[] Gzip(byte[] bytes)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(bytes);
        }

        // Read only after the inner block has disposed the gzip stream, which writes the last
        // block and the checksum at that point; earlier the bytes would be a cut stream.
        return output.ToArray();
    }

    /// <summary>
    /// Accepts whatever it is given and keeps it; Seen stays null if the codec never asks.
    /// </summary>
    private sealed class CustomReader : ISyncCustomProfileDeserializer
    {
        public RemoteProfileData Package { get; } = new();

        public byte[]? Seen { get; private set; }

        public RemoteProfileData? Deserialize(byte[] bytes)
        {
            Seen = bytes;
            return Package;
        }
    }
}
