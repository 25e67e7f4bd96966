/*
 * Turns each letter into its isolated form, then picks the joined form from its neighbours.
 * FixLine does the work: it trims outer diacritics, maps letters through CustomFixToolArabicTable,
 * merges lam with a following alef and asks three position tests which offset to add. The tests
 * read the mapped letters and not the output, so forms already chosen do not disturb later tests.
 * Set UseHinduNumbers before calling FixLine, as StatsCustomArabicFixer does; the value stays
 * until it is set again.
 */
using Hostbridge;

namespace Talvonar.Stats;

/// <summary>
/// Shapes one line of Arabic into contextual presentation forms with lam-alef ligatures, keeping its logical
/// order: the statistics texts are laid out right to left by their text component.
/// </summary>
internal static class CustomFixTool
{
    private const char _Lam = '\uFEDD';
    private const char _Hamza = '\uFE80';

    /// <summary>
    /// None of these connects to the letter after it, so it takes no leading or middle form and the
    /// next letter starts afresh.
    /// </summary>
    private static readonly char[] _nonJoining =
        ['\uFE80', '\uFE81', '\uFE83', '\uFE85', '\uFE87', '\uFE8D', '\uFEA9', '\uFEAB', '\uFEAD', '\uFEAF', '\uFEED', '\uFB8A'];

    /// <summary>
    /// Isolated forms outside U+FE70 to U+FEFF, which the range test in IsIgnoredCharacter would
    /// otherwise skip.
    /// </summary>
    private static readonly char[] _extraLetters = ['\uFB56', '\uFB7A', '\uFB8A', '\uFB8E', '\uFB92', '\uFBFC'];

    public static bool UseHinduNumbers
    {
        get => Run.UseHinduNumbers;
        set => Run.UseHinduNumbers = value;
    }

    public static string FixLine(string str)
    {
        string line = CustomFixToolTashkeel.RemoveTashkeel(str);
        // The output starts from the unmapped text, so a letter that passes no position test keeps
        // its general code: in beh-alef-beh, U+0628 U+0627 U+0628 becomes U+FE91 U+FE8E U+0628.
        char[] output = line.ToCharArray();
        char[] letters = line.Select(c => (char)CustomFixToolArabicTable.ArabicMapper.Convert(c)).ToArray();
        bool[] removed = new bool[letters.Length];
        for (int i = 0; i < letters.Length;)
        {
            bool skip = false;
            if (letters[i] == _Lam && i + 1 < letters.Length && LamAlef(letters[i + 1]) is { } ligature)
            {
                letters[i] = ligature;
                // The alef stays in the letters so the neighbour tests still see it; only the
                // output drops it.
                removed[i + 1] = true;
                skip = true;
            }

            if (!IsIgnoredCharacter(letters[i]))
            {
                // The middle test must come first, since a middle letter passes the finishing test
                // too.
                if (IsMiddleLetter(letters, i))
                {
                    output[i] = (char)(letters[i] + 3);
                }
                else if (IsFinishingLetter(letters, i))
                {
                    output[i] = (char)(letters[i] + 1);
                }
                else if (IsLeadingLetter(letters, i))
                {
                    output[i] = (char)(letters[i] + 2);
                }
            }

            int j = skip ? i + 1 : i;
            if (UseHinduNumbers && letters[j] is >= '0' and <= '9')
            {
                output[j] = (char)('\u0660' + (letters[j] - '0'));
            }

            i += skip ? 2 : 1;
        }

        return new string(output.Where((_, index) => !removed[index]).ToArray());
    }

    public static bool IsIgnoredCharacter(char ch) =>
        char.IsPunctuation(ch) || char.IsNumber(ch) || char.IsLower(ch) || char.IsUpper(ch) || char.IsSymbol(ch)
        || ch is 'a' or '<' or '>' or '\u061B'
        || (ch is < '\uFE70' or > '\uFEFF' && Array.IndexOf(_extraLetters, ch) < 0);

    public static bool IsLeadingLetter(char[] letters, int index) =>
        index + 1 < letters.Length
        && !(letters[index + 1] == ' ' || char.IsPunctuation(letters[index + 1]) || char.IsNumber(letters[index + 1])
            || char.IsSymbol(letters[index + 1]) || char.IsLower(letters[index + 1]) || char.IsUpper(letters[index + 1]) || letters[index + 1] == _Hamza)
        && letters[index] != ' ' && !IsNonJoining(letters[index])
        && (index == 0 || letters[index - 1] is ' ' or '*' or 'A' or '<' or '>' || char.IsPunctuation(letters[index - 1]) || IsNonJoining(letters[index - 1]));

    public static bool IsFinishingLetter(char[] letters, int index) =>
        index > 0
        && !(letters[index - 1] is ' ' or '<' or '>' || IsNonJoining(letters[index - 1]) || char.IsPunctuation(letters[index - 1]) || char.IsSymbol(letters[index - 1]))
        && letters[index] != _Hamza && letters[index] != ' ';

    public static bool IsMiddleLetter(char[] letters, int index) =>
        index > 0
        && !IsNonJoining(letters[index])
        && !(IsNonJoining(letters[index - 1]) || char.IsPunctuation(letters[index - 1]) || letters[index - 1] is ' ' or '<' or '>' or '*')
        && index + 1 < letters.Length
        && !(letters[index + 1] is '\r' or ' ' or _Hamza || char.IsNumber(letters[index + 1]) || char.IsSymbol(letters[index + 1]) || char.IsPunctuation(letters[index + 1]));

    private static bool IsNonJoining(char ch) => Array.IndexOf(_nonJoining, ch) >= 0;

    /// <summary>
    /// Each value lies two below the isolated ligature, because an offset is still added later: lam
    /// and plain alef give U+FEF9, which becomes U+FEFB at a word's start and U+FEFC after a
    /// joining letter.
    /// </summary>
    private static char? LamAlef(char next) => next switch
    {
        '\uFE81' => '\uFEF3',
        '\uFE83' => '\uFEF5',
        '\uFE87' => '\uFEF7',
        '\uFE8D' => '\uFEF9',
        _ => null,
    };

    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public bool UseHinduNumbers;
    }
}
