namespace Talvonar.Stats;

/// <summary>One section of an overall-window tab and the metrics it shows, in order.</summary>
public sealed class StatsParametersSection
{
    public StatsSection Section;
    public List<StatsItemType> Items = new();
}
