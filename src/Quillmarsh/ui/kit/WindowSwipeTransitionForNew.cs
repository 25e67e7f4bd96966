/*
 * Moves only the arriving window; the old one just supplies the size from which SlideOffsets works
 * out the starting offset.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;

namespace TalvUI.Animations;

/// <summary>Slides the arriving window in from an offset; completes after the duration in real time.</summary>
public sealed class WindowSwipeTransitionForNew : IWindowTransition
{
    private readonly global::TlSwipeAnimationType _animationType;
    private readonly float _duration;

    public WindowSwipeTransitionForNew(global::TlSwipeAnimationType animationType, float duration)
    {
        _animationType = animationType;
        _duration = duration;
    }

    public void Transition(GameObject oldWindow, GameObject newWindow, Action onComplete)
    {
        if (oldWindow.transform is RectTransform o && newWindow.transform is RectTransform n)
        {
            Vector2 offset = SlideOffsets.Arriving(SlideOffsets.Of(_animationType), o.rect.size);
            // The tween starts from this shifted position and ends at zero, so zero is the
            // window's resting place wherever it stood before.
            n.anchoredPosition += offset;
            n.DOAnchorPos(Vector2.zero, _duration).SetEase(Ease.OutQuart);
        }

        // Completion has its own timer instead of hanging on the tween, so it also comes when
        // either transform is not a RectTransform.
        DOVirtual.DelayedCall(_duration, () => onComplete());
    }
}
