namespace Hostbridge.Glyphmesh;

/// <summary>One drawn glyph (or underline piece) in the text's local units, with the character whose colour it takes.</summary>
internal struct GlyphQuad
{
    public Vector2 P0, P1, P2, P3;
    public Rect Uv;
    public Texture2D Page;
    public int Character;
}
