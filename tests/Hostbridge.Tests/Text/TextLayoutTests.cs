/*
 * Checks line breaking, measuring, alignment, auto-sizing, overflow and spacing against numbers
 * worked out by hand from the font's advances. A test creates a text in a UiScene, changes its
 * settings and then reads textInfo or a preferred size, which has to reflect those settings
 * without a frame being stepped. Rectangles are centred on the origin, so a height of 100 puts the
 * top edge at 50. Expected values scale with the font size of 10 set by the scene helper.
 */
using Hostbridge.Glyphmesh;
using Hostbridge.Tests.UI;

namespace Hostbridge.Tests.Glyphmesh;

// Noto Sans at size 10: advances H 7.41, i 2.58, space 2.60, a 5.61, l 2.58, b 6.15, - 3.22, c 4.80,
// d 6.15, … 7.91; ascender 10.69, descender -2.93, no line gap, so lines are 13.62 apart.
public class TextLayoutTests
{
    /// <summary>
    /// "Hi all" is 23.36 wide, and with its space and "ab-" it reaches 40.94. That overflows 30, so
    /// the break falls at index 7, but it fits in 45, where "cd" moves down instead. A no-break
    /// space offers no break, so that text is split inside the word. A final newline opens an empty
    /// line, while empty text has no lines.
    /// </summary>
    [Theory]
    [InlineData("Hi all ab-cd", 30f, "0+7 7+5")]
    [InlineData("Hi all ab-cd", 45f, "0+10 10+2")]
    [InlineData("Hi all ab-cd", 1000f, "0+12")]
    [InlineData("Hi\nall", 1000f, "0+3 3+3")]
    [InlineData("Hi all\n", 1000f, "0+7 7+0")]
    [InlineData("Hi\u00A0all", 20f, "0+4 4+2")]
    [InlineData("", 100f, "")]
    public void Lines_break_after_spaces_and_hyphens_and_split_words_only_when_they_cannot_fit(string text, float width, string lines)
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text(text, width, 100f);

        GlyphmeshTextInfo info = t.textInfo;

        string actual = string.Join(' ', info.lineInfo.Take(info.lineCount).Select(l => $"{l.firstCharacterIndex}+{l.characterCount}"));
        Assert.Equal(lines, actual);
    }

    [Fact]
    public void Line_information_gives_heights_baselines_and_widths_from_the_font()
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text("Hi all ab-cd", 30f, 100f);

        GlyphmeshLineInfo first = t.textInfo.lineInfo[0], second = t.textInfo.lineInfo[1];

        Assert.Equal(13.62f, first.lineHeight, 2);
        Assert.Equal(50f - 10.69f, first.baseline, 2);
        Assert.Equal(13.62f, first.baseline - second.baseline, 2);
        // Trailing spaces are left out of a line's width: 23.36 is "Hi all" without the space that
        // ends the line.
        Assert.Equal(23.36f, first.width, 2);
        Assert.Equal(25.93f, second.width, 2);
        Assert.Equal(27.24f, t.preferredHeight, 2);
        // The preferred width is that of the unwrapped text, 25.96 + 25.93, although the preferred
        // height above counts the two wrapped lines.
        Assert.Equal(51.89f, t.preferredWidth, 2);
    }

    [Fact]
    public void Preferred_values_measure_other_texts_with_the_same_settings()
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text("", 30f, 100f);
        // The margins add 1 + 3 to the width and 2 + 4 to the height.
        t.margin = new Vector4(1f, 2f, 3f, 4f);

        Vector2 oneLine = t.GetPreferredValues("Hi all");
        // A width of 34 less the side margins leaves 30 for the text, which gives two lines. The
        // height of 0 does not limit the result.
        Vector2 wrapped = t.GetPreferredValues("Hi all ab-cd", 34f, 0f);

        Assert.Equal(23.36f + 4f, oneLine.x, 2);
        Assert.Equal(13.62f + 6f, oneLine.y, 2);
        Assert.Equal(27.24f + 6f, wrapped.y, 2);
    }

    /// <summary>
    /// "Hi" is 9.99 wide, so centring starts it at -4.995 and right alignment at 50 - 9.99 = 40.01.
    /// Vertical centring puts the baseline at -(10.69 - 2.93) / 2 = -3.88, and BaselineLeft puts it
    /// on the rectangle's centre.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, -50f, 25f - 10.69f)]
    [InlineData(TextAlignment.Center, -4.995f, -3.88f)]
    [InlineData(TextAlignment.BottomRight, 40.01f, -25f + 2.93f)]
    [InlineData(TextAlignment.BaselineLeft, -50f, 0f)]
    public void Alignment_places_the_first_character_in_the_rectangle(TextAlignment alignment, float origin, float baseline)
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text("Hi", 100f, 50f);
        t.alignment = alignment;

        GlyphmeshCharacterInfo h = t.textInfo.characterInfo[0];

        Assert.Equal(origin, h.origin, 2);
        Assert.Equal(baseline, h.baseLine, 2);
    }

    [Fact]
    public void Justified_lines_widen_their_spaces_except_the_last_line()
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text("Hi all ab-cd", 30f, 100f);
        t.alignment = TextAlignment.TopJustified;

        GlyphmeshTextInfo info = t.textInfo;

        // The first line leaves 30 - 23.36 = 6.64 free, and its one inner space takes it all. The
        // space at the line's end gets no share, so the last letter ends exactly at 15.
        Assert.Equal(-15f + 7.41f + 2.58f + 2.60f + 6.64f, info.characterInfo[3].origin, 2);
        Assert.Equal(15f, info.characterInfo[5].xAdvance, 2);
        Assert.Equal(-15f, info.characterInfo[7].origin, 2);
        Assert.Equal(-15f + 5.61f, info.characterInfo[8].origin, 2);
    }

    /// <summary>
    /// In the first row the width decides: one line is 5.189 times the size, and 30 / 5.189 is
    /// about 5.78. In the second the height does, as 14 / 1.362 is about 10.28. The last two rows
    /// stop at the minimum and maximum size.
    /// </summary>
    [Theory]
    [InlineData("Hi all ab-cd", 30f, 14f, 5.78f)]
    [InlineData("Hi", 30f, 14f, 10.27f)]
    [InlineData("Hi all ab-cd", 3f, 14f, 5f)]
    [InlineData("Hi", 300f, 300f, 20f)]
    public void Auto_size_reports_the_largest_size_that_fits_without_splitting_words(string text, float width, float height, float size)
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text(text, width, height);
        t.enableAutoSizing = true;
        t.fontSizeMin = 5f;
        t.fontSizeMax = 20f;

        // The size is read before textInfo, so the getter itself has to give the fitted size.
        Assert.Equal(size, t.fontSize, 0.015f);
        Assert.Equal(size, t.textInfo.characterInfo[0].pointSize, 0.015f);
    }

    /// <summary>
    /// Only one line of 13.62 fits in a height of 14. "Hi all" with the ellipsis would need 23.36 +
    /// 7.91 = 31.27, more than 30, so the second l gives way and the line becomes 28.69 wide.
    /// </summary>
    [Fact]
    public void An_ellipsis_replaces_what_does_not_fit_on_the_last_line_shown()
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text("Hi all ab-cd", 30f, 14f);
        t.overflowMode = TextOverflow.Ellipsis;

        GlyphmeshTextInfo info = t.textInfo;

        Assert.True(t.isTextOverflowing);
        Assert.Equal(new[] { true, true, false, true, true, false }, info.characterInfo.Take(6).Select(c => c.isVisible));
        Assert.DoesNotContain(info.characterInfo.Skip(6).Take(5), c => c.isVisible);
        Assert.Equal(20.78f + 7.91f, info.lineInfo[0].width, 2);
    }

    [Fact]
    public void Truncation_hides_lines_below_the_rectangle()
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text("Hi all ab-cd", 30f, 14f);
        t.overflowMode = TextOverflow.Truncate;

        GlyphmeshTextInfo info = t.textInfo;

        // The hidden line is still laid out and counted, and only its characters turn invisible.
        Assert.Equal(2, info.lineCount);
        Assert.True(info.characterInfo[5].isVisible);
        Assert.False(info.characterInfo[7].isVisible);
    }

    /// <summary>
    /// Spacing is in hundredths of the font size, so at size 10 a setting of 10 adds 1 unit, 20
    /// adds 2 and 50 adds 5. A space gets both the character and the word spacing.
    /// </summary>
    [Fact]
    public void Spacing_settings_widen_characters_words_and_lines()
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text("Hi all\nab", 1000f, 100f);
        t.characterSpacing = 10f;
        t.wordSpacing = 20f;
        t.lineSpacing = 50f;

        GlyphmeshTextInfo info = t.textInfo;

        Assert.Equal(7.41f + 1f, info.characterInfo[1].origin - info.characterInfo[0].origin, 2);
        Assert.Equal(2.60f + 1f + 2f, info.characterInfo[3].origin - info.characterInfo[2].origin, 2);
        Assert.Equal(13.62f + 5f, info.lineInfo[0].baseline - info.lineInfo[1].baseline, 2);
    }
}
