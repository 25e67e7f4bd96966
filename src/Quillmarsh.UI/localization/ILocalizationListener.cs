namespace Talvonar.Localization;

/// <summary>The language change as windows and modules hear it: with the new language code.</summary>
public interface ILocalizationListener
{
    event LocalizationChangedDelegate LocalizationChanged;

    string? GetLanguageCode();

    string? GetDefaultLanguageCode();

    bool IsArabic();
}
