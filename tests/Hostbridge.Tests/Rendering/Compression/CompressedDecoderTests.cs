namespace Hostbridge.Tests.Rendering.Compression;

public sealed class CompressedDecoderTests
{
    // One red picture of each format whose decoder stands apart, small enough to read in one look: a PVRTC word of
    // colours A and B both red (four of them, the least a picture holds), a BC7 block of mode 5 with both ends red,
    // and an ASTC void extent of red.
    public static TheoryData<CompressedFormat, int, byte[]> RedPictures => new()
    {
        { CompressedFormat.Pvrtc4Rgba, 8, [.. Enumerable.Repeat<byte[]>([0, 0, 0, 0, 0x00, 0xFC, 0x00, 0xFC], 4).SelectMany(w => w)] },
        { CompressedFormat.Pvrtc2Rgb, 16, [.. Enumerable.Repeat<byte[]>([0, 0, 0, 0, 0x00, 0xFC, 0x00, 0xFC], 8).SelectMany(w => w)] },
        { CompressedFormat.Bc7, 4, [0x20, 0xFF, 0x3F, 0x00, 0x00, 0x00, 0xFC, 0xFF, 0x03, 0, 0, 0, 0, 0, 0, 0] },
        { CompressedFormat.Astc4x4, 4, RedVoidExtent },
        { CompressedFormat.Astc5x5, 5, RedVoidExtent },
        { CompressedFormat.Astc10x10, 10, RedVoidExtent },
    };

    [Theory]
    [MemberData(nameof(RedPictures))]
    public void Each_format_goes_to_its_own_decoder(CompressedFormat format, int side, byte[] data)
    {
        Assert.True(CompressedDecoder.CanDecode(format));

        byte[] pixels = CompressedDecoder.Decode(format, data, side, side)!;

        Assert.Equal(side * side * 4, pixels.Length);
        Assert.All(pixels.Chunk(4), p => Assert.Equal([255, 0, 0, 255], p));
    }

    // Data cut short (one byte, or none) is refused, not read past its end, whatever the format.
    [Theory]
    [MemberData(nameof(EveryFormat))]
    public void Data_shorter_than_its_picture_is_refused(CompressedFormat format)
    {
        const int side = 16;
        int size = (int)CompressedFormats.LevelSize(format, side, side);

        Assert.Null(CompressedDecoder.Decode(format, new byte[size - 1], side, side));
        Assert.Null(CompressedDecoder.Decode(format, [], side, side));
        Assert.NotNull(CompressedDecoder.Decode(format, new byte[size], side, side));
    }

    [Fact]
    public void A_format_it_does_not_know_is_refused()
    {
        Assert.False(CompressedDecoder.CanDecode((CompressedFormat)99));
        Assert.Null(CompressedDecoder.Decode((CompressedFormat)99, new byte[1024], 4, 4));
    }

    public static TheoryData<CompressedFormat> EveryFormat => [.. Enum.GetValues<CompressedFormat>()];

    private static byte[] RedVoidExtent => [0xFC, 0xFD, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0, 0xFF, 0xFF];
}
