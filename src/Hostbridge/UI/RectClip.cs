namespace Hostbridge.UI;

/// <summary>Cuts everything below the node to the screen bounds of its rectangle, shrunk by the padding.</summary>
public sealed class RectClip : UIElement
{
    /// <summary>Insets from the rectangle's edges: left, bottom, right, top.</summary>
    public Vector4 padding { get; set; }
}
