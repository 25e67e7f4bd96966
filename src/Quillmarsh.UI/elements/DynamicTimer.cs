using Hostbridge;
using Hostbridge.Tweens;

namespace Talvonar.Ui;

/// <summary>A timer hand that makes a quarter turn after each pause, endlessly.</summary>
internal sealed class DynamicTimer : SceneBehaviour
{
    private Sequence? _animationSequence;

    public Transform? ArrowDynamic { get; set; }

    public float QuarterDuration { get; set; } = 0.3f;

    public float QuarterDelay { get; set; } = 0.7f;

    public Ease QuarterEase { get; set; } = Ease.OutSine;

    public bool IsIndependentUpdate { get; set; } = true;

    protected override void OnEnable()
    {
        if (ArrowDynamic is null)
        {
            return;
        }

        ArrowDynamic.localEulerAngles = Vector3.zero;
        _animationSequence = Tweening.Sequence();
        foreach (float z in new[] { -90f, -180f, -270f, 0f })
        {
            _animationSequence.AppendInterval(QuarterDelay)
                .Append(ArrowDynamic.RotateLocalTo(new Vector3(0f, 0f, z), QuarterDuration, RotateMode.Fast).WithEase(QuarterEase));
        }

        _animationSequence.WithLoops(-1, LoopType.Restart).WithUnscaledTime(IsIndependentUpdate);
    }

    protected override void OnDisable()
    {
        UiTweenUtils.SafeKill(_animationSequence);
        _animationSequence = null;
    }
}
