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
        if (Directory.Exists(output))
        {
            Directory.Delete(output, true);
        }

        Directory.CreateDirectory(Path.Combine(output, "fonts"));
        var files = new JsonArray();
        foreach (JsonNode? language in source["Languages"]!.AsArray())
        {
            var list = new JsonArray();
            foreach ((string key, JsonNode? text) in language!["Texts"]!.AsObject())
            {
                list.Add(new JsonObject { ["Key"] = key, ["Value"] = text!.GetValue<string>() });
            }

            files.Add(new JsonObject
            {
                ["LanguageCode"] = language["LanguageCode"]!.GetValue<string>(),
                ["IsDefault"] = language["IsDefault"]!.GetValue<bool>(),
                ["IsArabic"] = language["IsArabic"]!.GetValue<bool>(),
                ["Table"] = new JsonObject { ["LocalizationList"] = list },
            });
        }

        var config = new JsonObject
        {
            ["UseHindu"] = source["UseHindu"]!.GetValue<bool>(),
            ["UseHijriCalendar"] = source["UseHijriCalendar"]!.GetValue<bool>(),
            ["Files"] = files,
        };
        new AssetBundleWriter(RateUsLocalizationFacade._LocalizatonQomsLink)
            .AddRecord(RateUsLocalizationFacade._LocalizatonQomsLink, RateUsLocalizationConfig.ClassName, config.ToJsonString())
            .Save(Path.Combine(output, RateUsLocalizationFacade._LocalizatonQomsLink));

        foreach (JsonNode? set in source["FontSets"]!.AsArray())
        {
            string record = Path.Combine(paths.Content, "Resources", set!["Set"]!.GetValue<string>() + ".json");
            JsonNode written = SourceJson.Read(record);
            var fonts = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            IEnumerable<string> names = written["Fonts"]!.AsArray().Select(font => font!["Font"]!.GetValue<string>())
                .Concat((written["Fallbacks"]?.AsArray() ?? []).Select(font => font!.GetValue<string>()));
            foreach (string name in names.Distinct(StringComparer.Ordinal))
            {
                fonts[name] = File.ReadAllBytes(Path.Combine(paths.Content, name));
            }

            string link = set["QomsLink"]!.GetValue<string>();
            new AssetBundleWriter(Path.GetFileNameWithoutExtension(link))
                .AddFontSet(Path.GetFileNameWithoutExtension(link), TmpFontFileRecord.ClassName, written.ToJsonString(), fonts)
                .Save(Path.Combine(output, link));
        }

        return true;
    }
}
