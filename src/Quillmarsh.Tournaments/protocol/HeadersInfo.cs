namespace Talvonar.Tournaments;

/// <summary>The header values of one request, built fresh for each.</summary>
internal sealed class HeadersInfo
{
    public string? authToken;
    public string? lastState;
    public RequestReason reason;
    public string? tournamentId;
    public int lastErrorCode;
    public string? lastErrorMessage;
}
