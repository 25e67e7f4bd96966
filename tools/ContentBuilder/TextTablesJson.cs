using System.Text.Json.Nodes;

namespace Quillmarsh.ContentBuilder;

/// <summary>
/// A downloaded text record from a source's "Languages" (code, default and Arabic flags, key-text pairs) and its
/// digit and calendar flags, in the shape the game's package text readers take.
/// </summary>
public static class TextTablesJson
{
    public static JsonObject FromLanguages(JsonNode source)
    {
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

        return new JsonObject
        {
            ["UseHindu"] = source["UseHindu"]!.GetValue<bool>(),
            ["UseHijriCalendar"] = source["UseHijriCalendar"]!.GetValue<bool>(),
            ["Files"] = files,
        };
    }
}
