/*
 * Animates the reward popup in and out around the logic passed in. PlayShow sets the hidden start
 * state, runs showLogic and then starts the tweens; PlayHide runs hideLogic only once its tweens
 * are done. The tweens use unscaled time, so they also run while game time is stopped.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;

namespace TodaysGoals.Ui;

/// <summary>The reward popup's own show and hide: the dim fades, the card grows in with a bounce and shrinks out.</summary>
internal sealed class TodaysGoalsRewardPopupAnimation : SceneBehaviour, IShowAnimation, IHideAnimation
{
    private const float _BackAnimationDuration = 0.3f;
    private const float _ShowAnimationDuration = 0.4f;
    private const float _HideAnimationDuration = 0.2f;
    private const float _CounterAnimationDuration = 0.2f;
    private const float _StartScale = 0.785f;
    private const float _ScaleFactor = 2f;

    public Image? _back;
    public CanvasGroup? _content;
    public RectTransform? _counter;

    public void PlayShow(Action showLogic, Action? onComplete)
    {
        // Read before the dim is cleared, because the image's own alpha is the only record of the
        // fade's target.
        float alpha = _back!.color.a;
        SetBackAlpha(0f);
        _content!.alpha = 0f;
        _content.transform.localScale = new Vector3(_StartScale, _StartScale, 1f);
        if (_counter is not null)
        {
            // The counter slides vertically from y = 0 to the place it had, keeping its x.
            Vector2 place = _counter.anchoredPosition;
            _counter.anchoredPosition = new Vector2(place.x, 0f);
            _counter.MoveAnchoredTo(place, _CounterAnimationDuration).WithUnscaledTime(true);
        }

        showLogic();
        _back.FadeTo(alpha, _BackAnimationDuration).WithEase(Ease.InOutCirc).WithUnscaledTime(true);
        _content.FadeTo(1f, _ShowAnimationDuration).WithEase(Ease.OutBack, _ScaleFactor).WithUnscaledTime(true);
        _content.transform.ScaleTo(Vector3.one, _ShowAnimationDuration).WithEase(Ease.OutBack, _ScaleFactor).WithUnscaledTime(true)
            .OnComplete(() => onComplete?.Invoke());
    }

    public void PlayHide(Action hideLogic, Action? onComplete)
    {
        float alpha = _back!.color.a;
        CanvasGroup content = _content!;
        _back.FadeTo(0f, _HideAnimationDuration).WithEase(Ease.OutCubic).WithUnscaledTime(true);
        content.FadeTo(0f, _HideAnimationDuration).WithEase(Ease.OutCubic).WithUnscaledTime(true);
        content.transform.ScaleTo(new Vector3(_StartScale, _StartScale, 1f), _HideAnimationDuration).WithEase(Ease.OutCubic).WithUnscaledTime(true)
            .OnComplete(() =>
            {
                // The look is restored before hideLogic, so the popup can be shown again: the next
                // PlayShow would otherwise read an alpha of 0 and leave the dim invisible.
                SetBackAlpha(alpha);
                content.alpha = 1f;
                content.transform.localScale = Vector3.one;
                hideLogic();
                onComplete?.Invoke();
            });
    }

    private void SetBackAlpha(float alpha) => _back!.color = new Color(_back.color.r, _back.color.g, _back.color.b, alpha);
}
