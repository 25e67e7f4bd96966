/*
 * Runs the base slide and, alongside it, a blackout of the same duration and curve on the window
 * underneath.
 */
using Hostbridge;

namespace Talvonar.Ui;

/// <summary>The slide, with a blackout fading over the window that lies underneath.</summary>
public sealed class TalvTransitionWithFading : TalvTransition
{
    public TalvTransitionWithFading(TalvTransitionType type, TalvTransitionDirection direction)
        : base(type, direction)
    {
    }

    public override void Transition(GameObject oldWindow, GameObject newWindow, Action onComplete)
    {
        base.Transition(oldWindow, newWindow, onComplete);
        // Going forward the new window covers the old one; otherwise the old one leaves and
        // uncovers the new.
        GameObject under = _type == TalvTransitionType.Forward ? oldWindow : newWindow;
        // A window without the component simply slides with no blackout.
        under.GetComponent<IAnimatedTransitionWindow>()?.PlayContentBlackoutFade(_type, AnimationDuration, _curve);
    }
}
