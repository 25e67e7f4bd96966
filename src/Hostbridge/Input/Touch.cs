namespace Hostbridge;

/// <summary>One finger on the screen this frame (screen points, origin bottom left).</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    internal TouchPhase phase;
}
