/*
 * Shortens setting one coordinate by building a new Vector2 from the given value and the current
 * value of the other.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>Replace one coordinate of a rectangle's anchored position or size, keeping the other.</summary>
internal static class RectTransformExtensions
{
    public static void SetAnchoredPositionX(this RectTransform rect, float x) => rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.y);

    public static void SetAnchoredPositionY(this RectTransform rect, float y) => rect.anchoredPosition = new Vector2(rect.anchoredPosition.x, y);

    /// <summary>
    /// A sizeDelta of (100, 40) with an x of 120 becomes (120, 40).
    /// </summary>
    public static void SetDeltaX(this RectTransform rect, float x) => rect.sizeDelta = new Vector2(x, rect.sizeDelta.y);

    public static void SetDeltaY(this RectTransform rect, float y) => rect.sizeDelta = new Vector2(rect.sizeDelta.x, y);
}
