using Hostbridge.UI;

namespace Hostbridge.EventSystems;

/// <summary>
/// Turns the frame's mouse or touches into pointer events on the topmost graphic that takes input:
/// enter and exit, down, up, click, potential drag, begin drag past the threshold, drag, drop, end drag
/// and scroll. Touches are used when the device reports any; with multi-touch off only the first counts.
/// </summary>
internal sealed class PointerInput
{
    private const int MousePointer = -1;
    private const float DoubleClickSeconds = 0.3f;
    private const int DefaultDragThreshold = 10;

    private readonly UISystem _ui;
    private readonly Engine _engine;
    private readonly Dictionary<int, PointerEvent> _pointers = new();
    private readonly UIEventData _selectionEvent = new();

    public PointerInput(UISystem ui, Engine engine)
    {
        _ui = ui;
        _engine = engine;
    }

    public SceneObject? Selected { get; private set; }

    public bool Selecting { get; private set; }

    public void Process()
    {
        InputState input = _engine.Input;
        if (input.Touches.Count > 0)
        {
            int count = input.MultiTouchEnabled ? input.Touches.Count : 1;
            for (int i = 0; i < count; i++)
            {
                Touch touch = input.Touches[i];
                bool pressed = touch.phase == TouchPhase.Began;
                bool released = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
                PointerEvent data = Pointer(touch.fingerId, touch.position, pressed);
                Step(data, touch.position, pressed, released, held: !released, Vector2.zero);
                if (released)
                {
                    SetEnter(data, null);
                    _pointers.Remove(touch.fingerId);
                }
            }

            return;
        }

        Vector2 position = input.PointerPosition;
        PointerEvent mouse = Pointer(MousePointer, position, input.ButtonDown(0));
        Step(mouse, position, input.ButtonDown(0), input.ButtonUp(0), input.Button(0), input.ScrollDelta);
    }

    private PointerEvent Pointer(int id, Vector2 position, bool pressed)
    {
        if (!_pointers.TryGetValue(id, out PointerEvent? data))
        {
            data = new PointerEvent { pointerId = id, position = position };
            _pointers[id] = data;
        }
        else if (pressed && id != MousePointer)
        {
            data.position = position;
        }

        return data;
    }

    private void Step(PointerEvent data, Vector2 position, bool pressed, bool released, bool held, Vector2 scroll)
    {
        data.Reset();
        data.delta = position - data.position;
        data.position = position;
        data.scrollDelta = scroll;
        data.button = PointerEvent.InputButton.Left;
        HitResult hit = _ui.Raycast(position);
        data.pointerCurrentRaycast = hit;
        SceneObject? current = hit.isValid ? hit.sceneObject : null;
        SetEnter(data, current);

        // Both in one frame: a button still held was let go first and pressed again; otherwise it was a tap.
        bool releasedFirst = pressed && released && held;
        if (releasedFirst)
        {
            Release(data, current);
        }

        if (pressed)
        {
            Press(data, current, hit);
        }

        // The pointer can move and be let go within one frame: that last move still belongs to the drag.
        if (held || pressed || released)
        {
            Drag(data);
        }

        if (released && !releasedFirst)
        {
            Release(data, current);
        }

        if (data.IsScrolling() && current is not null)
        {
            EventDispatch.ExecuteHierarchy(current, data, EventDispatch.scrollHandler);
        }
    }

    private void Press(PointerEvent data, SceneObject? current, HitResult hit)
    {
        data.eligibleForClick = true;
        data.delta = Vector2.zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = hit;
        if (Selected is not null && EventDispatch.GetEventHandler<ISelectHandler>(current) != Selected)
        {
            Select(null);
        }

        SceneObject? pressed = EventDispatch.ExecuteHierarchy(current, data, EventDispatch.pointerDownHandler)
            ?? EventDispatch.GetEventHandler<IPointerClickHandler>(current);
        float now = _engine.Clock.unscaledTime;
        data.clickCount = pressed is not null && pressed == data.lastPress && now - data.clickTime < DoubleClickSeconds ? data.clickCount + 1 : 1;
        data.clickTime = now;
        data.pointerPress = pressed;
        data.lastPress = pressed;
        data.rawPointerPress = current;
        data.pointerDrag = EventDispatch.GetEventHandler<IDragHandler>(current);
        if (data.pointerDrag is not null)
        {
            EventDispatch.Execute(data.pointerDrag, data, EventDispatch.dragPressHandler);
        }
    }

    private void Drag(PointerEvent data)
    {
        if (data.pointerDrag is null || data.pointerDrag.IsDestroyed)
        {
            return;
        }

        if (!data.dragging)
        {
            int threshold = EventSystem.current?.pixelDragThreshold ?? DefaultDragThreshold;
            if (data.useDragThreshold && (data.position - data.pressPosition).sqrMagnitude < (float)threshold * threshold)
            {
                return;
            }

            // A press that became a drag is no longer a click, also on a node that handles both.
            EventDispatch.Execute(data.pointerDrag, data, EventDispatch.beginDragHandler);
            data.dragging = true;
            data.eligibleForClick = false;
        }

        if (data.IsPointerMoving() && data.pointerDrag is not null)
        {
            // A drag takes the pointer over: the pressed node hears the release now and gets no click.
            if (data.pointerPress is not null && data.pointerPress != data.pointerDrag)
            {
                EventDispatch.Execute(data.pointerPress, data, EventDispatch.pointerUpHandler);
                data.eligibleForClick = false;
                data.pointerPress = null;
                data.rawPointerPress = null;
            }

            EventDispatch.Execute(data.pointerDrag, data, EventDispatch.dragHandler);
        }
    }

    private static void Release(PointerEvent data, SceneObject? current)
    {
        EventDispatch.Execute(data.pointerPress, data, EventDispatch.pointerUpHandler);
        SceneObject? clickHandler = EventDispatch.GetEventHandler<IPointerClickHandler>(current);
        if (data.pointerPress is not null && data.pointerPress == clickHandler && data.eligibleForClick)
        {
            EventDispatch.Execute(data.pointerPress, data, EventDispatch.pointerClickHandler);
        }
        else if (data.pointerDrag is not null && data.dragging)
        {
            EventDispatch.ExecuteHierarchy(current, data, EventDispatch.dropHandler);
        }

        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        if (data.pointerDrag is not null && data.dragging)
        {
            EventDispatch.Execute(data.pointerDrag, data, EventDispatch.endDragHandler);
        }

        data.dragging = false;
        data.pointerDrag = null;
    }

    // Exit goes to the old nodes up to the first one the new target shares; enter to the new ones below it.
    // Destroyed nodes compare equal to null, so nodes are compared by reference here: a tree destroyed under the
    // pointer hears no exit, and no entry of it may stay in the hovered list, which would keep the whole tree alive.
    private static void SetEnter(PointerEvent data, SceneObject? target)
    {
        SceneObject? old = data.pointerEnter;
        if (ReferenceEquals(old, target))
        {
            return;
        }

        data.hovered.RemoveAll(static node => node.IsDestroyed);
        Transform? common = CommonRoot(old, target);
        for (Transform? t = old?.transform; t is not null && !ReferenceEquals(t, common); t = t.parent)
        {
            if (!t.IsDestroyed)
            {
                EventDispatch.Execute(t.sceneObject, data, EventDispatch.pointerExitHandler);
                data.hovered.Remove(t.sceneObject);
            }
        }

        data.pointerEnter = target;
        for (Transform? t = target?.transform; t is not null && !ReferenceEquals(t, common); t = t.parent)
        {
            EventDispatch.Execute(t.sceneObject, data, EventDispatch.pointerEnterHandler);
            data.hovered.Add(t.sceneObject);
        }
    }

    // The nearest node above both that still stands; a destroyed tree keeps its link to the parent it was cut from.
    private static Transform? CommonRoot(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }

        for (Transform? t = a.transform; t is not null; t = t.parent)
        {
            if (!t.IsDestroyed && b.transform.IsChildOf(t))
            {
                return t;
            }
        }

        return null;
    }

    public void Select(SceneObject? selected)
    {
        if (Selecting || selected == Selected)
        {
            return;
        }

        Selecting = true;
        try
        {
            _selectionEvent.Reset();
            EventDispatch.Execute(Selected, _selectionEvent, EventDispatch.deselectHandler);
            Selected = selected;
            _selectionEvent.Reset();
            EventDispatch.Execute(Selected, _selectionEvent, EventDispatch.selectHandler);
        }
        finally
        {
            Selecting = false;
        }
    }

    public bool IsOverSomething(int pointerId)
    {
        if (pointerId == MousePointer && _engine.Input.Touches.Count > 0)
        {
            foreach (PointerEvent touch in _pointers.Values)
            {
                if (touch.pointerId != MousePointer && touch.pointerEnter is not null)
                {
                    return true;
                }
            }
        }

        return _pointers.TryGetValue(pointerId, out PointerEvent? data) && data.pointerEnter is not null && !data.pointerEnter.IsDestroyed;
    }
}
