using Hostbridge.UI;

namespace Talvonar.Ui;

internal sealed class DeviceSpecificLayoutGroupComponent : DeviceSpecificComponent
{
    public DeviceSpecificLayoutGroupSettings? Value;
    private HorizontalOrVerticalLayoutGroup? _group;

    protected override void OnAwake()
    {
        _group = Get<HorizontalOrVerticalLayoutGroup>();
        Apply();
    }

    protected override void OnOrientationChanged(TalvScreenOrientation orientation) => Apply();

    private void Apply()
    {
        if (_group is not null)
        {
            Value?.Apply(_group);
        }
    }
}
