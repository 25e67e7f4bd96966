using Talvonar.Localization;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The game's language: the device's first preferred language, taken once on a fresh install before any
/// level is won, and the stored choice from then on.
/// </summary>
internal sealed class LanguageDetectorQz : ILanguageDetector
{
    private readonly ITalvUtils _utils;

    public LanguageDetectorQz(ITalvUtils utils)
    {
        _utils = utils;
    }

    public string[] GetLocalizationCodes() => [GetLocalizationCode()];

    public List<LocalizationLanguage> GetLanguages()
    {
        LocalizationUtilsQz.FormatLangCode(GetLocalizationCode(), out string[] parts);
        return [new LocalizationLanguage(parts[0], null, null)];
    }

    public string GetLocalizationCode()
    {
        if (!PlayerPrefsManager.IsLanguageChoose && PlayerPrefsManager.WinMatrixCount == 0
            && _utils.GetDevicePreferredLanguages() is [{ } first, ..])
        {
            PlayerPrefsManager.CurrentLangugae = first.ToString();
            PlayerPrefsManager.IsLanguageChoose = true;
        }

        return PlayerPrefsManager.CurrentLangugae;
    }
}
