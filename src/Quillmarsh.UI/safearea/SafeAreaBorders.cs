/*
 * Turns the screen's safe area into the thickness of four border rectangles, in the units of the
 * rectangle given to SetFullScreen. Apply remembers the safe area and screen width it used, and
 * LateUpdate calls it again when either differs. Listeners to Applied can then read the finished
 * borders.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Utils;

namespace Talvonar.Ui.Utils;

/// <summary>Sizes four border rectangles to the parts of a full-screen rectangle outside the safe area.</summary>
public sealed class SafeAreaBorders : SafeAreaBase
{
    private RectTransform? _fullScreen;
    private Rect _lastArea;
    private int _width = -1;

    public override event Action? Applied;

    public override bool IsApplied { get; set; }

    public RectTransform? Top { get; set; }

    public RectTransform? Bottom { get; set; }

    public RectTransform? Left { get; set; }

    public RectTransform? Right { get; set; }

    public bool AutoApply { get; set; } = true;

    public void SetFullScreen(RectTransform rect) => _fullScreen = rect;

    public override void Apply()
    {
        // Nothing is recorded on this path, so LateUpdate keeps trying until a full-screen
        // rectangle is set.
        if (_fullScreen is null)
        {
            return;
        }

        Rect f = _fullScreen.rect;
        Rect s = ScreenUtils.ScaledSafeArea(f);
        _width = Screen.width;
        _lastArea = ScreenUtils.SafeArea;
        // With a height of 1000 and a safe area from y 50 that is 900 high, the top border gets
        // 1000 - 50 - 900 = 50, and the bottom one 50.
        Top?.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, f.height - s.y - s.height);
        Bottom?.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, s.y);
        Left?.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, s.x);
        Right?.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, f.width - s.x - s.width);
        // Set before the event, because PercentOfParentHeight reads it in its handler.
        IsApplied = true;
        Applied?.Invoke();
    }

    /// <summary>The late-frame check follows the screen.</summary>
    public override void OnRotate(TalvScreenOrientation newOrientation)
    {
    }

    protected override void Start()
    {
        if (AutoApply)
        {
            Apply();
        }
    }

    protected override void LateUpdate()
    {
        if (ScreenUtils.SafeArea != _lastArea || Screen.width != _width)
        {
            Apply();
        }
    }
}
