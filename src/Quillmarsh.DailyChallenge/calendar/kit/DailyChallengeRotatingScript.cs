using Hostbridge;
using Hostbridge.Tweens;

namespace DailyChallenge;

/// <summary>Turns about its depth axis without end while the view is active, picking up where it paused.</summary>
internal sealed class DailyChallengeRotatingScript : SceneBehaviour
{
    public float _degreePerSecond;
    private Tween? _tween;

    protected override void OnEnable()
    {
        if (_tween is null)
        {
            _tween = transform.RotateLocalTo(new Vector3(0f, 0f, _degreePerSecond), 1f, RotateMode.LocalAxisAdd)
                .WithEase(Ease.Linear)
                .WithLoops(-1, LoopType.Incremental);
        }
        else
        {
            _tween.Play();
        }
    }

    protected override void OnDisable() => _tween?.Pause();

    protected override void OnDestroy()
    {
        _tween?.Kill();
        _tween = null;
    }
}
