using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>Shows or hides its target each time the button on its own object is clicked.</summary>
public sealed class SwitchActiveOnClick : SceneBehaviour
{
    public SceneObject? _target;

    public void OnClicked() => _target?.SetActive(!_target.activeFlag);

    protected override void Awake() => Get<Button>()?.onClick.AddListener(OnClicked);
}
