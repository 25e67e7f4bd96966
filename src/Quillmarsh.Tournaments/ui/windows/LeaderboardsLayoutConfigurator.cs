/*
 * Fits the leaderboards area between the tabs, if there are any, and the play button.
 * ConfigureView creates the tabs on first need, works out the top edge from them or from a fixed
 * offset, then derives the bottom edge from the button. The parts are optional, and a missing one
 * skips its own step.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Talvonar.Tournaments.UI;

/// <summary>Places the tabs, the pages area and the play button for the device and whether there are tabs.</summary>
internal class LeaderboardsLayoutConfigurator : UIElement
{
    public LayoutConfig _layout = new();
    public ViewTemplate? _segmentedControlsTemplate;
    public RectTransform? _segmentedControlsParent;
    public RectTransform? _leaderboards;
    public RectTransform? _button;

    public SegmentedControls? SegmentedControls { get; private set; }

    public void ConfigureView(bool hasSegmentedControls)
    {
        bool tablet = ScreenUtils.IsTablet;
        if (hasSegmentedControls)
        {
            // The tabs are created once and reused, so repeated calls don't stack up copies under
            // the parent.
            if (SegmentedControls == null && _segmentedControlsTemplate is not null && _segmentedControlsParent != null)
            {
                SegmentedControls = EngineObject.Instantiate(_segmentedControlsTemplate, _segmentedControlsParent).Get<SegmentedControls>();
            }

            float controlsHeight = 0f;
            if (SegmentedControls != null && SegmentedControls.transform is RectTransform controls)
            {
                controls.anchoredPosition = new Vector2(0f, -_layout.controlsTopOffset);
                controlsHeight = controls.rect.height;
            }

            int gap = tablet ? _layout.leaderboardsControlsOffsetTab : _layout.leaderboardsControlsOffset;
            // Tabs 40 high on a phone give -(40 + 12 + 16) = -68. The value is negative because
            // offsetMax counts upwards from the top anchor.
            SetTop(-(controlsHeight + _layout.controlsTopOffset + gap));
        }
        else
        {
            int top = !tablet ? _layout.leaderboardsTopOffset
                : ScreenUtils.IsLandscape ? _layout.leaderboardsTopOffsetTabLandscape : _layout.leaderboardsTopOffsetTab;
            SetTop(-top);
        }

        if (_button != null)
        {
            if (_leaderboards != null)
            {
                // The bottom edge clears the button: a height of 56 at y 20 gives 56 + 20 + 16 =
                // 92.
                _leaderboards.offsetMin = new Vector2(_leaderboards.offsetMin.x, _button.rect.height + _button.anchoredPosition.y + _layout.spaceHeight);
            }

            _button.sizeDelta = new Vector2(tablet ? _layout.buttonWidthTab : _layout.buttonWidth, _button.sizeDelta.y);
        }
    }

    private void SetTop(float offset)
    {
        if (_leaderboards != null)
        {
            _leaderboards.offsetMax = new Vector2(_leaderboards.offsetMax.x, offset);
        }
    }
}
