/*
 * Checks the colour helpers, which wrap text in rich text tags, and the parsing of a name into an
 * enumeration value.
 */
using Xunit;

namespace Quillmarsh.Tests.App.Developer;

public sealed class DebugStringExtensionTests
{
    [Fact]
    public void The_colours_wrap_the_text_in_rich_text_tags()
    {
        Assert.Equal(
            ["<color=red>a</color>", "<color=green>a</color>", "<color=yellow>a</color>", "<color=blue>a</color>"],
            new[] { "a".Red(), "a".Green(), "a".Yellow(), "a".Blue() });
    }

    /// <summary>
    /// Unknown, empty and null names give false without throwing, and the value read is then the
    /// enumeration's default, ab_countdown2_off.
    /// </summary>
    [Theory]
    [InlineData("ab_countdown2_mix", true, ab_countdown2.ab_countdown2_mix)]
    [InlineData("nothing", false, ab_countdown2.ab_countdown2_off)]
    [InlineData("", false, ab_countdown2.ab_countdown2_off)]
    [InlineData(null, false, ab_countdown2.ab_countdown2_off)]
    public void A_name_the_enumeration_lacks_gives_false_and_the_default(string? text, bool parsed, ab_countdown2 value)
    {
        Assert.Equal(parsed, DebugStringExtension.TryParseToEnum(text, out ab_countdown2 read, logError: false));
        Assert.Equal(value, read);
    }
}
