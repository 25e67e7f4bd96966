namespace Hostbridge.Rendering;

/// <summary>
/// Draws a draw list into a picture in software, in batch order, as the window does: quads as two
/// triangles with texture coordinates and colours interpolated across them, textures sampled bilinearly,
/// colours blended over what is there, and drawing cut to each command's clip. The glyph atlases are the
/// same pictures the window uploads, so text pixels match. Commands in the backend's own font (the splash)
/// are drawn as their boxes.
/// </summary>
public static class FrameRasterizer
{
    public static Texture2D Render(DrawList list, int width, int height)
    {
        var picture = new Texture2D(width, height) { name = "frame" };
        ByteColor clear = list.ClearColor;
        clear.a = 255;
        Draw(list, picture, clear);
        return picture;
    }

    /// <summary>
    /// Draws the list into a picture of any size, first filled with the clear colour (alpha kept) when one
    /// is given, else over what it holds; coverage adds to the picture's alpha.
    /// </summary>
    internal static void Draw(DrawList list, Texture2D picture, ByteColor? clearColor)
    {
        Span<byte> target = picture.WritablePixels;
        int width = picture.width, height = picture.height;
        if (clearColor is { } clear)
        {
            for (int i = 0; i < target.Length; i += 4)
            {
                target[i] = clear.r;
                target[i + 1] = clear.g;
                target[i + 2] = clear.b;
                target[i + 3] = clear.a;
            }
        }

        ReadOnlySpan<Quad> quads = list.Quads;
        foreach (int index in list.BatchOrder)
        {
            DrawCommand c = list.Commands[index];
            Rect clip = c.HasClip ? c.Clip.Intersect(new Rect(0f, 0f, width, height)) : new Rect(0f, 0f, width, height);
            switch (c.Kind)
            {
                case DrawKind.Quads:
                    for (int q = c.QuadStart; q < c.QuadStart + c.QuadCount; q++)
                    {
                        Fill(target, width, height, clip, c.Texture, quads[q]);
                    }

                    break;
                case DrawKind.Rect or DrawKind.RoundedRect or DrawKind.Text:
                    Quad box = Box(c.Rect, c.Color, new Rect(0f, 0f, 1f, 1f));
                    Fill(target, width, height, clip, null, box);
                    break;
                case DrawKind.Texture when c.Texture is not null:
                    Quad picturedBox = Box(c.Rect, c.Color, c.Source);
                    Fill(target, width, height, clip, c.Texture, picturedBox);
                    break;
            }
        }

        picture.Apply();
    }

    private static Quad Box(Rect r, ByteColor color, Rect uv) => new()
    {
        P0 = new Vector2(r.xMin, r.yMin),
        P1 = new Vector2(r.xMin, r.yMax),
        P2 = new Vector2(r.xMax, r.yMax),
        P3 = new Vector2(r.xMax, r.yMin),
        Uv0 = new Vector2(uv.x, uv.y),
        Uv1 = new Vector2(uv.x, uv.yMax),
        Uv2 = new Vector2(uv.xMax, uv.yMax),
        Uv3 = new Vector2(uv.xMax, uv.y),
        C0 = color,
        C1 = color,
        C2 = color,
        C3 = color,
    };

    private static (Vector2 P, Vector2 Uv, ByteColor C) Corner(in Quad q, int i) => i switch
    {
        0 => (q.P0, q.Uv0, q.C0),
        1 => (q.P1, q.Uv1, q.C1),
        2 => (q.P2, q.Uv2, q.C2),
        _ => (q.P3, q.Uv3, q.C3),
    };

    // The second half skips the pixels the first one drew, so a see-through quad is not blended twice along its diagonal.
    private static void Fill(Span<byte> target, int width, int height, Rect clip, Texture2D? texture, in Quad q)
    {
        Triangle(target, width, height, clip, texture, q, 0, 1, 2, false);
        Triangle(target, width, height, clip, texture, q, 0, 2, 3, true);
    }

    // Pixel centres inside the triangle (either winding) are filled; edges follow the usual top-left rule loosely.
    private static void Triangle(Span<byte> target, int width, int height, Rect clip, Texture2D? texture, in Quad q, int ia, int ib, int ic, bool secondHalf)
    {
        float firstArea = (q.P1.x - q.P0.x) * (q.P2.y - q.P0.y) - (q.P1.y - q.P0.y) * (q.P2.x - q.P0.x);
        (Vector2 a, Vector2 ua, ByteColor ca) = Corner(q, ia);
        (Vector2 b, Vector2 ub, ByteColor cb) = Corner(q, ib);
        (Vector2 c, Vector2 uc, ByteColor cc) = Corner(q, ic);
        float area = (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x);
        if (MathF.Abs(area) < 1e-8f)
        {
            return;
        }

        int x0 = Math.Max((int)MathF.Floor(MathF.Max(MathF.Min(a.x, MathF.Min(b.x, c.x)), clip.xMin)), 0);
        int x1 = Math.Min((int)MathF.Ceiling(MathF.Min(MathF.Max(a.x, MathF.Max(b.x, c.x)), clip.xMax)), width);
        int y0 = Math.Max((int)MathF.Floor(MathF.Max(MathF.Min(a.y, MathF.Min(b.y, c.y)), clip.yMin)), 0);
        int y1 = Math.Min((int)MathF.Ceiling(MathF.Min(MathF.Max(a.y, MathF.Max(b.y, c.y)), clip.yMax)), height);
        for (int y = y0; y < y1; y++)
        {
            float py = y + 0.5f;
            if (py < clip.yMin || py >= clip.yMax)
            {
                continue;
            }

            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f;
                if (px < clip.xMin || px >= clip.xMax)
                {
                    continue;
                }

                if (!Inside(a, b, c, area, px, py, out float w0, out float w1, out float w2)
                    || (secondHalf && MathF.Abs(firstArea) >= 1e-8f && Inside(q.P0, q.P1, q.P2, firstArea, px, py, out _, out _, out _)))
                {
                    continue;
                }

                float r = (w0 * ca.r + w1 * cb.r + w2 * cc.r) / 255f;
                float g = (w0 * ca.g + w1 * cb.g + w2 * cc.g) / 255f;
                float bl = (w0 * ca.b + w1 * cb.b + w2 * cc.b) / 255f;
                float al = (w0 * ca.a + w1 * cb.a + w2 * cc.a) / 255f;
                if (texture is not null)
                {
                    Color t = Sample(texture, w0 * ua.x + w1 * ub.x + w2 * uc.x, w0 * ua.y + w1 * ub.y + w2 * uc.y);
                    r *= t.r;
                    g *= t.g;
                    bl *= t.b;
                    al *= t.a;
                }

                Blend(target, (y * width + x) * 4, r, g, bl, al);
            }
        }
    }

    private static bool Inside(Vector2 a, Vector2 b, Vector2 c, float area, float px, float py, out float w0, out float w1, out float w2)
    {
        w0 = ((b.x - px) * (c.y - py) - (b.y - py) * (c.x - px)) / area;
        w1 = ((c.x - px) * (a.y - py) - (c.y - py) * (a.x - px)) / area;
        w2 = 1f - w0 - w1;
        return w0 >= 0f && w1 >= 0f && w2 >= 0f;
    }

    private static void Blend(Span<byte> target, int i, float r, float g, float b, float a)
    {
        if (a <= 0f)
        {
            return;
        }

        a = MathF.Min(a, 1f);
        if (target[i + 3] == 255)
        {
            target[i] = (byte)(target[i] + (Math.Clamp(r, 0f, 1f) * 255f - target[i]) * a + 0.5f);
            target[i + 1] = (byte)(target[i + 1] + (Math.Clamp(g, 0f, 1f) * 255f - target[i + 1]) * a + 0.5f);
            target[i + 2] = (byte)(target[i + 2] + (Math.Clamp(b, 0f, 1f) * 255f - target[i + 2]) * a + 0.5f);
            return;
        }

        // Over a see-through pixel the colours mix by what each side covers, so edges keep their own colour.
        float under = target[i + 3] / 255f * (1f - a);
        float covered = a + under;
        target[i] = (byte)((Math.Clamp(r, 0f, 1f) * 255f * a + target[i] * under) / covered + 0.5f);
        target[i + 1] = (byte)((Math.Clamp(g, 0f, 1f) * 255f * a + target[i + 1] * under) / covered + 0.5f);
        target[i + 2] = (byte)((Math.Clamp(b, 0f, 1f) * 255f * a + target[i + 2] * under) / covered + 0.5f);
        target[i + 3] = (byte)(covered * 255f + 0.5f);
    }

    // Bilinear, clamped at the edges; texture rows run from the bottom like the coordinates.
    private static Color Sample(Texture2D t, float u, float v)
    {
        float x = u * t.width - 0.5f, y = v * t.height - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        Color c00 = Texel(t, x0, y0), c10 = Texel(t, x0 + 1, y0), c01 = Texel(t, x0, y0 + 1), c11 = Texel(t, x0 + 1, y0 + 1);
        return Color.LerpUnclamped(Color.LerpUnclamped(c00, c10, fx), Color.LerpUnclamped(c01, c11, fx), fy);
    }

    private static Color Texel(Texture2D t, int x, int y)
    {
        ReadOnlySpan<byte> p = t.RawPixels;
        int i = (Math.Clamp(y, 0, t.height - 1) * t.width + Math.Clamp(x, 0, t.width - 1)) * 4;
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }
}
