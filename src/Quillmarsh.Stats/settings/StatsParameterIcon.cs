using Hostbridge;

namespace Talvonar.Stats;

/// <summary>The icon of one metric.</summary>
public sealed class StatsParameterIcon
{
    public StatsItemType Key;
    public Sprite? Icon;
}
