/*
 * Animates one letter and keeps track of the colour it should rest in. Awake records the starting
 * scale and colour, which the animations depend on, so it must run first. Selection paints the
 * letter white, and its end restores _currentColor, which a hint changes to the hint colour. Once
 * IsFindLetter is set, the colour changes of selection and hints are skipped, but the scale
 * animations still play.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Quillmarsh;

// One letter of the board. Selected letters turn white and return to their colour when the selection
// ends; letters of found words stay white.
public sealed class BoardCell : SceneBehaviour
{
    public GlyphmeshText? textMesh;
    public RectTransform? rootTextTransform;
    public Color cellHintColor = new(1f, 0.8f, 0.2f, 1f);
    public Color startColor = new(0.2f, 0.2f, 0.2f, 1f);

    private static readonly Color White = new(1f, 1f, 1f, 1f);

    private RectTransform? _textRectTransform;
    private bool _isSelected;
    private Color _currentColor;
    private Vector3 scale;
    private Sequence? _bounceSequence;

    public bool IsFindLetter { get; set; }

    public GlyphmeshText TextMesh => textMesh!;

    public RectTransform TextTransform => _textRectTransform ??= (RectTransform)TextMesh.transform;

    public RectTransform RootTextTransform => rootTextTransform!;

    public void StartSelectAnimation()
    {
        // Returns to the scale from Awake, so a pulse cut off halfway does not become the resting
        // size of the next one. The two yoyo loops grow to 1.3 and back, 0.3 seconds in all.
        RootTextTransform.localScale = scale;
        RootTextTransform.KillTweens();
        RootTextTransform.ScaleTo(new Vector3(1.3f, 1.3f, 1.3f), 0.15f).WithLoops(2, LoopType.Yoyo);
        if (IsFindLetter)
        {
            return;
        }
        TextMesh.KillTweens();
        _isSelected = true;
        TextMesh.color = White;
    }

    public void StopSelectAnimation()
    {
        if (IsFindLetter)
        {
            return;
        }
        TextMesh.KillTweens();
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
            // The letter stays white for now; StopSelectAnimation reads this colour when the
            // selection ends.
            _currentColor = cellHintColor;
            return;
        }
        TextMesh.ColorTo(cellHintColor, 0.05f).WithDelay(0.4f).OnComplete(() =>
        {
            // The resting colour changes only when the fade has finished.
            _currentColor = cellHintColor;
            TextMesh.KillTweens();
        });
    }

    public void StartWinAnimationSimpleWord()
    {
        Tweening.Sequence()
            .Append(TextMesh.FadeTo(0.1f, 0.15f))
            .Append(TextMesh.FadeTo(1f, 0.32f))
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
        // Stops a running bounce first, so that two sequences never scale the same text together.
        // This one scales the text's transform, while the selection pulse uses the root's.
        _bounceSequence?.Kill();
        _bounceSequence = Tweening.Sequence()
            .Append(text.ScaleTo(new Vector3(1.2f, 1.2f, 1.2f), 0.3f).WithEase(Ease.InCubic))
            .Append(text.ScaleTo(new Vector3(0.8f, 0.8f, 0.8f), 0.3f).WithEase(Ease.OutCubic))
            .Append(text.ScaleTo(new Vector3(1.1f, 1.1f, 1.1f), 0.2f).WithEase(Ease.InCubic))
            .Append(text.ScaleTo(Vector3.one, 0.2f).WithEase(Ease.OutCubic));
    }

    protected override void Awake()
    {
        scale = RootTextTransform.localScale;
        _currentColor = startColor;
        TextMesh.color = startColor;
    }
}
