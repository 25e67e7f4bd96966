/*
 * Checks the arithmetic of SafeAreaInsets.Apply and that the current insets belong to one engine
 * and do not leak into the next.
 */
namespace Hostbridge.Tests.Device;

public sealed class SafeAreaInsetsTests
{
    [Fact]
    public void TheSafeRectangleLeavesTheInsetsOutAndNeverGoesNegative()
    {
        // The second argument, the bottom inset, becomes y. In the next case the width would be
        // 100 - 10 - 500 = -410 and is held at 0.
        Assert.Equal(new Rect(0, 102, 1080, 2340 - 102 - 132), new SafeAreaInsets(132, 102, 0, 0).Apply(1080, 2340));
        Assert.Equal(new Rect(10, 20, 0, 0), new SafeAreaInsets(500, 20, 10, 500).Apply(100, 100));
    }

    [Fact]
    public void InsetsAreSetPerEngine()
    {
        using (new TestEngine())
        {
            SafeAreaInsets.Use(new SafeAreaInsets(132, 0, 0, 0));
            Assert.Equal(132, SafeAreaInsets.Current?.Top);
        }

        using var next = new TestEngine();
        Assert.Null(SafeAreaInsets.Current);
    }
}
