using System.Text.RegularExpressions;

namespace Talvonar.Localization;

/// <summary>
/// Right-to-left shaping for texts with placeholders: "{0}" and its kind come out exactly as written,
/// in the place the shaped line gives them, so string.Format still finds them.
/// </summary>
public static partial class ArabicSupport
{
    // Placeholders stand in as private-use characters that the text does not hold: the shaper treats
    // them as neutral signs, and nothing of the text itself is mistaken for a placeholder.
    private const char FirstStandIn = '\uE000';

    [GeneratedRegex("\\{([^}]{1,})\\}")]
    private static partial Regex Placeholder();

    /// <summary>Shaped without diacritics, with digits as the language list writes them (<see cref="ArabicFixer.GameDigits"/>).</summary>
    public static string Fix(string str) => Fix(str, false, ArabicFixer.GameDigits);

    public static string Fix(string str, bool showTashkeel, bool useHinduNumbers)
    {
        if (string.IsNullOrEmpty(str))
        {
            return string.Empty;
        }

        var placeholders = new List<string>();
        var standIns = new List<char>();
        char nextStandIn = FirstStandIn;
        string protectedText = Placeholder().Replace(str, match =>
        {
            int index = placeholders.IndexOf(match.Value);
            if (index < 0)
            {
                while (str.Contains(nextStandIn, StringComparison.Ordinal))
                {
                    nextStandIn++;
                }

                index = placeholders.Count;
                placeholders.Add(match.Value);
                standIns.Add(nextStandIn++);
            }

            return standIns[index].ToString();
        });

        string shaped = ArabicFixer.Fix(protectedText, showTashkeel, useHinduNumbers);
        for (int i = 0; i < placeholders.Count; i++)
        {
            shaped = shaped.Replace(standIns[i].ToString(), placeholders[i], StringComparison.Ordinal);
        }

        return shaped;
    }
}
