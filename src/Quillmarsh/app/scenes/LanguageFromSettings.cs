using Talvonar.Localization;

namespace Quillmarsh;

/// <summary>The player's stored language choice as the one language to localise to.</summary>
public sealed class LanguageFromSettings : ILanguageDetector
{
    public string[] GetLocalizationCodes() => [PlayerPrefsManager.CurrentLangugae];

    public List<LocalizationLanguage> GetLanguages() => [new LocalizationLanguage(PlayerPrefsManager.CurrentLangugae, null, null)];
}
