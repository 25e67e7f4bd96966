using Talvonar.Themes;

namespace Talvonar.Tournaments;

/// <summary>The tournaments windows' section of a theme.</summary>
public sealed class ThemeSettingTournaments : ThemeSettingBase<TournamentsThemeColorsKey, TournamentsThemeSpritesKey>
{
    public override string SettingName => "Tournaments";
}
