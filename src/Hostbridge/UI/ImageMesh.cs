/*
 * Builds the geometry of sliced, tiled and partly filled images, adding it to the given
 * MeshBuilder without clearing that first. Sliced and Tiled lay out rectangles directly. Filled
 * cuts one rectangle for straight fills; for radial ones RadialSetup picks centre and angles, and
 * Radial builds a fan in the unit square, which Vertex maps onto both the drawn rectangle and the
 * sprite's texture area. Rectangles of negative width or height come out mirrored, so lengths are
 * taken absolute and the signs put back.
 */
namespace Hostbridge.UI;

/// <summary>The meshes of the sliced, tiled and filled image types.</summary>
internal static class ImageMesh
{
    /// <summary>
    /// Limit on the width in tiles times the height in tiles; above it Tiled draws one stretched
    /// sprite. 1000 by 1000 with tiles of 10 comes to 10000, so it stretches.
    /// </summary>
    private const int MaxTiles = 4096;

    /// <summary>
    /// Scratch points for Radial, one array per thread, created on first use because a static
    /// initialiser would run for one thread only. At most six are needed: two edge points and four
    /// corners.
    /// </summary>
    [ThreadStatic]
    private static Vector2[]? _fan;

    /// <param name="border">Left, bottom, right, top in canvas units.</param>
    public static void Sliced(MeshBuilder vh, Rect r, Sprite s, Vector4 border, ByteColor color, bool fillCenter)
    {
        border = Fit(border, r);
        Rect uv = s.Uv;
        Texture2D t = s.texture;
        Vector4 pixels = s.border;
        Span<float> xs = stackalloc float[] { r.x, r.x + Signed(border.x, r.width), r.x + r.width - Signed(border.z, r.width), r.x + r.width };
        Span<float> ys = stackalloc float[] { r.y, r.y + Signed(border.y, r.height), r.y + r.height - Signed(border.w, r.height), r.y + r.height };
        // Texture cuts use the sprite's unshrunk pixel border over the whole texture's size, since
        // uv is a share of that texture: 16 pixels of 256 move the cut by 0.0625.
        Span<float> us = stackalloc float[] { uv.x, uv.x + pixels.x / t.width, uv.xMax - pixels.z / t.width, uv.xMax };
        Span<float> vs = stackalloc float[] { uv.y, uv.y + pixels.y / t.height, uv.yMax - pixels.w / t.height, uv.yMax };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                // Cells without area are skipped, such as a side with no border, or the middle
                // column once Fit has shrunk the borders until they meet.
                if ((row == 1 && col == 1 && !fillCenter) || xs[col] == xs[col + 1] || ys[row] == ys[row + 1])
                {
                    continue;
                }

                vh.AddRect(
                    Rect.MinMaxRect(xs[col], ys[row], xs[col + 1], ys[row + 1]),
                    Rect.MinMaxRect(us[col], vs[row], us[col + 1], vs[row + 1]),
                    color);
            }
        }
    }

    // Borders wider than the rectangle shrink together so the corners still meet.
    private static Vector4 Fit(Vector4 b, Rect r)
    {
        float w = MathF.Abs(r.width), h = MathF.Abs(r.height);
        if (b.x + b.z > w && b.x + b.z > 0f)
        {
            // Left 30 and right 30 in a width of 40 scale by 40/60 to 20 each.
            float f = w / (b.x + b.z);
            b.x *= f;
            b.z *= f;
        }

        if (b.y + b.w > h && b.y + b.w > 0f)
        {
            float f = h / (b.y + b.w);
            b.y *= f;
            b.w *= f;
        }

        return b;
    }

    private static float Signed(float length, float size) => size < 0f ? -length : length;

    /// <summary>Repeats the sprite at its own size from the lower-left corner; the last row and column are cut.</summary>
    public static void Tiled(MeshBuilder vh, Rect r, Sprite s, Vector2 tile, ByteColor color)
    {
        Rect uv = s.Uv;
        float w = MathF.Abs(r.width), h = MathF.Abs(r.height);
        if (tile.x <= 0f || tile.y <= 0f || (w / tile.x) * (h / tile.y) > MaxTiles)
        {
            vh.AddRect(r, uv, color);
            return;
        }

        float sx = MathF.Sign(r.width), sy = MathF.Sign(r.height);
        for (float y = 0f; y < h; y += tile.y)
        {
            float th = MathF.Min(tile.y, h - y);
            for (float x = 0f; x < w; x += tile.x)
            {
                // A width of 25 with tiles of 10 gives pieces of 10, 10 and 5; the last takes half
                // the uv width, so it is cut and not squeezed.
                float tw = MathF.Min(tile.x, w - x);
                vh.AddRect(
                    new Rect(r.x + x * sx, r.y + y * sy, tw * sx, th * sy),
                    new Rect(uv.x, uv.y, uv.width * tw / tile.x, uv.height * th / tile.y),
                    color);
            }
        }
    }

    public static void Filled(MeshBuilder vh, Rect r, Rect uv, ByteColor color, Image image)
    {
        float amount = image.fillAmount;
        if (amount <= 0f)
        {
            return;
        }

        int origin = image.fillOrigin;
        switch (image.fillMethod)
        {
            case Image.FillMethod.Horizontal:
                // Amount 0.25 from the right covers x 0.75 to 1 of the unit square; origins other
                // than 1 start at the left.
                AddNormalised(vh, r, uv, color, origin == 1 ? Rect.MinMaxRect(1f - amount, 0f, 1f, 1f) : new Rect(0f, 0f, amount, 1f));
                return;
            case Image.FillMethod.Vertical:
                AddNormalised(vh, r, uv, color, origin == 1 ? Rect.MinMaxRect(0f, 1f - amount, 1f, 1f) : new Rect(0f, 0f, 1f, amount));
                return;
        }

        // A full sweep covers the square whatever the centre, so one rectangle does and Radial
        // gets part sweeps only.
        if (amount >= 1f)
        {
            vh.AddRect(r, uv, color);
            return;
        }

        (Vector2 centre, float start, float range) = RadialSetup(image.fillMethod, origin & 3, image.fillClockwise);
        Radial(vh, r, uv, color, centre, start, (image.fillClockwise ? -1f : 1f) * range * amount);
    }

    // Centre in the unit square, start angle in degrees (counter-clockwise from +x) and the full sweep.
    private static (Vector2 Centre, float Start, float Range) RadialSetup(Image.FillMethod method, int origin, bool clockwise)
    {
        switch (method)
        {
            case Image.FillMethod.Radial90:
                {
                    Vector2 corner = origin switch { 0 => new(0f, 0f), 1 => new(0f, 1f), 2 => new(1f, 1f), _ => new(1f, 0f) };
                    float ccwStart = origin switch { 0 => 0f, 1 => -90f, 2 => 180f, _ => 90f };
                    // The clockwise sweep starts at the far end and comes back over the same
                    // quarter: bottom-left runs from 90 down to 0.
                    return (corner, clockwise ? ccwStart + 90f : ccwStart, 90f);
                }

            case Image.FillMethod.Radial180:
                {
                    Vector2 edge = origin switch { 0 => new(0.5f, 0f), 1 => new(0f, 0.5f), 2 => new(0.5f, 1f), _ => new(1f, 0.5f) };
                    float ccwStart = origin switch { 0 => 0f, 1 => -90f, 2 => 180f, _ => 90f };
                    return (edge, clockwise ? ccwStart + 180f : ccwStart, 180f);
                }

            default:
                return (new Vector2(0.5f, 0.5f), origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f }, 360f);
        }
    }

    // A fan from the centre over the part of the unit square the sweep covers (worked out in the square, as art expects).
    private static void Radial(MeshBuilder vh, Rect r, Rect uv, ByteColor color, Vector2 centre, float start, float sweep)
    {
        Vector2[] fan = _fan ??= new Vector2[8];
        int n = 0;
        fan[n++] = Edge(centre, start);
        Span<Vector2> corners = stackalloc Vector2[] { new(1f, 1f), new(0f, 1f), new(0f, 0f), new(1f, 0f) };
        Span<float> turns = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        int count = 0;
        for (int i = 0; i < 4; i++)
        {
            Vector2 d = corners[i] - centre;
            // In a quarter fill one corner is the centre itself and has no direction to measure.
            if (d.sqrMagnitude < 1e-8f)
            {
                continue;
            }

            // Degrees from the start in the sweep's direction. Half a clockwise turn from the
            // bottom has start -90 and sweep -180: the bottom-left corner comes at 45 and the
            // top-left at 135, while 225 and 315 fall outside.
            float turn = MathUtil.Repeat((MathF.Atan2(d.y, d.x) * MathUtil.Rad2Deg - start) * MathF.Sign(sweep), 360f);
            if (turn > 0f && turn < MathF.Abs(sweep))
            {
                int k = count++;
                // Insertion by turn, since the fan must go round in order or its triangles would
                // overlap.
                while (k > 0 && turns[k - 1] > turn)
                {
                    turns[k] = turns[k - 1];
                    order[k] = order[k - 1];
                    k--;
                }

                turns[k] = turn;
                order[k] = i;
            }
        }

        for (int i = 0; i < count; i++)
        {
            fan[n++] = corners[order[i]];
        }

        fan[n++] = Edge(centre, start + sweep);
        for (int i = 0; i + 1 < n; i++)
        {
            vh.AddTriangle(Vertex(r, uv, centre, color), Vertex(r, uv, fan[i], color), Vertex(r, uv, fan[i + 1], color));
        }
    }

    // Where a ray from the centre at an angle leaves the unit square.
    private static Vector2 Edge(Vector2 c, float degrees)
    {
        float a = degrees * MathUtil.Deg2Rad;
        float dx = MathF.Cos(a), dy = MathF.Sin(a);
        // A level or upright ray must not meet the sides it runs along: at 180 degrees from (0.5,
        // 0) a tiny negative sine would give distance 0 and drop the point onto the centre.
        float tx = dx > 1e-6f ? (1f - c.x) / dx : dx < -1e-6f ? -c.x / dx : float.MaxValue;
        float ty = dy > 1e-6f ? (1f - c.y) / dy : dy < -1e-6f ? -c.y / dy : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(MathUtil.Clamp01(c.x + dx * t), MathUtil.Clamp01(c.y + dy * t));
    }

    private static MeshVertex Vertex(Rect r, Rect uv, Vector2 n, ByteColor color) =>
        new(new Vector2(r.x + r.width * n.x, r.y + r.height * n.y), color, new Vector2(uv.x + uv.width * n.x, uv.y + uv.height * n.y));

    /// <summary>
    /// Takes the same share of position and uv, so a partial fill uncovers the picture without
    /// squeezing it.
    /// </summary>
    private static void AddNormalised(MeshBuilder vh, Rect r, Rect uv, ByteColor color, Rect part) =>
        vh.AddRect(
            new Rect(r.x + r.width * part.x, r.y + r.height * part.y, r.width * part.width, r.height * part.height),
            new Rect(uv.x + uv.width * part.x, uv.y + uv.height * part.y, uv.width * part.width, uv.height * part.height),
            color);
}
