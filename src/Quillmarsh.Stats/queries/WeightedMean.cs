namespace Talvonar.Stats;

/// <summary>
/// A win-weighted running mean: a ← a + (s − a)·n/(N + n), in double precision so that small weights
/// against large totals are not lost to integer division.
/// </summary>
internal struct WeightedMean
{
    private double _mean;
    private long _weight;

    public readonly bool HasValue => _weight > 0;

    public readonly double Value => _mean;

    public void Add(double value, long weight)
    {
        if (weight <= 0)
        {
            return;
        }

        _weight += weight;
        _mean += (value - _mean) * weight / _weight;
    }
}
