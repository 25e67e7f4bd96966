using Hostbridge.UI;

namespace Hostbridge;

/// <summary>
/// A sprite placed in the world, seen through the main camera. It is sorted with the camera canvases
/// by <see cref="sortingOrder"/> (drawn before a canvas of the same order); overlay canvases cover it.
/// </summary>
internal sealed class SpriteDrawer : SceneBehaviour
{
    internal int RegistrationIndex;

    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    public int sortingOrder { get; set; }

    protected override void OnEnable() => UISystem.Of(Engine.RequireCurrent()).AddRenderer(this);

    protected override void OnDisable()
    {
        if (Engine.Current is { } engine)
        {
            UISystem.Of(engine).RemoveRenderer(this);
        }
    }
}
