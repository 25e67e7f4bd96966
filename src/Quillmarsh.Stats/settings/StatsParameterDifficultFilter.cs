using Hostbridge;

namespace Talvonar.Stats;

/// <summary>One difficulty filter of the statistics windows; <see cref="Key"/> -1 is all difficulties.</summary>
public sealed class StatsParameterDifficultFilter
{
    /// <summary>This difficulty's column name in the users-beat table.</summary>
    public string? BeatKey;
    public int Key;
    public Color Color;
    public string? LocalizationKey;
}
