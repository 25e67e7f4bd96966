using System.Collections;
using Hostbridge;
using Hostbridge.Networking;

namespace Talvonar.Extensions;

/// <summary>
/// Timed calls run as routines on the behaviour they are called on, so they end when its object is
/// disabled or destroyed. A delay under 0.001 s in size means "next frame" (or "end of this frame");
/// a negative delay runs the action at once, inside the call.
/// </summary>
public static class HostbridgeEngineComponentExt
{
    private const float MinDelay = 0.001f;
    private const float Clearance = 0.0085f;

    private static readonly object? WaitNextFrame = null;
    private static readonly object WaitEndOfFrame = Wait.EndOfFrame;

    public static Coroutine InvokeAction(this SceneBehaviour component, Action action, float delay, bool realTime = false) =>
        component.StartRoutine(AfterDelay(action, delay, realTime, WaitNextFrame));

    public static Coroutine InvokeAction<T>(this SceneBehaviour component, Action<T> action, float delay, T argument, bool realTime = false) =>
        component.StartRoutine(AfterDelay(() => action(argument), delay, realTime, WaitEndOfFrame));

    public static Coroutine InvokeAction<T1, T2>(this SceneBehaviour component, Action<T1, T2> action, T1 argument1, T2 argument2, float delay) =>
        component.StartRoutine(AfterDelay(() => action(argument1, argument2), delay, false, WaitEndOfFrame));

    public static Coroutine InvokeAction<T1, T2, T3>(
        this SceneBehaviour component, Action<T1, T2, T3> action, T1 argument1, T2 argument2, T3 argument3, float delay) =>
        component.StartRoutine(AfterDelay(() => action(argument1, argument2, argument3), delay, false, WaitEndOfFrame));

    /// <summary>Waits for the end of a frame <paramref name="frames"/> times, then runs the action; 0 or fewer runs it at once.</summary>
    public static Coroutine DelayFrames(this SceneBehaviour component, Action action, int frames) =>
        component.StartRoutine(AfterFrames(action, frames));

    public static Coroutine DelayFrames<T>(this SceneBehaviour component, Action<T> action, T argument, int frames) =>
        component.StartRoutine(AfterFrames(() => action(argument), frames));

    /// <summary>
    /// GETs the address into memory, reporting progress each frame until done, then the error text or
    /// the finished request. The transport keeps connections alive itself, so no keep-alive header is
    /// set. The request is released once the callback returns.
    /// </summary>
    public static Coroutine Download(
        this SceneBehaviour component,
        string url,
        int timeout,
        Action<float>? onProgress,
        Action<string>? onError,
        Action<HostbridgeWebRequest>? onComplete) =>
        component.StartRoutine(Fetch(url, timeout, onProgress, onError, onComplete));

    /// <summary>A copy of the component's scene object under the same parent, at the same local placement; switched on when asked.</summary>
    public static T GetInstanceSameParent<T>(this T component, bool activate)
        where T : Component
    {
        SceneObject copy = EngineObject.Copy(component.sceneObject, component.transform.parent);
        if (activate)
        {
            copy.SetActive(true);
        }

        return (T)copy.Get(component.GetType())!;
    }

    /// <summary>The point's x and y lie within the bounds, edges included; z is ignored.</summary>
    public static bool ContainsXY(this Bounds bounds, Vector3 point) =>
        point.x >= bounds.min.x && point.x <= bounds.max.x && point.y >= bounds.min.y && point.y <= bounds.max.y;

    /// <summary>The x extents and the y extents overlap; touching counts.</summary>
    public static bool IntersectsXY(this Bounds a, Bounds b) => a.IntersectsXY(b, Vector3.zero);

    public static bool IntersectsXY(this Bounds a, Bounds b, Vector3 offset) =>
        a.min.x <= b.max.x + offset.x && a.max.x >= b.min.x + offset.x && a.min.y <= b.max.y + offset.y && a.max.y >= b.min.y + offset.y;

    /// <summary>
    /// The offset that leaves b a hair short of a when b, moved by the offset, reaches a going in the
    /// direction (a unit axis vector); the zero vector when it does not reach a or the direction is no axis.
    /// </summary>
    public static Vector3 AllowableDistanceXY(this Bounds a, Bounds b, Vector3 offset, Vector3 direction)
    {
        if (direction == Vector3.right && a.min.x <= b.max.x + offset.x)
        {
            return new Vector3(a.min.x - Clearance - b.max.x, 0f, 0f);
        }

        if (direction == Vector3.left && a.max.x >= b.min.x + offset.x)
        {
            return new Vector3(a.max.x + Clearance - b.min.x, 0f, 0f);
        }

        if (direction == Vector3.up && a.min.y <= b.max.y + offset.y)
        {
            return new Vector3(0f, a.min.y - Clearance - b.max.y, 0f);
        }

        if (direction == Vector3.down && a.max.y >= b.min.y + offset.y)
        {
            return new Vector3(0f, a.max.y + Clearance - b.min.y, 0f);
        }

        return Vector3.zero;
    }

    public static void DestroyWithObject(this Component? component)
    {
        if (component != null)
        {
            EngineObject.Destroy(component.sceneObject);
        }
    }

    public static void Destroy(this Component component) => EngineObject.Destroy(component);

    // A routine runs up to its first yield inside StartRoutine, which is what makes "at once" immediate.
    private static IEnumerator AfterDelay(Action action, float delay, bool realTime, object? shortWait)
    {
        if (MathF.Abs(delay) < MinDelay)
        {
            yield return shortWait;
        }
        else if (delay > 0f)
        {
            yield return realTime ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
        }

        action();
    }

    private static IEnumerator Fetch(
        string url, int timeout, Action<float>? onProgress, Action<string>? onError, Action<HostbridgeWebRequest>? onComplete)
    {
        using var request = new HostbridgeWebRequest(url, HostbridgeWebRequest.kHttpVerbGET, new MemoryDownload()) { timeout = timeout };
        request.SendWebRequest();
        while (!request.isDone)
        {
            onProgress?.Invoke(request.downloadProgress);
            yield return null;
        }

        if (request.isHttpError || request.isNetworkError || !string.IsNullOrEmpty(request.error))
        {
            onError?.Invoke(request.error ?? "");
        }
        else
        {
            onComplete?.Invoke(request);
        }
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
