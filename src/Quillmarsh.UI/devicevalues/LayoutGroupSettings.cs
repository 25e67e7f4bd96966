using Hostbridge.UI;

namespace Talvonar.Ui;

public struct LayoutGroupSettings
{
    public float spacing;
    public RectOffset padding;
    public bool childControlWidth;
    public bool childControlHeight;
    public bool childForceExpandWidth;
    public bool childForceExpandHeight;
}
