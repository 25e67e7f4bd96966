namespace Hostbridge.Networking;

/// <summary>The sending of a web request: yield it in a routine, or listen to its completion.</summary>
public sealed class HostbridgeWebRequestAsyncOperation : AsyncOperation
{
    internal HostbridgeWebRequestAsyncOperation(HostbridgeWebRequest request) => webRequest = request;

    public HostbridgeWebRequest webRequest { get; }
}
