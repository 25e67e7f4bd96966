/*
 * Reads sprites and colours straight from files under the streaming assets folder, with no cache,
 * so each call opens its files again. Sprite and ThemeColors both go through ReadJson and
 * ReadBytes, which turn a missing, unreadable or malformed file into null. For a manifest or theme
 * lost that way, the caller gets no sprite or an empty colour table.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Imaging;
using Newtonsoft.Json.Linq;

namespace Quillmarsh;

/// <summary>
/// The win screen's pictures and theme colours from the shipped content: sprites by name from the sprite
/// manifest at scale 1, colours by key from a theme file. Missing or damaged files give no sprite and the
/// fallback colour, so the screen still draws.
/// </summary>
public static class WinScreenArt
{
    public static Sprite? Sprite(string name)
    {
        JObject? manifest = ReadJson("Sprites/sprites.json");
        JToken? entry = manifest?["sprites"]?.FirstOrDefault(s => (string?)s["name"] == name);
        JToken? image = entry?["images"]?.FirstOrDefault(i => (int?)i["scale"] == 1);
        string? file = (string?)image?["file"];
        if (image is null || file is null)
        {
            return null;
        }

        byte[]? bytes = ReadBytes(file);
        var texture = new Texture2D(2, 2);
        if (!texture.LoadImage(bytes))
        {
            return null;
        }

        JToken? b = image["border"];
        // The border's order is left, bottom, right, top, and a side that is not given counts as
        // 0.
        var border = b is null
            ? default
            : new Vector4((float?)b["left"] ?? 0f, (float?)b["bottom"] ?? 0f, (float?)b["right"] ?? 0f, (float?)b["top"] ?? 0f);
        return Hostbridge.Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f), 100f, border);
    }

    public static Dictionary<string, Color> ThemeColors(string theme)
    {
        var colors = new Dictionary<string, Color>();
        JObject? data = ReadJson("Themes/" + theme + ".json");
        if (data is null)
        {
            return colors;
        }

        // Key and Value pairs are taken at any depth of the theme file. A colour that does not
        // parse is skipped, and of duplicate keys the first one wins.
        foreach (JToken pair in data.Descendants().OfType<JObject>().Where(o => o["Key"] is not null && o["Value"] is not null))
        {
            if (TryParse((string?)pair["Value"], out Color color))
            {
                colors.TryAdd((string)pair["Key"]!, color);
            }
        }

        return colors;
    }

    /// <summary>
    /// Accepts # and six or eight hex digits, with alpha last and full when left out: #FF8000
    /// becomes FF8000FF, giving red 1, green 128/255, blue 0 and alpha 1. On failure the result is
    /// false and the colour white.
    /// </summary>
    public static bool TryParse(string? hex, out Color color)
    {
        color = Color.white;
        if (hex is not { Length: 7 or 9 } || hex[0] != '#'
            || !uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        if (hex.Length == 7)
        {
            value = (value << 8) | 0xFF;
        }

        color = new Color((value >> 24) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
        return true;
    }

    private static JObject? ReadJson(string path)
    {
        byte[]? bytes = ReadBytes(path);
        if (bytes is null)
        {
            return null;
        }

        try
        {
            return JObject.Parse(System.Text.Encoding.UTF8.GetString(bytes));
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    private static byte[]? ReadBytes(string path)
    {
        string full = Path.Combine(Application.streamingAssetsPath, path);
        // The file can vanish or be locked after the Exists check, so errors from the read itself
        // also end in null.
        try
        {
            return File.Exists(full) ? File.ReadAllBytes(full) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
