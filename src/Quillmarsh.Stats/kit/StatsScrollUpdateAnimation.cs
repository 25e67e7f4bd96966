/*
 * Runs a tween sequence around a content swap: fade out while a spacer grows, call the owner,
 * pause, then fade in while the spacer shrinks. StartAnimation builds it from Part and Join and
 * keeps it in _sequence, which also serves as the running flag. AbortAnimation drops the sequence
 * and the callback, and runs at each start and on destroy.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>Hides the list, lets its owner replace the content, then shows it again, pushing it down and back.</summary>
public sealed class StatsScrollUpdateAnimation : SceneBehaviour
{
    public LayoutElement? _spaceElement;
    public CanvasGroup? _canvasGroup;
    public CanvasGroup? _canvasGroupStub;
    public float _maxSpaceSize = 64f;
    public float _minSpaceSize;
    public float _durationPart = 0.35f;
    public float _delayBetween = 0.1f;

    private readonly AnimationCurve _easeHide = AnimationUtils.CreateCurve(0.72f, -0.08f, 0.97f, -0.06f);
    private readonly AnimationCurve _easeShow = AnimationUtils.CreateCurve(0.05f, 1.19f, 0.46f, 1.15f);
    private Sequence? _sequence;
    private Action? _callback;

    public bool IsRunning => _sequence is not null;

    public void StartAnimation(Action callback)
    {
        // Has to come before the callback is stored, because it clears that field. Without the
        // reset, height and alpha stay where the earlier run left them.
        AbortAnimation(false);
        _callback = callback;
        Sequence sequence = Tweening.Sequence();
        sequence.Append(Part(0f, _maxSpaceSize, _easeHide));
        // Joined tweens run beside the part appended just before, so each Join has to follow its
        // own Append.
        Join(sequence, 0f, _easeHide);
        // With the default durations the swap comes at 0.35, when the list is hidden, and the
        // whole run takes 0.35 + 0.1 + 0.35 = 0.8.
        sequence.AppendCallback(() => _callback?.Invoke());
        sequence.AppendInterval(_delayBetween);
        sequence.Append(Part(1f, _minSpaceSize, _easeShow));
        Join(sequence, 1f, _easeShow);
        sequence.OnComplete(() => _sequence = null);
        sequence.WithUnscaledTime(true);
        _sequence = sequence;
    }

    public void AbortAnimation(bool withResetToDefault)
    {
        _callback = null;
        _sequence?.Kill(false);
        _sequence = null;
        if (withResetToDefault)
        {
            if (_spaceElement is not null)
            {
                _spaceElement.preferredHeight = _minSpaceSize;
            }

            SetAlpha(_canvasGroup, 1f);
            SetAlpha(_canvasGroupStub, 1f);
        }
    }

    protected override void OnDestroy() => AbortAnimation(false);

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null)
        {
            group.alpha = alpha;
        }
    }

    /// <summary>
    /// Without a spacer, a tween that changes nothing takes the same time, so the joined fades and
    /// the callback keep their timing.
    /// </summary>
    private Tween Part(float alpha, float space, AnimationCurve ease) =>
        _spaceElement is not null
            ? _spaceElement.PreferredSizeTo(new Vector2(0f, space), _durationPart).WithEase(ease)
            : Tweening.To(() => 0f, _ => { }, 1f, _durationPart);

    private void Join(Sequence sequence, float alpha, AnimationCurve ease)
    {
        foreach (CanvasGroup? group in new[] { _canvasGroup, _canvasGroupStub })
        {
            if (group is not null)
            {
                sequence.Join(group.FadeTo(alpha, _durationPart).WithEase(ease));
            }
        }
    }
}
