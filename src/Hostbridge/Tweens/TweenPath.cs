namespace Hostbridge.Tweens;

/// <summary>
/// A line through points, walked at an even speed: each segment is cut into a number of pieces whose
/// lengths measure the path, and a distance along it is turned back into a point on the curve itself.
/// A Catmull-Rom path passes through every point, its ends bent as if each end point were mirrored.
/// </summary>
internal sealed class TweenPath
{
    private readonly Vector3[] _points;
    private readonly bool _curved;
    private readonly int _pieces;
    private readonly float[] _distances;

    public TweenPath(Vector3[] points, PathType type, int subdivisions)
    {
        _points = points;
        _curved = type == PathType.CatmullRom && points.Length > 2;
        _pieces = _curved ? Math.Max(subdivisions, 1) : 1;
        int segments = Math.Max(points.Length - 1, 0);
        _distances = new float[segments * _pieces + 1];
        Vector3 previous = points.Length > 0 ? points[0] : Vector3.zero;
        for (int i = 1; i < _distances.Length; i++)
        {
            Vector3 p = PointOnSegment((i - 1) / _pieces, (float)((i - 1) % _pieces + 1) / _pieces);
            _distances[i] = _distances[i - 1] + (p - previous).magnitude;
            previous = p;
        }
    }

    public float Length => _distances[^1];

    /// <summary>The point a share of the way along the path.</summary>
    public Vector3 PointAt(float share)
    {
        if (_points.Length == 0)
        {
            return Vector3.zero;
        }

        if (_points.Length == 1 || Length <= 0f || share >= 1f)
        {
            return share <= 0f ? _points[0] : _points[^1];
        }

        if (share <= 0f)
        {
            return _points[0];
        }

        float distance = share * Length;
        int lo = 0;
        int hi = _distances.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_distances[mid] <= distance)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        float piece = _distances[hi] - _distances[lo];
        float within = piece > 0f ? (distance - _distances[lo]) / piece : 0f;
        return PointOnSegment(lo / _pieces, (lo % _pieces + within) / _pieces);
    }

    private Vector3 PointOnSegment(int segment, float u)
    {
        Vector3 p1 = _points[segment];
        Vector3 p2 = _points[segment + 1];
        if (!_curved)
        {
            return Vector3.LerpUnclamped(p1, p2, u);
        }

        Vector3 p0 = segment > 0 ? _points[segment - 1] : p1 * 2f - p2;
        Vector3 p3 = segment + 2 < _points.Length ? _points[segment + 2] : p2 * 2f - p1;
        float u2 = u * u;
        float u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
