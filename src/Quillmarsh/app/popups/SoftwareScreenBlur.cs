/*
 * Captures the screen and blurs a small copy of it on the processor. Init supplies the behaviour
 * that runs the coroutine, and MakeBluredTexture starts Make, which goes from capture to pixel
 * grid, to smaller grid, to blurred grid, to the texture in Result. The callback runs after Result
 * is set, so it can call GetBluredSprite at once. Grids are indexed [x, y], width first. The
 * running sums are instance fields shared by the blur passes, so one instance must not blur on two
 * threads.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Rendering;

namespace Quillmarsh;

/// <summary>
/// A screen blur worked entirely on the main processor: the frame is captured at its end, shrunk to 14 % of
/// the screen (nearest neighbour) and box-blurred, three pixels wide, twice across and down. One instance is
/// the state of one of the two static fronts.
/// </summary>
internal sealed class SoftwareScreenBlur
{
    /// <summary>
    /// A 1080 by 1920 screen gives a grid of 151 by 268, as the fractions are cut off.
    /// </summary>
    public const float ScreenShare = 0.14f;
    public const int Radius = 3;
    public const int Iterations = 2;

    private SceneBehaviour? _host;
    private float _avgR;
    private float _avgG;
    private float _avgB;
    private int _blurPixelCount;

    public Texture2D? Result { get; private set; }

    public void Init(SceneBehaviour host) => _host = host;

    public void MakeBluredTexture(Action? done)
    {
        if (_host is null)
        {
            // Without a host nothing is captured: the callback runs at once and Result stays as it
            // was.
            done?.Invoke();
            return;
        }

        _host.StartRoutine(Make(done));
    }

    /// <summary>
    /// Makes a new sprite on each call, centred on its pivot, and gives null until the first
    /// capture has finished.
    /// </summary>
    public Sprite? GetBluredSprite() =>
        Result is null ? null : Sprite.Create(Result, new Rect(0f, 0f, Result.width, Result.height), new Vector2(0.5f, 0.5f), 100f);

    public static Color[,] GetPixelsAs2DArray(Texture2D texture)
    {
        var grid = new Color[texture.width, texture.height];
        for (int y = 0; y < texture.height; y++)
        {
            for (int x = 0; x < texture.width; x++)
            {
                grid[x, y] = texture.GetPixel(x, y);
            }
        }

        return grid;
    }

    /// <summary>
    /// Both new sizes must be at least 2, because each step divides by the size less one.
    /// </summary>
    public static Color[,] ResizeTexture(Color[,] source, int newWidth, int newHeight)
    {
        int oldWidth = source.GetLength(0);
        int oldHeight = source.GetLength(1);
        var result = new Color[newWidth, newHeight];
        float stepY = 1f / (newHeight - 1);
        float stepX = 1f / (newWidth - 1);
        for (int y = 0; y < newHeight; y++)
        {
            // The last row or column lands exactly one past the end, hence the clamp. Going from
            // 10 to 5, the step is 0.25 and the indices are 0, 2, 5, 7 and 10, which becomes 9.
            int fromY = Math.Min((int)(stepY * y * oldHeight), oldHeight - 1);
            for (int x = 0; x < newWidth; x++)
            {
                int fromX = Math.Min((int)(stepX * x * oldWidth), oldWidth - 1);
                result[x, y] = source[fromX, fromY];
            }
        }

        return result;
    }

    /// <summary>
    /// With zero iterations the source array itself comes back; otherwise the source is left
    /// untouched, since each pass writes a new grid.
    /// </summary>
    public Color[,] FastBlur(Color[,] source, int radius, int iterations)
    {
        Color[,] result = source;
        for (int i = 0; i < iterations; i++)
        {
            result = BlurImage(result, radius, true);
            result = BlurImage(result, radius, false);
        }

        return result;
    }

    /// <summary>
    /// Each pixel becomes the mean of a run of its row (or column): up to <paramref name="radius"/> pixels from
    /// it forwards, then from it backwards while above the first; input alpha is ignored and the result opaque.
    /// </summary>
    public Color[,] BlurImage(Color[,] source, int radius, bool horizontal)
    {
        int width = source.GetLength(0);
        int height = source.GetLength(1);
        var result = new Color[width, height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // The sums start again for each pixel, as Add only ever accumulates.
                _avgR = _avgG = _avgB = 0f;
                _blurPixelCount = 0;
                int at = horizontal ? x : y;
                int length = horizontal ? width : height;
                for (int k = at; k < at + radius && k < length; k++)
                {
                    Add(horizontal ? source[k, y] : source[x, k]);
                }

                // Starts at the pixel itself again, so it counts twice. With radius 3, position 5
                // takes 5, 6, 7 and 5, 4, 3, six samples in all, while position 0 takes only 0, 1,
                // 2. The radius must be at least 1, or there are no samples to divide by.
                for (int k = at; k > at - radius && k > 0; k--)
                {
                    Add(horizontal ? source[k, y] : source[x, k]);
                }

                result[x, y] = new Color(_avgR / _blurPixelCount, _avgG / _blurPixelCount, _avgB / _blurPixelCount, 1f);
            }
        }

        return result;
    }

    public static void SetPixelsToTexture2D(Texture2D texture, Color[,] source)
    {
        int width = source.GetLength(0);
        int height = source.GetLength(1);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, source[x, y]);
            }
        }

        // Applied once, after all the pixels are written.
        texture.Apply();
    }

    private void Add(Color pixel)
    {
        _avgR += pixel.r;
        _avgG += pixel.g;
        _avgB += pixel.b;
        _blurPixelCount++;
    }

    private IEnumerator Make(Action? done)
    {
        // The capture has to wait until the frame is fully drawn.
        yield return Wait.EndOfFrame;
        if (Result is not null)
        {
            // Sprites made earlier from this texture must not be used after this point. There is
            // no yield from here to the new assignment, so other coroutines never see Result in
            // between.
            EngineObject.Destroy(Result);
        }

        Texture2D capture = FrameCapture.CaptureScreenshotAsTexture();
        Color[,] grid = GetPixelsAs2DArray(capture);
        // The pixels are already copied into the grid, so the full-size capture can go before the
        // blur allocates more.
        EngineObject.Destroy(capture);
        int width = (int)(Screen.width * ScreenShare);
        int height = (int)(Screen.height * ScreenShare);
        grid = FastBlur(ResizeTexture(grid, width, height), Radius, Iterations);
        var texture = new Texture2D(width, height);
        SetPixelsToTexture2D(texture, grid);
        Result = texture;
        done?.Invoke();
    }
}
