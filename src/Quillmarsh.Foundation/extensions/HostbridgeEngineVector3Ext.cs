/*
 * Builds the combined comparisons from the single-axis ones, so each axis is judged alone and not
 * by the distance between the points.
 */
using Hostbridge;

namespace Talvonar.Extensions;

internal static class HostbridgeEngineVector3Ext
{
    public const float Tolerance = 0.00001f;

    /// <summary>
    /// With tolerance 0.1, differences of 0.09 on all three axes pass, though the points lie about
    /// 0.156 apart.
    /// </summary>
    public static bool EqualsXYZ(this Vector3 a, Vector3 b, float tolerance = Tolerance) => a.EqualsXY(b, tolerance) && a.EqualsZ(b, tolerance);

    public static bool EqualsXY(this Vector3 a, Vector3 b, float tolerance = Tolerance) => a.EqualsX(b, tolerance) && a.EqualsY(b, tolerance);

    /// <summary>
    /// The bound is strict: a tolerance of 0 rejects even identical values.
    /// </summary>
    public static bool EqualsX(this Vector3 a, Vector3 b, float tolerance = Tolerance) => MathF.Abs(a.x - b.x) < tolerance;

    public static bool EqualsY(this Vector3 a, Vector3 b, float tolerance = Tolerance) => MathF.Abs(a.y - b.y) < tolerance;

    public static bool EqualsZ(this Vector3 a, Vector3 b, float tolerance = Tolerance) => MathF.Abs(a.z - b.z) < tolerance;
}
