/*
 * Looks sprites up by name for the kit's builders. Get asks the current engine's cache first and
 * calls Load on a miss; Load finds the name in the JSON manifest, picks an image, decodes it and
 * wraps it as a sprite. Failures come back as null, which KitNodes.Image answers by leaving the
 * plain colour.
 */
using System.Runtime.CompilerServices;
using Hostbridge;
using Hostbridge.Imaging;
using Newtonsoft.Json.Linq;

namespace Talvonar.Ui;

/// <summary>
/// The shipped sprites of the UI kit's templates, read from the content's sprite manifest at the sharper
/// scale and kept per engine. A missing or damaged sprite is none: the element is then drawn in flat colour.
/// </summary>
internal static class KitSprites
{
    /// <summary>
    /// The table holds its engines weakly, so an engine's sprites can be collected along with it.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, Dictionary<string, Sprite?>> Loaded = new();

    public static Sprite? Get(string name)
    {
        // Nothing is cached here, so a call made before an engine exists does not spoil later
        // ones.
        if (Engine.Current is not { } engine)
        {
            return null;
        }

        var sprites = Loaded.GetOrCreateValue(engine);
        if (!sprites.TryGetValue(name, out var sprite))
        {
            sprite = Load(name);
            // A null is stored too, so a missing sprite is neither searched for nor warned about
            // again under the same engine.
            sprites[name] = sprite;
        }

        return sprite;
    }

    private static Sprite? Load(string name)
    {
        try
        {
            var folder = Path.Combine(Application.streamingAssetsPath, "Sprites");
            var manifest = Path.Combine(folder, "sprites.json");
            if (!File.Exists(manifest))
            {
                return null;
            }

            var entry = JObject.Parse(File.ReadAllText(manifest))["sprites"]?.FirstOrDefault(s => (string?)s["name"] == name);
            // An image without a scale counts as 0: out of scales 1, 2 and none, the 2 wins. On a
            // tie the one listed first is kept.
            var image = entry?["images"]?.OrderByDescending(i => (int?)i["scale"] ?? 0).FirstOrDefault();
            if (image?["file"] is not { } file)
            {
                return null;
            }

            // The manifest's file is relative to the streaming assets folder, not to Sprites, so
            // an entry has to include that folder, as in Sprites/pill.png.
            var path = Path.GetFullPath(Path.Combine(Application.streamingAssetsPath, (string)file!));
            if (!path.StartsWith(Path.GetFullPath(folder), StringComparison.Ordinal) || !File.Exists(path))
            {
                return null;
            }

            // The 2 by 2 size is only a start: LoadImage resizes the texture, so width and height
            // are read after it.
            var texture = new Texture2D(2, 2);
            if (!texture.LoadImage(File.ReadAllBytes(path)))
            {
                return null;
            }

            var border = image["border"];
            var ppu = (float?)image["pixelsPerUnit"] ?? 100f;
            // The border goes in as left, bottom, right, top, with 0 for a missing side.
            // KitNodes.Image draws the sprite sliced when any side is not zero.
            return Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f), ppu,
                new Vector4((float?)border?["left"] ?? 0f, (float?)border?["bottom"] ?? 0f, (float?)border?["right"] ?? 0f, (float?)border?["top"] ?? 0f));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException or InvalidCastException or FormatException)
        {
            // Only the listed exception types end as a warning and null; others reach the caller.
            Debug.LogWarning($"[TalvUI] Sprite {name} could not be read: {e.Message}");
            return null;
        }
    }
}
