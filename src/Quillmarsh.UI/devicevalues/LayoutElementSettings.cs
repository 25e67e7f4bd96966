namespace Talvonar.Ui;

/// <summary>Sizes of a layout element; −1 is the layout system's "not set".</summary>
public sealed class LayoutElementSettings
{
    public float minWidth = -1f;
    public float preferredWidth = -1f;
    public float flexibleWidth = -1f;
    public float minHeight = -1f;
    public float preferredHeight = -1f;
    public float flexibleHeight = -1f;
    public int layoutPriority;
}
