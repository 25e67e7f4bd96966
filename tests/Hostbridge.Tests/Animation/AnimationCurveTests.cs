/*
 * Checks AnimationCurve.Evaluate against values found in other ways. Weighted keys are compared
 * with a cubic Bézier solved numerically and with fixed numbers, unweighted keys with
 * hand-computable Hermite values. The last test covers inserting a key.
 */
using Xunit;

namespace Hostbridge.Tests.Animation;

/// <summary>
/// BezierCurve turns each control point into a slope and a weight. For (0.25, 0.1) the first key
/// leaves with slope 0.1 / 0.25 = 0.4 and weight 0.25; for (0.25, 1) the last key is entered with
/// slope 0 and weight 0.75. x1 must not be 0 nor x2 be 1, as both are used in divisors.
/// </summary>
public class AnimationCurveTests
{
    /// <summary>The two-key weighted curve that stands for a cubic Bézier ease with control points (x1, y1), (x2, y2).</summary>
    private static AnimationCurve BezierCurve(float x1, float y1, float x2, float y2) =>
        new(
            new Keyframe(0f, 0f, 0f, y1 / x1, 0f, x1) { weightedMode = KeyWeighting.Out },
            new Keyframe(1f, 1f, (1f - y2) / (1f - x2), 0f, 1f - x2, 0f) { weightedMode = KeyWeighting.In });

    /// <summary>The Bézier ease itself, solved by bisection in double precision.</summary>
    private static double Bezier(double x1, double y1, double x2, double y2, double x)
    {
        // One coordinate of a cubic Bézier from 0 to 1, with p1 and p2 as the inner control
        // values; used for x and for y alike.
        static double B(double p1, double p2, double u) => 3 * (1 - u) * (1 - u) * u * p1 + 3 * (1 - u) * u * u * p2 + u * u * u;
        double lo = 0;
        double hi = 1;
        // Finds the parameter u whose x coordinate is the x asked for. Halving works because x
        // rises with u while x1 and x2 lie within 0 to 1; 60 halvings shrink the bracket to about
        // the limit of a double.
        for (int i = 0; i < 60; i++)
        {
            double mid = (lo + hi) / 2;
            if (B(x1, x2, mid) < x)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return B(y1, y2, (lo + hi) / 2);
    }

    public static TheoryData<float, float, float, float> ControlPoints => new()
    {
        { 0.64f, 0.04f, 0.35f, 1f },
        { 0.25f, 0.1f, 0.25f, 1f },
        { 0.23f, 1.56f, 0.57f, 1.24f },
    };

    [Theory]
    [MemberData(nameof(ControlPoints))]
    public void Weighted_two_key_curve_is_the_bezier_ease_of_its_control_points(float x1, float y1, float x2, float y2)
    {
        AnimationCurve curve = BezierCurve(x1, y1, x2, y2);

        // Samples 41 points, both ends included.
        for (int i = 0; i <= 40; i++)
        {
            float x = i / 40f;
            Assert.Equal(Bezier(x1, y1, x2, y2, x), curve.Evaluate(x), 1e-4);
        }
    }

    [Theory]
    [InlineData(0.25f, 0.1f, 0.25f, 1f, 0.5f, 0.8024034f)]
    [InlineData(0.64f, 0.04f, 0.35f, 1f, 0.5f, 0.5253446f)]
    public void Known_points_of_bezier_eases(float x1, float y1, float x2, float y2, float x, float expected)
    {
        Assert.Equal(expected, BezierCurve(x1, y1, x2, y2).Evaluate(x), 1e-4f);
    }

    [Fact]
    public void Overshooting_control_points_carry_the_curve_above_its_end_value()
    {
        // Both control heights, 1.56 and 1.24, exceed the end value of 1, so the middle overshoots
        // while the last key still gives exactly 1.
        AnimationCurve curve = BezierCurve(0.23f, 1.56f, 0.57f, 1.24f);

        Assert.True(curve.Evaluate(0.5f) > 1.05f);
        Assert.Equal(1f, curve.Evaluate(1f));
    }

    /// <summary>
    /// The ease at 0.25 gives 3 * 0.0625 - 2 * 0.015625 = 0.15625. Times outside the keys hold the
    /// end values, unsorted keys are put in order, an infinite out tangent holds 2 until the next
    /// key, and an empty curve gives 0.
    /// </summary>
    public static TheoryData<AnimationCurve, float, float> Cases => new()
    {
        { AnimationCurve.EaseInOut(0f, 0f, 1f, 1f), 0.25f, 0.15625f },
        { AnimationCurve.Linear(0f, 0f, 2f, 4f), 0.5f, 1f },
        { AnimationCurve.Linear(0f, 0f, 2f, 4f), -1f, 0f },
        { AnimationCurve.Linear(0f, 0f, 2f, 4f), 5f, 4f },
        { new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f), new Keyframe(2f, 0f)), 1.5f, 0.75f },
        { new AnimationCurve(new Keyframe(2f, 0f), new Keyframe(0f, 1f), new Keyframe(1f, 3f)), 1f, 3f },
        { new AnimationCurve(new Keyframe(0f, 2f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f)), 0.9f, 2f },
        { new AnimationCurve(), 0.5f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Unweighted_keys_give_hermite_segments_steps_and_held_ends(AnimationCurve curve, float time, float expected)
    {
        Assert.Equal(expected, curve.Evaluate(time), 1e-5f);
    }

    [Fact]
    public void Added_keys_take_their_place_in_time_order()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        int index = curve.AddKey(0.5f, 3f);

        // The new key at 0.5 falls between those at 0 and 1, so its index is 1.
        Assert.Equal(1, index);
        Assert.Equal(new[] { 0f, 0.5f, 1f }, curve.keys.Select(k => k.time));
        Assert.Equal(3f, curve.Evaluate(0.5f));
    }
}
