namespace Hostbridge.Imaging;

/// <summary>Pixel layouts of raw texture data. Which of them a texture takes is <see cref="RawTextureData"/>'s.</summary>
public enum TextureFormat
{
    RGB24 = 3,
    RGBA32 = 4,
    ARGB32 = 5,
    YUY2 = 21,
    DXT1 = 10,
    DXT5 = 12,
    BC4 = 26,
    BC5 = 27,
    BC7 = 25,
    PVRTC_RGB2 = 30,
    PVRTC_RGBA2 = 31,
    PVRTC_RGB4 = 32,
    PVRTC_RGBA4 = 33,
    ETC_RGB4 = 34,
    ETC2_RGB = 45,
    ETC2_RGBA1 = 46,
    ETC2_RGBA8 = 47,
    ASTC_4x4 = 48,
    ASTC_5x5 = 49,
    ASTC_6x6 = 50,
    ASTC_8x8 = 51,
    ASTC_10x10 = 52,
    ASTC_12x12 = 53,
}
