using System.Runtime.InteropServices;
using Hostbridge;

namespace Puzzles;

/// <summary>
/// Turns a PVR file into an engine texture. The engine's textures hold RGBA, so of the formats a
/// PVR file names, those a desktop GPU samples (8-bit RGBA, BC1, BC3, BC4, BC5) are decoded and the
/// rest fail as unsupported. Rows keep the file's order: the first row of data is the texture's row 0.
/// </summary>
public static class PVRHostbridgeExtensions
{
    /// <summary>Textures larger than this on a side are refused as malformed.</summary>
    public const int MaxSide = 16384;

    private const string UnsupportedMessage = "Unsupported PixelFormat! ";

    /// <summary>8-bit RGBA named by its channels: "rgba" in the low half, 8 bits each in the high half.</summary>
    private const ulong Rgba8888 = 0x08080808_61626772;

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

    /// <exception cref="NotSupportedException">The file's pixel format has no texture format.</exception>
    public static PVRTextureFormat GetTextureFormat(this PVRImage image)
    {
        if (image.RawHeaderData.PixelFormat == Rgba8888)
        {
            return PVRTextureFormat.RGBA32;
        }

        bool named = image.RawHeaderData.PixelFormat >> 32 == 0;
        return named && Formats.TryGetValue(image.pixelFormat, out PVRTextureFormat format) ? format : throw Unsupported(image);
    }

    public static bool IsValidTextureFormat(this PVRImage image) =>
        image.RawHeaderData.PixelFormat == Rgba8888 || (image.RawHeaderData.PixelFormat >> 32 == 0 && Formats.ContainsKey(image.pixelFormat));

    /// <exception cref="NotSupportedException">The pixel format is one this engine cannot draw.</exception>
    /// <exception cref="InvalidDataException">The file is cut short or its size is not a texture's.</exception>
    public static PVRTexture LoadIntoTexture(this PVRImage image)
    {
        PVRTexture texture = NewTexture(image);
        Fill(image, texture, image.GetTextureData());
        return texture;
    }

    public static void LoadIntoTexture(this PVRImage image, Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Check(image);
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
        catch (Exception e) when (e is NotSupportedException or InvalidDataException)
        {
            texture = null;
            error = e.Message;
            return false;
        }
    }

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
        if (!IsDecodable(format))
        {
            throw Unsupported(image);
        }

        if (image.Width is <= 0 or > MaxSide || image.Height is <= 0 or > MaxSide)
        {
            throw new InvalidDataException($"A PVR texture of {image.Width} by {image.Height} pixels.");
        }

        if (image.TextureDataSize < BlockDecoder.EncodedSize(format, image.Width, image.Height))
        {
            throw new InvalidDataException("The PVR texture data is shorter than its size needs.");
        }

        return format;
    }

    private static void Fill(PVRImage image, Texture2D texture, ReadOnlySpan<byte> data)
    {
        PVRTextureFormat format = image.GetTextureFormat();
        var rgba = new byte[image.Width * image.Height * 4];
        BlockDecoder.Decode(format, data, image.Width, image.Height, rgba);
        texture.SetRawPixels(image.Width, image.Height, rgba);
    }

    private static bool IsDecodable(PVRTextureFormat format) =>
        format is PVRTextureFormat.RGBA32 or PVRTextureFormat.DXT1 or PVRTextureFormat.DXT5 or PVRTextureFormat.BC4 or PVRTextureFormat.BC5;

    private static NotSupportedException Unsupported(PVRImage image)
    {
        PixelFormat code = image.pixelFormat;
        string name = Enum.IsDefined(code) ? code.ToString() : ((uint)code).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new NotSupportedException(UnsupportedMessage + name);
    }
}
