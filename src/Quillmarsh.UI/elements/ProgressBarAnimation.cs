using Hostbridge;
using Hostbridge.Tweens;

namespace Talvonar.Ui;

/// <summary>A seconds counter in real time with a ring that fills on the game's time, over a progress ring.</summary>
internal sealed class ProgressBarAnimation : SceneBehaviour
{
    private Sequence? _animationSequence;
    private Tween? _subAnimationTweener;
    private int _currentSeconds;
    private int _totalSeconds;
    private bool _isAnimationPlaying;
    private float _currentSubAnimationValue;

    public event Action<int>? OnCurrentSeconds;

    public RoundedProgressBar? Target { get; set; }

    public bool IsPlay => _isAnimationPlaying;

    public void Play(int totalSeconds, int startSeconds)
    {
        _totalSeconds = totalSeconds;
        _currentSeconds = startSeconds;
        _currentSubAnimationValue = Ratio(startSeconds);
        Target?.SetProgressValue(_currentSubAnimationValue);
        Target?.SetTextValue(startSeconds.ToString());
        if (!_isAnimationPlaying && Target is not null && Target.sceneObject.activeInTree)
        {
            StartAnimation();
        }
    }

    public void UpdateCurrentValue(int seconds)
    {
        _currentSeconds = seconds;
        UiTweenUtils.SafeKill(_subAnimationTweener);
        StartRing(Ratio(seconds), _totalSeconds);
    }

    public void UpdateMaximumValue(int totalSeconds)
    {
        if (totalSeconds <= _totalSeconds)
        {
            return;
        }

        float remaining = totalSeconds - _currentSubAnimationValue * _totalSeconds;
        _totalSeconds = totalSeconds;
        UiTweenUtils.SafeKill(_subAnimationTweener);
        StartRing(_currentSubAnimationValue, remaining);
    }

    public void Stop()
    {
        _isAnimationPlaying = false;
        KillTweens();
    }

    protected override void OnEnable()
    {
        bool alive = (_animationSequence?.IsActive() ?? false) || (_subAnimationTweener?.IsActive() ?? false);
        if (_isAnimationPlaying && !alive)
        {
            StartAnimation();
        }
    }

    protected override void OnDisable() => KillTweens();

    private void StartAnimation()
    {
        _isAnimationPlaying = true;
        KillTweens();
        _animationSequence = Tweening.Sequence().AppendInterval(1f).AppendCallback(Tick).WithLoops(-1, LoopType.Restart).WithUnscaledTime(true);
        StartRing(Ratio(_currentSeconds), _totalSeconds);
    }

    private void Tick()
    {
        _currentSeconds++;
        OnCurrentSeconds?.Invoke(_currentSeconds);
        Target?.SetTextValue(_currentSeconds.ToString());
        if (_currentSeconds >= _totalSeconds)
        {
            Stop();
        }
    }

    private void StartRing(float from, float duration)
    {
        _subAnimationTweener = Tweening.Float(from, 1f, Math.Max(0f, duration), v =>
        {
            _currentSubAnimationValue = v;
            Target?.SetProgressValue(v);
        }).WithEase(Ease.Linear).WithUnscaledTime(false);
    }

    private void KillTweens()
    {
        UiTweenUtils.SafeKill(_animationSequence);
        UiTweenUtils.SafeKill(_subAnimationTweener);
    }

    private float Ratio(int seconds) => _totalSeconds <= 0 ? 1f : (float)seconds / _totalSeconds;
}
