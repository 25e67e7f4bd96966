namespace Hostbridge.Tests.Device;

public sealed class SafeAreaInsetsTests
{
    [Theory]
    [InlineData("132", 132, 0, 0, 0)]
    [InlineData("132,102", 132, 102, 0, 0)]
    [InlineData(" 10 , 20 , 30 , 40 ", 10, 20, 30, 40)]
    public void InsetsAreReadFromTopToRight(string text, int top, int bottom, int left, int right)
    {
        Assert.True(SafeAreaInsets.TryParse(text, out SafeAreaInsets insets));
        Assert.Equal(new SafeAreaInsets(top, bottom, left, right), insets);
    }

    [Theory]
    [InlineData("")]
    [InlineData("-5")]
    [InlineData("1,2,3,4,5")]
    [InlineData("ten")]
    [InlineData("1.5")]
    [InlineData(null)]
    public void MalformedInsetsAreRefused(string? text) => Assert.False(SafeAreaInsets.TryParse(text, out _));

    [Theory]
    [InlineData(new[] { "--frames", "3", "--safe-area", "132,102" }, 132)]
    [InlineData(new[] { "--safe-area=88" }, 88)]
    [InlineData(new[] { "--safe-area", "wide" }, -1)]
    [InlineData(new[] { "--frames", "3" }, -1)]
    public void TheCommandLineSwitchGivesTheInsets(string[] args, int top)
    {
        SafeAreaInsets? insets = SafeAreaInsets.FromCommandLine(args);

        Assert.Equal(top, insets?.Top ?? -1);
    }

    [Fact]
    public void TheSafeRectangleLeavesTheInsetsOutAndNeverGoesNegative()
    {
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
