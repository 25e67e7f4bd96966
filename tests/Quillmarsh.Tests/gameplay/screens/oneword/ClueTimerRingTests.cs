/*
 * Checks the rate at which the clue ring empties in each band of its fill, and that the whole run
 * ends near empty however finely time is cut.
 */
using Xunit;
namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

public class ClueTimerRingTests
{
    /// <summary>
    /// A band's upper edge belongs to it: 0.876 still gives 47/70, 0.875 already 47/24.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 47f / 70f)]
    [InlineData(0.876f, 47f / 70f)]
    [InlineData(0.875f, 47f / 24f)]
    [InlineData(0.7f, 47f / 24f)]
    [InlineData(0.625f, 47f / 70f)]
    [InlineData(0.5f, 47f / 70f)]
    [InlineData(0.375f, 47f / 24f)]
    [InlineData(0.2f, 47f / 24f)]
    [InlineData(0.125f, 47f / 70f)]
    [InlineData(0.0f, 47f / 70f)]
    public void Each_band_of_the_ring_empties_at_its_own_rate(float fill, float rate)
    {
        Assert.Equal(rate, ClueTimerRing.Rate(fill), 5);
    }

    /// <summary>
    /// The last step passes exactly 0. With 35 steps, one step at 47/24 is about 0.056, just within
    /// the 0.06 allowed.
    /// </summary>
    [Theory]
    [InlineData(35)]
    [InlineData(350)]
    [InlineData(3500)]
    public void The_ring_is_empty_as_the_time_runs_out_and_full_again_after_a_reset(int steps)
    {
        var ring = new ClueTimerRing(null);
        for (int i = 1; i <= steps; i++)
        {
            ring.UpdateTime(1f - (float)i / steps);
        }

        Assert.InRange(ring.Fill, -0.06f, 0.06f);
        ring.ResetTimer();
        Assert.Equal(1f, ring.Fill);
    }
}
