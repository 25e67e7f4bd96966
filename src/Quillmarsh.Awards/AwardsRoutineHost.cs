using Hostbridge;

namespace Talvonar.Awards;

/// <summary>The awards service's host of its timed routines, kept across scene loads; nothing of its own.</summary>
internal sealed class AwardsRoutineHost : SceneBehaviour
{
}
