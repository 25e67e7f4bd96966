using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace TodaysGoals.Ui;

/// <summary>The tongue's one goal sentence, struck through as the goal completes.</summary>
internal sealed class TodaysGoalBehaviourTongue : SceneBehaviour
{
    private const float StrikeSeconds = 0.3f;
    private const float StrikeStep = 0.15f;

    public CanvasGroup? _canvasGroup;
    public GlyphmeshText? _text;
    public Image? _checkMark;

    private string _baseText = "";
    private float _lastStrike;

    public void SetInitialState(string text)
    {
        _text!.fontStyle = TextStyles.Normal;
        _text.text = text;
        _baseText = text;
    }

    public void SetCheckMarkState(bool on) => _checkMark?.sceneObject.SetActive(on);

    public Tween FadeRoot(float alpha, float duration) => _canvasGroup!.FadeTo(alpha, duration);

    public void SetAlpha(float alpha) => _canvasGroup!.alpha = alpha;

    public Tween AnimateStrikethrough() => Tweening.Float(0f, 1f, StrikeSeconds, ApplyStrike);

    /// <summary>Strikes the first part of the text, in steps, so a long sentence is not rebuilt every frame.</summary>
    public void ApplyStrike(float fraction)
    {
        if (Math.Abs(fraction - _lastStrike) <= StrikeStep && Math.Abs(fraction - 1f) > 0.0001f)
        {
            return;
        }

        _lastStrike = fraction;
        int count = Math.Min((int)Math.Ceiling(_baseText.Length * fraction), _baseText.Length);
        _text!.text = "<s>" + _baseText.Insert(count, "</s>");
    }
}
