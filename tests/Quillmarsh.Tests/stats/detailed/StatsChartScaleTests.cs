/*
 * Pins the arithmetic behind the statistics chart without any scene: how a largest value becomes
 * the scale's top, and how a row's values become column heights between 0 and 1. The scale tests
 * call static functions on the graphic controller. The height tests fill a chart row by hand, set
 * stacking, the scale top or the inversed direction, and then read the normalized heights. Those
 * settings come before GetNormalized because it works from the state they leave in the row.
 */
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats.Detailed;

// The chart's scale tops and the heights its columns are drawn at.
public sealed class StatsChartScaleTests
{
    /// <summary>
    /// Share 0 gives 8/180 and share 1 gives 172/180, so a present value keeps 8 parts of 180 free
    /// at both ends.
    /// </summary>
    private static float Mapped(float share) => (share * 164f + 8f) / 180f;

    [Theory]
    [InlineData(57, 60)]
    [InlineData(100, 100)]
    [InlineData(999, 1000)]
    [InlineData(1234, 1300)]
    [InlineData(98765, 99000)]
    [InlineData(9, 10)]
    [InlineData(0, 10)]
    public void A_count_scale_rounds_up_to_two_significant_digits_and_is_at_least_ten(int max, int top)
    {
        // The rounding step is at least ten, so 57 goes to 60, while 1234 goes up in hundreds to
        // 1300 and 98765 in thousands to 99000.
        Assert.Equal(top, StatsGraphicController.GetNiceTop(max, 1f));
    }

    [Fact]
    public void A_count_scale_leaves_a_fifth_of_headroom_above_the_largest_column()
    {
        // 48 with a fifth added is 57.6, which rounds up to 60; without the headroom it would stop
        // at 50.
        Assert.Equal(60, StatsGraphicController.GetNiceTop(48, StatsGraphicController.NumberMultiplier));
    }

    [Theory]
    [InlineData(61, 90)]
    [InlineData(25, 30)]
    [InlineData(50, 60)]
    [InlineData(0, 0)]
    public void A_time_scale_rounds_up_to_half_minutes_after_the_headroom(int seconds, int top)
    {
        // 61 seconds become 73.2 with the headroom, and the next multiple of 30 is 90. Zero stays
        // zero, unlike the count scale with its minimum of ten.
        Assert.Equal(top, StatsGraphicController.GetNiceTopTime(seconds, StatsGraphicController.NumberMultiplier));
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 3)]
    public void A_column_reaches_the_sum_of_its_parts_when_they_stack_else_its_largest_part(bool stacked, int max)
    {
        var row = new StatsChartRowDataInt { Data = [2, null, 3] };
        row.SetCombo(stacked);

        Assert.Equal(max, row.GetMax());
        Assert.Equal(max, new List<StatsChartRowDataInt> { row, new() { Data = [null] } }.GetMax());
    }

    [Fact]
    public void Stacked_parts_show_running_sums_and_an_absent_part_stays_flat()
    {
        var row = new StatsChartRowDataInt { Data = [2, null, 3], HasData = true };
        row.SetCombo(true);
        row.SetMaxValue(10f);

        // The third part is 2 + 3 = 5 of 10. The null keeps its place in the list as a plain 0,
        // without the 8/180 that a present zero gets.
        Assert.Equal([Mapped(0.2f), 0f, Mapped(0.5f)], row.GetNormalized());
    }

    [Fact]
    public void Parts_that_do_not_stack_are_each_their_own_share_and_never_pass_the_top()
    {
        var row = new StatsChartRowDataInt { Data = [2, 30], HasData = true };
        row.SetMaxValue(10f);

        Assert.Equal([Mapped(0.2f), Mapped(1f)], row.GetNormalized());
    }

    [Fact]
    public void A_column_without_a_scale_top_divides_by_one_rather_than_by_zero()
    {
        var row = new StatsChartRowDataInt { Data = [0], HasData = true };

        Assert.Equal([Mapped(0f)], row.GetNormalized());
    }

    // Where less is better the scale runs from 100% at the bottom to 0% at the top, so 0 is the full column.
    [Theory]
    [InlineData(false, 0f, 8f / 180f)]
    [InlineData(false, 0.25f, (0.25f * 164f + 8f) / 180f)]
    [InlineData(true, 0f, 172f / 180f)]
    [InlineData(true, 0.01f, (0.99f * 164f + 8f) / 180f)]
    [InlineData(true, 1f, 8f / 180f)]
    [InlineData(true, 1.5f, 8f / 180f)]
    public void Percent_columns_are_drawn_as_their_share_or_inversed_as_one_minus_it(bool inversed, float value, float height)
    {
        var row = new StatsChartRowDataPercent { Data = [value, null], HasData = true };
        row.SetInversed(inversed);

        List<float> heights = row.GetNormalized();

        // The inversed 1.5 would be a share of -0.5; it is held at 0 and so drawn at 8/180.
        Assert.Equal(height, heights[0], 5);
        Assert.Equal(0f, heights[1]);
    }
}
