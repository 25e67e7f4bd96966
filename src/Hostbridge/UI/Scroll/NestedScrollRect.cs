using Hostbridge.EventSystems;

namespace Hostbridge.UI;

/// <summary>
/// A scroll view inside another one: a drag that runs mostly along the axis this view does not scroll
/// is handed, for the rest of that drag, to the nearest enclosing scroll view that scrolls that way, so a
/// vertical list inside a horizontal pager turns the pages when swiped sideways. A view that scrolls both
/// ways, or has no such view around it, keeps every drag.
/// </summary>
internal class NestedScrollRect : ScrollRect
{
    public override void OnBeginDrag(PointerEvent eventData)
    {
        ScrollRect? outer = horizontal == vertical ? null : Outer(eventData);
        if (outer is null)
        {
            base.OnBeginDrag(eventData);
            return;
        }

        // The pointer input sends the rest of the drag to whatever node the event names.
        eventData.pointerDrag = outer.sceneObject;
        outer.OnDragPress(eventData);
        outer.OnBeginDrag(eventData);
    }

    private ScrollRect? Outer(PointerEvent eventData)
    {
        Vector2 move = eventData.position - eventData.pressPosition;
        bool across = horizontal ? MathF.Abs(move.y) > MathF.Abs(move.x) : MathF.Abs(move.x) > MathF.Abs(move.y);
        if (!across)
        {
            return null;
        }

        for (Transform? t = transform.parent; t is not null; t = t.parent)
        {
            ScrollRect? outer = t.sceneObject.Get<ScrollRect>();
            if (outer is { isActiveAndEnabled: true } && (horizontal ? outer.vertical : outer.horizontal))
            {
                return outer;
            }
        }

        return null;
    }
}
