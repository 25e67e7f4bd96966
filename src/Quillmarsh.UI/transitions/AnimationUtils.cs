using Hostbridge;

namespace Talvonar.Ui;

public static class AnimationUtils
{
    /// <summary>
    /// The cubic-Bézier ease with control points (x1, y1) and (x2, y2), as a two-key weighted curve.
    /// </summary>
    public static AnimationCurve CreateCurve(float x1, float y1, float x2, float y2)
    {
        var start = new Keyframe(0f, 0f, 0f, y1 / x1, 0f, x1) { weightedMode = KeyWeighting.Out };
        var end = new Keyframe(1f, 1f, (1f - y2) / (1f - x2), 0f, 1f - x2, 0f) { weightedMode = KeyWeighting.In };
        return new AnimationCurve(start, end);
    }
}
