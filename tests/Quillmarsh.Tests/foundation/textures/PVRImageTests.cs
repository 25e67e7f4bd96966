/*
 * Tests how PVRImage parses a PVR file and hands its data to a PVRTexture. Pvr builds a file in
 * memory, PVRImage reads the header, and loading passes the compressed data on as it is; pixels
 * are decoded only when GetPixel32 asks for them. The tests therefore treat loading and decoding
 * apart: a picture may load and still not decode. The others cover unsupported formats, wrong
 * sizes, swapped byte order, short input and random damage.
 */
using System.Buffers.Binary;
using CsCheck;
using Hostbridge;
using Puzzles;
using Xunit;

namespace Quillmarsh.Tests.Foundation.Textures;

public sealed class PVRImageTests
{
    // The channel-named 8-bit RGBA code of the format, which is not in the table.
    private const ulong Rgba8888 = 0x08080808_61626772;

    /// <summary>
    /// Each row ties the code in the file to the format the texture reports and the compression its
    /// data is kept in.
    /// </summary>
    public static TheoryData<PixelFormat, PVRTextureFormat, CompressedFormat> Table => new()
    {
        { PixelFormat.PVRTC_2bpp_RGB, PVRTextureFormat.PVRTC_RGB2, CompressedFormat.Pvrtc2Rgb },
        { PixelFormat.PVRTC_2bpp_RGBA, PVRTextureFormat.PVRTC_RGBA2, CompressedFormat.Pvrtc2Rgba },
        { PixelFormat.PVRTC_4bpp_RGB, PVRTextureFormat.PVRTC_RGB4, CompressedFormat.Pvrtc4Rgb },
        { PixelFormat.PVRTC_4bpp_RGBA, PVRTextureFormat.PVRTC_RGBA4, CompressedFormat.Pvrtc4Rgba },
        { PixelFormat.ETC1, PVRTextureFormat.ETC_RGB4, CompressedFormat.Etc1Rgb },
        { PixelFormat.DXT1, PVRTextureFormat.DXT1, CompressedFormat.Bc1 },
        { PixelFormat.DXT5, PVRTextureFormat.DXT5, CompressedFormat.Bc3 },
        { PixelFormat.BC4, PVRTextureFormat.BC4, CompressedFormat.Bc4 },
        { PixelFormat.BC5, PVRTextureFormat.BC5, CompressedFormat.Bc5 },
        { PixelFormat.BC7, PVRTextureFormat.BC7, CompressedFormat.Bc7 },
        { PixelFormat.YUY2, PVRTextureFormat.YUY2, CompressedFormat.Yuy2 },
        { PixelFormat.ETC2_RGB, PVRTextureFormat.ETC2_RGB, CompressedFormat.Etc2Rgb },
        { PixelFormat.ETC2_RGBA, PVRTextureFormat.ETC2_RGBA8, CompressedFormat.Etc2Rgba8 },
        { PixelFormat.ETC2_RGB_A1, PVRTextureFormat.ETC2_RGBA1, CompressedFormat.Etc2RgbA1 },
        { PixelFormat.ASTC_4x4, PVRTextureFormat.ASTC_4x4, CompressedFormat.Astc4x4 },
        { PixelFormat.ASTC_5x5, PVRTextureFormat.ASTC_5x5, CompressedFormat.Astc5x5 },
        { PixelFormat.ASTC_6x6, PVRTextureFormat.ASTC_6x6, CompressedFormat.Astc6x6 },
        { PixelFormat.ASTC_8x8, PVRTextureFormat.ASTC_8x8, CompressedFormat.Astc8x8 },
        { PixelFormat.ASTC_10x10, PVRTextureFormat.ASTC_10x10, CompressedFormat.Astc10x10 },
        { PixelFormat.ASTC_12x12, PVRTextureFormat.ASTC_12x12, CompressedFormat.Astc12x12 },
    };

    // Every format of the table loads, its data handed to the texture as it is, after the metadata.
    [Theory]
    [MemberData(nameof(Table))]
    public void Every_format_of_the_table_hands_its_data_to_the_texture_undecoded(PixelFormat code, PVRTextureFormat format, CompressedFormat compressed)
    {
        // LevelSize gives the exact byte count of one 24 by 24 level, which loading insists on.
        // The side is no power of two, so the PVRTC rows would not decode, but they load all the
        // same.
        byte[] data = Pattern((int)CompressedFormats.LevelSize(compressed, 24, 24));
        var image = new PVRImage(Pvr((ulong)code, 24, 24, [9, 9, 9], data));

        PVRTexture texture = image.LoadIntoTexture();

        // The 52-byte header and 3 bytes of metadata put the texture data at 55.
        Assert.Equal(55, image.TextureDataOffset);
        Assert.Equal(new byte[] { 9, 9, 9 }, image.GetMetaData());
        Assert.True(image.IsValidTextureFormat());
        Assert.Equal((format, compressed, 24, 24, true), (texture.format, texture.Compression, texture.width, texture.height, texture.bilinear));
        Assert.Equal(data, texture.CompressedData.ToArray());
        // The pointer route must give the texture the same bytes as the ordinary one.
        Assert.Equal(data, image.LoadIntoTextureUsingIntPtr().CompressedData.ToArray());
    }

    [Fact]
    public void A_dxt1_block_decodes_its_two_end_colours_when_its_pixels_are_read()
    {
        // Red and blue end points; the first row uses index 0, the rest index 1.
        byte[] block = [0x00, 0xF8, 0x1F, 0x00, 0x00, 0x55, 0x55, 0x55];
        PVRTexture texture = new PVRImage(Pvr((ulong)PixelFormat.DXT1, 4, 4, [], block)).LoadIntoTexture();

        // The block's first index byte covers row 0, so y counts rows in the order they are
        // stored.
        Assert.Equal(new ByteColor(255, 0, 0, 255), texture.GetPixel32(3, 0));
        Assert.Equal(new ByteColor(0, 0, 255, 255), texture.GetPixel32(0, 3));
    }

    // An ETC1 block of individual colours: the left half's base 8 and the right half's 2 (times 17) in red,
    // moved by the first table's +2, or its -8 for the pixel whose index has both bits set.
    [Fact]
    public void An_etc_block_decodes_its_half_blocks_and_an_eac_block_its_alpha()
    {
        byte[] colour = [0x82, 0x00, 0x00, 0x00, 0x00, 0x01, 0x00, 0x01];
        PVRTexture etc = new PVRImage(Pvr((ulong)PixelFormat.ETC1, 4, 4, [], colour)).LoadIntoTexture();
        // Pixel 0 has both index bits set. Red is 8 * 17 = 136, less 8; green and blue would be -8
        // and are clamped to 0.
        Assert.Equal(new ByteColor(136 - 8, 0, 0, 255), etc.GetPixel32(0, 0));
        Assert.Equal(new ByteColor(138, 2, 2, 255), etc.GetPixel32(1, 0));
        // The right half starts from 2 * 17 = 34, and the +2 applies to all three channels: 36, 2,
        // 2.
        Assert.Equal(new ByteColor(36, 2, 2, 255), etc.GetPixel32(3, 3));

        // Alpha: base 100, multiplier 2, table 0; every index 4 (+2 times 2).
        byte[] alpha = [100, 0x20, 0x92, 0x49, 0x24, 0x92, 0x49, 0x24];
        // The eight alpha bytes come before the eight colour bytes. Alpha is 100 + 2 * 2 = 104,
        // and the colour is the same as in the ETC1 picture.
        PVRTexture eac = new PVRImage(Pvr((ulong)PixelFormat.ETC2_RGBA, 4, 4, [], [.. alpha, .. colour])).LoadIntoTexture();
        Assert.Equal(new ByteColor(36, 2, 2, 104), eac.GetPixel32(3, 3));
    }

    [Fact]
    public void Yuy2_pairs_decode_to_their_two_pixels()
    {
        // The bytes are the first pixel's luma, a shared chroma value, the second pixel's luma and
        // the other chroma value. Luma runs from 16 for black to 235 for white, and 128 is neutral
        // chroma, so the pair is white then black.
        byte[] pair = [235, 128, 16, 128];
        PVRTexture texture = new PVRImage(Pvr((ulong)PixelFormat.YUY2, 2, 1, [], pair)).LoadIntoTexture();

        Assert.Equal(new ByteColor(255, 255, 255, 255), texture.GetPixel32(0, 0));
        Assert.Equal(new ByteColor(0, 0, 0, 255), texture.GetPixel32(1, 0));
    }

    // PVRTC, BC7 and ASTC pixels, read where no GPU draws them: a PVRTC word whose colours A and B are both red, a
    // BC7 block of mode 5 whose two ends are red, an ASTC block of one colour (a void extent of red).
    public static TheoryData<PixelFormat, int, byte[]> RedPictures => new()
    {
        { PixelFormat.PVRTC_4bpp_RGBA, 8, [.. Enumerable.Repeat<byte[]>([0, 0, 0, 0, 0x00, 0xFC, 0x00, 0xFC], 4).SelectMany(w => w)] },
        { PixelFormat.BC7, 4, [0x20, 0xFF, 0x3F, 0x00, 0x00, 0x00, 0xFC, 0xFF, 0x03, 0, 0, 0, 0, 0, 0, 0] },
        { PixelFormat.ASTC_12x12, 12, [0xFC, 0xFD, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0, 0xFF, 0xFF] },
    };

    [Theory]
    [MemberData(nameof(RedPictures))]
    public void Pictures_of_the_formats_the_gpu_may_lack_decode_when_read(PixelFormat code, int side, byte[] data)
    {
        // The side is chosen so that the data is one complete picture: 8 by 8 pixels at 4 bits
        // take 32 bytes, and the BC7 and ASTC pictures are a single 16-byte block each.
        PVRTexture texture = new PVRImage(Pvr((ulong)code, side, side, [], data)).LoadIntoTexture();

        Assert.Equal(new ByteColor(255, 0, 0, 255), texture.GetPixel32(side / 2, side / 2));
    }

    // Data the engine cannot decode still loads (a GPU that takes it draws it); read, it is clear. PVRTC codes only
    // sides that are powers of two.
    [Fact]
    public void A_picture_that_cannot_be_decoded_loads_and_reads_as_clear_pixels()
    {
        // 12 * 12 pixels at 4 bits are 72 bytes, so the size check passes and only the side of 12
        // stops the decoding.
        PVRTexture texture = new PVRImage(Pvr((ulong)PixelFormat.PVRTC_4bpp_RGBA, 12, 12, [], Pattern(72))).LoadIntoTexture();

        Assert.Equal(CompressedFormat.Pvrtc4Rgba, texture.Compression);
        Assert.Equal(new ByteColor(0, 0, 0, 0), texture.GetPixel32(6, 6));
    }

    /// <summary>
    /// Zero in the header's colour space field means linear and one means sRGB.
    /// </summary>
    [Theory]
    [InlineData(0u, true)]
    [InlineData(1u, false)]
    public void The_colour_space_chooses_linear_or_srgb(uint colourSpace, bool linear)
    {
        byte[] file = Pvr((ulong)PixelFormat.DXT1, 4, 4, [], new byte[8], colourSpace);
        Assert.Equal(linear, new PVRImage(file).LoadIntoTexture().isLinear);
    }

    /// <summary>
    /// The message prints the code as an enum value: by name where it has one, as for 9, and
    /// otherwise as a number. The last code is cut to its low 32 bits first, 0x61626772, which is
    /// 1633838962 in decimal.
    /// </summary>
    [Theory]
    [InlineData(9ul, "Unsupported PixelFormat! DXT3")]
    [InlineData(99ul, "Unsupported PixelFormat! 99")]
    [InlineData(Rgba8888, "Unsupported PixelFormat! 1633838962")]
    public void Formats_outside_the_table_fail_as_unsupported(ulong format, string message)
    {
        var image = new PVRImage(Pvr(format, 4, 4, [], new byte[64]));
        var e = Assert.Throws<NotSupportedException>(() => image.LoadIntoTexture());
        Assert.Equal(message, e.Message);
        Assert.False(image.IsValidTextureFormat());
    }

    // Only the low 32 bits of the format code are read.
    [Fact]
    public void A_format_code_is_read_from_its_low_32_bits()
    {
        // The low half is 7, the code of DXT1; the 1 in the high half has no effect.
        var image = new PVRImage(Pvr(0x00000001_00000007ul, 4, 4, [], new byte[8]));

        Assert.Equal(PVRTextureFormat.DXT1, image.LoadIntoTexture().format);
    }

    // The data holds every mipmap level; data of another size is the engine's to refuse.
    [Theory]
    [InlineData(1, 32, true)]
    [InlineData(2, 40, true)]
    [InlineData(2, 32, false)]
    [InlineData(1, 31, false)]
    public void Texture_data_must_be_the_size_of_its_format_size_and_levels(int levels, int bytes, bool loads)
    {
        // A DXT1 block covers 4 by 4 pixels in 8 bytes. The 8 by 8 level needs four blocks, 32
        // bytes, and the 4 by 4 level below it one more, which makes 40 for two levels.
        byte[] file = Pvr((ulong)PixelFormat.DXT1, 8, 8, [], new byte[bytes]);
        // Pvr writes a level count of 1 at offset 44, so it is replaced here before the image is
        // parsed.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(44), (uint)levels);
        var image = new PVRImage(file);

        // The same mismatch is reported in two ways: TryLoadIntoTexture returns false, while
        // LoadIntoTexture throws.
        Assert.Equal(loads, image.TryLoadIntoTexture(out _, out _));
        if (!loads)
        {
            Assert.Throws<ArgumentException>(() => image.LoadIntoTexture());
        }
    }

    [Fact]
    public void A_byte_swapped_file_is_valid_but_read_little_endian()
    {
        byte[] file = Pvr((ulong)PixelFormat.DXT1, 1, 1, [], new byte[8]);
        // Only the version is swapped; the other fields stay little-endian. The reversed version
        // is still accepted, but the width must read as 1, where a big-endian read would give
        // 16777216.
        BinaryPrimitives.WriteUInt32BigEndian(file, PVRImage.PVRVersion);
        var image = new PVRImage(file);
        Assert.True(image.IsValid);
        Assert.False(image.EndianMatch);
        Assert.Equal(1, image.Width);
        Assert.Equal(PVRTextureFormat.DXT1, image.LoadIntoTexture().format);
    }

    /// <summary>
    /// 51 is one byte short of the 52-byte header.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(51)]
    public void Input_shorter_than_the_header_fails_to_load(int length)
    {
        var image = new PVRImage(new byte[length]);
        Assert.False(image.IsValid);
        Assert.False(image.TryLoadIntoTexture(out _, out _));
    }

    [Fact]
    public void Any_bytes_load_or_fail_cleanly()
    {
        // Two DXT5 blocks of 16 bytes cover 8 by 4 pixels, so the undamaged file loads and the
        // damaged ones start from valid input.
        byte[] good = Pvr((ulong)PixelFormat.DXT5, 8, 4, [1, 2], new byte[32]);
        DamagedBytes.Of(good, 30, 120).Sample(bytes =>
        {
            var image = new PVRImage(bytes);
            // Failing to load is an accepted result, an exception is not; whatever does load must
            // have the width that the header states.
            if (image.TryLoadIntoTexture(out PVRTexture? texture, out _))
            {
                Assert.Equal(image.Width, texture!.width);
            }
        }, iter: 3000);
    }

    /// <summary>
    /// Neighbouring bytes differ (3, 10, 17 and so on, wrapping at 256), so data that was shifted
    /// or cut short would not compare equal.
    /// </summary>
    private static byte[] Pattern(int length) => Enumerable.Range(0, length).Select(i => (byte)(i * 7 + 3)).ToArray();

    /// <summary>
    /// Lays out the header, then the metadata, then the texture data, with all numbers
    /// little-endian. Header bytes not written here stay zero. The defaults describe a picture with
    /// one mipmap level in linear colour space.
    /// </summary>
    private static byte[] Pvr(ulong format, int width, int height, byte[] metadata, byte[] data, uint colourSpace = 0)
    {
        var file = new byte[PVRImage.HeaderSize + metadata.Length + data.Length];
        Span<byte> h = file;
        BinaryPrimitives.WriteUInt32LittleEndian(h, PVRImage.PVRVersion);
        BinaryPrimitives.WriteUInt64LittleEndian(h[8..], format);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], colourSpace);
        // Height comes before width in the header; swapping them would go unnoticed with square
        // pictures.
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)height);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)width);
        BinaryPrimitives.WriteUInt32LittleEndian(h[32..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(h[36..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(h[44..], 1);
        // The reader finds the texture data by adding this length to the header size, so it must
        // match the metadata copied below.
        BinaryPrimitives.WriteUInt32LittleEndian(h[48..], (uint)metadata.Length);
        metadata.CopyTo(file, PVRImage.HeaderSize);
        data.CopyTo(file, PVRImage.HeaderSize + metadata.Length);
        return file;
    }
}
