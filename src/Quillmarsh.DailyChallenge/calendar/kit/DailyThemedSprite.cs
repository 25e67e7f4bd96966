using Talvonar.Themes;

namespace DailyChallenge;

/// <summary>An image showing one of the daily challenge's theme pictures, again on every theme change.</summary>
internal sealed class DailyThemedSprite : ThemedSpriteCommon
{
    public override string[]? GetOptions() => Enum.GetNames<DailyThemeSpriteKey>();
}
