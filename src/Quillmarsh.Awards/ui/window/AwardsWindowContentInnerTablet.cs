/*
 * Fits the shared window content into a host panel by narrowing the content and its background to
 * the parent's width less an offset chosen by orientation. The widths are set before the base
 * class shows or rotates the tabs, so whatever the tabs measure is based on the new width.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Utils;

namespace Talvonar.Awards.UI;

/// <summary>The window's content as a panel inside another window on tablets, inset from the sides.</summary>
internal sealed class AwardsWindowContentInnerTablet : AwardsWindowContentBase
{
    [StoredField]
    public RectTransform? _innerContentRt;

    [StoredField]
    public RectTransform? _innerContentBgRt;

    [StoredField]
    public float _offsetXPortrait = 32f;

    [StoredField]
    public float _offsetXLandscape = 112f;

    public override void ShowLogic()
    {
        ConfigureSides();
        base.ShowLogic();
    }

    public override void OnOrientationChanged()
    {
        ConfigureSides();
        base.OnOrientationChanged();
    }

    /// <summary>
    /// Replaces the base placement: the separator keeps its position and is only switched on or off
    /// with the segmented control.
    /// </summary>
    protected override void ConfigureSeparator() => _separator?.sceneObject.SetActive(WithSegmentControls);

    private void ConfigureSides()
    {
        float offset = ScreenUtils.IsLandscape ? _offsetXLandscape : _offsetXPortrait;
        Inset(_innerContentRt, offset);
        Inset(_innerContentBgRt, offset);
    }

    // The parent's width less the offset, whatever the rectangle's anchors.
    private static void Inset(RectTransform? rect, float offset)
    {
        if (rect?.parent is RectTransform parent)
        {
            // The offset is taken from the whole width, not from each side: a parent 1024 wide
            // with the landscape default of 112 gives 912.
            rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, parent.rect.width - offset);
        }
    }
}
