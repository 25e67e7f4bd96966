/*
 * Supplies the time metrics with their text and period comparison. Derived classes return
 * milliseconds through GetInt, StatsProgressRule.Compare works on those, and seconds appear only
 * when GetTimeLocalized writes a value or difference.
 */
namespace Talvonar.Stats;

/// <summary>Time metrics in milliseconds, written in minutes and seconds (hours from an hour on).</summary>
internal abstract class StatsParameterProviderBaseTime : StatsParameterProviderBase
{
    public override ParameterValueType ParameterValueType => ParameterValueType.Time;

    public override StatsProgress GetProgress(ExportStatsItem? current, ExportStatsItem? previous, bool withSymbols)
    {
        if (current is null)
        {
            throw new NullReferenceException("[Stats][ParameterProvider][Base] GetProgressAsTime. current item is null");
        }

        // The rule receives false for countsOne, so a difference of 1 ms never selects the texts
        // for one; GetTimeLocalized is handed over to write the difference.
        return StatsProgressRule.Compare(current.IsAllTime || IsAbsoluteValue, GetInt(current), GetInt(previous), IsMoreBetter, GetTimeLocalized, false, GetZeroProgressOnEqualityText());
    }

    protected abstract int GetInt(ExportStatsItem? item);

    protected abstract int? GetRawInt(ExportStatsItem? item);

    /// <summary>
    /// Integer division drops the part second: 61999 ms is written as 61 seconds.
    /// </summary>
    public string? GetTimeLocalized(int ms) => StatsManager.GetTimeLocalized(ms / 1000);

    protected override string? GetTextValue(ExportStatsItem? item, bool withSymbol) => GetTimeLocalized(GetInt(item));

    protected override bool IsOne(ExportStatsItem? item) => false;

    protected override bool IsZero(ExportStatsItem? item) => GetInt(item) == 0;

    protected override float? GetRaw(ExportStatsItem? item) => GetRawInt(item);
}
