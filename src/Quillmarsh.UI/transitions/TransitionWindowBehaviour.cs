using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>Tells the slide transitions which rectangle to move and which blackout to fade over the window.</summary>
public sealed class TransitionWindowBehaviour : SceneBehaviour, IAnimatedTransitionWindow
{
    public RectTransform? ContentRect { get; set; }

    /// <summary>A full-size image over the content; its colour carries the blackout's target opacity.</summary>
    public Image? ContentBlackout { get; set; }

    public RectTransform? GetContent() => ContentRect;

    public void PlayContentBlackoutFade(TalvTransitionType type, float duration, AnimationCurve curve) =>
        ImageFade.Play(ContentBlackout, type, duration, curve);

    public void DisableBlackout() => ContentBlackout?.sceneObject.SetActive(false);
}
