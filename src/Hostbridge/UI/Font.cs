using Hostbridge.Glyphmesh;

namespace Hostbridge.UI;

/// <summary>The font of a plain text: a font asset (with its bold face and fallbacks) measured per character.</summary>
public sealed class Font : EngineObject
{
    private Font(GlyphmeshFontAsset asset)
    {
        Asset = asset;
        name = asset.name;
    }

    internal GlyphmeshFontAsset Asset { get; }

    public static Font FromAsset(GlyphmeshFontAsset asset) => new(asset ?? throw new ArgumentNullException(nameof(asset)));

    /// <summary>A TrueType file under the content folder; null when it is missing or damaged.</summary>
    public static Font? Load(string contentPath) => GlyphmeshFontAsset.Load(contentPath) is { } asset ? new Font(asset) : null;

    /// <summary>The default text font; null only when its files are missing.</summary>
    public static Font? Default => GlyphmeshSettings.defaultFontAsset is { } asset ? new Font(asset) : null;

    public bool HasCharacter(char c) => Asset.HasCharacter(c, true);

    /// <summary>Glyph metrics come from the font file whenever asked, so there is nothing to prepare; kept for callers that ask first.</summary>
    public void RequestCharactersInTexture(string characters, int size = 0, FontStyle style = FontStyle.Normal)
    {
    }

    /// <summary>The metrics of a character at a size; false (and zero metrics) when no face of the font has it.</summary>
    public bool GetCharacterInfo(char ch, out CharacterInfo info, int size = 0, FontStyle style = FontStyle.Normal)
    {
        int em = size > 0 ? size : 14;
        bool bold = style is FontStyle.Bold or FontStyle.BoldAndItalic;
        info = new CharacterInfo { index = ch, size = em, style = style };
        if (Asset.Resolve(ch) is not { } owner)
        {
            return false;
        }

        TrueTypeFont face = bold && owner.boldFontAsset is { } b && b.Font.HasGlyph(ch) ? b.Font : owner.Font;
        int glyph = face.GlyphIndex(ch);
        float scale = (float)em / face.UnitsPerEm;
        info.advance = (int)MathF.Round(Asset.GetCharacterAdvance(ch, em, bold));
        if (face.GlyphBounds(glyph, out Rect box))
        {
            info.minX = (int)MathF.Floor(box.xMin * scale);
            info.maxX = (int)MathF.Ceiling(box.xMax * scale);
            info.minY = (int)MathF.Floor(box.yMin * scale);
            info.maxY = (int)MathF.Ceiling(box.yMax * scale);
        }

        return true;
    }
}
