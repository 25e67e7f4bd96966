/*
 * Build turns package.json into a single asset bundle. Each SVG the JSON names goes through
 * Picture, which renders it to PNG, adds the PNG to the writer and hands back its path inside the
 * bundle. Those paths go into the record, which is added once the pictures are in. Saving comes
 * last, so a failed rendering ends the build before anything is written under the content folder.
 */
using System.Text.Json.Nodes;
using Hostbridge;
using Talvonar.Tournaments;

namespace Quillmarsh.ContentBuilder;

/// <summary>
/// Writes the default tournament package content/Qoms/tournaments_default from content-src/tournaments/package.json:
/// one bundle whose record "TournamentsBundleData" holds the window settings, the tutorial pages and the award
/// page (SVG pictures rendered to PNG) and the texts of every offered language.
/// </summary>
public sealed class TournamentsKind : IContentKind
{
    /// <summary>
    /// With 1, an SVG of 640 by 360 becomes a PNG of 640 by 360; 2 would double both sides.
    /// </summary>
    private const int PixelsPerUnit = 1;

    public string Name => "tournaments";

    public string Summary => "the default tournament package from content-src/tournaments (needs rsvg-convert)";

    /// <summary>
    /// False means that a picture could not be rendered; a missing key or an unparsable size throws
    /// instead. The temporary folder is deleted in either case.
    /// </summary>
    public bool Build(ContentPaths paths)
    {
        string sources = Path.Combine(paths.Sources, "tournaments");
        JsonNode source = SourceJson.Read(Path.Combine(sources, "package.json"));
        string id = source["Id"]!.GetValue<string>();
        var writer = new AssetBundleWriter(id);
        string work = Directory.CreateTempSubdirectory("tournaments-package").FullName;
        try
        {
            var pages = new JsonArray();
            foreach (JsonNode? page in source["TutorialPages"]!.AsArray())
            {
                string file = page!["Svg"]!.GetValue<string>();
                if (Picture(writer, sources, work, file) is not { } path)
                {
                    return false;
                }

                pages.Add(new JsonObject { ["Id"] = page["Id"]!.GetValue<int>(), ["Picture"] = path });
            }

            string? award = Picture(writer, sources, work, source["AwardPage"]!["Svg"]!.GetValue<string>());
            if (award is null)
            {
                return false;
            }

            // A JsonNode can have only one parent, so the settings are cloned; attaching the node
            // still held by the source would throw.
            var record = new JsonObject
            {
                ["UiScreenSettings"] = source["UiScreenSettings"]!.DeepClone(),
                ["TutorialPages"] = pages,
                ["AwardPage"] = new JsonObject { ["Picture"] = award },
                ["Localization"] = TextTablesJson.FromLanguages(source),
            };
            writer.AddRecord(TournamentsAbResourceManager.AssetName, TournamentsBundleData.ClassName, record.ToJsonString());
            string output = Path.Combine(paths.Content, "Qoms");
            Directory.CreateDirectory(output);
            writer.Save(Path.Combine(output, id));
            return true;
        }
        finally
        {
            Directory.Delete(work, true);
        }
    }

    // Pictures are files of the bundle that the record names, rendered at their SVG size.
    private static string? Picture(AssetBundleWriter writer, string sources, string work, string svg)
    {
        string input = Path.Combine(sources, svg);
        var size = SvgSize(input);
        string png = Path.Combine(work, Path.ChangeExtension(svg, ".png"));
        if (!SvgRasteriser.Render(input, png, size.Width * PixelsPerUnit, size.Height * PixelsPerUnit))
        {
            return null;
        }

        // The record stores this path, so it must equal the name given to AddFile: cup.svg gives
        // pictures/cup.png.
        string path = "pictures/" + Path.GetFileName(png);
        writer.AddFile(path, File.ReadAllBytes(png));
        return path;
    }

    private static (int Width, int Height) SvgSize(string svg)
    {
        // Width and height must be plain numbers: 640.8 is cut to 640, while 640px throws. The
        // invariant culture keeps the point a decimal separator on every machine.
        var root = System.Xml.Linq.XDocument.Load(svg).Root!;
        return ((int)double.Parse(root.Attribute("width")!.Value, System.Globalization.CultureInfo.InvariantCulture),
            (int)double.Parse(root.Attribute("height")!.Value, System.Globalization.CultureInfo.InvariantCulture));
    }
}
