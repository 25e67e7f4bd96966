namespace Hostbridge.UI;

/// <summary>Fades, disables and hides from the pointer a whole subtree at once.</summary>
public sealed class CanvasGroup : UIElement
{
    private float _alpha = 1f;

    /// <summary>Multiplies the opacity of everything below, together with the groups above.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = MathUtil.Clamp01(value);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;

    /// <summary>The groups above stop affecting this subtree.</summary>
    public bool ignoreParentGroups { get; set; }
}
