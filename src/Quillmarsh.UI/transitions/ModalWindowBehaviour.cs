using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Utils;

namespace Talvonar.Ui;

/// <summary>Tells the modal transition which sheet to move and which backdrop and blackouts to fade.</summary>
public sealed class ModalWindowBehaviour : SceneBehaviour, IAnimatedModalWindow
{
    public RectTransform? ContentRect { get; set; }

    /// <summary>Darkened while a sideways change covers this sheet.</summary>
    public CanvasGroup? ModalContentBlackoutCanvasGroup { get; set; }

    /// <summary>Darkened while another sheet lies on top of this one.</summary>
    public CanvasGroup? ModalFullBlackoutCanvasGroup { get; set; }

    /// <summary>The full-screen dimming behind the sheet; its template colour carries the dim opacity.</summary>
    public Image? Background { get; set; }

    public Mask? Mask { get; set; }

    public Graphic? MaskGraphic { get; set; }

    private bool? _backgroundWhenHidden;

    public RectTransform? GetContent() => ContentRect;

    /// <summary>On tablets the dimmed backdrop stays behind the sheet after a forward fade.</summary>
    public void PlayBackgroundFade(TalvTransitionType type, float duration, AnimationCurve curve) =>
        ImageFade.Play(Background, type, duration, curve, keepAfterForward: ScreenUtils.IsTablet);

    public void DisableBackground() => Background?.sceneObject.SetActive(false);

    public void EnableBackground() => Background?.sceneObject.SetActive(true);

    public void PlayModalFullBlackout(TalvTransitionType type, float duration, AnimationCurve curve) =>
        FadeGroup(ModalFullBlackoutCanvasGroup, type, duration, curve, false);

    public void PlayModalContentBlackout(TalvTransitionType type, float duration, AnimationCurve curve) =>
        FadeGroup(ModalContentBlackoutCanvasGroup, type, duration, curve, true);

    public void SetMask(bool isOn)
    {
        if (MaskGraphic is not null)
        {
            MaskGraphic.enabled = isOn;
        }

        if (Mask is not null)
        {
            Mask.enabled = isOn;
        }
    }

    // A sheet that comes back without a transition (the back key) looks as it was left: a transition that runs
    // afterwards sets the dim its own way.
    protected override void OnEnable()
    {
        if (_backgroundWhenHidden is { } shown && Background is not null)
        {
            Background.sceneObject.SetActive(shown);
        }
    }

    protected override void OnDisable()
    {
        _backgroundWhenHidden = Background?.sceneObject.activeFlag;
        if (ContentRect is not null)
        {
            ContentRect.localScale = Vector3.one;
        }

        if (ModalContentBlackoutCanvasGroup is not null)
        {
            ModalContentBlackoutCanvasGroup.alpha = 0f;
        }

        if (ModalFullBlackoutCanvasGroup is not null)
        {
            ModalFullBlackoutCanvasGroup.alpha = 0f;
        }
    }

    private static void FadeGroup(CanvasGroup? group, TalvTransitionType type, float duration, AnimationCurve curve, bool clearAtEnd)
    {
        if (type is not (TalvTransitionType.Forward or TalvTransitionType.Back))
        {
            throw new ArgumentOutOfRangeException(nameof(type));
        }

        if (group is null)
        {
            return;
        }

        bool forward = type == TalvTransitionType.Forward;
        group.KillTweens();
        group.alpha = forward ? 0f : 1f;
        group.FadeTo(forward ? 1f : 0f, duration).WithEase(curve).WithUnscaledTime(true).OnComplete(() =>
        {
            // The content blackout shows only while a change runs; the full one keeps a covered sheet dark.
            if (clearAtEnd)
            {
                group.alpha = 0f;
            }
        });
    }
}
