using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.Ui.Rtl;

public class ArabicAlignmentTests
{
    [Theory]
    [InlineData(TextAlignmentOptions.TopLeft, TextAlignmentOptions.TopRight)]
    [InlineData(TextAlignmentOptions.Right, TextAlignmentOptions.Left)]
    [InlineData(TextAlignmentOptions.BottomRight, TextAlignmentOptions.BottomLeft)]
    [InlineData(TextAlignmentOptions.BaselineLeft, TextAlignmentOptions.BaselineRight)]
    [InlineData(TextAlignmentOptions.MidlineRight, TextAlignmentOptions.MidlineLeft)]
    [InlineData(TextAlignmentOptions.CaplineLeft, TextAlignmentOptions.CaplineRight)]
    [InlineData(TextAlignmentOptions.Center, TextAlignmentOptions.Center)]
    [InlineData(TextAlignmentOptions.TopJustified, TextAlignmentOptions.TopJustified)]
    [InlineData(TextAlignmentOptions.BottomFlush, TextAlignmentOptions.BottomFlush)]
    [InlineData(TextAlignmentOptions.MidlineGeoAligned, TextAlignmentOptions.MidlineGeoAligned)]
    public void Text_alignments_swap_left_and_right_only(TextAlignmentOptions alignment, TextAlignmentOptions expected)
    {
        Assert.Equal(expected, ArabicTmpTextHelper.InvertHorizontalTextAlignment(alignment));
    }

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
        Assert.Equal((TextAnchor)expected, ArabicTextHelper.InvertHorizontalTextAnchor((TextAnchor)anchor));
    }
}
