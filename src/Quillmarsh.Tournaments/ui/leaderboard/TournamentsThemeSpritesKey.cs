namespace Talvonar.Tournaments;

/// <summary>The module's theme picture keys.</summary>
internal enum TournamentsThemeSpritesKey
{
    tn_popup_bg = 0,
}
