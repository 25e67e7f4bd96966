using Hostbridge.Raylib;

namespace Hostbridge.Tests.Window;

public class FramePacingTests
{
    private const int GameRate = 70;
    private const double Full = 1.0 / GameRate, Rest = 1.0 / FramePacing.RestFrameRate;

    [Fact]
    public void A_lone_change_while_resting_costs_one_frame_at_the_full_rate_and_an_animation_keeps_it()
    {
        var pacing = new FramePacing();
        double now = 0;
        double Next() => now += pacing.Period(now, GameRate);

        // Start-up draws, then the screen stays still and rests.
        pacing.Changed(now);
        while (now < 1)
        {
            Next();
            pacing.Still();
        }

        Assert.Equal(Rest, pacing.Period(now, GameRate), 6);

        // A clock's second ticks over: one frame shows it, the next is still, and the window rests again.
        var periods = new List<double>();
        for (int second = 0; second < 3; second++)
        {
            pacing.Changed(now);
            periods.Add(pacing.Period(now, GameRate));
            Next();
            pacing.Still();
            periods.Add(pacing.Period(now, GameRate));
            for (int i = 0; i < 13; i++)
            {
                Next();
                pacing.Still();
            }
        }

        Assert.Equal(new[] { "full", "rest", "full", "rest", "full", "rest" }, periods.Select(p => p < Rest ? "full" : "rest"));

        // A change that goes on (an animation started by a timer) runs at the full rate until it settles.
        for (int frame = 0; frame < 20; frame++)
        {
            pacing.Changed(now);
            double period = pacing.Period(now, GameRate);
            Assert.Equal(Full, period, 6);
            now += period;
        }

        pacing.Still();
        Assert.Equal(Full, pacing.Period(now, GameRate), 6);
        now += FramePacing.RestAfterSeconds;
        Assert.Equal(Rest, pacing.Period(now, GameRate), 6);
    }

    [Fact]
    public void Input_brings_the_full_rate_back_for_a_moment()
    {
        var pacing = new FramePacing();
        double now = 10;
        Assert.Equal(Rest, pacing.Period(now, GameRate), 6);

        pacing.Touched(now);
        Assert.Equal(Full, pacing.Period(now + 0.4, GameRate), 6);
        Assert.Equal(Rest, pacing.Period(now + FramePacing.RestAfterSeconds, GameRate), 6);
    }
}
