/*
 * Handles a press by flipping State, which runs Animate, then passes the new value to the one
 * subscribed callback and plays the click sound. Presses are ignored while the knob slides. Awake
 * must run before a state is set, because it measures the two knob positions that SetStartValue
 * and Animate use. SetStartValue places everything at once, without animation or callback.
 */
using Hostbridge;
using Hostbridge.EventSystems;
using Hostbridge.Tweens;
using Hostbridge.UI;
using SoundEngine;
using Talvonar.Ui;

namespace TalvUI.Wrappers;

/// <summary>An animated on-off switch: a track that changes colour and a knob that slides, on the game's time.</summary>
public sealed class TalvToggle : SceneBehaviour, IPointerDownHandler
{
    public const float _Time = 0.2f;

    private Action<bool>? _onClick;
    private bool _state;
    private bool _isAnimationPlayed;
    private float _disabledPosition;
    private float _enabledPosition;

    public Color DisableBackColor { get; set; }

    public Color EnableBackColor { get; set; }

    public Image? back { get; set; }

    public Image? handle { get; set; }

    public bool State
    {
        get => _state;
        // Assigning the current value again replays the slide, and the setter itself does not call
        // the callback.
        set
        {
            Animate(value);
            _state = value;
        }
    }

    /// <summary>
    /// Holds a single callback: a second call replaces the first.
    /// </summary>
    public void Subscribe(Action<bool> onClick) => _onClick = onClick;

    public void Unsubscribe() => _onClick = null;

    public void SetStartValue(bool state)
    {
        if (back is not null)
        {
            back.color = state ? EnableBackColor : DisableBackColor;
        }

        if (handle is not null)
        {
            RectTransform knob = handle.rectTransform;
            knob.anchoredPosition = new Vector2(state ? _enabledPosition : _disabledPosition, knob.anchoredPosition.y);
        }

        _state = state;
    }

    public void OnPointerDown(PointerEvent eventData)
    {
        if (_isAnimationPlayed)
        {
            return;
        }

        State = !_state;
        _onClick?.Invoke(_state);
        PlaybackController.PlaySound(SimpleButton.ClickSound);
    }

    protected override void Awake()
    {
        // The template may place the knob at either end.
        float a = handle is null ? 0f : Math.Abs(handle.rectTransform.anchoredPosition.x);
        // A template x of 30 or -30 gives -30 for off and 30 for on.
        _disabledPosition = -a;
        _enabledPosition = a;
    }

    private void Animate(bool on)
    {
        if (back is not null)
        {
            back.KillTweens();
            back.ColorTo(on ? EnableBackColor : DisableBackColor, _Time);
        }

        _isAnimationPlayed = true;
        if (handle is null)
        {
            // With no knob there is no tween to clear the flag, so it is cleared here; otherwise
            // later presses would be ignored.
            _isAnimationPlayed = false;
            return;
        }

        RectTransform knob = handle.rectTransform;
        knob.KillTweens();
        // Starting from the opposite end makes the slide cover the full distance, wherever a
        // stopped tween left the knob.
        knob.anchoredPosition = new Vector2(on ? _disabledPosition : _enabledPosition, knob.anchoredPosition.y);
        knob.MoveAnchoredXTo(on ? _enabledPosition : _disabledPosition, _Time).OnComplete(() => _isAnimationPlayed = false);
    }
}
