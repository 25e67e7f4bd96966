using Quillmarsh;

namespace TodaysGoals;

/// <summary>The module's own service map, through which its screens find their services.</summary>
internal abstract class TodaysGoalsContext : ModuleMap<TodaysGoalsContext>
{
}
