using Hostbridge.UI;

namespace Hostbridge.Tweens;

/// <summary>Tweens of UI nodes: rectangles, graphics' colours, canvas groups, layout elements and scroll views, each targeting what it moves.</summary>
public static class UiTweenExtensions
{
    public static TweenerCore<Vector2> DOAnchorPos(this RectTransform target, Vector2 endValue, float duration) =>
        DOTween.To(() => target.anchoredPosition, v => target.anchoredPosition = v, endValue, duration).SetTarget(target);

    public static TweenerCore<float> DOAnchorPosX(this RectTransform target, float endValue, float duration) =>
        DOTween.To(() => target.anchoredPosition.x, v => target.anchoredPosition = new Vector2(v, target.anchoredPosition.y), endValue, duration)
            .SetTarget(target);

    public static TweenerCore<float> DOAnchorPosY(this RectTransform target, float endValue, float duration) =>
        DOTween.To(() => target.anchoredPosition.y, v => target.anchoredPosition = new Vector2(target.anchoredPosition.x, v), endValue, duration)
            .SetTarget(target);

    public static TweenerCore<Vector2> DOSizeDelta(this RectTransform target, Vector2 endValue, float duration) =>
        DOTween.To(() => target.sizeDelta, v => target.sizeDelta = v, endValue, duration).SetTarget(target);

    public static TweenerCore<Vector2> DOAnchorMin(this RectTransform target, Vector2 endValue, float duration) =>
        DOTween.To(() => target.anchorMin, v => target.anchorMin = v, endValue, duration).SetTarget(target);

    public static TweenerCore<Vector2> DOAnchorMax(this RectTransform target, Vector2 endValue, float duration) =>
        DOTween.To(() => target.anchorMax, v => target.anchorMax = v, endValue, duration).SetTarget(target);

    /// <summary>The colour of an image, raw image or text, alpha included.</summary>
    public static TweenerCore<Color> DOColor(this Graphic target, Color endValue, float duration) =>
        DOTween.To(() => target.color, v => target.color = v, endValue, duration).SetTarget(target);

    /// <summary>The alpha of a graphic's colour; the other channels are left as they are at each step.</summary>
    public static TweenerCore<float> DOFade(this Graphic target, float endValue, float duration) =>
        DOTween.To(() => target.color.a, v => target.color = WithAlpha(target.color, v), endValue, duration).SetTarget(target);

    public static TweenerCore<float> DOFade(this CanvasGroup target, float endValue, float duration) =>
        DOTween.To(() => target.alpha, v => target.alpha = v, endValue, duration).SetTarget(target);

    /// <summary>A layout element's preferred width and height together.</summary>
    public static TweenerCore<Vector2> DOPreferredSize(this LayoutElement target, Vector2 endValue, float duration) =>
        DOTween.To(() => new Vector2(target.preferredWidth, target.preferredHeight), v =>
        {
            target.preferredWidth = v.x;
            target.preferredHeight = v.y;
        }, endValue, duration).SetTarget(target);

    /// <summary>A layout element's minimum width and height together.</summary>
    public static TweenerCore<Vector2> DOMinSize(this LayoutElement target, Vector2 endValue, float duration) =>
        DOTween.To(() => new Vector2(target.minWidth, target.minHeight), v =>
        {
            target.minWidth = v.x;
            target.minHeight = v.y;
        }, endValue, duration).SetTarget(target);

    /// <summary>A scroll view's normalised position, both axes.</summary>
    public static TweenerCore<Vector2> DONormalizedPos(this ScrollRect target, Vector2 endValue, float duration) =>
        DOTween.To(() => target.normalizedPosition, v => target.normalizedPosition = v, endValue, duration).SetTarget(target);

    public static TweenerCore<float> DOHorizontalNormalizedPos(this ScrollRect target, float endValue, float duration) =>
        DOTween.To(() => target.horizontalNormalizedPosition, v => target.horizontalNormalizedPosition = v, endValue, duration).SetTarget(target);

    public static TweenerCore<float> DOVerticalNormalizedPos(this ScrollRect target, float endValue, float duration) =>
        DOTween.To(() => target.verticalNormalizedPosition, v => target.verticalNormalizedPosition = v, endValue, duration).SetTarget(target);

    private static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, a);
}
