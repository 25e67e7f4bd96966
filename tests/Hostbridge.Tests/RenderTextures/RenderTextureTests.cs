/*
 * Checks scaling copies, blurs, temporary textures and on-screen use of render textures by reading
 * pixels back. Dot makes the one-pixel source of the blur tests, Blur the material whose passes 1
 * and 2 smear across and down, and Lit and Total measure the result. The last test joins these
 * steps in a coroutine, Capture, which hands its texture back through a callback before the first
 * scene step returns.
 */
using System.Collections;
using Hostbridge.Tests.UI;
using Hostbridge.UI;
using Xunit;

namespace Hostbridge.Tests.RenderTextures;

public class RenderTextureTests
{
    private static Texture2D Dot(int size, int x, int y)
    {
        var t = new Texture2D(size, size);
        for (int i = 0; i < size; i++)
        {
            for (int j = 0; j < size; j++)
            {
                t.SetPixel(i, j, Color.black);
            }
        }

        t.SetPixel(x, y, Color.white);
        return t;
    }

    private static Material Blur() => new(Shader.Find("Hidden/SeparableBlur")!);

    [Fact]
    public void A_copy_scales_the_picture_to_the_destination()
    {
        using var scene = new UiScene();
        var source = new Texture2D(8, 8);
        for (int x = 0; x < 8; x++)
        {
            for (int y = 0; y < 8; y++)
            {
                source.SetPixel(x, y, x < 4 ? Color.red : Color.blue);
            }
        }

        // Each of the four pixels stands for a 4 by 4 block of the source, and the colour changes
        // at x = 4, so no block mixes red and blue.
        var quarter = new RenderTexture(2, 2);
        Graphics.Blit(source, quarter);

        Assert.Equal(new ByteColor(255, 0, 0, 255), quarter.GetPixel32(0, 1));
        Assert.Equal(new ByteColor(0, 0, 255, 255), quarter.GetPixel32(1, 0));
    }

    [Theory]
    [InlineData(1, new[] { 16, 64, 96, 64, 16 }, 0)]
    [InlineData(2, new[] { 16, 64, 96, 64, 16 }, 1)]
    public void The_two_passes_blur_across_then_down_with_the_same_kernel(int pass, int[] row, int rowAxis)
    {
        using var scene = new UiScene();
        Texture2D dot = Dot(9, 4, 4);
        var target = new RenderTexture(9, 9);

        Graphics.Blit(dot, target, Blur(), pass);

        // The five samples start at 2, two before the dot at 4. White, 255, times 1, 4 and 6
        // sixteenths gives 15.9, 63.75 and 95.6, which round to 16, 64 and 96.
        for (int k = 0; k < 5; k++)
        {
            ByteColor c = rowAxis == 0 ? target.GetPixel32(2 + k, 4) : target.GetPixel32(4, 2 + k);
            Assert.Equal(row[k], c.r);
        }

        // The dot's neighbour on the other axis must stay black, so a pass that blurred both ways
        // would fail here.
        Assert.Equal(0, (rowAxis == 0 ? target.GetPixel32(4, 3) : target.GetPixel32(3, 4)).r);
    }

    [Fact]
    public void Repeated_blurs_spread_the_light_wider_and_keep_its_total()
    {
        using var scene = new UiScene();
        var a = new RenderTexture(15, 15);
        var b = new RenderTexture(15, 15);
        Graphics.Blit(Dot(15, 7, 7), a);
        Material blur = Blur();

        int spreadOnce = 0;
        for (int iteration = 0; iteration < 2; iteration++)
        {
            // The textures swap roles so that no pass reads the one it writes; each round ends
            // with its result in a.
            Graphics.Blit(a, b, blur, 1);
            Graphics.Blit(b, a, blur, 2);
            if (iteration == 0)
            {
                spreadOnce = Lit(a);
            }
        }

        // One round reaches two pixels each way, so 5 by 5 are lit; even the faintest corner, 16 /
        // 16 = 1, counts.
        Assert.Equal(25, spreadOnce);
        Assert.True(Lit(a) > spreadOnce);
        // Two rounds reach four pixels from 7, to 3 and 11, so no light leaves the 15 pixel
        // square. The range around the dot's 255 leaves room for rounding to bytes in each pass.
        Assert.InRange(Total(a), 235, 275);
    }

    [Fact]
    public void Temporary_textures_of_one_size_are_reused_after_release()
    {
        using var scene = new UiScene();
        RenderTexture first = RenderTexture.GetTemporary(8, 4);
        // A mark that must be gone when the texture is handed out again.
        first.SetPixel(0, 0, Color.white);

        RenderTexture.ReleaseTemporary(first);
        RenderTexture again = RenderTexture.GetTemporary(8, 4);
        RenderTexture other = RenderTexture.GetTemporary(4, 8);

        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal(new ByteColor(0, 0, 0, 0), again.GetPixel32(0, 0));
        other.Release();
        Assert.False(other.IsCreated());
    }

    [Fact]
    public void The_frame_captured_at_its_end_is_blurred_at_a_quarter_and_shown_in_a_raw_image()
    {
        using var scene = new UiScene(80, 80);
        Image red = scene.Add<Image>("red");
        ((RectTransform)red.transform).sizeDelta = new Vector2(400f, 400f);
        red.color = Color.red;
        RawImage shown = scene.Add<RawImage>("shown");
        // Stays off until it has a texture, so that it takes no part in the captured frame.
        shown.enabled = false;
        var host = red.sceneObject.Add<RoutineHost>();
        RenderTexture? blurred = null;
        host.StartRoutine(Capture(t => blurred = t));

        scene.Step();
        Assert.NotNull(blurred);
        shown.texture = blurred;
        shown.enabled = true;
        scene.Step();

        Assert.Equal(20, blurred!.width);
        Assert.Equal(new ByteColor(255, 0, 0, 255), blurred.GetPixel32(10, 10));
        Assert.Contains(scene.Frame.VisibleImages(), item => item.Texture == blurred);
    }

    private static IEnumerator Capture(Action<RenderTexture> done)
    {
        yield return Wait.EndOfFrame;
        Texture2D frame = FrameCapture.CaptureScreenshotAsTexture();
        RenderTexture a = RenderTexture.GetTemporary(frame.width / 4, frame.height / 4);
        RenderTexture b = RenderTexture.GetTemporary(frame.width / 4, frame.height / 4);
        // The result is a texture of its own because a and b are released below, and a later
        // request of that size could be given them, cleared.
        var result = new RenderTexture(frame.width / 4, frame.height / 4);
        Material blur = Blur();
        Graphics.Blit(frame, a);
        for (int i = 0; i < 2; i++)
        {
            Graphics.Blit(a, b, blur, 1);
            Graphics.Blit(b, a, blur, 2);
        }

        Graphics.Blit(a, result);
        RenderTexture.ReleaseTemporary(a);
        RenderTexture.ReleaseTemporary(b);
        done(result);
    }

    /// <summary>
    /// Counts pixels by red alone, which is enough for the grey pictures measured here.
    /// </summary>
    private static int Lit(Texture2D t)
    {
        int lit = 0;
        for (int x = 0; x < t.width; x++)
        {
            for (int y = 0; y < t.height; y++)
            {
                lit += t.GetPixel32(x, y).r > 0 ? 1 : 0;
            }
        }

        return lit;
    }

    private static int Total(Texture2D t)
    {
        int total = 0;
        for (int x = 0; x < t.width; x++)
        {
            for (int y = 0; y < t.height; y++)
            {
                total += t.GetPixel32(x, y).r;
            }
        }

        return total;
    }

    private sealed class RoutineHost : SceneBehaviour
    {
    }
}
