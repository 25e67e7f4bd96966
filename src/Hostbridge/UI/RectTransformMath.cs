namespace Hostbridge.UI;

/// <summary>Conversions between screen points and rectangles. A null camera means an overlay canvas, whose world is screen pixels.</summary>
public static class RectTransformMath
{
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world) =>
        camera is null ? new Vector2(world.x, world.y) : (Vector2)camera.WorldToScreenPoint(world);

    /// <summary>The world point under a screen point, on the plane of the rectangle.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 world)
    {
        float z = rect.position.z;
        if (camera is null)
        {
            world = new Vector3(screenPoint.x, screenPoint.y, z);
            return true;
        }

        world = camera.ScreenToWorldPoint(new Vector3(screenPoint.x, screenPoint.y, z - camera.transform.position.z));
        world.z = z;
        return true;
    }

    /// <summary>The point of the rectangle's own space (pivot at the origin) under a screen point.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = Vector2.zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out Vector3 world))
        {
            return false;
        }

        Matrix2D m = rect.LocalToWorldMatrix;
        if (MathF.Abs(m.Determinant) < 1e-12f)
        {
            return false;
        }

        localPoint = m.Inverse().MultiplyPoint(world);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out Vector2 local) && Inside(rect.rect, local);

    /// <summary>Inside test that works for rectangles of negative width or height; edges count on the low side only.</summary>
    internal static bool Inside(Rect r, Vector2 p) => p.x >= r.xMin && p.x < r.xMax && p.y >= r.yMin && p.y < r.yMax;
}
