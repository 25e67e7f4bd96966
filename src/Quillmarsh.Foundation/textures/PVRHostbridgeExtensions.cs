using System.Runtime.InteropServices;
using Hostbridge;

namespace Puzzles;

/// <summary>
/// Turns a PVR file into an engine texture without decoding it: the file's pixel format gives the texture's
/// format, and the texture data goes to the texture as it is (the engine decodes pixels only where something
/// draws from them). Rows keep the file's order: the first row of data is the texture's row 0.
/// </summary>
public static class PVRHostbridgeExtensions
{
    /// <summary>Textures larger than this on a side are refused as malformed.</summary>
    public const int MaxSide = 16384;

    private const string UnsupportedMessage = "Unsupported PixelFormat! ";

    private static readonly Dictionary<PixelFormat, PVRTextureFormat> Formats = new()
    {
        [PixelFormat.PVRTC_2bpp_RGB] = PVRTextureFormat.PVRTC_RGB2,
        [PixelFormat.PVRTC_2bpp_RGBA] = PVRTextureFormat.PVRTC_RGBA2,
        [PixelFormat.PVRTC_4bpp_RGB] = PVRTextureFormat.PVRTC_RGB4,
        [PixelFormat.PVRTC_4bpp_RGBA] = PVRTextureFormat.PVRTC_RGBA4,
        [PixelFormat.ETC1] = PVRTextureFormat.ETC_RGB4,
        [PixelFormat.DXT1] = PVRTextureFormat.DXT1,
        [PixelFormat.DXT5] = PVRTextureFormat.DXT5,
        [PixelFormat.BC4] = PVRTextureFormat.BC4,
        [PixelFormat.BC5] = PVRTextureFormat.BC5,
        [PixelFormat.BC7] = PVRTextureFormat.BC7,
        [PixelFormat.YUY2] = PVRTextureFormat.YUY2,
        [PixelFormat.ETC2_RGB] = PVRTextureFormat.ETC2_RGB,
        [PixelFormat.ETC2_RGBA] = PVRTextureFormat.ETC2_RGBA8,
        [PixelFormat.ETC2_RGB_A1] = PVRTextureFormat.ETC2_RGBA1,
        [PixelFormat.ASTC_4x4] = PVRTextureFormat.ASTC_4x4,
        [PixelFormat.ASTC_5x5] = PVRTextureFormat.ASTC_5x5,
        [PixelFormat.ASTC_6x6] = PVRTextureFormat.ASTC_6x6,
        [PixelFormat.ASTC_8x8] = PVRTextureFormat.ASTC_8x8,
        [PixelFormat.ASTC_10x10] = PVRTextureFormat.ASTC_10x10,
        [PixelFormat.ASTC_12x12] = PVRTextureFormat.ASTC_12x12,
    };

    /// <summary>The texture format of the file's pixel format; only the format code's low 32 bits are read.</summary>
    /// <exception cref="NotSupportedException">The file's pixel format has no texture format.</exception>
    public static PVRTextureFormat GetTextureFormat(this PVRImage image) =>
        Formats.TryGetValue(image.pixelFormat, out PVRTextureFormat format) ? format : throw Unsupported(image);

    public static bool IsValidTextureFormat(this PVRImage image) => Formats.ContainsKey(image.pixelFormat);

    /// <exception cref="NotSupportedException">The pixel format is not one a texture takes.</exception>
    /// <exception cref="InvalidDataException">The file is cut short or names no texture size.</exception>
    /// <exception cref="ArgumentException">The texture data's size is not that of its format and size.</exception>
    public static PVRTexture LoadIntoTexture(this PVRImage image)
    {
        PVRTexture texture = NewTexture(image);
        LoadIntoTexture(image, texture);
        return texture;
    }

    public static void LoadIntoTexture(this PVRImage image, Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Fill(image, texture, image.GetTextureData());
    }

    public static PVRTexture LoadIntoTextureUsingIntPtr(this PVRImage image)
    {
        PVRTexture texture = NewTexture(image);
        LoadIntoTextureUsingIntPtr(image, texture);
        return texture;
    }

    public static unsafe void LoadIntoTextureUsingIntPtr(this PVRImage image, Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Check(image);
        image.GetTextureIntPtrAndSize(out IntPtr address, out int size, out GCHandle pin);
        try
        {
            Fill(image, texture, new ReadOnlySpan<byte>((void*)address, size));
        }
        finally
        {
            pin.Free();
        }
    }

    /// <summary>The texture, or false with the reason: what callers that treat a bad picture as missing use.</summary>
    public static bool TryLoadIntoTexture(this PVRImage image, out PVRTexture? texture, out string? error)
    {
        try
        {
            texture = image.LoadIntoTexture();
            error = null;
            return true;
        }
        catch (Exception e) when (e is NotSupportedException or InvalidDataException or ArgumentException)
        {
            texture = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>The engine's compressed format of a texture format.</summary>
    public static CompressedFormat ToCompressedFormat(this PVRTextureFormat format) => format switch
    {
        PVRTextureFormat.PVRTC_RGB2 => CompressedFormat.Pvrtc2Rgb,
        PVRTextureFormat.PVRTC_RGBA2 => CompressedFormat.Pvrtc2Rgba,
        PVRTextureFormat.PVRTC_RGB4 => CompressedFormat.Pvrtc4Rgb,
        PVRTextureFormat.PVRTC_RGBA4 => CompressedFormat.Pvrtc4Rgba,
        PVRTextureFormat.ETC_RGB4 => CompressedFormat.Etc1Rgb,
        PVRTextureFormat.DXT1 => CompressedFormat.Bc1,
        PVRTextureFormat.DXT5 => CompressedFormat.Bc3,
        PVRTextureFormat.BC4 => CompressedFormat.Bc4,
        PVRTextureFormat.BC5 => CompressedFormat.Bc5,
        PVRTextureFormat.BC7 => CompressedFormat.Bc7,
        PVRTextureFormat.YUY2 => CompressedFormat.Yuy2,
        PVRTextureFormat.ETC2_RGB => CompressedFormat.Etc2Rgb,
        PVRTextureFormat.ETC2_RGBA8 => CompressedFormat.Etc2Rgba8,
        PVRTextureFormat.ETC2_RGBA1 => CompressedFormat.Etc2RgbA1,
        PVRTextureFormat.ASTC_4x4 => CompressedFormat.Astc4x4,
        PVRTextureFormat.ASTC_5x5 => CompressedFormat.Astc5x5,
        PVRTextureFormat.ASTC_6x6 => CompressedFormat.Astc6x6,
        PVRTextureFormat.ASTC_8x8 => CompressedFormat.Astc8x8,
        PVRTextureFormat.ASTC_10x10 => CompressedFormat.Astc10x10,
        _ => CompressedFormat.Astc12x12,
    };

    private static PVRTexture NewTexture(PVRImage image)
    {
        PVRTextureFormat format = Check(image);
        var texture = new PVRTexture(image.Width, image.Height, format, image.isLinear, image.MipMapCount);
        texture.bilinear = true;
        return texture;
    }

    private static PVRTextureFormat Check(PVRImage image)
    {
        if (!image.HasHeader)
        {
            throw new InvalidDataException("Not a PVR file: shorter than its header.");
        }

        PVRTextureFormat format = image.GetTextureFormat();
        if (image.Width is <= 0 or > MaxSide || image.Height is <= 0 or > MaxSide)
        {
            throw new InvalidDataException($"A PVR texture of {image.Width} by {image.Height} pixels.");
        }

        return format;
    }

    // The data goes to the texture as it is; the texture is left readable and filtered bilinearly.
    private static void Fill(PVRImage image, Texture2D texture, ReadOnlySpan<byte> data)
    {
        PVRTextureFormat format = Check(image);
        texture.SetCompressedData(format.ToCompressedFormat(), data, image.MipMapCount);
        texture.Sampling = TextureSampling.Bilinear;
        texture.Apply();
    }

    private static NotSupportedException Unsupported(PVRImage image)
    {
        PixelFormat code = image.pixelFormat;
        string name = Enum.IsDefined(code) ? code.ToString() : ((uint)code).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new NotSupportedException(UnsupportedMessage + name);
    }
}
