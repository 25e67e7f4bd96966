/*
 * Builds tweens for UI nodes by giving Tweening.To a getter and a setter that capture the node,
 * then making that node the tween's target. The target is matched by reference, so Tweening.Kill
 * and Tweening.Complete find these tweens only when passed the same object. Tweens of one node do
 * not know of each other: where two write the same property in a frame, the one stepped later
 * wins.
 */
using Hostbridge.UI;

namespace Hostbridge.Tweens;

/// <summary>Tweens of UI nodes: rectangles, graphics' colours, canvas groups, layout elements and scroll views, each targeting what it moves.</summary>
public static class UiTweenExtensions
{
    /// <summary>
    /// Writes both axes at each step, so it overrides, or is overridden by, a single-axis tween on
    /// the same rectangle.
    /// </summary>
    public static ValueTween<Vector2> MoveAnchoredTo(this RectTransform target, Vector2 endValue, float duration) =>
        Tweening.To(() => target.anchoredPosition, v => target.anchoredPosition = v, endValue, duration).SetTarget(target);

    /// <summary>
    /// The setter reads y afresh at each write, so an x tween and a y tween can run together:
    /// writing 50 while y is 20 gives (50, 20).
    /// </summary>
    public static ValueTween<float> MoveAnchoredXTo(this RectTransform target, float endValue, float duration) =>
        Tweening.To(() => target.anchoredPosition.x, v => target.anchoredPosition = new Vector2(v, target.anchoredPosition.y), endValue, duration)
            .SetTarget(target);

    /// <summary>
    /// Mirrors the x version: x is read at the moment of writing, not remembered from the start.
    /// </summary>
    public static ValueTween<float> MoveAnchoredYTo(this RectTransform target, float endValue, float duration) =>
        Tweening.To(() => target.anchoredPosition.y, v => target.anchoredPosition = new Vector2(target.anchoredPosition.x, v), endValue, duration)
            .SetTarget(target);

    public static ValueTween<Vector2> SizeDeltaTo(this RectTransform target, Vector2 endValue, float duration) =>
        Tweening.To(() => target.sizeDelta, v => target.sizeDelta = v, endValue, duration).SetTarget(target);

    /// <summary>
    /// Moves only the lower anchor corner; moving both takes a second tween with AnchorMaxTo, and
    /// one Tweening.Kill on the rectangle ends the pair.
    /// </summary>
    public static ValueTween<Vector2> AnchorMinTo(this RectTransform target, Vector2 endValue, float duration) =>
        Tweening.To(() => target.anchorMin, v => target.anchorMin = v, endValue, duration).SetTarget(target);

    public static ValueTween<Vector2> AnchorMaxTo(this RectTransform target, Vector2 endValue, float duration) =>
        Tweening.To(() => target.anchorMax, v => target.anchorMax = v, endValue, duration).SetTarget(target);

    /// <summary>The colour of an image, raw image or text, alpha included.</summary>
    public static ValueTween<Color> ColorTo(this Graphic target, Color endValue, float duration) =>
        Tweening.To(() => target.color, v => target.color = v, endValue, duration).SetTarget(target);

    /// <summary>The alpha of a graphic's colour; the other channels are left as they are at each step.</summary>
    public static ValueTween<float> FadeTo(this Graphic target, float endValue, float duration) =>
        Tweening.To(() => target.color.a, v => target.color = WithAlpha(target.color, v), endValue, duration).SetTarget(target);

    /// <summary>
    /// The target is the group itself, so a kill aimed at a graphic inside it does not stop this
    /// fade.
    /// </summary>
    public static ValueTween<float> FadeTo(this CanvasGroup target, float endValue, float duration) =>
        Tweening.To(() => target.alpha, v => target.alpha = v, endValue, duration).SetTarget(target);

    /// <summary>A layout element's preferred width and height together.</summary>
    public static ValueTween<Vector2> PreferredSizeTo(this LayoutElement target, Vector2 endValue, float duration) =>
        Tweening.To(() => new Vector2(target.preferredWidth, target.preferredHeight), v =>
        {
            // Width travels as x and height as y, the same order as in the getter; changing one
            // side alone would swap the two sizes.
            target.preferredWidth = v.x;
            target.preferredHeight = v.y;
        }, endValue, duration).SetTarget(target);

    /// <summary>A layout element's minimum width and height together.</summary>
    public static ValueTween<Vector2> MinSizeTo(this LayoutElement target, Vector2 endValue, float duration) =>
        Tweening.To(() => new Vector2(target.minWidth, target.minHeight), v =>
        {
            // The x and y order must match the getter here as well.
            target.minWidth = v.x;
            target.minHeight = v.y;
        }, endValue, duration).SetTarget(target);

    /// <summary>A scroll view's normalised position, both axes.</summary>
    public static ValueTween<Vector2> NormalizedPositionTo(this ScrollRect target, Vector2 endValue, float duration) =>
        Tweening.To(() => target.normalizedPosition, v => target.normalizedPosition = v, endValue, duration).SetTarget(target);

    /// <summary>
    /// Reads and writes the horizontal property alone, whereas NormalizedPositionTo writes a value
    /// for both axes.
    /// </summary>
    public static ValueTween<float> HorizontalPositionTo(this ScrollRect target, float endValue, float duration) =>
        Tweening.To(() => target.horizontalNormalizedPosition, v => target.horizontalNormalizedPosition = v, endValue, duration).SetTarget(target);

    public static ValueTween<float> VerticalPositionTo(this ScrollRect target, float endValue, float duration) =>
        Tweening.To(() => target.verticalNormalizedPosition, v => target.verticalNormalizedPosition = v, endValue, duration).SetTarget(target);

    /// <summary>
    /// Copies red, green and blue from the colour passed in, which FadeTo reads anew at each step:
    /// (0.2, 0.4, 0.6, 1) with alpha 0.5 becomes (0.2, 0.4, 0.6, 0.5).
    /// </summary>
    private static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, a);
}
