/*
 * Holds what the model's OnSuccess callback receives: the response, its handler and how the
 * attempts went. Values are set in an object initialiser, and address and headers default to empty
 * rather than null.
 */
using Hostbridge.Networking;

namespace Talvonar.Networking;

public sealed class TlNetworkRequestSucceedResult
{
    public string Url { get; init; } = "";

    public Dictionary<string, string> ResponseHeaders { get; init; } = new();

    public long ResponseCode { get; init; }

    /// <summary>Attempts made minus one.</summary>
    public int RetriesDone { get; init; }

    /// <summary>Frame seconds the successful attempt took.</summary>
    public float LastAttemptSeconds { get; init; }

    public DownloadHandler? DownloadHandler { get; init; }
}
