namespace Hostbridge.Glyphmesh;

/// <summary>Where each line of a text sits horizontally in its box.</summary>
public enum HorizontalTextAlignment
{
    Left = 1,
    Center = 2,
    Right = 4,

    /// <summary>Spaces widen so lines fill the width, except a paragraph's last line.</summary>
    Justified = 8,

    /// <summary>Like justified, last lines too.</summary>
    Flush = 16,

    /// <summary>Centred on the drawn glyphs rather than the advances.</summary>
    Geometry = 32,
}
