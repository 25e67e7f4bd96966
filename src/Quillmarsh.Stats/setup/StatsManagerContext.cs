using Quillmarsh;

namespace Talvonar.Stats;

/// <summary>The statistics module's own map from type to service, through which its windows reach the manager.</summary>
internal abstract class StatsManagerContext : ModuleMap<StatsManagerContext>
{
    /// <summary>The manager, or none where a window may be shown without it; <c>Require&lt;StatsManager&gt;()</c> where it may not.</summary>
    public static StatsManager? Manager => Optional<StatsManager>();
}
