/*
 * Describes a rectangle by a corner and a size, and answers edge, hit and overlap questions about
 * it. A negative width or height is accepted: the edge properties sort the two sides, and
 * Contains, Overlaps and Intersect build on those edges rather than on the raw fields. Equality
 * does look at the raw fields.
 */
namespace Hostbridge;

/// <summary>An axis-aligned rectangle: x and y are its lower-left corner (y up).</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.x, position.y, size.x, size.y)
    {
    }

    public static Rect zero => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// With x = 10 and width = -4 the edges are xMin = 6 and xMax = 10, so min and max stay ordered
    /// whatever the signs.
    /// </summary>
    public readonly float xMin => MathF.Min(x, x + width);
    public readonly float xMax => MathF.Max(x, x + width);
    public readonly float yMin => MathF.Min(y, y + height);
    public readonly float yMax => MathF.Max(y, y + height);
    public readonly Vector2 min => new(xMin, yMin);
    public readonly Vector2 max => new(xMax, yMax);
    public readonly Vector2 center => new(x + width / 2f, y + height / 2f);
    /// <summary>
    /// Setting it moves the rectangle and keeps its size.
    /// </summary>
    public Vector2 position
    {
        readonly get => new(x, y);
        set { x = value.x; y = value.y; }
    }

    public Vector2 size
    {
        readonly get => new(width, height);
        set { width = value.x; height = value.y; }
    }

    /// <summary>
    /// The arguments are not sorted; swapped ones give a negative size, which the edge properties
    /// put right.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    /// <summary>
    /// The lower edges count as inside and the upper ones do not, so a point on the border between
    /// two adjoining rectangles belongs to one of them. A rectangle of zero width or height
    /// contains no point.
    /// </summary>
    public readonly bool Contains(Vector2 point) =>
        point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    /// <summary>
    /// Strict comparisons: rectangles that only touch along an edge do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>The part both rectangles share; empty (zero size) when they do not meet.</summary>
    public readonly Rect Intersect(Rect other)
    {
        // The shared part runs from the larger of the lower edges to the smaller of the upper
        // ones: (0, 0, 10, 10) and (6, 4, 10, 10) give x from 6 to 10 and y from 4 to 10, so (6,
        // 4, 4, 6).
        float x0 = MathF.Max(xMin, other.xMin), y0 = MathF.Max(yMin, other.yMin);
        float x1 = MathF.Min(xMax, other.xMax), y1 = MathF.Min(yMax, other.yMax);
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0f, 0f) : MinMaxRect(x0, y0, x1, y1);
    }

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    /// <summary>
    /// Compares the fields as stored, so (10, 0, -4, 2) and (6, 0, 4, 2) differ although they cover
    /// the same area.
    /// </summary>
    public readonly bool Equals(Rect other) =>
        x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override readonly string ToString() =>
        FormattableString.Invariant($"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})");
}
