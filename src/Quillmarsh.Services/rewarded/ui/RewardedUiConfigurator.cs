/*
 * Lays out the popup's panel from the top down: space, title, content, then buttons.
 * ConfigureWidth must run before ConfigureHeight, because it also writes the root's height into
 * the panel, which ConfigureHeight replaces while keeping the width. ConfigureHeight remembers its
 * arguments, so a change of dimensions can repeat both steps without the popup's help.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Rewarded;

/// <summary>
/// Sizes the popup's panel to the screen's width and stacks title, content and the used button slots; it sizes
/// them again when the screen's size changes (the canvas takes its size only in the first layout step).
/// </summary>
public sealed class RewardedUiConfigurator : UIElement
{
    public RectTransform? _rootRectTransform;
    public RectTransform? _contentRectTransform;
    public float _minBounds = 16f;
    public float _maxWidth = 327f;
    public float _spaceBeforeTitle = 32f;
    public RectTransform? _titleRectTransform;
    public float _spaceBetweenButtons = 10f;
    public float _buttonSize = 50f;
    public RectTransform[] _buttonsRectTransforms = [];
    public float _spaceAfterAll = 16f;

    private RewardedPopupContentBase? _content;
    private bool _hasSpecial;

    public void ConfigureWidth()
    {
        if (_rootRectTransform is null || _contentRectTransform is null)
        {
            return;
        }

        Rect root = _rootRectTransform.rect;
        // With the defaults the limit is 327 + 2 * 16 = 359: a root 400 wide gives 327, and one
        // 320 wide gives 288. At 359 both branches give 327, so the width does not jump.
        float width = root.width > _maxWidth + 2f * _minBounds ? _maxWidth : root.width - 2f * _minBounds;
        _contentRectTransform.sizeDelta = new Vector2(width, root.height);
    }

    public void ConfigureHeight(RewardedPopupContentBase content, bool hasSpecial)
    {
        if (_contentRectTransform is null)
        {
            return;
        }

        _content = content;
        _hasSpecial = hasSpecial;
        float title = _titleRectTransform?.rect.height ?? 0f;
        float contentHeight = content.GetHeight();
        // Slot 0 belongs to the special button; without one it is skipped and the rest move up.
        int first = hasSpecial ? 0 : 1;
        int used = Math.Max(0, _buttonsRectTransforms.Length - first);
        // Three slots without a special button use two: content 134 and title 30 give 16 + 134 +
        // 30 + 32 + 100 + 10 = 322.
        float height = _spaceAfterAll + contentHeight + title + _spaceBeforeTitle + _buttonSize * used + _spaceBetweenButtons * (used - 1);
        _contentRectTransform.sizeDelta = new Vector2(_contentRectTransform.sizeDelta.x, height);
        if (content.Rt is { } contentRect)
        {
            PlaceFromTop(contentRect, title + _spaceBeforeTitle, contentHeight);
        }

        for (int i = 0; i < used; i++)
        {
            // In that example the buttons start at 196 and 256; the last ends at 306, which leaves
            // the 16 of _spaceAfterAll.
            PlaceFromTop(_buttonsRectTransforms[first + i], contentHeight + title + _spaceBeforeTitle + (_buttonSize + _spaceBetweenButtons) * i, _buttonSize);
        }
    }

    protected override void OnRectTransformDimensionsChange()
    {
        // Before the first ConfigureHeight there is no content to lay out, so early size changes
        // are passed over.
        if (_content != null)
        {
            ConfigureWidth();
            ConfigureHeight(_content, _hasSpecial);
        }
    }

    // Keeps the rectangle's horizontal anchors and offsets; only its vertical place changes.
    private static void PlaceFromTop(RectTransform rect, float inset, float height)
    {
        // Top anchors and a top pivot make the inset a plain distance from the parent's upper
        // edge, negated because y points up.
        rect.anchorMin = new Vector2(rect.anchorMin.x, 1f);
        rect.anchorMax = new Vector2(rect.anchorMax.x, 1f);
        rect.pivot = new Vector2(rect.pivot.x, 1f);
        rect.sizeDelta = new Vector2(rect.sizeDelta.x, height);
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.x, -inset);
    }
}
