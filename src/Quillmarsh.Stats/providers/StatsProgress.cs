namespace Talvonar.Stats;

/// <summary>A metric against the previous period: the direction, the difference as text, smaller / larger, and whether the difference is exactly 1.</summary>
internal readonly record struct StatsProgress(ProgressType Type, string? Text, float Ratio, bool IsOne);
