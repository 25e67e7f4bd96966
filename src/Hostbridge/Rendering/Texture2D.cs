namespace Hostbridge;

/// <summary>
/// A picture in memory as RGBA bytes, rows from the bottom up. The window backend uploads it to the
/// GPU when first drawn and again after <see cref="Apply"/>.
/// </summary>
public class Texture2D : EngineObject
{
    private byte[] _pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        }

        this.width = width;
        this.height = height;
        _pixels = new byte[width * height * 4];
    }

    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>Bumped by every change, so a backend knows to upload again.</summary>
    public int Revision { get; private set; }

    /// <summary>Set on glyph atlas pages, which batch apart from the UI atlas.</summary>
    internal bool IsGlyphAtlas { get; set; }

    /// <summary>The backend's own handle for the uploaded copy.</summary>
    public object? NativeHandle { get; set; }

    public ReadOnlySpan<byte> RawPixels => _pixels;

    /// <summary>Direct writes for engine-made textures (glyph atlases); call <see cref="Apply"/> after.</summary>
    internal Span<byte> WritablePixels => _pixels;

    public ByteColor GetPixel32(int x, int y)
    {
        int i = (y * width + x) * 4;
        return new ByteColor(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    public void SetPixel(int x, int y, Color color)
    {
        ByteColor c = color;
        int i = (y * width + x) * 4;
        _pixels[i] = c.r;
        _pixels[i + 1] = c.g;
        _pixels[i + 2] = c.b;
        _pixels[i + 3] = c.a;
    }

    /// <summary>Replaces every pixel with RGBA bytes of the given size.</summary>
    public void SetRawPixels(int newWidth, int newHeight, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != newWidth * newHeight * 4)
        {
            throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        }

        width = newWidth;
        height = newHeight;
        _pixels = rgba.ToArray();
        Revision++;
    }

    public void Apply() => Revision++;
}
