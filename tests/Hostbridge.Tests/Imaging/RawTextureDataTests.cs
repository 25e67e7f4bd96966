/*
 * Tests Texture2D.LoadRawTextureData, which takes pixel data without a file header and so relies
 * on the given format and the texture's size. The cases cover block-compressed and plain layouts
 * that are read, layouts that are refused, and data of the wrong length.
 */
using Hostbridge.Imaging;

namespace Hostbridge.Tests.Imaging;

public sealed class RawTextureDataTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Each case fills a 4×4 texture and names the colours of its first two pixels. That takes one
    /// block of 8 bytes for DXT1, one of 16 for DXT5, and 4 * 4 * 4 = 64 bytes for the plain
    /// layouts. Codes are read from the low bits up: in 0b0000_1110 pixel 0 has code 2, the mean of
    /// both end points (255 / 2 = 127), and pixel 1 has code 3.
    /// </summary>
    public static TheoryData<TextureFormat, byte[], Color32, Color32> Blocks => new()
    {
        // Red and blue end points; pixel 0 takes colour 0, pixel 1 colour 1.
        { TextureFormat.DXT1, [0x00, 0xF8, 0x1F, 0x00, 0b0000_0100, 0, 0, 0], new Color32(255, 0, 0, 255), new Color32(0, 0, 255, 255) },

        // Three-colour mode (c0 <= c1): code 3 is transparent black.
        { TextureFormat.DXT1, [0x1F, 0x00, 0x00, 0xF8, 0b0000_1110, 0, 0, 0], new Color32(127, 0, 127, 255), new Color32(0, 0, 0, 0) },

        // Alpha end points 255 and 0 with codes 0 and 1; colour white.
        { TextureFormat.DXT5, [255, 0, 0b0000_1000, 0, 0, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0], new Color32(255, 255, 255, 255), new Color32(255, 255, 255, 0) },
        { TextureFormat.RGBA32, [1, 2, 3, 4, 5, 6, 7, 8, .. new byte[56]], new Color32(1, 2, 3, 4), new Color32(5, 6, 7, 8) },
        { TextureFormat.ARGB32, [4, 1, 2, 3, 8, 5, 6, 7, .. new byte[56]], new Color32(1, 2, 3, 4), new Color32(5, 6, 7, 8) },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void SupportedLayoutsAreReadIntoPixels(TextureFormat format, byte[] data, Color32 first, Color32 second)
    {
        var texture = new Texture2D(4, 4);

        texture.LoadRawTextureData(format, data);

        Assert.Equal(first, texture.GetPixel32(0, 0));
        Assert.Equal(second, texture.GetPixel32(1, 0));
    }

    [Theory]
    [InlineData(TextureFormat.ETC2_RGBA8)]
    [InlineData(TextureFormat.ASTC_6x6)]
    [InlineData(TextureFormat.PVRTC_RGBA4)]
    [InlineData(TextureFormat.BC7)]
    public void OtherCompressedLayoutsAreRefused(TextureFormat format)
    {
        // The query and the load have to agree, so that a caller can ask first instead of catching
        // the exception.
        Assert.False(RawTextureData.IsSupported(format));
        Assert.Throws<NotSupportedException>(() => new Texture2D(4, 4).LoadRawTextureData(format, new byte[64]));
    }

    [Fact]
    public void DataShorterThanTheFirstLevelIsRefused()
    {
        // Six pixels need two blocks each way, so the first level takes 2 * 2 * 8 = 32 bytes. 24
        // are too few, while the surplus in 40 is accepted.
        var texture = new Texture2D(6, 6);

        Assert.Throws<ArgumentException>(() => texture.LoadRawTextureData(TextureFormat.DXT1, new byte[24]));
        texture.LoadRawTextureData(TextureFormat.DXT1, new byte[40]);
    }
}
