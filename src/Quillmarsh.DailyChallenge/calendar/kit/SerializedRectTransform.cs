/*
 * Copies the rectangle settings chosen for the current device onto a RectTransform, reading Value
 * once so that the five assignments share one choice.
 */
using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Ui.Utils;

internal sealed class SerializedRectTransform : SerializedValue<RectTransformSettings>
{
    public void Apply(RectTransform rect)
    {
        RectTransformSettings value = Value;
        rect.anchorMin = value.anchorMin;
        rect.anchorMax = value.anchorMax;
        rect.pivot = value.pivot;
        rect.sizeDelta = value.sizeDelta;
        rect.anchoredPosition = value.anchoredPosition;
    }
}
