/*
 * Builds tweens from a getter and a setter through DOTween.To. SetTarget ties each to its
 * component, so that it can be found and killed by that component. The caller gets the tweener
 * back to add easing or callbacks.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>The few UI tweens the window kit needs, each targeted at the component it moves.</summary>
public static class UiTweens
{
    public static Tweener AnchorPos(RectTransform rect, Vector2 to, float duration) =>
        DOTween.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, to, duration).SetTarget(rect);

    /// <summary>
    /// The setter reads y afresh at each step, so an AnchorPosY tween can run on the same rectangle
    /// at the same time.
    /// </summary>
    public static Tweener AnchorPosX(RectTransform rect, float to, float duration) =>
        DOTween.To(() => rect.anchoredPosition.x, x => rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.y), to, duration).SetTarget(rect);

    public static Tweener AnchorPosY(RectTransform rect, float to, float duration) =>
        DOTween.To(() => rect.anchoredPosition.y, y => rect.anchoredPosition = new Vector2(rect.anchoredPosition.x, y), to, duration).SetTarget(rect);

    public static Tweener Fade(CanvasGroup group, float to, float duration) =>
        DOTween.To(() => group.alpha, a => group.alpha = a, to, duration).SetTarget(group);

    /// <summary>
    /// Only alpha is driven; red, green and blue are read live and keep changes made during the
    /// fade.
    /// </summary>
    public static Tweener Fade(Graphic graphic, float to, float duration) =>
        DOTween.To(() => graphic.color.a, a => graphic.color = new Color(graphic.color.r, graphic.color.g, graphic.color.b, a), to, duration).SetTarget(graphic);

    /// <summary>
    /// Writes all four channels, so it competes with a Fade on the same graphic.
    /// </summary>
    public static Tweener Color(Graphic graphic, Color to, float duration) =>
        DOTween.To(() => graphic.color, c => graphic.color = c, to, duration).SetTarget(graphic);
}
