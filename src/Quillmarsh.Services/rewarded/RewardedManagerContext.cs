using Quillmarsh;

namespace Talvonar.Rewarded;

/// <summary>The module's own service map, through which the popup scene finds the manager.</summary>
internal abstract class RewardedManagerContext : ModuleMap<RewardedManagerContext>
{
}
