namespace Talvonar.Localization;

/// <summary>
/// Presentation forms of the letters the shaper joins. A right-joining letter has only isolated and
/// final forms, a dual-joining one also initial and medial forms, and hamza joins nothing.
/// </summary>
internal readonly record struct ArabicLetterForms(char Isolated, char Final, char Initial, char Medial)
{
    public bool JoinsBack => Final != '\0';

    public bool IsDualJoining => Initial != '\0';

    private static readonly Dictionary<char, ArabicLetterForms> Letters = Build();

    public static bool TryGet(char letter, out ArabicLetterForms forms) => Letters.TryGetValue(letter, out forms);

    private static ArabicLetterForms Right(int isolated) => new((char)isolated, (char)(isolated + 1), '\0', '\0');

    private static ArabicLetterForms Dual(int isolated) =>
        new((char)isolated, (char)(isolated + 1), (char)(isolated + 2), (char)(isolated + 3));

    private static Dictionary<char, ArabicLetterForms> Build()
    {
        var letters = new Dictionary<char, ArabicLetterForms>
        {
            ['\u0621'] = new('\uFE80', '\0', '\0', '\0'),
            ['\u0622'] = Right(0xFE81),
            ['\u0623'] = Right(0xFE83),
            ['\u0624'] = Right(0xFE85),
            ['\u0625'] = Right(0xFE87),
            ['\u0626'] = Dual(0xFE89),
            ['\u0627'] = Right(0xFE8D),
            ['\u0628'] = Dual(0xFE8F),
            ['\u0629'] = Right(0xFE93),
            ['\u062F'] = Right(0xFEA9),
            ['\u0630'] = Right(0xFEAB),
            ['\u0631'] = Right(0xFEAD),
            ['\u0632'] = Right(0xFEAF),
            ['\u0648'] = Right(0xFEED),
            ['\u0649'] = new('\uFEEF', '\uFEF0', '\uFBE8', '\uFBE9'),
            ['\u067E'] = Dual(0xFB56),
            ['\u0686'] = Dual(0xFB7A),
            ['\u0698'] = Right(0xFB8A),
            ['\u06A9'] = Dual(0xFB8E),
            ['\u06AF'] = Dual(0xFB92),
        };

        // Teh to ghain and feh to yeh, except the right-joining ones above, sit in order in the block.
        int isolated = 0xFE95;
        foreach (char letter in "\u062A\u062B\u062C\u062D\u062E")
        {
            letters[letter] = Dual(isolated);
            isolated += 4;
        }

        isolated = 0xFEB1;
        foreach (char letter in "\u0633\u0634\u0635\u0636\u0637\u0638\u0639\u063A")
        {
            letters[letter] = Dual(isolated);
            isolated += 4;
        }

        isolated = 0xFED1;
        foreach (char letter in "\u0641\u0642\u0643\u0644\u0645\u0646\u0647")
        {
            letters[letter] = Dual(isolated);
            isolated += 4;
        }

        letters['\u064A'] = Dual(0xFEF1);
        return letters;
    }
}
