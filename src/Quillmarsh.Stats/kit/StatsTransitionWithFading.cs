using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>The statistics windows' slide with the fading cover, a little slower than the game's.</summary>
internal sealed class StatsTransitionWithFading : TalvTransitionWithFading
{
    private const float _AnimationDuration = 0.45f;

    public StatsTransitionWithFading(TalvTransitionType type, TalvTransitionDirection direction)
        : base(type, direction)
    {
    }

    protected override float Duration => _AnimationDuration;
}
