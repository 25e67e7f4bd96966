namespace Talvonar.Networking;

public enum TlNetworkRequestType
{
    Get = 0,
    Post = 1,
}
