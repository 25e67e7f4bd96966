/*
 * Divides the height of a rectangle by the scale of the canvas scaler above it, once in Start.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Utils;

namespace Talvonar.Ui;

/// <summary>Undoes the canvas scaling of its rectangle's height, once, when it starts.</summary>
internal sealed class UiElementsResolutionDependedObject : SceneBehaviour
{
    public RectTransform? VerticalScale { get; set; }

    protected override void Start()
    {
        // An assigned VerticalScale wins over the object's own transform; with neither a
        // RectTransform, Start ends without resizing.
        RectTransform? rect = VerticalScale ?? transform as RectTransform;
        CanvasScaler? scaler = GetInParent<CanvasScaler>();
        if (rect is null || scaler is null)
        {
            return;
        }

        float s = ScreenUtils.GetScaleForExpandMode(scaler);
        if (s > 0f)
        {
            rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, rect.rect.height / s);
        }
    }
}
