/*
 * Copies the current layout settings onto a LayoutElement, replacing its earlier values, even with
 * unset ones.
 */
using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Ui.Utils;

internal sealed class SerializedLayoutElementSettings : SerializedValue<LayoutElementSettings>
{
    /// <summary>Sets the seven layout values of the device's value; an unset size stays -1.</summary>
    public void Apply(LayoutElement layoutElement)
    {
        // Read once, so sizes and priority come from the same settings; a later change of Value
        // needs another Apply.
        LayoutElementSettings value = Value;
        layoutElement.minWidth = value.minWidth;
        layoutElement.preferredWidth = value.preferredWidth;
        layoutElement.flexibleWidth = value.flexibleWidth;
        layoutElement.minHeight = value.minHeight;
        layoutElement.preferredHeight = value.preferredHeight;
        layoutElement.flexibleHeight = value.flexibleHeight;
        layoutElement.layoutPriority = value.layoutPriority;
    }
}
