namespace Hostbridge.UI;

/// <summary>Whether a plain text is cut at its box or runs past it downwards.</summary>
public enum VerticalOverflow
{
    /// <summary>Lines below the rectangle are not shown.</summary>
    Truncate = 0,
    Overflow = 1,
}
