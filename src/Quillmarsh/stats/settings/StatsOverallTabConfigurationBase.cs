namespace Talvonar.Stats;

/// <summary>One tab of the overall statistics window, as the settings list them.</summary>
public abstract class StatsOverallTabConfigurationBase
{
    public StatsParametersSection[] _sections = [];

    public abstract bool IsEnabled { get; }
}
