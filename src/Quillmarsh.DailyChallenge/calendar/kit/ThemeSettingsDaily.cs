using Talvonar.Themes;

namespace DailyChallenge;

/// <summary>The daily challenge's section of a theme.</summary>
public sealed class ThemeSettingsDaily : ThemeSettingBase<DailyThemeColorKey, DailyThemeSpriteKey>
{
    public override string SettingName => "DailyChallenge";
}
