namespace Quillmarsh;

/// <summary>Language codes as the game compares them: lower case, parts split at a space, "-" or "_".</summary>
internal static class LocalizationUtilsQz
{
    public static readonly char[] Delimiters = [' ', '-', '_'];

    /// <summary>The first two parts joined without separator ("pt-BR" gives "ptbr"); all parts in <paramref name="parts"/>.</summary>
    public static string FormatLangCode(string code, out string[] parts)
    {
        parts = code.ToLowerInvariant().Split(Delimiters);
        return string.Concat(parts.Take(2));
    }
}
