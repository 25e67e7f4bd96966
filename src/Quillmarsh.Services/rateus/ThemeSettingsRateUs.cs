using Talvonar.Themes;

namespace Talvonar.RateUs;

/// <summary>The rate window's section of a theme.</summary>
internal sealed class ThemeSettingsRateUs : ThemeSettingBase<RateThemeColorsKey, RateThemeSpritesKey>
{
    public override string SettingName => "RateUs";
}
