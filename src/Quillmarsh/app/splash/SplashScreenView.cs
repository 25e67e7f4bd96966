/*
 * Shrinks the start picture from 1.3 times its size to its normal size over 3.3 seconds once
 * StartScale is called.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The start picture, settling from a slight zoom while the game finishes starting.</summary>
public sealed class SplashScreenView : AbstractWindowView
{
    public const float Duration = 3.3f;
    public const float StartScaleValue = 1.3f;

    public SceneObject? backGround;

    private Tween? _animationTween;

    public void StartScale()
    {
        // Without a picture there is no animation, and the splash goes on without it.
        if (backGround is null)
        {
            return;
        }

        backGround.transform.localScale = new Vector3(StartScaleValue, StartScaleValue, StartScaleValue);
        _animationTween = backGround.transform.ScaleTo(1f, Duration);
    }

    protected override void OnUnsubscribe()
    {
    }

    protected override void OnDestroy()
    {
        // Ends the tween along with the view, so it does not go on scaling a picture being
        // destroyed.
        _animationTween?.Kill(true);
        base.OnDestroy();
    }
}
