using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>Scrolls a chip strip so the chosen chip sits in the middle of its viewport, within the strip's ends.</summary>
internal static class StatsChipCentring
{
    public const float Duration = 0.2f;

    /// <summary>The content's x that centres the chip, clamped to the strip; none when the strip fits or is already there.</summary>
    public static float? Target(float viewportWidth, float contentWidth, float contentX, float chipWidth, float chipX, float chipPivotX)
    {
        if (contentWidth < viewportWidth)
        {
            return null;
        }

        float target = viewportWidth / 2f - (chipWidth / 2f + (chipX - chipWidth * chipPivotX));
        if (Math.Abs(contentX - target) < float.Epsilon)
        {
            return null;
        }

        return Math.Clamp(target, viewportWidth - contentWidth, 0f);
    }

    public static void TryToCenter(ScrollRect? scroll, RectTransform? chip, bool animated)
    {
        if (scroll?.content is not { } content || chip is null)
        {
            return;
        }

        RectTransform viewport = scroll.viewport ?? (RectTransform)scroll.transform;
        if (Target(viewport.rect.width, content.rect.width, content.anchoredPosition.x, chip.rect.width, chip.anchoredPosition.x, chip.pivot.x) is not { } x)
        {
            return;
        }

        content.KillTweens();
        if (animated)
        {
            content.MoveAnchoredXTo(x, Duration).SetTarget(content);
        }
        else
        {
            content.anchoredPosition = new Vector2(x, content.anchoredPosition.y);
        }
    }
}
