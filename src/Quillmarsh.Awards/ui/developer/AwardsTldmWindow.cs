/*
 * Opens the event-award form from a button; AwardsTldmTemplate sets both references before this
 * component is enabled, and the form closes itself.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>The awards developer panel: a button that opens the event-award form.</summary>
public sealed class AwardsTldmWindow : SceneBehaviour
{
    [StoredField]
    public Button? _showCreateEventButton;

    [StoredField]
    public SceneObject? _createEventAwardGo;

    public void ShowCreate() => _createEventAwardGo?.SetActive(true);

    /// <summary>
    /// Paired with OnDisable, so the button holds one listener however often the panel is shown.
    /// </summary>
    protected override void OnEnable() => _showCreateEventButton?.onClick.AddListener(ShowCreate);

    protected override void OnDisable() => _showCreateEventButton?.onClick.RemoveListener(ShowCreate);
}
