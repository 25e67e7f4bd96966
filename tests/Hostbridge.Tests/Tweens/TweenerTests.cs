/*
 * Checks how tweens turn elapsed time into values, and how delays, loops, pausing, killing and
 * linked objects change the result. A test typically gets a box and a tween from the inherited
 * Number, configures the tween, advances time with Run or a single Engine.Step, then compares the
 * box's value with one worked out by hand. Tweens from Number move linearly unless a test gives
 * another ease, so 0 to 10 in one second reads 2.5 after a quarter. Configuration comes before the
 * first advance, because the expected values count time from there.
 */
using Hostbridge.Tweens;
using Xunit;

namespace Hostbridge.Tests.Tweens;

public class TweenerTests : TweenEngine
{
    /// <summary>
    /// Halfway, OutQuad gives 1 - 0.5² = 0.75 of the distance, hence 7.5, and InCubic gives 0.5³ =
    /// 0.125, hence 1.25. The OutBounce row runs a one-second tween for two seconds, so it shows
    /// the value resting at the end.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 2.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 7.5f)]
    [InlineData(Ease.InCubic, 0.5f, 1.25f)]
    [InlineData(Ease.OutBounce, 2f, 10f)]
    public void A_tween_shows_its_eased_value_at_a_time(Ease ease, float time, float expected)
    {
        var (box, tween) = Number(0f, 10f, 1f);
        tween.WithEase(ease);

        Run(time);

        Assert.Equal(expected, box.Value, 1e-4f);
    }

    [Fact]
    public void Without_an_ease_a_tweener_is_out_quad_and_a_sequence_linear()
    {
        float a = 0f;
        float b = 0f;
        Tweening.To(() => a, v => a = v, 10f, 1f);
        // The inner tween is linear, so b shows the sequence's own ease alone: 5 at half time,
        // where an out-quad sequence would give 7.5.
        Tweening.Sequence().Append(Tweening.To(() => b, v => b = v, 10f, 1f).WithEase(Ease.Linear));

        Run(0.5f);

        Assert.Equal(7.5f, a, 1e-4f);
        Assert.Equal(5f, b, 1e-4f);
    }

    [Fact]
    public void A_curve_ease_maps_time_through_the_curve()
    {
        var (box, tween) = Number(0f, 10f, 1f);
        // The curve is 3t² - 2t³, which at 0.25 is 0.1875 - 0.03125 = 0.15625 of the way to 10.
        tween.WithEase(AnimationCurve.EaseInOut(0f, 0f, 1f, 1f));

        Run(0.25f);

        Assert.Equal(1.5625f, box.Value, 1e-4f);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_ends_and_counts_the_rest_of_that_frame()
    {
        var (box, tween) = Number(0f, 10f, 1f);
        int starts = 0;
        tween.WithDelay(0.5f).OnStart(() => starts++);

        Run(0.25f);
        // Moving the box during the delay tells the possible start values apart: the tween must
        // set out from 6, not 0. The next frame ends at 0.5625 s, 0.0625 s past the delay, so the
        // value is 6 + 4 × 0.0625 = 6.25.
        box.Value = 6f;
        Engine.Step(0.3125f);

        Assert.Equal(1, starts);
        Assert.Equal(6.25f, box.Value, 1e-4f);
    }

    /// <summary>
    /// An infinite duration counts as zero, just like a NaN or negative one, so the first tween is
    /// already at 10 instead of barely moving. The sequenced tween lands at time 0 despite its NaN
    /// position, so half a second brings it to 5.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(-1f, float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, float.NegativeInfinity, float.NaN)]
    public void Times_that_are_not_lengths_count_as_none(float duration, float delay, float interval)
    {
        var (box, tween) = Number(0f, 10f, duration);
        tween.WithDelay(delay);
        var (other, inSequence) = Number(0f, 10f, 1f);
        Tweening.Sequence().AppendInterval(interval).Insert(float.NaN, inSequence);

        Run(0.5f);

        Assert.Equal(10f, box.Value);
        Assert.Equal(5f, other.Value, 1e-4f);
    }

    /// <summary>
    /// At 1.25 s the second loop is a quarter done: Restart is at 2.5, Yoyo is on its way back at
    /// 7.5, and Incremental adds the first loop's 10 to reach 12.5. Past the end, Yoyo rests at 10
    /// after an odd number of loops and at 0 after an even one.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 3, 1.25f, 7.5f)]
    [InlineData(LoopType.Incremental, 3, 1.25f, 12.5f)]
    [InlineData(LoopType.Restart, 3, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 3, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 5f, 0f)]
    [InlineData(LoopType.Incremental, 3, 5f, 30f)]
    public void Loops_restart_turn_back_or_carry_on(LoopType type, int loops, float time, float expected)
    {
        var (box, tween) = Number(0f, 10f, 1f);
        int steps = 0;
        int completions = 0;
        tween.WithLoops(loops, type).OnStepComplete(() => steps++).OnComplete(() => completions++);

        Run(time);

        Assert.Equal(expected, box.Value, 1e-4f);
        // A step is counted for each finished loop, the last included, and no more once the loops
        // run out: 1 at 1.25 s, and 3 at 5 s for three loops.
        Assert.Equal(Math.Min(loops, (int)time), steps);
        Assert.Equal(time >= loops ? 1 : 0, completions);
    }

    [Fact]
    public void An_endless_loop_keeps_going_and_counts_every_loop_a_long_frame_passes()
    {
        var (box, tween) = Number(0f, 10f, 0.125f);
        int steps = 0;
        tween.WithLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++);

        // One frame of 0.3125 s spans 2.5 loops of 0.125 s: two steps, then halfway through the
        // third loop, which runs forwards again, so 5.
        Engine.Step(0.3125f);

        Assert.Equal(2, steps);
        Assert.Equal(5f, box.Value, 1e-4f);
        Run(100f);
        Assert.True(tween.IsActive());
        Assert.True(tween.IsPlaying());
    }

    /// <summary>
    /// The tween covers 10 units per second of its own time. Half a real second doubled by the
    /// library scale is one second, hence 10 when independent. Otherwise the game scale multiplies
    /// in as well: 0 holds it at 0, and 2 makes two seconds, hence 20.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 10f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 2f, 20f)]
    [InlineData(true, 2f, 10f)]
    public void Unscaled_tweens_run_on_real_time_and_the_library_time_scale_speeds_all(bool independent, float gameScale, float expected)
    {
        var (box, tween) = Number(0f, 20f, 2f);
        tween.WithUnscaledTime(independent);
        Time.timeScale = gameScale;
        Tweening.timeScale = 2f;

        Run(0.5f);

        Assert.Equal(expected, box.Value, 1e-4f);
    }

    [Theory]
    [InlineData(false, 2.5f, "kill")]
    [InlineData(true, 10f, "complete kill")]
    public void Kill_stops_where_it_is_or_completes_first(bool complete, float expected, string events)
    {
        var (box, tween) = Number(0f, 10f, 1f);
        var log = new List<string>();
        tween.OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Run(0.25f);

        tween.Kill(complete);
        // Running on after the kill shows that the value no longer moves and that neither callback
        // comes again. The joined log also fixes the order: complete before kill.
        Run(1f);

        Assert.Equal(expected, box.Value, 1e-4f);
        Assert.Equal(events, string.Join(" ", log));
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Completing_an_endless_loop_ends_the_loop_it_is_in()
    {
        var (box, tween) = Number(0f, 10f, 1f);
        tween.WithLoops(-1, LoopType.Yoyo);
        Run(1.25f);

        // At 1.25 s the yoyo is in its second loop, heading back to 0, so completing lands on 0
        // and not on 10.
        tween.Complete();

        Assert.Equal(0f, box.Value, 1e-4f);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_paused_tween_holds_until_played()
    {
        var (box, tween) = Number(0f, 10f, 1f);
        Run(0.25f);

        tween.Pause();
        Run(0.5f);
        Assert.False(tween.IsPlaying());
        Assert.Equal(2.5f, box.Value, 1e-4f);

        tween.Play();
        Run(0.25f);
        Assert.Equal(5f, box.Value, 1e-4f);
    }

    /// <summary>
    /// The object is inactive for the middle one of three quarter-seconds. KillOnDestroy ignores
    /// that and reaches 7.5, the resuming behaviour loses just that quarter and reaches 5, and the
    /// other two stay at 2.5, one dead and one still alive but paused.
    /// </summary>
    [Theory]
    [InlineData(LinkBehaviour.KillOnDestroy, 7.5f, true, true)]
    [InlineData(LinkBehaviour.KillOnDisable, 2.5f, false, false)]
    [InlineData(LinkBehaviour.PauseOnDisable, 2.5f, true, false)]
    [InlineData(LinkBehaviour.PauseOnDisablePlayOnEnable, 5f, true, true)]
    public void A_linked_tween_follows_its_object_going_inactive_and_back(LinkBehaviour behaviour, float expected, bool alive, bool playing)
    {
        var go = new SceneObject("linked");
        var (box, tween) = Number(0f, 10f, 1f);
        tween.LinkTo(go, behaviour);
        Run(0.25f);

        go.SetActive(false);
        Run(0.25f);
        go.SetActive(true);
        Run(0.25f);

        Assert.Equal(expected, box.Value, 1e-4f);
        Assert.Equal(alive, tween.IsActive());
        Assert.Equal(playing, tween.IsPlaying());
    }

    [Fact]
    public void Destroying_the_linked_object_or_the_target_kills_the_tween_without_completing()
    {
        var linked = new SceneObject("linked");
        var target = new SceneObject("target");
        var (a, byLink) = Number(0f, 10f, 1f);
        var (b, byTarget) = Number(0f, 10f, 1f);
        bool completed = false;
        byLink.LinkTo(linked).OnComplete(() => completed = true);
        // The target here is the transform, while the object that owns it is what gets destroyed,
        // so the kill has to follow from the component going away with its object.
        byTarget.SetTarget(target.transform).OnComplete(() => completed = true);
        Run(0.25f);

        EngineObject.DestroyImmediate(linked);
        EngineObject.DestroyImmediate(target);
        Run(1f);

        Assert.False(byLink.IsActive());
        Assert.False(byTarget.IsActive());
        Assert.False(completed);
        Assert.Equal(2.5f, a.Value, 1e-4f);
        Assert.Equal(2.5f, b.Value, 1e-4f);
    }

    [Fact]
    public void DOKill_kills_the_tweens_of_one_target_only()
    {
        var one = new SceneObject("one").transform;
        var other = new SceneObject("other").transform;
        one.MoveLocalXTo(10f, 1f);
        one.ScaleTo(2f, 1f);
        Tween kept = other.MoveLocalXTo(10f, 1f);

        // No frame runs in this test, so the end values can only come from completing the tweens
        // during the kill.
        int killed = one.KillTweens(complete: true);

        Assert.Equal(2, killed);
        Assert.Equal(10f, one.localPosition.x);
        Assert.Equal(Vector3.one * 2f, one.localScale);
        Assert.False(Tweening.IsTweening(one));
        Assert.True(kept.IsActive());
    }

    [Fact]
    public void A_throwing_callback_or_setter_harms_no_other_tween()
    {
        var (box, good) = Number(0f, 10f, 1f);
        Tweening.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        var (_, noisy) = Number(0f, 1f, 1f);
        noisy.OnUpdate(() => throw new InvalidOperationException("noisy"));

        Run(0.5f);

        Assert.Equal(5f, box.Value, 1e-4f);
        Assert.True(noisy.IsActive());
        // The tween whose setter throws is dropped and its message is logged, while the one with
        // the throwing update callback lives on. That leaves it and the good tween, so two.
        Assert.Equal(2, Tweening.TotalActiveTweens());
        Assert.Contains(Errors, m => m.Contains("gone"));
        Assert.True(good.IsPlaying());
    }

    [Fact]
    public void A_tween_made_in_a_callback_starts_moving_on_the_next_frame()
    {
        var (box, first) = Number(0f, 1f, 0.5f);
        ValueTween<float>? second = null;
        first.OnComplete(() => second = Tweening.To(() => box.Value, v => box.Value = v, 5f, 1f).WithEase(Ease.Linear));

        Run(0.5f);
        Assert.NotNull(second);
        // Exactly 1 means the second tween took no time from the frame that created it. The next
        // quarter-second then gives 1 + (5 - 1) × 0.25 = 2.
        Assert.Equal(1f, box.Value);

        Engine.Step(0.25f);
        Assert.Equal(2f, box.Value, 1e-4f);
    }

    [Fact]
    public void From_sets_the_start_when_the_tween_starts_and_relative_ends_add_to_it()
    {
        var (box, tween) = Number(3f, 10f, 1f);
        tween.From(20f).WithDelay(0.5f);
        var (other, relative) = Number(3f, 10f, 1f);
        // A relative end is added to the start, so this goes from 3 to 13 and reads 8 halfway; an
        // absolute end of 10 would read 6.5. The other box keeps its 3 until the delay is over and
        // only then jumps to 20.
        relative.WithRelative();

        Run(0.25f);
        Assert.Equal(3f, box.Value);
        Run(0.25f);
        Assert.Equal(20f, box.Value, 1e-4f);
        Assert.Equal(8f, other.Value, 1e-4f);
    }
}
