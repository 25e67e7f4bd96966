using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Quillmarsh;

// A hint's translucent line over a word: the root sits on the first letter and turns, the line
// rectangle runs along the word. It fades in with a bounce and fades out growing.
internal sealed class HintLine : SceneBehaviour
{
    public RectTransform? lineTransform;
    public RectTransform? rootTransform;
    public RectTransform? capsuleTransform;
    public CanvasGroup? canvasGroup;

    private Sequence? _bounceSequence;

    public void StartAnimation()
    {
        RectTransform line = lineTransform!;
        line.SetPivotWithoutMoving(new Vector2(0.5f, 0.5f));
        _bounceSequence = Tweening.Sequence()
            .Append(line.ScaleTo(new Vector3(1.05f, 1.05f, 1.05f), 0.3f).WithEase(Ease.InCubic))
            .Append(line.ScaleTo(new Vector3(0.98f, 0.98f, 0.98f), 0.3f).WithEase(Ease.OutCubic))
            .Append(line.ScaleTo(new Vector3(1.01f, 1.01f, 1.01f), 0.2f).WithEase(Ease.InCubic))
            .Append(line.ScaleTo(Vector3.one, 0.2f).WithEase(Ease.OutCubic));
        canvasGroup?.FadeTo(1f, 0.2f);
    }

    public void DestroyWithAnimation()
    {
        _bounceSequence?.Append(lineTransform!.ScaleTo(new Vector3(1.1f, 1.1f, 1.1f), 0.3f));
        if (canvasGroup == null)
        {
            Destroy(sceneObject);
            return;
        }
        canvasGroup.FadeTo(0f, 0.3f).OnComplete(() => Destroy(sceneObject));
    }

    protected override void Awake()
    {
        if (canvasGroup != null)
        {
            canvasGroup.alpha = 0f;
        }
    }

    protected override void OnDestroy()
    {
        _bounceSequence?.Kill();
        canvasGroup?.KillTweens();
    }
}
