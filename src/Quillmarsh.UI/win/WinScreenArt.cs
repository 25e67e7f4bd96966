using System.Globalization;
using Hostbridge;
using Newtonsoft.Json.Linq;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// The win screen's pictures and theme colours from the shipped content: sprites by name from the sprite
/// manifest at scale 1, colours by key from a theme file. Missing or damaged files give no sprite and the
/// fallback colour, so the screen still draws.
/// </summary>
public static class WinScreenArt
{
    public static Sprite? Sprite(string name) => SpriteManifest.Current.Get(name);

    public static Dictionary<string, Color> ThemeColors(string theme)
    {
        var colors = new Dictionary<string, Color>();
        JObject? data = ReadJson("Themes/" + theme + ".json");
        if (data is null)
        {
            return colors;
        }

        foreach (JToken pair in data.Descendants().OfType<JObject>().Where(o => o["Key"] is not null && o["Value"] is not null))
        {
            if (TryParse((string?)pair["Value"], out Color color))
            {
                colors.TryAdd((string)pair["Key"]!, color);
            }
        }

        return colors;
    }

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
        string full = Path.Combine(DataPaths.Content, path);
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
