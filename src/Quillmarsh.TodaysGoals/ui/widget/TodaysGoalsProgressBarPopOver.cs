/*
 * Fades an information bubble in and out and keeps the tweens behind it in one list. Show starts
 * the fade-in and a timed Hide; Hide fades out and, when that is done, kills whatever the list
 * still holds, the timer included.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace TodaysGoals.Ui;

/// <summary>The bar's information pop-over: a tap shows it, and it hides after 5 s or on a tap anywhere.</summary>
public sealed class TodaysGoalsProgressBarPopOver : SceneBehaviour
{
    public const float AutoHideSeconds = 5f;
    private const float FadeSeconds = 0.2f;

    public CanvasGroup? _canvasGroup;
    public Button? _closeButton;

    /// <summary>The bubble's text; the bubble grows to hold all its lines, with this inner margin above and below.</summary>
    public Hostbridge.Glyphmesh.GlyphmeshText? _text;
    public float _textMargin = 16f;

    private readonly List<Tween> _tweens = new();

    public bool IsShown { get; private set; }

    protected override void Awake() => _closeButton?.onClick.AddListener(Hide);

    public void Show()
    {
        // A second call while shown hides the bubble, so the bar's button works as a toggle.
        if (IsShown)
        {
            Hide();
            return;
        }

        // Stops a fade-out still running, whose end would otherwise kill the new fade and timer.
        KillTweens();
        FitText();
        CanvasGroup group = _canvasGroup!;
        _tweens.Add(group.FadeTo(1f, FadeSeconds));
        _tweens.Add(Tweening.DelayedCall(AutoHideSeconds, Hide, true));
        group.blocksRaycasts = true;
        group.interactable = true;
        // At screen size the close button also catches taps outside the bubble.
        if (_closeButton is not null)
        {
            ((RectTransform)_closeButton.transform).sizeDelta = new Vector2(Screen.width, Screen.height);
        }

        IsShown = true;
    }

    public void Hide()
    {
        CanvasGroup group = _canvasGroup!;
        Tween fade = group.FadeTo(0f, FadeSeconds).OnComplete(KillTweens);
        group.blocksRaycasts = false;
        group.interactable = false;
        _tweens.Add(fade);
        IsShown = false;
    }

    private void FitText()
    {
        if (_text is null || transform is not RectTransform bubble)
        {
            return;
        }

        // Text 100 high with a margin of 16 needs 100 + 2 * 16 = 132; the bubble grows to that but
        // does not shrink.
        float height = _text.GetPreferredValues(_text.text, _text.rectTransform.rect.width, 0f).y + 2f * _textMargin;
        bubble.sizeDelta = new Vector2(bubble.sizeDelta.x, MathF.Max(bubble.sizeDelta.y, height));
    }

    private void KillTweens()
    {
        foreach (Tween tween in _tweens)
        {
            tween.Kill();
        }

        _tweens.Clear();
    }
}
