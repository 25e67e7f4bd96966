namespace Talvonar.Tournaments;

/// <summary>The places of a leaderboard's rows while the player's row moves from one place to another.</summary>
internal static class LeaderboardPlaces
{
    /// <summary>The moving row takes place <paramref name="to"/>; the rows it passes shift one place towards <paramref name="from"/>.</summary>
    public static void MarkMove(IReadOnlyList<LeaderboardUserData> rows, int from, int to)
    {
        rows[from].Pos = to;
        for (int i = to; i < from; i++)
        {
            rows[i].Pos = i + 1;
        }

        for (int i = from + 1; i <= to; i++)
        {
            rows[i].Pos = i - 1;
        }
    }
}
