using Hostbridge.UI;

namespace Talvonar.Ui;

public sealed class DeviceSpecificRectTransform : DeviceSpecificValue<RectTransformSettings>
{
    public void Apply(RectTransform target)
    {
        target.anchorMin = Value.anchorMin;
        target.anchorMax = Value.anchorMax;
        target.pivot = Value.pivot;
        target.sizeDelta = Value.sizeDelta;
        target.anchoredPosition = Value.anchoredPosition;
    }
}
