namespace Hostbridge;

/// <summary>The block-compressed and packed pixel formats a texture can be given its data in, as the GPU reads them.</summary>
public enum CompressedFormat
{
    Pvrtc2Rgb,
    Pvrtc2Rgba,
    Pvrtc4Rgb,
    Pvrtc4Rgba,
    Etc1Rgb,
    Bc1,
    Bc3,
    Bc4,
    Bc5,
    Bc7,
    Yuy2,
    Etc2Rgb,
    Etc2Rgba8,
    Etc2RgbA1,
    Astc4x4,
    Astc5x5,
    Astc6x6,
    Astc8x8,
    Astc10x10,
    Astc12x12,
}
