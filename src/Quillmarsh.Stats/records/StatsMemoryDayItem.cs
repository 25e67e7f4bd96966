namespace Talvonar.Stats;

/// <summary>The counts of one local day, game type and difficulty.</summary>
public sealed class StatsMemoryDayItem
{
    public const int Size = 37;

    /// <summary>UTC seconds since 1970 of the last change.</summary>
    public uint ActualizeDateUnixSeconds;
    public ActualizeSource ActualizeSource;

    /// <summary>The day key: 00:00 of the local date, as seconds since 1970 read on the local clock.</summary>
    public uint StartSummaryDate;
    public byte GameType;
    public byte Difficulty;
    public ushort GamesStarted;
    public ushort GamesFinished;
    public ushort GamesWon;
    public bool HasScore;
    public uint BestScore;
    public uint AverageScore;
    public bool HasTime;
    public uint BestTimeMs;
    public uint AverageTimeMs;
    public ushort GamesWonNoMistake;

    public StatsMemoryDayItem CreateCopy() => (StatsMemoryDayItem)MemberwiseClone();
}
