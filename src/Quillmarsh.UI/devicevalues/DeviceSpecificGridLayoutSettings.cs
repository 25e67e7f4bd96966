using Hostbridge.UI;

namespace Talvonar.Ui;

internal sealed class DeviceSpecificGridLayoutSettings : DeviceSpecificValue<GridSettings>
{
    public void Apply(GridLayoutGroup target)
    {
        target.padding = Value.padding;
        target.spacing = Value.spacing;
        target.cellSize = Value.cellSize;
        target.startCorner = Value.startCorner;
        target.childAlignment = Value.childAlignment;
        target.startAxis = Value.startAxis;
        target.constraint = Value.constraint;
        target.constraintCount = Value.constraintCount;
    }
}
