/*
 * Opens a real raylib window and checks that what a camera draws into a render texture reaches the
 * screen through a raw image, and does so again after a change. The test builds one canvas for the
 * camera and one that shows its texture, then saves a frame before and after recolouring the
 * swatch. Centre reads both PNGs for the final comparison.
 */
using Hostbridge.Raylib;
using Hostbridge.UI;

namespace Hostbridge.Tests.RenderTextures;

[Collection(WindowCollection.Name)]
public sealed class CameraWindowTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void The_window_shows_a_render_texture_in_a_raw_image_and_uploads_it_again_after_a_change()
    {
        string before = Path.Combine(_folder.Path, "before.png"), after = Path.Combine(_folder.Path, "after.png");
        using var backend = new RaylibBackend("render texture");
        using var engine = new Engine(backend, new EngineOptions { DataDirectory = _folder.Path, LogToFile = false });
        var camera = new SceneObject("Preview camera", typeof(Camera)).Get<Camera>()!;
        camera.targetTexture = new RenderTexture(64, 64);
        var preview = new SceneObject("Preview", typeof(RectTransform), typeof(Canvas));
        preview.Get<Canvas>()!.renderMode = RenderMode.ScreenSpaceCamera;
        preview.Get<Canvas>()!.worldCamera = camera;
        var swatch = new SceneObject("swatch", typeof(RectTransform), typeof(Image));
        swatch.transform.SetParent(preview.transform, false);
        swatch.Get<Image>()!.color = Color.red;
        var screen = new SceneObject("Screen", typeof(RectTransform), typeof(Canvas));
        var shown = new SceneObject("shown", typeof(RectTransform), typeof(RawImage));
        shown.transform.SetParent(screen.transform, false);
        ((RectTransform)shown.transform).sizeDelta = new Vector2(64f, 64f);
        shown.Get<RawImage>()!.texture = camera.targetTexture;

        // Run goes on to a total count of presented frames.
        backend.Run(engine, 2);
        // The request must come before the run that presents its frame: the count stands at 2, so
        // running to 3 presents just the one to be saved.
        backend.CaptureNextFrame(before);
        backend.Run(engine, 3);
        swatch.Get<Image>()!.color = Color.blue;
        // Frames 4 and 5 are presented after the colour change, and frame 6 is the one saved.
        backend.Run(engine, 5);
        backend.CaptureNextFrame(after);
        backend.Run(engine, 6);

        Assert.Equal(0xFF0000u, Centre(before));
        Assert.Equal(0x0000FFu, Centre(after));
    }

    private static uint Centre(string png)
    {
        (int w, int h, uint[] pixels) = PngPixels.Read(png);
        // Pixels lie row by row with alpha in the low byte, so the shift turns opaque red
        // 0xFF0000FF into 0xFF0000.
        return pixels[h / 2 * w + w / 2] >> 8;
    }
}
