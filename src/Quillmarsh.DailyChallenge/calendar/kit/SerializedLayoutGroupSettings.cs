using Hostbridge.UI;

namespace Talvonar.Ui.Utils;

internal sealed class SerializedLayoutGroupSettings : SerializedValue<LayoutGroupSettings>
{
    /// <summary>Sets the spacing, the padding and the two force-expand flags of the device's value.</summary>
    public void Apply(HorizontalOrVerticalLayoutGroup group)
    {
        LayoutGroupSettings value = Value;
        group.spacing = value.spacing;
        group.padding = value.padding ?? new RectOffset();
        group.childForceExpandWidth = value.childForceExpandWidth;
        group.childForceExpandHeight = value.childForceExpandHeight;
    }
}
