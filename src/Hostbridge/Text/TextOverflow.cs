namespace Hostbridge.Glyphmesh;

/// <summary>What a text does with lines that do not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Everything is drawn, beyond the rectangle if need be.</summary>
    Overflow = 0,

    /// <summary>Lines that do not fit are dropped and the last shown line ends in "…".</summary>
    Ellipsis = 1,

    /// <summary>Everything is laid out and drawing is cut to the rectangle.</summary>
    Masking = 2,

    /// <summary>Lines that do not fit are dropped.</summary>
    Truncate = 3,
}
