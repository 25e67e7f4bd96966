using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;

namespace TalvUI.Animations;

/// <summary>The game's popups grow and fade in; the window counts as shown after the duration in real time.</summary>
public sealed class PopupShowAnimation : SceneBehaviour, IShowAnimation
{
    public CanvasGroup? Content { get; set; }

    public float durationShowingContent { get; set; } = 0.3f;

    public float contentScale { get; set; } = 0.7f;

    public void PlayShow(Action showLogic, Action? onComplete)
    {
        // A hide still waiting to hide the window must not do so after this show.
        Tweening.Kill(sceneObject);
        CanvasGroup? content = Content;
        if (content is not null)
        {
            content.KillTweens();
            content.transform.KillTweens();
            content.transform.localScale = new Vector3(contentScale, contentScale, 0f);
            content.alpha = 0f;
        }

        showLogic();
        if (content is not null)
        {
            content.FadeTo(1f, durationShowingContent * 0.5f);
            content.transform.ScaleTo(Vector3.one, durationShowingContent).WithEase(Ease.OutBack);
        }

        Tweening.DelayedCall(durationShowingContent, () => onComplete?.Invoke()).LinkTo(sceneObject);
    }
}
