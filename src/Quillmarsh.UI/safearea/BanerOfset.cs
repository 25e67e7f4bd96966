using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>Reserves the banner's height in a layout each time it is enabled.</summary>
internal sealed class BanerOfset : SceneBehaviour
{
    public const float BannerHeight = 55f;

    public LayoutElement? _element;

    protected override void OnEnable()
    {
        if (_element is not null)
        {
            _element.minHeight = BannerHeight;
        }
    }
}
