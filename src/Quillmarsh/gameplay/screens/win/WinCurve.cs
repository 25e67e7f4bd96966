namespace Quillmarsh;

/// <summary>The win move's ease: a cubic Bézier through (0, 0) and (1, 1) with the shared control points.</summary>
public static class WinCurve
{
    public static float Evaluate(float t)
    {
        var (x1, y1, x2, y2) = UIConstants.WinAnimationCurvePoints;
        t = Math.Clamp(t, 0f, 1f);

        // Find the curve parameter whose x is t by bisection: x is monotonic for control x in 0..1.
        float lo = 0f;
        float hi = 1f;
        float u = t;
        for (int i = 0; i < 24; i++)
        {
            u = (lo + hi) / 2f;
            if (Bezier(u, x1, x2) < t)
            {
                lo = u;
            }
            else
            {
                hi = u;
            }
        }

        return Bezier(u, y1, y2);
    }

    private static float Bezier(float u, float p1, float p2)
    {
        float v = 1f - u;
        return 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u;
    }
}
