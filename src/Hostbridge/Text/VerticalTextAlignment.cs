namespace Hostbridge.Glyphmesh;

/// <summary>Where a text block sits vertically in its box.</summary>
public enum VerticalTextAlignment
{
    Top = 256,
    Middle = 512,
    Bottom = 1024,

    /// <summary>The first line's baseline at the middle of the rectangle.</summary>
    Baseline = 2048,

    /// <summary>Centred on the drawn glyphs rather than the line boxes.</summary>
    Geometry = 4096,

    /// <summary>Midway between the first line's cap height and the last baseline at the middle.</summary>
    Capline = 8192,
}
