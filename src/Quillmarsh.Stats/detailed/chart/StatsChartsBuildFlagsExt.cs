/*
 * Answers which parts of a chart build are wanted by masking one bit at a time, so RebuildGraph
 * with Animated (8 + 1 = 9) says yes to both; the ready-made full rebuild (14) has no Animated
 * bit, so IsAnimated says no.
 */
namespace Talvonar.Stats;

internal static class StatsChartsBuildFlagsExt
{
    /// <summary>Before the window shows: everything anew, at once.</summary>
    public const StatsChartsBuildFlags FullRebuildForceFlags =
        StatsChartsBuildFlags.RebuildVerticals | StatsChartsBuildFlags.RebuildRightPanel | StatsChartsBuildFlags.RebuildGraph;

    public static bool IsAnimated(this StatsChartsBuildFlags flags) => (flags & StatsChartsBuildFlags.Animated) != 0;

    public static bool NeedRebuildVerticals(this StatsChartsBuildFlags flags) => (flags & StatsChartsBuildFlags.RebuildVerticals) != 0;

    public static bool NeedRebuildRightPanel(this StatsChartsBuildFlags flags) => (flags & StatsChartsBuildFlags.RebuildRightPanel) != 0;

    public static bool NeedRebuildGraph(this StatsChartsBuildFlags flags) => (flags & StatsChartsBuildFlags.RebuildGraph) != 0;
}
