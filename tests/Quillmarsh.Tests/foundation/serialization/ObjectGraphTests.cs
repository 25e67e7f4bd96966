/*
 * Tests BinarySerializer's object graph form, the .NET binary format restricted to a closed set of
 * types. Known values are compared with stored hex and read by the platform's own NrbfDecoder,
 * while larger and generated records go through a round trip. The remaining tests feed it graphs
 * of the wrong type, types it does not write, damaged bytes and an array with an overstated
 * length, where the expected answer is null or the caller's default, not an exception.
 */
using System.Formats.Nrbf;
using CsCheck;
using Talvonar.DataManagement;
using Xunit;

namespace Quillmarsh.Tests.Foundation.Serialization;

public sealed class ObjectGraphTests
{
    private const string SyncLibrary = "Talvonar.Sync, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private readonly BinarySerializer _serializer = new();

    /// <summary>
    /// Pairs a value with the hex it must serialize to. Fields left unset count too: the
    /// GraphShapes row also fixes how null lists, dictionaries and items are written.
    /// </summary>
    public static TheoryData<object, string> Goldens() => new()
    {
        { new GraphTiny { Version = 42, Key = "k", Kind = GraphKind.Daily }, GraphGolden.Class },
        { new List<int> { 1, 2 }, GraphGolden.List },
        { new Dictionary<string, int> { ["a"] = 1 }, GraphGolden.Dictionary },
        { new GraphShapes { Bytes = [7], Floats = [0.5f] }, GraphGolden.Arrays },
        { new List<GraphTiny> { new() { Version = 1 } }, GraphGolden.Nested },
    };

    [Theory]
    [MemberData(nameof(Goldens))]
    public void Each_shape_keeps_its_bytes_and_reads_back(object value, string hex)
    {
        byte[] bytes = Serialize(value);
        Assert.Equal(hex, Convert.ToHexString(bytes));
        // The comparison is by structure, since reading builds new objects.
        Assert.Equivalent(value, Deserialize(bytes, value.GetType()), strict: true);
    }

    [Fact]
    public void The_decoder_sees_the_class_and_library_names_records_give()
    {
        // Decoding with the platform's reader shows that the names are in the stream itself, which
        // a round trip through our own serializer could not prove.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(Convert.FromHexString(GraphGolden.Class)));
        Assert.Equal("Talvonar.Sync.Tiny", root.TypeName.FullName);
        Assert.Equal(SyncLibrary, root.TypeName.AssemblyName!.FullName);
        Assert.Equal(42, root.GetInt32("Version"));
        Assert.Equal("k", root.GetString("Key"));
        Assert.Equal(3, root.GetClassRecord("Kind")!.GetInt32("value__"));
    }

    [Fact]
    public void A_full_package_with_shared_and_nested_records_round_trips()
    {
        // The same object goes into Entries twice, with a null between, to test back references
        // and null items together.
        var shared = new GraphEntry { Key = "shared", Kind = GraphKind.Daily };
        var package = new GraphPackage
        {
            Flag = true,
            Small = 7,
            Short = -3,
            Long = long.MinValue,
            ULong = ulong.MaxValue,
            Double = 1.5,
            Letter = 'ж',
            Name = "pack",
            Bytes = [1, 2, 3],
            Floats = [0.5f],
            Texts = ["a", null!, "b"],
            Numbers = [1, 2],
            Words = ["x"],
            Entries = [shared, null!, shared],
            Counts = new() { ["a"] = 1, ["b"] = 2 },
            ById = new() { [5] = new GraphEntry { Key = "five" } },
            ByKind = new() { [GraphKind.Daily] = "d" },
            Main = new GraphEntry { Key = "m", Next = new GraphEntry { Key = "n" } },
            Kind = GraphKind.Daily,
        };

        // The fallback is null, so a failed read cannot pass for a good one below.
        GraphPackage back = _serializer.Deserialize<GraphPackage>(_serializer.Serialize(package), null!);

        Assert.Equivalent(package, back, strict: true);
        // Equivalence would accept two equal copies; only this check shows that both places still
        // point to one object.
        Assert.Same(back.Entries![0], back.Entries[2]);
    }

    [Fact]
    public void A_graph_of_another_type_reads_as_the_default()
    {
        byte[] tiny = Convert.FromHexString(GraphGolden.Class);
        // GraphTiny's fields all exist in GraphEntry under the same names, so matching fields are
        // not enough: the type name has to match. The caller's own instance comes back, untouched
        // by a partial read.
        GraphEntry fallback = new();
        Assert.Same(fallback, _serializer.Deserialize(tiny, fallback));
        Assert.Null(_serializer.Deserialize<List<int>?>(tiny, null));
    }

    [Fact]
    public void A_type_outside_the_closed_set_is_not_written()
    {
        // An unsupported type gives null from Serialize instead of an exception, so callers have
        // to check the result.
        Assert.Null(_serializer.Serialize(new Dictionary<string, object> { ["x"] = 1 }));
        Assert.Null(_serializer.Serialize(DateTime.Now));
    }

    [Fact]
    public void Records_with_lists_and_dictionaries_round_trip()
    {
        Gen<GraphEntry> entry = Gen.Select(Gen.String[0, 8], Gen.Int, Gen.OneOfConst(GraphKind.None, GraphKind.Daily),
            (key, version, kind) => new GraphEntry { Key = key, Version = version, Kind = kind });
        // The first Select makes a tuple of seven values, and the second joins it with the two
        // dictionaries. Main is the first of Entries, so a non-empty list also gives a shared
        // reference, and an empty one gives null.
        Gen<GraphPackage> package = Gen.Select(Gen.Bool, Gen.Long, Gen.Double, Gen.String[0, 10], Gen.Byte.Array[0, 10], Gen.Int.List[0, 5], entry.List[0, 4])
            .Select(Gen.Dictionary(Gen.String[0, 4], Gen.Int)[0, 4], Gen.Dictionary(Gen.Int, entry)[0, 3], (t, counts, byId) => new GraphPackage
            {
                Flag = t.Item1,
                Long = t.Item2,
                Double = t.Item3,
                Name = t.Item4,
                Bytes = t.Item5,
                Numbers = t.Item6,
                Entries = t.Item7,
                Counts = counts,
                ById = byId,
                Main = t.Item7.FirstOrDefault(),
            });

        package.Sample(p => Assert.Equivalent(p, _serializer.Deserialize<GraphPackage>(_serializer.Serialize(p), null!), strict: true), iter: 300);
    }

    [Fact]
    public void Any_bytes_read_as_a_value_or_the_default()
    {
        byte[] good = _serializer.Serialize(new GraphShapes { Numbers = [1], Counts = new() { ["a"] = 1 }, Items = [new GraphTiny { Key = "x" }] })!;
        // The result is ignored: a sample fails only when reading throws, so any value or the null
        // default will do.
        DamagedBytes.Of(good, 40, 100).Sample(bytes => _serializer.Deserialize<GraphShapes?>(bytes, null), iter: 2000);
    }

    // 32 bytes: a header, an array of records or texts stating ten million items, one run of as many nulls, the end.
    [Theory]
    [InlineData(16)]
    [InlineData(17)]
    public void An_array_stating_more_items_than_its_stream_holds_is_refused_before_room_is_made(byte arrayRecord)
    {
        // As an array of references this would take about 80 MB in a 64-bit process, far above the
        // 4 MB allowed below. The stream itself is 17 bytes of header, 9 of array, 5 of null run
        // and 1 of end.
        const int items = 10_000_000;
        using var stream = new MemoryStream();
        // The writer is disposed to flush it, but the stream must stay open because its Length is
        // read for the message at the end.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write((byte)0);
            writer.Write(1);
            writer.Write(-1);
            writer.Write(1);
            writer.Write(0);
            writer.Write(arrayRecord);
            writer.Write(1);
            writer.Write(items);
            writer.Write((byte)14);
            writer.Write(items);
            writer.Write((byte)11);
        }

        // Counted for this thread only, so tests running in parallel do not disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        object? read = arrayRecord == 16 ? _serializer.Deserialize<GraphTiny?[]?>(stream.ToArray(), null) : _serializer.Deserialize<string?[]?>(stream.ToArray(), null);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Null(read);
        Assert.True(allocated < 4 * 1024 * 1024, $"{allocated} bytes allocated for a stream of {stream.Length}");
    }

    /// <summary>
    /// The type argument must be the value's runtime type, and a plain call would infer object,
    /// hence the reflection. The lookup is by name alone and would throw if the method gained a
    /// public overload.
    /// </summary>
    private byte[] Serialize(object value) =>
        (byte[])typeof(BinarySerializer).GetMethod(nameof(BinarySerializer.Serialize))!.MakeGenericMethod(value.GetType()).Invoke(_serializer, [value])!;

    /// <summary>
    /// The null is the fallback value, so a failed read shows as null for the reference types used
    /// here.
    /// </summary>
    private object? Deserialize(byte[] bytes, Type type) =>
        typeof(BinarySerializer).GetMethod(nameof(BinarySerializer.Deserialize))!.MakeGenericMethod(type).Invoke(_serializer, [bytes, null]);
}
