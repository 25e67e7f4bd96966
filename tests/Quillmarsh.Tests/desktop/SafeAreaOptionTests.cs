/*
 * Checks that safe area insets are read as one to four comma-separated whole numbers, in the order
 * top, bottom, left, right, with the ones left out counting as zero.
 */
using Hostbridge;
using Quillmarsh.Desktop;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class SafeAreaOptionTests
{
    [Theory]
    [InlineData("132", 132, 0, 0, 0)]
    [InlineData("132,102", 132, 102, 0, 0)]
    [InlineData(" 10 , 20 , 30 , 40 ", 10, 20, 30, 40)]
    public void InsetsAreReadFromTopToRight(string text, int top, int bottom, int left, int right)
    {
        Assert.True(SafeAreaOption.TryParse(text, out SafeAreaInsets insets));
        Assert.Equal(new SafeAreaInsets(top, bottom, left, right), insets);
    }

    /// <summary>
    /// Negative numbers, fractions, words, a fifth number, empty text and null are refused by
    /// returning false, without an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-5")]
    [InlineData("1,2,3,4,5")]
    [InlineData("ten")]
    [InlineData("1.5")]
    [InlineData(null)]
    public void MalformedInsetsAreRefused(string? text) => Assert.False(SafeAreaOption.TryParse(text, out _));

    [Theory]
    [InlineData(new[] { "--frames", "3", "--safe-area", "132,102" }, 132)]
    [InlineData(new[] { "--safe-area=88" }, 88)]
    [InlineData(new[] { "--safe-area", "wide" }, -1)]
    [InlineData(new[] { "--frames", "3" }, -1)]
    public void TheCommandLineSwitchGivesTheInsets(string[] args, int top)
    {
        SafeAreaInsets? insets = SafeAreaOption.FromCommandLine(args);

        // Here -1 means no insets at all, which both an unreadable value and an absent switch must
        // give.
        Assert.Equal(top, insets?.Top ?? -1);
    }
}
