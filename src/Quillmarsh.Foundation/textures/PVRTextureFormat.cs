namespace Puzzles;

/// <summary>The texture format a PVR file's pixels are handed to the engine in.</summary>
public enum PVRTextureFormat
{
    PVRTC_RGB2,
    PVRTC_RGBA2,
    PVRTC_RGB4,
    PVRTC_RGBA4,
    ETC_RGB4,
    DXT1,
    DXT5,
    BC4,
    BC5,
    BC7,
    YUY2,
    ETC2_RGB,
    ETC2_RGBA8,
    ETC2_RGBA1,
    ASTC_4x4,
    ASTC_5x5,
    ASTC_6x6,
    ASTC_8x8,
    ASTC_10x10,
    ASTC_12x12,
}
