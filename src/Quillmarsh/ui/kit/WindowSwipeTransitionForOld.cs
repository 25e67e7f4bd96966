/*
 * Moves only the leaving window and does not touch the new one, which must already be in place
 * underneath.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;

namespace TalvUI.Animations;

/// <summary>Slides the leaving window away over the other; completes after the duration in real time.</summary>
public sealed class WindowSwipeTransitionForOld : IWindowTransition
{
    private readonly global::TlSwipeAnimationType _animationType;
    private readonly float _duration;

    public WindowSwipeTransitionForOld(global::TlSwipeAnimationType animationType, float duration)
    {
        _animationType = animationType;
        _duration = duration;
    }

    public void Transition(GameObject oldWindow, GameObject newWindow, Action onComplete)
    {
        if (oldWindow.transform is RectTransform o)
        {
            // The last sibling is drawn on top, so the leaving window covers the new one while it
            // slides off.
            o.SetAsLastSibling();
            Vector2 size = o.rect.size;
            // For a 1000 by 2000 window, DownUp ends at (0, -2100), Down at (0, 2000) and
            // FromRightToLeft at (-1000, 0). An unlisted type ends at zero.
            Vector2 end = _animationType switch
            {
                global::TlSwipeAnimationType.DownUp => new Vector2(0f, -100f - size.y),
                global::TlSwipeAnimationType.Down => new Vector2(0f, size.y),
                global::TlSwipeAnimationType.FromRightToLeft => new Vector2(-size.x, 0f),
                global::TlSwipeAnimationType.FromLeftToRight => new Vector2(size.x, 0f),
                _ => Vector2.zero,
            };
            o.DOAnchorPos(end, _duration).SetEase(Ease.OutQuart);
        }

        // A separate timer reports completion even when there was no RectTransform to move.
        DOVirtual.DelayedCall(_duration, () => onComplete());
    }
}
