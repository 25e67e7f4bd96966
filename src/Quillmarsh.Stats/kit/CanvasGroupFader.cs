/*
 * Drives a canvas group's alpha to 1 or 0 through SetValue, at once or by a tween kept in _tween
 * while it runs, which IsFading reads.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>Fades a group in or out, starting a fade only when the state changes.</summary>
internal sealed class CanvasGroupFader : SceneBehaviour
{
    public CanvasGroup? _canvasGroup;
    public float _duration = 0.4f;
    public Ease _ease = Ease.InOutQuad;

    /// <summary>
    /// Starts as false, so a first SetValue with false leaves alpha as it was set up.
    /// </summary>
    private bool _isEnable;
    private Tween? _tween;

    public bool IsFading => _tween is not null;

    public void SetValue(bool isEnabled, bool isAnimated)
    {
        if (isEnabled == _isEnable || _canvasGroup is null)
        {
            return;
        }

        _isEnable = isEnabled;
        float target = isEnabled ? 1f : 0f;
        _tween?.Kill(false);
        // Cleared by hand so that IsFading is false after an instant change.
        _tween = null;
        if (!isAnimated)
        {
            _canvasGroup.alpha = target;
            return;
        }

        _tween = _canvasGroup.FadeTo(target, _duration).WithEase(_ease).WithUnscaledTime(true).OnComplete(() => _tween = null);
    }

    protected override void OnDestroy() => _tween?.Kill(false);
}
