/*
 * Passes listeners a language code, which may be null.
 */
namespace Talvonar.Localization;

public delegate void LocalizationChangedDelegate(string? languageCode);
