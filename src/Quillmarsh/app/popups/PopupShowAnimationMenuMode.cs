using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// A popup's content rises from below the screen while it fades in. Everything runs in real time, so a popup
/// over a paused game still arrives.
/// </summary>
internal sealed class PopupShowAnimationMenuMode : SceneBehaviour, IShowAnimation
{
    public CanvasGroup? fadeContent;
    public RectTransform? moveContent;
    public float durationShowingContent = 0.3f;

    public void PlayShow(Action showLogic, Action? onComplete)
    {
        if (fadeContent is not null)
        {
            if (moveContent is not null)
            {
                moveContent.localPosition -= Vector3.up * Screen.height;
            }

            fadeContent.alpha = 0f;
        }

        showLogic();
        ShowAnimationFromContent();
        Tweening.DelayedCall(durationShowingContent, () => onComplete?.Invoke()).LinkTo(sceneObject);
    }

    public void ResetTransformPosition()
    {
        if (moveContent is not null)
        {
            moveContent.localPosition = Vector3.zero;
        }
    }

    /// <summary>Fades the content in over half the duration and slides it home over the whole.</summary>
    public void ShowAnimationFromContent()
    {
        if (fadeContent is null || moveContent is null)
        {
            return;
        }

        fadeContent.KillTweens();
        moveContent.KillTweens();
        fadeContent.FadeTo(1f, durationShowingContent / 2f).WithUnscaledTime(true);
        moveContent.MoveLocalTo(Vector3.zero, durationShowingContent).WithEase(Ease.OutQuart).WithUnscaledTime(true);
    }
}
