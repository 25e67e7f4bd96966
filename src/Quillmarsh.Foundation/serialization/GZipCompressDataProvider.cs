/*
 * Forwards to GZipUtils, so null stays null and empty input decompresses to null.
 */
namespace Talvonar.DataManagement;

/// <summary>Gzip, one stream per call.</summary>
public sealed class GZipCompressDataProvider : ICompressDataProvider
{
    public byte[]? Compress(byte[]? bytes) => GZipUtils.Compress(bytes);

    public byte[]? Decompress(byte[]? bytes) => GZipUtils.DecompressFile(bytes);
}
