/*
 * Builds its path only in Startup, when the getter can tell where the target is, and from then on
 * Apply turns each eased fraction into a point for the setter.
 */
namespace Hostbridge.Tweens;

/// <summary>A tweener that moves a point along a path from where it is at the start through waypoints.</summary>
internal sealed class PathTween : TargetTween
{
    private readonly TweenGetter<Vector3> _getter;
    private readonly TweenSetter<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private readonly int _subdivisions;
    private TweenPath? _path;
    private Vector3 _loopShift;

    public PathTween(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, Vector3[] waypoints, float duration, PathType type, int subdivisions)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        _getter = getter;
        _setter = setter;
        // Startup reads the waypoints later, so the copy keeps a caller's edits to its array from
        // changing the path.
        _waypoints = (Vector3[])waypoints.Clone();
        _type = type;
        _subdivisions = subdivisions;
        Length = Seconds(duration);
    }

    private protected override void Startup()
    {
        Vector3 start = _getter();
        var points = new Vector3[_waypoints.Length + 1];
        points[0] = start;
        for (int i = 0; i < _waypoints.Length; i++)
        {
            // Relative waypoints are all offsets from the start, not from the waypoint before.
            points[i + 1] = Relative ? start + _waypoints[i] : _waypoints[i];
        }

        _path = new TweenPath(points, _type, _subdivisions);
        // The travel of one loop: if it is (3, 0, 0), a loopOffset of 2 moves the path by 6 in x.
        _loopShift = points[^1] - start;
    }

    private protected override void Apply(float eased, int loopOffset, bool rewinding) =>
        _setter(_path!.PointAt(eased) + _loopShift * loopOffset);
}
