using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using Talvonar.Utils;

namespace DailyChallenge;

/// <summary>A spacer of the result screens whose height on tablets is a share of the safe area's height.</summary>
public sealed class DailyChallengeWinScreenDynamicEmptySpace : SceneBehaviour
{
    public LayoutElement? _dynamicEmptySpace;
    public DeviceSpecificFloat _dynamicEmptySpaceFloat = new();
    public RectTransform? _safeAreaRectTransform;
    public bool _useDynamicForNoWidgetsLayout;
    public bool _hasWidgets;

    public void Init(bool hasWidgets) => _hasWidgets = hasWidgets;

    /// <summary>Phones keep the template's height, as does a tablet layout without widgets unless it asks otherwise.</summary>
    public void UpdateHeight()
    {
        if (!ScreenUtils.IsTablet || !(_hasWidgets || _useDynamicForNoWidgetsLayout) || _dynamicEmptySpace == null || _safeAreaRectTransform == null)
        {
            return;
        }

        _dynamicEmptySpace.preferredHeight = _safeAreaRectTransform.rect.height * _dynamicEmptySpaceFloat.Value;
    }
}
