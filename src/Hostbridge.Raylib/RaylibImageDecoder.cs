/*
 * Turns JPEG bytes into a managed RGBA array: raylib decodes into native memory, the pixels are
 * copied out, and the native image is freed.
 */
using Hostbridge.Imaging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hostbridge.Raylib;

/// <summary>Decodes JPEG (and the other formats raylib reads) for the engine; needs no window.</summary>
internal sealed class RaylibImageDecoder : IImageDecoder
{
    public unsafe bool TryDecode(ReadOnlySpan<byte> encoded, out int width, out int height, out byte[] rgbaTopDown)
    {
        (width, height, rgbaTopDown) = (0, 0, []);
        // Only data opening with the JPEG marker FF D8 goes on; other input returns false with
        // zero sizes and an empty array.
        if (encoded.Length < 4 || encoded[0] != 0xFF || encoded[1] != 0xD8)
        {
            return false;
        }

        Image image = Rl.LoadImageFromMemory(".jpg", encoded.ToArray());
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            {
                return false;
            }

            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            width = image.Width;
            height = image.Height;
            // The length relies on the four-byte format set above (2 by 3 pixels give 24 bytes),
            // and the copy must precede the unload.
            rgbaTopDown = new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
            return true;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
