namespace Talvonar.Stats;

/// <summary>How a metric changed against the previous period; the last three only pick the texts for a value of exactly 1.</summary>
public enum ProgressType
{
    all = 0,
    up = 1,
    down = 2,
    eq = 3,
    zero = 4,
    all_1 = 5,
    up_1 = 6,
    down_1 = 7,
}
