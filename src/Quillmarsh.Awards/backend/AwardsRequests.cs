using Talvonar.Wrappers;

namespace Talvonar.Awards.AwardsSystem;

/// <summary>The headers of every request to one awards server.</summary>
internal sealed class AwardsRequests(string serverUrl, ITalvAppController appController)
{
    /// <summary>
    /// A stalled request would hold its server's calls for the rest of the run, so each one gets a
    /// finite time-out.
    /// </summary>
    public const float RequestTimeoutSeconds = 30f;

    private static readonly Dictionary<string, string> DefaultHeaders = new() { ["Content-Type"] = "application/octet-stream" };

    public string ServerUrl { get; } = serverUrl;

    public Dictionary<string, string> GetHeaders(string? etag = null)
    {
        var headers = new Dictionary<string, string>(DefaultHeaders);
        string appId = Read(() => (appController as ITalvAppInfo)?.Tlaid);
        headers[Constants.TlaidHeader] = appId;
        headers[Constants.TluidHeader] = Read(() => (appController as ITalvAppControllerImpl)?.Tluid);
        headers[Constants.UserAgentHeader] = appId + "/" + Read(() => Hostbridge.Application.version);
        if (!string.IsNullOrEmpty(etag))
        {
            headers[Constants.IfNoneMatchHeader] = etag;
        }

        return headers;
    }

    // The app controller throws while it is not ready; the request then goes with an empty value.
    private static string Read(Func<string?> value)
    {
        try
        {
            return value() ?? "";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return "";
        }
    }
}
