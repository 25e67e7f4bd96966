/*
 * Runs a single tween on the old window, which leaves on scaled time and calls onComplete at the
 * end, or at once if it has no rectangle.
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

    public void Transition(SceneObject oldWindow, SceneObject newWindow, Action onComplete)
    {
        if (oldWindow.transform is not RectTransform o)
        {
            onComplete();
            return;
        }

        o.SetAsLastSibling();
        // Down maps to DownToUp, so a window 800 high leaves upwards to y = 800. An unmapped type
        // gives zero, and the tween runs without travel.
        Vector2 end = SlideOffsets.Leaving(SlideOffsets.Of(_animationType), o.rect.size);
        o.MoveAnchoredTo(end, _duration).WithEase(Ease.OutQuart).OnComplete(() =>
        {
            onComplete();
            o.anchoredPosition = Vector2.zero;
        });
    }
}
