/*
 * Keeps a pair of device-specific layouts and applies the one that matches the widget flag, on
 * awake and again on each orientation change.
 */
using Hostbridge.UI;
using Talvonar.Ui;

namespace DailyChallenge;

/// <summary>A layout element of the result screens with one layout when widgets show and another when none do.</summary>
public sealed class DailyChallengeWinScreenWidgetsDependentLayoutElement : DeviceSpecificComponent
{
    public DeviceSpecificLayoutElementSettings _hasWidgetsLayout = new();
    public DeviceSpecificLayoutElementSettings _noWidgetsLayout = new();
    public LayoutElement? _layoutElement;
    public bool _hasWidgets;

    /// <summary>
    /// Only stores the flag; call UpdateLayout afterwards for it to take effect.
    /// </summary>
    public void SetHasWidgets(bool hasWidgets) => _hasWidgets = hasWidgets;

    public void UpdateLayout()
    {
        DeviceSpecificLayoutElementSettings layout = _hasWidgets ? _hasWidgetsLayout : _noWidgetsLayout;
        // Without a layout element or a value for the device, the current layout stays as it is.
        if (_layoutElement != null && layout.Value is not null)
        {
            layout.Apply(_layoutElement);
        }
    }

    protected override void OnAwake()
    {
        _layoutElement ??= Get<LayoutElement>();
        UpdateLayout();
    }

    protected override void OnOrientationChanged(TalvScreenOrientation orientation) => UpdateLayout();
}
