/*
 * Keeps a file record in plain fields and derives the code properties from the comma-separated
 * text on each read. The text asset is held directly, so UnloadFiles has no work to do.
 */
using Hostbridge;

namespace Talvonar.Localization;

/// <summary>The older file record: its codes are one text, separated by ",".</summary>
[Serializable]
public class LocalizationTextFile : ILocalizationTextFile
{
    public List<LocalizationLanguage> _languages = [];
    public string? _languageCode;
    public TextResource? _file;
    public bool _isArabic;
    public bool _isDefault;

    public List<LocalizationLanguage> Languages => _languages;

    public string[] LanguageCodes => (_languageCode ?? string.Empty).Split(',');

    /// <summary>
    /// Splitting an empty text still gives one empty element, so index 0 exists.
    /// </summary>
    public string? LanguageCode => LanguageCodes[0];

    public string LanguageCodeFull => _languageCode ?? string.Empty;

    public TextResource? File => _file;

    public string? FileCode => _file?.name;

    public bool IsArabic => _isArabic;

    public bool IsDefault => _isDefault;

    public void UnloadFiles()
    {
    }
}
