using Hostbridge.EventSystems;

namespace Hostbridge.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging and the mouse wheel. Content that would leave
/// the viewport is held (clamped), pulled back with a spring (elastic, stretching less the further it goes)
/// or let go (unrestricted); released content keeps its speed and slows down (inertia). Positions run in
/// the viewport's units; a normalised position of 0 shows the bottom (or left) end and 1 the top (or right).
/// </summary>
public class ScrollRect : UIElement, IDragPressHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>What one wheel notch moves by default: about what a short finger drag moves.</summary>
    public const float WheelNotchDistance = 120f;

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _velocity;
    private bool _dragging;
    private Rect _viewBounds, _contentBounds;
    private readonly Vector3[] _corners = new Vector3[4];

    public enum MovementType
    {
        Unrestricted = 0,
        Elastic = 1,
        Clamped = 2,
    }

    public sealed class ScrollRectEvent : UIEvent<Vector2>
    {
    }

    public RectTransform? content { get; set; }

    /// <summary>The visible area; the scroll rect's own rectangle when none is set.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>About how long, in seconds, elastic content takes to spring back.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>The share of its speed released content keeps after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>How far one notch of the mouse wheel moves the content, in the canvas's units.</summary>
    public float scrollSensitivity { get; set; } = WheelNotchDistance;

    public ScrollRectEvent onValueChanged { get; set; } = new();

    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    private RectTransform ViewRect => viewport ?? (RectTransform)transform;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.x, 0);
            SetNormalizedPosition(value.y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => NormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => NormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.zero;

    public virtual void OnDragPress(PointerEvent eventData) => _velocity = Vector2.zero;

    public virtual void OnBeginDrag(PointerEvent eventData)
    {
        if (content is null || !isActiveAndEnabled
            || !RectTransformMath.ScreenPointToLocalPointInRectangle(ViewRect, eventData.position, eventData.pressEventCamera, out _pointerStart))
        {
            return;
        }

        UpdateBounds();
        _contentStart = content.anchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (!_dragging || content is null
            || !RectTransformMath.ScreenPointToLocalPointInRectangle(ViewRect, eventData.position, eventData.pressEventCamera, out Vector2 local))
        {
            return;
        }

        UpdateBounds();
        Vector2 position = _contentStart + (local - _pointerStart);
        Vector2 offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            for (int axis = 0; axis < 2; axis++)
            {
                if (offset[axis] != 0f)
                {
                    position[axis] -= RubberDelta(offset[axis], _viewBounds.size[axis]);
                }
            }
        }

        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEvent eventData) => _dragging = false;

    public virtual void OnScroll(PointerEvent data)
    {
        if (content is null || !isActiveAndEnabled)
        {
            return;
        }

        UpdateBounds();
        Vector2 delta = data.scrollDelta;
        if (!vertical && horizontal && MathF.Abs(delta.x) < MathF.Abs(delta.y))
        {
            delta.x = delta.y;
        }

        // The wheel turned towards the user moves the content up, showing what lies below; it stops at the
        // content's ends rather than pulling past them, and takes over from a fling.
        Vector2 position = content.anchoredPosition + new Vector2(horizontal ? delta.x : 0f, vertical ? -delta.y : 0f) * scrollSensitivity;
        if (movementType != MovementType.Unrestricted)
        {
            position += CalculateOffset(position - content.anchoredPosition);
        }

        _velocity = Vector2.zero;
        SetContentAnchoredPosition(position);
    }

    protected override void LateUpdate()
    {
        if (content is null)
        {
            return;
        }

        UpdateBounds();
        float dt = Time.unscaledFrameDelta;
        Vector2 offset = CalculateOffset(Vector2.zero);
        Vector2 position = content.anchoredPosition;
        if (!_dragging && (offset != Vector2.zero || _velocity != Vector2.zero) && dt > 0f)
        {
            for (int axis = 0; axis < 2; axis++)
            {
                if (movementType == MovementType.Elastic && offset[axis] != 0f)
                {
                    float speed = _velocity[axis];
                    position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, elasticity, dt);
                    _velocity[axis] = MathF.Abs(speed) < 1f ? 0f : speed;
                }
                else if (inertia)
                {
                    _velocity[axis] *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(_velocity[axis]) < 1f)
                    {
                        _velocity[axis] = 0f;
                    }

                    position[axis] += _velocity[axis] * dt;
                }
                else
                {
                    _velocity[axis] = 0f;
                }
            }

            if (movementType == MovementType.Clamped)
            {
                position += CalculateOffset(position - content.anchoredPosition);
            }

            SetContentAnchoredPosition(position);
        }

        if (_dragging && inertia && dt > 0f)
        {
            Vector2 measured = (content.anchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, measured, dt * 10f);
        }

        if (content.anchoredPosition != _previousPosition)
        {
            _previousPosition = content.anchoredPosition;
            onValueChanged.Invoke(normalizedPosition);
        }
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (content is null)
        {
            return;
        }

        Vector2 current = content.anchoredPosition;
        content.anchoredPosition = new Vector2(horizontal ? position.x : current.x, vertical ? position.y : current.y);
        UpdateBounds();
    }

    // Content smaller than the view counts as the view's size, placed by the content's pivot.
    private void UpdateBounds()
    {
        RectTransform view = ViewRect;
        _viewBounds = view.rect;
        if (content is null)
        {
            _contentBounds = default;
            return;
        }

        content.GetWorldCorners(_corners);
        Matrix2D toView = view.WorldToLocalMatrix;
        Vector2 a = toView.MultiplyPoint(_corners[0]), b = toView.MultiplyPoint(_corners[2]);
        Rect bounds = Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
        Vector2 grow = _viewBounds.size - bounds.size;
        Vector2 pivot = content.pivot;
        if (grow.x > 0f)
        {
            bounds.x -= grow.x * pivot.x;
            bounds.width += grow.x;
        }

        if (grow.y > 0f)
        {
            bounds.y -= grow.y * pivot.y;
            bounds.height += grow.y;
        }

        _contentBounds = bounds;
    }

    // How far the content, moved by delta, would have to move back to cover the view again.
    private Vector2 CalculateOffset(Vector2 delta)
    {
        Vector2 offset = Vector2.zero;
        if (movementType == MovementType.Unrestricted)
        {
            return offset;
        }

        Vector2 min = _contentBounds.min + delta, max = _contentBounds.max + delta;
        if (horizontal)
        {
            float minOffset = _viewBounds.xMin - min.x, maxOffset = _viewBounds.xMax - max.x;
            offset.x = minOffset < -0.001f ? minOffset : maxOffset > 0.001f ? maxOffset : 0f;
        }

        if (vertical)
        {
            float minOffset = _viewBounds.yMin - min.y, maxOffset = _viewBounds.yMax - max.y;
            offset.y = maxOffset > 0.001f ? maxOffset : minOffset < -0.001f ? minOffset : 0f;
        }

        return offset;
    }

    private float NormalizedPosition(int axis)
    {
        UpdateBounds();
        float hidden = _contentBounds.size[axis] - _viewBounds.size[axis];
        return hidden <= 0f ? (_viewBounds.min[axis] > _contentBounds.min[axis] ? 1f : 0f)
            : (_viewBounds.min[axis] - _contentBounds.min[axis]) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (content is null)
        {
            return;
        }

        UpdateBounds();
        float hidden = _contentBounds.size[axis] - _viewBounds.size[axis];
        float target = _viewBounds.min[axis] - value * hidden;
        Vector2 position = content.anchoredPosition;
        position[axis] += target - _contentBounds.min[axis];
        content.anchoredPosition = position;
        _velocity[axis] = 0f;
        UpdateBounds();
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    // A critically damped spring towards the target, reaching it in about the smooth time.
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime, x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            speed = 0f;
        }

        return result;
    }
}
