using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>The view of a menu banner card: an icon, a title and a line under it, each filled by the banner.</summary>
internal class BannerCardView : SceneBehaviour
{
    public Image? Icon { get; set; }

    public GlyphmeshText? Title { get; set; }

    public GlyphmeshText? Subtitle { get; set; }

    public SceneObject? LoadingObject { get; set; }
}
