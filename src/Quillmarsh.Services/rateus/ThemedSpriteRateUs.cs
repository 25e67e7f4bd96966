using Talvonar.Themes;

namespace Talvonar.RateUs;

/// <summary>A picture of the rate window taken from the theme by a common key (the window has none of its own).</summary>
internal class ThemedSpriteRateUs : ThemedSpriteCommon
{
    public override string[]? GetOptions() => [.. Enum.GetNames<CommonThemeSprite>(), .. Enum.GetNames<RateThemeSpritesKey>()];
}
