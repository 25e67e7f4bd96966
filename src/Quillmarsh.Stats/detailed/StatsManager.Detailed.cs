namespace Talvonar.Stats;

// Items of the detailed window's chart.
public sealed partial class StatsManager
{
    /// <summary>An item without games for a chart column whose difficulty is not selected.</summary>
    internal ExportStatsItem CreateEmptyExportItemDay(DateTime dayFirst, DateTime dayLast, int difficulty) =>
        new() { FirstDay = dayFirst.Date, LastDay = dayLast.Date, Difficulty = difficulty };
}
