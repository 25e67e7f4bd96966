using Talvonar.Core;

namespace Talvonar.Core.DI;

/// <summary>A scene's context: registered when its component is made, unloaded and unregistered when it is destroyed.</summary>
public abstract class SceneContext : MonoContextBase
{
    protected override void Awake()
    {
        // Sets the application context up first when there is none yet.
        ProjectContext.IsContextRegistered(InternalContext);
        ProjectContext.RegisterContext(InternalContext);
        Initialize();
    }

    /// <summary>Derived contexts that extend this must call it.</summary>
    protected override void OnDestroy()
    {
        Unload();
        ProjectContext.UnregisterContext(InternalContext);
    }
}
