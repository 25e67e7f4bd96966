namespace Talvonar.Tournaments;

/// <summary>The profile values last sent and the server state last received.</summary>
internal sealed class LastRequestData
{
    public string? username;
    public int timezone;
    public int score_group = -1;
    public string? serverState;
}
