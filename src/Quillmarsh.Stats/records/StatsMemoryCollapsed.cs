/*
 * Holds the running totals that belong to no single mode; StatsManagerAwardsCountResolver
 * overwrites the cup and award counts in place.
 */
namespace Talvonar.Stats;

/// <summary>The all-time total over every game type and difficulty.</summary>
public sealed class StatsMemoryCollapsed
{
    /// <summary>
    /// Twelve uint fields take 48 bytes and the source one more, which makes 49.
    /// </summary>
    public const int Size = 49;

    public uint ActualizeDateUnixSeconds;
    public ActualizeSource ActualizeSource;
    public uint TotalWinsWithoutMistake;
    public uint BestWinStreak;
    public uint CurrentWinStreak;
    public uint BestNoMistakeStreak;
    public uint CurrentNoMistakeStreak;
    public uint DcCupsWon;
    public uint EventsAwardsEarned;
    public uint EventsParticipated;
    public uint GamesStarted;
    public uint GamesFinished;
    public uint GamesWon;

    public StatsMemoryCollapsed CreateCopy() => (StatsMemoryCollapsed)MemberwiseClone();
}
