using Hostbridge;

namespace Quillmarsh;

/// <summary>Runs a scene's first step once every object of the scene is awake, its context's services included.</summary>
public sealed class SceneStart : SceneBehaviour
{
    public Action? OnStart { get; set; }

    protected override void Start()
    {
        var start = OnStart;
        OnStart = null;
        start?.Invoke();
    }
}
