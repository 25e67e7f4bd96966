/*
 * Checks that the trophy window's description takes its font asset, size and spacing from the
 * fonts controller's BodyBold entry. The test installs its own controller before the calendar
 * starts, then opens the window through CupWindowToastTests.OpenTrophyWindow.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>The trophy window's sentence naming the month.</summary>
public sealed class CupWindowDescriptionTests
{
    private static readonly DateTime March10 = new(2024, 3, 10, 12, 0, 0);

    [Fact]
    public void The_description_takes_the_bold_body_font_with_its_spacing_and_size()
    {
        // Assigned inside the callback and kept here so that the assert can compare the very same
        // asset.
        GlyphmeshFontAsset? bold = null;
        using var calendar = new CalendarScope(March10, beforeStart: scope =>
        {
            bold = GlyphmeshFontAsset.Load("Fonts/NotoSans-Bold.ttf");
            scope.Fonts = new OneStyleFonts(new Font(ProjectFontStyle.BodyBold, bold, 61, 3f, 2f));
        });

        DailyChallengeCupWindow cup = CupWindowToastTests.OpenTrophyWindow(calendar);

        GlyphmeshText description = cup.Description!;
        Assert.Same(bold, description.font);
        // The two spacings differ, 2 for characters and 3 for lines, so swapping them would fail.
        // The one size of 61 must reach both the font size and its upper limit.
        Assert.Equal((2f, 3f, 61f, 61f), (description.characterSpacing, description.lineSpacing, description.fontSize, description.fontSizeMax));
    }

    private sealed record Font(ProjectFontStyle Style, GlyphmeshFontAsset? Asset, int FontSize, float LineSpace, float CharSpace) : ITmpFont
    {
        public TextResource? CharsetAsset { get; set; }

        public string? UpdateCharsetVersion { get; set; }

        public string? UpdateFontVersion { get; set; }

        public int Padding => 0;
    }

    /// <summary>
    /// Knows a single style and returns null for any other, so the expected values can only come
    /// from the BodyBold entry.
    /// </summary>
    private sealed class OneStyleFonts(ITmpFont font) : TmpFontsControllerBase
    {
        public override ITmpFont? GetFont(ProjectFontStyle style) => style == font.Style ? font : null;
    }
}
