namespace Hostbridge.UI;

/// <summary>
/// Cuts everything below the node to the screen bounds of the node's rectangle, using the graphic on
/// the node as the mask; without an enabled graphic it cuts nothing. Masks are rectangular here.
/// </summary>
public sealed class Mask : UIElement
{
    /// <summary>Whether the mask's own graphic is drawn too.</summary>
    public bool showMaskGraphic { get; set; } = true;

    public Graphic? graphic => Get<Graphic>();

    public bool MaskEnabled() => isActiveAndEnabled && graphic is { isActiveAndEnabled: true };
}
