using System.Text;
using System.Text.RegularExpressions;

namespace Talvonar.Localization;

/// <summary>
/// The Arabic shaper: logical text in, display-order presentation forms out, line by line. The text
/// renderer draws glyphs left to right and joins nothing, so every line leaves here already joined and
/// reversed. Rich-text tags pass through whole and keep enclosing the same letters.
/// </summary>
public static partial class ArabicFixer
{
    [GeneratedRegex("</?[A-Za-z][^<>]*>")]
    private static partial Regex RichTextTag();

    /// <summary>
    /// Whether the short form writes Arabic-Indic digits: as the language list asks (its Hindu-digit flag),
    /// the one digit rule of every screen; Arabic-Indic when there is no localisation yet.
    /// </summary>
    public static bool GameDigits => LocalizationControllerBase.Instance?.UseHindu ?? true;

    /// <summary>Shaped without diacritics, with digits as the language list writes them.</summary>
    public static string Fix(string str) => Fix(str, false, GameDigits);

    public static string Fix(string str, bool showTashkeel, bool useHinduNumbers)
    {
        if (string.IsNullOrEmpty(str))
        {
            return string.Empty;
        }

        string[] lines = str.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = FixLine(lines[i], showTashkeel, useHinduNumbers);
        }

        return string.Join(Environment.NewLine, lines);
    }

    private static string FixLine(string line, bool showTashkeel, bool useHinduNumbers)
    {
        var chars = new List<char>(line.Length);
        var tags = new List<int>(line.Length);
        int tag = 0;
        int position = 0;
        foreach (Match match in RichTextTag().Matches(line))
        {
            AddText(line.AsSpan(position, match.Index - position), chars, tags, showTashkeel, useHinduNumbers);
            foreach (char c in match.Value)
            {
                chars.Add(c);
                tags.Add(tag);
            }

            tag++;
            position = match.Index + match.Length;
        }

        AddText(line.AsSpan(position), chars, tags, showTashkeel, useHinduNumbers);
        char[] shaped = chars.ToArray();
        bool[] given = shaped.Select(IsPresentationForm).ToArray();
        ArabicJoining.Shape(shaped, tags.Select(t => t >= 0).ToArray());
        List<RtlUnit> display = RtlLineOrder.Reorder(ToUnits(shaped, tags, given));
        var result = new StringBuilder(line.Length);
        foreach (RtlUnit unit in display)
        {
            result.Append(unit.Text);
        }

        return result.ToString();
    }

    private static void AddText(ReadOnlySpan<char> text, List<char> chars, List<int> tags, bool showTashkeel, bool useHinduNumbers)
    {
        foreach (char c in text)
        {
            // Tanween is kept: it is part of how the word is spelled (يومًا, جارٍ), not an optional vowel sign.
            if (!showTashkeel && ArabicJoining.IsTashkeel(c) && !ArabicJoining.IsTanween(c))
            {
                continue;
            }

            chars.Add(useHinduNumbers && c is >= '0' and <= '9' ? (char)('\u0660' + (c - '0')) : c);
            tags.Add(-1);
        }
    }

    private static List<RtlUnit> ToUnits(char[] shaped, List<int> tags, bool[] given)
    {
        var units = new List<RtlUnit>(shaped.Length);
        var openTags = new List<RtlUnit>();
        for (int i = 0; i < shaped.Length; i++)
        {
            if (tags[i] >= 0)
            {
                int end = i;
                while (end < shaped.Length && tags[end] == tags[i])
                {
                    end++;
                }

                var unit = new RtlUnit(new string(shaped, i, end - i), BidiClass.Tag);
                PairTag(unit, openTags);
                units.Add(unit);
                i = end - 1;
            }
            else if (shaped[i] == '\0')
            {
                // The alef a lam-alef ligature took in.
            }
            else if (given[i])
            {
                int last = ShapedRunEnd(shaped, tags, given, i);
                units.Add(new RtlUnit(new string(shaped, i, last - i + 1), BidiClass.RightToLeft));
                i = last;
            }
            else if (ArabicJoining.IsTransparent(shaped[i]) && units.Count > 0 && units[^1].Type != BidiClass.Tag)
            {
                units[^1].Text += shaped[i];
            }
            else if (char.IsHighSurrogate(shaped[i]) && i + 1 < shaped.Length && char.IsLowSurrogate(shaped[i + 1]))
            {
                units.Add(new RtlUnit(new string(shaped, i, 2), BidiClass.Neutral));
                i++;
            }
            else
            {
                units.Add(new RtlUnit(shaped[i].ToString(), RtlLineOrder.Classify(shaped[i])));
            }
        }

        return units;
    }

    private static bool IsPresentationForm(char c) => c is >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFC';

    /// <summary>
    /// Text already in presentation forms was shaped before (a shaped text put into another, such as a time
    /// in a sentence): it is in display order already, so it moves as one piece and is not reversed again.
    /// The piece runs over its letters, numbers, marks and spaces, up to its last letter or digit.
    /// </summary>
    private static int ShapedRunEnd(char[] shaped, List<int> tags, bool[] given, int start)
    {
        int last = start;
        for (int i = start + 1; i < shaped.Length && tags[i] < 0; i++)
        {
            char c = shaped[i];
            bool solid = given[i] || RtlLineOrder.Classify(c) == BidiClass.Number || ArabicJoining.IsTransparent(c) || c == '\u0640';
            if (!solid && c != ' ' && RtlLineOrder.Classify(c) != BidiClass.NumberSeparator)
            {
                break;
            }

            if (solid)
            {
                last = i;
            }
        }

        return last;
    }

    private static void PairTag(RtlUnit unit, List<RtlUnit> openTags)
    {
        string text = unit.Text;
        if (text.EndsWith("/>", StringComparison.Ordinal))
        {
            return;
        }

        if (!text.StartsWith("</", StringComparison.Ordinal))
        {
            openTags.Add(unit);
            return;
        }

        string name = TagName(text);
        int open = openTags.FindLastIndex(t => TagName(t.Text) == name);
        if (open >= 0)
        {
            unit.Partner = openTags[open];
            openTags[open].Partner = unit;
            openTags.RemoveAt(open);
        }
    }

    private static string TagName(string tag)
    {
        int start = tag.StartsWith("</", StringComparison.Ordinal) ? 2 : 1;
        int end = start;
        while (end < tag.Length && char.IsLetterOrDigit(tag[end]))
        {
            end++;
        }

        return tag[start..end].ToLowerInvariant();
    }
}
