using Talvonar.Core.DI;

namespace Quillmarsh;

/// <summary>The context of the main menu scene; it owns the scene's services until the scene unloads.</summary>
public sealed class MenuSceneContext : SceneContext
{
    protected override void InitContainer() => this.BindRoutineHost();
}
