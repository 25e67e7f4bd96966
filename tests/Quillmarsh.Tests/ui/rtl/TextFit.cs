/*
 * Lists the text faults of one frame as readable messages, so a test can assert that the list is
 * empty and show what went wrong when it is not. Faults first asks Fault about each visible text
 * on its own, then compares the texts in pairs for overlap.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Rendering;

namespace Quillmarsh.Tests.Ui.Rtl;

/// <summary>What a frame shows of texts that do not fit: cut or spilling out of their boxes, or drawn over one another.</summary>
internal static class TextFit
{
    /// <summary>
    /// A null filter takes in all visible texts. The filter also limits the overlap check, so a
    /// chosen text covered by one outside the filter is not reported.
    /// </summary>
    public static List<string> Faults(DrawList frame, Func<OnScreenItem, bool>? which = null)
    {
        List<OnScreenItem> texts = frame.VisibleTexts().Where(t => which?.Invoke(t) ?? true).ToList();
        var faults = new List<string>();
        foreach (OnScreenItem item in texts)
        {
            if (item.Node.Get<GlyphmeshText>() is { } text && Fault(text) is { } fault)
            {
                faults.Add($"\"{item.Text}\" {fault}");
            }
        }

        for (int i = 0; i < texts.Count; i++)
        {
            // Starting at i + 1 reports a pair once and never compares a text with itself.
            for (int j = i + 1; j < texts.Count; j++)
            {
                Rect a = texts[i].Rect, b = texts[j].Rect;
                Rect common = a.Intersect(b);
                // Both sides must exceed 2, so boxes that share a strip 40 wide and 1.5 high still
                // pass.
                if (common.width > 2f && common.height > 2f)
                {
                    faults.Add($"\"{texts[i].Text}\" is drawn over \"{texts[j].Text}\"");
                }
            }
        }

        return faults;
    }

    // Cut (characters hidden by truncation or an ellipsis), wider than its box on one line, or a word split.
    private static string? Fault(GlyphmeshText text)
    {
        // The first fault found is the one returned, so a text that is both cut and split is
        // reported as cut.
        GlyphmeshTextInfo info = text.textInfo;
        int hidden = 0;
        for (int i = 0; i < info.characterCount; i++)
        {
            char c = info.characterInfo[i].character;
            // Spaces and the zero-width space are invisible by nature and do not count as hidden.
            hidden += !info.characterInfo[i].isVisible && !char.IsWhiteSpace(c) && c != '\u200B' ? 1 : 0;
        }

        if (hidden > 0)
        {
            return $"is cut: {hidden} characters hidden in its box {text.rectTransform.rect.size}";
        }

        // One unit of slack absorbs rounding: in a box 200 wide, 201 passes and 201.5 does not.
        if (!text.enableWordWrapping && text.renderedWidth > text.rectTransform.rect.width + 1f)
        {
            return $"is {text.renderedWidth:0} wide in a box {text.rectTransform.rect.width:0} wide";
        }

        if (text.enableWordWrapping && info.lineCount > 1 && BreaksAWord(text.GetParsedText(), info))
        {
            return "is wrapped inside a word";
        }

        return null;
    }

    private static bool BreaksAWord(string plain, GlyphmeshTextInfo info)
    {
        // Starts at the second line, because each line is compared with the end of the one before.
        for (int k = 1; k < info.lineCount; k++)
        {
            int first = info.lineInfo[k].firstCharacterIndex;
            int before = info.lineInfo[k - 1].lastCharacterIndex;
            // The two characters must be direct neighbours. A break at a space or after a hyphen
            // is then let through by the next test, as one side is not a letter or digit.
            if (first > 0 && first < info.characterCount && first == before + 1)
            {
                char a = info.characterInfo[before].character, b = info.characterInfo[first].character;
                if (char.IsLetterOrDigit(a) && char.IsLetterOrDigit(b))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
