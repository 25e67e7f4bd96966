/*
 * Reads two JSON settings files through the engine's resources. LoadFiles turns each usable entry
 * of the list into a text file object, while LoadCultureInfo returns the parsed separators as they
 * are. Both go through Read, whose null result LoadFiles turns into an empty list with both flags
 * false.
 */
using Hostbridge;
using Newtonsoft.Json;
using Talvonar.Localization;

namespace Quillmarsh;

/// <summary>
/// The game's language files and number separators, read from the data files under
/// Resources/Localization. A missing or damaged settings file gives an empty list or no separators,
/// so the game still starts (with English separators, and empty texts without a table).
/// </summary>
public static class LocalizationAssets
{
    public const string FilesPath = "Localization/LocalizationFiles";
    public const string CultureInfoPath = "Localization/CultureInfoConfig";

    public static LocalizationTmpFiles LoadFiles(string path = FilesPath)
    {
        FileList? list = Read<FileList>(path);
        var files = new LocalizationTmpFiles { UseHindu = list?.UseHindu ?? false, UseHijriCalendar = list?.UseHijriCalendar ?? false };
        foreach (FileEntry entry in list?.Files ?? [])
        {
            // One unusable entry is skipped alone, so the other languages still load.
            if (entry?.LanguageCode is null || entry.File is null)
            {
                continue;
            }

            string table = entry.File;
            // A null element in the JSON array would make the FixValues call below throw, so such
            // elements are dropped first.
            List<LocalizationLanguage> languages = (entry.Languages ?? []).Where(l => l is not null).ToList();
            languages.ForEach(language => language.FixValues());
            // The table is not looked up here: the file object receives a delegate that finds it
            // by name when called.
            files.FilesList.Add(new LocalizationTextTmpFile(languages, entry.LanguageCode, () => Resources.Find<TextResource>(table), entry.IsArabic, entry.IsDefault));
        }

        return files;
    }

    public static CultureInfoConfig? LoadCultureInfo(string path = CultureInfoPath) => Read<CultureInfoConfig>(path);

    private static T? Read<T>(string path)
        where T : class
    {
        string? text = Resources.Find<TextResource>(path)?.text;
        try
        {
            // A missing resource gives null without a log entry; only text that fails to parse is
            // logged below.
            return text is null ? null : JsonConvert.DeserializeObject<T>(text);
        }
        catch (JsonException e)
        {
            // Only JSON errors end here as null; other exceptions reach the caller.
            EngineLog.Error($"[Localization] {path} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Property names have to match the keys in the JSON, since the deserializer fills them by
    /// name.
    /// </summary>
    private sealed class FileList
    {
        public bool UseHindu { get; set; }

        public bool UseHijriCalendar { get; set; }

        public List<FileEntry>? Files { get; set; }
    }

    private sealed class FileEntry
    {
        public string? LanguageCode { get; set; }

        public List<LocalizationLanguage>? Languages { get; set; }

        public string? File { get; set; }

        public bool IsArabic { get; set; }

        public bool IsDefault { get; set; }
    }
}
