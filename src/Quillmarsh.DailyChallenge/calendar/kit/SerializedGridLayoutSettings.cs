/*
 * Copies the current grid settings onto a GridLayoutGroup, overwriting what it had.
 */
using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Ui.Utils;

internal sealed class SerializedGridLayoutSettings : SerializedValue<GridSettings>
{
    public void Apply(GridLayoutGroup grid)
    {
        // Read once, so all the fields come from the same settings.
        GridSettings value = Value;
        grid.padding = value.padding;
        grid.spacing = value.spacing;
        grid.cellSize = value.cellSize;
        grid.startCorner = value.startCorner;
        grid.childAlignment = value.childAlignment;
        grid.startAxis = value.startAxis;
        grid.constraint = value.constraint;
        grid.constraintCount = value.constraintCount;
    }
}
