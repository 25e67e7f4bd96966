using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Quillmarsh;

// A hint's translucent line over a word: the root sits on the first letter and turns, the line
// rectangle runs along the word. It fades in with a bounce and fades out growing.
public sealed class HintLine : MonoBehaviour
{
    public RectTransform? lineTransform;
    public RectTransform? rootTransform;
    public CanvasGroup? canvasGroup;

    private Sequence? _bounceSequence;

    public void StartAnimation()
    {
        RectTransform line = lineTransform!;
        line.SetPivotWithoutMoving(new Vector2(0.5f, 0.5f));
        _bounceSequence = DOTween.Sequence()
            .Append(line.DOScale(new Vector3(1.05f, 1.05f, 1.05f), 0.3f).SetEase(Ease.InCubic))
            .Append(line.DOScale(new Vector3(0.98f, 0.98f, 0.98f), 0.3f).SetEase(Ease.OutCubic))
            .Append(line.DOScale(new Vector3(1.01f, 1.01f, 1.01f), 0.2f).SetEase(Ease.InCubic))
            .Append(line.DOScale(Vector3.one, 0.2f).SetEase(Ease.OutCubic));
        canvasGroup?.DOFade(1f, 0.2f);
    }

    public void DestroyWithAnimation()
    {
        _bounceSequence?.Append(lineTransform!.DOScale(new Vector3(1.1f, 1.1f, 1.1f), 0.3f));
        if (canvasGroup == null)
        {
            Destroy(gameObject);
            return;
        }
        canvasGroup.DOFade(0f, 0.3f).OnComplete(() => Destroy(gameObject));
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
        canvasGroup?.DOKill();
    }
}
