using Talvonar.Themes;

namespace Talvonar.RateUs;

/// <summary>A graphic of the rate window coloured by a common theme key or one of the window's own.</summary>
internal class ThemedColorRateUs : ThemedColorCommon
{
    public override string[]? GetOptions() => [.. Enum.GetNames<CommonThemeColor>(), .. Enum.GetNames<RateThemeColorsKey>()];
}
