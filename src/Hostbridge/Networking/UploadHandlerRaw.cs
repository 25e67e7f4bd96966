namespace Hostbridge.Networking;

/// <summary>Sends the given bytes as they are.</summary>
public sealed class UploadHandlerRaw : UploadHandler
{
    private readonly byte[] _data;

    public UploadHandlerRaw(byte[]? data) => _data = data ?? [];

    private protected override byte[] GetData() => _data;
}
