using Hostbridge;

namespace DailyChallenge;

/// <summary>The day numbers' digit pictures, indexed by digit: a regular set for locked days and a bold one.</summary>
internal sealed class DailyChallengeNumberSprites
{
    public List<Sprite?> NumbersDefaultSprites { get; set; } = new();

    public List<Sprite?> NumbersBoldSprites { get; set; } = new();
}
