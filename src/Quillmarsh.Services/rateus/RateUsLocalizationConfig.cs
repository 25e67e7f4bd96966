using Hostbridge;
using Newtonsoft.Json;
using Talvonar.Localization;

namespace Talvonar.RateUs;

/// <summary>
/// The rate window's own texts, as the downloaded bundle "rate_us_loc" holds them (record class
/// "RateUsLocalizationConfig"): the digit and calendar flags and one table per language,
/// <code>{ "UseHindu": false, "UseHijriCalendar": false,
///   "Files": [ { "LanguageCode": "fr", "IsDefault": false, "IsArabic": false, "Table": { "LocalizationList": [ ... ] } } ] }</code>
/// </summary>
public sealed class RateUsLocalizationConfig
{
    public const string ClassName = "RateUsLocalizationConfig";

    public bool _useHindu;
    public bool _useHijriCalendar;
    public List<LocalizationTextFile> FilesList = [];

    public List<ILocalizationFile> Files => new(FilesList);

    public static void Register() => BundleRecordTypes.Register(ClassName, record => Read(record.Json));

    /// <summary>The record, or none when the text is not one.</summary>
    public static RateUsLocalizationConfig? Read(string json)
    {
        Written? written;
        try
        {
            written = JsonConvert.DeserializeObject<Written>(json);
        }
        catch (JsonException)
        {
            return null;
        }

        if (written?.Files is null)
        {
            return null;
        }

        var config = new RateUsLocalizationConfig { _useHindu = written.UseHindu, _useHijriCalendar = written.UseHijriCalendar };
        foreach (WrittenFile file in written.Files.Where(file => file?.LanguageCode is { Length: > 0 } && file.Table is not null))
        {
            string[] codes = file.LanguageCode!.Split(',');
            config.FilesList.Add(new LocalizationTextFile
            {
                _languageCode = file.LanguageCode,
                _languages = codes.Select(code => new LocalizationLanguage(code, null, null)).ToList(),
                _file = new TextResource("rate_us_" + codes[0], file.Table!.ToString(Formatting.None)),
                _isArabic = file.IsArabic,
                _isDefault = file.IsDefault,
            });
        }

        return config;
    }

    private sealed class Written
    {
        public bool UseHindu { get; set; }

        public bool UseHijriCalendar { get; set; }

        public List<WrittenFile>? Files { get; set; }
    }

    private sealed class WrittenFile
    {
        public string? LanguageCode { get; set; }

        public bool IsDefault { get; set; }

        public bool IsArabic { get; set; }

        public Newtonsoft.Json.Linq.JObject? Table { get; set; }
    }
}
