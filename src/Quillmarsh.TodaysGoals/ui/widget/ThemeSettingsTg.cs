using Talvonar.Themes;

namespace TodaysGoals.Ui;

/// <summary>The today's-goals views' section of a theme.</summary>
internal sealed class ThemeSettingsTg : ThemeSettingBase<TgThemeColorsKey, TgThemeSpritesKey>
{
    public override string SettingName => "TodaysGoals";
}
