/*
 * Chooses the sentences for score metrics, leaving the number itself to derived classes.
 */
namespace Talvonar.Stats;

/// <summary>Scores: as game counts, except that the all-time sentence always carries the value.</summary>
internal abstract class StatsParameterProviderScoreRule : StatsParameterProviderBaseInt
{
    public override bool HasDetailedScreen => true;

    public override bool HasAllDifficulty => true;

    /// <summary>
    /// The all arm ignores isOne, so a score of 1 is still written out as a value. For up and down,
    /// the isOne arms must come first, because the general arm below matches the same types.
    /// </summary>
    protected override string? GetLocalizedDescByProgressType(ProgressType progressType, int days, string? currentValue, string? progress, bool isOne) => progressType switch
    {
        ProgressType.all => GetLocalizedDesc(ProgressType.all, currentValue),
        ProgressType.up when isOne => GetLocalizedDesc(ProgressType.up_1, days),
        ProgressType.down when isOne => GetLocalizedDesc(ProgressType.down_1, days),
        ProgressType.up or ProgressType.down or ProgressType.eq => base.GetLocalizedDescByProgressType(progressType, days, currentValue, progress, isOne),
        _ => throw NotImplemented(progressType),
    };
}
