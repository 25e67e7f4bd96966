/*
 * Answers text lookups from a dictionary given by the test, so labels can be checked without
 * language files. The Arabic and Hindu flags are fixed at construction, and English is the only
 * language it admits.
 */
using Talvonar.Localization;

namespace Quillmarsh.Tests.Stats;

/// <summary>Texts from a table; a key it lacks reads as the key itself. Nothing else of localisation is used.</summary>
public sealed class StatsTexts(Dictionary<string, string> texts, bool arabic = false, bool hindu = false) : ILocalizationController
{
    /// <summary>
    /// Handlers are dropped, since SetLanguage does nothing and the event is never raised.
    /// </summary>
    public event Action? OnLanguageChange
    {
        add { }
        remove { }
    }

    /// <summary>
    /// Throws so that a test whose code reaches for language files fails at once.
    /// </summary>
    public ILocalizationFileProvider Provider => throw new NotSupportedException();

    public CultureNumberFormatter? NumberFormatter => null;

    public bool IsArabic => arabic;

    public bool UseHindu => hindu;

    public bool UseHijriCalendar => false;

    public void Initialize()
    {
    }

    public string GetValueByKey(string key) => texts.TryGetValue(key, out string? text) ? text : key;

    public List<string> GetLanguagesList() => [];

    public List<string> GetLanguagesListUnique() => [];

    public List<LocalizationLanguage> GetLanguages() => [];

    public List<LocalizationLanguage> GetLanguagesUnique() => [];

    public string? GetActual() => "en";

    public string? GetDefault() => "en";

    public bool IsExist(string language) => language == "en";

    public void SetLanguage(string languageCode)
    {
    }
}
