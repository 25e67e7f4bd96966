using System.Text;
using Hostbridge.Glyphmesh;

namespace Talvonar.Localization;

public static class GlyphmeshTextExt
{
    /// <summary>
    /// Shaping reverses each line as a whole, so a wrapped shaped line shows the sentence's start on its
    /// last visual line; this rebuilds the text with the wrapped lines in reverse order. True when it did.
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
        bool reorder = info.lineCount >= 2 && Math.Abs(info.lineInfo[0].lineHeight - textField.preferredHeight) > 0.01f;
        textField.text = reorder ? ReversedLines(text, info) : original;
        textField.overflowMode = overflow;
        return reorder;
    }

    // Line bounds come from the laid-out characters' places in the source text, so markup stays whole.
    // Only the lines a paragraph wrapped into trade places; the paragraphs keep their order.
    private static string ReversedLines(string text, GlyphmeshTextInfo info)
    {
        var result = new StringBuilder(text.Length + info.lineCount);
        var paragraph = new List<string>();
        for (int i = 0; i < info.lineCount; i++)
        {
            int start = i == 0 ? 0 : SourceIndex(text, info, info.lineInfo[i].firstCharacterIndex);
            int end = i == info.lineCount - 1 ? text.Length : SourceIndex(text, info, info.lineInfo[i + 1].firstCharacterIndex);
            string line = text[start..Math.Max(start, end)];
            paragraph.Add(line.TrimEnd('\n', '\r', ' '));
            if (line.EndsWith('\n') || i == info.lineCount - 1)
            {
                paragraph.Reverse();
                result.Append(string.Join('\n', paragraph));
                result.Append(i == info.lineCount - 1 ? string.Empty : "\n");
                paragraph.Clear();
            }
        }

        return result.ToString();
    }

    private static int SourceIndex(string text, GlyphmeshTextInfo info, int character) =>
        character < info.characterInfo.Length ? Math.Min(text.Length, info.characterInfo[character].index) : text.Length;
}
