namespace Talvonar.Localization;

public interface ILanguageDetector
{
    string[] GetLocalizationCodes();

    /// <summary>The device's languages, most preferred first.</summary>
    List<LocalizationLanguage> GetLanguages();
}
