/*
 * Shows how far a row has moved, fed by two calls that share the waiting flag. SetWaitingForUpdate
 * stores the flag and shows or hides the container at once; SetDelta reads the flag and fills in
 * the number, arrow and colour. Ending the wait restores only visibility, so a SetDelta call must
 * follow to bring the contents up to date.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Ui;

namespace Talvonar.Tournaments;

/// <summary>A row's rank change: the number with an up or a down arrow, in the rising or falling colour; none while waiting.</summary>
internal sealed class WidgetPositionIndicator
{
    public const string RisingColorKey = "tn_widget_asc";
    public const string FallingColorKey = "tn_widget_desc";

    public Image? _pictureContainer;
    public GlyphmeshText? _deltaText;
    public SceneObject? _upArrow;
    public SceneObject? _downArrow;
    public bool _isWaitingForResults;

    public void SetWaitingForUpdate(bool isWaiting)
    {
        _isWaitingForResults = isWaiting;
        _pictureContainer?.sceneObject.SetActive(!isWaiting);
    }

    public void SetDelta(int delta)
    {
        // A delta that arrives while waiting is dropped, not stored, so the caller has to pass it
        // again once the wait is over.
        if (delta == 0 || _isWaitingForResults)
        {
            _pictureContainer?.sceneObject.SetActive(false);
            return;
        }

        _pictureContainer?.sceneObject.SetActive(true);
        if (_deltaText is not null)
        {
            // The arrow carries the sign, so a delta of -3 reads "3" beside the down arrow.
            _deltaText.text = Math.Abs(delta).ToString(CultureInfo.InvariantCulture);
        }

        _upArrow?.SetActive(delta > 0);
        _downArrow?.SetActive(delta < 0);
        if (_pictureContainer is not null)
        {
            _pictureContainer.color = delta > 0
                ? ThemeColors.Get(RisingColorKey, ThemeColors.Get("TalvGreen", UiPalette.Primary))
                : ThemeColors.Get(FallingColorKey, ThemeColors.Get("TalvRed", ThemeColors.Coral));
        }
    }
}
