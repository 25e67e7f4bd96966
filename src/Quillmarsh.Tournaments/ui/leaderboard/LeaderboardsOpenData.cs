namespace Talvonar.Tournaments;

/// <summary>What a leaderboard page needs to open or animate: the place and score last seen and the current ones (-1 for none).</summary>
internal sealed class LeaderboardsOpenData
{
    public LeaderboardsOpenData(int oldRank, int newRank)
        : this(oldRank, -1, newRank, -1)
    {
    }

    public LeaderboardsOpenData(int oldRank, int oldScore, int newRank, int newScore)
    {
        OldRank = oldRank;
        OldScore = oldScore;
        NewRank = newRank;
        NewScore = newScore;
    }

    public LeaderboardsOpenData(TournamentEvent tournament, int index)
        : this(
            Seen(tournament.Data.Progress.SeenPlayerRanks, index),
            Seen(tournament.Data.Progress.SeenPlayerScores, index),
            tournament.GetPlayerRank(index),
            tournament.GetPlayerScore(index))
    {
    }

    public int OldRank { get; }

    public int OldScore { get; }

    public int NewRank { get; }

    public int NewScore { get; }

    private static int Seen(List<int> seen, int index) => index >= 0 && index < seen.Count ? seen[index] : -1;
}
