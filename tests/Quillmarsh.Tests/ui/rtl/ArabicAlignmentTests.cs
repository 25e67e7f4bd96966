/*
 * Checks the two helpers that mirror alignments for right-to-left text, one for text alignments
 * and one for box anchors.
 */
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.Ui.Rtl;

public class ArabicAlignmentTests
{
    /// <summary>
    /// Only the horizontal part turns: TopLeft becomes TopRight and stays at the top. Centred,
    /// justified, flush and geometry-aligned values have no side to swap and come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, TextAlignment.TopRight)]
    [InlineData(TextAlignment.Right, TextAlignment.Left)]
    [InlineData(TextAlignment.BottomRight, TextAlignment.BottomLeft)]
    [InlineData(TextAlignment.BaselineLeft, TextAlignment.BaselineRight)]
    [InlineData(TextAlignment.MidlineRight, TextAlignment.MidlineLeft)]
    [InlineData(TextAlignment.CaplineLeft, TextAlignment.CaplineRight)]
    [InlineData(TextAlignment.Center, TextAlignment.Center)]
    [InlineData(TextAlignment.TopJustified, TextAlignment.TopJustified)]
    [InlineData(TextAlignment.BottomFlush, TextAlignment.BottomFlush)]
    [InlineData(TextAlignment.MidlineGeoAligned, TextAlignment.MidlineGeoAligned)]
    public void Text_alignments_swap_left_and_right_only(TextAlignment alignment, TextAlignment expected)
    {
        Assert.Equal(expected, ArabicTmpTextHelper.InvertHorizontalTextAlignment(alignment));
    }

    /// <summary>
    /// Anchors run three to a row, so the mirror of a is 3 × row + 2 - column: 3 gives 5, 8 gives
    /// 6, and the middle column stays. A value outside the grid, such as -1, is returned as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(3, 5)]
    [InlineData(4, 4)]
    [InlineData(8, 6)]
    [InlineData(9, 9)]
    [InlineData(-1, -1)]
    public void Anchors_swap_left_and_right_in_each_row(int anchor, int expected)
    {
        Assert.Equal((BoxAlignment)expected, ArabicTextHelper.InvertHorizontalTextAnchor((BoxAlignment)anchor));
    }
}
