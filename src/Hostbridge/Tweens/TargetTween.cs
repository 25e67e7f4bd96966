namespace Hostbridge.Tweens;

/// <summary>A tween of one value (or one path) of one target.</summary>
public abstract class TargetTween : Tween
{
    internal TargetTween()
    {
        EaseType = TweenManager.Current.DefaultEase;
    }

    /// <summary>The end value is read as a change from the value at the start.</summary>
    internal bool Relative { get; set; }
}
