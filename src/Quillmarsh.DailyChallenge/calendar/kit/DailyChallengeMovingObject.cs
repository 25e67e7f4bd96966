using Hostbridge;
using Hostbridge.Tweens;

namespace DailyChallenge;

/// <summary>Drops into its place from above once, when the view starts, after a short pause and in real time.</summary>
internal sealed class DailyChallengeMovingObject : SceneBehaviour
{
    public float _delay = 0.3f;
    public float _time = 1f;
    public float _offset = 300f;
    public AnimationCurve? _curve;
    private Tween? _tween;

    protected override void Start()
    {
        float place = transform.localPosition.y;
        transform.localPosition = new Vector3(transform.localPosition.x, place + _offset, transform.localPosition.z);
        ValueTween<float> tween = transform.MoveLocalYTo(place, _time).WithDelay(_delay).WithUnscaledTime(true);
        _tween = _curve is null ? tween : tween.WithEase(_curve);
    }

    // A deactivated view keeps its drop paused; nothing resumes it.
    protected override void OnDisable() => _tween?.Pause();

    protected override void OnDestroy()
    {
        _tween?.Kill(true);
        _tween = null;
    }
}
