using Talvonar.Core.DI;

namespace Quillmarsh;

/// <summary>The context of the scene of daily-challenge and one-word levels; it owns the scene's services until the scene unloads.</summary>
public sealed class DcGameSceneContext : SceneContext
{
    protected override void InitContainer() => this.BindRoutineHost();
}
