/*
 * Holds the input controls of the event-award form, which AwardsTldmTemplate creates and assigns
 * while the form is switched off. Its one action is the back button, which hides the form.
 */
using Hostbridge;
using Hostbridge.UI;
using TalvUI.Wrappers;

namespace Talvonar.Awards.UI;

/// <summary>The developer form that describes an event award; it only collects input.</summary>
internal sealed class AwardsTldmCreateEventAward : SceneBehaviour
{
    [StoredField]
    public Button? _back;

    [StoredField]
    public AwardsTldmDateTime? _timestamp;

    [StoredField]
    public InputField? _id;

    [StoredField]
    public InputField? _localization;

    [StoredField]
    public TalvToggle? _isPostcard;

    [StoredField]
    public AwardsTldmEnumDropdownEventType? _eventType;

    [StoredField]
    public AwardsTldmEnumDropdownFrameType? _frameType;

    /// <summary>
    /// Hiding the object also disables this component, so OnDisable removes the listener until the
    /// form is shown again.
    /// </summary>
    public void OnBack() => sceneObject.SetActive(false);

    protected override void OnEnable() => _back?.onClick.AddListener(OnBack);

    protected override void OnDisable() => _back?.onClick.RemoveListener(OnBack);
}
