/*
 * Plays an opening swipe: the new window is put one full size away and then eased to its resting
 * position at zero, while the old one stays put. Sibling order is left alone.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>Slides the new window in over the old one, on the game's time.</summary>
public sealed class WindowSwipeTransitionForward : IWindowTransition
{
    private readonly TlSwipeAnimationType _animationType;
    private readonly float _duration;

    public WindowSwipeTransitionForward(TlSwipeAnimationType animationType, float duration)
    {
        _animationType = animationType;
        _duration = duration;
    }

    public void Transition(GameObject oldWindow, GameObject newWindow, Action onComplete)
    {
        // If either window lacks a RectTransform, the switch completes at once without a slide.
        if (oldWindow.transform is not RectTransform o || newWindow.transform is not RectTransform n)
        {
            onComplete();
            return;
        }

        // The old window's size sets the distance: at 1080 by 1920, FromRightToLeft starts at
        // (1080, 0) and Down at (0, -1920).
        Vector2 size = o.rect.size;
        n.anchoredPosition = _animationType switch
        {
            TlSwipeAnimationType.FromLeftToRight => new Vector2(-size.x, 0f),
            TlSwipeAnimationType.FromRightToLeft => new Vector2(size.x, 0f),
            TlSwipeAnimationType.Down => new Vector2(0f, -size.y),
            TlSwipeAnimationType.DownUp => new Vector2(0f, size.y),
            _ => Vector2.zero,
        };
        n.DOAnchorPos(Vector2.zero, _duration).SetEase(Ease.OutQuart).OnComplete(() => onComplete());
    }
}
