/*
 * Tells the difficulty's win count with the finished game added, so a stored 9 is told as 10.
 */
namespace Talvonar.Stats;

/// <summary>The win count of the difficulty; always applies.</summary>
internal sealed class StatsTrendProviderWinGame : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.win_game;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        long n = DifficultyRecord(ev) is { } record ? record.GamesWon + 1L : 1;
        // A first win takes its own message.
        return Fired(n == 1 ? GetMessage_1() : GetMessage(n), Invariant(n), out trendMessage, out trendRating);
    }
}
