using Talvonar.Wrappers;

namespace Talvonar.Localization;

/// <summary>The device's preferred languages, as the device utilities report them.</summary>
internal class LanguageDetector(ITalvUtils utils) : ILanguageDetector
{
    public List<LocalizationLanguage> GetLanguages() =>
        Device().Select(language => new LocalizationLanguage(language)).ToList();

    /// <summary>Per language: code_script, code_country, then the code alone, as the device writes them.</summary>
    public string[] GetLocalizationCodes()
    {
        var codes = new List<string>();
        foreach (Language language in Device())
        {
            if (!string.IsNullOrEmpty(language.Script))
            {
                codes.Add(language.Code + "_" + language.Script);
            }

            if (!string.IsNullOrEmpty(language.Country))
            {
                codes.Add(language.Code + "_" + language.Country);
            }

            codes.Add(language.Code ?? string.Empty);
        }

        return codes.ToArray();
    }

    private IEnumerable<Language> Device() => (utils.GetDevicePreferredLanguages() ?? []).Where(language => language is not null);
}
