using Talvonar.Themes;

namespace Talvonar.Awards.UI;

/// <summary>The awards views' section of a theme.</summary>
internal sealed class ThemeSettingAwards : ThemeSettingBase<AwardsThemeColorsKey, AwardsThemeSpritesKey>
{
    public override string SettingName => "Awards";
}
