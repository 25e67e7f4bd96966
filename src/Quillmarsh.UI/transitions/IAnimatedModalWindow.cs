/*
 * Gives a modal transition its hold on one sheet: the rectangle to move, and the backdrop,
 * blackouts and mask to switch or fade.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

internal interface IAnimatedModalWindow
{
    RectTransform? GetContent();

    void PlayBackgroundFade(TalvTransitionType type, float duration, AnimationCurve curve);

    void DisableBackground();

    void EnableBackground();

    void PlayModalFullBlackout(TalvTransitionType type, float duration, AnimationCurve curve);

    void PlayModalContentBlackout(TalvTransitionType type, float duration, AnimationCurve curve);

    void SetMask(bool isOn);
}
