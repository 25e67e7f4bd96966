namespace Hostbridge.UI;

/// <summary>A graphic that masks and clipping rectangles above it cut; clear <see cref="maskable"/> to draw it whole.</summary>
public abstract class ClippableGraphic : Graphic
{
    public bool maskable { get; set; } = true;
}
