namespace Hostbridge.Tweens;

/// <summary>A tween or a callback placed at a time of a sequence.</summary>
internal sealed class SequenceItem
{
    public SequenceItem(float start, Tween? tween, TweenCallback? callback)
    {
        Start = start;
        Tween = tween;
        Callback = callback;
    }

    public float Start { get; set; }

    public Tween? Tween { get; }

    public TweenCallback? Callback { get; }

    public float End => Tween is null ? Start : Start + Tween.Span;
}
