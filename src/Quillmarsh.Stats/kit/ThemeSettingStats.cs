using Talvonar.Themes;

namespace Talvonar.Stats;

/// <summary>The statistics screens' section of a theme.</summary>
internal sealed class ThemeSettingStats : ThemeSettingBase<StatsThemeColorsKey, StatsThemeSpritesKey>
{
    public override string SettingName => "Stats";
}
