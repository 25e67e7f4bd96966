/*
 * Tests reading and writing pictures through Texture2D. Files come either from the encoder, for
 * round trips, or from PngFiles, for formats and damage the encoder does not produce. LoadImage
 * decodes before it returns and reports failure at once, while LoadImageWhenDrawn reads only the
 * header and leaves the data to the first read of the pixels or to DecodeAhead. Several tests
 * therefore compare the two paths, and the shared Broken cases run through both. The engine is
 * needed for its log, where late failures appear, and for its replaceable image decoder.
 */
using Hostbridge.Imaging;

namespace Hostbridge.Tests.Imaging;

public sealed class ImageConversionTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void APictureSurvivesEncodingAndDecodingWithItsRowsInPlace()
    {
        // Unequal sides and a different colour for each pixel expose swapped dimensions and
        // flipped rows or columns. The largest values are 4 * 50 = 200 and 2 * 100 = 200, so no
        // byte wraps.
        var source = new Texture2D(5, 3);
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 5; x++)
            {
                source.SetPixel(x, y, new ByteColor((byte)(x * 50), (byte)(y * 100), 7, (byte)(255 - x)));
            }
        }

        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(source.EncodeToPNG()));

        Assert.Equal((5, 3), (loaded.width, loaded.height));
        Assert.Equal(source.RawPixels.ToArray(), loaded.RawPixels.ToArray());
    }

    [Theory]
    [InlineData(System.IO.Compression.CompressionLevel.Optimal)]
    [InlineData(System.IO.Compression.CompressionLevel.Fastest)]
    public void AWrittenFileCarriesTheStandardChunkChecksums(System.IO.Compression.CompressionLevel level)
    {
        var source = new Texture2D(1, 1);
        source.SetPixel(0, 0, new ByteColor(1, 2, 3, 4));

        // The signature takes 8 bytes, then the header chunk has 4 for its length, 4 for its type
        // and 13 for its body. Its checksum thus starts at 8 + 4 + 4 + 13 = 29.
        byte[] file = PngEncoder.Encode(source, level);

        // The header of any 1×1 8-bit RGBA file and the closing chunk have these well-known checksums.
        Assert.Equal(new byte[] { 0x1F, 0x15, 0xC4, 0x89 }, file[29..33]);
        Assert.Equal(new byte[] { 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82 }, file[^8..]);
        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(file));
        Assert.Equal(source.RawPixels.ToArray(), loaded.RawPixels.ToArray());
    }

    [Fact]
    public void APictureLoadedWhenDrawnHasItsSizeAtOnceAndTheSamePixelsWhenRead()
    {
        var source = new Texture2D(4, 3);
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                source.SetPixel(x, y, new ByteColor((byte)(x * 60), (byte)(y * 90), 11, (byte)(200 + x)));
            }
        }

        byte[] file = source.EncodeToPNG();
        var eager = new Texture2D(1, 1);
        var lazy = new Texture2D(1, 1);
        Assert.True(eager.LoadImage(file));
        // Taken before loading, because the revision has to rise with the load itself, before any
        // pixels are read; whatever caches the texture by revision would otherwise keep the old
        // picture.
        int revision = lazy.Revision;

        Assert.True(lazy.LoadImageWhenDrawn(file));

        Assert.Equal((4, 3), (lazy.width, lazy.height));
        Assert.True(lazy.Revision > revision);
        Assert.Equal(eager.RawPixels.ToArray(), lazy.RawPixels.ToArray());
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void BrokenBytesLoadedWhenDrawnLeaveTheTextureAloneOrDrawClear(byte[] file)
    {
        var texture = new Texture2D(3, 2);
        texture.SetPixel(0, 0, Color.red);

        // Two outcomes are allowed. A header that cannot be used is refused here and must leave
        // size and pixels untouched; damage further on is only found when the data is decoded.
        if (!texture.LoadImageWhenDrawn(file))
        {
            Assert.Equal((3, 2), (texture.width, texture.height));
            Assert.Equal((ByteColor)Color.red, texture.GetPixel32(0, 0));
            return;
        }

        // The header read, so the data only fails when the picture is first drawn.
        Assert.Equal(texture.width * texture.height * 4, texture.RawPixels.Length);
        Assert.All(texture.RawPixels.ToArray(), b => Assert.Equal(0, b));
        Assert.Contains(_engine.Logs, l => l.Type == LogType.Warning && l.Message.Contains("does not decode", StringComparison.Ordinal));
    }

    // Decoding ahead on a worker, finished before the first read or not, gives the pixels and the failure path of
    // decoding at the first read; the warning for data that does not decode comes from the reading thread.
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void APictureDecodedAheadReadsAsOneDecodedWhenDrawn(bool broken, bool waitForTheWorker)
    {
        var source = new Texture2D(3, 2);
        source.SetPixel(2, 1, new ByteColor(9, 8, 7, 6));
        // Filter 9 does not exist, but it stands in the compressed data and not in the header. The
        // load below therefore succeeds for the broken file too, and the failure comes later.
        byte[] file = broken ? PngFiles.Make(1, 1, 6, 8, [[1, 2, 3, 4]], filter: 9) : source.EncodeToPNG();
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImageWhenDrawn(file));

        texture.DecodeAhead();
        // Without the wait, the read below may overtake the worker or meet it halfway; the result
        // must be the same.
        if (waitForTheWorker)
        {
            Assert.True(SpinWait.SpinUntil(() => texture.PixelsDecoded, TimeSpan.FromSeconds(30)));
        }

        byte[] expected = broken ? new byte[texture.width * texture.height * 4] : source.RawPixels.ToArray();
        // Reading comes before the log check, since the warning is given by the reading thread and
        // not by the worker.
        Assert.Equal(expected, texture.RawPixels.ToArray());
        Assert.Equal(broken, _engine.Logs.Any(l => l.Type == LogType.Warning && l.Message.Contains("does not decode", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryRowFilterIsUndone(int filter)
    {
        // The values make the filters wrap. With filter 1, the second pixel's alpha is stored as
        // 128 - 255 = -127, which is 129 as a byte; the decoder must add 255 and keep the low
        // byte, 128.
        byte[][] rows = [[10, 20, 30, 255, 200, 100, 50, 128], [1, 2, 3, 4, 250, 251, 252, 253]];
        byte[] file = PngFiles.Make(2, 2, 6, 8, rows, filter);

        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(file));

        // The top row of the file is the texture's upper row.
        Assert.Equal(new ByteColor(10, 20, 30, 255), texture.GetPixel32(0, 1));
        // The last pixel of the lower row has neighbours to the left, above and diagonally, so it
        // depends on whichever of them the filter uses.
        Assert.Equal(new ByteColor(250, 251, 252, 253), texture.GetPixel32(1, 0));
    }

    /// <summary>
    /// Palette entry 0 is black and entry 1 is red, three bytes each.
    /// </summary>
    private static readonly byte[] RedAndBlack = [0, 0, 0, 255, 0, 0];

    /// <summary>
    /// Each case gives a file, the column to look at and the colour expected there. Samples below 8
    /// bits are packed from the high bits down: 0b0001_0000 at 2 bits holds the indices 0, 1, 0, 0,
    /// so column 1 is red. Samples of 16 bits keep their high byte, 0x1234 becoming 0x12.
    /// Transparency names one clear colour for grey and RGB files, but lists an alpha for each
    /// entry of a palette.
    /// </summary>
    public static TheoryData<byte[], int, ByteColor> ColourTypes => new()
    {
        { PngFiles.Make(1, 1, 0, 8, [[77]]), 0, new ByteColor(77, 77, 77, 255) },
        { PngFiles.Make(8, 1, 0, 1, [[0b0100_0000]]), 1, new ByteColor(255, 255, 255, 255) },
        { PngFiles.Make(1, 1, 0, 16, [[0x12, 0x34]], transparency: [0x12, 0x34]), 0, new ByteColor(0x12, 0x12, 0x12, 0) },
        { PngFiles.Make(1, 1, 2, 16, [[1, 0, 2, 0, 3, 0]]), 0, new ByteColor(1, 2, 3, 255) },
        { PngFiles.Make(1, 1, 2, 8, [[9, 8, 7]], transparency: [0, 9, 0, 8, 0, 7]), 0, new ByteColor(9, 8, 7, 0) },
        { PngFiles.Make(1, 1, 4, 8, [[60, 90]]), 0, new ByteColor(60, 60, 60, 90) },
        { PngFiles.Make(4, 1, 3, 2, [[0b0001_0000]], palette: RedAndBlack), 1, new ByteColor(255, 0, 0, 255) },
        { PngFiles.Make(4, 1, 3, 2, [[0b0001_0000]], palette: RedAndBlack, transparency: [255, 40]), 1, new ByteColor(255, 0, 0, 40) },
        { PngFiles.Make(4, 1, 3, 2, [[0b0001_0000]], palette: RedAndBlack, transparency: [255, 40]), 0, new ByteColor(0, 0, 0, 255) },
    };

    [Theory]
    [MemberData(nameof(ColourTypes))]
    public void EachColourTypeAndDepthIsRead(byte[] file, int x, ByteColor expected)
    {
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(file));

        Assert.Equal(expected, texture.GetPixel32(x, 0));
    }

    /// <summary>
    /// Covers failures at different depths: no signature, a file cut at byte 40 just after its 33
    /// bytes of signature and header, damaged or short data, a palette that is missing or too small
    /// for index 5, an unknown filter, interlacing, a depth not allowed for its colour type, and an
    /// oversized picture. A new case must fail in LoadImage, and in LoadImageWhenDrawn either be
    /// refused or decode to clear pixels with a warning.
    /// </summary>
    public static TheoryData<byte[]> Broken => new()
    {
        Array.Empty<byte>(),
        "not a picture"u8.ToArray(),
        PngFiles.Make(2, 2, 6, 8, [[1, 2, 3, 4, 5, 6, 7, 8], [1, 2, 3, 4, 5, 6, 7, 8]])[..40],
        PngFiles.Make(1, 1, 6, 8, [[1, 2, 3, 4]], spoilPixels: d => [.. d[..2], 0xFF, 0xFF, .. d[4..]]),
        PngFiles.Make(2, 1, 6, 8, [[1, 2, 3, 4]]),
        PngFiles.Make(1, 1, 3, 8, [[5]], palette: [0, 0, 0]),
        PngFiles.Make(1, 1, 3, 8, [[0]]),
        PngFiles.Make(1, 1, 6, 8, [[1, 2, 3, 4]], filter: 9),
        PngFiles.Make(1, 1, 6, 8, [[1, 2, 3, 4]], interlace: 1),
        PngFiles.Make(1, 1, 2, 4, [[1, 2]]),
        PngFiles.Make(100_000, 100_000, 6, 8, [[1, 2, 3, 4]]),
        // A zlib stream that asks for a preset dictionary.
        PngFiles.Make(1, 1, 6, 8, [[1, 2, 3, 4]], spoilPixels: d => [0x78, 0xBB, 0, 0, 0, 1, .. d[2..]]),
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void BytesThatAreNotAReadablePictureLeaveTheTextureAlone(byte[] file)
    {
        var texture = new Texture2D(3, 2);
        texture.SetPixel(0, 0, Color.red);

        // Here even damage deep in the data must be known before the call returns, and nothing may
        // be written to the texture until decoding has succeeded.
        Assert.False(texture.LoadImage(file));

        Assert.Equal((3, 2), (texture.width, texture.height));
        Assert.Equal((ByteColor)Color.red, texture.GetPixel32(0, 0));
    }

    // The header claims the largest picture read; the data holds one row. The pixel buffer must grow with
    // the data, not be taken whole from the header.
    [Fact]
    public void AHeaderOnlyPictureIsRefusedWithoutAllocatingItsDeclaredSize()
    {
        // The declared size needs 8192 * 8192 * 4 = 268,435,456 bytes, while the one row supplied
        // has 32,768. The limit of 100,000,000 below lies between them.
        byte[] file = PngFiles.Make(8192, 8192, 6, 8, [new byte[8192 * 4]]);
        var texture = new Texture2D(3, 2);

        // Counts this thread only, so tests running alongside do not disturb it. The file and the
        // texture are made beforehand and stay out of the count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.False(texture.LoadImage(file));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 100_000_000, $"{allocated} bytes allocated");
    }

    [Fact]
    public void JpegGoesToTheBackendsDecoderWhenThereIsOne()
    {
        byte[] jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 0, 0x10];
        var texture = new Texture2D(1, 1);
        // The headless engine starts without a decoder for this format, so the bytes are refused
        // until one is set.
        Assert.False(texture.LoadImage(jpeg));

        HostServices.For(_engine.Engine).ImageDecoder = new OnePixelDecoder();

        Assert.True(texture.LoadImage(jpeg));
        Assert.Equal((1, 2), (texture.width, texture.height));
        // The decoder delivers its rows from the top, so its first pixel lands in the upper row of
        // the texture, y = 1.
        Assert.Equal(new ByteColor(1, 2, 3, 4), texture.GetPixel32(0, 1));
    }

    private sealed class OnePixelDecoder : IImageDecoder
    {
        public bool TryDecode(ReadOnlySpan<byte> encoded, out int width, out int height, out byte[] rgbaTopDown)
        {
            (width, height, rgbaTopDown) = (1, 2, [1, 2, 3, 4, 0, 0, 0, 0]);
            return encoded[0] == 0xFF;
        }
    }
}
