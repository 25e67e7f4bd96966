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
/// text components keep their font for it.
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

            if (!assets.TryGetValue(entry.Font, out GlyphmeshFontAsset? asset))
            {
                asset = Font(entry.Font, readFile);
                asset?.fallbackFontAssetTable.AddRange(fallbacks);
                assets[entry.Font] = asset;
            }

            if (asset != null)
            {
                fonts.Add(new TmpFont { _style = style, _asset = asset, _fontSize = entry.FontSize, _lineSpace = entry.LineSpace, _charSpace = entry.CharSpace });
            }
        }

        return new TmpFontFile { name = name, TmpFonts = [.. fonts] };
    }

    private static GlyphmeshFontAsset? Font(string file, Func<string, byte[]?> readFile) =>
        readFile(file) is { } bytes ? GlyphmeshFontAsset.CreateFontAsset(bytes, Path.GetFileNameWithoutExtension(file)) : null;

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
    }
}
