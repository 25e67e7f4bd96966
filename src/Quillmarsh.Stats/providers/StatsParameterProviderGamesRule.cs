/*
 * Chooses the sentences and unit for the game-count metrics, whose derived classes supply only the
 * number, the item type and the text key.
 */
namespace Talvonar.Stats;

/// <summary>Game counts: a count or difference of one has its own sentence, and the detailed value carries the unit.</summary>
internal abstract class StatsParameterProviderGamesRule : StatsParameterProviderBaseInt
{
    public override bool HasDetailedScreen => true;

    public override bool HasAllDifficulty => true;

    public override bool HasMultiSelectableGraph => true;

    /// <summary>
    /// The unit follows IsOne for the same item, so number and unit agree.
    /// </summary>
    public override (string? Value, string? Additional) GetTextValueDetailed(ExportStatsItem? item) =>
        (GetTextValue(item), StatsManager.GetTextLocalized(IsOne(item) ? StatsManager.Loc.UnitsGames1 : StatsManager.Loc.UnitsGames, true));

    /// <summary>
    /// The guarded arms must stay above the general one, or a difference of one would fall through
    /// to the base sentence. A zero progress type is not handled and throws.
    /// </summary>
    protected override string? GetLocalizedDescByProgressType(ProgressType progressType, int days, string? currentValue, string? progress, bool isOne) => progressType switch
    {
        ProgressType.all => isOne ? GetLocalizedDesc(ProgressType.all_1) : GetLocalizedDesc(ProgressType.all, currentValue),
        ProgressType.up when isOne => GetLocalizedDesc(ProgressType.up_1, days),
        ProgressType.down when isOne => GetLocalizedDesc(ProgressType.down_1, days),
        ProgressType.up or ProgressType.down or ProgressType.eq => base.GetLocalizedDescByProgressType(progressType, days, currentValue, progress, isOne),
        _ => throw NotImplemented(progressType),
    };
}
