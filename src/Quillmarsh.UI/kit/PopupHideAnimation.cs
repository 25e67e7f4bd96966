using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;

namespace TalvUI.Animations;

/// <summary>The game's popups shrink and fade out, then hide after 0.2 s of real time and are reset for the next show.</summary>
internal sealed class PopupHideAnimation : SceneBehaviour, IHideAnimation
{
    public const float Duration = 0.2f;
    public const float ContentScale = 0.7f;

    public CanvasGroup? Content { get; set; }

    public void PlayHide(Action hideLogic, Action? onComplete)
    {
        CanvasGroup? content = Content;
        if (content is not null)
        {
            content.KillTweens();
            content.transform.KillTweens();
            content.FadeTo(0f, Duration);
            content.transform.ScaleTo(ContentScale, Duration).WithEase(Ease.OutQuart);
        }

        // Both waits belong to the window's object, so a show that starts meanwhile can call them off.
        Tweening.DelayedCall(Duration, () =>
        {
            hideLogic();
            onComplete?.Invoke();
        }).SetTarget(sceneObject);
        if (content is not null)
        {
            Tweening.DelayedCall(Duration, () =>
            {
                content.transform.localScale = Vector3.one;
                content.alpha = 1f;
            }).SetTarget(sceneObject);
        }
    }
}
