using Hostbridge;
using Hostbridge.Java;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>
/// Fits a rectangle to the screen's safe area once, when created; on a screen without a top inset it keeps
/// the status bar free instead. Later turns of the screen leave the fit as it is.
/// </summary>
internal sealed class SaveArea : SceneBehaviour
{
    public const string UtilsClassName = "com.talvonar.wrappers.TalvUtils";
    public const string StatusBarHeightMethod = "GetStatusBarHeight";

    public RectTransform? safeAreaZone;

    public void RefreshSafeArea()
    {
        if (safeAreaZone is null)
        {
            return;
        }

        Rect area = Screen.safeRect;
        if (MathF.Abs(Screen.height - area.height) < 0.1f)
        {
            area = new Rect(0f, 0f, Screen.width, Screen.height - GetStatusBarHeight());
        }

        ApplySafeArea(area);
    }

    public void ApplySafeArea(Rect area)
    {
        if (safeAreaZone is null)
        {
            return;
        }

        safeAreaZone.anchorMin = new Vector2(area.x / Screen.width, area.y / Screen.height);
        safeAreaZone.anchorMax = new Vector2((area.x + area.width) / Screen.width, (area.y + area.height) / Screen.height);
    }

    /// <summary>The status bar's height in pixels from the device plugin; a failing call reaches the caller.</summary>
    public static int GetStatusBarHeight()
    {
        using var utils = new JavaClass(UtilsClassName);
        return utils.CallStatic<int>(StatusBarHeightMethod);
    }

    protected override void Awake() => RefreshSafeArea();
}
