/*
 * Pins the limits of the screen types: ratios of 2.0 and 1.44 still give DefaultScreen, 2.17 gives
 * HighScreen and 4:3, about 1.33, gives TabletScreen.
 */
using Xunit;

namespace Quillmarsh.Tests.App;

public sealed class AspectHelperTests
{
    [Theory]
    [InlineData(2.17f, TlScreenType.HighScreen)]
    [InlineData(2.0f, TlScreenType.DefaultScreen)]
    [InlineData(16f / 9f, TlScreenType.DefaultScreen)]
    [InlineData(1.44f, TlScreenType.DefaultScreen)]
    [InlineData(4f / 3f, TlScreenType.TabletScreen)]
    public void The_screen_type_follows_height_over_width_with_exclusive_thresholds(float ratio, TlScreenType type) =>
        Assert.Equal(type, AspectHelper.Classify(ratio));
}
