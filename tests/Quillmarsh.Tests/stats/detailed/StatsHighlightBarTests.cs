/*
 * Checks how a highlight card's bar turns a progress share into a width and decides where its date
 * text goes. The real detailed window is opened so that the bar has a laid-out track, then SetData
 * is called on its previous-period bar with chosen values. The result is read from rectangles and
 * theme colours.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Stats.Windows;
using Talvonar.Stats;
using Talvonar.Themes;
using Xunit;

namespace Quillmarsh.Tests.Stats.Detailed;

// A highlight card's period bar: its length, and whether the period's dates fit inside it.
public sealed class StatsHighlightBarTests
{
    private static Color Theme(StatsThemeColorsKey key)
    {
        ThemeManager.GetColorStatic(key.ToString(), out Color color);
        return color;
    }

    /// <summary>
    /// Corner 0 is the bottom left in world space, so the results for two rectangles can be
    /// subtracted whatever their parents are.
    /// </summary>
    private static float Left(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners[0].x;
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.002f, true)]
    [InlineData(0.04f, true)]
    [InlineData(1f, false)]
    public void A_bar_is_at_least_8_wide_and_its_dates_move_past_its_end_when_they_do_not_fit_inside(float progress, bool outside)
    {
        using var scene = new StatsWindowScene();
        scene.Played(0, [100]);
        // Without a game in the 7 days before the last 7 there would be no card, and First below
        // would throw.
        scene.Played(8, [100]);
        StatsOverallScreenVc overall = scene.Open(OpenStatsSource.start_screen);
        scene.Click(overall.Tabs!.Viewer!.Sections[0].Items[1]._button!);
        scene.Run(1f);
        var window = Assert.IsType<StatsDetailedScreenVc>(scene.Windows.GetTop());
        StatsHighlightItemPart bar = window.ShownItems.First()._previousData!;

        bar.SetData("5", "16 Dec – 22 Dec", progress, null);

        float width = bar._barRect!.rect.width;
        float track = ((RectTransform)bar._barRect.parent!).rect.width;
        Assert.Equal(Math.Max(progress * track, StatsHighlightItemPart.MinWidth), width, 2);
        Assert.Equal(outside, bar.IsNameOutside);
        // Progress 0 gives a bar 8 wide with its dates 8 past the end, 16 from the bar's left;
        // dates that fit start 8 inside it.
        Assert.Equal(outside ? width + 8f : 8f, Left(bar._dateRect!) - Left(bar._barRect), 1);
        Assert.Equal(Theme(outside ? StatsThemeColorsKey.stats_text_second : StatsThemeColorsKey.stats_text_inversed), bar._periodNameText!.color);
        Assert.True(bar._dateRect!.rect.width >= bar._periodNameText.GetPreferredValues("16 Dec – 22 Dec").x);
    }
}
