namespace Talvonar.Stats;

/// <summary>The class codes of the statistics file's records.</summary>
internal enum StatsSerializableTypes : byte
{
    tStatsData = 1,
    tDayItem = 2,
    tOverallItem = 3,
    tSharedDifficult = 4,
    tSharedMode = 5,
    tCollapsed = 6,
    tDcCups = 7,
    tEventAward = 8,
    tTournamentPos = 9,
}
