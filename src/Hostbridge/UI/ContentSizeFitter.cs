/*
 * Resizes a node along each axis to the size LayoutUtility reports for it; both layout callbacks
 * go through Fit, and an axis left Unconstrained keeps its size.
 */
namespace Hostbridge.UI;

/// <summary>Sizes its node to the node's own minimum or preferred layout size, keeping the anchors.</summary>
public sealed class ContentSizeFitter : UIElement, ILayoutSelfController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public enum FitMode
    {
        Unconstrained = 0,
        MinSize = 1,
        PreferredSize = 2,
    }

    public FitMode horizontalFit
    {
        get => _horizontalFit;
        set => ChangeSetting(ref _horizontalFit, value);
    }

    public FitMode verticalFit
    {
        get => _verticalFit;
        set => ChangeSetting(ref _verticalFit, value);
    }

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);

    public void SetLayoutVertical() => Fit(1, verticalFit);

    /// <summary>
    /// Axis 0 is horizontal and 1 vertical; the same number goes to LayoutUtility and is cast to
    /// RectTransform.Axis, so the numberings must agree. The node's transform must be a
    /// RectTransform, or the cast throws.
    /// </summary>
    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }

        var rect = (RectTransform)transform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }
}
