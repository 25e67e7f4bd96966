/*
 * Picks each letter's joined shape from the nearest letters on either side, looking past marks and
 * skipped entries. Shape walks the line once, takes the four possible forms from ArabicLetterForms
 * and writes the chosen one over the letter. The array keeps its length, so a caller's parallel
 * lists still match by index, and the caller has to drop the '\0' entries.
 */
namespace Talvonar.Localization;

/// <summary>Replaces Arabic letters in logical order by the presentation forms their neighbours ask for.</summary>
internal static class ArabicJoining
{
    private const char Lam = '\u0644';

    public static bool IsTashkeel(char c) => c is >= '\u064B' and <= '\u0653' or >= '\uFC60' and <= '\uFC62';

    public static bool IsTanween(char c) => c is >= '\u064B' and <= '\u064D';

    /// <summary>Marks sit on a letter without breaking its joins.</summary>
    public static bool IsTransparent(char c) =>
        IsTashkeel(c)
        || c is >= '\u0610' and <= '\u061A'
        || c is >= '\u0654' and <= '\u065F'
        || c == '\u0670'
        || c is >= '\u06D6' and <= '\u06DC'
        || c is >= '\u06DF' and <= '\u06E4'
        || c is '\u06E7' or '\u06E8'
        || c is >= '\u06EA' and <= '\u06ED';

    /// <summary>
    /// These two join on both sides but have no entry in the letter table, so they affect their
    /// neighbours and stay unchanged themselves.
    /// </summary>
    private static bool IsJoinCausing(char c) => c is '\u0640' or '\u200D';

    private static char LamAlef(char alef, bool final) => alef switch
    {
        '\u0622' => final ? '\uFEF6' : '\uFEF5',
        '\u0623' => final ? '\uFEF8' : '\uFEF7',
        '\u0625' => final ? '\uFEFA' : '\uFEF9',
        '\u0627' => final ? '\uFEFC' : '\uFEFB',
        _ => '\0',
    };

    /// <summary>
    /// Shapes the characters in place. Entries marked as skipped (rich-text tags) are passed over as if
    /// absent; a lam that swallows its alef leaves the alef's entry as '\0'.
    /// </summary>
    public static void Shape(char[] chars, bool[] skipped)
    {
        // Neighbours are looked up in this copy, because the letters already passed in chars are
        // presentation forms that the letter table does not know.
        char[] source = (char[])chars.Clone();
        for (int i = 0; i < source.Length; i++)
        {
            // The '\0' test catches an alef already taken into a ligature; source still holds it,
            // so it would otherwise be shaped a second time.
            if (skipped[i] || chars[i] == '\0' || !ArabicLetterForms.TryGet(source[i], out ArabicLetterForms forms))
            {
                continue;
            }

            int previous = Neighbour(source, skipped, i, -1);
            int next = Neighbour(source, skipped, i, 1);
            bool joinsPrevious = forms.JoinsBack && previous >= 0 && JoinsForward(source[previous]);
            if (source[i] == Lam && next >= 0 && LamAlef(source[next], false) != '\0')
            {
                chars[i] = LamAlef(source[next], joinsPrevious);
                chars[next] = '\0';
                continue;
            }

            bool joinsNext = forms.IsDualJoining && next >= 0 && JoinsBack(source[next]);
            chars[i] = (joinsPrevious, joinsNext) switch
            {
                (true, true) => forms.Medial,
                (true, false) => forms.Final,
                (false, true) => forms.Initial,
                _ => forms.Isolated,
            };
        }
    }

    private static int Neighbour(char[] chars, bool[] skipped, int from, int step)
    {
        for (int i = from + step; i >= 0 && i < chars.Length; i += step)
        {
            if (!skipped[i] && !IsTransparent(chars[i]))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool JoinsForward(char c) =>
        IsJoinCausing(c) || ArabicLetterForms.TryGet(c, out ArabicLetterForms forms) && forms.IsDualJoining;

    private static bool JoinsBack(char c) =>
        IsJoinCausing(c) || ArabicLetterForms.TryGet(c, out ArabicLetterForms forms) && forms.JoinsBack;
}
