namespace Talvonar.Stats;

/// <summary>Every statistic of the device: the root record of the statistics file.</summary>
public sealed class StatsData
{
    public const int DataVersion = 1;

    public int Version;

    /// <summary>The last actualisation from a server; this module never sets it.</summary>
    public ulong ActualizeDateUnixSeconds;
    public List<StatsMemoryDayItem> Data = new();
    public List<StatsMemoryOverallItem> DataOverall = new();
    public List<StatsMemoryOverallSharedDifficultItem> DataOverallSharedDifficult = new();
    public List<StatsMemoryOverallSharedModeItem> DataOverallSharedMode = new();
    public StatsMemoryCollapsed? DataCollapsed;
    public List<string?> ParticipatedEvents = new();
    public List<StatsDataEarnedDcCups> EarnedDcCups = new();
    public List<StatsDataEarnedEventAwards> EarnedEventAwards = new();

    /// <summary>The first local day of the statistics; a year of 0 means not set.</summary>
    public int FirstYear;
    public int FirstMonth;
    public int FirstDay;
    public List<string?> StackableAwardEvents = new();
    public List<string?> ParticipatedTournaments = new();
    public List<StatsDataEarnedTournamentPosition> EarnedTournamentPositions = new();
}
