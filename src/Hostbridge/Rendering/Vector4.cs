/*
 * Holds four floats with scaling, equality, hashing and text output. Both operators and the object
 * overload go through the typed Equals, so they always agree.
 */
namespace Hostbridge;

/// <summary>Four floats; sprite borders use it as left, bottom, right, top.</summary>
public struct Vector4 : IEquatable<Vector4>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Vector4(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static Vector4 zero => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Scaling works on each component; dividing by zero gives infinities or NaN instead of
    /// throwing.
    /// </summary>
    public static Vector4 operator *(Vector4 a, float f) => new(a.x * f, a.y * f, a.z * f, a.w * f);
    public static Vector4 operator /(Vector4 a, float f) => new(a.x / f, a.y / f, a.z / f, a.w / f);
    public static bool operator ==(Vector4 a, Vector4 b) => a.Equals(b);
    public static bool operator !=(Vector4 a, Vector4 b) => !a.Equals(b);
    /// <summary>
    /// Uses float.Equals, so NaN equals NaN here and in the == operator, unlike plain float
    /// comparison.
    /// </summary>
    public readonly bool Equals(Vector4 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? obj) => obj is Vector4 v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    /// <summary>
    /// Invariant formatting keeps the decimal point whatever the machine's culture.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"({x:F2}, {y:F2}, {z:F2}, {w:F2})");
}
