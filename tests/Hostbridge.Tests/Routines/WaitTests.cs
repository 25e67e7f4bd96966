/*
 * Checks in which frame, and in which phase of it, each kind of wait lets a routine go on.
 * WaitThen yields the wait and then runs a callback that records the moment, while the test engine
 * steps frames of a known length. Time scale is set before the routine starts, which separates
 * waits that follow game time from those that do not.
 */
using System.Collections;

namespace Hostbridge.Tests;

public sealed class WaitTests : IDisposable
{
    // Frames of a quarter second are exact in binary, so time sums carry no rounding.
    private const float Frame = 0.25f;
    /// <summary>
    /// No frame has this number, so it stands for a callback that did not run.
    /// </summary>
    private const int Never = -1;

    private readonly TestEngine _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The waits are given as functions so that each is made inside its test, once the engine
    /// exists and the time scale is set. One scaled second takes 1 / 0.25 = 4 frames at normal
    /// speed, 8 at half and 2 at double; at zero it does not end. Idle is the starting value,
    /// expected where nothing resumes.
    /// </summary>
    public static TheoryData<string, float, Func<WaitInstruction?>, int, FramePhase> Waits => new()
    {
        { "next frame", 1f, () => null, 1, FramePhase.Update },
        { "next frame while paused", 0f, () => null, 1, FramePhase.Update },
        { "end of frame", 1f, () => Wait.EndOfFrame, 1, FramePhase.EndOfFrame },
        { "end of frame while paused", 0f, () => Wait.EndOfFrame, 1, FramePhase.EndOfFrame },
        { "fixed step", 1f, () => Wait.FixedStep, 1, FramePhase.FixedStep },
        { "fixed step while paused", 0f, () => Wait.FixedStep, Never, FramePhase.Idle },
        { "scaled seconds", 1f, () => Wait.Seconds(1f), 4, FramePhase.Update },
        { "scaled seconds at half speed", 0.5f, () => Wait.Seconds(1f), 8, FramePhase.Update },
        { "scaled seconds at double speed", 2f, () => Wait.Seconds(1f), 2, FramePhase.Update },
        { "scaled seconds while paused", 0f, () => Wait.Seconds(1f), Never, FramePhase.Idle },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_resumes_at_its_frame_and_phase(string kind, float timeScale, Func<WaitInstruction?> wait, int frame, FramePhase phase)
    {
        _ = kind;
        Time.timeScale = timeScale;
        (int Frame, FramePhase Phase) resumed = (Never, FramePhase.Idle);
        RoutineHost.Make().Run(WaitThen(wait(), () => resumed = (Time.frameCount, _t.Engine.Phase)));

        // Forty frames make ten seconds, far beyond the longest wait listed, so a wait still
        // pending by then counts as one that does not end.
        _t.Step(40, Frame);

        Assert.Equal((frame, phase), resumed);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void Real_seconds_ignore_the_time_scale(float timeScale)
    {
        Time.timeScale = timeScale;
        int resumedAt = Never;
        RoutineHost.Make().Run(WaitThen(Wait.RealSeconds(1f), () => resumedAt = Time.frameCount));

        _t.Step(40, Frame);

        // One real second is four quarter-second frames, whether the scale is 0, 1 or 3.
        Assert.Equal(4, resumedAt);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Condition_waits_resume_the_frame_after_the_condition_turns(bool waitWhile)
    {
        bool open = false;
        int resumedAt = Never;
        // Both forms wait for the same flag, one with the condition negated, so they must resume
        // in the same frame.
        IEnumerator wait = waitWhile ? Wait.While(() => !open) : Wait.Until(() => open);
        Time.timeScale = 0f;
        RoutineHost.Make().Run(WaitThen(wait, () => resumedAt = Time.frameCount));

        _t.Step(3);
        // Set after frame 3 has finished, so frame 4 is the first that can see it. The time scale
        // of zero shows that condition waits go on while paused.
        open = true;
        _t.Step(3);

        Assert.Equal(4, resumedAt);
    }

    [Fact]
    public void Waiting_on_a_scene_load_resumes_after_the_scene_exists()
    {
        _t.Engine.RegisterScene(SceneDefinition.Of("Next", () => new SceneObject("made by Next")));
        RoutineHost host = RoutineHost.Make();
        // The routine lives on this host, so the host has to outlast the scene change for the
        // callback to run.
        EngineObject.KeepAcrossScenes(host);
        bool found = false;
        host.Run(WaitThen(SceneLoader.LoadSceneAsync("Next"), () => found = SceneObject.Find("made by Next") != null));

        _t.Step(3);

        Assert.True(found);
    }

    /// <summary>
    /// Takes any object, since the tests yield null, wait instructions, enumerators and a scene
    /// load. The callback runs as soon as the routine resumes, so the frame and phase it reads are
    /// those of the resumption.
    /// </summary>
    private static IEnumerator WaitThen(object? wait, Action then)
    {
        yield return wait;
        then();
    }
}
