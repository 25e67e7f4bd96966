using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

// A hint's translucent line over a word: the root sits on the first letter and turns, the line
// rectangle runs along the word.
public sealed class HintLine : MonoBehaviour
{
    public RectTransform? lineTransform;
    public RectTransform? rootTransform;
    public CanvasGroup? canvasGroup;

    public void DestroyWithAnimation() => Destroy(gameObject);
}
