/*
 * Works on the units of one line in passes that depend on each other: number signs are settled
 * first, then neutrals take a direction from what surrounds them, then each unit gets a level, and
 * runs are reversed by level. The passes narrow down Resolved and leave Type as it was, so tags
 * can still be told apart at the end. Reorder returns a new list but changes the Resolved, Level
 * and Text of the units it was given.
 */
namespace Talvonar.Localization;

/// <summary>
/// Puts one line of a right-to-left paragraph into display order, after the Unicode bidirectional rules
/// without explicit embeddings: runs of Latin text and numbers keep their own order, everything else is
/// reversed, and brackets on right-to-left runs are mirrored.
/// </summary>
internal static class RtlLineOrder
{
    /// <summary>
    /// Right-to-left text sits at this level; Latin runs and numbers sit one above it.
    /// </summary>
    private const int ParagraphLevel = 1;

    public static BidiClass Classify(char c) => c switch
    {
        >= '0' and <= '9' or >= '\u0660' and <= '\u066C' or >= '\u06F0' and <= '\u06F9' => BidiClass.Number,
        ',' or '.' or ':' or '/' or '+' or '-' or '\u060C' or '\u00A0' => BidiClass.NumberSeparator,
        '#' or '$' or '%' or '\u00B0' or '\u066A' or '\u20AC' or '\u00A3' => BidiClass.NumberTerminator,
        ' ' or '\t' => BidiClass.WhiteSpace,
        >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFC' => BidiClass.RightToLeft,
        >= '\uE000' and <= '\uF8FF' => BidiClass.Neutral,
        _ when char.IsLetter(c) => BidiClass.LeftToRight,
        _ => BidiClass.Neutral,
    };

    public static List<RtlUnit> Reorder(List<RtlUnit> units)
    {
        ResolveNumbers(units);
        ResolveNeutrals(units);
        AssignLevels(units);
        var display = new List<RtlUnit>(units);
        // The higher level goes first, so Latin and numbers are reversed twice and read forwards
        // again. With Arabic letters R1 R2 followed by "ab", the first round gives R1 R2 b a and
        // the second a b R2 R1.
        for (int level = 2; level >= ParagraphLevel; level--)
        {
            ReverseRuns(display, level);
        }

        SwapCrossedTags(display);
        foreach (RtlUnit unit in display)
        {
            if (unit.Level == ParagraphLevel && unit.Type != BidiClass.Tag)
            {
                unit.Text = Mirror(unit.Text);
            }
        }

        return display;
    }

    private static void ResolveNumbers(List<RtlUnit> units)
    {
        // A single separator between two numbers joins them, so "12:30" moves as one piece. In
        // "1,,2" neither comma has a number on both sides, and both end up neutral.
        for (int i = 1; i < units.Count - 1; i++)
        {
            if (units[i].Resolved == BidiClass.NumberSeparator
                && units[i - 1].Resolved == BidiClass.Number
                && units[i + 1].Resolved == BidiClass.Number)
            {
                units[i].Resolved = BidiClass.Number;
            }
        }

        for (int i = 0; i < units.Count; i++)
        {
            if (units[i].Resolved != BidiClass.NumberTerminator)
            {
                continue;
            }

            int end = i;
            while (end < units.Count && units[end].Resolved == BidiClass.NumberTerminator)
            {
                end++;
            }

            // The whole run of signs follows the number it touches on either side: "50%" and "$$5"
            // stay together, while a lone "%" becomes neutral.
            bool nextToNumber = (i > 0 && units[i - 1].Resolved == BidiClass.Number)
                || (end < units.Count && units[end].Resolved == BidiClass.Number);
            for (int j = i; j < end; j++)
            {
                units[j].Resolved = nextToNumber ? BidiClass.Number : BidiClass.Neutral;
            }

            i = end - 1;
        }

        // A number after Latin text belongs to that text, even across neutrals, so "A 5" keeps its
        // order. The line starts out as right-to-left, so a leading number stays a number.
        BidiClass lastStrong = BidiClass.RightToLeft;
        foreach (RtlUnit unit in units)
        {
            if (unit.Resolved == BidiClass.NumberSeparator)
            {
                unit.Resolved = BidiClass.Neutral;
            }
            else if (unit.Resolved is BidiClass.LeftToRight or BidiClass.RightToLeft)
            {
                lastStrong = unit.Resolved;
            }
            else if (unit.Resolved == BidiClass.Number && lastStrong == BidiClass.LeftToRight)
            {
                unit.Resolved = BidiClass.LeftToRight;
            }
        }
    }

    private static bool IsNeutral(BidiClass type) => type is BidiClass.Neutral or BidiClass.WhiteSpace or BidiClass.Tag;

    /// <summary>
    /// Numbers count as right-to-left when neutrals look around them. In "5 - 6" the spaces and
    /// dash therefore drop to the paragraph level, and the line is displayed as "6 - 5".
    /// </summary>
    private static BidiClass Strength(BidiClass type) => type == BidiClass.Number ? BidiClass.RightToLeft : type;

    private static void ResolveNeutrals(List<RtlUnit> units)
    {
        BidiClass before = BidiClass.RightToLeft;
        for (int i = 0; i < units.Count; i++)
        {
            if (!IsNeutral(units[i].Resolved))
            {
                before = Strength(units[i].Resolved);
                continue;
            }

            int end = i;
            while (end < units.Count && IsNeutral(units[end].Resolved))
            {
                end++;
            }

            // The line's edges count as right-to-left. A space between two Latin words stays in
            // their run, while one between Latin and Arabic goes to the paragraph.
            BidiClass after = end < units.Count ? Strength(units[end].Resolved) : BidiClass.RightToLeft;
            BidiClass resolved = before == after ? before : BidiClass.RightToLeft;
            for (int j = i; j < end; j++)
            {
                units[j].Resolved = resolved;
            }

            i = end - 1;
        }
    }

    private static void AssignLevels(List<RtlUnit> units)
    {
        foreach (RtlUnit unit in units)
        {
            // By now Resolved is right-to-left, left-to-right or a number; the last two share the
            // upper level, so a number touching Latin text is reversed in the same run.
            unit.Level = unit.Resolved == BidiClass.RightToLeft ? ParagraphLevel : ParagraphLevel + 1;
        }

        for (int i = units.Count - 1; i >= 0 && units[i].Type is BidiClass.WhiteSpace or BidiClass.Tag; i--)
        {
            units[i].Level = ParagraphLevel;
        }
    }

    /// <summary>
    /// Reverses each unbroken stretch of units at or above the given level. A unit moves whole, so
    /// a tag or a letter with its marks is not reversed inside.
    /// </summary>
    private static void ReverseRuns(List<RtlUnit> units, int level)
    {
        for (int i = 0; i < units.Count; i++)
        {
            if (units[i].Level < level)
            {
                continue;
            }

            int end = i;
            while (end < units.Count && units[end].Level >= level)
            {
                end++;
            }

            units.Reverse(i, end - i);
            i = end - 1;
        }
    }

    /// <summary>A reversed run puts a closing tag before its opening one; they trade texts back.</summary>
    private static void SwapCrossedTags(List<RtlUnit> display)
    {
        var seen = new HashSet<RtlUnit>();
        foreach (RtlUnit unit in display)
        {
            // For "<b>" R1 R2 "</b>" the reversal leaves "</b>" in front, and trading texts puts
            // "<b>" first again. Inside a Latin run the opening tag is already first and nothing
            // is swapped. A tag without a partner stays as it is.
            if (unit.Partner is { } partner && !seen.Contains(partner) && unit.Text.StartsWith("</", StringComparison.Ordinal))
            {
                (unit.Text, partner.Text) = (partner.Text, unit.Text);
            }

            seen.Add(unit);
        }
    }

    /// <summary>
    /// Reversal carries an opening bracket to the right end of its text, where the closing shape is
    /// needed. The whole unit text is compared, so longer units pass through unchanged.
    /// </summary>
    private static string Mirror(string text) => text switch
    {
        "(" => ")",
        ")" => "(",
        "[" => "]",
        "]" => "[",
        "{" => "}",
        "}" => "{",
        "<" => ">",
        ">" => "<",
        "\u00AB" => "\u00BB",
        "\u00BB" => "\u00AB",
        _ => text,
    };
}
