/*
 * Plays a closing swipe: the old window moves from its place to one full size away while the new
 * one lies still beneath.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>Slides the old window out over the new one and puts it back in place afterwards.</summary>
public sealed class WindowSwipeTransitionBack : IWindowTransition
{
    private readonly TlSwipeAnimationType _animationType;
    private readonly float _duration;

    public WindowSwipeTransitionBack(TlSwipeAnimationType animationType, float duration)
    {
        _animationType = animationType;
        _duration = duration;
    }

    public void Transition(GameObject oldWindow, GameObject newWindow, Action onComplete)
    {
        // Without a RectTransform there is nothing to slide, yet the caller must still hear that
        // the transition is over.
        if (oldWindow.transform is not RectTransform o)
        {
            onComplete();
            return;
        }

        // Drawn last, the old window stays on top while it leaves.
        o.SetAsLastSibling();
        Vector2 size = o.rect.size;
        // For a window of 1080 by 1920, FromRightToLeft ends at (-1080, 0) and Down at (0, 1920).
        Vector2 end = _animationType switch
        {
            TlSwipeAnimationType.FromLeftToRight => new Vector2(size.x, 0f),
            TlSwipeAnimationType.FromRightToLeft => new Vector2(-size.x, 0f),
            TlSwipeAnimationType.Down => new Vector2(0f, size.y),
            TlSwipeAnimationType.DownUp => new Vector2(0f, -size.y),
            _ => Vector2.zero,
        };
        o.DOAnchorPos(end, _duration).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            // Called before the position is reset, so a caller that hides the window here does so
            // before it jumps back.
            onComplete();
            o.anchoredPosition = Vector2.zero;
        });
    }
}
