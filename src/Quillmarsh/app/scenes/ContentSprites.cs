using Hostbridge;
using Hostbridge.Imaging;
using Newtonsoft.Json.Linq;

namespace Quillmarsh;

/// <summary>
/// The pictures of the content folder's sprite manifest (Sprites/sprites.json), found by name and decoded
/// on first use at the scale chosen for the screen. A name the manifest lacks, or a file that does not
/// decode, gives no picture.
/// </summary>
public sealed class ContentSprites
{
    public const string ManifestPath = "Sprites/sprites.json";

    private readonly string _contentFolder;
    private readonly int _scale;
    private readonly Dictionary<string, JObject> _entries = new();
    private readonly Dictionary<string, Sprite?> _loaded = new();

    public ContentSprites(string contentFolder, int scale)
    {
        _contentFolder = contentFolder;
        _scale = scale;
        try
        {
            var manifest = JObject.Parse(File.ReadAllText(Path.Combine(contentFolder, ManifestPath)));
            foreach (var sprite in manifest["sprites"] as JArray ?? [])
            {
                if (sprite is JObject entry && entry.Value<string>("name") is { } name)
                {
                    _entries[name] = entry;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            Debug.LogWarning("[ContentSprites] The sprite manifest does not read: " + e.Message);
        }
    }

    /// <summary>The pictures the game's templates draw with; none until the game has loaded the manifest.</summary>
    public static ContentSprites? Current { get; set; }

    /// <summary>Phones take 1x, larger screens the 2x pictures.</summary>
    public static int ScaleFor(int screenWidth) => screenWidth > 1080 ? 2 : 1;

    public Sprite? Get(string name)
    {
        if (_loaded.TryGetValue(name, out var known))
        {
            return known;
        }

        var sprite = _entries.TryGetValue(name, out var entry) ? Load(entry) : null;
        _loaded[name] = sprite;
        return sprite;
    }

    private Sprite? Load(JObject entry)
    {
        var images = (entry["images"] as JArray ?? []).OfType<JObject>().OrderBy(i => i.Value<int>("scale")).ToList();
        var image = images.FirstOrDefault(i => i.Value<int>("scale") >= _scale) ?? images.LastOrDefault();
        if (image?.Value<string>("file") is not { } file)
        {
            return null;
        }

        try
        {
            var texture = new Texture2D(2, 2) { name = entry.Value<string>("name") ?? file };
            if (!texture.LoadImage(File.ReadAllBytes(Path.Combine(_contentFolder, file))))
            {
                return null;
            }

            var border = image["border"] as JObject;
            var pivot = entry["pivot"] as JObject;
            return Sprite.Create(
                texture,
                new Rect(0f, 0f, texture.width, texture.height),
                new Vector2(pivot?.Value<float>("x") ?? 0.5f, pivot?.Value<float>("y") ?? 0.5f),
                image.Value<float?>("pixelsPerUnit") ?? 100f,
                new Vector4(border?.Value<float>("left") ?? 0f, border?.Value<float>("bottom") ?? 0f, border?.Value<float>("right") ?? 0f, border?.Value<float>("top") ?? 0f));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogWarning("[ContentSprites] " + file + " does not load: " + e.Message);
            return null;
        }
    }
}
