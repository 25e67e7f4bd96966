/*
 * Tests the data providers around the serializers: two JSON flavours, the hash helpers, gzip with
 * its output limits, the compressed file store and BinarySerializer's special handling of texts
 * and byte arrays. Tests that need files share one temporary folder, made new for each test
 * instance and deleted with its contents in Dispose. Much of what is fixed here is the answer to
 * missing or bad input, which is null or a default in some calls and an exception in others.
 */
using System.Text;
using Talvonar.DataManagement;
using Talvonar.Json;
using Xunit;

namespace Quillmarsh.Tests.Foundation.Serialization;

public sealed class ProviderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("qm-hash-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public sealed class Item
    {
        public string? Name;
        public byte[]? Data;
        public HashAlgorithmType Type;
    }

    /// <summary>
    /// One record in two forms. The first provider keeps a null text as null and writes bytes as
    /// base64; the second writes the null text as "" and the bytes as an array of numbers. Both
    /// write the enum as its number.
    /// </summary>
    public static TheoryData<IJsonProvider, string> Flavours() => new()
    {
        { new NimbicJsonProvider(), "{\"Name\":null,\"Data\":\"AQ==\",\"Type\":2}" },
        { new HostbridgeJsonProvider(), "{\"Name\":\"\",\"Data\":[1],\"Type\":2}" },
    };

    [Theory]
    [MemberData(nameof(Flavours))]
    public void Each_json_flavour_writes_its_own_compact_form_and_reads_it_back(IJsonProvider json, string text)
    {
        var item = new Item { Data = [1], Type = HashAlgorithmType.SHA256 };
        Assert.Equal(text, json.ToJson(item));
        Assert.Equal(HashAlgorithmType.SHA256, json.FromJson<Item>(text).Type);
        // The overload that takes a Type must agree with the generic one.
        Assert.Equal(HashAlgorithmType.SHA256, ((Item)json.FromJson(text, typeof(Item))!).Type);
    }

    // A byte-order mark before the JSON, as some editors save files and some servers answer: one is passed over
    // whether the JSON comes as text or as UTF-8 bytes, a second is an error either way.
    [Theory]
    [MemberData(nameof(Flavours))]
    public void Text_and_bytes_read_a_leading_byte_order_mark_by_one_rule(IJsonProvider json, string text)
    {
        // As UTF-8 the mark becomes three bytes, so the text and byte readers each have to
        // recognise it in their own form.
        string marked = "\uFEFF" + text;
        Assert.Equal(HashAlgorithmType.SHA256, json.FromJson<Item>(marked).Type);
        Assert.Equal(HashAlgorithmType.SHA256, ((Item)json.FromJson(marked, typeof(Item))!).Type);
        Assert.Equal(HashAlgorithmType.SHA256, json.FromJson<Item>(Utf8(marked)).Type);

        string twice = "\uFEFF" + marked;
        Assert.ThrowsAny<Exception>(() => json.FromJson<Item>(twice));
        Assert.ThrowsAny<Exception>(() => json.FromJson<Item>(Utf8(twice)));

        // A mark alone reads as nothing does.
        Assert.Equal(Outcome(() => json.FromJson<Item>("")), Outcome(() => json.FromJson<Item>("\uFEFF")));
        // Only the agreement of the two reads is fixed, not whether an empty input gives null or
        // throws.
        Assert.Equal(Outcome(() => json.FromJson<Item>(ReadOnlyMemory<byte>.Empty)), Outcome(() => json.FromJson<Item>(Utf8("\uFEFF"))));
    }

    private static ReadOnlyMemory<byte> Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Turns a read into a text that can be compared: the record's type, "none" for null, or the
    /// name of the exception's type.
    /// </summary>
    private static string Outcome(Func<Item?> read)
    {
        try
        {
            return read() is { } item ? "record " + item.Type : "none";
        }
        catch (Exception e)
        {
            return e.GetType().Name;
        }
    }

    /// <summary>
    /// The last row passes a number with no matching algorithm and expects the MD5 digest, so an
    /// unknown type falls back to MD5 and does not throw. The input is plain ASCII, which lets the
    /// default encoding and UTF-8 give the same digest.
    /// </summary>
    [Theory]
    [InlineData(HashAlgorithmType.MD5, "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData(HashAlgorithmType.SHA1, "a9993e364706816aba3e25717850c26c9cd0d89d")]
    [InlineData(HashAlgorithmType.SHA256, "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData((HashAlgorithmType)7, "900150983cd24fb0d6963f7d28e17f72")]
    public void Digests_are_lower_case_hex(HashAlgorithmType type, string hex)
    {
        Assert.Equal(hex, HashUtils.GetHashUtf8Encoding("abc", type));
        Assert.Equal(hex, HashUtils.GetHashDefaultEncoding("abc", type));
    }

    [Fact]
    public void Longer_digests_and_utf16_text_have_their_lengths()
    {
        // SHA-384 gives 48 bytes and SHA-512 gives 64, with two hex digits for each byte.
        Assert.Equal(96, HashUtils.GetHashUtf8Encoding("abc", HashAlgorithmType.SHA384).Length);
        Assert.Equal(128, HashUtils.GetHashUnicodeEncoding("abc", HashAlgorithmType.SHA512).Length);
        // In UTF-16 "abc" is six bytes instead of three, so the digests differ.
        Assert.NotEqual(HashUtils.GetHashUtf8Encoding("abc", HashAlgorithmType.MD5), HashUtils.GetHashUnicodeEncoding("abc", HashAlgorithmType.MD5));
    }

    /// <summary>
    /// A space follows each full group of four bytes, even the last: eight bytes end in a space,
    /// while five bytes end in "04" without one.
    /// </summary>
    [Theory]
    [InlineData(8, true, false, "0001020304050607")]
    [InlineData(8, false, true, "00010203 04050607 ")]
    [InlineData(5, false, true, "00010203 04")]
    public void Hex_text_groups_four_bytes_when_asked(int count, bool lower, bool spaces, string text)
    {
        byte[] bytes = Enumerable.Range(0, count).Select(i => (byte)i).ToArray();
        Assert.Equal(text, HashUtils.HashToString(bytes, lower, spaces));
    }

    [Fact]
    public void Files_compare_by_digest_and_missing_folders_give_none()
    {
        File.WriteAllText(Path.Combine(_folder, "a"), "same");
        File.WriteAllText(Path.Combine(_folder, "b"), "same");
        File.WriteAllText(Path.Combine(_folder, "c"), "other");

        Assert.True(HashUtils.CompareFilesByHash(_folder, "a", "b", HashAlgorithmType.SHA1));
        Assert.False(HashUtils.CompareFilesByHash(_folder, "a", "c", HashAlgorithmType.SHA1));
        // A missing file makes the comparison false, not an error.
        Assert.False(HashUtils.CompareFilesByHash(_folder, "a", "none", HashAlgorithmType.SHA1));
        // This count has to come before the "empty" folder is created inside the same directory
        // below.
        Assert.Equal(3, HashUtils.GetHashAllFilesInDirectory(_folder, HashAlgorithmType.MD5)!.Count);
        // A missing folder gives null, while an existing folder without files gives an empty
        // collection.
        Assert.Null(HashUtils.GetHashAllFilesInDirectory(Path.Combine(_folder, "none"), HashAlgorithmType.MD5));
        Assert.Empty(HashUtils.GetHashAllFilesInDirectory(Directory.CreateDirectory(Path.Combine(_folder, "empty")).FullName, HashAlgorithmType.MD5)!);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5000)]
    public void Gzip_gives_back_what_it_was_given(int length)
    {
        byte[] bytes = Enumerable.Range(0, length).Select(i => (byte)(i * 7)).ToArray();
        var gzip = new GZipCompressDataProvider();
        byte[]? back = gzip.Decompress(gzip.Compress(bytes));
        // Zero bytes do not survive the trip as an empty array: they come back as null.
        Assert.Equal(length == 0 ? null : bytes, back);
    }

    [Fact]
    public void Gzip_of_none_is_none_and_of_garbage_an_error()
    {
        Assert.Null(GZipUtils.Compress(null));
        Assert.Null(GZipUtils.DecompressFile([]));
        // Ten bytes that do not begin with a gzip header are an error, unlike the empty input
        // above.
        Assert.Throws<InvalidDataException>(() => GZipUtils.DecompressFile([1, 2, 3, 4, 5, 6, 7, 8, 9, 10]));
    }

    // Gzip members one after another read as one stream: 48 copies of a 64 MB run of zeros is 3 GB.
    private static byte[] Bomb(int members)
    {
        // One run is packed once and its bytes repeated, so building the input needs only the 64
        // MB of a single run.
        byte[] member = GZipUtils.Compress(new byte[64 * 1024 * 1024])!;
        return [.. Enumerable.Repeat(member, members).SelectMany(m => m)];
    }

    // 4 MB of zeros packs into a few kilobytes; unpacked under a limit of 1 MB it is refused having made nothing.
    [Fact]
    public void Gzip_past_its_limit_is_refused_before_it_costs_that_memory()
    {
        byte[] packed = GZipUtils.Compress(new byte[4_000_000])!;

        // Measured after packing, so the 4 MB source array and the packed bytes do not count
        // against the 256 KB allowed.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => GZipUtils.DecompressFile(packed, 1_000_000));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 256 * 1024, $"{allocated} bytes allocated");
        // The limit is inclusive: output of exactly 4,000,000 bytes passes under a limit of
        // 4,000,000.
        Assert.Equal(4_000_000, GZipUtils.DecompressFile(packed, 4_000_000)!.Length);
    }

    [Fact]
    public void Gzip_output_over_the_cap_is_an_error()
    {
        // Without a limit argument MaxOutputBytes applies, again inclusive: exactly that many
        // bytes unpack, and one more throws.
        byte[] atCap = GZipUtils.Compress(new byte[GZipUtils.MaxOutputBytes])!;
        Assert.Equal(GZipUtils.MaxOutputBytes, GZipUtils.DecompressFile(atCap)!.Length);
        Assert.Throws<InvalidDataException>(() => GZipUtils.DecompressFile(GZipUtils.Compress(new byte[GZipUtils.MaxOutputBytes + 1])));
    }

    [Fact]
    public void A_gzip_bomb_in_the_compressed_store_reads_as_the_default()
    {
        File.WriteAllBytes(Path.Combine(_folder, "bomb"), Bomb(48));
        var store = new CompressedBinaryFileDataProvider(_folder);

        // The store answers with the caller's default where GZipUtils itself would throw, so an
        // oversized file looks to the caller like a missing value.
        Assert.Equal("default", store.GetValue("bomb", "default"));
    }

    [Fact]
    public void The_binary_serializer_passes_texts_and_byte_arrays_through()
    {
        var serializer = new BinarySerializer();
        // A text is written as its bare UTF-8 bytes, three for "añ", with no object graph around
        // it.
        Assert.Equal(Encoding.UTF8.GetBytes("añ"), serializer.Serialize("añ"));
        Assert.Equal("añ", serializer.Deserialize(Encoding.UTF8.GetBytes("añ"), ""));
        Assert.Equal(new byte[] { 9 }, serializer.Deserialize(new byte[] { 9 }, (byte[]?)null));
        // Byte arrays pass through on reading only. Written, they come out as something other than
        // their own bytes, so the two directions are not symmetrical.
        Assert.NotEqual(new byte[] { 9 }, serializer.Serialize(new byte[] { 9 }));
        // Null cannot be written, but null input reads as the given default.
        Assert.Throws<ArgumentException>(() => serializer.Serialize<string?>(null));
        Assert.Equal(5, serializer.Deserialize<int>(null, 5));
    }
}
