namespace Hostbridge.Tweens;

/// <summary>
/// The tween library's entry point: tweens of any value by a getter and a setter, sequences, and control
/// of the tweens of a target. Target tweens are extension methods (<see cref="TransformTweenExtensions"/>),
/// settings and callbacks fluent ones (<see cref="TweenSettingsExtensions"/>). The library's default ease
/// is out-quad: every tweener not given an ease uses it; sequences are linear. Settings belong to the
/// current engine and start afresh with each engine.
/// </summary>
public static class Tweening
{
    /// <summary>Multiplies the time of every tween, in scaled and unscaled time alike.</summary>
    public static float timeScale
    {
        get => TweenManager.Current.TimeScale;
        set => TweenManager.Current.TimeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>The ease of a tweener not given one: out-quad unless changed.</summary>
    public static Ease defaultEaseType
    {
        get => TweenManager.Current.DefaultEase;
        set => TweenManager.Current.DefaultEase = value;
    }

    public static ValueTween<float> To(TweenGetter<float> getter, TweenSetter<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenValues.Float);

    public static ValueTween<Vector2> To(TweenGetter<Vector2> getter, TweenSetter<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenValues.Vector2);

    public static ValueTween<Vector3> To(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenValues.Vector3);

    public static ValueTween<Color> To(TweenGetter<Color> getter, TweenSetter<Color> setter, Color endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenValues.Color);

    /// <summary>An empty sequence, playing from the next tween step.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Kills the tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object? target, bool complete = false) =>
        target is null ? 0 : TweenManager.Current.Kill(target, complete);

    /// <summary>Sends the tweens of <paramref name="target"/> to their ends; returns how many.</summary>
    public static int Complete(object? target) => target is null ? 0 : TweenManager.Current.Complete(target);

    public static int KillAll(bool complete = false) => TweenManager.Current.Kill(null, complete);

    /// <summary>Whether any live tween has this target.</summary>
    public static bool IsTweening(object? target) => target is not null && TweenManager.Current.Count(target) > 0;

    /// <summary>Live tweens outside sequences.</summary>
    public static int TotalActiveTweens() => TweenManager.Current.Count(null);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, by default in real time.</summary>
    public static Tween DelayedCall(float delay, TweenCallback callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Sequence().AppendInterval(delay).OnComplete(callback).WithUnscaledTime(ignoreTimeScale);
    }

    /// <summary>Runs a value from one number to another, handing each step to <paramref name="onVirtualUpdate"/>.</summary>
    public static ValueTween<float> Float(float from, float to, float duration, Action<float> onVirtualUpdate)
    {
        ArgumentNullException.ThrowIfNull(onVirtualUpdate);
        float value = from;
        return To(() => value, v =>
        {
            value = v;
            onVirtualUpdate(v);
        }, to, duration);
    }
}
