using Hostbridge.Rendering;

namespace Hostbridge.UI;

/// <summary>What a node inherits when it is drawn: its transform to screen pixels, the faded opacity and the clip.</summary>
internal struct UIDrawState
{
    public Matrix2D ToScreen;
    public float Alpha;
    public Rect Clip;
    public bool HasClip;

    /// <summary>The screen, which every item is also cut to.</summary>
    public Rect Screen;

    public readonly Rect Cut(Rect bounds)
    {
        Rect r = bounds.Intersect(Screen);
        return HasClip ? r.Intersect(Clip) : r;
    }

    /// <summary>Places a mesh on screen; returns the screen bounds of what it covers.</summary>
    /// <param name="turnBack">Draws each quad's picture mirrored within the quad, which undoes a mirrored parent.</param>
    public static Rect AddQuads(DrawList list, ReadOnlySpan<MeshVertex> mesh, Texture2D? texture, in UIDrawState state, Color tint, bool turnBack = false)
    {
        Matrix2D m = state.ToScreen;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        bool draw = tint.a > 0f;
        for (int i = 0; i + 3 < mesh.Length; i += 4)
        {
            var q = new Quad
            {
                P0 = m.MultiplyPoint(mesh[i].position),
                P1 = m.MultiplyPoint(mesh[i + 1].position),
                P2 = m.MultiplyPoint(mesh[i + 2].position),
                P3 = m.MultiplyPoint(mesh[i + 3].position),
                Uv0 = mesh[i].uv0,
                Uv1 = mesh[i + 1].uv0,
                Uv2 = mesh[i + 2].uv0,
                Uv3 = mesh[i + 3].uv0,
                C0 = Tint(mesh[i].color, tint),
                C1 = Tint(mesh[i + 1].color, tint),
                C2 = Tint(mesh[i + 2].color, tint),
                C3 = Tint(mesh[i + 3].color, tint),
            };
            if (turnBack)
            {
                float sum = MathF.Min(MathF.Min(q.Uv0.x, q.Uv1.x), MathF.Min(q.Uv2.x, q.Uv3.x)) + MathF.Max(MathF.Max(q.Uv0.x, q.Uv1.x), MathF.Max(q.Uv2.x, q.Uv3.x));
                q.Uv0.x = sum - q.Uv0.x;
                q.Uv1.x = sum - q.Uv1.x;
                q.Uv2.x = sum - q.Uv2.x;
                q.Uv3.x = sum - q.Uv3.x;
            }

            Rect b = q.Bounds;
            x0 = MathF.Min(x0, b.xMin);
            y0 = MathF.Min(y0, b.yMin);
            x1 = MathF.Max(x1, b.xMax);
            y1 = MathF.Max(y1, b.yMax);
            // A fully transparent quad still counts for its bounds (a raycast target) but paints nothing.
            bool seen = (q.C0.a | q.C1.a | q.C2.a | q.C3.a) != 0;
            if (draw && seen && state.Cut(b) is { width: > 0f, height: > 0f })
            {
                list.AddQuad(texture, q, state.Clip, state.HasClip);
            }
        }

        return x1 < x0 ? new Rect(m.tx, m.ty, 0f, 0f) : Rect.MinMaxRect(x0, y0, x1, y1);
    }

    public static ByteColor Tint(ByteColor c, Color tint) => new(
        Scale(c.r, tint.r), Scale(c.g, tint.g), Scale(c.b, tint.b), Scale(c.a, tint.a));

    private static byte Scale(byte v, float f) => (byte)Math.Clamp((int)(v * f + 0.5f), 0, 255);
}
