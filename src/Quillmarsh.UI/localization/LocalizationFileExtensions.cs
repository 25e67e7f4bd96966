/*
 * Matches a wanted language code against the codes of a file record, either whole or by its
 * beginning. The provider base tries whole matches first and beginnings second. The target is
 * compared as it stands, so callers pass it in lower case.
 */
namespace Talvonar.Localization;

/// <summary>Comparisons of language codes with the codes a file lists.</summary>
internal static class LocalizationFileExtensions
{
    private const char Delimiter = ',';

    public static bool EqualsCode(this ILocalizationFile file, string code) => EqualsCode(file.LanguageCodes, code);

    /// <summary>
    /// Trims each listed code but keeps its case, so "PTBR" does not match "ptbr".
    /// </summary>
    public static bool EqualsCode(string[] fileCodes, string targetCode) =>
        fileCodes.Any(fileCode => string.Equals(fileCode?.Trim(), targetCode, StringComparison.Ordinal));

    public static bool EqualsCode(string? fileCode, string targetCode) =>
        Parts(fileCode).Any(part => string.Equals(part, targetCode, StringComparison.Ordinal));

    public static bool EqualsStartOfCode(this ILocalizationFile file, string code) => EqualsStartOfCode(file.LanguageCode, code);

    /// <summary>
    /// A target "pt" matches the part "ptbr".
    /// </summary>
    public static bool EqualsStartOfCode(string? fileCode, string targetCode) =>
        Parts(fileCode).Any(part => part.StartsWith(targetCode, StringComparison.Ordinal));

    private static IEnumerable<string> Parts(string? fileCode) =>
        (fileCode ?? string.Empty).ToLowerInvariant().Split(Delimiter).Select(part => part.Trim());
}
