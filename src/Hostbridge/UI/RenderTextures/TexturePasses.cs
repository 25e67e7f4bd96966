/*
 * Runs the copy and the two blurs through one loop over the destination's pixels, told apart only
 * by a step of zero or one along each axis. Each pixel is sampled once, or five times along the
 * step with weights, then tinted, rounded to bytes and written, and the destination is applied
 * once at the end. Source pixels are read while destination pixels are written, so the two must
 * not share a buffer; Shader.Run copies the source first when both are the same texture.
 */
namespace Hostbridge;

/// <summary>
/// The built-in shader passes. Each destination pixel samples the source bilinearly at its own centre
/// mapped onto the source (edges clamped), so a pass also scales the picture to the destination's size.
/// </summary>
internal static class TexturePasses
{
    /// <summary>
    /// The weights add up to 1, so a blur leaves an evenly coloured area unchanged.
    /// </summary>
    private static readonly float[] Binomial = { 1f / 16f, 4f / 16f, 6f / 16f, 4f / 16f, 1f / 16f };

    public static void Copy(Texture2D source, Texture2D destination, Color tint) => Run(source, destination, tint, 0, 0);

    public static void BlurAcross(Texture2D source, Texture2D destination, Color tint) => Run(source, destination, tint, 1, 0);

    public static void BlurDown(Texture2D source, Texture2D destination, Color tint) => Run(source, destination, tint, 0, 1);

    private static void Run(Texture2D source, Texture2D destination, Color tint, int stepX, int stepY)
    {
        ReadOnlySpan<byte> from = source.RawPixels;
        Span<byte> to = destination.WritablePixels;
        int sw = source.width;
        int sh = source.height;
        int dw = destination.width;
        int dh = destination.height;
        float scaleX = (float)sw / dw;
        float scaleY = (float)sh / dh;
        bool blur = stepX != 0 || stepY != 0;
        Span<float> sum = stackalloc float[4];
        Span<float> tap = stackalloc float[4];
        for (int y = 0; y < dh; y++)
        {
            // The half-pixel shifts line up pixel centres: going from 4 rows to 2, scaleY is 2 and
            // row 0 gives 0.5, midway between source rows 0 and 1.
            float v = (y + 0.5f) * scaleY - 0.5f;
            for (int x = 0; x < dw; x++)
            {
                float u = (x + 0.5f) * scaleX - 0.5f;
                sum.Clear();
                if (blur)
                {
                    for (int k = 0; k < Binomial.Length; k++)
                    {
                        // Offsets run from -2 to 2 in source pixels, whatever the destination's
                        // size.
                        Sample(from, sw, sh, u + (k - 2) * stepX, v + (k - 2) * stepY, tap);
                        for (int c = 0; c < 4; c++)
                        {
                            sum[c] += tap[c] * Binomial[k];
                        }
                    }
                }
                else
                {
                    Sample(from, sw, sh, u, v, sum);
                }

                int i = (y * dw + x) * 4;
                to[i] = ToByte(sum[0] * tint.r);
                to[i + 1] = ToByte(sum[1] * tint.g);
                to[i + 2] = ToByte(sum[2] * tint.b);
                to[i + 3] = ToByte(sum[3] * tint.a);
            }
        }

        destination.Apply();
    }

    /// <summary>The colour at a point of the source in pixel units (0 the first pixel's centre), channels 0 to 255.</summary>
    private static void Sample(ReadOnlySpan<byte> pixels, int width, int height, float u, float v, Span<float> rgba)
    {
        // Taps beyond an edge repeat the edge pixel.
        u = Math.Clamp(u, 0f, width - 1);
        v = Math.Clamp(v, 0f, height - 1);
        int x0 = (int)u;
        int y0 = (int)v;
        // On the last column x1 equals x0, which keeps the read inside the row.
        int x1 = Math.Min(x0 + 1, width - 1);
        int y1 = Math.Min(y0 + 1, height - 1);
        float fx = u - x0;
        float fy = v - y0;
        int a = (y0 * width + x0) * 4;
        int b = (y0 * width + x1) * 4;
        int c = (y1 * width + x0) * 4;
        int d = (y1 * width + x1) * 4;
        for (int ch = 0; ch < 4; ch++)
        {
            float top = pixels[a + ch] + (pixels[b + ch] - pixels[a + ch]) * fx;
            float bottom = pixels[c + ch] + (pixels[d + ch] - pixels[c + ch]) * fx;
            rgba[ch] = top + (bottom - top) * fy;
        }
    }

    /// <summary>
    /// Clamping comes before the cast because a tint above 1 can push a channel past 255, which
    /// would otherwise wrap.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value), 0, 255);
}
