/*
 * Drives a real window through RaylibBackend and checks what it paints, mostly by reading saved
 * screenshots back as pixels. A test opens the backend, then the engine, then builds its scene
 * with MakeCanvas and Box or SampleCanvas, and advances it with Run. CaptureNextFrame must come
 * before the Run whose frame is wanted, and ScreenshotSaved is checked before the file is read.
 * Screenshot rows run from the top down while UI and texture coordinates run from the bottom up,
 * so comparisons between the two flip y. Other tests count DrawnFrames and PartlyDrawnFrames to
 * see how much work the window did.
 */
using Hostbridge.Raylib;
using Hostbridge.Rendering;
using Hostbridge.Tests.UI;
using Hostbridge.UI;

namespace Hostbridge.Tests.Rendering;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other, which keeps their
/// windows from being open at the same time.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowDrawingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own folder for
    /// screenshots and engine data.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void The_window_draws_the_sample_canvas_as_the_headless_renderer_does()
    {
        string shot = Path.Combine(_folder.Path, "window.png");
        // Taken from the backend while it is open, so the headless scene can be made the same size
        // after the window is gone.
        int width, height;
        using (var backend = new RaylibBackend("ui drawing"))
        {
            using var engine = new Engine(backend, new EngineOptions { DataDirectory = _folder.Path, LogToFile = false });
            width = backend.ScreenWidth;
            height = backend.ScreenHeight;
            SampleCanvas.Build(MakeCanvas());
            // The number given to Run is a running total, not a count of frames to add: 2 and then
            // 3 means two frames, then one more, which is the captured one.
            backend.Run(engine, 2);
            backend.CaptureNextFrame(shot);
            backend.Run(engine, 3);
            Assert.True(backend.ScreenshotSaved);
        }

        using var scene = new UiScene(width, height);
        SampleCanvas.Build(scene.Root);
        // Three steps, to match the three frames the window had run when it was captured.
        scene.Step(3);
        Texture2D headless = scene.Backend.RenderLastFrame();
        (int w, int h, uint[] window) = PngPixels.Read(shot);

        // The loops below use one pair of indices for both pictures, so the sizes have to agree
        // first.
        Assert.Equal((width, height), (w, h));
        int close = 0;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Row 0 of the screenshot is the top row, which is row h - 1 of the texture.
                close += Near(window[y * w + x], headless.GetPixel32(x, h - 1 - y), 40) ? 1 : 0;
            }
        }

        Assert.True(close >= w * h * 0.97, $"{close} of {w * h} pixels match");
        // Text covers few pixels, so a missing line could hide in the three percent allowed above.
        // Each visible text must therefore show more than ten pixels near its own colour inside
        // the rectangle reported for it.
        foreach (OnScreenItem text in scene.Frame.VisibleTexts())
        {
            ByteColor ink = text.Color;
            int inked = 0;
            for (int y = (int)text.Rect.yMin; y < (int)text.Rect.yMax; y++)
            {
                for (int x = (int)text.Rect.xMin; x < (int)text.Rect.xMax; x++)
                {
                    inked += Near(window[(h - 1 - y) * w + x], ink, 60) ? 1 : 0;
                }
            }

            Assert.True(inked > 10, $"the window shows the ink of \"{text.Text}\" where the query puts it");
        }
    }

    [WindowFact]
    public void A_still_screen_is_filled_once_and_again_only_after_a_change()
    {
        using var backend = new RaylibBackend("still screen");
        using var engine = new Engine(backend, new EngineOptions { DataDirectory = _folder.Path, LogToFile = false });
        var box = new SceneObject("box", typeof(RectTransform), typeof(Image));
        box.transform.SetParent(MakeCanvas(), false);
        Image image = box.Get<Image>()!;
        image.color = Color.red;

        backend.Run(engine, 3);
        // The counts that follow are relative to this one, so the test does not depend on how many
        // fills the first frames needed.
        int filled = backend.DrawnFrames;
        backend.Run(engine, 20);
        Assert.Equal(filled, backend.DrawnFrames);

        image.color = Color.blue;
        // Two frames run after the change, but only one fill is expected: the second frame is
        // still again.
        backend.Run(engine, 22);
        Assert.Equal(filled + 1, backend.DrawnFrames);

        string shot = Path.Combine(_folder.Path, "still.png");
        backend.CaptureNextFrame(shot);
        backend.Run(engine, 23);
        Assert.True(backend.ScreenshotSaved);
        // The capture itself costs one fill, although nothing on the canvas changed.
        Assert.Equal(filled + 2, backend.DrawnFrames);

        // A moved window may have lost what it showed: the still frame is filled once again, then rests.
        System.Numerics.Vector2 place = Raylib_cs.Raylib.GetWindowPosition();
        Raylib_cs.Raylib.SetWindowPosition((int)place.X + 40, (int)place.Y + 30);
        // Seventeen more frames run, and only one of them may fill the window.
        backend.Run(engine, 40);
        Assert.Equal(filled + 3, backend.DrawnFrames);
    }

    // A resting screen's small change is drawn only where it is, onto a copy of the frame before: the window must
    // then show what drawing the whole frame shows, the see-through parts over what lies under them. A shade drawn
    // into the copy may round one level off the same shade drawn straight onto the window.
    [WindowFact]
    public void A_small_change_while_resting_is_drawn_only_where_it_is_and_shows_what_the_whole_frame_does()
    {
        string part = Path.Combine(_folder.Path, "part.png"), whole = Path.Combine(_folder.Path, "whole.png");
        using (var backend = new RaylibBackend("drawn in part"))
        {
            using var engine = new Engine(backend, new EngineOptions { DataDirectory = _folder.Path, LogToFile = false });
            RectTransform canvas = MakeCanvas();
            Stretch((RectTransform)new SceneObject("backdrop", typeof(RectTransform), typeof(ShadedBackdrop)).transform, 0f);
            ((RectTransform)EngineObject.FindObjectOfType<ShadedBackdrop>()!.transform).SetParent(canvas, false);
            Box(canvas, new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f), Vector2.zero, new Color(1f, 1f, 1f, 0.5f));
            Image clock = Box(canvas, new Vector2(0.5f, 0.9f), new Vector2(0.5f, 0.9f), new Vector2(40f, 20f), Color.red);

            // Still long enough to rest, a lone change (drawn whole, into the copy), a still frame, then the next one.
            RunFor(backend, engine, 1.0);
            clock.color = Color.blue;
            // Two frames: one to draw the blue clock and one that stays still, so the counter read
            // next is settled before the change under test.
            backend.Run(engine, backend.PresentedFrames + 2);
            int partly = backend.PartlyDrawnFrames;
            // Half see-through over a shaded backdrop, so the result is right only if what lies
            // under the clock is drawn again within the changed part.
            clock.color = new Color(0f, 1f, 0f, 0.5f);
            backend.CaptureNextFrame(part);
            backend.Run(engine, backend.PresentedFrames + 1);
            Assert.True(backend.ScreenshotSaved);
            Assert.Equal(partly + 1, backend.PartlyDrawnFrames);

            // Nothing in the scene changes between the two captures; this makes the backend draw
            // the still frame again in full, giving the picture to compare with.
            backend.RedrawStillFrames = true;
            backend.CaptureNextFrame(whole);
            backend.Run(engine, backend.PresentedFrames + 1);
            Assert.True(backend.ScreenshotSaved);
        }

        (int w, int h, uint[] drawnInPart) = PngPixels.Read(part);
        (int w2, int h2, uint[] drawnWhole) = PngPixels.Read(whole);
        // Zip stops at the shorter sequence, so without this check a size difference could pass
        // unnoticed.
        Assert.Equal((w, h), (w2, h2));
        // The second pixel is unpacked from its red, green and blue bytes into the form Near
        // takes. The 255 is only a filler, since Near does not compare alpha.
        int differing = drawnInPart.Zip(drawnWhole).Count(p => !Near(p.First, new ByteColor((byte)(p.Second >> 24), (byte)(p.Second >> 16), (byte)(p.Second >> 8), 255), 1));
        Assert.True(differing == 0, $"{differing} of {w * h} pixels differ");
    }

    /// <summary>
    /// Runs frame by frame until the wall-clock time has passed, because a frame count alone would
    /// not fix how long the screen has been still. The time is checked between frames, so the last
    /// one may overrun it.
    /// </summary>
    private static void RunFor(RaylibBackend backend, Engine engine, double seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            backend.Run(engine, backend.PresentedFrames + 1);
        }
    }

    [WindowFact]
    public void The_first_frame_fills_the_whole_fitted_window()
    {
        string shot = Path.Combine(_folder.Path, "first.png");
        using (var backend = new RaylibBackend("first frame"))
        {
            using var engine = new Engine(backend, new EngineOptions { DataDirectory = _folder.Path, LogToFile = false });
            var box = new SceneObject("box", typeof(RectTransform), typeof(Image));
            box.transform.SetParent(MakeCanvas(), false);
            var rect = (RectTransform)box.transform;
            rect.anchorMin = Vector2.zero;
            rect.anchorMax = Vector2.one;
            rect.sizeDelta = Vector2.zero;
            box.Get<Image>()!.color = Color.red;
            // Asked for before any frame has run, so the picture is the very first one. A later
            // frame could hide a wrong size at the start.
            backend.CaptureNextFrame(shot);
            backend.Run(engine, 1);
            Assert.True(backend.ScreenshotSaved);
        }

        (int w, int h, uint[] pixels) = PngPixels.Read(shot);
        var red = new ByteColor(255, 0, 0, 255);
        // Four corners and the centre: a frame laid out for a smaller area than the window would
        // miss at least one corner.
        foreach ((int x, int y) in new[] { (0, 0), (w - 1, 0), (0, h - 1), (w - 1, h - 1), (w / 2, h / 2) })
        {
            Assert.True(Near(pixels[y * w + x], red, 40), $"pixel ({x}, {y}) of {w} x {h} is {pixels[y * w + x]:X8}");
        }
    }

    // Large plain fills are drawn apart from the atlas: they must paint exactly what a small one does.
    [WindowFact]
    public void A_large_plain_fill_paints_the_colour_a_small_one_does()
    {
        string shot = Path.Combine(_folder.Path, "plain.png");
        using (var backend = new RaylibBackend("plain fills"))
        {
            using var engine = new Engine(backend, new EngineOptions { DataDirectory = _folder.Path, LogToFile = false });
            RectTransform canvas = MakeCanvas();
            var colour = new Color(0.2f, 0.6f, 0.4f, 0.5f);
            // The large box fills the left half and the small one is 20 units wide, centred three
            // quarters across. Neither overlaps the other, so each sample below sees a single
            // layer.
            Box(canvas, new Vector2(0f, 0f), new Vector2(0.5f, 1f), Vector2.zero, colour);
            Box(canvas, new Vector2(0.75f, 0.5f), new Vector2(0.75f, 0.5f), new Vector2(20f, 20f), colour);
            backend.CaptureNextFrame(shot);
            backend.Run(engine, 2);
            Assert.True(backend.ScreenshotSaved);
        }

        (int w, int h, uint[] pixels) = PngPixels.Read(shot);
        // Both samples lie on the middle row, at a quarter and at three quarters of the width,
        // inside the large and the small box.
        uint large = pixels[h / 2 * w + w / 4], small = pixels[h / 2 * w + w * 3 / 4];
        Assert.Equal(small, large);
        // Half opacity over black halves each channel: 0.2 * 0.5 * 255 is about 26, 0.6 gives
        // about 77 and 0.4 gives 51.
        Assert.True(Near(large, new ByteColor(26, 77, 51, 255), 3), $"{large:X8}");
    }

    // The picture atlas starts half height and grows the first time a picture does not fit: the pictures placed
    // before it grew and after must all show their own colours, in the frame it grows and in the next.
    [WindowFact]
    public void Pictures_keep_their_colours_when_the_picture_atlas_grows()
    {
        string growing = Path.Combine(_folder.Path, "growing.png"), grown = Path.Combine(_folder.Path, "grown.png");
        var colours = new ByteColor[10];
        using (var backend = new RaylibBackend("atlas growth"))
        {
            using var engine = new Engine(backend, new EngineOptions { DataDirectory = _folder.Path, LogToFile = false });
            RectTransform canvas = MakeCanvas();
            for (int i = 0; i < colours.Length; i++)
            {
                // Each step moves the channels by 25, 20 and 15, well beyond the tolerance of 3
                // used below, so a picture showing its neighbour's colour fails. The last one is
                // (225, 70, 195), still within a byte.
                colours[i] = new ByteColor((byte)(25 * i), (byte)(250 - (20 * i)), (byte)(60 + (15 * i)), 255);
                // 500 pixels a side: the half-height atlas holds eight of them.
                var texture = new Texture2D(500, 500);
                texture.SetRawPixels(500, 500, Enumerable.Repeat(new[] { colours[i].r, colours[i].g, colours[i].b, colours[i].a }, 500 * 500).SelectMany(p => p).ToArray());
                // Centres run from 0.05 to 0.86 of the width; the sampling loop repeats this
                // formula, so the two must change together.
                float x = 0.05f + (0.09f * i);
                // White leaves the texture's own colours untinted.
                Box(canvas, new Vector2(x, 0.5f), new Vector2(x, 0.5f), new Vector2(20f, 20f), Color.white)
                    .sprite = Sprite.Create(texture, new Rect(0f, 0f, 500f, 500f), new Vector2(0.5f, 0.5f));
            }

            // With room for eight pictures, the ninth forces the growth during this first frame,
            // and the second capture shows the frame after it.
            backend.CaptureNextFrame(growing);
            backend.Run(engine, 1);
            Assert.True(backend.ScreenshotSaved);
            backend.CaptureNextFrame(grown);
            backend.Run(engine, 2);
            Assert.True(backend.ScreenshotSaved);
        }

        foreach (string shot in new[] { growing, grown })
        {
            (int w, int h, uint[] pixels) = PngPixels.Read(shot);
            for (int i = 0; i < colours.Length; i++)
            {
                uint at = pixels[(h / 2 * w) + (int)(w * (0.05f + (0.09f * i)))];
                Assert.True(Near(at, colours[i], 3), $"picture {i} in {Path.GetFileName(shot)}: {at:X8}");
            }
        }
    }

    // A shaded backdrop over the whole window paints every pixel, so the window skips the clear under it; any
    // other backdrop must still be drawn over a cleared screen, never over the frame before.
    [WindowTheory]
    [InlineData("whole window", 0f, 255)]
    [InlineData("inset", 8f, 255)]
    [InlineData("see-through", 0f, 128)]
    public void A_backdrop_after_another_frame_shows_none_of_that_frame(string backdrop, float inset, int alpha)
    {
        string shot = Path.Combine(_folder.Path, "backdrop.png");
        using (var backend = new RaylibBackend("backdrop"))
        {
            using var engine = new Engine(backend, new EngineOptions { DataDirectory = _folder.Path, LogToFile = false });
            RectTransform canvas = MakeCanvas();
            var red = new SceneObject("red", typeof(RectTransform), typeof(Image));
            red.transform.SetParent(canvas, false);
            Stretch((RectTransform)red.transform, 0f);
            red.Get<Image>()!.color = Color.red;
            // Red has filled the window for four frames before it is hidden, so any leftover of
            // the earlier picture shows up as red.
            backend.Run(engine, 4);

            red.SetActive(false);
            var shade = new SceneObject("shade", typeof(RectTransform), typeof(ShadedBackdrop));
            shade.transform.SetParent(canvas, false);
            Stretch((RectTransform)shade.transform, inset);
            shade.Get<ShadedBackdrop>()!.Alpha = (byte)alpha;
            backend.Run(engine, 7);
            backend.CaptureNextFrame(shot);
            backend.Run(engine, 8);
            Assert.True(backend.ScreenshotSaved, backdrop);
        }

        (int w, int h, uint[] pixels) = PngPixels.Read(shot);
        // All five points lie on the window's edge, where the inset backdrop does not reach. The
        // backdrop has no red in it, so a red byte above 8 can only come from the earlier frame.
        foreach ((int x, int y) in new[] { (0, 0), (w - 1, h - 1), (0, h / 2), (w / 2, 0), (w / 2, h - 1) })
        {
            Assert.True((pixels[y * w + x] >> 24) <= 8, $"{backdrop}: pixel ({x}, {y}) is {pixels[y * w + x]:X8}");
        }

        // Top rows blue, bottom rows green, each at the backdrop's opacity over a black clear.
        int a = alpha;
        // A quarter of the way down, the blend is three parts blue to one part green: 191 and 64.
        // At alpha 128 these become 95 and 32. The tolerance also takes in the slight shift of the
        // shading caused by the inset.
        Assert.True(Near(pixels[(h / 4) * w + w / 2], new ByteColor(0, (byte)(64 * a / 255), (byte)(191 * a / 255), 255), 12), $"{backdrop}: {pixels[(h / 4) * w + w / 2]:X8}");
        Assert.True(Near(pixels[(h * 3 / 4) * w + w / 2], new ByteColor(0, (byte)(191 * a / 255), (byte)(64 * a / 255), 255), 12), $"{backdrop}: {pixels[(h * 3 / 4) * w + w / 2]:X8}");
        if (inset > 0f)
        {
            // The middle of the left edge lies outside the inset backdrop and must show the black
            // clear.
            Assert.True(Near(pixels[(h / 2) * w], new ByteColor(0, 0, 0, 255), 8), $"{backdrop}: the uncovered edge is {pixels[(h / 2) * w]:X8}");
        }
    }

    private static void Stretch(RectTransform rect, float inset)
    {
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        // With the anchors at the parent's corners, sizeDelta is added to the parent's size, so an
        // inset of 8 gives -16, or 8 units off each side.
        rect.sizeDelta = new Vector2(-2f * inset, -2f * inset);
    }

    // One untextured quad, green at the bottom and blue at the top.
    private sealed class ShadedBackdrop : Image
    {
        /// <summary>
        /// Setting this does not ask for a new mesh, so it is set before the Run that first shows
        /// the backdrop.
        /// </summary>
        public byte Alpha { get; set; } = 255;

        public override Texture2D? mainTexture => null;

        protected override void OnPopulateMesh(MeshBuilder vh)
        {
            vh.Clear();
            Rect r = rectTransform.rect;
            var bottom = new ByteColor(0, 255, 0, Alpha);
            var top = new ByteColor(0, 0, 255, Alpha);
            // Corners go bottom left, top left, top right, bottom right. Colours are blended
            // between the vertices, which makes the vertical shading; the image's own colour is
            // not used.
            vh.AddQuad(new MeshVertex(new Vector2(r.xMin, r.yMin), bottom, Vector2.zero), new MeshVertex(new Vector2(r.xMin, r.yMax), top, Vector2.zero),
                new MeshVertex(new Vector2(r.xMax, r.yMax), top, Vector2.zero), new MeshVertex(new Vector2(r.xMax, r.yMin), bottom, Vector2.zero));
        }
    }

    /// <summary>
    /// With equal anchors, size is the box's full size around that point; with anchors apart, it is
    /// added to the span between them, so zero fits the span exactly. Later boxes are drawn over
    /// earlier ones.
    /// </summary>
    private static Image Box(RectTransform canvas, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Color colour)
    {
        var box = new SceneObject("box", typeof(RectTransform), typeof(Image));
        box.transform.SetParent(canvas, false);
        var rect = (RectTransform)box.transform;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.sizeDelta = size;
        Image image = box.Get<Image>()!;
        image.color = colour;
        return image;
    }

    /// <summary>
    /// Boxes are placed by fractions of this root, which lets the tests find them in a screenshot
    /// as the same fractions of its width and height.
    /// </summary>
    private static RectTransform MakeCanvas()
    {
        var root = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        root.Get<CanvasScaler>()!.referenceResolution = new Vector2(375f, 667f);
        return (RectTransform)root.transform;
    }

    /// <summary>
    /// Red is in the top byte, then green, then blue; the lowest byte, alpha, is ignored. The casts
    /// to int matter: in unsigned arithmetic 250 - 255 would wrap to a huge number instead of
    /// giving a distance of 5.
    /// </summary>
    private static bool Near(uint rgba, ByteColor c, int tolerance) =>
        Math.Abs((int)(rgba >> 24) - c.r) <= tolerance
        && Math.Abs((int)((rgba >> 16) & 0xFF) - c.g) <= tolerance
        && Math.Abs((int)((rgba >> 8) & 0xFF) - c.b) <= tolerance;
}
