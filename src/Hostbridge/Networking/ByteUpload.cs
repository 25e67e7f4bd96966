namespace Hostbridge.Networking;

/// <summary>Sends the given bytes as they are.</summary>
public sealed class ByteUpload : UploadHandler
{
    private readonly byte[] _data;

    public ByteUpload(byte[]? data) => _data = data ?? [];

    private protected override byte[] GetData() => _data;
}
