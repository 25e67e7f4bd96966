using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;

namespace TalvUI.Animations;

/// <summary>Slides the leaving window away over the other; completes after the duration in real time.</summary>
internal sealed class WindowSwipeTransitionForOld : IWindowTransition
{
    private readonly global::TlSwipeAnimationType _animationType;
    private readonly float _duration;

    public WindowSwipeTransitionForOld(global::TlSwipeAnimationType animationType, float duration)
    {
        _animationType = animationType;
        _duration = duration;
    }

    public void Transition(SceneObject oldWindow, SceneObject newWindow, Action onComplete)
    {
        if (oldWindow.transform is RectTransform o)
        {
            o.SetAsLastSibling();
            // The leaving window of an upward swipe goes a further 100 units, past the screen's edge.
            Vector2 end = SlideOffsets.Leaving(SlideOffsets.Of(_animationType), o.rect.size);
            if (_animationType == global::TlSwipeAnimationType.DownUp)
            {
                end.y -= 100f;
            }
            o.MoveAnchoredTo(end, _duration).WithEase(Ease.OutQuart);
        }

        Tweening.DelayedCall(_duration, () => onComplete());
    }
}
