namespace Hostbridge.Rendering;

/// <summary>
/// Four corners in screen pixels (origin bottom left) with texture coordinates (0 to 1, origin bottom
/// left) and colours. Corner order is lower left, upper left, upper right, lower right as seen before any
/// mirroring; a mirrored quad keeps the order, so backends draw both windings.
/// </summary>
public struct Quad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public ByteColor C0, C1, C2, C3;

    public readonly Rect Bounds
    {
        get
        {
            float x0 = MathF.Min(MathF.Min(P0.x, P1.x), MathF.Min(P2.x, P3.x));
            float y0 = MathF.Min(MathF.Min(P0.y, P1.y), MathF.Min(P2.y, P3.y));
            float x1 = MathF.Max(MathF.Max(P0.x, P1.x), MathF.Max(P2.x, P3.x));
            float y1 = MathF.Max(MathF.Max(P0.y, P1.y), MathF.Max(P2.y, P3.y));
            return Rect.MinMaxRect(x0, y0, x1, y1);
        }
    }
}
