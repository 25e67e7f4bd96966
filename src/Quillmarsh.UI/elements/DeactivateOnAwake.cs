using Hostbridge;

namespace Quillmarsh;

/// <summary>Hides its target as soon as it is made, so a template can be built with the target showing.</summary>
public sealed class DeactivateOnAwake : SceneBehaviour
{
    public SceneObject? _target;

    protected override void Awake() => _target?.SetActive(false);
}
