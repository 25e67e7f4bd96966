/*
 * Turns items into the title, description, texts and chart values of a metric. Subclasses supply
 * the readings (GetRaw, IsOne, IsZero, GetTextValue) and GetProgress, and the shared members
 * combine them. GetDescription either states the current value alone or calls GetProgress and
 * hands the resulting type to GetLocalizedDescByProgressType, which picks the text and its
 * arguments. Text keys join a fixed prefix, LocalizationKey and a suffix, so a metric names only
 * the middle part.
 */
using Hostbridge;

namespace Talvonar.Stats;

/// <summary>
/// One metric of the statistics windows. The bases fix how a kind of value is compared and written; the
/// metrics fix which field they read, their texts and their flags.
/// </summary>
internal abstract class StatsParameterProviderBase : IStatsParameterProvider
{
    private const string _KeyBase = "stats_metrics_";

    // Indexed by ProgressType.
    private static readonly string[] _LocDescKeys = ["_desc_all", "_desc_up", "_desc_down", "_desc_eq", "_desc_zero", "_desc_all_1", "_desc_up_1", "_desc_down_1"];

    /// <summary>
    /// Resolved while the provider is being constructed, so the context has to offer the manager by
    /// then.
    /// </summary>
    protected readonly StatsManager StatsManager = StatsManagerContext.Require<StatsManager>();

    public abstract StatsItemType ItemType { get; }

    public virtual bool HasDetailedScreen => false;

    public virtual bool HasAllDifficulty => false;

    public virtual bool HasMultiSelectableGraph => false;

    public abstract ParameterValueType ParameterValueType { get; }

    public virtual bool IsMoreBetter => true;

    public virtual bool IsAbsoluteValue => false;

    protected abstract string LocalizationKey { get; }

    protected virtual bool HasZeroLocalization => false;

    public string? GetTextValue(ExportStatsItem? item) => GetTextValue(item, true);

    public virtual (string? Value, string? Additional) GetTextValueDetailed(ExportStatsItem? item) => (GetTextValue(item), null);

    public virtual string? GetTitle() => StatsManager.GetTextLocalized(_KeyBase + LocalizationKey + "_title", true);

    public virtual string? GetDescription(ExportStatsItem current, ExportStatsItem? previous, int days)
    {
        // With days at -1, an all-time item or an absolute metric there is no period to compare
        // with, so previous is ignored.
        if (days == -1 || current.IsAllTime || IsAbsoluteValue)
        {
            // The zero sentence takes no value and is used only by metrics that declare a text for
            // it; otherwise 0 goes through the general sentence.
            return HasZeroLocalization && IsZero(current)
                ? GetLocalizedDescByProgressType(ProgressType.zero, days, null, null, false)
                : GetLocalizedDescByProgressType(ProgressType.all, days, GetTextValueForDescription(current), null, IsOne(current));
        }

        StatsProgress progress = GetProgress(current, previous, false);
        return GetLocalizedDescByProgressType(progress.Type, days, GetTextValueForDescription(current), progress.Text, progress.IsOne);
    }

    public virtual Sprite? GetIcon() => StatsManager.GetParameterIcon(ItemType);

    public abstract StatsProgress GetProgress(ExportStatsItem? current, ExportStatsItem? previous, bool withSymbols);

    /// <summary>
    /// Keeps one entry per item in the given order, nulls included, so positions in the result
    /// still match the input.
    /// </summary>
    public virtual List<float?> GetRawValues(IEnumerable<ExportStatsItem?> items) => items.Select(GetRaw).ToList();

    public bool HasPairData(ExportStatsItem? first, ExportStatsItem? second) => GetRaw(first).HasValue && GetRaw(second).HasValue;

    /// <summary>
    /// One item with a finished game in any list is enough; null items and empty lists do not
    /// count.
    /// </summary>
    public virtual bool CanBuildGraph(IEnumerable<IEnumerable<ExportStatsItem?>> lists) => lists.Any(l => l.Any(i => i is { GamesFinished: > 0 }));

    protected abstract bool IsOne(ExportStatsItem? item);

    protected abstract bool IsZero(ExportStatsItem? item);

    protected abstract string? GetTextValue(ExportStatsItem? item, bool withSymbol);

    protected string? GetTextValueForDescription(ExportStatsItem? item) => GetTextValue(item, false);

    /// <summary>The value the chart plots; none where the item has none.</summary>
    protected abstract float? GetRaw(ExportStatsItem? item);

    /// <summary>
    /// For up with progress "5" and 7 days, the up text receives "5" and 7, not currentValue. This
    /// version ignores isOne and throws for the three _1 types, so a metric with singular texts has
    /// to override it.
    /// </summary>
    protected virtual string? GetLocalizedDescByProgressType(ProgressType progressType, int days, string? currentValue, string? progress, bool isOne) => progressType switch
    {
        ProgressType.all => GetLocalizedDesc(ProgressType.all, currentValue),
        ProgressType.up or ProgressType.down => GetLocalizedDesc(progressType, progress, days),
        ProgressType.eq => GetLocalizedDesc(ProgressType.eq, days),
        ProgressType.zero => GetLocalizedDesc(ProgressType.zero),
        _ => throw NotImplemented(progressType),
    };

    protected virtual string? GetZeroProgressOnEqualityText() => ParameterValueType switch
    {
        ParameterValueType.Int or ParameterValueType.Percent or ParameterValueType.Time => null,
        _ => throw new ArgumentOutOfRangeException(nameof(ParameterValueType), "[Stats][ParameterProvider][Base] GetZeroProgressText. Undefined ParameterValueType"),
    };

    protected static ArgumentException NotImplemented(ProgressType progressType) =>
        new("[Stats][ParameterProvider][Base] GetDescription. not implemented type: " + progressType, nameof(progressType));

    protected string? GetLocalizedDesc(ProgressType descType) => StatsManager.GetTextLocalized(DescKey(descType), true);

    protected string? GetLocalizedDesc(ProgressType descType, object? arg) => StatsManager.GetTextLocalized(DescKey(descType), arg);

    protected string? GetLocalizedDesc(ProgressType descType, object? first, object? second) => StatsManager.GetTextLocalized(DescKey(descType), first, second);

    /// <summary>
    /// The enum value is the array index, so both must keep the same order: up is 1, which for
    /// avg_score gives stats_metrics_avg_score_desc_up.
    /// </summary>
    private string DescKey(ProgressType descType) => _KeyBase + LocalizationKey + _LocDescKeys[(int)descType];
}
