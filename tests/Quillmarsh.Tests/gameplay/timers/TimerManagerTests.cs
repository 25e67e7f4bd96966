/*
 * Drives TimerManager with hand-stepped frames and checks when timers change value, end, pause and
 * disappear. Countdown registers a timer whose callbacks record into _progress and _ends, Frames
 * advances the headless game, and the assertions compare exact values. The end callback comes a
 * frame after the value reaches zero, so the frame counts in the tests include that extra step.
 */
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class TimerManagerTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary floating point, so sums such as 0.75 and 59.5 can be
    /// compared without a tolerance.
    /// </summary>
    private const float Frame = 0.25f;

    private readonly HeadlessGame _game = new();
    /// <summary>
    /// Field initialisers run in textual order, so the headless game exists before this scene
    /// object is created.
    /// </summary>
    private readonly TimerManager _timers = new SceneObject("timers").Add<TimerManager>();
    private readonly List<float> _progress = new();
    private int _ends;

    public void Dispose() => _game.Dispose();

    private Timer Countdown(string key, int seconds, bool counter = false)
    {
        var timer = new Timer(key, seconds, (value, delay) => _progress.Add(value), () => _ends++, counter);
        _timers.AddNewTimer(timer);
        return timer;
    }

    private void Frames(int count) => _game.Step(count, Frame);

    [Fact]
    public void A_countdown_falls_each_frame_and_ends_one_frame_after_reaching_zero()
    {
        Countdown("GameTimer", 1);
        Frames(1);
        Assert.Equal(new[] { 0.75f }, _progress);
        // Frames two to four bring the value to exactly 0 and still report it; the end callback
        // waits for the fifth.
        Frames(3);
        Assert.Equal(new[] { 0.75f, 0.5f, 0.25f, 0f }, _progress);
        Assert.Equal(0, _ends);
        Frames(1);
        Assert.Equal(1, _ends);
        // Further frames must neither end the timer again nor report progress.
        Frames(3);
        Assert.Equal(1, _ends);
        Assert.Equal(4, _progress.Count);
    }

    [Fact]
    public void Time_added_after_the_end_counts_down_from_the_remainder()
    {
        Timer timer = Countdown("GameTimer", 1);
        // Four frames reach zero, the fifth ends the timer and the sixth leaves it idle but still
        // registered.
        Frames(6);
        Assert.Equal(1, _ends);
        _timers.AddTime("GameTimer", 60);
        // Exactly 60 means the remainder was 0: idle frames after the end did not push it below
        // zero.
        Assert.Equal(60f, timer.actualDelay);
        Frames(2);
        Assert.Equal(59.5f, timer.actualDelay);
        // Adding time rearmed the timer, so reaching zero again calls the end callback a second
        // time.
        _timers.SetTimeToValue("GameTimer", 0);
        Frames(2);
        Assert.Equal(2, _ends);
        Assert.Same(timer, _timers.GetTimer("GameTimer"));
    }

    [Fact]
    public void A_timer_under_a_used_key_replaces_the_old_one_which_never_ends()
    {
        var trail = new List<string>();
        _timers.AddNewTimer(new Timer("GameTimer", 1, null, () => trail.Add("old"), false));
        // The old timer is replaced halfway, with 0.5 left; ten more frames would be enough for it
        // to end if it were still running.
        Frames(2);
        var replacement = new Timer("GameTimer", 1, null, () => trail.Add("new"), false);
        _timers.AddNewTimer(replacement);
        Frames(10);
        Assert.Equal(new[] { "new" }, trail);
        Assert.Same(replacement, _timers.GetTimer("GameTimer"));
    }

    [Fact]
    public void Pausing_freezes_the_value_but_a_paused_timer_at_zero_still_ends()
    {
        Timer timer = Countdown("GameTimer", 1);
        Frames(3);
        _timers.Pause("GameTimer", true);
        Frames(5);
        Assert.Equal(0.25f, timer.actualDelay);
        Assert.Equal(0, _ends);
        // A pause stops the countdown but not the end check, so setting the value to zero or below
        // ends the timer while it is paused.
        _timers.SetTimeToValue("GameTimer", -1);
        Frames(2);
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_every_timer()
    {
        Timer countdown = Countdown("GameTimer", 1);
        // A counter starts at 0 and runs downwards without ending, so its elapsed time is the
        // negated value: two frames give -0.5.
        Timer counter = Countdown("DcFullTimeTimer", 0, counter: true);
        Frames(2);
        Time.timeScale = 0f;
        Frames(10);
        Assert.Equal(0.5f, countdown.actualDelay);
        Assert.Equal(-0.5f, counter.actualDelay);
        Time.timeScale = 1f;
        Frames(20);
        Assert.Equal(1, _ends);
        // The ten frozen frames add nothing: 0.5 from before plus 20 * 0.25 gives 5.5.
        Assert.Equal(-5.5f, counter.actualDelay);
    }

    [Fact]
    public void Stopped_timers_are_gone()
    {
        Countdown("GameTimer", 1);
        Countdown("DCGameTimer", 1);
        _timers.Stop("GameTimer");
        // Stopping an unknown key must be harmless.
        _timers.Stop("missing");
        Assert.Null(_timers.GetTimer("GameTimer"));
        _timers.StopAll();
        Frames(10);
        Assert.Equal(0, _ends);
        Assert.Empty(_progress);
        Assert.Null(_timers.GetTimer("DCGameTimer"));
    }
}
