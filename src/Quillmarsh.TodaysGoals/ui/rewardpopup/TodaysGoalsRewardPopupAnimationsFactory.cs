/*
 * Turns a particle's index into a tween sequence described by short lists of steps. Wait, Scale
 * and Turn only make Step records; Steps walks them in order and appends the real tweens. The
 * caller does the looping.
 */
using Hostbridge;
using Hostbridge.Tweens;

namespace TodaysGoals.Ui;

/// <summary>The looping pulse of each particle of a reward page, by its place in the page's list.</summary>
internal sealed class TodaysGoalsRewardPopupAnimationsFactory
{
    public const float _ParticleAnimationDuration = 0.6f;

    /// <summary>
    /// Each listed pulse lasts 3 seconds, with 0.6 for each scale or turn: index 0 is 0.2 + 0.6 +
    /// 0.2 + 0.6 + 1.4. Keep the sums equal, or the shorter ones will idle at the end of each
    /// shared round. Each also ends at scale 1 and its starting angle, so the loop restarts without
    /// a jump.
    /// </summary>
    public Sequence Create(int index, Transform particle) => index switch
    {
        0 => Steps(particle, Wait(0.2f), Scale(0.6f), Wait(0.2f), Scale(1f), Wait(1.4f)),
        1 => Steps(particle, Scale(0.454f), Wait(0.6f), Scale(1f), Wait(1.2f)),
        2 => Steps(particle, Scale(0.666f), Wait(0.8f), Scale(1f), Wait(1f)),
        3 => Steps(particle, Wait(0.2f), Scale(0.5f), Wait(0.2f), Scale(1f), Wait(1.4f)),
        4 => Steps(particle, Wait(0.2f), Turn(-135f, 1.6f), Wait(0.2f), Turn(0f, 1f), Wait(1.4f)),
        5 => Steps(particle, Wait(0.4f), Turn(-50f, null), Wait(0.2f), Turn(50f, 1.8f), Wait(0.2f), Turn(0f, 1f), Wait(0.4f)),
        6 => Steps(particle, Turn(-90f, null), Wait(0.8f), Turn(120f, null), Wait(0.2f), Turn(0f, null, true), Wait(0.2f)),
        7 => Steps(particle, Wait(0.4f), Scale(2f), Wait(0.4f), Scale(3f), Wait(0.2f), Scale(1f), Wait(0.2f)),
        8 => Steps(particle, Scale(3f), Wait(0.6f), Scale(2.5f), Wait(0.2f), Scale(1f), Wait(0.4f)),
        _ => Tweening.Sequence(),
    };

    private static Step Wait(float seconds) => new(seconds, null, null, false);

    private static Step Scale(float scale) => new(null, scale, null, false);

    private static Step Turn(float by, float? scale, bool beyond = false) => new(null, scale, by, beyond);

    private static Sequence Steps(Transform particle, params Step[] steps)
    {
        Sequence sequence = Tweening.Sequence();
        // Turns are measured from this angle and do not add up: from 0, index 5 goes to -50, then
        // 50, then back to 0.
        float start = particle.localEulerAngles.z;
        foreach (Step step in steps)
        {
            if (step.Wait is { } wait)
            {
                sequence.AppendInterval(wait);
                continue;
            }

            // A step with both a turn and a scale plays them together: the turn is appended and
            // the scale joins it. A scale alone is appended, so it waits for the step before.
            bool joined = false;
            if (step.TurnBy is { } by)
            {
                var angles = new Vector3(0f, 0f, start + by);
                sequence.Append(particle.RotateLocalTo(angles, _ParticleAnimationDuration, step.Beyond ? RotateMode.FastBeyond360 : RotateMode.Fast));
                joined = true;
            }

            if (step.Scale is { } scale)
            {
                Tween tween = particle.ScaleTo(scale, _ParticleAnimationDuration);
                if (joined)
                {
                    sequence.Join(tween);
                }
                else
                {
                    sequence.Append(tween);
                }
            }
        }

        return sequence;
    }

    /// <summary>
    /// A step is either a wait, or a turn, a scale or both; when Wait is set, the other values are
    /// not read.
    /// </summary>
    private sealed record Step(float? Wait, float? Scale, float? TurnBy, bool Beyond);
}
