using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

// A selection line: its root sits on the start letter and turns; its line rectangle's width is the length.
internal sealed class SelectedLine : SceneBehaviour
{
    public RectTransform? lineTransform;
    public RectTransform? rootTransform;
    public Image? lineImage;
}
