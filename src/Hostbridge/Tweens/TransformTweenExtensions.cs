/*
 * Each public method wraps one transform property in a getter and a setter, gives them to a new
 * tween and sets the transform as its target, which is what lets a component's tweens be killed or
 * completed together. Moves and scales go through Tweening.To, while the path methods construct a
 * PathTween directly. Rotations pass through Rotation as well, which decides from the RotateMode
 * how the end angles are read before the tween is returned.
 */
namespace Hostbridge.Tweens;

/// <summary>Tweens of a transform's position, scale and rotation, each with the transform as its target.</summary>
public static class TransformTweenExtensions
{
    public static ValueTween<Vector3> MoveTo(this Transform target, Vector3 endValue, float duration) =>
        Tweening.To(() => target.position, v => target.position = v, endValue, duration).SetTarget(target);

    /// <summary>
    /// The setter reads the position afresh at each step and replaces x alone, so a tween of y or
    /// other code can move the transform along the other axes at the same time. MoveTo writes the
    /// whole vector and would overwrite such changes.
    /// </summary>
    public static ValueTween<float> MoveXTo(this Transform target, float endValue, float duration) =>
        Tweening.To(() => target.position.x, v => target.position = WithX(target.position, v), endValue, duration).SetTarget(target);

    public static ValueTween<float> MoveYTo(this Transform target, float endValue, float duration) =>
        Tweening.To(() => target.position.y, v => target.position = WithY(target.position, v), endValue, duration).SetTarget(target);

    public static ValueTween<Vector3> MoveLocalTo(this Transform target, Vector3 endValue, float duration) =>
        Tweening.To(() => target.localPosition, v => target.localPosition = v, endValue, duration).SetTarget(target);

    /// <summary>
    /// Works on the position relative to the parent, so the transform still follows a parent that
    /// moves meanwhile; MoveXTo holds the world x instead.
    /// </summary>
    public static ValueTween<float> MoveLocalXTo(this Transform target, float endValue, float duration) =>
        Tweening.To(() => target.localPosition.x, v => target.localPosition = WithX(target.localPosition, v), endValue, duration)
            .SetTarget(target);

    public static ValueTween<float> MoveLocalYTo(this Transform target, float endValue, float duration) =>
        Tweening.To(() => target.localPosition.y, v => target.localPosition = WithY(target.localPosition, v), endValue, duration)
            .SetTarget(target);

    public static ValueTween<Vector3> ScaleTo(this Transform target, Vector3 endValue, float duration) =>
        Tweening.To(() => target.localScale, v => target.localScale = v, endValue, duration).SetTarget(target);

    /// <summary>Scales all three axes to the same value.</summary>
    public static ValueTween<Vector3> ScaleTo(this Transform target, float endValue, float duration) =>
        target.ScaleTo(new Vector3(endValue, endValue, endValue), duration);

    /// <summary>
    /// Leaves the y and z scale as they are at each step, so it can run beside ScaleYTo on the same
    /// transform.
    /// </summary>
    public static ValueTween<float> ScaleXTo(this Transform target, float endValue, float duration) =>
        Tweening.To(() => target.localScale.x, v => target.localScale = WithX(target.localScale, v), endValue, duration).SetTarget(target);

    public static ValueTween<float> ScaleYTo(this Transform target, float endValue, float duration) =>
        Tweening.To(() => target.localScale.y, v => target.localScale = WithY(target.localScale, v), endValue, duration).SetTarget(target);

    /// <summary>Turns the local angles, in degrees, to <paramref name="endValue"/> (or by it, with <see cref="RotateMode.LocalAxisAdd"/>).</summary>
    public static ValueTween<Vector3> RotateLocalTo(this Transform target, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(Tweening.To(() => target.localEulerAngles, v => target.localEulerAngles = v, endValue, duration), mode)
            .SetTarget(target);

    /// <summary>Turns the world angles, in degrees, as <see cref="RotateLocalTo"/> does the local ones.</summary>
    public static ValueTween<Vector3> RotateTo(this Transform target, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(Tweening.To(() => target.eulerAngles, v => target.eulerAngles = v, endValue, duration), mode).SetTarget(target);

    /// <summary>Moves the world position from where it is through the waypoints.</summary>
    public static TargetTween PathTo(this Transform target, Vector3[] path, float duration, PathType pathType = PathType.Linear, int resolution = 10) =>
        new PathTween(() => target.position, v => target.position = v, path, duration, pathType, resolution).SetTarget(target);

    /// <summary>Moves the local position from where it is through the waypoints.</summary>
    public static TargetTween LocalPathTo(this Transform target, Vector3[] path, float duration, PathType pathType = PathType.Linear, int resolution = 10) =>
        new PathTween(() => target.localPosition, v => target.localPosition = v, path, duration, pathType, resolution).SetTarget(target);

    /// <summary>
    /// Changes the tween it is given and returns that same tween. FastBeyond360 matches no case, so
    /// its end angles stay exactly as passed and may cover several turns.
    /// </summary>
    private static ValueTween<Vector3> Rotation(ValueTween<Vector3> tween, RotateMode mode)
    {
        switch (mode)
        {
            case RotateMode.LocalAxisAdd:
                tween.WithRelative();
                break;
            case RotateMode.Fast:
                // The short way depends on the start angles, which are not known here, so the
                // tween gets a function of start and end rather than a corrected end value.
                tween.EndFromStart = ShortWay;
                break;
        }

        return tween;
    }

    /// <summary>The end angles moved by whole turns to lie within half a turn of the start angles.</summary>
    private static Vector3 ShortWay(Vector3 start, Vector3 end) =>
        new(start.x + ShortTurn(end.x - start.x), start.y + ShortTurn(end.y - start.y), start.z + ShortTurn(end.z - start.z));

    /// <summary>
    /// Gives the same turn within -180 to 180 degrees. From 350 to 10 the delta is -340, which
    /// becomes 20, so ShortWay ends at 370 and the turn goes forward through 360 instead of back
    /// through 180.
    /// </summary>
    private static float ShortTurn(float delta)
    {
        // The remainder keeps the sign of delta and lies strictly between -360 and 360, so a
        // single correction by 360 is enough below. A delta of exactly 180 or -180 is left alone
        // and keeps its direction.
        delta %= 360f;
        return delta > 180f ? delta - 360f : delta < -180f ? delta + 360f : delta;
    }

    /// <summary>
    /// Returns a new vector for the setter to assign whole, as changing x on the value a property
    /// returns would not reach the transform.
    /// </summary>
    private static Vector3 WithX(Vector3 v, float x) => new(x, v.y, v.z);

    private static Vector3 WithY(Vector3 v, float y) => new(v.x, y, v.z);
}
