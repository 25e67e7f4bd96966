/*
 * Checks that PlaySecondsCounter counts whole-second changes in both directions, starting from
 * zero: 34.9 counts one, the drop to 33.9 another, and the jump back to 34.99 a third.
 */
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

public class PlaySecondsCounterTests
{
    [Theory]
    [InlineData(new[] { 0.1f, 0.5f, 0.9f, 1.0f, 1.7f, 2.2f }, 2)]
    [InlineData(new[] { 34.9f, 34.2f, 33.9f, 33.1f, 34.99f, 34.5f }, 3)]
    [InlineData(new float[0], 0)]
    public void Each_change_of_the_whole_second_counts_one_second_of_play(float[] values, int seconds)
    {
        var counter = new PlaySecondsCounter();
        foreach (float value in values)
        {
            counter.Observe(value);
        }

        Assert.Equal(seconds, counter.TotalSeconds);
    }
}
