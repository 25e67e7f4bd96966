namespace Talvonar.Stats;

/// <summary>A column of counts or seconds, one per offered difficulty; stacked parts show running sums.</summary>
internal sealed class StatsChartRowDataInt : IStatsChartRowData
{
    public List<int?> Data = new();

    private float _maxValue;
    private bool _isCombo;

    public bool HasData { get; set; }

    public float MaxValue => _maxValue;

    public bool IsCombo => _isCombo;

    /// <summary>What the column reaches: the sum of its parts when they stack, else its largest part; 0 when empty.</summary>
    public int GetMax()
    {
        var present = Data.Where(v => v.HasValue).Select(v => v!.Value).ToList();
        if (present.Count == 0)
        {
            return 0;
        }

        return _isCombo ? present.Sum() : present.Max();
    }

    public void SetMaxValue(float maxValue) => _maxValue = maxValue;

    public void SetCombo(bool isCombo) => _isCombo = isCombo;

    public List<float> GetNormalized()
    {
        float max = _maxValue == 0f ? 1f : _maxValue;
        var result = new List<float>(Data.Count);
        float sum = 0f;
        foreach (int? value in Data)
        {
            if (value is not { } v)
            {
                result.Add(0f);
                continue;
            }

            float share = v / max;
            if (_isCombo)
            {
                sum += share;
                share = sum;
            }

            result.Add(StatsChartRowDataExt.CalculatePercent(Math.Clamp(share, 0f, 1f), HasData));
        }

        return result;
    }
}
