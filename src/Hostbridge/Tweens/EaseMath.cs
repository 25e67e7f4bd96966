/*
 * Turns a fraction of a loop into an eased fraction, from which a tween can take its value.
 * Evaluate is the way in: it picks the formula for the ease, fills in a missing overshoot or
 * period, and hands the longer curves to the private helpers. There is no state, so a result
 * depends on the arguments alone. Curves run from 0 to 1, give or take float rounding, but back
 * and elastic eases leave that range on the way, so callers must not assume a clamped result.
 */
namespace Hostbridge.Tweens;

/// <summary>
/// The easing functions on a fraction of a loop. Back eases take an overshoot (1.70158 when not given);
/// elastic eases take an amplitude (at least 1, 1 when not given) and a period as a share of the loop
/// (0.3, or 0.45 for in-out, when not given).
/// </summary>
internal static class EaseMath
{
    public const float DefaultOvershoot = 1.70158f;
    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// The overshoot argument doubles as the amplitude of the elastic eases. NaN marks it as not
    /// given, because 0 is a usable overshoot that turns a back ease into a plain cubic; a period
    /// of 0 or less means not given.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = float.NaN, float period = 0f)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return In(t, 2);
            case Ease.OutQuad: return Out(t, 2);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return In(t, 3);
            case Ease.OutCubic: return Out(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return In(t, 4);
            case Ease.OutQuart: return Out(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return In(t, 5);
            case Ease.OutQuint: return Out(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            // The power alone gives 2^-10, about 0.001, at t = 0, so the guard is what makes the
            // curve start at exactly 0.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return InOutExpo(t);
            // The Max keeps a t slightly outside 0 to 1 from giving the root a negative argument,
            // which would return NaN.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f)));
            case Ease.InOutCirc: return InOutCirc(t);
            case Ease.InElastic: return InElastic(t, overshoot, period > 0f ? period : 0.3f);
            case Ease.OutElastic: return OutElastic(t, overshoot, period > 0f ? period : 0.3f);
            case Ease.InOutElastic: return InOutElastic(t, overshoot, period > 0f ? period : 0.45f);
            case Ease.InBack: return InBack(t, Overshoot(overshoot));
            case Ease.OutBack: return 1f - InBack(1f - t, Overshoot(overshoot));
            case Ease.InOutBack: return InOutBack(t, Overshoot(overshoot) * 1.525f);
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            // Each half is a bounce at double speed and half height: t = 0.25 gives (1 -
            // OutBounce(0.5)) / 2 = (1 - 0.765625) / 2, about 0.117.
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            default: return t;
        }
    }

    private static float Overshoot(float overshoot) => float.IsNaN(overshoot) ? DefaultOvershoot : overshoot;

    private static float In(float t, int power) => Pow(t, power);

    private static float Out(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// The factor 2^(power - 1) makes the halves meet at 0.5: for power 3, 4 * 0.125 on the left
    /// and 1 - 1 / 2 on the right.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(2f - 2f * t, power) / 2f;

    private static float Pow(float x, int power)
    {
        float r = 1f;
        for (int i = 0; i < power; i++)
        {
            r *= x;
        }

        return r;
    }

    private static float InOutExpo(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    private static float InOutCirc(float t)
    {
        if (t < 0.5f)
        {
            return (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t))) / 2f;
        }

        float u = 2f - 2f * t;
        return (MathF.Sqrt(MathF.Max(0f, 1f - u * u)) + 1f) / 2f;
    }

    /// <summary>
    /// The result is negative while t is below s / (s + 1), about 0.63 for the default overshoot;
    /// that dip is the pull back.
    /// </summary>
    private static float InBack(float t, float s) => (s + 1f) * t * t * t - s * t * t;

    private static float InOutBack(float t, float s)
    {
        if (t < 0.5f)
        {
            float u = 2f * t;
            return u * u * ((s + 1f) * u - s) / 2f;
        }

        // Here v runs from -1 to 0, and at v = -1 the formula gives 0.5, where the first half
        // ended.
        float v = 2f * t - 2f;
        return (v * v * ((s + 1f) * v + s) + 2f) / 2f;
    }

    /// <summary>
    /// Four parabolas with seams at 1/d, 2/d and 2.5/d. Since n equals d squared, the arcs reach 1
    /// at the seams; changing one constant alone would make the curve jump.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>The amplitude (never below 1) and the phase shift that starts the wave at its rest value.</summary>
    private static (float Amplitude, float Shift) Wave(float amplitude, float period)
    {
        // An amplitude below 1 would make Asin(1 / amplitude) NaN. At exactly 1 the general
        // formula also gives a quarter period; amplitude 2 gives a twelfth.
        if (float.IsNaN(amplitude) || amplitude <= 1f)
        {
            return (1f, period / 4f);
        }

        return (amplitude, period / TwoPi * MathF.Asin(1f / amplitude));
    }

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }

        (float a, float s) = Wave(amplitude, period);
        // The shift makes the sine equal -1 / a at t = 1, so the wave arrives at 1 whatever the
        // amplitude.
        return -(a * MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - s) * TwoPi / period));
    }

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }

        (float a, float s) = Wave(amplitude, period);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * TwoPi / period) + 1f;
    }

    private static float InOutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }

        (float a, float s) = Wave(amplitude, period);
        // Rescaled to run from -1 to 1, so the swing grows up to the middle and dies away after
        // it; both branches give 0.5 at u = 0.
        float u = 2f * t - 1f;
        float wave = a * MathF.Sin((u - s) * TwoPi / period);
        return u < 0f ? -0.5f * MathF.Pow(2f, 10f * u) * wave : 0.5f * MathF.Pow(2f, -10f * u) * wave + 1f;
    }
}
