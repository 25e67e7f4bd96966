using Hostbridge;
using Xunit;

namespace Hostbridge.Tests.Rendering;

public sealed class CompressedFormatsTests
{
    // An 8 by 8 BC1 picture: 32 bytes, then 8 for each level of 4, 2 and 1 pixels; every later level is one
    // pixel too, however many a file claims (a count past 32 once wrapped the halving back to the full size).
    [Theory]
    [InlineData(1, 32L)]
    [InlineData(4, 56L)]
    [InlineData(40, 56L + (36 * 8))]
    [InlineData(int.MaxValue, 56L + ((int.MaxValue - 4L) * 8))]
    public void Levels_past_one_pixel_each_take_a_block(int levels, long bytes) =>
        Assert.Equal(bytes, CompressedFormats.DataSize(CompressedFormat.Bc1, 8, 8, levels));
}
