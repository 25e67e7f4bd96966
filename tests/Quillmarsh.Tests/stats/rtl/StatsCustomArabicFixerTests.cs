using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsCustomArabicFixerTests
{
    [Theory]
    // Lam then alef at a word's start: one ligature, no alef.
    [InlineData("\u0644\u0627", false, "\uFEFB")]
    // Beh, lam-alef after a joining letter, meem: initial beh, final ligature, and the meem after it stays the general letter.
    [InlineData("\u0628\u0644\u0627\u0645", false, "\uFE91\uFEFC\u0645")]
    // Diacritics at the ends go, the one inside the word stays.
    [InlineData("\u064E\u0628\u064E\u0628\u064E", false, "\uFE91\u064E\uFE90")]
    [InlineData("12 {0}", true, "\u0661\u0662 {\u0660}")]
    [InlineData("ab {0}!", false, "ab {0}!")]
    public void Letters_take_their_joined_forms_in_logical_order(string text, bool hindu, string expected)
    {
        Assert.Equal(expected, StatsCustomArabicFixer.Fix(text, hindu));
    }

    [Fact]
    public void Each_line_is_shaped_on_its_own()
    {
        Assert.Equal("\u0628" + Environment.NewLine + "\uFE91\uFE90", StatsCustomArabicFixer.Fix("\u0628\n\u0628\u0628", false));
    }

    [Fact]
    public void The_table_maps_forty_one_letters_to_their_isolated_forms()
    {
        CustomFixToolArabicTable table = CustomFixToolArabicTable.ArabicMapper;

        Assert.Equal(41, table.Count);
        Assert.Equal((0xFE80, 0xFECD, 0xFBFC, 0xFB92, 0x41), (table.Convert(0x0621), table.Convert(0x063A), table.Convert(0x0649), table.Convert(0x06AF), table.Convert(0x41)));
    }

    [Theory]
    [InlineData("ab<color=#1F7A6D>12</color>c", "c<color=#1F7A6D>21</color>ba")]
    [InlineData("x\ny", "x\ny")]
    public void A_sentence_turns_into_drawing_order_with_its_tags_whole(string text, string visual)
    {
        Assert.Equal(visual, StatsRtlVisualOrder.ToVisual(text));
    }
}
