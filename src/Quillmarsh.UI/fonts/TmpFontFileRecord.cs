using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Newtonsoft.Json;

namespace Talvonar.Localization;

/// <summary>
/// The written form of a font set, shared by the sets shipped in the content folder and those in
/// downloaded bundles (record class "TmpFontFile"):
/// <code>{ "Fonts": [ { "Style": "BodyDefault", "Font": "NotoSans-Regular.ttf", "FontSize": 50, "LineSpace": 0, "CharSpace": 0 } ],
///   "Fallbacks": [ "NotoSans-Regular.ttf" ] }</code>
/// "Font" and "Fallbacks" name font files beside the record (in the bundle, or under the content folder);
/// the fallbacks draw what the set's own fonts lack. A style whose font cannot be read is left out, so
/// text components keep their font for it. A style may give its own line metrics, "Ascent" and "Descent"
/// per unit of size (the descent negative), for a face whose file reserves far more line than its letters
/// take (Arabic, with room for stacked marks): single-line texts fitted to a box then keep their size.
/// </summary>
public static class TmpFontFileRecord
{
    public const string ClassName = "TmpFontFile";

    public static void Register() => BundleRecordTypes.Register(ClassName, record => Read(record.Name, record.Json, record.ReadFile));

    /// <param name="readFile">The bytes of a font file named in the record; null when it is missing.</param>
    public static TmpFontFile? Read(string name, string json, Func<string, byte[]?> readFile)
    {
        FontSet? written;
        try
        {
            written = JsonConvert.DeserializeObject<FontSet>(json);
        }
        catch (JsonException)
        {
            return null;
        }

        if (written?.Fonts is null)
        {
            return null;
        }

        var assets = new Dictionary<string, GlyphmeshFontAsset?>(StringComparer.Ordinal);
        GlyphmeshFontAsset[] fallbacks = (written.Fallbacks ?? []).Select(file => Font(file, readFile)).OfType<GlyphmeshFontAsset>().ToArray();
        var fonts = new List<TmpFont>();
        foreach (FontEntry entry in written.Fonts)
        {
            if (entry?.Font is null || !Enum.TryParse(entry.Style, out ProjectFontStyle style))
            {
                continue;
            }

            string key = entry.Ascent is { } ascent && entry.Descent is { } descent
                ? string.Create(CultureInfo.InvariantCulture, $"{entry.Font}|{ascent}|{descent}")
                : entry.Font;
            if (!assets.TryGetValue(key, out GlyphmeshFontAsset? asset))
            {
                asset = Font(entry.Font, readFile, entry.Ascent, entry.Descent);
                asset?.fallbackFontAssetTable.AddRange(fallbacks);
                assets[key] = asset;
            }

            if (asset != null)
            {
                fonts.Add(new TmpFont { _style = style, _asset = asset, _fontSize = entry.FontSize, _lineSpace = entry.LineSpace, _charSpace = entry.CharSpace });
            }
        }

        return new TmpFontFile { name = name, TmpFonts = [.. fonts] };
    }

    private static GlyphmeshFontAsset? Font(string file, Func<string, byte[]?> readFile, float? ascent = null, float? descent = null)
    {
        if (readFile(file) is not { } bytes)
        {
            return null;
        }

        string name = Path.GetFileNameWithoutExtension(file);
        return ascent is { } up && descent is { } down ? GlyphmeshFontAsset.CreateFontAsset(bytes, name, up, down) : GlyphmeshFontAsset.CreateFontAsset(bytes, name);
    }

    private sealed class FontSet
    {
        public List<FontEntry>? Fonts { get; set; }

        public List<string>? Fallbacks { get; set; }
    }

    private sealed class FontEntry
    {
        public string? Style { get; set; }

        public string? Font { get; set; }

        public int FontSize { get; set; }

        public float LineSpace { get; set; }

        public float CharSpace { get; set; }

        public float? Ascent { get; set; }

        public float? Descent { get; set; }
    }
}
