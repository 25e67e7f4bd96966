using Talvonar.Localization;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>The device's preferred languages in order, as the rate prompt asks for them.</summary>
internal sealed class SystemLanguageDetectorQz : ILanguageDetector
{
    private readonly ITalvUtils _utils;

    public SystemLanguageDetectorQz(ITalvUtils utils)
    {
        _utils = utils;
    }

    /// <summary>Code_country_script for each language; an empty script leaves the trailing "_".</summary>
    public static string[] GetPreferredLanguages(ITalvUtils utils) =>
        Device(utils).Select(l => l.Code + "_" + l.Country + "_" + l.Script).ToArray();

    public string[] GetLocalizationCodes() => GetPreferredLanguages(_utils);

    public List<LocalizationLanguage> GetLanguages() =>
        Device(_utils).Select(l => new LocalizationLanguage(l.Code, l.Country, l.Script)).ToList();

    private static IEnumerable<Language> Device(ITalvUtils utils) => (utils.GetDevicePreferredLanguages() ?? []).Where(l => l is not null);
}
