using Hostbridge;

namespace Talvonar.Tournaments.Scaler;

/// <summary>Sizes the pages area's pagination for the layout's editor; the module itself reads none of it.</summary>
internal class ScalerPaginationElement : SceneBehaviour
{
    public float _preferredWidth = 328f;
    public float _offsetX = 20f;
    public float _offsetY = 20f;
    public bool _isProportional;
}
