/*
 * Runs coroutines by stepping their enumerators and recording what they wait for. Start steps a
 * new routine at once; later, Resume is called with a point of the frame, IsReady picks the
 * routines whose wait is over, and Advance steps them until SetWait records a new wait or they
 * end. Stopping only sets IsDone, and finished routines stay in the list until an end-of-frame
 * pass removes them.
 */
using System.Collections;

namespace Hostbridge;

/// <summary>Steps every running routine at the point of the frame its wait names.</summary>
internal sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Coroutine> _running = new();
    /// <summary>
    /// Counts nested Resume calls, so that only the outermost one may shrink the list.
    /// </summary>
    private int _frameDepth;

    public RoutineScheduler(Engine engine) => _engine = engine;

    /// <summary>
    /// Includes finished routines that have not been removed yet.
    /// </summary>
    public int Count => _running.Count;

    public Coroutine Start(SceneBehaviour host, IEnumerator routine)
    {
        var co = new Coroutine(host, routine);
        _running.Add(co);
        // The first part of the routine runs inside this call, so the returned coroutine may
        // already be done.
        Advance(co);
        return co;
    }

    /// <summary>
    /// Leaves the list alone, so a routine can stop itself or others while a pass is walking it.
    /// </summary>
    public void Stop(Coroutine co) => co.IsDone = true;

    public void Stop(SceneBehaviour host, IEnumerator routine)
    {
        foreach (Coroutine co in _running)
        {
            if (ReferenceEquals(co.Host, host) && ReferenceEquals(co.Root, routine))
            {
                co.IsDone = true;
            }
        }
    }

    public void StopAll(SceneBehaviour host)
    {
        foreach (Coroutine co in _running)
        {
            if (ReferenceEquals(co.Host, host))
            {
                co.IsDone = true;
            }
        }
    }

    /// <summary>Ends the routines of every behaviour on a game object (it was deactivated or destroyed).</summary>
    public void StopAllOn(SceneObject go)
    {
        foreach (Coroutine co in _running)
        {
            if (ReferenceEquals(co.Host.sceneObject, go))
            {
                co.IsDone = true;
            }
        }
    }

    /// <summary>Resumes routines waiting for the given point of the frame (Update-time waits share one pass).</summary>
    public void Resume(RoutineWait point)
    {
        _frameDepth++;
        // Routines started during the pass are appended past this count; Start has already stepped
        // them, so they wait for a later pass.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Coroutine co = _running[i];
            if (!co.IsDone && IsReady(co, point))
            {
                Advance(co);
            }
        }

        _frameDepth--;
        // Removing entries while an outer pass is still indexing the list would make it skip
        // routines.
        if (_frameDepth == 0 && point == RoutineWait.EndOfFrame)
        {
            _running.RemoveAll(c => c.IsDone);
        }
    }

    private bool IsReady(Coroutine co, RoutineWait point)
    {
        switch (co.WaitKind)
        {
            case RoutineWait.EndOfFrame:
            case RoutineWait.FixedStep:
                return point == co.WaitKind && _engine.Clock.frameCount >= co.WaitFrame;
        }

        // The other kinds of wait are checked only in the NextFrame pass.
        if (point != RoutineWait.NextFrame)
        {
            return false;
        }

        return co.WaitKind switch
        {
            RoutineWait.NextFrame => _engine.Clock.frameCount >= co.WaitFrame,
            RoutineWait.ScaledTime => _engine.Clock.timeAsDouble >= co.WaitUntilTime,
            RoutineWait.Custom => !((ConditionWait)co.WaitObject!).stillWaiting,
            RoutineWait.Routine => ((Coroutine)co.WaitObject!).IsDone,
            RoutineWait.Operation => ((AsyncOperation)co.WaitObject!).isDone,
            _ => false,
        };
    }

    /// <summary>Steps a routine until it yields something to wait for, or ends.</summary>
    private void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            if (co.Host.IsDestroyed)
            {
                co.IsDone = true;
                return;
            }

            IEnumerator top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the whole stack, outer enumerators included; routines waiting
                // on this one then see it as done.
                EngineLog.Exception(e);
                co.IsDone = true;
                return;
            }

            // The step itself may have stopped this routine, in which case its yielded value is
            // ignored.
            if (co.IsDone)
            {
                return;
            }

            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0)
                {
                    co.IsDone = true;
                    return;
                }

                // The enumerator that yielded the nested one continues at once, without losing a
                // frame.
                continue;
            }

            if (SetWait(co, top.Current))
            {
                return;
            }
        }
    }

    /// <summary>Records the wait of a yielded value; false when the value is a nested routine to step now.</summary>
    private bool SetWait(Coroutine co, object? yielded)
    {
        int frame = _engine.Clock.frameCount;
        co.WaitObject = yielded;
        switch (yielded)
        {
            case null:
                co.WaitKind = RoutineWait.NextFrame;
                co.WaitFrame = frame + 1;
                return true;
            case SecondsWait w:
                co.WaitKind = RoutineWait.ScaledTime;
                // At time 10 a wait of 0.5 gives 10.5, and the first NextFrame pass at or after
                // that time resumes it.
                co.WaitUntilTime = _engine.Clock.timeAsDouble + w.Seconds;
                return true;
            case EndOfFrameWait:
                co.WaitKind = RoutineWait.EndOfFrame;
                // Once past Render, waiting for this frame's number could resume the routine in
                // the same frame: a yield then in frame 7 waits for frame 8.
                co.WaitFrame = _engine.Phase > FramePhase.Render ? frame + 1 : frame;
                return true;
            case FixedStepWait:
                co.WaitKind = RoutineWait.FixedStep;
                co.WaitFrame = _engine.Phase >= FramePhase.Update ? frame + 1 : frame;
                return true;
            case ConditionWait custom:
                // A condition already met costs no frame, as Advance steps the same enumerator
                // again.
                if (!custom.stillWaiting)
                {
                    return false;
                }

                co.WaitKind = RoutineWait.Custom;
                return true;
            case Coroutine other:
                co.WaitKind = RoutineWait.Routine;
                // Ready replaces the wait kind just set and returns true, so Advance stops either
                // way.
                return !other.IsDone || Ready(co);
            case AsyncOperation op:
                co.WaitKind = RoutineWait.Operation;
                return !op.isDone || Ready(co);
            // Must come after ConditionWait, which is an IEnumerator too. Other enumerators are
            // pushed and stepped at once; one whose Current is null waits a frame per step until
            // MoveNext returns false.
            case IEnumerator nested:
                co.Stack.Push(nested);
                return false;
            // Any other yielded value waits one frame, like null.
            default:
                co.WaitKind = RoutineWait.NextFrame;
                co.WaitFrame = frame + 1;
                return true;
        }
    }

    // A finished routine or operation still costs one frame, as a plain yield does.
    private bool Ready(Coroutine co)
    {
        co.WaitKind = RoutineWait.NextFrame;
        co.WaitFrame = _engine.Clock.frameCount + 1;
        return true;
    }
}
