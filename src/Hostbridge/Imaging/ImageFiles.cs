namespace Hostbridge.Imaging;

/// <summary>
/// Pictures from file bytes into textures and back. PNG is read by the engine itself; JPEG and any
/// other format goes to the backend's decoder when it has one. Textures keep rows from the bottom up.
/// </summary>
public static class ImageFiles
{
    /// <summary>Replaces the texture's size and pixels by the decoded picture; false (texture unchanged) when the bytes cannot be read.</summary>
    public static bool LoadImage(this Texture2D texture, byte[]? data)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (data is null || data.Length == 0)
        {
            return false;
        }

        (int Width, int Height, byte[] Rgba)? picture = PngDecoder.IsPng(data) ? PngDecoder.Decode(data) : DecodeOnBackend(data);
        if (picture is not { } p)
        {
            return false;
        }

        texture.SetRawPixels(p.Width, p.Height, FlipRows(p.Rgba, p.Width, p.Height));
        return true;
    }

    /// <summary>
    /// As <see cref="LoadImage"/>, but a PNG gives only its size now and is decoded when its pixels are first
    /// read (when first drawn), so pictures that are never shown cost no decoding. Data past a sound header
    /// that does not decode leaves the picture clear, with a warning.
    /// </summary>
    public static bool LoadImageWhenDrawn(this Texture2D texture, byte[]? data)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (data is null || !PngDecoder.TryReadSize(data, out int width, out int height))
        {
            return texture.LoadImage(data);
        }

        string name = texture.name;
        texture.SetPixelsWhenRead(
            width,
            height,
            () => PngDecoder.Decode(data) is { } p && p.Width == width && p.Height == height ? FlipRows(p.Rgba, width, height) : null,
            () => EngineLog.Warning($"The picture {name} does not decode; it is left clear."));
        return true;
    }

    /// <summary>The texture as an RGBA PNG file.</summary>
    public static byte[] EncodeToPNG(this Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return PngEncoder.Encode(texture);
    }

    internal static byte[] FlipRows(byte[] rgba, int width, int height)
    {
        int stride = width * 4;
        byte[] flipped = new byte[rgba.Length];
        for (int y = 0; y < height; y++)
        {
            Buffer.BlockCopy(rgba, y * stride, flipped, (height - 1 - y) * stride, stride);
        }

        return flipped;
    }

    private static (int, int, byte[])? DecodeOnBackend(byte[] data)
    {
        IImageDecoder? decoder = Engine.Current is { } engine ? HostServices.For(engine).ImageDecoder : null;
        try
        {
            if (decoder is not null && decoder.TryDecode(data, out int width, out int height, out byte[] rgba)
                && width > 0 && height > 0 && (long)width * height <= PngDecoder.MaxPixels && rgba.Length == width * height * 4)
            {
                return (width, height, rgba);
            }
        }
        catch (Exception e)
        {
            EngineLog.Warning($"The picture decoder failed: {e.Message}");
        }

        return null;
    }
}
