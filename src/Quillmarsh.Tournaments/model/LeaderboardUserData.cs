namespace Talvonar.Tournaments;

/// <summary>One reply row as one leaderboard shows it: the best single game's score and time, or the total's.</summary>
internal sealed class LeaderboardUserData
{
    public LeaderboardUserData(TournamentLeaderboardResponse row, bool isMaxScore)
    {
        Name = row.u;
        IsPlayer = row.p;
        Score = isMaxScore ? row.ms : row.ts;
        Time = isMaxScore ? row.mt : row.tt;
    }

    public string? Name { get; }

    public bool IsPlayer { get; }

    public int Score { get; }

    public long Time { get; }

    public int Pos { get; set; }
}
