using Hostbridge.UI;

namespace Talvonar.Ui;

public sealed class DeviceSpecificLayoutGroupSettings : DeviceSpecificValue<LayoutGroupSettings>
{
    public void Apply(HorizontalOrVerticalLayoutGroup target)
    {
        target.spacing = Value.spacing;
        target.padding = Value.padding ?? new RectOffset();
        target.childControlWidth = Value.childControlWidth;
        target.childControlHeight = Value.childControlHeight;
        target.childForceExpandWidth = Value.childForceExpandWidth;
        target.childForceExpandHeight = Value.childForceExpandHeight;
    }
}
