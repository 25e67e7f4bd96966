namespace Hostbridge.UI;

/// <summary>Whether a plain text wraps at its box or runs past it sideways.</summary>
public enum HorizontalOverflow
{
    Wrap = 0,
    Overflow = 1,
}
