using Talvonar.Themes;

namespace DailyChallenge;

/// <summary>A graphic coloured by one of the daily challenge's theme colours, again on every theme change.</summary>
internal sealed class DailyThemedColor : ThemedColorCommon
{
    public override string[]? GetOptions() => Enum.GetNames<DailyThemeColorKey>();
}
