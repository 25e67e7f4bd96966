/*
 * Checks rich text from markup to laid-out characters: colours, opacity, sizes, styles, links and
 * the choice of font. Each layout test makes a text in a UiScene and reads textInfo or
 * GetParsedText, where characters are numbered without the tags that were understood. The last
 * test leaves the scene out and feeds damaged bytes to the font loader and the glyph atlas.
 */
using CsCheck;
using Hostbridge.Glyphmesh;
using Hostbridge.Tests.UI;

namespace Hostbridge.Tests.Glyphmesh;

public class RichTextTests
{
    [Fact]
    public void Colour_tags_colour_their_runs_and_nest_back_to_the_outer_colour()
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text("a<color=#FF0000>b<color=#00FF0080>c</color>d</color>e<color=blue>f", 100f, 50f);
        // Half opacity becomes 128 of 255 and applies to the tagged runs too.
        t.color = new Color(1f, 1f, 1f, 0.5f);

        GlyphmeshCharacterInfo[] c = t.textInfo.characterInfo;

        Assert.Equal("abcdef", t.GetParsedText());
        Assert.Equal(new ByteColor(255, 255, 255, 128), c[0].color);
        Assert.Equal(new ByteColor(255, 0, 0, 128), c[1].color);
        // The tag's own alpha is 80 in hex, 128, and the text's is 128 as well. They are not
        // multiplied, which would give 64.
        Assert.Equal(new ByteColor(0, 255, 0, 128), c[2].color);
        Assert.Equal(new ByteColor(255, 0, 0, 128), c[3].color);
        Assert.Equal(new ByteColor(255, 255, 255, 128), c[4].color);
        // The blue tag is not closed and holds to the end of the text.
        Assert.Equal(new ByteColor(0, 0, 255, 128), c[5].color);
        // This index counts the source with its tags: "a" is at 0, the 15 characters of the tag
        // fill 1 to 15, and "b" is at 16.
        Assert.Equal(16, c[1].index);
    }

    [Fact]
    public void An_alpha_tag_changes_the_opacity_and_keeps_the_texts_or_the_tagged_colour()
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text("a<alpha=#40>b<color=#FF0000>c</color>d", 100f, 50f);
        // Times 255 this is 51, 102, 153, and the tag's 40 in hex is 64.
        t.color = new Color(0.2f, 0.4f, 0.6f, 1f);

        GlyphmeshCharacterInfo[] c = t.textInfo.characterInfo;

        Assert.Equal(new ByteColor(51, 102, 153, 255), c[0].color);
        Assert.Equal(new ByteColor(51, 102, 153, 64), c[1].color);
        // A colour without an alpha of its own leaves the tagged opacity in force, and closing the
        // colour does not end it.
        Assert.Equal(new ByteColor(255, 0, 0, 64), c[2].color);
        Assert.Equal(new ByteColor(51, 102, 153, 64), c[3].color);
    }

    /// <summary>
    /// The text's own size is 10, so 50% gives 5, +4 gives 14 and 1.5em gives 15. In the last row
    /// the second tag takes over without the first being closed.
    /// </summary>
    [Theory]
    [InlineData("<size=20>A</size>B", 20f, 10f)]
    [InlineData("<size=50%>A</size>B", 5f, 10f)]
    [InlineData("<size=+4>A</size>B", 14f, 10f)]
    [InlineData("<size=1.5em>A<size=7>B", 15f, 7f)]
    public void Size_tags_set_absolute_and_relative_sizes(string text, float first, float second)
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text(text, 100f, 50f);

        Assert.Equal(first, t.textInfo.characterInfo[0].pointSize, 3);
        Assert.Equal(second, t.textInfo.characterInfo[1].pointSize, 3);
    }

    /// <summary>
    /// Known tags vanish, while unknown names, bad colour values and stray angle brackets stay. In
    /// the fifth row the source holds a backslash and an n, which become a line break just as the
    /// br tag does.
    /// </summary>
    [Theory]
    [InlineData("<color=nope>x", "<color=nope>x")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<unknown>x</unknown>", "<unknown>x</unknown>")]
    [InlineData("<b>bold</b> <s>gone</s>", "bold gone")]
    [InlineData("one<br>two\\nthree", "one\ntwo\nthree")]
    [InlineData("<color=#12>x", "<color=#12>x")]
    public void Markup_that_is_not_understood_stays_as_text(string text, string parsed)
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text(text, 100f, 50f);

        Assert.Equal(parsed, t.GetParsedText());
        // Markup left as text is laid out character by character, and line breaks count as
        // characters too.
        Assert.Equal(parsed.Length, t.textInfo.characterCount);
    }

    [Fact]
    public void Bold_runs_use_the_bold_face_and_styles_are_reported()
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text("H<b>H</b><s>H</s>", 100f, 50f);

        GlyphmeshCharacterInfo[] c = t.textInfo.characterInfo;

        // The advance is the distance from a character's origin to the next pen position. The same
        // letter at the same size is wider in the bold face, which tells the two faces apart.
        Assert.Equal(7.41f, c[0].xAdvance - c[0].origin, 2);
        Assert.Equal(7.65f, c[1].xAdvance - c[1].origin, 2);
        Assert.Equal(TextStyles.Bold, c[1].style);
        // Strikethrough alone, so the bold ended with its closing tag.
        Assert.Equal(TextStyles.Strikethrough, c[2].style);
    }

    [Fact]
    public void Link_runs_are_listed_and_found_under_a_screen_point()
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text("Read <color=#00AAFF><link=\"PrivacyNotificationLink\">more</link></color> here", 200f, 20f);
        scene.Step();
        GlyphmeshTextInfo info = t.textInfo;

        Assert.Equal(1, info.linkCount);
        GlyphmeshLinkInfo link = info.linkInfo[0];
        Assert.Equal("PrivacyNotificationLink", link.GetLinkID());
        // "Read " is five characters and "more" is four; the tags around the link are not counted.
        Assert.Equal(5, link.linkTextfirstCharacterIndex);
        Assert.Equal(4, link.linkTextLength);

        // Local x is canvas units from the rectangle's centre; the canvas draws two pixels per unit from the screen centre.
        GlyphmeshCharacterInfo m = info.characterInfo[5], space = info.characterInfo[4];
        float y = info.lineInfo[0].baseline + 2f;
        // One unit to the right of the m's origin and two above the baseline lie inside the link's
        // first letter.
        Vector2 onLink = new(375f + 2f * (m.origin + 1f), 667f + 2f * y);
        Vector2 beforeLink = new(375f + 2f * (space.origin + 0.5f), 667f + 2f * y);
        Assert.Equal(0, GlyphmeshTextUtilities.FindIntersectingLink(t, onLink, null));
        // The space just before the link is on the same line but outside it, and -1 means no link.
        Assert.Equal(-1, GlyphmeshTextUtilities.FindIntersectingLink(t, beforeLink, null));
    }

    /// <summary>
    /// The rows are Cyrillic, Greek, Arabic presentation forms and Arabic-Indic digits.
    /// </summary>
    [Theory]
    [InlineData("Жук", "NotoSans-Regular")]
    [InlineData("Ωμέγα", "NotoSans-Regular")]
    [InlineData("\uFEB3\uFEE0\uFE8E\uFEE1", "NotoSansArabic-Regular")]
    [InlineData("\u0661\u0662\u0663", "NotoSansArabic-Regular")]
    public void Characters_the_font_lacks_come_from_its_fallbacks(string text, string face)
    {
        using var scene = new UiScene();
        GlyphmeshText t = scene.Text(text, 200f, 50f);

        GlyphmeshTextInfo info = t.textInfo;

        // Take keeps the check to the characters that were laid out, whatever the length of the
        // array.
        Assert.All(info.characterInfo.Take(info.characterCount), c => Assert.Equal(face, c.fontAsset!.name));
        Assert.All(info.characterInfo.Take(info.characterCount), c => Assert.True(c.xAdvance > c.origin));
    }

    [Fact]
    public void A_character_no_font_has_is_laid_out_as_the_missing_glyph_box()
    {
        using var scene = new UiScene();
        // U+E000 is a private-use code point, which the fonts are expected to lack. It still takes
        // a place and a width, so the text around it does not close up.
        GlyphmeshText t = scene.Text("a\uE000b", 200f, 50f);

        Assert.Equal(3, t.textInfo.characterCount);
        Assert.True(t.textInfo.characterInfo[1].xAdvance > t.textInfo.characterInfo[1].origin);
    }

    [Fact]
    public void Damaged_font_data_is_refused_without_throwing()
    {
        byte[] real = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", GlyphmeshSettings.DefaultFontPath));

        // Each sample keeps the first cut bytes of a real font and overwrites one byte near the
        // start. With cut 500 and at 1200 the overwrite is skipped, and the data is only
        // shortened.
        Gen.Int[0, real.Length].Select(Gen.Int[0, 255], Gen.Int[0, 2000]).Sample((cut, noise, at) =>
        {
            byte[] data = real.AsSpan(0, cut).ToArray();
            if (at < data.Length)
            {
                data[at] = (byte)noise;
            }

            TrueTypeFont? font = TrueTypeFont.TryLoad(data, "damaged", out _);
            if (font is not null)
            {
                // Damaged data may still load, so a font that is accepted must also survive
                // measuring and drawing. Steps of 7 from 32 try 14 characters.
                for (int c = 32; c < 128; c += 7)
                {
                    font.AdvanceWidth(font.GlyphIndex(c));
                    GlyphAtlas.For(font).Get(font.GlyphIndex(c), 16);
                }
            }
        }, iter: 200);
        // Six bytes are too few for a font, and here the refusal is a null asset.
        Assert.Null(GlyphmeshFontAsset.CreateFontAsset(new byte[] { 0, 1, 0, 0, 0, 0 }, "tiny"));
    }
}
