/*
 * Computes a curve's value at a time between two keys, keeping no state. Evaluate settles empty
 * spans and stepped tangents first, then takes one of two paths. Unweighted sides go straight to
 * Hermite, where the time fraction is itself the parameter. A weighted side bends time too, so
 * SolveBezier first finds the parameter for that fraction, and Bezier then blends the values
 * there.
 */
namespace Hostbridge;

/// <summary>The piece of an animation curve between two neighbouring keys.</summary>
internal static class CurveSegment
{
    public static float Evaluate(in Keyframe left, in Keyframe right, float time)
    {
        float span = right.time - left.time;
        if (span <= 0f)
        {
            return right.value;
        }

        float m0 = left.outTangent;
        float m1 = right.inTangent;
        if (float.IsInfinity(m0) || float.IsInfinity(m1) || float.IsNaN(m0) || float.IsNaN(m1))
        {
            return left.value;
        }

        float s = (time - left.time) / span;
        bool weightedOut = (left.weightedMode & KeyWeighting.Out) != 0;
        bool weightedIn = (right.weightedMode & KeyWeighting.In) != 0;
        if (!weightedOut && !weightedIn)
        {
            // Tangents are slopes per unit of time; multiplying by span fits them to s, which runs
            // from 0 to 1.
            return Hermite(left.value, m0 * span, right.value, m1 * span, s);
        }

        float w0 = weightedOut ? Math.Clamp(left.outWeight, 0f, 1f) : Keyframe.DefaultWeight;
        float w1 = weightedIn ? Math.Clamp(right.inWeight, 0f, 1f) : Keyframe.DefaultWeight;
        // The in weight reaches back from the right key, hence 1 - w1. The clamps above keep both
        // points within [0, 1], as SolveBezier requires.
        float u = SolveBezier(w0, 1f - w1, s);
        // With span 2, weight 0.5 and slope 3, the control point lies 3 above the left value.
        float y1 = left.value + w0 * span * m0;
        float y2 = right.value - w1 * span * m1;
        return Bezier(left.value, y1, y2, right.value, u);
    }

    private static float Hermite(float p0, float m0, float p1, float m1, float s)
    {
        float s2 = s * s;
        float s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * p0 + (s3 - 2f * s2 + s) * m0 + (-2f * s3 + 3f * s2) * p1 + (s3 - s2) * m1;
    }

    private static float Bezier(float p0, float p1, float p2, float p3, float u)
    {
        float v = 1f - u;
        return v * v * v * p0 + 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u * p3;
    }

    /// <summary>
    /// The Bézier parameter at which the time polynomial (0, x1, x2, 1) reaches x. With both inner
    /// points inside [0, 1] that polynomial never falls, so a bracketed Newton search always converges.
    /// </summary>
    internal static float SolveBezier(float x1, float x2, float x)
    {
        if (x <= 0f)
        {
            return 0f;
        }

        if (x >= 1f)
        {
            return 1f;
        }

        float lo = 0f;
        float hi = 1f;
        // Exact at once when both weights are one third, as time then equals u.
        float u = x;
        for (int i = 0; i < 32; i++)
        {
            float f = Bezier(0f, x1, x2, 1f, u) - x;
            if (MathF.Abs(f) < 1e-7f)
            {
                return u;
            }

            if (f > 0f)
            {
                hi = u;
            }
            else
            {
                lo = u;
            }

            float v = 1f - u;
            float slope = 3f * v * v * x1 + 6f * v * u * (x2 - x1) + 3f * u * u * (1f - x2);
            // On a nearly flat slope, -1 falls outside the bracket and forces the halving below.
            float next = slope > 1e-6f ? u - f / slope : -1f;
            u = next > lo && next < hi ? next : (lo + hi) * 0.5f;
        }

        return u;
    }
}
