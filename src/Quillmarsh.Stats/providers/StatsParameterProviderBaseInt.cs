/*
 * Builds comparison, text and chart value from two readings of the same field: GetInt, which feeds
 * the comparison and the text, and GetRawInt, which keeps a missing value as null for the chart.
 */
namespace Talvonar.Stats;

/// <summary>Whole-number metrics, written with group separators.</summary>
internal abstract class StatsParameterProviderBaseInt : StatsParameterProviderBase
{
    public override ParameterValueType ParameterValueType => ParameterValueType.Int;

    public override StatsProgress GetProgress(ExportStatsItem? current, ExportStatsItem? previous, bool withSymbols)
    {
        // Only current is mandatory; a null previous goes through GetInt and is compared as 0.
        if (current is null)
        {
            throw new NullReferenceException("[Stats][ParameterProvider][BaseInt] GetProgress. current item is null");
        }

        return StatsProgressRule.Compare(current.IsAllTime || IsAbsoluteValue, GetInt(current), GetInt(previous), IsMoreBetter, GetIntFormatted, true, GetZeroProgressOnEqualityText());
    }

    /// <summary>The value; 0 when there is no item.</summary>
    protected abstract int GetInt(ExportStatsItem? item);

    protected abstract int? GetRawInt(ExportStatsItem? item);

    protected virtual string? GetIntFormatted(ExportStatsItem? item) => GetIntFormatted(GetInt(item));

    protected virtual string GetIntFormatted(int value) => StatsManager.GetNumberString(value, "N0");

    protected override string? GetTextValue(ExportStatsItem? item, bool withSymbol) => GetIntFormatted(item);

    protected override bool IsOne(ExportStatsItem? item) => GetRawInt(item) == 1;

    /// <summary>
    /// Uses GetInt, so a missing value also counts as zero, whereas IsOne needs a real 1 from
    /// GetRawInt.
    /// </summary>
    protected override bool IsZero(ExportStatsItem? item) => GetInt(item) == 0;

    protected override float? GetRaw(ExportStatsItem? item) => GetRawInt(item);
}
