/*
 * Runs a popup's show and hide steps together with fades and scaling of its backdrop and content.
 * Setup hands over the three parts and must come first; without them the steps and the completion
 * callback run at once, so a popup still opens and closes. Showing runs the caller's logic before
 * the tweens, hiding runs it after them.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;

namespace DailyChallenge;

/// <summary>The module's popup animation: the backdrop fades in, the content fades in and grows from 0.8 with an overshoot; all in real time.</summary>
internal sealed class PopupDefaultAnimation : SceneBehaviour, IShowAnimation, IHideAnimation
{
    /// <summary>
    /// The backdrop stops at this alpha, so the screen behind stays partly visible.
    /// </summary>
    private const float BackgroundOpacity = 0.6f;
    /// <summary>
    /// This and the other Delay constants are passed to the tweens as durations; nothing here waits
    /// before starting.
    /// </summary>
    private const float BackgroundShowOpacityDelay = 0.3f;
    private const float ContentShowOpacityDelay = 0.25f;
    private const float ContentShowScalingDelay = 0.4f;
    private const float ContentShowScalingValue = 0.8f;
    private const float BackgroundHideOpacityDelay = 0.3f;
    private const float ContentHideOpacityDelay = 0.2f;
    private const float ContentHideScalingDelay = 0.2f;
    private const float ContentHideScalingValue = 0.8f;

    private readonly AnimationCurve _showCurve = AnimationUtils.CreateCurve(0.23f, 1.56f, 0.57f, 1.24f);
    private readonly AnimationCurve _hideCurve = AnimationUtils.CreateCurve(0.64f, 0.04f, 0.35f, 1f);
    private Image? _background;
    private CanvasGroup? _contentCanvasGroup;
    private Transform? _contentTransform;

    public void Setup(Image background, CanvasGroup content, Transform contentTransform)
    {
        _background = background;
        _contentCanvasGroup = content;
        _contentTransform = contentTransform;
    }

    public void PlayShow(Action showLogic, Action? onComplete)
    {
        // Runs first, so the popup is already shown when its starting values are set and the
        // tweens begin.
        showLogic();
        if (_background is null || _contentCanvasGroup is null || _contentTransform is null)
        {
            onComplete?.Invoke();
            return;
        }

        // All parts are put at their starting values, so a popup shown again does not begin from
        // where the last run ended.
        SetAlpha(_background, 0f);
        _contentCanvasGroup.alpha = 0f;
        _contentTransform.localScale = new Vector3(ContentShowScalingValue, ContentShowScalingValue, 1f);
        _background.FadeTo(BackgroundOpacity, BackgroundShowOpacityDelay).WithEase(Ease.Linear).WithUnscaledTime(true).LinkTo(sceneObject);
        _contentCanvasGroup.FadeTo(1f, ContentShowOpacityDelay).WithEase(Ease.Linear).WithUnscaledTime(true).LinkTo(sceneObject);
        // Completion hangs on the scaling because it is the longest of the three, at 0.4 against
        // 0.3 and 0.25.
        _contentTransform.ScaleTo(Vector3.one, ContentShowScalingDelay).WithEase(_showCurve).WithUnscaledTime(true).LinkTo(sceneObject)
            .OnComplete(() => onComplete?.Invoke());
    }

    public void PlayHide(Action hideLogic, Action? onComplete)
    {
        if (_background is null || _contentCanvasGroup is null || _contentTransform is null)
        {
            hideLogic();
            onComplete?.Invoke();
            return;
        }

        // The backdrop takes 0.3 and the content 0.2, so the popup is hidden only once both have
        // finished.
        _background.FadeTo(0f, BackgroundHideOpacityDelay).WithEase(Ease.Linear).WithUnscaledTime(true).LinkTo(sceneObject).OnComplete(() =>
        {
            hideLogic();
            onComplete?.Invoke();
        });
        _contentCanvasGroup.FadeTo(0f, ContentHideOpacityDelay).WithEase(Ease.Linear).WithUnscaledTime(true).LinkTo(sceneObject);
        _contentTransform.ScaleTo(new Vector3(ContentHideScalingValue, ContentHideScalingValue, 1f), ContentHideScalingDelay).WithEase(_hideCurve).WithUnscaledTime(true).LinkTo(sceneObject);
    }

    /// <summary>
    /// Replaces the whole colour to change its alpha, keeping red, green and blue.
    /// </summary>
    private static void SetAlpha(Graphic graphic, float alpha) => graphic.color = new Color(graphic.color.r, graphic.color.g, graphic.color.b, alpha);
}
