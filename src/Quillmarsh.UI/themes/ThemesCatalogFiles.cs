/*
 * Builds a ThemesCatalog from JSON files. Load reads the index file, then reads each named theme
 * through Read and converts it through TryToTheme and ToTheme, adding exactly one entry per name
 * so that positions match the index. Read handles files that cannot be read or parsed, while
 * TryToTheme handles values of the wrong type; both log the error and return null. The small
 * converters (Colors, Sprites, States) share Entries, which picks out the usable key and value
 * pairs.
 */
using System.Globalization;
using Hostbridge;
using Newtonsoft.Json.Linq;
using Talvonar.Utils;

namespace Talvonar.Themes;

/// <summary>
/// Reads the theme catalogue from the content folder's Themes/ files: catalog.json names the themes in
/// index order, each theme file holds its colours, pictures (by sprite name) and module sections. A
/// theme file that is missing or damaged leaves its entry empty, so lookups fall back to the default theme.
/// </summary>
public static class ThemesCatalogFiles
{
    public const string Folder = "Themes";

    /// <param name="sprites">Finds a sprite by its name in the sprite manifest; a name it does not know gives no picture.</param>
    public static ThemesCatalog Load(string contentFolder, Func<string, Sprite?> sprites)
    {
        var catalog = new ThemesCatalog();
        JObject? index = Read(Path.Combine(contentFolder, Folder, "catalog.json"));
        if (index is null)
        {
            // Without an index the catalogue stays empty, so its lookups all report nothing found.
            return catalog;
        }

        catalog.DefaultThemeIndex = DefaultIndex(index);
        foreach (JToken name in index["Themes"] as JArray ?? [])
        {
            // A name that is not a string still adds an empty entry below; skipping it would shift
            // the index of the themes after it.
            string? file = name.Type == JTokenType.String ? name.Value<string>() : null;
            // Directory separators count as invalid file name characters, so a name can only point
            // to a file directly inside the Themes folder.
            string? path = file is null || file.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
                ? null
                : Path.Combine(contentFolder, Folder, file + ".json");
            JObject? theme = path is null ? null : Read(path);
            catalog.Themes.Add(theme is null ? null : TryToTheme(theme, sprites, path!));
        }

        return catalog;
    }

    private static int DefaultIndex(JObject index)
    {
        try
        {
            // A missing or null value gives 0. The number is not checked against the count of
            // themes; ThemesCatalog does that at lookup.
            return index.Value<int?>("DefaultThemeIndex") ?? 0;
        }
        catch (Exception e) when (IsWrongValue(e))
        {
            EngineLog.Error($"[ThemeManager] the theme catalogue's default index is damaged ({e.Message}); using theme 0.");
            return 0;
        }
    }

    // A value of the wrong type makes the whole theme damaged: its entry is left to the default theme.
    private static ThemeSettings? TryToTheme(JObject json, Func<string, Sprite?> sprites, string path)
    {
        try
        {
            return ToTheme(json, sprites);
        }
        catch (Exception e) when (IsWrongValue(e))
        {
            EngineLog.Error($"[ThemeManager] {path} is damaged: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// What Json.NET conversions throw for a value that does not fit: an object where a string is
    /// expected, text that is no number, or a number too large for an int.
    /// </summary>
    private static bool IsWrongValue(Exception e) => e is InvalidCastException or FormatException or OverflowException or ArgumentException;

    private static ThemeSettings ToTheme(JObject json, Func<string, Sprite?> sprites)
    {
        var theme = new ThemeSettings
        {
            ThemeName = json.Value<string>("ThemeName"),
            DefaultStatusBarStyle = Style(json.Value<string>("DefaultStatusBarStyle")),
            AlternativeStatusBarStyle = Style(json.Value<string>("AlternativeStatusBarStyle")),
            CommonColors = Colors(json["CommonColors"]),
            CommonSprites = Sprites(json["CommonSprites"], sprites),
        };
        // Entries of Settings that are not objects are skipped, but a wrong type inside a section
        // throws and so discards the whole theme through TryToTheme.
        foreach (JObject section in (json["Settings"] as JArray ?? []).OfType<JObject>())
        {
            string name = section.Value<string>("SettingName") ?? string.Empty;
            List<ThemeDataColor> colors = Colors(section["Colors"]);
            List<ThemeDataSprite> pictures = Sprites(section["Sprites"], sprites);
            // Only sections marked "enum" become named-key settings, and those carry no states; a
            // States list in them is not read.
            theme.Settings.Add(section.Value<string>("Keys") == "enum"
                ? new ThemeNamedKeysSetting(name, colors, pictures)
                : new ThemeStringKeysSetting { _settingName = name, _colors = colors, _sprites = pictures, _states = States(section["States"]) });
        }

        return theme;
    }

    /// <summary>
    /// An entry whose colour cannot be parsed is dropped, so its key counts as missing and the
    /// lookup can go on to the default theme. ToList matters here and in the methods below: it runs
    /// the query now, inside the try of TryToTheme, instead of later where its exceptions would
    /// escape.
    /// </summary>
    private static List<ThemeDataColor> Colors(JToken? entries) =>
        Entries(entries).Select(e => (e.Key, Color: ParseColor(e.Value))).Where(e => e.Color is not null)
            .Select(e => new ThemeDataColor { Key = e.Key, Value = e.Color!.Value }).ToList();

    /// <summary>
    /// Unlike a bad colour, an unknown sprite keeps its entry with an empty value.
    /// </summary>
    private static List<ThemeDataSprite> Sprites(JToken? entries, Func<string, Sprite?> sprites) =>
        Entries(entries).Select(e => new ThemeDataSprite { Key = e.Key, Value = e.Value is null ? null : sprites(e.Value) }).ToList();

    /// <summary>
    /// A JSON true turns into the text "True" in Entries, hence the comparison without case. Text
    /// other than "true", or a missing value, gives false.
    /// </summary>
    private static List<ThemeDataBool> States(JToken? entries) =>
        Entries(entries).Select(e => new ThemeDataBool { Key = e.Key, Value = string.Equals(e.Value, "true", StringComparison.OrdinalIgnoreCase) }).ToList();

    /// <summary>
    /// Skips elements that are not objects or have no Key. Values are passed on as text, whatever
    /// their JSON type, and a missing Value as null.
    /// </summary>
    private static IEnumerable<(string Key, string? Value)> Entries(JToken? entries) =>
        (entries as JArray ?? []).OfType<JObject>()
            .Where(e => e.Value<string>("Key") is not null)
            .Select(e => (e.Value<string>("Key")!, e["Value"]?.ToString()));

    /// <summary>"#RRGGBBAA" (or "#RRGGBB") to a colour; anything else is no colour.</summary>
    internal static Color? ParseColor(string? text)
    {
        // The length check comes first, so text[0] and AsSpan(1) are only reached on a string of 7
        // or 9 characters.
        if (text is not { Length: 7 or 9 } || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value))
        {
            return null;
        }

        if (text.Length == 7)
        {
            // Six digits carry no alpha, so the value moves up one byte and gets full alpha:
            // "#336699" becomes 0x336699FF, which gives red 0.2, green 0.4, blue 0.6 and alpha 1.
            value = (value << 8) | 0xFF;
        }

        return new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
    }

    /// <summary>
    /// TryParse is case-sensitive here; a missing or unknown name gives the Default style.
    /// </summary>
    private static StatusBarStyle Style(string? name) => Enum.TryParse(name, out StatusBarStyle style) ? style : StatusBarStyle.Default;

    private static JObject? Read(string path)
    {
        try
        {
            // A missing file gives null without a log entry; only files that exist but cannot be
            // read or parsed are reported.
            return File.Exists(path) ? JObject.Parse(File.ReadAllText(path)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            EngineLog.Error($"[ThemeManager] {path} could not be read: {e.Message}");
            return null;
        }
    }
}
