namespace Talvonar.Qoms;

/// <summary>One resource the client must download: its tag, its path on every host and its expiry in seconds.</summary>
internal sealed class ResourceResponseModel
{
    public string? resource_id;
    public string? etag;
    public string? url;
    public int expiration_time;
}
