/*
 * Animates one board letter's colour and scale. Selection pulses the root transform while hints
 * bounce the text's own transform, so the two can overlap without writing the same scale.
 * _currentColor is the resting colour that StopSelectAnimation restores, and a hint replaces it.
 * Once IsFindLetter is set, selection and hints still move the letter but leave its colour alone.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Quillmarsh;

// One letter of the board. Selected letters turn white and return to their colour when the selection
// ends; letters of found words stay white.
public sealed class BoardCell : MonoBehaviour
{
    public GlyphmeshText? textMesh;
    public RectTransform? rootTextTransform;
    public Color cellHintColor = new(1f, 0.8f, 0.2f, 1f);
    public Color startColor = new(0.2f, 0.2f, 0.2f, 1f);

    private static readonly Color White = new(1f, 1f, 1f, 1f);

    private bool _isSelected;
    private Color _currentColor;
    private Vector3 scale;
    private Sequence? _bounceSequence;

    public bool IsFindLetter { get; set; }

    public GlyphmeshText TextMesh => textMesh!;

    public RectTransform TextTransform => (RectTransform)TextMesh.transform;

    public RectTransform RootTextTransform => rootTextTransform!;

    public void StartSelectAnimation()
    {
        // Back to the resting scale first, or a pulse cut short by a quick reselection would make
        // the next one start and end at a half-grown size.
        RootTextTransform.localScale = scale;
        RootTextTransform.DOKill();
        RootTextTransform.DOScale(new Vector3(1.3f, 1.3f, 1.3f), 0.15f).SetLoops(2, LoopType.Yoyo);
        if (IsFindLetter)
        {
            return;
        }
        // A running colour tween would otherwise keep painting over the white.
        TextMesh.DOKill();
        _isSelected = true;
        TextMesh.color = White;
    }

    public void StopSelectAnimation()
    {
        if (IsFindLetter)
        {
            return;
        }
        TextMesh.DOKill();
        TextMesh.color = _currentColor;
        _isSelected = false;
    }

    // A selected letter takes the hint colour when its selection ends.
    public void StartHintAnimation()
    {
        Bounce();
        if (IsFindLetter)
        {
            return;
        }
        if (_isSelected)
        {
            _currentColor = cellHintColor;
            return;
        }
        // The colour arrives 0.45 s after the call (0.4 delay + 0.05 fade), while Bounce is
        // shrinking the letter.
        TextMesh.DOColor(cellHintColor, 0.05f).SetDelay(0.4f).OnComplete(() =>
        {
            _currentColor = cellHintColor;
            TextMesh.DOKill();
        });
    }

    public void StartWinAnimationSimpleWord()
    {
        // With TextMesh as target, TextMesh.DOKill() stops the whole sequence.
        DOTween.Sequence()
            .Append(TextMesh.DOFade(0.1f, 0.15f))
            .Append(TextMesh.DOFade(1f, 0.32f))
            .SetTarget(TextMesh);
    }

    public void MarkFound()
    {
        IsFindLetter = true;
        TextMesh.color = White;
    }

    private void Bounce()
    {
        RectTransform text = TextTransform;
        // Two live sequences would fight over one scale; a full run takes 0.3 + 0.3 + 0.2 + 0.2 =
        // 1 s.
        _bounceSequence?.Kill();
        _bounceSequence = DOTween.Sequence()
            .Append(text.DOScale(new Vector3(1.2f, 1.2f, 1.2f), 0.3f).SetEase(Ease.InCubic))
            .Append(text.DOScale(new Vector3(0.8f, 0.8f, 0.8f), 0.3f).SetEase(Ease.OutCubic))
            .Append(text.DOScale(new Vector3(1.1f, 1.1f, 1.1f), 0.2f).SetEase(Ease.InCubic))
            .Append(text.DOScale(Vector3.one, 0.2f).SetEase(Ease.OutCubic));
    }

    protected override void Awake()
    {
        // Selection resets to this scale; left at its default of zero it would hide the letter.
        scale = RootTextTransform.localScale;
        _currentColor = startColor;
        TextMesh.color = startColor;
    }
}
