/*
 * Separates the controller from the way texts and languages are stored. LocalizationControllerBase
 * passes its queries here, and CultureNumberFormatter asks for separators again after
 * SetActualLocalization has switched the language.
 */
namespace Talvonar.Localization;

/// <summary>A text provider: the table of the current language and what the file list says of languages.</summary>
public interface ILocalizationFileProvider
{
    void Initialize();

    bool IsExist(string lanCode);

    bool IsArabic();

    string? GetActualCode();

    List<LocalizationLanguage>? GetActualLanguages();

    string[] GetActualCodes();

    string? GetDefaultCode();

    List<LocalizationLanguage>? GetDefaultLanguages();

    IReadOnlyDictionary<string, string> GetActualLocalization();

    List<string> GetLanguagesList();

    List<string> GetLanguagesListUnique();

    List<LocalizationLanguage> GetLanguages();

    List<LocalizationLanguage> GetLanguagesUnique();

    void SetActualLocalization(string code);

    bool UseHindu { get; }

    bool UseHijriCalendar { get; }

    string? GetSeparator(SeparatorType type);

    bool TryGetValue(string key, out string value);

    /// <summary>
    /// The default bodies let a provider without file codes leave both members out.
    /// </summary>
    string GetActualFileCode() => string.Empty;

    string[] GetAllFileCodes() => [];
}
