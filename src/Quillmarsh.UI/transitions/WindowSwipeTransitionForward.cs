/*
 * Places the new window beside the old one and tweens it to zero, calling onComplete at the end,
 * or at once if either window lacks a rectangle.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>Slides the new window in over the old one, on the game's time.</summary>
internal sealed class WindowSwipeTransitionForward : IWindowTransition
{
    private readonly TlSwipeAnimationType _animationType;
    private readonly float _duration;

    public WindowSwipeTransitionForward(TlSwipeAnimationType animationType, float duration)
    {
        _animationType = animationType;
        _duration = duration;
    }

    public void Transition(SceneObject oldWindow, SceneObject newWindow, Action onComplete)
    {
        if (oldWindow.transform is not RectTransform o || newWindow.transform is not RectTransform n)
        {
            onComplete();
            return;
        }

        // The old window's size sets the distance: Down maps to DownToUp, so with a height of 800
        // the new window starts at y = -800.
        n.anchoredPosition = SlideOffsets.Arriving(SlideOffsets.Of(_animationType), o.rect.size);
        n.MoveAnchoredTo(Vector2.zero, _duration).WithEase(Ease.OutQuart).OnComplete(() => onComplete());
    }
}
