using System.Text;
using Hostbridge.Glyphmesh;

namespace Talvonar.Localization;

public static class GlyphmeshTextExt
{
    /// <summary>
    /// Fixes the lines a shaped paragraph wraps into as explicit lines, in the order they are read. The
    /// layout breaks a shaped (display-order) paragraph from its right end, so the top line is the start of
    /// the sentence and the fullest one. True when the text was wrapped into lines.
    /// </summary>
    public static bool FixArabicLines(this GlyphmeshText textField, bool isFixArabic, string? text = null)
    {
        if (!isFixArabic || textField == null)
        {
            return false;
        }

        string original = textField.text;
        if (string.IsNullOrEmpty(text))
        {
            text = original;
        }

        TextOverflow overflow = textField.overflowMode;
        textField.overflowMode = TextOverflow.Overflow;
        textField.text = text;
        textField.ForceMeshUpdate();
        GlyphmeshTextInfo info = textField.textInfo;
        bool wrapped = info.lineCount >= 2 && Math.Abs(info.lineInfo[0].lineHeight - textField.preferredHeight) > 0.01f;
        textField.text = wrapped ? ReadingLines(text, info) : original;
        textField.overflowMode = overflow;
        return wrapped;
    }

    /// <summary>
    /// Closes a link on every fixed line of a shaped paragraph that it runs over: the lines are shown in reading
    /// order, not in the order of the text, so markup opened on one line and closed on another would colour the
    /// wrong words. Each line's part of the link gets its own opening and closing markup, so every word of the
    /// link keeps its colour and answers a tap. In a shaped line the link's first part ends at the line's left
    /// (its closing markup comes first there) and its last part starts at the line's right.
    /// </summary>
    public static string KeepLinksWholeOnLines(string text, string opening, string closing)
    {
        if (!text.Contains('\n', StringComparison.Ordinal))
        {
            return text;
        }

        string[] lines = text.Split('\n');
        bool inside = false;
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int open = line.IndexOf(opening, StringComparison.Ordinal);
            int close = line.IndexOf(closing, StringComparison.Ordinal);
            if (open < 0 && close < 0)
            {
                lines[i] = inside ? opening + line + closing : line;
                continue;
            }

            if (close >= 0 && (open < 0 || close < open))
            {
                // The link begins on this line and goes on to the next one.
                line = opening + line;
                inside = true;
            }

            if (line.LastIndexOf(opening, StringComparison.Ordinal) > line.LastIndexOf(closing, StringComparison.Ordinal))
            {
                // The link's last part, carried over from the line before.
                line += closing;
                inside = false;
            }

            lines[i] = line;
        }

        return string.Join('\n', lines);
    }

    // A line's text runs from the source place of its first character to that of the line holding the next
    // character (or the end), so markup stays whole; the lines are written in the order they are shown.
    private static string ReadingLines(string text, GlyphmeshTextInfo info)
    {
        var starts = new Dictionary<int, int>();
        for (int i = 0; i < info.lineCount; i++)
        {
            int first = info.lineInfo[i].firstCharacterIndex;
            starts[first] = first == 0 ? 0 : SourceIndex(text, info, first);
        }

        var lines = new List<string>(info.lineCount);
        for (int i = 0; i < info.lineCount; i++)
        {
            GlyphmeshLineInfo line = info.lineInfo[i];
            int start = starts[line.firstCharacterIndex];
            int end = starts.TryGetValue(line.lastCharacterIndex + 1, out int next) ? next : text.Length;
            lines.Add(text[start..Math.Max(start, end)].Trim('\n', '\r', ' '));
        }

        return string.Join('\n', lines);
    }

    private static int SourceIndex(string text, GlyphmeshTextInfo info, int character) =>
        character < info.characterInfo.Length ? Math.Min(text.Length, info.characterInfo[character].index) : text.Length;
}
