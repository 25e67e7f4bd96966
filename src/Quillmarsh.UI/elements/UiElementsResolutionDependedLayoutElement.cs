/*
 * Divides the minimum and preferred heights of a layout element by the canvas scale in Start,
 * keeping the undivided values in MinHeight and PreferredHeight.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Utils;

namespace Talvonar.Ui;

/// <summary>Undoes the canvas scaling of a layout element's heights, once, when it starts.</summary>
internal sealed class UiElementsResolutionDependedLayoutElement : SceneBehaviour
{
    public LayoutElement? LayoutElement { get; set; }

    public float MinHeight { get; private set; }

    public float PreferredHeight { get; private set; }

    protected override void Start()
    {
        LayoutElement ??= Get<LayoutElement>();
        CanvasScaler? scaler = GetInParent<CanvasScaler>();
        if (LayoutElement is null || scaler is null)
        {
            return;
        }

        MinHeight = LayoutElement.minHeight;
        PreferredHeight = LayoutElement.preferredHeight;
        float s = ScreenUtils.GetScaleForExpandMode(scaler);
        // Guards the division: at scale 2 a height of 100 becomes 50, while at zero or below the
        // element keeps its heights.
        if (s > 0f)
        {
            LayoutElement.minHeight = MinHeight / s;
            LayoutElement.preferredHeight = PreferredHeight / s;
        }
    }
}
