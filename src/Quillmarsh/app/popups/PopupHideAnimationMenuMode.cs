using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>A popup's content sinks out of the screen while it fades out; the window hides once it is gone, in real time.</summary>
internal sealed class PopupHideAnimationMenuMode : SceneBehaviour, IHideAnimation
{
    /// <summary>How far past the screen's lower edge the content sinks.</summary>
    public const float ExtraDrop = 150f;

    public CanvasGroup? fadeContent;
    public RectTransform? moveContent;
    public float duration = 0.3f;

    public void PlayHide(Action hideLogic, Action? onComplete)
    {
        if (fadeContent is not null)
        {
            fadeContent.KillTweens();
            fadeContent.FadeTo(0f, duration).WithUnscaledTime(true);
            if (moveContent is not null)
            {
                moveContent.KillTweens();
                moveContent.MoveLocalYTo(-Screen.height - ExtraDrop, duration).WithUnscaledTime(true);
            }
        }

        Tweening.DelayedCall(duration, () =>
        {
            hideLogic();
            onComplete?.Invoke();
            Reset();
        }).LinkTo(sceneObject);
    }

    /// <summary>Ready for the next show: full size and opaque; the position is left to the show.</summary>
    public void Reset()
    {
        if (fadeContent is not null)
        {
            fadeContent.transform.localScale = Vector3.one;
            fadeContent.alpha = 1f;
        }
    }
}
