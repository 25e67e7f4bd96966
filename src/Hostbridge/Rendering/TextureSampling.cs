namespace Hostbridge;

/// <summary>How a texture is read between its pixels when drawn scaled.</summary>
public enum TextureSampling
{
    Nearest = 0,
    Bilinear = 1,
}
