using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillmarsh.Platform;

/// <summary>The device-utility plugin's language list: code, country and script of each culture.</summary>
internal static class PreferredLanguages
{
    public static string Json(IEnumerable<CultureInfo> cultures)
    {
        var languages = new JArray();
        foreach (CultureInfo culture in cultures)
        {
            languages.Add(Language(culture));
        }

        return new JObject { ["Languages"] = languages }.ToString(Formatting.None);
    }

    // "zh-Hans-CN" gives zh, CN, Hans; the invariant culture stands for English.
    private static JObject Language(CultureInfo culture)
    {
        string[] parts = culture.Name.Length == 0 ? ["en"] : culture.Name.Split('-');
        string country = parts.Skip(1).FirstOrDefault(p => p.Length == 2 || (p.Length == 3 && p.All(char.IsAsciiDigit))) ?? "";
        string script = parts.Skip(1).FirstOrDefault(p => p.Length == 4) ?? "";
        return new JObject { ["Code"] = parts[0], ["Country"] = country, ["Script"] = script };
    }
}
