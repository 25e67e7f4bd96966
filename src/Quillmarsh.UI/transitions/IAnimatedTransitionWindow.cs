/*
 * Lets slide transitions move a window's content and fade a blackout over it.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

internal interface IAnimatedTransitionWindow
{
    RectTransform? GetContent();

    void PlayContentBlackoutFade(TalvTransitionType type, float duration, AnimationCurve curve);

    void DisableBlackout();
}
