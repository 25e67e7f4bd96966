/*
 * Checks where Text places characters and lines and which advances a Font reports. Plain builds a
 * 100 × 50 text at size 10, and the tests read its TextInfo straight after setting properties,
 * without stepping a frame, so the information must be up to date when read.
 */
using Hostbridge.UI;

namespace Hostbridge.Tests.UI;

// Noto Sans at size 10: H advances 7.41, i 2.58; lines are 13.62 apart.
public class PlainTextTests
{
    /// <summary>
    /// "Hi" is 7.41 + 2.58 = 9.99 wide, so it starts at -4.995 when centred and at 50 - 9.99 =
    /// 40.01 on the right. The baseline lies 10.69 below the line's top and 2.93 above its bottom;
    /// centred, that is 6.81 - 10.69 = -3.88.
    /// </summary>
    [Theory]
    [InlineData(BoxAlignment.UpperLeft, -50f, 25f - 10.69f)]
    [InlineData(BoxAlignment.MiddleCenter, -4.995f, -3.88f)]
    [InlineData(BoxAlignment.LowerRight, 40.01f, -25f + 2.93f)]
    public void The_anchor_places_the_text_in_its_rectangle(BoxAlignment anchor, float origin, float baseline)
    {
        using var scene = new UiScene();
        Text text = Plain(scene, "Hi");
        text.alignment = anchor;

        Assert.Equal(origin, text.TextInfo.characterInfo[0].origin, 2);
        Assert.Equal(baseline, text.TextInfo.characterInfo[0].baseLine, 2);
    }

    [Fact]
    public void Line_spacing_scales_the_distance_between_lines_and_wrap_modes_decide_breaks_and_truncation()
    {
        using var scene = new UiScene();
        Text text = Plain(scene, "Hi\nHi\nHi\nHi");
        text.lineSpacing = 1.5f;

        Assert.Equal(13.62f * 1.5f, text.TextInfo.lineInfo[0].baseline - text.TextInfo.lineInfo[1].baseline, 2);
        // Line breaks count as characters, so index 9 is the H of the fourth line. Four lines need
        // 13.62 + 3 × 20.43 = 74.91, more than the 50 available, and the last one is cut until
        // overflow is allowed.
        Assert.False(text.TextInfo.characterInfo[9].isVisible);

        text.verticalOverflow = VerticalOverflow.Overflow;
        Assert.True(text.TextInfo.characterInfo[9].isVisible);
    }

    [Fact]
    public void The_font_reports_character_advances_at_a_size_and_style()
    {
        // A font loaded alone has no bold face, so bold is thickened: 4 % of the size wider.
        Font font = Font.Load("Fonts/NotoSans-Regular.ttf")!;

        Assert.True(font.GetCharacterInfo('H', out CharacterInfo regular, 100));
        Assert.True(font.GetCharacterInfo('H', out CharacterInfo bold, 100, FontStyle.Bold));
        // Advances are whole numbers: 74.1 becomes 74, and bold adds 4 to make 78.
        Assert.Equal(74, regular.advance);
        Assert.Equal(78, bold.advance);
        // A private-use code point, for which this font has no glyph, is reported as missing.
        Assert.False(font.GetCharacterInfo('\uE000', out _, 100));
    }

    private static Text Plain(UiScene scene, string value)
    {
        var text = scene.Add<Text>("plain");
        text.rectTransform.sizeDelta = new Vector2(100f, 50f);
        text.font = Font.Load("Fonts/NotoSans-Regular.ttf");
        text.fontSize = 10;
        text.text = value;
        return text;
    }
}
