/*
 * Checks the options of the rate window's themed parts: colours list the common names first and
 * the window's own after them, in that order, while sprites offer just the common names.
 */
using Hostbridge;
using Talvonar.RateUs;
using Talvonar.Themes;
using Xunit;

namespace Quillmarsh.Tests.Services.RateUs;

public sealed class RateUsThemedComponentsTests
{
    [Fact]
    public void The_rate_windows_themed_parts_offer_the_common_keys_and_then_the_windows_own()
    {
        using var game = new HeadlessGame();
        var node = new SceneObject("Themed");

        Assert.Equal([.. Enum.GetNames<CommonThemeColor>(), .. Enum.GetNames<RateThemeColorsKey>()], node.Add<ThemedColorRateUs>().GetOptions()!);
        Assert.Equal(Enum.GetNames<CommonThemeSprite>(), node.Add<ThemedSpriteRateUs>().GetOptions()!);
    }
}
