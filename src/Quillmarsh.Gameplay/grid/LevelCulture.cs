using System.Globalization;

namespace Quillmarsh;

// The culture whose casing rules a level's texts follow: that of the level's language, never the
// machine's, so a Turkish desktop does not dot the capital of an English "i".
internal static class LevelCulture
{
    public static CultureInfo For(string? language)
    {
        if (string.IsNullOrEmpty(language))
        {
            return CultureInfo.InvariantCulture;
        }
        // Codes come joined ("ptbr"); their first two letters name the language.
        try
        {
            return CultureInfo.GetCultureInfo(language.Length > 2 ? language[..2] : language);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
