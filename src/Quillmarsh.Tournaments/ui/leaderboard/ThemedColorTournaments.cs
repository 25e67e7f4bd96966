using Talvonar.Themes;

namespace Talvonar.Tournaments;

/// <summary>A graphic coloured by one of the module's theme keys.</summary>
internal class ThemedColorTournaments : ThemedColorCommon
{
    public override string[]? GetOptions() => Enum.GetNames<TournamentsThemeColorsKey>();
}
