namespace Hostbridge.EventSystems;

/// <summary>A graphic found under a screen point.</summary>
internal struct HitResult
{
    public SceneObject? sceneObject;

    /// <summary>Position in the draw order; the highest is on top.</summary>
    public int depth;

    public int sortingOrder;

    public Vector2 screenPosition;

    /// <summary>The camera of the canvas that was hit; none for overlay canvases.</summary>
    public Camera? eventCamera;

    public readonly bool isValid => sceneObject is not null && !sceneObject.IsDestroyed;

    public override readonly string ToString() => isValid ? $"{sceneObject!.name} (depth {depth})" : "nothing";
}
