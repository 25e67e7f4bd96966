using Hostbridge;
using Hostbridge.Glyphmesh;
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

    public bool IsFindLetter { get; set; }

    public GlyphmeshText TextMesh => textMesh!;

    public RectTransform TextTransform => (RectTransform)TextMesh.transform;

    public RectTransform RootTextTransform => rootTextTransform!;

    public void StartSelectAnimation()
    {
        RootTextTransform.localScale = scale;
        if (IsFindLetter)
        {
            return;
        }
        _isSelected = true;
        TextMesh.color = White;
    }

    public void StopSelectAnimation()
    {
        if (IsFindLetter)
        {
            return;
        }
        TextMesh.color = _currentColor;
        _isSelected = false;
    }

    // A selected letter takes the hint colour when its selection ends.
    public void StartHintAnimation()
    {
        if (IsFindLetter)
        {
            return;
        }
        _currentColor = cellHintColor;
        if (!_isSelected)
        {
            TextMesh.color = cellHintColor;
        }
    }

    public void MarkFound()
    {
        IsFindLetter = true;
        TextMesh.color = White;
    }

    protected override void Awake()
    {
        scale = RootTextTransform.localScale;
        _currentColor = startColor;
        TextMesh.color = startColor;
    }
}
