/*
 * Turns a glyph's stored outline into closed polygons, appended to a shared point list. Append
 * looks up the glyph's data and sends it to Simple, or to Composite, which calls Append again for
 * each part with a combined transform. Simple decodes flags and coordinates, then Contour walks
 * each contour and Curve splits its bends into straight steps. After each contour, ends receives
 * the point count so far, so an entry is the index just past that contour's last point. Damaged
 * data throws FontFormatException and may leave points already added.
 */
namespace Hostbridge.Glyphmesh;

/// <summary>
/// Reads a glyph's contours (simple or composed of other glyphs) and flattens its quadratic curves.
/// A composite that names itself, directly or through others, nests too deep or has too many parts
/// in all is refused as a damaged glyph.
/// </summary>
internal static class GlyphOutline
{
    /// <summary>
    /// Counts nested composites only; a simple glyph may still sit below the eighth.
    /// </summary>
    private const int MaxDepth = 8;
    /// <summary>
    /// Limits the parts of one whole outline. Depth alone would not, since the parts at each level
    /// multiply.
    /// </summary>
    private const int MaxComponents = 1024;

    public static void Append(FontDataReader r, TrueTypeFont font, int glyph, Matrix2D transform, List<Vector2> points, List<int> ends, float flatness)
    {
        int components = 0;
        Append(r, font, glyph, transform, points, ends, flatness, new List<int>(), ref components);
    }

    private static void Append(FontDataReader r, TrueTypeFont font, int glyph, Matrix2D transform, List<Vector2> points, List<int> ends, float flatness, List<int> path, ref int components)
    {
        (int offset, int length) = font.GlyphData(glyph);
        // The header takes 10 bytes, so anything shorter has no outline and adds nothing.
        if (length < 10)
        {
            return;
        }

        int contours = r.I16(offset);
        if (contours >= 0)
        {
            Simple(r, offset, contours, transform, points, ends, flatness);
        }
        else
        {
            // The path holds only the composites now being expanded, since each is removed when
            // done. One glyph may therefore appear twice side by side, but not inside itself.
            if (path.Count >= MaxDepth || path.Contains(glyph))
            {
                throw new FontFormatException($"composite glyph {glyph} refers back to itself or nests too deep");
            }

            path.Add(glyph);
            Composite(r, font, offset + 10, transform, points, ends, flatness, path, ref components);
            path.RemoveAt(path.Count - 1);
        }
    }

    private static void Simple(FontDataReader r, int offset, int contours, Matrix2D transform, List<Vector2> points, List<int> ends, float flatness)
    {
        if (contours == 0)
        {
            return;
        }

        int endsAt = offset + 10;
        // The last contour's end is the highest point index, so one more is the number of points.
        int count = r.U16(endsAt + (contours - 1) * 2) + 1;
        int instructions = r.U16(endsAt + contours * 2);
        int at = endsAt + contours * 2 + 2 + instructions;
        var flags = new byte[count];
        for (int i = 0; i < count;)
        {
            byte flag = r.U8(at++);
            flags[i++] = flag;
            // Bit 8 means the next byte says how many more points share this flag. The bound on i
            // stops a long repeat from running past the array.
            if ((flag & 8) != 0)
            {
                int repeat = r.U8(at++);
                for (int k = 0; k < repeat && i < count; k++)
                {
                    flags[i++] = flag;
                }
            }
        }

        var xs = new int[count];
        var ys = new int[count];
        // The x values are all stored before the y values, so the position returned here is where
        // y starts.
        at = Coordinates(r, at, flags, xs, 2, 16);
        Coordinates(r, at, flags, ys, 4, 32);

        int first = 0;
        for (int c = 0; c < contours; c++)
        {
            int last = r.U16(endsAt + c * 2);
            // Ends must rise and stay below count, or Contour would index outside the arrays.
            if (last < first || last >= count)
            {
                throw new FontFormatException("Contour ends are out of order.");
            }

            Contour(first, last, flags, xs, ys, transform, points, flatness);
            ends.Add(points.Count);
            first = last + 1;
        }
    }

    /// <summary>
    /// Values are stored as differences from the previous point. With shortBit set, one byte holds
    /// the size and sameBit the sign: from 10, a byte of 5 gives 15 if sameBit is set, else 5. With
    /// shortBit clear, sameBit means no change and no bytes; otherwise a signed 16-bit difference
    /// follows.
    /// </summary>
    private static int Coordinates(FontDataReader r, int at, byte[] flags, int[] values, int shortBit, int sameBit)
    {
        int v = 0;
        for (int i = 0; i < flags.Length; i++)
        {
            byte f = flags[i];
            if ((f & shortBit) != 0)
            {
                int d = r.U8(at++);
                v += (f & sameBit) != 0 ? d : -d;
            }
            else if ((f & sameBit) == 0)
            {
                v += r.I16(at);
                at += 2;
            }

            values[i] = v;
        }

        return at;
    }

    // Off-curve points are quadratic controls; two in a row imply an on-curve point between them.
    private static void Contour(int first, int last, byte[] flags, int[] xs, int[] ys, Matrix2D m, List<Vector2> points, float flatness)
    {
        int n = last - first + 1;
        Vector2 At(int i) => m.MultiplyPoint(new Vector2(xs[first + (i % n)], ys[first + (i % n)]));
        bool On(int i) => (flags[first + (i % n)] & 1) != 0;

        int start = 0;
        while (start < n && !On(start))
        {
            start++;
        }

        Vector2 startPoint;
        // With no on-curve point to start from, the midpoint of the first two controls serves, as
        // it lies on the curve.
        if (start == n)
        {
            start = 0;
            startPoint = n > 1 ? (At(0) + At(1)) * 0.5f : At(0);
        }
        else
        {
            startPoint = At(start);
        }

        points.Add(startPoint);
        Vector2 current = startPoint;
        Vector2 control = default;
        bool hasControl = false;
        // Running to n rather than n - 1 comes back to the starting index, which closes the
        // contour. A control still pending after that is joined to startPoint below.
        for (int k = 1; k <= n; k++)
        {
            Vector2 p = At(start + k);
            if (On(start + k))
            {
                if (hasControl)
                {
                    Curve(points, current, control, p, flatness);
                }
                else
                {
                    points.Add(p);
                }

                current = p;
                hasControl = false;
            }
            else
            {
                if (hasControl)
                {
                    Vector2 mid = (control + p) * 0.5f;
                    Curve(points, current, control, mid, flatness);
                    current = mid;
                }

                control = p;
                hasControl = true;
            }
        }

        if (hasControl)
        {
            Curve(points, current, control, startPoint, flatness);
        }
    }

    /// <summary>
    /// Adds points after a up to and including b; a is already in the list. The step count grows
    /// with the square root of the control's distance from the chord's middle: distance 90 at
    /// flatness 10 gives 3 steps. The floor of 1e-3 prevents division by zero.
    /// </summary>
    private static void Curve(List<Vector2> points, Vector2 a, Vector2 c, Vector2 b, float flatness)
    {
        float deviation = ((a + b) * 0.5f - c).magnitude;
        int steps = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(deviation / MathF.Max(flatness, 1e-3f))), 1, 16);
        for (int s = 1; s <= steps; s++)
        {
            float t = s / (float)steps, u = 1f - t;
            points.Add(a * (u * u) + c * (2f * u * t) + b * (t * t));
        }
    }

    private static void Composite(FontDataReader r, TrueTypeFont font, int at, Matrix2D transform, List<Vector2> points, List<int> ends, float flatness, List<int> path, ref int components)
    {
        const int ArgsAreWords = 1, ArgsAreXy = 2, HasScale = 8, MoreComponents = 32, HasXyScale = 64, HasTwoByTwo = 128;
        int flags;
        do
        {
            if (++components > MaxComponents)
            {
                throw new FontFormatException("composite glyph has too many parts");
            }

            flags = r.U16(at);
            int glyph = r.U16(at + 2);
            at += 4;
            float dx, dy;
            if ((flags & ArgsAreWords) != 0)
            {
                dx = r.I16(at);
                dy = r.I16(at + 2);
                at += 4;
            }
            else
            {
                dx = (sbyte)r.U8(at);
                dy = (sbyte)r.U8(at + 1);
                at += 2;
            }

            // Without this flag the arguments are not an offset, so the part is placed at zero.
            // They are read regardless, because the scale values follow them.
            if ((flags & ArgsAreXy) == 0)
            {
                dx = dy = 0f;
            }

            float a = 1f, b = 0f, c = 0f, d = 1f;
            if ((flags & HasScale) != 0)
            {
                a = d = F2Dot14(r, at);
                at += 2;
            }
            else if ((flags & HasXyScale) != 0)
            {
                a = F2Dot14(r, at);
                d = F2Dot14(r, at + 2);
                at += 4;
            }
            else if ((flags & HasTwoByTwo) != 0)
            {
                a = F2Dot14(r, at);
                b = F2Dot14(r, at + 2);
                c = F2Dot14(r, at + 4);
                d = F2Dot14(r, at + 6);
                at += 8;
            }

            Append(r, font, glyph, transform * new Matrix2D(a, b, c, d, dx, dy), points, ends, flatness, path, ref components);
        }
        while ((flags & MoreComponents) != 0);
    }

    /// <summary>
    /// Signed fixed point with 14 fraction bits: 16384 is 1, and the range runs from -2 to just
    /// under 2.
    /// </summary>
    private static float F2Dot14(FontDataReader r, int at) => r.I16(at) / 16384f;
}
