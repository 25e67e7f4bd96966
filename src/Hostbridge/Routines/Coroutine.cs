using System.Collections;

namespace Hostbridge;

/// <summary>A running routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine : WaitInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal readonly IEnumerator Root;

    internal Coroutine(SceneBehaviour host, IEnumerator root)
    {
        Host = host;
        Root = root;
        Stack.Push(root);
    }

    internal SceneBehaviour Host { get; }

    internal RoutineWait WaitKind;

    /// <summary>What the routine waits on now: a time, a custom wait, another routine or an operation.</summary>
    internal object? WaitObject;

    internal double WaitUntilTime;

    internal int WaitFrame;

    public bool IsDone { get; internal set; }

    internal static Coroutine Finished(SceneBehaviour host) =>
        new(host, Array.Empty<object>().GetEnumerator()) { IsDone = true };
}
