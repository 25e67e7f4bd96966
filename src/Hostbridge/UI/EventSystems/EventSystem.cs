using Hostbridge.UI;

namespace Hostbridge.EventSystems;

/// <summary>
/// Settings and selection of the pointer input. Pointer events reach the UI with or without this
/// component; it holds the drag threshold and the selected node and answers what the pointer is over.
/// </summary>
internal sealed class EventSystem : UIElement
{
    /// <summary>The most recently enabled event system of the current engine.</summary>
    public static EventSystem? current
    {
        get
        {
            if (Engine.Current is not { } engine)
            {
                return null;
            }

            List<EventSystem> active = UISystem.Of(engine).EventSystems;
            for (int i = active.Count - 1; i >= 0; i--)
            {
                if (!active[i].IsDestroyed)
                {
                    return active[i];
                }
            }

            return null;
        }
    }

    /// <summary>How far, in screen pixels, a pointer must move after going down before a drag starts.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    public SceneObject? currentSelectedGameObject => Input.Selected;

    public bool alreadySelecting => Input.Selecting;

    private PointerInput Input => UISystem.Of(Engine.RequireCurrent()).Pointers;

    /// <summary>Deselects the current node (telling it) and selects the given one (telling it).</summary>
    public void SetSelectedGameObject(SceneObject? selected) => Input.Select(selected);

    /// <summary>Whether the mouse (or a touch, when touches are present) is over a graphic that takes input.</summary>
    public bool IsPointerOverGameObject() => Input.IsOverSomething(-1);

    public bool IsPointerOverGameObject(int pointerId) => Input.IsOverSomething(pointerId);

    /// <summary>Every graphic under the event's position that takes input, topmost first.</summary>
    public void RaycastAll(PointerEvent eventData, List<HitResult> raycastResults) =>
        UISystem.Of(Engine.RequireCurrent()).RaycastAll(eventData.position, raycastResults);

    private List<EventSystem> Active => UISystem.Of(Engine.RequireCurrent()).EventSystems;

    protected override void OnEnable()
    {
        Active.Remove(this);
        Active.Add(this);
    }

    protected override void OnDisable() => Active.Remove(this);
}
