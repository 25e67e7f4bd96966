using Hostbridge.UI;

namespace Talvonar.Ui;

internal sealed class DeviceSpecificLayoutElementComponent : DeviceSpecificComponent
{
    public DeviceSpecificLayoutElementSettings? Value;
    private LayoutElement? _layoutElement;

    protected override void OnAwake()
    {
        _layoutElement = Get<LayoutElement>();
        Apply();
    }

    protected override void OnOrientationChanged(TalvScreenOrientation orientation) => Apply();

    private void Apply()
    {
        if (_layoutElement is not null)
        {
            Value?.Apply(_layoutElement);
        }
    }
}
