/*
 * Places its rectangle halfway between the lower edge of the top border and the upper edge of the
 * bottom one, both measured in the parent's height. Refresh runs on Awake and on each frame, but
 * recomputes only when a border's anchored position has moved by the threshold or more.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui.Utils;

/// <summary>Keeps its rectangle vertically centred between two border rectangles.</summary>
internal sealed class CenterRectTransform : SceneBehaviour
{
    private const float Threshold = 0.01f;

    private RectTransform? _rt;
    private RectTransform? _parentRt;
    /// <summary>
    /// Comparisons with NaN are false, so the first refresh that has all four rectangles gets past
    /// the threshold test.
    /// </summary>
    private float _previousTop = float.NaN;
    private float _previousBottom = float.NaN;

    public RectTransform? TopBorder { get; set; }

    public RectTransform? BottomBorder { get; set; }

    protected override void Awake()
    {
        _rt = transform as RectTransform;
        _parentRt = transform.parent as RectTransform;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (TopBorder is null || BottomBorder is null || _rt is null || _parentRt is null)
        {
            return;
        }

        float a = TopBorder.anchoredPosition.y;
        float b = BottomBorder.anchoredPosition.y;
        if (Math.Abs(a - _previousTop) < Threshold && Math.Abs(b - _previousBottom) < Threshold)
        {
            return;
        }

        _previousTop = a;
        _previousBottom = b;
        float h = _parentRt.rect.height;
        // The top border's lower edge lies its pivot's share of its height below its position.
        float top = a + h * TopBorder.anchorMax.y - TopBorder.rect.height * TopBorder.pivot.y;
        float bottom = b + h * BottomBorder.anchorMin.y + BottomBorder.rect.height * (1f - BottomBorder.pivot.y);
        // With edges at 900 and 100 the middle is 500; in a parent 1000 high with the anchor at
        // 0.5, the anchored y is 500 - 500 = 0.
        _rt.anchoredPosition = new Vector2(_rt.anchoredPosition.x, bottom + (top - bottom) * 0.5f - h * _rt.anchorMin.y);
    }
}
