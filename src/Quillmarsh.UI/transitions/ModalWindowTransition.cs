/*
 * Animates sheets by dispatching on Type and OpenType to one of four methods, once Transition has
 * looked up both windows' modal behaviours. New raises or lowers a sheet and treats what lies
 * beneath it; Change slides sheets sideways. A path calls onComplete when its main slide ends, or
 * at once if there is no rectangle to move. OldModal and NewModal are overwritten by the next
 * Transition call, so callbacks that need a modal later hold local copies.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>
/// Stacked sheets: a sheet rising over a dimmed screen or over another sheet (which shrinks and darkens), and
/// sideways changes between sheets of one stack. Everything runs in real time.
/// </summary>
public sealed class ModalWindowTransition : IWindowTransition
{
    public const float AnimationDuration = 0.3f;
    public const float NavigationBarColorChangedDuration = 0.15f;
    /// <summary>
    /// Waiting 0.15 s and then fading for 0.15 s makes the lower sheet's blackout end together with
    /// the 0.3 s slide.
    /// </summary>
    public const float NavigationBarColorChangedDelay = 0.15f;
    public const float ScaleFactor = 0.95f;
    public const float Offset = 12f;

    public ModalWindowTransition(TalvTransitionType type, ModalOpenType openType)
    {
        Type = type;
        OpenType = openType;
    }

    public TalvTransitionType Type { get; }

    public ModalOpenType OpenType { get; }

    /// <summary>
    /// The start slope is 0.1 / 0.25 = 0.4 and the end slope 0, so movements settle gently instead
    /// of stopping short.
    /// </summary>
    public AnimationCurve Curve { get; } = AnimationUtils.CreateCurve(0.25f, 0.1f, 0.25f, 1f);

    internal IAnimatedModalWindow? OldModal { get; private set; }

    internal IAnimatedModalWindow? NewModal { get; private set; }

    public void Transition(SceneObject oldWindow, SceneObject newWindow, Action onComplete)
    {
        OldModal = oldWindow.Get<IAnimatedModalWindow>();
        NewModal = newWindow.Get<IAnimatedModalWindow>();
        // The discard patterns send an OpenType outside the enum down the sideways path as well; a
        // Type other than Forward or Back throws.
        switch ((Type, OpenType))
        {
            case (TalvTransitionType.Forward, ModalOpenType.New):
                ForwardNew(oldWindow, onComplete);
                break;
            case (TalvTransitionType.Forward, _):
                ForwardChange(newWindow, onComplete);
                break;
            case (TalvTransitionType.Back, ModalOpenType.New):
                BackNew(oldWindow, onComplete);
                break;
            case (TalvTransitionType.Back, _):
                BackChange(oldWindow, onComplete);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(Type));
        }
    }

    private TargetTween Slide(RectTransform rect, Vector2 to) => rect.MoveAnchoredTo(to, AnimationDuration).WithEase(Curve).WithUnscaledTime(true);

    private static float Height(SceneObject window) => window.transform is RectTransform rect ? rect.rect.height : 0f;

    private void ForwardNew(SceneObject oldWindow, Action onComplete)
    {
        RectTransform? content = NewModal?.GetContent();
        if (content is null)
        {
            // A rising sheet needs its modal behaviour; without one the change completes in place.
            onComplete();
            return;
        }

        float h = Height(oldWindow);
        // The sheet's own backdrop stays off over another sheet; over a plain screen
        // PlayBackgroundFade below switches it on again.
        NewModal!.DisableBackground();
        content.anchoredPosition = new Vector2(0f, -h);
        Slide(content, Vector2.zero).OnComplete(() => onComplete());
        if (OldModal is null)
        {
            NewModal.PlayBackgroundFade(TalvTransitionType.Forward, AnimationDuration, Curve);
            return;
        }

        RectTransform? lower = OldModal.GetContent();
        if (lower is not null)
        {
            float hc = lower.rect.height;
            float y = lower.anchoredPosition.y;
            lower.ScaleTo(ScaleFactor, AnimationDuration).WithEase(Curve).WithUnscaledTime(true);
            // Half the lost height makes up for the top edge sinking as the sheet shrinks about a
            // centred pivot, and Offset lifts it further. For hc = 1000 the rise is 12 / 0.95 + 50
            // / 2, about 37.6.
            lower.MoveAnchoredYTo(y + Offset / ScaleFactor + (hc - hc * ScaleFactor) / 2f, AnimationDuration).WithEase(Curve).WithUnscaledTime(true);
        }

        // The delayed call must darken this sheet even if another Transition has replaced OldModal
        // by then.
        IAnimatedModalWindow old = OldModal;
        Tweening.DelayedCall(NavigationBarColorChangedDelay, () => old.PlayModalFullBlackout(TalvTransitionType.Forward, NavigationBarColorChangedDuration, Curve));
    }

    private void ForwardChange(SceneObject newWindow, Action onComplete)
    {
        RectTransform? target = NewModal?.GetContent() ?? newWindow.transform as RectTransform;
        if (target is null)
        {
            onComplete();
            return;
        }

        // The sheet starts one of its own widths to the right, so a 400-wide sheet slides from x =
        // 400 to 0.
        target.anchoredPosition = new Vector2(target.rect.width, 0f);
        NewModal?.DisableBackground();
        NewModal?.SetMask(true);
        IAnimatedModalWindow? oldModal = OldModal, newModal = NewModal;
        // The old backdrop stays on throughout the slide, and the new one takes over only at its
        // end, so the dimming is not doubled meanwhile.
        Slide(target, Vector2.zero).OnComplete(() =>
        {
            onComplete();
            oldModal?.DisableBackground();
            newModal?.EnableBackground();
            newModal?.SetMask(false);
        });
        OldModal?.PlayModalContentBlackout(TalvTransitionType.Forward, AnimationDuration, Curve);
    }

    private void BackNew(SceneObject oldWindow, Action onComplete)
    {
        float h = Height(oldWindow);
        RectTransform? content = OldModal?.GetContent();
        // The leaving window goes last among its siblings so that it slides out on top of the one
        // being revealed.
        oldWindow.transform.SetAsLastSibling();
        NewModal?.EnableBackground();
        OldModal?.DisableBackground();
        if (content is null)
        {
            onComplete();
            return;
        }

        // The position is reset after onComplete, so the sheet is back at its resting place when
        // it is next used.
        Slide(content, new Vector2(0f, -h)).OnComplete(() =>
        {
            onComplete();
            content.anchoredPosition = Vector2.zero;
        });
        if (NewModal?.GetContent() is { } lower)
        {
            // This undoes the shrink and lift from ForwardNew, returning to scale 1 and y = 0
            // whatever y the sheet had before.
            lower.ScaleTo(1f, AnimationDuration).WithEase(Curve).WithUnscaledTime(true);
            lower.MoveAnchoredYTo(0f, AnimationDuration).WithEase(Curve).WithUnscaledTime(true);
            NewModal.PlayModalFullBlackout(TalvTransitionType.Back, NavigationBarColorChangedDuration, Curve);
        }
        else if (NewModal is null)
        {
            // With no sheet underneath, the leaving sheet's backdrop, disabled above, is switched
            // on again by the fade and dims out with the slide.
            OldModal?.PlayBackgroundFade(TalvTransitionType.Back, AnimationDuration, Curve);
        }
    }

    private void BackChange(SceneObject oldWindow, Action onComplete)
    {
        RectTransform? view = OldModal?.GetContent() ?? oldWindow.transform as RectTransform;
        oldWindow.transform.SetAsLastSibling();
        if (view is null)
        {
            onComplete();
            return;
        }

        float w = view.rect.width;
        OldModal?.DisableBackground();
        OldModal?.SetMask(true);
        NewModal?.EnableBackground();
        IAnimatedModalWindow? oldModal = OldModal;
        // The mask is needed only while the sheet moves; the reset to zero undoes the exit to x =
        // w for the next use.
        Slide(view, new Vector2(w, 0f)).OnComplete(() =>
        {
            onComplete();
            oldModal?.SetMask(false);
            view.anchoredPosition = Vector2.zero;
        });
        NewModal?.PlayModalContentBlackout(TalvTransitionType.Back, AnimationDuration, Curve);
    }
}
