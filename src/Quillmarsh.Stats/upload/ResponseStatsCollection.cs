namespace Talvonar.Stats;

/// <summary>
/// The statistics the server can send back to actualise the records. The game reads nothing back today; the
/// shape is kept so an answer that carries it can be read without a change of format.
/// </summary>
internal sealed class ResponseStatsCollection
{
    public ulong ActualizeDate;
    public List<StatsMemoryDayItem> items = new();
    public List<string?> ParticipatedEvents = new();
    public List<StatsDataEarnedDcCups> EarnedDcCups = new();
    public List<StatsDataEarnedEventAwards> EarnedEventAwards = new();
}
