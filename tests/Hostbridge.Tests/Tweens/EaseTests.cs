/*
 * Checks the easing curves of EaseMath as pure functions, with no engine running. One theory
 * covers the ends of the curve for the whole Ease enum, and the others compare single points with
 * values from the usual formulas, within 1e-5.
 */
using Hostbridge.Tweens;
using Xunit;

namespace Hostbridge.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// The list is read from the enum, so a newly added ease is tested at 0 and 1 without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_runs_from_zero_to_one(Ease ease)
    {
        Assert.Equal(0f, EaseMath.Evaluate(ease, 0f), 1e-5f);
        Assert.Equal(1f, EaseMath.Evaluate(ease, 1f), 1e-5f);
    }

    /// <summary>
    /// In-out eases run the in curve at half size and then its mirror image: InOutQuad gives 2 *
    /// 0.25² = 0.125 at 0.25 and 1 - 0.125 = 0.875 at 0.75. Back and elastic eases may leave the
    /// range 0 to 1, so results must not be clamped. These rows use the default overshoot and
    /// period.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.75f, 0.984375f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.75f, 0.9330127f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InOutBack, 0.75f, 1.0996818f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.0119694f)]
    [InlineData(Ease.InOutElastic, 0.75f, 0.9880306f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    [InlineData(Ease.InOutBounce, 0.75f, 0.8828125f)]
    public void Eases_give_their_standard_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseMath.Evaluate(ease, t), 1e-5f);
    }

    /// <summary>
    /// For OutBack the third argument is the overshoot: 1 + 0.25 * (3 * -0.5 + 2) = 1.125. For
    /// OutElastic it is the amplitude. The last row gives the same 1.015625 as the default call
    /// above, so an amplitude below 1 counts as 1 and a period of 0 selects the default.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutBack, 2f, 0f, 0.5f, 1.125f)]
    [InlineData(Ease.OutElastic, 2f, 0.5f, 0.2f, 1.4567727f)]
    [InlineData(Ease.OutElastic, 0.5f, 0f, 0.5f, 1.015625f)]
    public void Overshoot_amplitude_and_period_shape_back_and_elastic_eases(Ease ease, float overshoot, float period, float t, float expected)
    {
        Assert.Equal(expected, EaseMath.Evaluate(ease, t, overshoot, period), 1e-5f);
    }
}
