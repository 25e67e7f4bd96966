using Talvonar.Themes;

namespace DailyChallenge;

/// <summary>The daily challenge's section of a theme.</summary>
internal sealed class ThemeSettingsDaily : ThemeSettingBase<DailyThemeColorKey, DailyThemeSpriteKey>
{
    public override string SettingName => "DailyChallenge";
}
