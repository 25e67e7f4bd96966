/*
 * Draws one small picture, red below and blue above, from three compressed formats in a real
 * window and checks which way up it appears. RedUnderBlue supplies the data, with Rows repeating
 * pixel pairs for YUY2. The test stretches the texture over the window, saves a frame, closes the
 * window and samples the PNG near its top and bottom.
 */
using Hostbridge.Raylib;
using Hostbridge.UI;

namespace Hostbridge.Tests.Rendering;

// Compressed data goes up to the GPU as it is where raylib and the GPU take the format (BC1, ETC1), and decoded
// where not (YUY2); either way the data's first rows are the picture's bottom, as the headless renderer has them.
[Collection(WindowCollection.Name)]
public sealed class CompressedTextureWindowTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each array holds the red half of a 4 by 8 picture first, then the blue: 8 bytes a half for
    /// BC1 and ETC1, 32 for YUY2.
    /// </summary>
    public static TheoryData<CompressedFormat, byte[]> RedUnderBlue => new()
    {
        { CompressedFormat.Bc1, [0x00, 0xF8, 0, 0, 0, 0, 0, 0, 0x1F, 0x00, 0, 0, 0, 0, 0, 0] },
        { CompressedFormat.Etc1Rgb, [0xFF, 0x00, 0x00, 0, 0, 0, 0, 0, 0x00, 0x00, 0xFF, 0, 0, 0, 0, 0] },
        { CompressedFormat.Yuy2, [.. Rows([81, 90, 81, 240], 4), .. Rows([41, 240, 41, 110], 4)] },
    };

    [WindowTheory]
    [MemberData(nameof(RedUnderBlue))]
    public void A_compressed_picture_is_drawn_the_right_way_up(CompressedFormat format, byte[] data)
    {
        string shot = Path.Combine(_folder.Path, format + ".png");
        using (var backend = new RaylibBackend("compressed texture"))
        {
            using var engine = new Engine(backend, new EngineOptions { DataDirectory = _folder.Path, LogToFile = false });
            var texture = new Texture2D(4, 8);
            texture.SetCompressedData(format, data);
            var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
            var picture = new SceneObject("Picture", typeof(RectTransform), typeof(RawImage));
            picture.transform.SetParent(canvas.transform, false);
            var rect = (RectTransform)picture.transform;
            rect.anchorMin = Vector2.zero;
            rect.anchorMax = Vector2.one;
            rect.sizeDelta = Vector2.zero;
            picture.Get<RawImage>()!.texture = texture;
            backend.CaptureNextFrame(shot);
            backend.Run(engine, 3);
            Assert.True(backend.ScreenshotSaved);
        }

        (int w, int h, uint[] window) = PngPixels.Read(shot);
        // Samples the middle column an eighth from either edge, well away from the colour change:
        // rows 100 and 700 of 800. Red is the top byte of a pixel and blue the third, and the
        // loose bounds allow inexact colours.
        uint top = window[h / 8 * w + w / 2], bottom = window[h * 7 / 8 * w + w / 2];
        Assert.True(top >> 24 < 40 && ((top >> 8) & 0xFF) > 200, $"{format}: the top is {top:X8}, not blue");
        Assert.True(bottom >> 24 > 200 && ((bottom >> 8) & 0xFF) < 40, $"{format}: the bottom is {bottom:X8}, not red");
    }

    /// <summary>
    /// Four bytes hold two pixels, so a row of four pixels takes two pairs.
    /// </summary>
    private static byte[] Rows(byte[] pair, int rows) => [.. Enumerable.Repeat(pair, 2 * rows).SelectMany(p => p)];
}
