/*
 * Checks FixArabicLines, which writes the wrapping of a shaped text into it as line breaks. The
 * tests first let the text component wrap the shaped string and record its lines through Lines,
 * then call FixArabicLines and compare. Logical turns shaped lines back into plain words, so the
 * reading order can be checked against the source sentence. The scene is created per test and
 * disposed after it.
 */
using Hostbridge.Glyphmesh;
using Quillmarsh.Tests.Ui.Localization;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.Ui.Rtl;

public sealed class GlyphmeshTextExtTests : IDisposable
{
    private const string Sentence = "\u064A\u0645\u0643\u0646 \u0623\u0646 \u062A\u0645\u062A\u062F \u0627\u0644\u0643\u0644\u0645\u0627\u062A \u0645\u0646 \u0627\u0644\u064A\u0645\u064A\u0646 \u0625\u0644\u0649 \u0627\u0644\u064A\u0633\u0627\u0631";

    private readonly UiTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_wrapped_shaped_paragraph_reads_from_the_top_with_the_fullest_line_first()
    {
        GlyphmeshText text = _scene.Text(260f, 400f);
        text.overflowMode = TextOverflow.Ellipsis;
        string shaped = ArabicFixer.Fix(Sentence);
        // Measured before the call under test, because Lines overwrites the component's text.
        string[] wrapped = Lines(text, shaped);

        Assert.True(text.FixArabicLines(true, shaped));

        string[] lines = text.text.Split('\n');
        Assert.True(lines.Length >= 2);
        Assert.Equal(wrapped, lines);
        // Going down the lines and reading each from right to left must give the sentence's words
        // in order, so the top line holds the end of the shaped string.
        Assert.Equal(Sentence.Split(' '), lines.SelectMany(line => Logical(line)));
        // Filling starts from the beginning of the reading, which leaves any short remainder at
        // the bottom.
        Assert.True(lines[0].Length >= lines[^1].Length);
        Assert.Equal(TextOverflow.Ellipsis, text.overflowMode);
    }

    [Fact]
    public void Paragraphs_keep_their_order_and_each_one_reads_down_its_wrapped_lines()
    {
        GlyphmeshText text = _scene.Text(260f, 800f);
        string first = ArabicFixer.Fix(Sentence);
        string second = ArabicFixer.Fix("\u0628\u064A\u062A " + Sentence);
        // Both paragraphs are measured alone in the same box. The joined text must wrap to the
        // same lines, first paragraph on top, so no words may move across the break between them.
        string[] firstLines = Lines(text, first);
        string[] secondLines = Lines(text, second);

        Assert.True(text.FixArabicLines(true, first + "\n" + second));

        Assert.Equal(firstLines.Concat(secondLines), text.text.Split('\n'));
        Assert.Equal(("\u0628\u064A\u062A " + Sentence).Split(' '), secondLines.SelectMany(line => Logical(line)));
    }

    /// <summary>
    /// The result is false for two different reasons: the first row is a single short word that
    /// needs no break, and the second has the flag off. In both cases the text must stay untouched.
    /// </summary>
    [Theory]
    [InlineData(true, "\uFE96\uFEF4\uFE91")]
    [InlineData(false, "\u0628\u064A\u062A \u0628\u064A\u062A \u0628\u064A\u062A \u0628\u064A\u062A \u0628\u064A\u062A")]
    public void Text_that_fits_or_is_not_asked_for_stays_as_it_was(bool isFixArabic, string content)
    {
        GlyphmeshText text = _scene.Text(200f, 400f);
        text.text = content;

        Assert.False(text.FixArabicLines(isFixArabic));
        Assert.Equal(content, text.text);
    }

    // The words of a shaped line in reading order: right to left, each back in its plain letters.
    private static IEnumerable<string> Logical(string shapedLine) =>
        shapedLine.Split(' ').Reverse().Select(word => new string(word.Reverse().ToArray()).Normalize(System.Text.NormalizationForm.FormKC));

    private static string[] Lines(GlyphmeshText text, string content)
    {
        text.text = content;
        // Without this the line data could still describe the text shown before.
        text.ForceMeshUpdate();
        GlyphmeshTextInfo info = text.textInfo;
        return Enumerable.Range(0, info.lineCount).Select(i =>
        {
            GlyphmeshLineInfo line = info.lineInfo[i];
            // Line data counts laid-out characters, so the index stored with each one leads back
            // to its place in the content. The end gets one added because a range leaves out its
            // upper bound, and Trim drops the space at which the line was broken.
            int start = info.characterInfo[line.firstCharacterIndex].index;
            int end = info.characterInfo[line.lastCharacterIndex].index + 1;
            return content[start..end].Trim();
        }).ToArray();
    }
}
