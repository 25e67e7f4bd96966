using Talvonar.Core.DI;

namespace Quillmarsh;

/// <summary>The context of the scene of today's-goals levels; it owns the scene's services until the scene unloads.</summary>
public sealed class TodayGoalsGameSceneContext : SceneContext
{
    protected override void InitContainer() => this.BindRoutineHost();
}
