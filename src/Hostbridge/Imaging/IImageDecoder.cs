namespace Hostbridge.Imaging;

/// <summary>A backend's decoder for picture formats the engine does not decode itself (JPEG).</summary>
internal interface IImageDecoder
{
    /// <summary>Decodes to RGBA bytes, rows from the top down; false when the bytes are not a picture it reads.</summary>
    bool TryDecode(ReadOnlySpan<byte> encoded, out int width, out int height, out byte[] rgbaTopDown);
}
