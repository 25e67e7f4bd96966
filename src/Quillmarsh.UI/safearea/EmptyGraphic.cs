using Hostbridge.UI;

namespace Talvonar.Ui.Utils;

/// <summary>A graphic that draws nothing but still receives pointer input.</summary>
internal class EmptyGraphic : Graphic
{
    protected override void OnPopulateMesh(MeshBuilder vh) => vh.Clear();
}
