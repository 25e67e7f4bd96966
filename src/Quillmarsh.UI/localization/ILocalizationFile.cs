/*
 * Describes one language file by its codes, languages and flags, without exposing its texts.
 */
namespace Talvonar.Localization;

public interface ILocalizationFile
{
    List<LocalizationLanguage> Languages { get; }

    string? LanguageCode { get; }

    string LanguageCodeFull { get; }

    string[] LanguageCodes { get; }

    bool IsArabic { get; }

    bool IsDefault { get; }

    string? FileCode { get; }
}
