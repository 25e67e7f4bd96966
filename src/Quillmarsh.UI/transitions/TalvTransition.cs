/*
 * Moves one window per transition: Forward places the new window off to one side and slides it to
 * zero, while Back slides the old one away. SlideOffsets turns the direction and the old window's
 * content size into the start or end point. Transition picks the path from _type, and onComplete
 * runs when the slide ends, or at once if a needed rectangle is missing. Subclasses can override
 * Duration or extend Transition.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>Slides one window over the other in one of four directions, in real time.</summary>
public class TalvTransition : IWindowTransition
{
    public const float AnimationDuration = 0.3f;

    protected readonly TalvTransitionType _type;
    /// <summary>
    /// This is the direction of travel, so undoing a slide takes the opposite value. For a width of
    /// 400, FromRightToLeft arrives from x = 400, and FromLeftToRight leaves towards x = 400.
    /// </summary>
    protected readonly TalvTransitionDirection _direction;
    protected readonly AnimationCurve _curve = AnimationUtils.CreateCurve(0.25f, 0.1f, 0.25f, 1f);

    /// <summary>How long a slide takes; a module's own transition may take its time.</summary>
    protected virtual float Duration => AnimationDuration;

    public TalvTransition(TalvTransitionType type, TalvTransitionDirection direction)
    {
        _type = type;
        _direction = direction;
    }

    public virtual void Transition(SceneObject oldWindow, SceneObject newWindow, Action onComplete)
    {
        switch (_type)
        {
            case TalvTransitionType.Forward:
                Forward(oldWindow, newWindow, onComplete);
                break;
            case TalvTransitionType.Back:
                Back(oldWindow, onComplete);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_type));
        }
    }

    /// <summary>
    /// A window without the behaviour, or whose behaviour has no content, is moved whole by its own
    /// rectangle; null means neither exists.
    /// </summary>
    internal static RectTransform? ContentOf(SceneObject window) =>
        window.Get<IAnimatedTransitionWindow>()?.GetContent() ?? window.transform as RectTransform;

    private void Forward(SceneObject oldWindow, SceneObject newWindow, Action onComplete)
    {
        RectTransform? o = ContentOf(oldWindow);
        RectTransform? n = ContentOf(newWindow);
        if (o is null || n is null)
        {
            onComplete();
            return;
        }

        n.anchoredPosition = SlideOffsets.Arriving(_direction, o.rect.size);
        n.MoveAnchoredTo(Vector2.zero, Duration).WithEase(_curve).WithUnscaledTime(true).OnComplete(() => onComplete());
    }

    private void Back(SceneObject oldWindow, Action onComplete)
    {
        RectTransform? o = ContentOf(oldWindow);
        oldWindow.transform.SetAsLastSibling();
        if (o is null)
        {
            onComplete();
            return;
        }

        Vector2 end = SlideOffsets.Leaving(_direction, o.rect.size);
        o.MoveAnchoredTo(end, Duration).WithEase(_curve).WithUnscaledTime(true).OnComplete(() =>
        {
            // The window returns to zero only after onComplete has run; without that it would
            // still stand off to the side when shown again.
            onComplete();
            o.anchoredPosition = Vector2.zero;
        });
    }
}
