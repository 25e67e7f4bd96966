namespace Hostbridge.EventSystems;

/// <summary>One pointer's state as events see it. Positions are screen pixels with the origin at the bottom left.</summary>
public sealed class PointerEvent : UIEventData
{
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    /// <summary>-1 for the mouse, the finger id for touches.</summary>
    public int pointerId { get; set; }

    public Vector2 position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; set; }

    public Vector2 pressPosition { get; set; }

    public Vector2 scrollDelta { get; set; }

    public InputButton button { get; set; }

    public float clickTime { get; set; }

    public int clickCount { get; set; }

    public bool eligibleForClick { get; set; }

    public bool dragging { get; set; }

    /// <summary>Whether a drag starts only past the drag threshold; a potential-drag handler may clear it.</summary>
    public bool useDragThreshold { get; set; } = true;

    public SceneObject? pointerEnter { get; set; }

    /// <summary>The node that took the press (a down handler, else a click handler).</summary>
    public SceneObject? pointerPress { get; set; }

    /// <summary>The node that was hit at the press, whether or not it handles it.</summary>
    public SceneObject? rawPointerPress { get; set; }

    public SceneObject? lastPress { get; set; }

    public SceneObject? pointerDrag { get; set; }

    internal HitResult pointerCurrentRaycast { get; set; }

    internal HitResult pointerPressRaycast { get; set; }

    public Camera? enterEventCamera => pointerCurrentRaycast.eventCamera;

    public Camera? pressEventCamera => pointerPressRaycast.eventCamera;

    /// <summary>The nodes under the pointer that were told it entered.</summary>
    public List<SceneObject> hovered { get; } = new();

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;

    public bool IsScrolling() => scrollDelta.sqrMagnitude > 0f;

    public override string ToString() =>
        $"pointer {pointerId} at {position} pressed at {pressPosition} press {pointerPress?.name} drag {pointerDrag?.name} dragging {dragging}";
}
