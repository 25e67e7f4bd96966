/*
 * Compares vectors axis by axis; a difference equal to the tolerance already counts as unequal.
 */
using Hostbridge;

namespace Talvonar.Extensions;

internal static class HostbridgeEngineVector2Ext
{
    public const float Tolerance = 0.00001f;

    public static bool EqualsXY(this Vector2 a, Vector2 b, float tolerance = Tolerance) =>
        MathF.Abs(a.x - b.x) < tolerance && MathF.Abs(a.y - b.y) < tolerance;
}
