namespace Talvonar.Stats;

/// <summary>A column of fractions (0 to 1), one per offered difficulty; inversed for metrics where less is better.</summary>
internal sealed class StatsChartRowDataPercent : IStatsChartRowData
{
    public List<float?> Data = new();

    private bool _isInversed;

    public bool HasData { get; set; }

    public bool IsInversed => _isInversed;

    public void SetInversed(bool isInversed) => _isInversed = isInversed;

    // Inversed, every present value is drawn as 1 - v, 0 too: the best value reaches the top.
    public List<float> GetNormalized() =>
        Data.Select(value => value is not { } v ? 0f : StatsChartRowDataExt.CalculatePercent(_isInversed ? 1f - Math.Clamp(v, 0f, 1f) : Math.Clamp(v, 0f, 1f), HasData)).ToList();
}
