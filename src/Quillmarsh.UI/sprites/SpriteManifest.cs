using Hostbridge;
using Hostbridge.Imaging;
using Newtonsoft.Json.Linq;

namespace Talvonar.Ui;

/// <summary>
/// The shipped pictures of the content's sprite manifest (Sprites/sprites.json), found by name once per
/// engine and scale and decoded when first drawn, so the pictures themes name but no screen shows cost no
/// decoding. A name the manifest lacks, or a file whose header does not read or that lies outside the sprite
/// folder, gives no picture, and the caller draws in flat colour; data that fails to decode later draws clear.
/// </summary>
internal sealed class SpriteManifest
{
    public const string ManifestPath = "Sprites/sprites.json";

    private readonly string _contentFolder;
    private readonly Dictionary<string, JObject> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Name, int Scale), Sprite?> _loaded = new();

    public SpriteManifest(string contentFolder)
    {
        _contentFolder = contentFolder;
        try
        {
            var manifest = JObject.Parse(File.ReadAllText(Path.Combine(contentFolder, ManifestPath)));
            foreach (JToken sprite in manifest["sprites"] as JArray ?? [])
            {
                if (sprite is JObject entry && entry.Value<string>("name") is { } name)
                {
                    _entries[name] = entry;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException or InvalidCastException)
        {
            EngineLog.Warning("[TalvUI] The sprite manifest does not read: " + e.Message);
        }
    }

    /// <summary>The manifest of the current engine's content folder.</summary>
    public static SpriteManifest Current => Of(Engine.Current ?? throw new InvalidOperationException("No engine is running."));

    /// <summary>The manifest of an engine's content folder.</summary>
    public static SpriteManifest Of(Engine engine) => EngineLocal<SpriteManifest>.Of(engine, static e => new SpriteManifest(e.ContentPath));

    /// <summary>The largest scale the manifest ships.</summary>
    public const int Largest = int.MaxValue;

    /// <summary>The picture of a name at the smallest shipped scale not below <paramref name="scale"/>, else the largest.</summary>
    public Sprite? Get(string name, int scale = 1)
    {
        if (_loaded.TryGetValue((name, scale), out Sprite? known))
        {
            return known;
        }

        Sprite? sprite = _entries.TryGetValue(name, out JObject? entry) ? Load(entry, scale) : null;
        _loaded[(name, scale)] = sprite;
        return sprite;
    }

    private Sprite? Load(JObject entry, int scale)
    {
        List<JObject> images = (entry["images"] as JArray ?? []).OfType<JObject>().OrderBy(i => i.Value<int>("scale")).ToList();
        JObject? image = images.FirstOrDefault(i => i.Value<int>("scale") >= scale) ?? images.LastOrDefault();
        if (image?.Value<string>("file") is not { } file)
        {
            return null;
        }

        string folder = Path.GetFullPath(Path.Combine(_contentFolder, "Sprites"));
        string path = Path.GetFullPath(Path.Combine(_contentFolder, file));
        try
        {
            var texture = new Texture2D(2, 2) { name = entry.Value<string>("name") ?? file };
            if (!path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !texture.LoadImageWhenDrawn(File.ReadAllBytes(path)))
            {
                return null;
            }

            var border = image["border"] as JObject;
            var pivot = entry["pivot"] as JObject;
            Sprite sprite = Sprite.Create(
                texture,
                new Rect(0f, 0f, texture.width, texture.height),
                new Vector2(pivot?.Value<float>("x") ?? 0.5f, pivot?.Value<float>("y") ?? 0.5f),
                image.Value<float?>("pixelsPerUnit") ?? 100f,
                new Vector4(border?.Value<float>("left") ?? 0f, border?.Value<float>("bottom") ?? 0f, border?.Value<float>("right") ?? 0f, border?.Value<float>("top") ?? 0f));
            sprite.keepsDirection = entry.Value<bool?>("keepsDirection") ?? false;
            return sprite;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidCastException or FormatException)
        {
            EngineLog.Warning("[TalvUI] Sprite " + file + " does not load: " + e.Message);
            return null;
        }
    }
}
