namespace Talvonar.Tournaments;

/// <summary>One won game on the wire: server-clock Unix seconds and the points.</summary>
internal sealed class TournamentsGameRequest
{
    public long time;
    public int score;

    public bool IsValid => time > 0 && score >= 0;
}
