using Talvonar.Core.DI;

namespace Quillmarsh;

/// <summary>The context of the scene of line levels and the tutorial; it owns the scene's services until the scene unloads.</summary>
public sealed class GameSceneContext : SceneContext
{
    protected override void InitContainer() => this.BindRoutineHost();
}
