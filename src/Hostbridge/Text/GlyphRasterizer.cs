/*
 * Fills a coverage bitmap from closed polygons in two passes. Rasterize clears the buffer and
 * calls Line for each edge, and Line uses Add to store how coverage changes from one pixel to the
 * next. The sum pass then turns those changes into bytes. Edges going up and down carry opposite
 * signs, so they cancel to the right of a shape and inside holes wound the other way. The area
 * buffer is reused between calls and only grows.
 */
namespace Hostbridge.Glyphmesh;

/// <summary>
/// Turns flattened outlines into anti-aliased coverage by accumulating, for every pixel, the signed area
/// each edge sweeps; a running sum along each row then gives the covered fraction.
/// </summary>
internal sealed class GlyphRasterizer
{
    private float[] _area = Array.Empty<float>();
    private int _width, _height;

    /// <summary>Fills <paramref name="coverage"/> (rows from the bottom) for points already in pixel space.</summary>
    public void Rasterize(List<Vector2> points, List<int> contourEnds, int width, int height, byte[] coverage)
    {
        _width = width;
        _height = height;
        // The extra cells take what edges at the right border of the top row spill past its end.
        int cells = width * height + width + 2;
        if (_area.Length < cells)
        {
            _area = new float[cells];
        }

        Array.Clear(_area, 0, cells);
        int first = 0;
        foreach (int end in contourEnds)
        {
            for (int i = first; i < end; i++)
            {
                // The last point joins back to the first, so contours need not repeat it.
                Line(points[i], points[i + 1 < end ? i + 1 : first]);
            }

            first = end;
        }

        // One running sum over the whole buffer: an edge's spill past a row's end belongs to that row's total.
        float sum = 0f;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                sum += _area[y * width + x];
                // The absolute value makes winding direction irrelevant, and the cap keeps
                // overlapping contours at full coverage.
                float a = MathF.Min(MathF.Abs(sum), 1f);
                coverage[y * width + x] = (byte)(a * 255f + 0.5f);
            }
        }
    }

    private void Line(Vector2 p0, Vector2 p1)
    {
        // A level edge sweeps no area, and its slope would divide by zero.
        if (MathF.Abs(p0.y - p1.y) <= 1e-6f)
        {
            return;
        }

        float dir = 1f;
        if (p0.y > p1.y)
        {
            (p0, p1) = (p1, p0);
            dir = -1f;
        }

        float dxdy = (p1.x - p0.x) / (p1.y - p0.y);
        float x = p0.x;
        int yStart = (int)MathF.Max(0f, MathF.Floor(p0.y));
        // Moves x to where the edge crosses y = 0: from y -2 with slope 0.5, x grows by 1.
        if (p0.y < 0f)
        {
            x -= p0.y * dxdy;
        }

        int yEnd = Math.Min(_height, (int)MathF.Ceiling(p1.y));
        for (int y = yStart; y < yEnd; y++)
        {
            int row = y * _width;
            float dy = MathF.Min(y + 1, p1.y) - MathF.Max(y, p0.y);
            float xNext = x + dxdy * dy;
            float d = dy * dir;
            float x0 = MathF.Min(x, xNext), x1 = MathF.Max(x, xNext);
            float x0Floor = MathF.Floor(x0);
            int x0i = (int)x0Floor;
            float x1Ceil = MathF.Ceiling(x1);
            int x1i = (int)x1Ceil;
            if (x0i < 0 || x1i >= _width + 1)
            {
                x = xNext;
                continue;
            }

            // The edge stays within one pixel column. A full-height vertical edge at x 2.25 adds
            // 0.75 to cell 2 and 0.25 to cell 3, so the sum is 1 from cell 3 on.
            if (x1i <= x0i + 1)
            {
                float xmf = 0.5f * (x + xNext) - x0Floor;
                Add(row + x0i, d - d * xmf);
                Add(row + x0i + 1, d * xmf);
            }
            else
            {
                // The edge crosses several columns, and the shares add up to d. From x 0.5 to 2.5
                // with d 1, cells 0 to 3 get 0.0625, 0.4375, 0.4375 and 0.0625.
                float s = 1f / (x1 - x0);
                float x0f = x0 - x0Floor;
                float a0 = 0.5f * s * (1f - x0f) * (1f - x0f);
                float x1f = x1 - x1Ceil + 1f;
                float am = 0.5f * s * x1f * x1f;
                Add(row + x0i, d * a0);
                if (x1i == x0i + 2)
                {
                    Add(row + x0i + 1, d * (1f - a0 - am));
                }
                else
                {
                    float a1 = s * (1.5f - x0f);
                    Add(row + x0i + 1, d * (a1 - a0));
                    for (int xi = x0i + 2; xi < x1i - 1; xi++)
                    {
                        Add(row + xi, d * s);
                    }

                    float a2 = a1 + (x1i - x0i - 3) * s;
                    Add(row + x1i - 1, d * (1f - a2 - am));
                }

                Add(row + x1i, d * am);
            }

            x = xNext;
        }
    }

    private void Add(int index, float value)
    {
        // As unsigned, a negative index becomes huge, so one comparison covers both ends.
        if ((uint)index < (uint)_area.Length)
        {
            _area[index] = value + _area[index];
        }
    }
}
