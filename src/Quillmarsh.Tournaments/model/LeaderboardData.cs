namespace Talvonar.Tournaments;

/// <summary>One leaderboard of the current tournament, sorted on the device from the reply's rows.</summary>
internal sealed class LeaderboardData
{
    public LeaderboardData(LeaderboardType type, List<LeaderboardUserData> data)
    {
        this.type = type;
        this.data = data;
    }

    public LeaderboardType type { get; }

    public List<LeaderboardUserData> data { get; }

    /// <summary>Score descending; equal non-zero scores by the earlier time; other ties in reply order. Then places are renumbered.</summary>
    public void Sort()
    {
        data.Sort(Compare);
        for (int i = 0; i < data.Count; i++)
        {
            data[i].Pos = i;
        }
    }

    private static int Compare(LeaderboardUserData a, LeaderboardUserData b)
    {
        if (a.Score != b.Score)
        {
            return b.Score.CompareTo(a.Score);
        }

        if (a.Score != 0 && a.Time != b.Time)
        {
            return a.Time.CompareTo(b.Time);
        }

        return a.Pos.CompareTo(b.Pos);
    }
}
