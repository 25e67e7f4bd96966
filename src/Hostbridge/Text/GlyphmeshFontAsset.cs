using System.Collections.Concurrent;

namespace Hostbridge.Glyphmesh;

/// <summary>
/// A font for text components: one font file, a bold face for bold runs, and fallback assets asked in
/// order for characters the file lacks. Files are read once per path and shared.
/// </summary>
public sealed class GlyphmeshFontAsset : EngineObject
{
    private static readonly ConcurrentDictionary<string, TrueTypeFont?> Files = new(StringComparer.Ordinal);

    private GlyphmeshFontAsset(TrueTypeFont font)
    {
        Font = font;
        name = font.Name;
    }

    internal TrueTypeFont Font { get; }

    /// <summary>Assets asked in order for characters this one lacks (their own fallbacks too).</summary>
    public List<GlyphmeshFontAsset> fallbackFontAssetTable { get; } = new();

    /// <summary>The face used for bold runs; without one, bold is drawn by thickening this face.</summary>
    public GlyphmeshFontAsset? boldFontAsset { get; set; }

    /// <summary>Line metrics per unit of font size.</summary>
    internal GlyphmeshFaceInfo faceInfo => new(Font);

    /// <summary>Reads a TrueType file under the content folder (for example "Fonts/NotoSans-Regular.ttf"); null when it is missing or damaged.</summary>
    public static GlyphmeshFontAsset? Load(string contentPath)
    {
        string full = Path.GetFullPath(Path.Combine(Engine.Current?.ContentPath ?? Path.Combine(AppContext.BaseDirectory, "content"), contentPath));
        TrueTypeFont? font = Files.GetOrAdd(full, static path =>
        {
            if (!File.Exists(path))
            {
                EngineLog.Warning($"Font file not found: {path}");
                return null;
            }

            TrueTypeFont? read = TrueTypeFont.TryLoad(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path), out string? error);
            if (read is null)
            {
                EngineLog.Warning($"Font file {path} cannot be read: {error}");
            }

            return read;
        });
        return font is null ? null : new GlyphmeshFontAsset(font);
    }

    /// <summary>A font from the bytes of a TrueType file; null when they are not one.</summary>
    public static GlyphmeshFontAsset? CreateFontAsset(byte[] data, string name)
    {
        TrueTypeFont? font = TrueTypeFont.TryLoad(data, name, out string? error);
        if (font is null)
        {
            EngineLog.Warning($"Font {name} cannot be read: {error}");
        }

        return font is null ? null : new GlyphmeshFontAsset(font);
    }

    /// <summary>
    /// A font from the bytes of a TrueType file whose lines take the given ascent and descent (per unit of font
    /// size, the descent negative) instead of the file's: a face that reserves room for marks the game never
    /// draws keeps the size of its neighbours in boxes fitted to a line.
    /// </summary>
    public static GlyphmeshFontAsset? CreateFontAsset(byte[] data, string name, float ascentLine, float descentLine)
    {
        GlyphmeshFontAsset? asset = CreateFontAsset(data, name);
        if (asset is not null && ascentLine > 0f && descentLine <= 0f)
        {
            float em = asset.Font.UnitsPerEm;
            asset.Font.SetLineMetrics((int)MathF.Round(ascentLine * em), (int)MathF.Round(descentLine * em));
        }

        return asset;
    }

    public bool HasCharacter(char c, bool searchFallbacks = false) => Resolve(c, searchFallbacks) is not null;

    /// <summary>Whether every character of the text has a glyph here (or in the fallbacks when asked); lists the missing ones.</summary>
    public bool HasCharacters(string text, out List<char> missingCharacters, bool searchFallbacks = false)
    {
        missingCharacters = new List<char>();
        foreach (char c in text)
        {
            if (!char.IsControl(c) && !HasCharacter(c, searchFallbacks) && !missingCharacters.Contains(c))
            {
                missingCharacters.Add(c);
            }
        }

        return missingCharacters.Count == 0;
    }

    /// <summary>How far a character moves the pen at a font size, with the asset that draws it (fallbacks included).</summary>
    public float GetCharacterAdvance(int codepoint, float fontSize, bool bold = false)
    {
        GlyphmeshFontAsset asset = Resolve(codepoint, true) ?? this;
        GlyphmeshFontAsset face = bold ? asset.boldFontAsset ?? asset : asset;
        float advance = face.Font.AdvanceWidth(face.Font.GlyphIndex(codepoint)) * fontSize / face.Font.UnitsPerEm;
        return bold && face == asset ? advance + fontSize * TextLayoutEngine.SyntheticBoldShare : advance;
    }

    /// <summary>The asset that has a glyph for the character: this one, else the first fallback (depth first); none when no one has.</summary>
    internal GlyphmeshFontAsset? Resolve(int codepoint, bool searchFallbacks = true, int depth = 0)
    {
        if (Font.HasGlyph(codepoint))
        {
            return this;
        }

        if (!searchFallbacks || depth > 8)
        {
            return null;
        }

        foreach (GlyphmeshFontAsset fallback in fallbackFontAssetTable)
        {
            if (fallback?.Resolve(codepoint, true, depth + 1) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
