/*
 * Moves the content from three sources: the finger in OnDrag, the wheel in OnScroll and leftover
 * speed in LateUpdate. Each works out a target offset, corrects it with ClampOffset and passes it
 * to SetContentAnchoredPosition, which a subclass can override to react to movement. OnBeginDrag
 * decides the direction once, and OnDrag and OnEndDrag follow that decision, so the parent
 * components get a whole gesture or none of it. While a vertical drag lasts, LateUpdate only
 * measures speed; afterwards it spends that speed.
 */
using Hostbridge;
using Hostbridge.EventSystems;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>
/// A vertical drag area: the content follows the finger, is held inside the view without overshoot and,
/// let go, slows by the deceleration rate per second of real time. A drag that starts mostly sideways is
/// handed to the pager's scroll area and drag listener instead. Offsets run downward: 0 shows the top.
/// </summary>
public class TalvScrollRectV2 : UIElement, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float ClampSlack = 0.001f;
    /// <summary>
    /// Compared with squared values: for a distance it means 0.00001 units.
    /// </summary>
    private const float StillSpeedSquared = 1e-10f;

    [StoredField]
    public RectTransform? m_Content;

    [StoredField]
    public RectTransform? m_Viewport;

    [StoredField]
    public bool m_Inertia = true;

    [StoredField]
    public float m_DecelerationRate = 0.135f;

    [StoredField]
    public float m_ScrollSensitivity = ScrollRect.WheelNotchDistance;

    private ScrollRect? _parentScroll;
    private AwardsDragListener? _parentDragListener;
    private Vector2 _pointerStartLocalCursor;
    private float _contentStartPosition;
    /// <summary>
    /// Units per second in the direction of Offset, so positive means scrolling down.
    /// </summary>
    private float _velocity;
    private bool _dragging;
    private float _prevPosition;

    public bool UseParentsComponents { get; private set; }

    /// <summary>The current drag was judged sideways.</summary>
    public bool IsHorizontal { get; private set; }

    public float Velocity => _velocity;

    protected RectTransform View => m_Viewport ?? (RectTransform)transform;

    /// <summary>The content's offset from the top, growing as the player scrolls down.</summary>
    protected float Offset => m_Content?.anchoredPosition.y ?? 0f;

    protected virtual float ContentHeight => m_Content?.rect.height ?? 0f;

    /// <summary>
    /// Sideways drags are passed on only after this call; without it they are swallowed and move
    /// nothing.
    /// </summary>
    internal void SetParentCompoments(ScrollRect scrollRect, AwardsDragListener dragListener)
    {
        _parentScroll = scrollRect;
        _parentDragListener = dragListener;
        UseParentsComponents = true;
    }

    public void SetParentCompomentsNull()
    {
        _parentScroll = null;
        _parentDragListener = null;
        UseParentsComponents = false;
    }

    public void StopMovement() => _velocity = 0f;

    public virtual void OnBeginDrag(PointerEvent eventData)
    {
        Vector2 moved = eventData.position - eventData.pressPosition;
        // A tie counts as vertical. The result stays until the next drag begins, and LateUpdate
        // reads it too: a sideways drag stops any coasting.
        IsHorizontal = MathF.Abs(moved.x) > MathF.Abs(moved.y);
        if (IsHorizontal)
        {
            if (UseParentsComponents)
            {
                _parentScroll?.OnBeginDrag(eventData);
                _parentDragListener?.OnBeginDrag(eventData);
            }

            return;
        }

        if (m_Content is null || eventData.button != PointerEvent.InputButton.Left
            || !RectTransformMath.ScreenPointToLocalPointInRectangle(View, eventData.position, eventData.pressEventCamera, out _pointerStartLocalCursor))
        {
            return;
        }

        // Later drag events measure from this pair of start values rather than from the last
        // event, so rounding does not add up.
        _contentStartPosition = Offset;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (IsHorizontal)
        {
            if (UseParentsComponents)
            {
                _parentScroll?.OnDrag(eventData);
                _parentDragListener?.OnDrag(eventData);
            }

            return;
        }

        if (!_dragging || eventData.button != PointerEvent.InputButton.Left
            || !RectTransformMath.ScreenPointToLocalPointInRectangle(View, eventData.position, eventData.pressEventCamera, out Vector2 local))
        {
            return;
        }

        // Local y grows upward, as does the offset when the content rises: a finger that moves up
        // 30 units adds 30 to the offset.
        float position = _contentStartPosition + (local - _pointerStartLocalCursor).y;
        SetContentAnchoredPosition(position + ClampOffset(position - Offset));
    }

    public virtual void OnEndDrag(PointerEvent eventData)
    {
        if (IsHorizontal)
        {
            if (UseParentsComponents)
            {
                _parentScroll?.OnEndDrag(eventData);
                _parentDragListener?.OnEndDrag(eventData);
            }

            return;
        }

        if (eventData.button == PointerEvent.InputButton.Left)
        {
            // The measured velocity is kept, and LateUpdate coasts on it from the next frame
            // without a drag.
            _dragging = false;
        }
    }

    public virtual void OnScroll(PointerEvent eventData)
    {
        if (m_Content is null)
        {
            return;
        }

        Vector2 wheel = eventData.scrollDelta;
        // The vertical wheel value is negated because turning down reports a negative y while
        // offsets grow downward. A stronger sideways value is used as it is.
        float step = (MathF.Abs(wheel.x) > MathF.Abs(wheel.y) ? wheel.x : -wheel.y) * m_ScrollSensitivity;
        SetContentAnchoredPosition(Offset + step + ClampOffset(step));
    }

    protected override void LateUpdate()
    {
        if (m_Content is null)
        {
            return;
        }

        float dt = Time.unscaledFrameDelta;
        float clamp = ClampOffset(0f);
        // A non-zero clamp counts even without speed, so content left outside the view, say after
        // its height shrank, is brought back.
        if (!_dragging && (clamp != 0f || _velocity * _velocity >= StillSpeedSquared))
        {
            float position = Offset;
            if (m_Inertia && !IsHorizontal)
            {
                // Raising the rate to dt makes the slowdown independent of frame rate: at 0.135, a
                // speed of 1000 falls to 135 after one second, however many frames that took.
                _velocity *= MathF.Pow(m_DecelerationRate, dt);
                if (MathF.Abs(_velocity) < 1f)
                {
                    _velocity = 0f;
                }

                position += _velocity * dt;
            }
            else
            {
                _velocity = 0f;
            }

            SetContentAnchoredPosition(position + ClampOffset(position - Offset));
        }

        if (_dragging && m_Inertia && dt > 0f)
        {
            float measured = (Offset - _prevPosition) / dt;
            // Moves part of the way to the measured speed, which smooths jerky input: at dt 0.02
            // the share is 0.2, so from 0 towards 500 gives 100. From dt 0.1 upward the measured
            // speed is taken whole.
            _velocity += (measured - _velocity) * Math.Clamp(dt * 10f, 0f, 1f);
        }

        // Must come after the measurement above, which needs the offset of the previous frame.
        _prevPosition = Offset;
    }

    /// <summary>Moves the content to an offset; moves too small to see are ignored.</summary>
    protected virtual void SetContentAnchoredPosition(float position)
    {
        if (m_Content is null || (position - Offset) * (position - Offset) < StillSpeedSquared)
        {
            return;
        }

        m_Content.anchoredPosition = new Vector2(m_Content.anchoredPosition.x, position);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must go back to stay inside the view.</summary>
    protected float ClampOffset(float delta)
    {
        float viewHeight = View.rect.height;
        float position = Offset + delta;
        // With a view of 400 and content of 1000 the reach is 600: a target of 650 gives -50 and
        // one of -20 gives 20. Content shorter than the view has a reach of 0 and stays at the
        // top. The slack keeps rounding errors from causing endless corrections in LateUpdate.
        float reach = MathF.Max(ContentHeight, viewHeight) - viewHeight;
        if (position < -ClampSlack)
        {
            return -position;
        }

        return position > reach + ClampSlack ? reach - position : 0f;
    }
}
