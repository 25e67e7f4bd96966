using Talvonar.Themes;

namespace Talvonar.Stats;

/// <summary>A graphic coloured by one of the statistics module's theme keys.</summary>
internal class ThemedColorStats : ThemedColorCommon
{
    public override string[]? GetOptions() => Enum.GetNames<StatsThemeColorsKey>();
}
