using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

public sealed class GridSettings
{
    public RectOffset padding = new();
    public Vector2 cellSize;
    public Vector2 spacing;
    public GridLayoutGroup.Corner startCorner;
    public GridLayoutGroup.Axis startAxis;
    public BoxAlignment childAlignment;
    public GridLayoutGroup.Constraint constraint;
    public int constraintCount;
}
