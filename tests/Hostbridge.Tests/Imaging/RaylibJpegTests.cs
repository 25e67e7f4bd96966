/*
 * Checks that LoadImage puts the rows of a JPEG in the right order and leaves the texture
 * unchanged when decoding fails. Each test has raylib write its JPEG through a temporary file,
 * then loads the bytes with the decoder that the constructor installs on the test engine.
 */
using Hostbridge.Imaging;
using Hostbridge.Raylib;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hostbridge.Tests.Imaging;

public sealed class RaylibJpegTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public RaylibJpegTests() => HostServices.For(_engine.Engine).ImageDecoder = new RaylibImageDecoder();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AJpegIsDecodedThroughTheBackendWithItsRowsInPlace()
    {
        var texture = new Texture2D(1, 1);

        Assert.True(texture.LoadImage(Jpeg(16, 8)));

        Assert.Equal((16, 8), (texture.width, texture.height));
        // Row 0 is the bottom of the texture, so in an image 8 high y = 7 reads the red upper
        // half. JPEG is lossy, hence ranges instead of exact colours.
        ByteColor top = texture.GetPixel32(8, 7);
        ByteColor bottom = texture.GetPixel32(8, 0);
        Assert.True(top.r > 200 && top.b < 60, $"top {top}");
        Assert.True(bottom.b > 200 && bottom.r < 60, $"bottom {bottom}");
    }

    [Fact]
    public void DamagedJpegBytesLeaveTheTextureAlone()
    {
        byte[] jpeg = Jpeg(16, 8);
        var texture = new Texture2D(2, 2);

        // Twenty bytes end before the pixel data, and the failed load must not resize the texture.
        Assert.False(texture.LoadImage(jpeg[..20]));
        Assert.Equal((2, 2), (texture.width, texture.height));
    }

    /// <summary>A JPEG whose upper half is red and lower half blue, written by raylib.</summary>
    private static byte[] Jpeg(int width, int height)
    {
        Image image = Rl.GenImageColor(width, height, Raylib_cs.Color.Blue);
        Rl.ImageDrawRectangle(ref image, 0, 0, width, height / 2, Raylib_cs.Color.Red);
        // ExportImage picks the format from the extension, so the name must end in .jpg.
        string path = Path.Combine(Path.GetTempPath(), $"hostbridge-{Guid.NewGuid():N}.jpg");
        bool written = Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
        Assert.True(written, "raylib wrote no JPEG");
        byte[] bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }
}
