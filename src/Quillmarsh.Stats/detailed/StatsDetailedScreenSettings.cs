namespace Talvonar.Stats;

/// <summary>What the detailed window opens with: the metric and the overall window's filters at the click.</summary>
internal sealed class StatsDetailedScreenSettings
{
    public StatsItemType ItemType;
    public StatsGameType GameType = StatsGameType.All;
    public StatsTimeFilter Period = StatsTimeFilter.Last7;
    public bool IsModal;
    public StatsUiSettings StatsUiSettings = new();

    /// <summary>The difficulty to preselect; only the rating line gives one.</summary>
    public int? Dif;
}
