using Hostbridge.UI;

namespace Talvonar.Ui;

public class DeviceSpecificRectTransformComponent : DeviceSpecificComponent
{
    public DeviceSpecificRectTransform? Value;
    private RectTransform? _rect;

    protected override void OnAwake()
    {
        _rect = Get<RectTransform>();
        Apply();
    }

    protected override void OnOrientationChanged(TalvScreenOrientation orientation) => Apply();

    private void Apply()
    {
        if (_rect is not null)
        {
            Value?.Apply(_rect);
        }
    }
}
