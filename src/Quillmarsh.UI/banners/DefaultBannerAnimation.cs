using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>
/// A banner grows in from 1.3 times its size while fading in, and fades out; real time throughout. At most one
/// completion waits: a new show, hide or view change first ends the running one, whose completion then runs.
/// </summary>
internal sealed class DefaultBannerAnimation : IBannerAnimation
{
    public static readonly float AnimationShowBanner = 0.8f;
    public static readonly float AnimationHideLoadingBanner = 0.8f;

    private const float StartScale = 1.3f;

    private readonly SceneObject _banner;
    private readonly Transform _transform;
    private readonly CanvasGroup? _canvasGroup;
    private Action? _callback;
    private Sequence? _sequence;

    public DefaultBannerAnimation(SceneObject banner, CanvasGroup? canvasGroup)
    {
        _banner = banner;
        _transform = banner.transform;
        _canvasGroup = canvasGroup ? canvasGroup : banner.GetInChildren<CanvasGroup>(true);
    }

    public void Show(bool animated, Action? callback)
    {
        StopSequence();
        _callback = callback;
        if (_banner.activeFlag || !animated)
        {
            FinishShow();
            return;
        }

        _banner.SetActive(true);
        var scale = _transform.localScale;
        _transform.localScale = Vector3.one * StartScale;
        var sequence = Tweening.Sequence()
            .Append(Tweening.To(() => _transform.localScale, s => _transform.localScale = s, scale, AnimationShowBanner).WithEase(Ease.Linear));
        if (_canvasGroup is { } group)
        {
            group.blocksRaycasts = false;
            group.alpha = 0f;
            sequence.Join(group.FadeTo(1f, AnimationShowBanner).WithEase(Ease.Linear));
        }

        _sequence = sequence.WithEase(Ease.InOutQuad).WithUnscaledTime(true).OnComplete(FinishShow);
    }

    /// <summary>
    /// Ends a running show first even when the hide is not animated, so the show can never complete later
    /// and bring the hidden banner back.
    /// </summary>
    public void Hide(bool animated, Action? callback)
    {
        StopSequence();
        _callback = callback;
        if (_banner.activeFlag && animated && _canvasGroup is { } group)
        {
            group.blocksRaycasts = false;
            group.alpha = 1f;
            _sequence = Tweening.Sequence()
                .Append(group.FadeTo(0f, AnimationHideLoadingBanner).WithEase(Ease.Linear))
                .WithEase(Ease.InOutQuad).WithUnscaledTime(true).OnComplete(FinishHide);
            return;
        }

        FinishHide();
    }

    public void DoFinalize() => StopSequence();

    /// <summary>Cross-fades the banner from one child view to another through its canvas group.</summary>
    public void ChangeView(SceneObject from, SceneObject to, Action? activateToObject, Action? callback)
    {
        if (to.activeFlag && !from.activeFlag)
        {
            callback?.Invoke();
            return;
        }

        StopSequence();
        _callback = callback;
        if (_canvasGroup is not { } group)
        {
            Swap(from, to, activateToObject);
            Finish();
            return;
        }

        group.alpha = 1f;
        _sequence = Tweening.Sequence()
            .Append(group.FadeTo(0f, AnimationHideLoadingBanner))
            .AppendCallback(() => Swap(from, to, activateToObject))
            .Append(group.FadeTo(1f, AnimationShowBanner))
            .WithUnscaledTime(true).OnComplete(Finish);
    }

    private static void Swap(SceneObject from, SceneObject to, Action? activateToObject)
    {
        from.SetActive(false);
        to.SetActive(true);
        activateToObject?.Invoke();
    }

    private void StopSequence()
    {
        if (_sequence is { } running && running.IsActive())
        {
            running.Kill(true);
        }

        _sequence = null;
    }

    private void FinishShow()
    {
        _banner.SetActive(true);
        if (_canvasGroup is { } group)
        {
            group.alpha = 1f;
            group.blocksRaycasts = true;
        }

        _transform.localScale = Vector3.one;
        Finish();
    }

    private void FinishHide()
    {
        if (_canvasGroup is { } group)
        {
            group.blocksRaycasts = true;
            group.alpha = 0f;
        }

        _banner.SetActive(false);
        Finish();
    }

    private void Finish()
    {
        _sequence = null;
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }
}
