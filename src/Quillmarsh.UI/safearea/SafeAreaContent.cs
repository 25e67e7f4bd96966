/*
 * Insets its rectangle from the parent's bottom edge so that it covers the safe area's height,
 * optionally running on under the top or bottom. Apply first needs Initialize to accept a measured
 * size, which is then kept and only has its sides reordered for the screen's orientation.
 * LateUpdate applies again when the safe area or screen width changes, while OnRotate stretches
 * the rectangle over its parent and applies one frame later.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Utils;

namespace Talvonar.Ui.Utils;

/// <summary>Fits its own rectangle between the top and bottom edges of the safe area.</summary>
public class SafeAreaContent : SafeAreaBase
{
    private bool _isInitialized;
    private Rect _initialRect;
    private RectTransform? _rectTransform;
    private TalvScreenOrientation _currentOrientation = TalvScreenOrientation.Nothing;
    private Rect _lastArea;
    /// <summary>
    /// No screen has this width, so LateUpdate calls Apply each frame until one gets through, which
    /// also provides the repeated tries Initialize counts.
    /// </summary>
    private int _width = -1;
    private int _ratioCheckCount;

    public override event Action? Applied;

    public override bool IsApplied { get; set; }

    public bool ManualApply { get; set; }

    public bool IgnoreTop { get; set; }

    public bool IgnoreBottom { get; set; }

    public virtual float BottomSafeAreaSize { get; set; }

    public virtual float TopSafeAreaSize { get; set; }

    public override void Apply()
    {
        Initialize();
        if (!_isInitialized || _rectTransform is null)
        {
            return;
        }

        // The measured sides are reordered to match the screen, so 1000 by 500 becomes 500 by 1000
        // in portrait; a square screen counts as landscape.
        float shorter = Math.Min(_initialRect.width, _initialRect.height);
        float longer = Math.Max(_initialRect.width, _initialRect.height);
        bool portrait = Screen.height > Screen.width;
        _initialRect = new Rect(_initialRect.x, _initialRect.y, portrait ? shorter : longer, portrait ? longer : shorter);
        Rect s = ScreenUtils.ScaledSafeArea(_initialRect);
        _width = Screen.width;
        _lastArea = ScreenUtils.SafeArea;
        BottomSafeAreaSize = s.y;
        TopSafeAreaSize = _initialRect.height - s.height - BottomSafeAreaSize;
        float inset = IgnoreBottom ? 0f : BottomSafeAreaSize;
        // With a height of 1000, a bottom inset of 40 and a safe height of 900, the size is 900
        // from 40. Ignoring the top gives 960 from 40, ignoring the bottom 940 from 0, and
        // ignoring both 1000 from 0.
        float size = IgnoreTop ? _initialRect.height - inset : IgnoreBottom ? s.height + BottomSafeAreaSize : s.height;
        _rectTransform.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Bottom, inset, size);
        IsApplied = true;
        Applied?.Invoke();
    }

    public override void OnRotate(TalvScreenOrientation newOrientation)
    {
        // Until Initialize has run there is no rectangle, and a turn is ignored without being
        // remembered.
        if (newOrientation == _currentOrientation || _rectTransform is null)
        {
            return;
        }

        _currentOrientation = newOrientation;
        _initialRect = new Rect(_initialRect.x, _initialRect.y, _initialRect.height, _initialRect.width);
        // The previous inset is cleared, so the rectangle fills its parent until the next frame's
        // Apply.
        _rectTransform.anchorMin = Vector2.zero;
        _rectTransform.anchorMax = Vector2.one;
        _rectTransform.anchoredPosition = Vector2.zero;
        _rectTransform.sizeDelta = Vector2.zero;
        _rectTransform.ForceUpdateRectTransforms();
        StartRoutine(ApplyNextFrame());
    }

    protected override void Start()
    {
        if (!ManualApply)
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

    private System.Collections.IEnumerator ApplyNextFrame()
    {
        yield return null;
        Apply();
    }

    /// <summary>A square rectangle is not trusted until the third try: the layout may not have sized it yet.</summary>
    private void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        _rectTransform = transform as RectTransform;
        if (_rectTransform is null)
        {
            return;
        }

        Rect rect = _rectTransform.rect;
        // Sides are compared in whole units, so 100.2 by 100.9 counts as square, and so does a
        // rectangle still at zero size.
        if (_ratioCheckCount <= 1 && (int)rect.width == (int)rect.height)
        {
            _ratioCheckCount++;
            return;
        }

        _initialRect = rect;
        _isInitialized = true;
    }
}
