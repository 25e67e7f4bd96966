namespace Talvonar.Stats;

/// <summary>All-time counts of cups, awards and events: a zero sentence, a sentence for one, else the count.</summary>
internal abstract class StatsParameterProviderCountRule : StatsParameterProviderBaseInt
{
    public override bool IsAbsoluteValue => true;

    protected override bool HasZeroLocalization => true;

    protected override string? GetLocalizedDescByProgressType(ProgressType progressType, int days, string? currentValue, string? progress, bool isOne) => progressType switch
    {
        ProgressType.zero => GetLocalizedDesc(ProgressType.zero),
        ProgressType.all => isOne ? GetLocalizedDesc(ProgressType.all_1) : GetLocalizedDesc(ProgressType.all, currentValue),
        _ => throw NotImplemented(progressType),
    };
}
