/*
 * Renders each listed SVG once per scale and describes the results in a manifest. Build clears the
 * output folder, then passes each table entry to BuildSprite, which checks the picture's size and
 * border, renders the PNGs and returns the manifest entry. The first failure stops the run, and
 * since the manifest is written last, a failed build leaves PNGs at most, without a manifest.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace Quillmarsh.ContentBuilder;

/// <summary>
/// Rasterises the SVG sprites listed in content-src/art/sprites.json into content/Sprites/{scale}x/ and writes
/// the sprite manifest content/Sprites/sprites.json. An SVG's width and height are its size in canvas units
/// of the 1080 x 1920 reference canvas; each scale renders that many pixels per unit.
/// </summary>
public sealed class ArtKind : IContentKind
{
    private const int ReferenceWidth = 1080;
    private const int ReferenceHeight = 1920;
    /// <summary>
    /// Density at scale 1; BuildSprite multiplies it by the scale.
    /// </summary>
    private const int UnitsPixelsPerUnit = 100;

    public string Name => "art";

    public string Summary => "sprites from content-src/art (needs rsvg-convert) and the sprite manifest";

    public bool Build(ContentPaths paths)
    {
        var sourceDir = Path.Combine(paths.Sources, "art");
        var table = SourceJson.Read(Path.Combine(sourceDir, "sprites.json"));
        var defaultScales = table["defaultScales"]!.AsArray().Select(s => s!.GetValue<double>()).ToArray();
        var outputDir = Path.Combine(paths.Content, "Sprites");
        // Clearing first keeps pictures of removed or renamed sprites, and an old manifest, out of
        // the result.
        if (Directory.Exists(outputDir))
        {
            Directory.Delete(outputDir, true);
        }
        var sprites = new JsonArray();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in table["sprites"]!.AsArray())
        {
            var name = entry!["name"]!.GetValue<string>();
            // The name is also the PNG's file name, so a second entry with it would overwrite the
            // first one's pictures.
            if (!names.Add(name))
            {
                return Fail($"sprite {name} is listed twice");
            }
            var sprite = BuildSprite(sourceDir, outputDir, entry, defaultScales);
            if (sprite == null)
            {
                return false;
            }
            sprites.Add(sprite);
        }
        var manifest = new JsonObject
        {
            ["referenceResolution"] = new JsonObject { ["width"] = ReferenceWidth, ["height"] = ReferenceHeight },
            ["sprites"] = sprites,
        };
        SourceJson.Write(Path.Combine(outputDir, "sprites.json"), manifest);
        Console.WriteLine($"[art] {sprites.Count} sprites");
        return true;
    }

    private static JsonObject? BuildSprite(string sourceDir, string outputDir, JsonNode entry, double[] defaultScales)
    {
        var name = entry["name"]!.GetValue<string>();
        var svg = Path.Combine(sourceDir, entry["svg"]!.GetValue<string>());
        if (!TryReadSize(svg, out var width, out var height))
        {
            Fail($"{svg}: needs a whole-number width and height on its root element");
            return null;
        }
        var border = entry["border"]?.AsObject();
        // A missing border or side counts as 0. Values are in canvas units and are scaled only
        // when an image is written.
        double Side(string side) => border?[side]?.GetValue<double>() ?? 0;
        // Opposite sides may meet but not overlap: at width 100, left 60 with right 40 passes, and
        // 60 with 41 fails.
        if (Side("left") + Side("right") > width || Side("bottom") + Side("top") > height)
        {
            Fail($"sprite {name}: its nine-slice border is wider than the picture");
            return null;
        }
        // An entry's own scales replace the defaults rather than adding to them.
        var scales = entry["scales"]?.AsArray().Select(s => s!.GetValue<double>()).ToArray() ?? defaultScales;
        var images = new JsonArray();
        foreach (var scale in scales)
        {
            // The invariant culture keeps 1.5 as "1.5x" on every machine; the same label names the
            // folder on disk and in the manifest path, so the two must stay in step.
            var label = scale.ToString(CultureInfo.InvariantCulture) + "x";
            var file = $"Sprites/{label}/{name}.png";
            // Math.Round takes halves to the even number: 15 units at 1.5 is 22.5 and becomes 22
            // pixels.
            var pixelWidth = (int)Math.Round(width * scale);
            var pixelHeight = (int)Math.Round(height * scale);
            if (!SvgRasteriser.Render(svg, Path.Combine(outputDir, label, name + ".png"), pixelWidth, pixelHeight))
            {
                return null;
            }
            // Pixel size and density grow together, so a sprite keeps its size at each scale: 200
            // units wide is 200 / 100 at 1x and 400 / 200 at 2x, both 2.
            images.Add(new JsonObject
            {
                ["scale"] = scale,
                ["file"] = file,
                ["width"] = pixelWidth,
                ["height"] = pixelHeight,
                ["pixelsPerUnit"] = UnitsPixelsPerUnit * scale,
                ["border"] = new JsonObject
                {
                    ["left"] = Math.Round(Side("left") * scale),
                    ["bottom"] = Math.Round(Side("bottom") * scale),
                    ["right"] = Math.Round(Side("right") * scale),
                    ["top"] = Math.Round(Side("top") * scale),
                },
            });
        }
        var pivot = entry["pivot"]?.AsArray();
        // Width and height here are canvas units, unlike the pixel sizes inside images. The pivot
        // defaults to the centre, and a border object marks the sprite as sliced even when its
        // sides are all 0.
        var sprite = new JsonObject
        {
            ["name"] = name,
            ["width"] = width,
            ["height"] = height,
            ["pivot"] = new JsonObject
            {
                ["x"] = pivot?[0]?.GetValue<double>() ?? 0.5,
                ["y"] = pivot?[1]?.GetValue<double>() ?? 0.5,
            },
            ["sliced"] = border != null,
            ["tinted"] = entry["tinted"]?.GetValue<bool>() ?? true,
            ["images"] = images,
        };
        // Written only when true, so a reader must take a missing key as false.
        if (entry["keepsDirection"]?.GetValue<bool>() == true)
        {
            sprite["keepsDirection"] = true;
        }
        return sprite;
    }

    /// <summary>
    /// NumberStyles.None accepts digits alone, so "64px", "64.5" and "-64" are refused, as is a
    /// missing attribute. A missing file also gives false, but malformed XML throws from Load.
    /// </summary>
    private static bool TryReadSize(string svg, out int width, out int height)
    {
        width = height = 0;
        if (!File.Exists(svg))
        {
            return false;
        }
        var root = XDocument.Load(svg).Root!;
        return int.TryParse((string?)root.Attribute("width"), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse((string?)root.Attribute("height"), NumberStyles.None, CultureInfo.InvariantCulture, out height);
    }

    /// <summary>
    /// Returns false in every case, so Build can report and leave in one statement; BuildSprite
    /// ignores the result and returns null.
    /// </summary>
    private static bool Fail(string message)
    {
        Console.Error.WriteLine("[art] " + message);
        return false;
    }
}
