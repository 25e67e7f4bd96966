using Hostbridge;

namespace Quillmarsh;

/// <summary>Keeps its own object across scene loads, for developer templates.</summary>
internal sealed class DontDestroyObject : SceneBehaviour
{
    protected override void Awake() => KeepAcrossScenes(sceneObject);
}
