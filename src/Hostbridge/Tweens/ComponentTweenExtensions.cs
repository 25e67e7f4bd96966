namespace Hostbridge.Tweens;

/// <summary>Control of the tweens whose target is a component (a transform, an image, a group...).</summary>
public static class ComponentTweenExtensions
{
    /// <summary>Kills the component's tweens, first sending them to their ends when <paramref name="complete"/> is true.</summary>
    public static int KillTweens(this Component target, bool complete = false) => Tweening.Kill(target, complete);

    /// <summary>Sends the component's tweens to their ends.</summary>
    public static int CompleteTweens(this Component target) => Tweening.Complete(target);
}
