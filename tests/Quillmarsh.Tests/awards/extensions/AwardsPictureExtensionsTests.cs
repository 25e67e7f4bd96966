/*
 * Turns encoded image bytes into textures and sprites and checks size, pivot, colour and sampling,
 * then the null results for unreadable PVR data. The inputs are built in memory: Png uses the
 * texture encoder, while Pvr writes the header fields and one kind of colour block by hand.
 */
using System.Buffers.Binary;
using Hostbridge;
using Hostbridge.Imaging;
using Puzzles;
using Talvonar.Awards.Extensions;
using Xunit;

namespace Quillmarsh.Tests.Awards;

public sealed class AwardsPictureExtensionsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Image_bytes_become_a_picture_over_the_whole_texture_pivoted_at_its_centre(bool isPvr)
    {
        byte[] bytes = isPvr ? Pvr(3, 2) : Png(3, 2);

        Sprite picture = bytes.ToSprite(isPvr, 50f)!;

        Assert.Equal((3, 2), (picture.texture.width, picture.texture.height));
        Assert.Equal(new Rect(0f, 0f, 3f, 2f), picture.rect);
        // The pivot is in pixels, so the centre of a 3 by 2 picture is (1.5, 1).
        Assert.Equal(new Vector2(1.5f, 1f), picture.pivot);
        Assert.Equal(50f, picture.pixelsPerUnit);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), picture.texture.GetPixel(0, 0));
    }

    [Fact]
    public void A_pvr_texture_takes_the_sampling_asked_for()
    {
        Assert.Equal(TextureSampling.Nearest, Pvr(3, 2).ToTexturePvr(TextureSampling.Nearest)!.Sampling);
        Assert.Equal(TextureSampling.Bilinear, Pvr(3, 2).ToSprite(true, 100f)!.texture.Sampling);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void Unreadable_pvr_bytes_give_no_texture_and_no_picture(byte[] bytes)
    {
        Assert.Null(bytes.ToTexturePvr(TextureSampling.Bilinear));
        Assert.Null(bytes.ToSprite(true, 100f));
        // A 3 by 2 file is the header and one 8-byte block, 60 bytes with the 52-byte header of
        // PVR version 3, so this copy lacks just its last byte.
        Assert.Null(Pvr(3, 2)[..59].ToTexturePvr(TextureSampling.Bilinear));
    }

    private static byte[] Png(int width, int height)
    {
        var texture = new Texture2D(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, new Color(1f, 0f, 0f, 1f));
            }
        }

        return texture.EncodeToPNG();
    }

    // One DXT1 block, red everywhere: red and black end points, every index 0.
    private static byte[] Pvr(int width, int height)
    {
        // DXT1 stores 4 by 4 blocks of 8 bytes, so sides round up: 3 by 2 needs (6 / 4) * (5 / 4)
        // = 1 block.
        var file = new byte[PVRImage.HeaderSize + (width + 3) / 4 * ((height + 3) / 4) * 8];
        Span<byte> h = file;
        BinaryPrimitives.WriteUInt32LittleEndian(h, PVRImage.PVRVersion);
        BinaryPrimitives.WriteUInt64LittleEndian(h[8..], (ulong)PixelFormat.DXT1);
        // Height comes before width in this header; swapped, the picture would read as 2 by 3.
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)height);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)width);
        BinaryPrimitives.WriteUInt32LittleEndian(h[32..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(h[36..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(h[44..], 1);
        for (int i = PVRImage.HeaderSize; i < file.Length; i += 8)
        {
            // The first end point is a little-endian 5-6-5 colour, so 0xF8 in its high byte makes
            // 0xF800, full red.
            file[i + 1] = 0xF8;
        }

        return file;
    }
}
