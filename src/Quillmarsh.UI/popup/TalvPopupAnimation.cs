using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>
/// Show and hide of alert-style popups, in real time: the backdrop fades in and the body grows from
/// 0.785 with an overshoot; hiding shrinks and fades them, then puts every value back for the next show.
/// </summary>
public class TalvPopupAnimation : SceneBehaviour, IShowAnimation, IHideAnimation
{
    public const float BackAnimationDuration = 0.3f;
    public const float ShowAnimationDuration = 0.4f;
    public const float HideAnimationDuration = 0.2f;
    public const float StartScale = 0.785f;
    public const float ScaleFactor = 2f;
    public const Ease FadeEase = Ease.InOutCirc;
    public const Ease ScaleEase = Ease.OutBack;
    public const Ease HideEase = Ease.OutCubic;

    public Image? _back;
    public CanvasGroup? _content;
    private float _backAlpha = -1f;

    public void PlayShow(Action showLogic, Action? onComplete)
    {
        float back = BackAlpha(Stop());
        SetBack(0f);
        if (_content != null)
        {
            _content.alpha = 0f;
            _content.transform.localScale = new Vector3(StartScale, StartScale, 1f);
        }

        showLogic();
        if (_back != null)
        {
            _back.FadeTo(back, BackAnimationDuration).WithEase(FadeEase).WithUnscaledTime(true);
        }

        if (_content == null)
        {
            onComplete?.Invoke();
            return;
        }

        _content.FadeTo(1f, ShowAnimationDuration).WithEase(ScaleEase, ScaleFactor).WithUnscaledTime(true);
        _content.transform.ScaleTo(Vector3.one, ShowAnimationDuration).WithEase(ScaleEase, ScaleFactor).WithUnscaledTime(true).OnComplete(() => onComplete?.Invoke());
    }

    public void PlayHide(Action? hideLogic, Action? onComplete)
    {
        float back = BackAlpha(Stop());
        if (_back != null)
        {
            _back.FadeTo(0f, HideAnimationDuration).WithEase(HideEase).WithUnscaledTime(true);
        }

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

        _content.FadeTo(0f, HideAnimationDuration).WithEase(HideEase).WithUnscaledTime(true);
        _content.transform.ScaleTo(new Vector3(StartScale, StartScale, 1f), HideAnimationDuration).WithEase(HideEase).WithUnscaledTime(true).OnComplete(Done);
    }

    // A running show or hide is stopped before the next one starts; true when one was running.
    private bool Stop()
    {
        int stopped = 0;
        if (_back != null)
        {
            stopped += Tweening.Kill(_back);
        }

        if (_content != null)
        {
            stopped += Tweening.Kill(_content) + Tweening.Kill(_content.transform);
        }

        return stopped > 0;
    }

    // The backdrop's own opacity, read while no fade runs: a show that cuts a hide short would otherwise take
    // the half-faded value as its target and every later alert would dim the screen less.
    private float BackAlpha(bool interrupted)
    {
        if (_back == null)
        {
            return 1f;
        }

        if (!interrupted || _backAlpha < 0f)
        {
            _backAlpha = _back.color.a;
        }

        return _backAlpha;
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
