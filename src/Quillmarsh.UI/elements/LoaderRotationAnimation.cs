using Hostbridge;
using Hostbridge.Tweens;

namespace Talvonar.Ui;

/// <summary>A clockwise turn in two halves per cycle, endlessly, in real time.</summary>
public sealed class LoaderRotationAnimation : SceneBehaviour
{
    private Sequence? _sequence;

    /// <summary>Seconds per full turn.</summary>
    public float CycleLength { get; set; } = 1f;

    protected override void OnEnable()
    {
        UiTweenUtils.SafeKill(_sequence);
        transform.localEulerAngles = Vector3.zero;
        _sequence = Tweening.Sequence()
            .Append(transform.RotateLocalTo(new Vector3(0f, 0f, -180f), CycleLength / 2f, RotateMode.FastBeyond360).WithEase(Ease.Linear))
            .Append(transform.RotateLocalTo(new Vector3(0f, 0f, -360f), CycleLength / 2f, RotateMode.FastBeyond360).WithEase(Ease.Linear))
            .WithLoops(-1, LoopType.Restart)
            .WithUnscaledTime(true);
    }

    protected override void OnDisable()
    {
        UiTweenUtils.SafeKill(_sequence);
        _sequence = null;
    }
}
