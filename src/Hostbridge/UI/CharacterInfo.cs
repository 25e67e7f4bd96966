namespace Hostbridge.UI;

/// <summary>A character's metrics at a size, in whole units as the plain text lays them out.</summary>
public struct CharacterInfo
{
    public int index;
    public int size;
    public FontStyle style;

    /// <summary>How far the pen moves after the character.</summary>
    public int advance;
    public int minX;
    public int maxX;
    public int minY;
    public int maxY;

    public readonly int glyphWidth => maxX - minX;

    public readonly int glyphHeight => maxY - minY;
}
