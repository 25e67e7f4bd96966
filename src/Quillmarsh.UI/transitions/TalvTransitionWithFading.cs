/*
 * Adds a blackout to the base slide, fading in going forward and out going back.
 */
using Hostbridge;

namespace Talvonar.Ui;

/// <summary>The slide, with a blackout fading over the window that lies underneath.</summary>
public class TalvTransitionWithFading : TalvTransition
{
    public TalvTransitionWithFading(TalvTransitionType type, TalvTransitionDirection direction)
        : base(type, direction)
    {
    }

    public override void Transition(SceneObject oldWindow, SceneObject newWindow, Action onComplete)
    {
        base.Transition(oldWindow, newWindow, onComplete);
        SceneObject under = _type == TalvTransitionType.Forward ? oldWindow : newWindow;
        // Sharing Duration and the curve keeps fade and slide in step; a window without the
        // behaviour just slides.
        under.Get<IAnimatedTransitionWindow>()?.PlayContentBlackoutFade(_type, Duration, _curve);
    }
}
