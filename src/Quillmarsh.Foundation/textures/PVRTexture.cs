using Hostbridge;

namespace Puzzles;

/// <summary>An engine texture loaded from a PVR file, with what the file says of its pixels.</summary>
public sealed class PVRTexture(int width, int height, PVRTextureFormat format, bool linear, int mipmapCount) : Texture2D(width, height)
{
    public PVRTextureFormat format { get; } = format;

    /// <summary>Linear colour, or sRGB when false.</summary>
    public bool isLinear { get; } = linear;

    /// <summary>The mipmap levels the file holds; the engine draws only the first.</summary>
    public int mipmapCount { get; } = mipmapCount;

    /// <summary>Pictures from PVR files are drawn with bilinear filtering.</summary>
    public bool bilinear { get; set; }
}
