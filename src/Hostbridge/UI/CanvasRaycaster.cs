namespace Hostbridge.UI;

/// <summary>Lets the pointer reach the graphics of the canvas on the same node; without it they take no input.</summary>
public sealed class CanvasRaycaster : UIElement
{
}
