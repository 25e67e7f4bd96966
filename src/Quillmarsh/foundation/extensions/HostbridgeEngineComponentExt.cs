using System.Collections;
using Hostbridge;

namespace Talvonar.Extensions;

/// <summary>
/// Timed calls run as routines on the behaviour they are called on, so they end when its object is
/// disabled or destroyed. A delay under 0.001 s in size means "next frame" (or "end of this frame");
/// a negative delay runs the action at once, inside the call.
/// </summary>
public static class HostbridgeEngineComponentExt
{
    private const float MinDelay = 0.001f;

    private static readonly object? WaitNextFrame = null;
    private static readonly object WaitEndOfFrame = new WaitForEndOfFrame();

    public static Coroutine InvokeAction(this MonoBehaviour component, Action action, float delay, bool realTime = false) =>
        component.StartCoroutine(AfterDelay(action, delay, realTime, WaitNextFrame));

    public static Coroutine InvokeAction<T>(this MonoBehaviour component, Action<T> action, float delay, T argument, bool realTime = false) =>
        component.StartCoroutine(AfterDelay(() => action(argument), delay, realTime, WaitEndOfFrame));

    public static Coroutine InvokeAction<T1, T2>(this MonoBehaviour component, Action<T1, T2> action, T1 argument1, T2 argument2, float delay) =>
        component.StartCoroutine(AfterDelay(() => action(argument1, argument2), delay, false, WaitEndOfFrame));

    public static Coroutine InvokeAction<T1, T2, T3>(
        this MonoBehaviour component, Action<T1, T2, T3> action, T1 argument1, T2 argument2, T3 argument3, float delay) =>
        component.StartCoroutine(AfterDelay(() => action(argument1, argument2, argument3), delay, false, WaitEndOfFrame));

    /// <summary>Waits for the end of a frame <paramref name="frames"/> times, then runs the action; 0 or fewer runs it at once.</summary>
    public static Coroutine DelayFrames(this MonoBehaviour component, Action action, int frames) =>
        component.StartCoroutine(AfterFrames(action, frames));

    public static Coroutine DelayFrames<T>(this MonoBehaviour component, Action<T> action, T argument, int frames) =>
        component.StartCoroutine(AfterFrames(() => action(argument), frames));

    public static void DestroyWithObject(this Component? component)
    {
        if (component != null)
        {
            EngineObject.Destroy(component.gameObject);
        }
    }

    public static void Destroy(this Component component) => EngineObject.Destroy(component);

    // A routine runs up to its first yield inside StartCoroutine, which is what makes "at once" immediate.
    private static IEnumerator AfterDelay(Action action, float delay, bool realTime, object? shortWait)
    {
        if (MathF.Abs(delay) < MinDelay)
        {
            yield return shortWait;
        }
        else if (delay > 0f)
        {
            yield return realTime ? new WaitForSecondsRealtime(delay) : new WaitForSeconds(delay);
        }

        action();
    }

    private static IEnumerator AfterFrames(Action action, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            yield return WaitEndOfFrame;
        }

        action();
    }
}
