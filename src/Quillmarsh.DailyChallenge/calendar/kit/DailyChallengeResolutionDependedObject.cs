using Hostbridge;
using Hostbridge.UI;
using Talvonar.Utils;

namespace Talvonar.Gui;

/// <summary>Keeps its height in screen terms whatever the canvas scale: the height is divided by the scale at start.</summary>
internal sealed class DailyChallengeResolutionDependedObject : SceneBehaviour
{
    public RectTransform? _verticalScale;

    protected override void Start()
    {
        _verticalScale = transform as RectTransform;
        if (_verticalScale is null || GetInParent<CanvasScaler>(true) is not { } scaler)
        {
            return;
        }

        float scale = ScreenUtils.GetScaleForExpandMode(scaler);
        if (scale > 0f)
        {
            _verticalScale.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, _verticalScale.rect.height / scale);
        }
    }
}
