using Hostbridge;

namespace Talvonar.Tournaments;

/// <summary>A rank tier's look: the badge picture and the colour of the rank number on it.</summary>
internal sealed class RankInfo
{
    public TrophyType type;
    public Sprite? sprite;

    /// <summary>The rank number's colour as 0xRRGGBBAA.</summary>
    public uint color = 0xFFFFFFFF;

    public Color TextColor => new(
        ((color >> 24) & 0xFF) / 255f,
        ((color >> 16) & 0xFF) / 255f,
        ((color >> 8) & 0xFF) / 255f,
        (color & 0xFF) / 255f);
}
