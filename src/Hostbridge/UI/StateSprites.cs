namespace Hostbridge.UI;

/// <summary>The sprites a selectable's image shows in each state when its transition swaps sprites.</summary>
public struct StateSprites
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}
