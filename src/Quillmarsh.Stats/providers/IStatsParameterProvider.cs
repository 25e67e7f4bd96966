using Hostbridge;

namespace Talvonar.Stats;

/// <summary>What the statistics windows need of one metric: texts, comparison with the previous period, chart values.</summary>
internal interface IStatsParameterProvider
{
    StatsItemType ItemType { get; }

    bool HasDetailedScreen { get; }

    bool HasAllDifficulty { get; }

    bool HasMultiSelectableGraph { get; }

    ParameterValueType ParameterValueType { get; }

    bool IsMoreBetter { get; }

    bool IsAbsoluteValue { get; }

    string? GetTextValue(ExportStatsItem? item);

    (string? Value, string? Additional) GetTextValueDetailed(ExportStatsItem? item);

    string? GetTitle();

    /// <param name="days">The period's length in days, -1 for all time.</param>
    string? GetDescription(ExportStatsItem current, ExportStatsItem? previous, int days);

    Sprite? GetIcon();

    StatsProgress GetProgress(ExportStatsItem? current, ExportStatsItem? previous, bool withSymbols);

    List<float?> GetRawValues(IEnumerable<ExportStatsItem?> items);

    bool HasPairData(ExportStatsItem? first, ExportStatsItem? second);

    bool CanBuildGraph(IEnumerable<IEnumerable<ExportStatsItem?>> lists);
}
