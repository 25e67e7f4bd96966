namespace Talvonar.Stats;

/// <summary>What one chart build redoes: column labels, scale texts, the bars themselves; and whether it animates.</summary>
[Flags]
internal enum StatsChartsBuildFlags
{
    None = 0,
    Animated = 1,
    RebuildVerticals = 2,
    RebuildRightPanel = 4,
    RebuildGraph = 8,
}
