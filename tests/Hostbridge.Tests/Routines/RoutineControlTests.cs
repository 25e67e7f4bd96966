/*
 * Checks when routines run, how they nest and what ends them, by comparing a log of steps with the
 * expected one. Steps writes an entry with the frame number at each step, RoutineHost starts the
 * routine, and the test engine advances the frames. Starting a routine runs it to its first yield
 * straight away, so logs begin at frame 0 and each plain yield adds one frame.
 */
using System.Collections;

namespace Hostbridge.Tests;

public sealed class RoutineControlTests : IDisposable
{
    private readonly TestEngine _t = new();
    private readonly List<string> _log = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Steps("a", 2) started at frame 0 logs a0@0, a1@1 and a.end@2: the end entry comes one frame
    /// after the last numbered one.
    /// </summary>
    private IEnumerator Steps(string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            _log.Add($"{name}{i}@{Time.frameCount}");
            yield return null;
        }

        _log.Add($"{name}.end@{Time.frameCount}");
    }

    [Fact]
    public void A_routine_steps_to_its_first_yield_at_once()
    {
        RoutineHost.Make().Run(Steps("a", 2));

        Assert.Equal(["a0@0"], _log);
    }

    [Fact]
    public void Nested_routines_run_inline_and_a_yielded_routine_is_waited_for()
    {
        RoutineHost host = RoutineHost.Make();
        IEnumerator Outer()
        {
            yield return Steps("inline", 1);
            _log.Add($"after inline@{Time.frameCount}");
            yield return host.Run(Steps("child", 2));
            _log.Add($"after child@{Time.frameCount}");
        }

        Coroutine outer = host.Run(Outer());
        _t.Step(6);

        // The inline routine ends in frame 1 and the outer one carries on within that same frame,
        // starting the child at once. A routine waited for through its handle costs a frame more:
        // the child ends in frame 3 and the outer resumes in frame 4.
        Assert.Equal(
            ["inline0@0", "inline.end@1", "after inline@1", "child0@1", "child1@2", "child.end@3", "after child@4"],
            _log);
        Assert.True(outer.IsDone);
    }

    /// <summary>
    /// Each stop is applied between frames 1 and 2, so a1@1 is the last entry if it works at once.
    /// Destroying takes effect at the end of the next frame, which lets a2@2 through, and disabling
    /// the host stops nothing.
    /// </summary>
    public static TheoryData<string, Action<RoutineHost, Coroutine, IEnumerator>, string[]> Stops => new()
    {
        { "by handle", (h, c, _) => h.StopRoutine(c), ["a0@0", "a1@1"] },
        { "by enumerator", (h, _, e) => h.StopRoutine(e), ["a0@0", "a1@1"] },
        { "all", (h, _, _) => h.StopAllRoutines(), ["a0@0", "a1@1"] },
        { "object deactivated", (h, _, _) => h.sceneObject.SetActive(false), ["a0@0", "a1@1"] },
        { "parent deactivated", (h, _, _) => h.transform.parent!.sceneObject.SetActive(false), ["a0@0", "a1@1"] },
        { "host destroyed at the end of the frame", (h, _, _) => EngineObject.Destroy(h), ["a0@0", "a1@1", "a2@2"] },
        { "host only disabled", (h, _, _) => h.enabled = false, ["a0@0", "a1@1", "a2@2", "a3@3", "a.end@4"] },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_routine_ends_when_stopped(string how, Action<RoutineHost, Coroutine, IEnumerator> stop, string[] expected)
    {
        // The text only labels the case in the test output.
        _ = how;
        var parent = new SceneObject("parent");
        RoutineHost host = RoutineHost.Make();
        host.transform.SetParent(parent.transform);
        IEnumerator routine = Steps("a", 4);
        Coroutine handle = host.Run(routine);
        _t.Step();

        stop(host, handle, routine);
        _t.Step(6);
        if (host != null)
        {
            // Switching the objects back on and stepping again shows that a stopped routine does
            // not resume when its object returns.
            host.sceneObject.SetActive(true);
            parent.SetActive(true);
            _t.Step(2);
        }

        Assert.Equal(expected, _log);
    }

    [Fact]
    public void Stopping_an_outer_routine_stops_the_routine_it_runs_inline()
    {
        RoutineHost host = RoutineHost.Make();
        IEnumerator Outer()
        {
            yield return Steps("inner", 3);
            _log.Add("outer resumed");
        }

        Coroutine outer = host.Run(Outer());
        _t.Step();
        // Only the outer handle is stopped. The inner routine was yielded as a bare enumerator, so
        // there is no handle of its own to stop.
        host.StopRoutine(outer);
        _t.Step(5);

        Assert.Equal(["inner0@0", "inner1@1"], _log);
    }

    [Fact]
    public void A_failing_routine_ends_alone_and_is_logged()
    {
        RoutineHost host = RoutineHost.Make();
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        Coroutine failing = host.Run(Failing());
        // Started on the same host after the failing routine, this one must still reach its end in
        // frame 2, one frame after the exception.
        host.Run(Steps("ok", 2));
        _t.Step(3);

        Assert.True(failing.IsDone);
        Assert.Contains(_t.Errors, e => e.Contains("routine broke"));
        Assert.Contains("ok.end@2", _log);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_a_logged_error()
    {
        RoutineHost host = RoutineHost.Make();
        host.sceneObject.SetActive(false);

        Coroutine handle = host.Run(Steps("a", 1));

        // The caller still gets a handle, already done, and the body has not run even to its first
        // yield.
        Assert.True(handle.IsDone);
        Assert.Empty(_log);
        Assert.Single(_t.Errors);
    }
}
