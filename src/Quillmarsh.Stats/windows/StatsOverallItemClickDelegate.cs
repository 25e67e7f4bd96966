namespace Talvonar.Stats;

/// <summary>A metric line was tapped: its metric, the difficulty it names (if any) and its section's game type.</summary>
internal delegate void StatsOverallItemClickDelegate(StatsItemType itemType, int? difficulty, StatsGameType gameType);
