/*
 * Tells, through TlNetworkRequest.Type, which HTTP method a queued request stands for.
 */
namespace Talvonar.Networking;

internal enum TlNetworkRequestType
{
    Get = 0,
    Post = 1,
}
