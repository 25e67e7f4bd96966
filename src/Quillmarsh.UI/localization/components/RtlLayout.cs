using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Localization;

/// <summary>
/// A component's layout as it was at start, and its mirror for right-to-left languages. The window
/// framework mirrors whole windows, so a text or rectangle inside flips itself back. The remembered
/// values never change, so any number of switches ends where it began.
/// </summary>
public sealed class RtlLayout
{
    private readonly Transform _transform;
    private readonly RectTransform? _rect;
    private readonly GlyphmeshText? _text;
    private readonly Vector3 _defaultScale;
    private readonly Vector2 _pivots;
    private readonly Vector2 _anchoredPosition;
    private readonly TextAlignment _defaultAnchor;

    public RtlLayout(Transform transform, GlyphmeshText? text)
    {
        _transform = transform;
        _rect = transform as RectTransform;
        _text = text;
        _defaultScale = transform.localScale;
        _pivots = _rect?.pivot ?? default;
        _anchoredPosition = _rect?.anchoredPosition ?? default;
        _defaultAnchor = text != null ? text.alignment : default;
    }

    public void Apply(bool rightToLeft, bool inversePosition)
    {
        if (_text != null)
        {
            _text.alignment = rightToLeft ? ArabicTmpTextHelper.InvertHorizontalTextAlignment(_defaultAnchor) : _defaultAnchor;
        }

        _transform.localScale = rightToLeft ? new Vector3(-_defaultScale.x, _defaultScale.y, _defaultScale.z) : _defaultScale;
        if (_rect != null)
        {
            _rect.pivot = rightToLeft ? new Vector2(1f - _pivots.x, _pivots.y) : _pivots;
            _rect.anchoredPosition = rightToLeft && inversePosition ? new Vector2(-_anchoredPosition.x, _anchoredPosition.y) : _anchoredPosition;
        }
    }
}
