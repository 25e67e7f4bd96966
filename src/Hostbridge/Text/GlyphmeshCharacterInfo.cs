namespace Hostbridge.Glyphmesh;

/// <summary>One laid-out character, in the text rectangle's local units (y up).</summary>
public struct GlyphmeshCharacterInfo
{
    public char character;

    /// <summary>Position in the source text (markup included).</summary>
    public int index;

    public bool isVisible;
    public int lineNumber;
    public float pointSize;

    /// <summary>Pen position before the character, on its line's baseline.</summary>
    public float origin;
    public float baseLine;
    public float xAdvance;
    public float ascender;
    public float descender;
    public Vector3 bottomLeft;
    public Vector3 topRight;
    public ByteColor color;
    public TextStyles style;
    public GlyphmeshFontAsset? fontAsset;

    /// <summary>Index into the link list, or -1.</summary>
    public int linkIndex;
}
