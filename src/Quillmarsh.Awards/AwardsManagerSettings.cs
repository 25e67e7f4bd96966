namespace Talvonar.Awards;

/// <summary>The awards module's settings, fixed when the game is built.</summary>
public sealed class AwardsManagerSettings
{
    public ActiveOptions Options { get; init; }

    public ActiveOptions GetOptions() => Options;

    public bool EnabledSwipes { get; init; }

    public bool ShowProgressOnZero { get; init; } = true;

    public bool ShowNewAwardsBadges { get; init; }
}
