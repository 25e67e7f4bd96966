using Talvonar.Themes;

namespace Talvonar.Stats;

/// <summary>A graphic coloured by one of the statistics module's theme keys.</summary>
public class ThemedColorStats : ThemedColorCommon
{
    public override string[]? GetOptions() => Enum.GetNames<StatsThemeColorsKey>();
}
