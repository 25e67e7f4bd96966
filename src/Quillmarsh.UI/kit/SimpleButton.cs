using Hostbridge;
using Hostbridge.UI;
using SoundEngine;

namespace TalvUI.Wrappers;

/// <summary>The button wrapper every game window subscribes its clicks through, with the click sound.</summary>
public class SimpleButton : SceneBehaviour
{
    public const string ClickSound = "button_press";

    private static readonly Action PlayClick = () => PlaybackController.PlaySound(ClickSound);

    private Button? _button;

    public Button Button
    {
        get => _button ??= Get<Button>() ?? throw new InvalidOperationException($"{name} has no button to wrap.");
        set => _button = value;
    }

    public virtual void Subscribe(Action onClick)
    {
        Button.onClick.AddListener(PlayClick);
        Button.onClick.AddListener(onClick);
    }

    public virtual void SubscribeWithOutSound(Action onClick) => Button.onClick.AddListener(onClick);

    public virtual void Subscribe<T>(Action<T> onClick, T value)
    {
        Button.onClick.AddListener(PlayClick);
        Button.onClick.AddListener(() => onClick(value));
    }

    /// <summary>Removes every click listener, also those added by others.</summary>
    public virtual void UnsubscribeAll() => Button.onClick.RemoveAllListeners();
}
