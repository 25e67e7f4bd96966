namespace Hostbridge.Glyphmesh;

/// <summary>A glyph's picture in an atlas page: its place there and its box around the pen position, in pixels at its size.</summary>
internal readonly record struct AtlasGlyph(Texture2D? Page, Rect Uv, float Left, float Bottom, float Width, float Height)
{
    public bool IsEmpty => Page is null;
}
