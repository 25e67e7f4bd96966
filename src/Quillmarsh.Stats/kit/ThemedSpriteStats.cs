using Talvonar.Themes;

namespace Talvonar.Stats;

/// <summary>A picture taken from one of the statistics module's theme sprite keys.</summary>
internal class ThemedSpriteStats : ThemedSpriteCommon
{
    public override string[]? GetOptions() => Enum.GetNames<StatsThemeSpritesKey>();
}
