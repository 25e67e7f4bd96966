/*
 * Exposes a window's content rectangle and plays its blackout: from clear to the target opacity
 * going forward, from the target to clear going back. Either fade, once complete, leaves the image
 * switched off with its target colour in place, ready for the next one.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>Tells the slide transitions which rectangle to move and which blackout to fade over the window.</summary>
public sealed class TransitionWindowBehaviour : MonoBehaviour, IAnimatedTransitionWindow
{
    public RectTransform? ContentRect { get; set; }

    /// <summary>A full-size image over the content; its colour carries the blackout's target opacity.</summary>
    public Image? ContentBlackout { get; set; }

    public RectTransform? GetContent() => ContentRect;

    public void PlayContentBlackoutFade(TalvTransitionType type, float duration, AnimationCurve curve)
    {
        // Checked before the image, so a wrong type throws even for a window that has no blackout.
        if (type is not (TalvTransitionType.Forward or TalvTransitionType.Back))
        {
            throw new ArgumentOutOfRangeException(nameof(type));
        }

        Image? image = ContentBlackout;
        if (image is null)
        {
            return;
        }

        Color color = image.color;
        float target = color.a;
        image.gameObject.SetActive(true);
        image.DOKill();
        if (type == TalvTransitionType.Forward)
        {
            image.color = new Color(color.r, color.g, color.b, 0f);
            // SetUpdate(true) runs the fade on unscaled time, so a paused game does not hold it
            // up.
            image.DOFade(target, duration).SetEase(curve).SetUpdate(true)
                .OnComplete(() => image.gameObject.SetActive(false));
        }
        else
        {
            image.DOFade(0f, duration).SetEase(curve).SetUpdate(true).OnComplete(() =>
            {
                // The fade ended at alpha 0. Without putting back, say, 0.6, the next call would
                // read 0 as its target and show no blackout.
                image.color = new Color(color.r, color.g, color.b, target);
                image.gameObject.SetActive(false);
            });
        }
    }

    public void DisableBlackout() => ContentBlackout?.gameObject.SetActive(false);
}
