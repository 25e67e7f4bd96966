/*
 * Delivers pointer and selection events to the components that implement the matching handler
 * interface. A caller passes one of the static delegates, which fixes both the interface and the
 * method to call, to Execute for a single node or to ExecuteHierarchy to climb the parents until a
 * node handles it. GetEventHandler and CanHandleEvent find the responding node without calling it.
 * Queries and deliveries share the CanHandle filter, so they agree as long as the tree does not
 * change in between.
 */
namespace Hostbridge.EventSystems;

/// <summary>Sends events to the handlers on a node. A handler that throws is logged and the others still run.</summary>
internal static class EventDispatch
{
    public static EventFunction<IPointerDownHandler> pointerDownHandler { get; } = static (h, e) => h.OnPointerDown(Pointer(e));
    public static EventFunction<IPointerUpHandler> pointerUpHandler { get; } = static (h, e) => h.OnPointerUp(Pointer(e));
    public static EventFunction<IPointerClickHandler> pointerClickHandler { get; } = static (h, e) => h.OnPointerClick(Pointer(e));
    public static EventFunction<IPointerEnterHandler> pointerEnterHandler { get; } = static (h, e) => h.OnPointerEnter(Pointer(e));
    public static EventFunction<IPointerExitHandler> pointerExitHandler { get; } = static (h, e) => h.OnPointerExit(Pointer(e));
    public static EventFunction<IDragPressHandler> dragPressHandler { get; } = static (h, e) => h.OnDragPress(Pointer(e));
    public static EventFunction<IBeginDragHandler> beginDragHandler { get; } = static (h, e) => h.OnBeginDrag(Pointer(e));
    public static EventFunction<IDragHandler> dragHandler { get; } = static (h, e) => h.OnDrag(Pointer(e));
    public static EventFunction<IEndDragHandler> endDragHandler { get; } = static (h, e) => h.OnEndDrag(Pointer(e));
    public static EventFunction<IDropHandler> dropHandler { get; } = static (h, e) => h.OnDrop(Pointer(e));
    public static EventFunction<IScrollHandler> scrollHandler { get; } = static (h, e) => h.OnScroll(Pointer(e));
    public static EventFunction<ISelectHandler> selectHandler { get; } = static (h, e) => h.OnSelect(e);
    public static EventFunction<IDeselectHandler> deselectHandler { get; } = static (h, e) => h.OnDeselect(e);

    /// <summary>
    /// Runs inside the delegate, so under Execute the exception for a wrong event type is caught
    /// and logged, and the node still counts as having handled the event.
    /// </summary>
    private static PointerEvent Pointer(UIEventData e) =>
        e as PointerEvent ?? throw new ArgumentException("A pointer event needs pointer data.", nameof(e));

    /// <summary>Calls every live handler of type T on the node; true when there was one.</summary>
    public static bool Execute<T>(SceneObject? target, UIEventData eventData, EventFunction<T> functor)
        where T : IUIEventHandler
    {
        if (target is null || target.IsDestroyed || !target.activeInTree)
        {
            return false;
        }

        bool handled = false;
        IReadOnlyList<Component> components = target.Components;
        // Indexing and rereading Count keeps the loop in bounds even if a handler adds or removes
        // components while it runs.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && CanHandle(components[i]))
            {
                // Set before the call, so a handler that throws still counts and ExecuteHierarchy
                // stops here instead of passing the event to the parent.
                handled = true;
                try
                {
                    functor(handler, eventData);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                }
            }
        }

        return handled;
    }

    /// <summary>Sends the event to the first node from the target upwards that handles it; returns that node.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, UIEventData eventData, EventFunction<T> functor)
        where T : IUIEventHandler
    {
        // With a handler only on a button, an event sent to its label gets false from the label,
        // then true from the button, which is returned. A null root gives null.
        for (Transform? t = root?.transform; t is not null; t = t.parent)
        {
            if (Execute(t.sceneObject, eventData, functor))
            {
                return t.sceneObject;
            }
        }

        return null;
    }

    /// <summary>The first node from the given one upwards that has a live handler of type T.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root)
        where T : IUIEventHandler
    {
        for (Transform? t = root?.transform; t is not null; t = t.parent)
        {
            if (CanHandleEvent<T>(t.sceneObject))
            {
                return t.sceneObject;
            }
        }

        return null;
    }

    /// <summary>
    /// Applies the same tests as Execute but stops at the first match and runs no handler.
    /// </summary>
    public static bool CanHandleEvent<T>(SceneObject? go)
        where T : IUIEventHandler
    {
        if (go is null || go.IsDestroyed || !go.activeInTree)
        {
            return false;
        }

        IReadOnlyList<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && CanHandle(components[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A component that is not a Behaviour only has to be undestroyed; a Behaviour must also be
    /// active and enabled. Execute asks just before each call, so a handler disabled by an earlier
    /// one is skipped.
    /// </summary>
    private static bool CanHandle(Component c) => !c.IsDestroyed && c is not Behaviour { isActiveAndEnabled: false };
}
