namespace Talvonar.Stats;

internal static class StatsChartRowDataExt
{
    private const float _MinHeight = 8f;
    private const float _Span = 164f;
    private const float _Full = 180f;

    public static List<IStatsChartRowData> GetAsBase<T>(this List<T> rows)
        where T : IStatsChartRowData => rows.Cast<IStatsChartRowData>().ToList();

    public static int GetMax(this List<StatsChartRowDataInt> rows) => rows.Count == 0 ? 0 : Math.Max(0, rows.Max(r => r.GetMax()));

    public static void SetMax(this List<StatsChartRowDataInt> rows, float maxValue)
    {
        foreach (StatsChartRowDataInt row in rows)
        {
            row.SetMaxValue(maxValue);
        }
    }

    /// <summary>A present value keeps a sliver above the base line and room under the top: 8/180 to 172/180 of the height.</summary>
    public static float CalculatePercent(float value, bool hasData) => hasData ? (value * _Span + _MinHeight) / _Full : value;
}
