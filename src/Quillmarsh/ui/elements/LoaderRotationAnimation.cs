/*
 * Runs a looping tween only while the component is enabled: OnEnable resets the angle and starts
 * it, OnDisable kills it.
 */
using Hostbridge;
using Hostbridge.Tweens;

namespace Talvonar.Ui;

/// <summary>A clockwise turn in two halves per cycle, endlessly, in real time.</summary>
public sealed class LoaderRotationAnimation : MonoBehaviour
{
    private Sequence? _sequence;

    /// <summary>Seconds per full turn.</summary>
    public float CycleLength { get; set; } = 1f;

    protected override void OnEnable()
    {
        UiTweenUtils.SafeKill(_sequence);
        transform.localEulerAngles = Vector3.zero;
        // Both halves are linear, so the speed does not change at -180, and -360 looks the same as
        // 0, which hides the restart. CycleLength is read here, so a new value waits for the next
        // enable.
        _sequence = DOTween.Sequence()
            .Append(transform.DOLocalRotate(new Vector3(0f, 0f, -180f), CycleLength / 2f, RotateMode.FastBeyond360).SetEase(Ease.Linear))
            .Append(transform.DOLocalRotate(new Vector3(0f, 0f, -360f), CycleLength / 2f, RotateMode.FastBeyond360).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Restart)
            .SetUpdate(true);
    }

    protected override void OnDisable()
    {
        UiTweenUtils.SafeKill(_sequence);
        _sequence = null;
    }
}
