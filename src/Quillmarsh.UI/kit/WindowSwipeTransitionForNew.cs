/*
 * Moves the new window by an offset worked out from the old window's size, then eases it to
 * anchored position zero, while a separate delayed call reports completion.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;

namespace TalvUI.Animations;

/// <summary>Slides the arriving window in from an offset; completes after the duration in real time.</summary>
internal sealed class WindowSwipeTransitionForNew : IWindowTransition
{
    private readonly global::TlSwipeAnimationType _animationType;
    private readonly float _duration;

    public WindowSwipeTransitionForNew(global::TlSwipeAnimationType animationType, float duration)
    {
        _animationType = animationType;
        _duration = duration;
    }

    public void Transition(SceneObject oldWindow, SceneObject newWindow, Action onComplete)
    {
        if (oldWindow.transform is RectTransform o && newWindow.transform is RectTransform n)
        {
            Vector2 offset = SlideOffsets.Arriving(SlideOffsets.Of(_animationType), o.rect.size);
            n.anchoredPosition += offset;
            n.MoveAnchoredTo(Vector2.zero, _duration).WithEase(Ease.OutQuart);
        }

        // Runs outside the type check, so onComplete is also called when either transform is not a
        // RectTransform and nothing slides.
        Tweening.DelayedCall(_duration, () => onComplete());
    }
}
