using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>The content width of the statistics popups: its maximum, or the canvas width less an indent on each side.</summary>
internal static class StatsPopupWidth
{
    public static float Of(float canvasWidth, float sizeMax, float indentMin) =>
        canvasWidth >= sizeMax + 2f * indentMin ? sizeMax : canvasWidth - 2f * indentMin;

    /// <summary>The width for the popup's windows manager; none when it is not the standard one or has no canvas.</summary>
    public static float? For(IWindowsManager? manager, float sizeMax, float indentMin) =>
        manager is WindowsManager { Canvas: { } canvas } ? Of(((RectTransform)canvas.transform).rect.width, sizeMax, indentMin) : null;
}
