using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>
/// The fade of a dimming image whose template colour carries its target opacity: in from 0 going forward, out to 0
/// going back (then the opacity is put back for next time); the image is switched off at the end.
/// </summary>
internal static class ImageFade
{
    public static void Play(Image? image, TalvTransitionType type, float duration, AnimationCurve curve, bool keepAfterForward = false)
    {
        if (type is not (TalvTransitionType.Forward or TalvTransitionType.Back))
        {
            throw new ArgumentOutOfRangeException(nameof(type));
        }

        if (image is null)
        {
            return;
        }

        Color color = image.color;
        float target = color.a;
        image.sceneObject.SetActive(true);
        image.KillTweens();
        if (type == TalvTransitionType.Forward)
        {
            image.color = new Color(color.r, color.g, color.b, 0f);
            image.FadeTo(target, duration).WithEase(curve).WithUnscaledTime(true).OnComplete(() => image.sceneObject.SetActive(keepAfterForward));
            return;
        }

        image.FadeTo(0f, duration).WithEase(curve).WithUnscaledTime(true).OnComplete(() =>
        {
            image.color = new Color(color.r, color.g, color.b, target);
            image.sceneObject.SetActive(false);
        });
    }
}
