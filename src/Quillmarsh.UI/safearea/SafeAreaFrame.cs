using Hostbridge;
using Hostbridge.UI;
using Talvonar.Utils;

namespace Talvonar.Ui;

/// <summary>
/// Keeps its rectangle over the part of its parent that the screen's safe area leaves free, following the
/// safe area and the window's size as they change (a desktop window can take any shape at any time).
/// </summary>
public sealed class SafeAreaFrame : SceneBehaviour
{
    private (Rect Full, Rect Safe) _applied;

    /// <summary>The safe area in the rectangle's own units, measured from its lower-left corner.</summary>
    public static Rect SafeRect(RectTransform area)
    {
        Rect full = area.rect;
        Rect safe = ScreenUtils.ScaledSafeArea(full);
        // In a window mirrored for right-to-left languages the screen's left edge is the rectangle's right one.
        if (area.lossyScale.x < 0f)
        {
            safe.x = full.width - safe.xMax;
        }

        return safe;
    }

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        if (transform.parent is not RectTransform parent || transform is not RectTransform rect)
        {
            return;
        }

        Rect full = parent.rect;
        Rect safe = SafeRect(parent);
        if ((full, safe) == _applied)
        {
            return;
        }

        _applied = (full, safe);
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.offsetMin = new Vector2(safe.x, safe.y);
        rect.offsetMax = new Vector2(safe.xMax - full.width, safe.yMax - full.height);
    }
}
