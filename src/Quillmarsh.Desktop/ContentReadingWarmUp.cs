using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Talvonar.Localization;
using Talvonar.Themes;

namespace Quillmarsh.Desktop;

/// <summary>
/// Reads the default text table, the number separators and the themes once on a worker while the window opens
/// and throws the results away: the JSON reader's contracts and code for them are then ready when the start-up
/// reads these files (or another language's table, of the same shape) on the main thread. The start-up's own reads, and their handling of a missing or
/// damaged file, are untouched; whatever goes wrong here is left for them to meet.
/// </summary>
public static class ContentReadingWarmUp
{
    public static Task Start(string contentFolder) => Task.Run(() => Run(contentFolder));

    internal static void Run(string contentFolder)
    {
        string resources = Path.Combine(contentFolder, "Resources");
        Try(() => JsonConvert.DeserializeObject<CultureInfoConfig>(File.ReadAllText(Path.Combine(resources, LocalizationAssets.CultureInfoPath + ".json"))));
        Try(() => JsonConvert.DeserializeObject<LocalizationData<string>>(File.ReadAllText(Path.Combine(resources, "Localization", "en.json"))));
        string themes = Path.Combine(contentFolder, ThemesCatalogFiles.Folder);
        foreach (string file in Directory.Exists(themes) ? Directory.GetFiles(themes, "*.json") : [])
        {
            Try(() => JObject.Parse(File.ReadAllText(file)));
        }
    }

    private static void Try(Func<object?> read)
    {
        try
        {
            read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            // The start-up meets the same file and takes its own failure path.
        }
    }
}
