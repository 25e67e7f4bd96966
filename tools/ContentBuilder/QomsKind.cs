/*
 * Builds two sorts of bundle from one source table: a text bundle whose record is the JSON made by
 * TextTablesJson, and one font bundle per entry of FontSets. A font bundle joins an existing
 * record from the content folder with the bytes of the font files that record names, so those
 * records and fonts must be in place before Build runs. Earlier output is removed first; a missing
 * field or file ends the run with an exception.
 */
using System.Text.Json.Nodes;
using Hostbridge;
using Talvonar.Localization;
using Talvonar.RateUs;

namespace Quillmarsh.ContentBuilder;

/// <summary>
/// Writes what the content-delivery stand-in serves, from content-src/qoms/rate_us.json: the rate window's
/// text bundle content/Qoms/rate_us_loc and, from the shipped font sets and font files, one bundle per
/// downloadable font set (content/Qoms/fonts/*.bundle).
/// </summary>
public sealed class QomsKind : IContentKind
{
    public string Name => "qoms";

    public string Summary => "rate window texts and downloadable font sets from content-src/qoms/rate_us.json";

    public bool Build(ContentPaths paths)
    {
        JsonNode source = SourceJson.Read(Path.Combine(paths.Sources, "qoms", "rate_us.json"));
        string output = Path.Combine(paths.Content, "Qoms");
        // The folder also holds other kinds' packages: clear only what this kind writes.
        File.Delete(Path.Combine(output, RateUsLocalizationFacade._LocalizatonQomsLink));
        if (Directory.Exists(Path.Combine(output, "fonts")))
        {
            // Without this, a bundle whose set has left the source would stay in the folder.
            Directory.Delete(Path.Combine(output, "fonts"), true);
        }

        Directory.CreateDirectory(Path.Combine(output, "fonts"));
        JsonObject config = TextTablesJson.FromLanguages(source);
        new AssetBundleWriter(RateUsLocalizationFacade._LocalizatonQomsLink)
            .AddRecord(RateUsLocalizationFacade._LocalizatonQomsLink, RateUsLocalizationConfig.ClassName, config.ToJsonString())
            .Save(Path.Combine(output, RateUsLocalizationFacade._LocalizatonQomsLink));

        foreach (JsonNode? set in source["FontSets"]!.AsArray())
        {
            string record = Path.Combine(paths.Content, "Resources", set!["Set"]!.GetValue<string>() + ".json");
            JsonNode written = SourceJson.Read(record);
            var fonts = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            // A main font may also be listed as a fallback, so Distinct reads its file once; a
            // record without Fallbacks adds no names.
            IEnumerable<string> names = written["Fonts"]!.AsArray().Select(font => font!["Font"]!.GetValue<string>())
                .Concat((written["Fallbacks"]?.AsArray() ?? []).Select(font => font!.GetValue<string>()));
            foreach (string name in names.Distinct(StringComparer.Ordinal))
            {
                fonts[name] = File.ReadAllBytes(Path.Combine(paths.Content, name));
            }

            // The link is both the save path and the source of the name: fonts/serif.bundle is
            // saved there and named serif.
            string link = set["QomsLink"]!.GetValue<string>();
            new AssetBundleWriter(Path.GetFileNameWithoutExtension(link))
                .AddFontSet(Path.GetFileNameWithoutExtension(link), TmpFontFileRecord.ClassName, written.ToJsonString(), fonts)
                .Save(Path.Combine(output, link));
        }

        return true;
    }
}
