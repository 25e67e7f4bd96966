/*
 * Supplies the percent metrics with their value text and their comparison against the previous
 * period. Derived classes give a fraction through GetFloat, and this class multiplies it by 100
 * before comparing or writing it, so the later steps work in percent. GetProgress settles the
 * cases without a ratio first and compares two nonzero values last.
 */
namespace Talvonar.Stats;

/// <summary>Fraction metrics (0 to 1), written as percentages with at most two decimals.</summary>
internal abstract class StatsParameterProviderBasePercent : StatsParameterProviderBase
{
    public override ParameterValueType ParameterValueType => ParameterValueType.Percent;

    public override StatsProgress GetProgress(ExportStatsItem? current, ExportStatsItem? previous, bool withSymbols)
    {
        if (current is null)
        {
            throw new NullReferenceException("[Stats][ParameterProvider][BasePercent] GetProgress. current item is null");
        }

        // The previous item is not read here, as an all-time or absolute value has nothing to be
        // compared with.
        if (current.IsAllTime || IsAbsoluteValue)
        {
            return new(ProgressType.all, null, 0f, false);
        }

        float p = GetFloat(current) * 100f;
        float q = GetFloat(previous) * 100f;
        // Both values being zero ends here, which keeps the last division from becoming 0/0.
        if (Math.Abs(p - q) < float.Epsilon)
        {
            return new(ProgressType.eq, GetZeroProgressOnEqualityText(), 1f, false);
        }

        if (p == 0f)
        {
            return new(ProgressType.down, Write(q, withSymbols), 0f, false);
        }

        if (q == 0f)
        {
            return new(ProgressType.up, Write(p, withSymbols), 0f, false);
        }

        // With 40 now and 50 before, a metric where more is better goes down, with text for 10 and
        // ratio 0.8.
        ProgressType type = (p > q) == IsMoreBetter ? ProgressType.up : ProgressType.down;
        return new(type, Write(Math.Abs(p - q), withSymbols), Math.Min(p, q) / Math.Max(p, q), false);
    }

    /// <summary>The fraction; 0 when there is no item.</summary>
    protected abstract float GetFloat(ExportStatsItem? item);

    /// <summary>
    /// Null marks a missing value, which GetFloat reports as 0.
    /// </summary>
    protected abstract float? GetRawFloat(ExportStatsItem? item);

    public string? GetPercentLocalized01(float fraction) => GetPercentLocalized(fraction * 100f);

    public string? GetPercentLocalized(float percent) => StatsManager.GetPercentLocalized(percent);

    protected override string? GetTextValue(ExportStatsItem? item, bool withSymbol) => Write(GetFloat(item) * 100f, withSymbol);

    protected override bool IsOne(ExportStatsItem? item) => false;

    protected override bool IsZero(ExportStatsItem? item) => false;

    protected override float? GetRaw(ExportStatsItem? item) => GetRawFloat(item);

    private string? Write(float percent, bool withSymbol) => withSymbol ? GetPercentLocalized(percent) : StatsManager.GetPercentString(percent);
}
