namespace Talvonar.Localization;

/// <summary>
/// A text for a label that is not mirrored, in the current language's drawn form: in Arabic shaped into its
/// drawn order, its digits Arabic-Indic exactly when the language list asks for them, so every text of a
/// screen follows one digit rule.
/// </summary>
public static class ScreenText
{
    public static string Shaped(string text) =>
        LocalizationControllerBase.Instance is { IsArabic: true } localization ? ArabicFixer.Fix(text, false, localization.UseHindu) : text;

    /// <summary>The text of a key in the current language, in its drawn form; the fallback when no table has it.</summary>
    public static string Localized(string key, string fallback) =>
        Shaped(LocalizationControllerBase.Instance?.GetValueByKey(key) is { Length: > 0 } text ? text : fallback);
}
