/*
 * Spins its object with an endless tween that starts on enable and is killed on disable.
 */
using Hostbridge;
using Hostbridge.Tweens;

namespace Talvonar.Rewarded;

/// <summary>Turns its object round and round while enabled: the popup's spinner.</summary>
public sealed class RotationObject : SceneBehaviour
{
    public float _cycleTime = 1f;

    private Sequence? _sequence;

    protected override void OnEnable()
    {
        // Kills any earlier sequence, so two never turn the same transform.
        Stop();
        transform.localEulerAngles = Vector3.zero;
        float half = _cycleTime / 2f;
        // Two linear half turns make one cycle, 0.5 seconds each by default. The end at -360 looks
        // the same as the start at 0, so the restart shows no jump. Unscaled time keeps it turning
        // while the game's time scale is zero.
        _sequence = Tweening.Sequence()
            .Append(transform.RotateLocalTo(new Vector3(0f, 0f, -180f), half, RotateMode.FastBeyond360).WithEase(Ease.Linear))
            .Append(transform.RotateLocalTo(new Vector3(0f, 0f, -360f), half, RotateMode.FastBeyond360).WithEase(Ease.Linear))
            .WithLoops(-1, LoopType.Restart)
            .WithUnscaledTime(true)
            .LinkTo(sceneObject);
    }

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        _sequence?.Kill();
        _sequence = null;
    }
}
