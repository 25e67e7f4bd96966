using Hostbridge.Networking;

namespace Talvonar.Networking;

public static class TlNetworkDownloadHandlerProviders
{
    private static readonly Func<DownloadHandler> Buffer = () => new MemoryDownload();

    /// <summary>One shared provider of a fresh in-memory buffer per call.</summary>
    public static Func<DownloadHandler> BufferHandlerProvider() => Buffer;
}
