namespace Talvonar.Stats;

/// <summary>One chart column's values.</summary>
internal interface IStatsChartRowData
{
    bool HasData { get; set; }

    /// <summary>One height per part, each a share of the chart's height.</summary>
    List<float> GetNormalized();
}
