namespace Hostbridge.Tweens;

/// <summary>The fluent settings and callbacks of a tween; each returns the tween it was given.</summary>
public static class TweenSettingsExtensions
{
    public static T WithEase<T>(this T t, Ease ease)
        where T : Tween
    {
        t.EaseType = ease;
        t.EaseCurve = null;
        t.EaseOvershoot = float.NaN;
        t.EasePeriod = 0f;
        return t;
    }

    /// <summary>An ease with the overshoot of a back ease, or the amplitude of an elastic one.</summary>
    public static T WithEase<T>(this T t, Ease ease, float overshoot)
        where T : Tween
    {
        t.WithEase(ease);
        t.EaseOvershoot = overshoot;
        return t;
    }

    /// <summary>An elastic ease with an amplitude and a period (a share of the loop's length).</summary>
    public static T WithEase<T>(this T t, Ease ease, float amplitude, float period)
        where T : Tween
    {
        t.WithEase(ease, amplitude);
        t.EasePeriod = period;
        return t;
    }

    /// <summary>Eases by a curve, read from its first key's time to its last.</summary>
    public static T WithEase<T>(this T t, AnimationCurve curve)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        t.EaseCurve = curve;
        return t;
    }

    public static T WithDelay<T>(this T t, float delay)
        where T : Tween
    {
        t.Delay = Tween.Seconds(delay);
        return t;
    }

    /// <summary>Plays <paramref name="loops"/> times (−1 for ever).</summary>
    public static T WithLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        t.Loops = loops < 0 ? (t.Parent is null ? -1 : 1) : Math.Max(loops, 1);
        t.LoopKind = loopType;
        return t;
    }

    /// <summary>Plays in real time, unaffected by the game's time scale, when <paramref name="isIndependentUpdate"/> is true.</summary>
    public static T WithUnscaledTime<T>(this T t, bool isIndependentUpdate)
        where T : Tween
    {
        t.IsIndependentUpdate = isIndependentUpdate;
        return t;
    }

    /// <summary>Ties the tween's life to a game object: killed when it is destroyed, and as asked when it goes inactive.</summary>
    public static T LinkTo<T>(this T t, SceneObject sceneObject, LinkBehaviour behaviour = LinkBehaviour.KillOnDestroy)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        t.Link = sceneObject;
        t.LinkMode = behaviour;
        return t;
    }

    /// <summary>The object by which the tween is found by <see cref="Tweening.Kill"/> and the like.</summary>
    public static T SetTarget<T>(this T t, object? target)
        where T : Tween
    {
        t.Target = target;
        return t;
    }

    /// <summary>Whether the tween is killed when it finishes (it is unless told otherwise).</summary>
    public static T WithAutoKill<T>(this T t, bool autoKillOnCompletion = true)
        where T : Tween
    {
        t.AutoKill = autoKillOnCompletion;
        return t;
    }

    /// <summary>Reads the end value as a change from the value at the start.</summary>
    public static T WithRelative<T>(this T t, bool isRelative = true)
        where T : TargetTween
    {
        t.Relative = isRelative;
        return t;
    }

    public static T OnStart<T>(this T t, TweenCallback? action)
        where T : Tween
    {
        t.StartCallback = action;
        return t;
    }

    public static T OnUpdate<T>(this T t, TweenCallback? action)
        where T : Tween
    {
        t.UpdateCallback = action;
        return t;
    }

    public static T OnStepComplete<T>(this T t, TweenCallback? action)
        where T : Tween
    {
        t.StepCompleteCallback = action;
        return t;
    }

    public static T OnComplete<T>(this T t, TweenCallback? action)
        where T : Tween
    {
        t.CompleteCallback = action;
        return t;
    }

    public static T OnKill<T>(this T t, TweenCallback? action)
        where T : Tween
    {
        t.KillCallback = action;
        return t;
    }
}
