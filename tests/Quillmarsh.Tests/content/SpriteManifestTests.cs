/*
 * Checks the sprite manifest against the PNG files it lists. Images flattens the manifest into
 * rows of sprite name and image file, and the theories use that pair to find the JSON nodes again.
 * The sizes come from the file through PngFile, while borders and pivot are checked within the
 * manifest alone. The lookups rely on unique names and files, which a separate fact asserts.
 */
using System.Text.Json.Nodes;
using Xunit;

namespace Quillmarsh.Tests.Content;

public class SpriteManifestTests
{
    private const string Manifest = "Sprites/sprites.json";

    public static TheoryData<string, string> Images()
    {
        var rows = new TheoryData<string, string>();
        foreach (var sprite in ContentFiles.Items(ContentFiles.Json(Manifest), "sprites"))
        {
            foreach (var image in ContentFiles.Items(sprite, "images"))
            {
                rows.Add(sprite["name"]!.GetValue<string>(), image["file"]!.GetValue<string>());
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Images))]
    public void Every_image_is_an_8_bit_PNG_of_the_manifest_size(string name, string file)
    {
        var sprite = Sprite(name);
        // Single throws when the sprite lists the same file twice, so the row fails before any
        // size is compared.
        var image = ContentFiles.Items(sprite, "images").Single(i => i["file"]!.GetValue<string>() == file);
        var scale = image["scale"]!.GetValue<double>();

        var header = PngFile.Read(File.ReadAllBytes(ContentFiles.PathOf(file)));

        Assert.NotNull(header);
        Assert.Equal((image["width"]!.GetValue<int>(), image["height"]!.GetValue<int>()), (header.Width, header.Height));
        Assert.Equal(8, header.BitDepth);
        Assert.Contains(header.ColorType, new[] { 2, 6 });
        // Each row inflates to one filter byte plus its pixels: a 10 by 4 image of color type 6
        // gives 4 * (10 * 4 + 1) = 164 bytes. A truncated or interlaced image misses that total.
        Assert.Equal((long)header.Height * (header.Width * header.BytesPerPixel + 1), header.InflatedBytes);
        // Math.Round takes halves to the even number, so a width of 5 at scale 0.5 expects 2
        // pixels, not 3.
        Assert.Equal(Math.Round(sprite["width"]!.GetValue<int>() * scale), header.Width);
        Assert.Equal(Math.Round(sprite["height"]!.GetValue<int>() * scale), header.Height);
        // Every scale shows the sprite at the same size on the canvas.
        Assert.Equal(100 * scale, image["pixelsPerUnit"]!.GetValue<double>());
    }

    [Theory]
    [MemberData(nameof(Images))]
    public void Nine_slice_borders_and_pivot_lie_inside_the_image(string name, string file)
    {
        var sprite = Sprite(name);
        var image = ContentFiles.Items(sprite, "images").Single(i => i["file"]!.GetValue<string>() == file);
        var border = image["border"]!;
        double Side(string side) => border[side]!.GetValue<double>();

        Assert.InRange(Side("left") + Side("right"), 0, image["width"]!.GetValue<int>());
        Assert.InRange(Side("bottom") + Side("top"), 0, image["height"]!.GetValue<int>());
        // The flag must agree both ways: a sliced sprite needs at least one positive border, and
        // an unsliced one must have none.
        Assert.Equal(sprite["sliced"]!.GetValue<bool>(), new[] { "left", "bottom", "right", "top" }.Any(s => Side(s) > 0));
        Assert.InRange(sprite["pivot"]!["x"]!.GetValue<double>(), 0, 1);
        Assert.InRange(sprite["pivot"]!["y"]!.GetValue<double>(), 0, 1);
    }

    [Fact]
    public void Sprite_names_and_files_are_unique()
    {
        var sprites = ContentFiles.Items(ContentFiles.Json(Manifest), "sprites").ToList();
        var files = sprites.SelectMany(s => ContentFiles.Items(s, "images")).Select(i => i["file"]!.GetValue<string>()).ToList();

        Assert.Equal(sprites.Count, sprites.Select(s => s["name"]!.GetValue<string>()).Distinct().Count());
        Assert.Equal(files.Count, files.Distinct().Count());
    }

    /// <summary>
    /// Throws on an unknown or repeated name instead of returning null. The theme tests also use it
    /// to prove that a sprite value exists in the manifest.
    /// </summary>
    internal static JsonNode Sprite(string name) =>
        ContentFiles.Items(ContentFiles.Json(Manifest), "sprites").Single(s => s["name"]!.GetValue<string>() == name);
}
