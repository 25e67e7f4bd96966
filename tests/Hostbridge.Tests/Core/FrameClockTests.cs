/*
 * Drives the engine with chosen frame lengths and checks what its clock and its main-thread queue
 * make of them. FixedCounter counts fixed steps, so the count can be compared with the scaled time
 * that has passed.
 */
namespace Hostbridge.Tests;

public sealed class FrameClockTests : IDisposable
{
    private readonly TestEngine _t = new();

    public void Dispose() => _t.Dispose();

    // Quarter-second frames and sixteenth-second steps are exact in binary.
    [Theory]
    [InlineData(1f, 0.25f, 44)]
    [InlineData(0.5f, 0.25f, 22)]
    [InlineData(0f, 0.25f, 0)]
    [InlineData(1f, 5f, 16 + 40)]
    public void Fixed_steps_follow_scaled_time_and_a_long_frame_catches_up_only_so_far(
        float timeScale, float firstFrame, int expectedSteps)
    {
        // At scale 1, eleven frames of 0.25 s make 2.75 s, or 44 steps of 1/16 s. A first frame of
        // 5 s would need 80 steps but runs 16, and the rest is dropped, since the ten later frames
        // add just their own 40. The maximum of 10 s keeps that frame from being clamped first.
        Time.timeScale = timeScale;
        Time.fixedFrameDelta = 1f / 16f;
        Time.maximumFrameDelta = 10f;
        FixedCounter counter = new SceneObject("fixed").Add<FixedCounter>();

        _t.Step(1, firstFrame);
        _t.Step(10, 0.25f);

        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Fact]
    public void Scaled_and_unscaled_time_part_when_the_scale_changes_and_long_frames_are_clamped()
    {
        _t.Step(2, 0.25f);
        Time.timeScale = 0f;
        _t.Step(2, 0.25f);
        Time.timeScale = 2f;
        // The 2 s frame is cut to 1/3 s and then doubled by the scale. Scaled time is 0.5 + 0 +
        // 2/3, unscaled time 0.5 + 0.5 + 1/3, and real time keeps the full 3 s.
        _t.Step(1, 2f);

        Assert.Equal(5, Time.frameCount);
        Assert.Equal(0.5f + 2f / 3f, Time.time, 5);
        Assert.Equal(1f + 1f / 3f, Time.unscaledTime, 5);
        Assert.Equal(3f, Time.realSeconds, 5);
        Assert.Equal(2f / 3f, Time.frameDelta, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = -1f);
    }

    [Fact]
    public void Posted_actions_and_worker_logs_arrive_on_the_main_thread_at_the_next_frame()
    {
        var seen = new List<string>();
        Application.logReceived += (message, _, _) => seen.Add($"{message} main={_t.Engine.IsMainThread}");

        var worker = new Thread(() =>
        {
            _t.Engine.Post(() => seen.Add($"posted main={_t.Engine.IsMainThread}"));
            EngineLog.Info("from worker");
        });
        worker.Start();
        // Joining first proves that both items were handed over and still wait for a frame.
        worker.Join();
        Assert.Empty(seen);

        _t.Step();

        Assert.Equal(["posted main=True", "from worker main=True"], seen);
    }

    private sealed class FixedCounter : SceneBehaviour
    {
        public int Steps;

        protected override void FixedUpdate() => Steps++;
    }
}
