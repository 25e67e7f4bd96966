/*
 * Checks when InvokeAction and DelayFrames run their action, down to the frame and the phase
 * within it. The Calls table supplies a call, a time scale and the expected moment. The test makes
 * that call from a Host behaviour's Update, steps the game and compares what the action recorded
 * when it ran. One more test covers a call whose object is switched off before the delay is over.
 */
using Hostbridge;
using Talvonar.Extensions;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TimedCallTests : IDisposable
{
    /// <summary>
    /// Both markers are negative so that they cannot be mistaken for a frame offset, which starts
    /// at 0.
    /// </summary>
    private const int Never = -1;
    private const int InsideCall = -2;

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    // Each row starts a timed call from a behaviour's Update in frame 1 of 0.25 s frames and says in which
    // frame, counted from that one, and at which point of it the action runs.
    public static TheoryData<string, Action<SceneBehaviour, Action>, float, int, FramePhase> Calls => new()
    {
        { "negative delay", (c, a) => c.InvokeAction(a, -1f), 1f, InsideCall, FramePhase.Update },
        { "tiny negative delay", (c, a) => c.InvokeAction(a, -0.0005f), 1f, 1, FramePhase.Update },
        { "tiny delay", (c, a) => c.InvokeAction(a, 0.0005f), 1f, 1, FramePhase.Update },
        { "scaled delay", (c, a) => c.InvokeAction(a, 0.5f), 1f, 2, FramePhase.Update },
        { "scaled delay, frozen clock", (c, a) => c.InvokeAction(a, 0.5f), 0f, Never, FramePhase.Update },
        { "real-time delay, frozen clock", (c, a) => c.InvokeAction(a, 0.5f, true), 0f, 2, FramePhase.Update },
        { "argument, tiny delay", (c, a) => c.InvokeAction<int>(_ => a(), 0.0005f, 7), 1f, 0, FramePhase.EndOfFrame },
        { "argument, negative delay", (c, a) => c.InvokeAction<int>(_ => a(), -1f, 7), 1f, InsideCall, FramePhase.Update },
        { "two arguments, no delay", (c, a) => c.InvokeAction<int, int>((_, _) => a(), 1, 2, 0f), 1f, 0, FramePhase.EndOfFrame },
        { "three arguments, negative delay", (c, a) => c.InvokeAction<int, int, int>((_, _, _) => a(), 1, 2, 3, -0.5f), 1f, InsideCall, FramePhase.Update },
        { "two arguments, scaled delay", (c, a) => c.InvokeAction<int, int>((_, _) => a(), 1, 2, 0.5f), 1f, 2, FramePhase.Update },
        { "no frames", (c, a) => c.DelayFrames(a, 0), 1f, InsideCall, FramePhase.Update },
        { "negative frames", (c, a) => c.DelayFrames(a, -3), 1f, InsideCall, FramePhase.Update },
        { "one frame", (c, a) => c.DelayFrames(a, 1), 1f, 0, FramePhase.EndOfFrame },
        { "three frames, argument", (c, a) => c.DelayFrames<int>(_ => a(), 5, 3), 1f, 2, FramePhase.EndOfFrame },
    };

    /// <summary>
    /// A delay of 0.5 s spans two frames of 0.25 s, hence offset 2. Ten frames make 2.5 s, ample
    /// time for a late action to show up in the rows that expect none.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public void Timed_calls_run_when_their_rule_says(string _, Action<SceneBehaviour, Action> call, float timeScale, int frame, FramePhase phase)
    {
        Time.timeScale = timeScale;
        var host = new SceneObject("host", typeof(Host)).Get<Host>()!;
        int startFrame = 0;
        bool insideCall = false;
        (int Frame, FramePhase Phase)? ran = null;
        host.OnUpdate = () =>
        {
            startFrame = Time.frameCount;
            insideCall = true;
            call(host, () => ran = (Time.frameCount, _game.Engine.Phase));
            // Stays true only if the action ran before the call returned. An action that runs
            // later in the same frame is thereby told apart from an immediate one, although both
            // have offset 0.
            insideCall = insideCall && ran is not null;
        };

        _game.Step(10, 0.25f);

        if (frame == Never)
        {
            Assert.Null(ran);
            return;
        }

        Assert.NotNull(ran);
        Assert.Equal(frame == InsideCall, insideCall);
        // InsideCall is -2, so Math.Max turns it into offset 0, the frame of the call itself.
        Assert.Equal(startFrame + Math.Max(frame, 0), ran.Value.Frame);
        Assert.Equal(phase, ran.Value.Phase);
    }

    [Fact]
    public void A_timed_call_ends_with_its_object()
    {
        var host = new SceneObject("host", typeof(Host)).Get<Host>()!;
        bool ran = false;
        host.InvokeAction(() => ran = true, 0.5f);

        // The four frames that follow add up to 1 s, twice the delay, so a call that survived the
        // switch-off would have run.
        host.sceneObject.SetActive(false);
        _game.Step(4, 0.25f);

        Assert.False(ran);
    }

    private sealed class Host : SceneBehaviour
    {
        public Action? OnUpdate;

        protected override void Update()
        {
            // The field is cleared before the action is invoked, so the timed call is started
            // once. Otherwise later frames would start it again and overwrite the recorded start
            // frame.
            Action? once = OnUpdate;
            OnUpdate = null;
            once?.Invoke();
        }
    }
}
