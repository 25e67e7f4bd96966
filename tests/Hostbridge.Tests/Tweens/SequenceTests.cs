/*
 * Checks how a Sequence places tweens, intervals and callbacks on one timeline and plays, loops,
 * completes and kills them. Tests build a sequence over Box values, step the inherited engine with
 * Run, and compare the boxes and the logged callbacks. Run uses frames of 1/32 s, so the times
 * chosen here fall exactly on a frame. xUnit creates a new instance for every test case, which
 * gives each its own engine and log.
 */
using Hostbridge.Tweens;
using Xunit;

namespace Hostbridge.Tests.Tweens;

public class SequenceTests : TweenEngine
{
    private readonly List<string> _log = new();

    /// <summary>
    /// Takes no start value: the tween reads the box through the getter, so what the box holds when
    /// the tween starts matters.
    /// </summary>
    private ValueTween<float> Linear(Box box, float to, float duration) =>
        Tweening.To(() => box.Value, v => box.Value = v, to, duration).WithEase(Ease.Linear);

    /// <summary>
    /// A runs from 0 to 1, B beside it from 0 to 0.5, and the inner sequence from 2 to 3. The
    /// interval follows the end of the inserted sequence, so "end" comes at 3.5. Had it followed A,
    /// "end" would already be in the log at 2.5. At that time C is half way from -1 to 4, which is
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2.5f, 0.5f, -1f, "")]
    [InlineData(1.5f, 10f, 1f, -1f, "mid")]
    [InlineData(2.5f, 10f, 1f, 1.5f, "mid")]
    [InlineData(4f, 10f, 1f, 4f, "mid end done")]
    public void A_timeline_plays_appended_joined_and_inserted_tweens_and_callbacks_at_their_times(
        float time, float a, float b, float c, string log)
    {
        var boxA = new Box();
        var boxB = new Box();
        var boxC = new Box { Value = -1f };
        Sequence inner = Tweening.Sequence().Append(Linear(boxC, 4f, 1f));
        Tweening.Sequence()
            .Append(Linear(boxA, 10f, 1f))
            .Join(Linear(boxB, 1f, 0.5f))
            .Insert(2f, inner)
            .InsertCallback(1.5f, () => _log.Add("mid"))
            .AppendInterval(0.5f)
            .AppendCallback(() => _log.Add("end"))
            .OnComplete(() => _log.Add("done"));

        Run(time);

        Assert.Equal(a, boxA.Value, 1e-4f);
        Assert.Equal(b, boxB.Value, 1e-4f);
        Assert.Equal(c, boxC.Value, 1e-4f);
        Assert.Equal(log, string.Join(" ", _log));
    }

    /// <summary>
    /// The sequence keeps stepping for 1.5 s after the first tween has ended, and those later steps
    /// must not report its completion again.
    /// </summary>
    [Fact]
    public void A_nested_tween_completes_once_however_long_the_timeline_goes_on()
    {
        var a = new Box();
        var b = new Box();
        Tweening.Sequence()
            .Append(Linear(a, 1f, 0.5f).OnComplete(() => _log.Add("a")))
            .Append(Linear(b, 1f, 0.5f).OnComplete(() => _log.Add("b")))
            .AppendInterval(1f);

        Run(2.5f);

        Assert.Equal("a b", string.Join(" ", _log));
    }

    [Fact]
    public void Prepending_moves_the_rest_of_the_timeline_later()
    {
        var a = new Box();
        var b = new Box();
        // The later prepend goes in front of the earlier one: the interval takes 0 to 0.25, b 0.25
        // to 0.75 and a 0.75 to 1.75.
        Tweening.Sequence().Append(Linear(a, 10f, 1f)).Prepend(Linear(b, 1f, 0.5f)).PrependInterval(0.25f);

        Run(0.5f);
        Assert.Equal(0.5f, b.Value, 1e-4f);
        Assert.Equal(0f, a.Value);

        Run(0.75f);
        Assert.Equal(5f, a.Value, 1e-4f);
    }

    [Fact]
    public void Each_step_reads_its_start_value_when_the_timeline_reaches_it()
    {
        var x = new Box();
        Tweening.Sequence().Append(Linear(x, 5f, 1f)).Append(Linear(x, 10f, 1f));

        Run(1.5f);

        // The second tween starts from the 5 left by the first, so half way it is at 7.5. A start
        // value read when it was created would give 5.
        Assert.Equal(7.5f, x.Value, 1e-4f);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_tweens_and_runs_its_callbacks_every_loop()
    {
        var x = new Box();
        int starts = 0;
        int ticks = 0;
        Tweening.Sequence()
            .PrependCallback(() => starts++)
            .Append(Linear(x, 10f, 1f))
            .AppendCallback(() => ticks++)
            .WithLoops(-1);

        // Two full loops and a quarter of the third: the start callback has run three times, the
        // end callback twice, and x is back at a quarter of its way.
        Run(2.25f);

        Assert.Equal(2.5f, x.Value, 1e-4f);
        Assert.Equal(3, starts);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_and_passes_its_callbacks_both_ways()
    {
        var x = new Box();
        int halfway = 0;
        int atEnd = 0;
        Tweening.Sequence()
            .Append(Linear(x, 10f, 1f))
            .InsertCallback(0.5f, () => halfway++)
            .AppendCallback(() => atEnd++)
            .WithLoops(2, LoopType.Yoyo);

        Run(1.25f);
        Assert.Equal(7.5f, x.Value, 1e-4f);

        // The time is now 2.25, past the end of the second loop at 2. The middle callback was
        // passed at 0.5 and 1.5, while the one at the turn runs once, not once for each direction.
        Run(1f);
        Assert.Equal(0f, x.Value, 1e-4f);
        Assert.Equal(2, halfway);
        Assert.Equal(1, atEnd);
    }

    [Fact]
    public void The_sequence_ease_shapes_the_whole_timeline()
    {
        var x = new Box();
        Tweening.Sequence().Append(Linear(x, 10f, 1f)).WithEase(Ease.InOutQuad);

        Run(0.25f);

        // The ease bends the sequence's own time: InOutQuad turns 0.25 into 0.125, and the linear
        // tween inside then gives 1.25.
        Assert.Equal(1.25f, x.Value, 1e-4f);
    }

    /// <summary>
    /// Completing plays the remaining timeline in order, so the callback, the nested completion and
    /// the sequence's completion come before the kill. A plain kill leaves the values where they
    /// are and reports only itself.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 4f, "cb b seq kill")]
    [InlineData(false, 2.5f, 0f, "kill")]
    public void Killing_a_sequence_completes_everything_on_the_way_or_stops_it_all(bool complete, float a, float b, string log)
    {
        var boxA = new Box();
        var boxB = new Box();
        Sequence sequence = Tweening.Sequence()
            .Append(Linear(boxA, 10f, 1f))
            .AppendCallback(() => _log.Add("cb"))
            .Append(Linear(boxB, 4f, 1f).OnComplete(() => _log.Add("b")))
            .OnComplete(() => _log.Add("seq"))
            .OnKill(() => _log.Add("kill"));
        Run(0.25f);

        sequence.Kill(complete);
        // More frames show that nothing moves or reports after the kill.
        Run(2f);

        Assert.Equal(a, boxA.Value, 1e-4f);
        Assert.Equal(b, boxB.Value, 1e-4f);
        Assert.Equal(log, string.Join(" ", _log));
    }

    /// <summary>
    /// Complete is called from inside the step that is playing the sequence. It must still bring y,
    /// which starts at that very moment, to its end, and the interrupted step must not run the end
    /// callback or the completion a second time.
    /// </summary>
    [Fact]
    public void A_callback_that_completes_its_own_sequence_ends_it_once()
    {
        var x = new Box();
        var y = new Box();
        int ends = 0;
        int completions = 0;
        // Declared first because the callback captures it. The callback runs only during Run, when
        // the variable has been set.
        Sequence? sequence = null;
        sequence = Tweening.Sequence()
            .Append(Linear(x, 10f, 1f))
            .InsertCallback(0.5f, () => sequence!.Complete())
            .Insert(0.5f, Linear(y, 10f, 0.5f))
            .AppendCallback(() => ends++)
            .OnComplete(() => completions++)
            .WithAutoKill(false);

        Run(2f);

        Assert.Equal(10f, x.Value, 1e-4f);
        Assert.Equal(10f, y.Value, 1e-4f);
        Assert.Equal(1, ends);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_in_a_sequence_is_driven_by_the_sequence_only()
    {
        var x = new Box();
        var y = new Box();
        // Endless loops cannot fit in a timeline: the nested tween plays one pass, so y starts at
        // 1 and is half way at 1.5.
        ValueTween<float> nested = Linear(x, 10f, 1f).WithLoops(-1);
        Tweening.Sequence().Append(nested).Append(Linear(y, 10f, 1f));

        // Once nested, the tween ignores its own Kill and Pause, and adding it to another sequence
        // throws.
        nested.Kill();
        nested.Pause();
        Run(1.5f);

        Assert.Equal(10f, x.Value, 1e-4f);
        Assert.Equal(5f, y.Value, 1e-4f);
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Append(nested));
    }

    /// <summary>
    /// In the first row the sequence is still running, so b starts at its end, at 1, and is half
    /// way at 1.5. In the second the sequence finished at 0.5, so b runs by itself from the moment
    /// it is added.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 5f)]
    [InlineData(0.5f, 0.5f, 5f)]
    public void A_tween_added_later_plays_at_the_end_of_a_running_sequence_or_alone_after_a_finished_one(
        float firstLength, float after, float expected)
    {
        var a = new Box();
        var b = new Box();
        Sequence sequence = Tweening.Sequence().Append(Linear(a, 1f, firstLength));
        Run(0.5f);

        sequence.Append(Linear(b, 10f, 1f));
        Run(after);

        Assert.Equal(expected, b.Value, 1e-4f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_delayed_call_waits_in_real_time_unless_told_otherwise(bool ignoreTimeScale, bool called)
    {
        bool ran = false;
        // With time stopped, only a call that ignores the time scale can come due.
        Time.timeScale = 0f;

        Tweening.DelayedCall(0.5f, () => ran = true, ignoreTimeScale);
        Run(0.5f);

        Assert.Equal(called, ran);
    }

    [Fact]
    public void A_virtual_value_hands_every_step_to_its_callback()
    {
        var seen = new List<float>();

        Tweening.Float(0f, 10f, 1f, seen.Add).WithEase(Ease.Linear);
        Run(0.125f);

        // Four frames give four calls, each 10 / 32 = 0.3125 further. The start value 0 is not
        // handed over.
        Assert.Equal(new[] { 0.3125f, 0.625f, 0.9375f, 1.25f }, seen.Select(v => MathF.Round(v, 4)));
    }
}
