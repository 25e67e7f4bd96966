using Talvonar.Themes;

namespace Talvonar.Tournaments;

/// <summary>The tournaments windows' section of a theme.</summary>
internal sealed class ThemeSettingTournaments : ThemeSettingBase<TournamentsThemeColorsKey, TournamentsThemeSpritesKey>
{
    public override string SettingName => "Tournaments";
}
