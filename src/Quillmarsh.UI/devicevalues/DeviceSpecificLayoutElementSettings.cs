using Hostbridge.UI;

namespace Talvonar.Ui;

public sealed class DeviceSpecificLayoutElementSettings : DeviceSpecificValue<LayoutElementSettings>
{
    public void Apply(LayoutElement target)
    {
        target.minWidth = Value.minWidth;
        target.preferredWidth = Value.preferredWidth;
        target.flexibleWidth = Value.flexibleWidth;
        target.minHeight = Value.minHeight;
        target.preferredHeight = Value.preferredHeight;
        target.flexibleHeight = Value.flexibleHeight;
        target.layoutPriority = Value.layoutPriority;
    }
}
