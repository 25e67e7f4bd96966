/*
 * Checks how shaped right-to-left text is split into lines and how glyph quads are placed. The
 * line tests build text in a UiScene, size the rectangle from GetPreferredValues and compare
 * textInfo lines written as "first index+character count". The mirror test goes on to step the
 * scene and inspects the quads that the frame draws.
 */
using Hostbridge.Glyphmesh;
using Hostbridge.Rendering;
using Hostbridge.Tests.UI;
using Hostbridge.UI;

namespace Hostbridge.Tests.Glyphmesh;

/// <summary>Shaped Arabic arrives in display order (presentation forms, right to left) and is drawn left to right.</summary>
public class RightToLeftTextTests
{
    // Five shaped words of three letters each: "\uFE91\uFE92\uFE90" is beh in its initial, medial and final forms.
    private const string Word = "\uFE91\uFE92\uFE90";

    /// <summary>
    /// The text has 19 characters: five words of three and four spaces. With two words per line,
    /// the top line takes the last seven (12 to 18), the next takes 4 to 11 including a trailing
    /// space, and 0 to 3 are left over.
    /// </summary>
    [Theory]
    [InlineData(1, "16+3 12+4 8+4 4+4 0+4")]
    [InlineData(2, "12+7 4+8 0+4")]
    [InlineData(5, "0+19")]
    public void A_shaped_paragraph_breaks_from_its_right_end_so_the_top_line_is_read_first_and_fullest(int wordsPerLine, string lines)
    {
        using var scene = new UiScene();
        string text = string.Join(' ', Enumerable.Repeat(Word, 5));
        GlyphmeshText t = scene.Text(text, 1000f, 200f);
        // The space is measured between two words, as the pair's width less both words.
        float wordWidth = t.GetPreferredValues(Word).x, space = t.GetPreferredValues(Word + " " + Word).x - (2f * wordWidth);
        // The extra half unit keeps rounding from pushing out a word that fits exactly.
        t.rectTransform.sizeDelta = new Vector2((wordsPerLine * wordWidth) + ((wordsPerLine - 1) * space) + 0.5f, 200f);

        GlyphmeshTextInfo info = t.textInfo;

        Assert.Equal(lines, string.Join(' ', info.lineInfo.Take(info.lineCount).Select(l => $"{l.firstCharacterIndex}+{l.characterCount}")));
    }

    /// <summary>
    /// "Hi all" and its newline take indices 0 to 6 and break from the left. The second paragraph
    /// starts at 7, and its last word, at 11, comes before 7 to 10.
    /// </summary>
    [Fact]
    public void Shaped_paragraphs_keep_their_order_and_plain_text_still_breaks_from_the_left()
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text("Hi all\n" + Word + " " + Word, 30f, 200f);
        t.rectTransform.sizeDelta = new Vector2(t.GetPreferredValues(Word).x + 1f, 200f);

        GlyphmeshTextInfo info = t.textInfo;

        Assert.Equal("0+3 3+4 11+3 7+4", string.Join(' ', info.lineInfo.Take(info.lineCount).Select(l => $"{l.firstCharacterIndex}+{l.characterCount}")));
    }

    [Fact]
    public void Under_a_mirrored_parent_a_line_keeps_its_mirrored_place_but_its_glyphs_read_left_to_right()
    {
        using var scene = new UiScene();
        RectTransform mirror = scene.Node("mirror");
        mirror.sizeDelta = new Vector2(200f, 40f);
        mirror.localScale = new Vector3(-1f, 1f, 1f);
        GlyphmeshText t = scene.Text("Hil", 200f, 40f, mirror);
        t.alignment = TextAlignment.Left;
        scene.Step();

        Quad[] glyphs = scene.Frame.Quads.ToArray();

        Assert.Equal(3, glyphs.Length);
        // The parent's scale of -1 would swap a quad's left and right corners, so this order shows
        // the glyph itself is unmirrored.
        Assert.All(glyphs, q => Assert.True(q.P0.x < q.P3.x, "a glyph is drawn mirror-wise"));
        Assert.True(glyphs[0].Bounds.xMin < glyphs[1].Bounds.xMin && glyphs[1].Bounds.xMin < glyphs[2].Bounds.xMin, "the letters run right to left");
        float screenCentre = scene.Backend.ScreenWidth / 2f;
        Assert.True(glyphs.Min(q => q.Bounds.xMin) > screenCentre, "a left-aligned line under a mirror sits on the right");
    }

    [Fact]
    public void A_mark_without_an_advance_is_centred_over_the_letter_before_it()
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text("m\u0301", 100f, 40f);

        GlyphmeshCharacterInfo letter = t.textInfo.characterInfo[0], mark = t.textInfo.characterInfo[1];

        Assert.Equal((letter.bottomLeft.x + letter.topRight.x) / 2f, (mark.bottomLeft.x + mark.topRight.x) / 2f, 2);
    }
}
