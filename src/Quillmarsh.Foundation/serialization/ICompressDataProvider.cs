namespace Talvonar.DataManagement;

/// <summary>Compresses bytes and back.</summary>
public interface ICompressDataProvider
{
    byte[]? Compress(byte[]? bytes);

    byte[]? Decompress(byte[]? bytes);
}
