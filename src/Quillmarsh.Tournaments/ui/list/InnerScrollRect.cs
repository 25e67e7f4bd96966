/*
 * Decides at the start of each drag whether it belongs to this list or to an outer page scroller,
 * and sends the rest of the drag the same way. Until InitOuterScroll joins the two, drags stay
 * with the base ScrollRect. OnVerticalMove is raised when the list's own drag starts and on each
 * of its moves.
 */
using Hostbridge;
using Hostbridge.EventSystems;
using Hostbridge.UI;

namespace Talvonar.Tournaments.Scroll;

/// <summary>
/// A vertical list inside a horizontal page scroller: once joined to it, a drag that starts mostly sideways
/// goes to the pages for its whole length and leaves the list still.
/// </summary>
public class InnerScrollRect : ScrollRect
{
    private ScrollRect? _parentScroll;
    private ScrollSnap? _parentScrollSnap;
    private bool _isInited;
    private bool _isHorizontal;

    public event Action? OnVerticalMove;

    public void InitOuterScroll(ScrollRect parentScroll, ScrollSnap parentScrollSnap)
    {
        _parentScroll = parentScroll;
        _parentScrollSnap = parentScrollSnap;
        _isInited = true;
    }

    public override void OnBeginDrag(PointerEvent eventData)
    {
        if (_isInited)
        {
            Vector2 move = eventData.position - eventData.pressPosition;
            // Measured from the press point: a move of (12, 5) goes to the pages, while a tie such
            // as (8, 8) stays with the list.
            _isHorizontal = MathF.Abs(move.x) > MathF.Abs(move.y);
            if (_isHorizontal)
            {
                _parentScroll!.OnBeginDrag(eventData);
                // The snap notes the content's position here and compares it in OnEndDrag, so it
                // needs both calls but no OnDrag.
                _parentScrollSnap!.OnBeginDrag(eventData);
                return;
            }
        }

        base.OnBeginDrag(eventData);
        OnVerticalMove?.Invoke();
    }

    public override void OnEndDrag(PointerEvent eventData)
    {
        if (_isInited && _isHorizontal)
        {
            _parentScroll!.OnEndDrag(eventData);
            _parentScrollSnap!.OnEndDrag(eventData);
            return;
        }

        base.OnEndDrag(eventData);
    }

    public override void OnDrag(PointerEvent eventData)
    {
        if (_isInited && _isHorizontal)
        {
            _parentScroll!.OnDrag(eventData);
            return;
        }

        base.OnDrag(eventData);
        OnVerticalMove?.Invoke();
    }
}
