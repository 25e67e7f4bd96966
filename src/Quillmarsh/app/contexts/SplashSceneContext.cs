using Talvonar.Core.DI;

namespace Quillmarsh;

/// <summary>The context of the splash scene; it owns the scene's services until the scene unloads.</summary>
public sealed class SplashSceneContext : SceneContext
{
    protected override void InitContainer() => this.BindRoutineHost();
}
