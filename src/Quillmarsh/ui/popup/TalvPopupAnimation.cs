/*
 * Animates a popup's backdrop and body with tweens that ignore the time scale. PlayShow and
 * PlayHide both stop running tweens first, then set or read the starting values, and report back
 * through callbacks. The caller's showLogic runs before the show tweens start, while hideLogic
 * runs only after the hide has ended. Backdrop and body are each optional.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>
/// Show and hide of alert-style popups, in real time: the backdrop fades in and the body grows from
/// 0.785 with an overshoot; hiding shrinks and fades them, then puts every value back for the next show.
/// </summary>
public class TalvPopupAnimation : MonoBehaviour, IShowAnimation, IHideAnimation
{
    public const float BackAnimationDuration = 0.3f;
    public const float ShowAnimationDuration = 0.4f;
    public const float HideAnimationDuration = 0.2f;
    public const float StartScale = 0.785f;
    /// <summary>
    /// The overshoot passed to SetEase along with OutBack; it is not a scale the body reaches.
    /// </summary>
    public const float ScaleFactor = 2f;
    public const Ease FadeEase = Ease.InOutCirc;
    public const Ease ScaleEase = Ease.OutBack;
    public const Ease HideEase = Ease.OutCubic;

    public Image? _back;
    public CanvasGroup? _content;

    public void PlayShow(Action showLogic, Action? onComplete)
    {
        Stop();
        // Read before SetBack clears it, because this alpha is the target of the fade-in below.
        float back = _back != null ? _back.color.a : 1f;
        SetBack(0f);
        if (_content != null)
        {
            _content.alpha = 0f;
            _content.transform.localScale = new Vector3(StartScale, StartScale, 1f);
        }

        // Runs after the popup has been made transparent and small, so it does not flash at full
        // size when showLogic makes it visible.
        showLogic();
        if (_back != null)
        {
            _back.DOFade(back, BackAnimationDuration).SetEase(FadeEase).SetUpdate(true);
        }

        if (_content == null)
        {
            // With no body there is no scale tween to wait for, so completion is reported at once,
            // while the backdrop may still be fading.
            onComplete?.Invoke();
            return;
        }

        _content.DOFade(1f, ShowAnimationDuration).SetEase(ScaleEase, ScaleFactor).SetUpdate(true);
        // Completion hangs on this tween because, at 0.4 s, it outlasts the 0.3 s backdrop fade.
        _content.transform.DOScale(Vector3.one, ShowAnimationDuration).SetEase(ScaleEase, ScaleFactor).SetUpdate(true).OnComplete(() => onComplete?.Invoke());
    }

    public void PlayHide(Action? hideLogic, Action? onComplete)
    {
        Stop();
        float back = _back != null ? _back.color.a : 1f;
        if (_back != null)
        {
            _back.DOFade(0f, HideAnimationDuration).SetEase(HideEase).SetUpdate(true);
        }

        // Restoring the values and running hideLogic happen in one call, so no frame is drawn
        // between them. onComplete comes last and finds the popup already hidden by hideLogic and
        // reset.
        void Done()
        {
            SetBack(back);
            if (_content != null)
            {
                _content.alpha = 1f;
                _content.transform.localScale = Vector3.one;
            }

            hideLogic?.Invoke();
            onComplete?.Invoke();
        }

        if (_content == null)
        {
            Done();
            return;
        }

        _content.DOFade(0f, HideAnimationDuration).SetEase(HideEase).SetUpdate(true);
        _content.transform.DOScale(new Vector3(StartScale, StartScale, 1f), HideAnimationDuration).SetEase(HideEase).SetUpdate(true).OnComplete(Done);
    }

    // A running show or hide is stopped before the next one starts.
    private void Stop()
    {
        // Tweens are killed by target, and the body has two: the fade targets the CanvasGroup, the
        // scale its transform. A killed tween does not run OnComplete, so an interrupted
        // animation's callbacks are dropped.
        if (_back != null)
        {
            DOTween.Kill(_back);
        }

        if (_content != null)
        {
            DOTween.Kill(_content);
            DOTween.Kill(_content.transform);
        }
    }

    private void SetBack(float alpha)
    {
        if (_back != null)
        {
            Color color = _back.color;
            _back.color = new Color(color.r, color.g, color.b, alpha);
        }
    }
}
