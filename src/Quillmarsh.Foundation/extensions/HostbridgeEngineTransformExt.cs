/*
 * Changes one axis of a transform's position or local scale and writes the other two back as read.
 * The Add and Flip methods work out a new component from the current one and hand it to the
 * matching Set method, so the write happens in one place per axis.
 */
using Hostbridge;

namespace Talvonar.Extensions;

public static class HostbridgeEngineTransformExt
{
    /// <summary>
    /// The with expression only makes a changed copy; assigning it back is what moves the
    /// transform.
    /// </summary>
    public static void SetPositionX(this Transform transform, float value) => transform.position = transform.position with { x = value };

    public static void SetPositionY(this Transform transform, float value) => transform.position = transform.position with { y = value };

    public static void SetPositionZ(this Transform transform, float value) => transform.position = transform.position with { z = value };

    /// <summary>
    /// Relative to the current position: from x = 2, a value of -0.5 ends at 1.5.
    /// </summary>
    public static void AddPositionX(this Transform transform, float value) => transform.SetPositionX(transform.position.x + value);

    public static void AddPositionY(this Transform transform, float value) => transform.SetPositionY(transform.position.y + value);

    public static void AddPositionZ(this Transform transform, float value) => transform.SetPositionZ(transform.position.z + value);

    public static void SetScaleX(this Transform transform, float value) => transform.localScale = transform.localScale with { x = value };

    public static void SetScaleY(this Transform transform, float value) => transform.localScale = transform.localScale with { y = value };

    public static void SetScaleZ(this Transform transform, float value) => transform.localScale = transform.localScale with { z = value };

    /// <summary>
    /// Keeps the size and turns the sign, so 1.5 becomes -1.5 and a second call restores it.
    /// </summary>
    public static void FlipX(this Transform transform) => transform.SetScaleX(-transform.localScale.x);

    public static void FlipY(this Transform transform) => transform.SetScaleY(-transform.localScale.y);

    public static void FlipZ(this Transform transform) => transform.SetScaleZ(-transform.localScale.z);
}
