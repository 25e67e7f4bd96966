/*
 * Builds languages, tables, files and ready providers in memory from short strings. Language
 * parses one code, File joins parsed languages to a JSON table, Files collects such files, and
 * Provider starts a provider over them with a fixed list of device languages. Tests use these
 * through a static import and so need no files on disk.
 */
using Hostbridge;
using Newtonsoft.Json;
using Talvonar.Localization;

namespace Quillmarsh.Tests.Ui.Localization;

/// <summary>Language files and detectors made in memory.</summary>
internal static class LocalizationFixture
{
    public static string Table(params (string Key, string Value)[] items) =>
        JsonConvert.SerializeObject(new { LocalizationList = items.Select(i => new { i.Key, i.Value }) });

    /// <summary>A file whose languages are written "code-country-script" (empty parts left out) and whose table says its own code.</summary>
    public static LocalizationTextTmpFile File(string languages, bool isDefault = false, bool isArabic = false, string? table = null)
    {
        // The first language of the comma list gives the file its code, so "zh--hant" yields
        // "zhhant", which the default table also stores under "lang".
        List<LocalizationLanguage> parsed = languages.Split(',').Select(Language).ToList();
        string code = parsed[0].ToString();
        var asset = new TextResource(code, table ?? Table(("lang", code)));
        return new LocalizationTextTmpFile(parsed, code, () => asset, isArabic, isDefault);
    }

    public static LocalizationLanguage Language(string text)
    {
        // An empty middle part skips the country: "zh--Hant" splits into "zh", "" and "Hant",
        // giving a null country and the script "Hant".
        string[] parts = text.Split('-');
        return new LocalizationLanguage(parts[0], Part(parts, 1), Part(parts, 2));
    }

    public static LocalizationTmpFiles Files(params LocalizationTextTmpFile[] files) => new() { FilesList = [.. files] };

    public static LocalizationTextFileProvider Provider(ILocalizationFiles files, string deviceLanguages = "en", CultureInfoConfig? cultures = null)
    {
        var provider = new LocalizationTextFileProvider(new Detector(deviceLanguages), files, cultures);
        provider.Initialize();
        return provider;
    }

    private static string? Part(string[] parts, int index) => parts.Length > index && parts[index].Length > 0 ? parts[index] : null;

    private sealed class Detector(string languages) : ILanguageDetector
    {
        public string[] GetLocalizationCodes() => [];

        /// <summary>
        /// Device languages are separated by spaces, not commas. The empty string is handled first
        /// because Split would return one empty entry instead of none.
        /// </summary>
        public List<LocalizationLanguage> GetLanguages() =>
            languages.Length == 0 ? [] : languages.Split(' ').Select(Language).ToList();
    }
}
