namespace Talvonar.Tournaments;

/// <summary>One leaderboard row: user, whether it is the player, best game and total score with their times.</summary>
internal sealed class TournamentLeaderboardResponse
{
    public string? u;
    public bool p;
    public int ms;
    public long mt;
    public int ts;
    public long tt;

    public bool IsValid() => !string.IsNullOrEmpty(u) && ms >= 0 && mt >= 0 && ts >= 0 && tt >= 0;
}
