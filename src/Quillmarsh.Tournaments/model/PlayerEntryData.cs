namespace Talvonar.Tournaments;

/// <summary>The player's rank, score and rank change in each leaderboard, indexed like the leaderboards.</summary>
internal sealed class PlayerEntryData
{
    public PlayerEntryData(IReadOnlyList<LeaderboardData> leaderboards, PlayerEntryData? previous)
    {
        foreach (LeaderboardData leaderboard in leaderboards)
        {
            int rank = leaderboard.data.FindIndex(row => row.IsPlayer);
            Ranks.Add(rank);
            Scores.Add(rank >= 0 ? leaderboard.data[rank].Score : -1);
            int index = Ranks.Count - 1;
            bool known = previous is not null && index < previous.Count && previous.Ranks[index] >= 0 && rank >= 0;
            Deltas.Add(known ? previous!.Ranks[index] - rank : 0);
        }
    }

    public int Count => Ranks.Count;

    /// <summary>0-based places; -1 where the leaderboard has no row of the player.</summary>
    public List<int> Ranks { get; } = [];

    public List<int> Scores { get; } = [];

    /// <summary>Previous rank minus new rank: positive when the player moved up.</summary>
    public List<int> Deltas { get; } = [];
}
