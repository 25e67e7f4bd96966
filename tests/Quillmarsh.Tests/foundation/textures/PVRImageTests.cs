using System.Buffers.Binary;
using CsCheck;
using Hostbridge;
using Puzzles;
using Xunit;

namespace Quillmarsh.Tests.Foundation.Textures;

public sealed class PVRImageTests
{
    private const ulong Rgba8888 = 0x08080808_61626772;

    [Fact]
    public void An_rgba_file_loads_its_pixels_after_the_metadata()
    {
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 128];
        byte[] file = Pvr(Rgba8888, width: 2, height: 1, metadata: [9, 9, 9], data: pixels);
        var image = new PVRImage(file);

        PVRTexture texture = image.LoadIntoTexture();

        Assert.True(image.IsValid);
        Assert.Equal(new byte[] { 9, 9, 9 }, image.GetMetaData());
        Assert.Equal(55, image.TextureDataOffset);
        Assert.Equal(PVRTextureFormat.RGBA32, texture.format);
        Assert.Equal(new ByteColor(0, 255, 0, 128), texture.GetPixel32(1, 0));
        Assert.Equal(pixels, image.LoadIntoTextureUsingIntPtr().RawPixels.ToArray());
    }

    [Fact]
    public void A_dxt1_block_decodes_its_two_end_colours()
    {
        // Red and blue end points; the first row uses index 0, the rest index 1.
        byte[] block = [0x00, 0xF8, 0x1F, 0x00, 0x00, 0x55, 0x55, 0x55];
        PVRTexture texture = new PVRImage(Pvr((ulong)PixelFormat.DXT1, 4, 4, [], block)).LoadIntoTexture();

        Assert.Equal(new ByteColor(255, 0, 0, 255), texture.GetPixel32(3, 0));
        Assert.Equal(new ByteColor(0, 0, 255, 255), texture.GetPixel32(0, 3));
    }

    [Theory]
    [InlineData(0u, true)]
    [InlineData(1u, false)]
    public void The_colour_space_chooses_linear_or_srgb(uint colourSpace, bool linear)
    {
        byte[] file = Pvr(Rgba8888, 1, 1, [], [1, 2, 3, 4], colourSpace);
        Assert.Equal(linear, new PVRImage(file).LoadIntoTexture().isLinear);
    }

    [Theory]
    [InlineData(9ul, "Unsupported PixelFormat! ")]
    [InlineData(27ul, "Unsupported PixelFormat! ASTC_4x4")]
    [InlineData(99ul, "Unsupported PixelFormat! 99")]
    public void Formats_this_engine_cannot_draw_fail_as_unsupported(ulong format, string message)
    {
        var image = new PVRImage(Pvr(format, 4, 4, [], new byte[16]));
        var e = Assert.Throws<NotSupportedException>(() => image.LoadIntoTexture());
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void A_byte_swapped_file_is_valid_but_read_little_endian()
    {
        byte[] file = Pvr(Rgba8888, 1, 1, [], [1, 2, 3, 4]);
        BinaryPrimitives.WriteUInt32BigEndian(file, PVRImage.PVRVersion);
        var image = new PVRImage(file);
        Assert.True(image.IsValid);
        Assert.False(image.EndianMatch);
        Assert.Equal(1, image.Width);
    }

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
        byte[] good = Pvr((ulong)PixelFormat.DXT5, 8, 4, [1, 2], new byte[32]);
        DamagedBytes.Of(good, 30, 120).Sample(bytes =>
        {
            var image = new PVRImage(bytes);
            if (image.TryLoadIntoTexture(out PVRTexture? texture, out _))
            {
                Assert.Equal(image.Width, texture!.width);
            }
        }, iter: 3000);
    }

    private static byte[] Pvr(ulong format, int width, int height, byte[] metadata, byte[] data, uint colourSpace = 0)
    {
        var file = new byte[PVRImage.HeaderSize + metadata.Length + data.Length];
        Span<byte> h = file;
        BinaryPrimitives.WriteUInt32LittleEndian(h, PVRImage.PVRVersion);
        BinaryPrimitives.WriteUInt64LittleEndian(h[8..], format);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], colourSpace);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)height);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)width);
        BinaryPrimitives.WriteUInt32LittleEndian(h[32..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(h[36..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(h[44..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(h[48..], (uint)metadata.Length);
        metadata.CopyTo(file, PVRImage.HeaderSize);
        data.CopyTo(file, PVRImage.HeaderSize + metadata.Length);
        return file;
    }
}
