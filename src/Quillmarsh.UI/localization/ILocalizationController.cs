/*
 * Gives callers texts by key and lets them switch language through SetLanguage. OnLanguageChange
 * carries no code, so a listener asks GetActual for the new one.
 */
namespace Talvonar.Localization;

/// <summary>Texts by key, the current language and its conventions, and the switch between languages.</summary>
public interface ILocalizationController
{
    event Action OnLanguageChange;

    ILocalizationFileProvider Provider { get; }

    /// <summary>
    /// Null in LocalizationControllerBase until Initialize has run.
    /// </summary>
    CultureNumberFormatter? NumberFormatter { get; }

    void Initialize();

    string GetValueByKey(string key);

    List<string> GetLanguagesList();

    List<string> GetLanguagesListUnique();

    List<LocalizationLanguage> GetLanguages();

    List<LocalizationLanguage> GetLanguagesUnique();

    string? GetActual();

    string? GetDefault();

    bool IsExist(string language);

    bool IsArabic { get; }

    bool UseHindu { get; }

    bool UseHijriCalendar { get; }

    void SetLanguage(string languageCode);
}
