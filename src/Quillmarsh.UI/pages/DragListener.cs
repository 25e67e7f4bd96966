using Hostbridge;
using Hostbridge.EventSystems;

namespace Talvonar.Ui;

/// <summary>
/// Reports the start and the end of a drag on its node, and turns of the mouse wheel over it (in notches, positive
/// away from the user); the drag itself reports nothing.
/// </summary>
public class DragListener : SceneBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public event Action? DragStarted;

    public event Action? DragEnded;

    public event Action<float>? Wheeled;

    public void OnBeginDrag(PointerEvent eventData) => DragStarted?.Invoke();

    public void OnDrag(PointerEvent eventData)
    {
    }

    public void OnEndDrag(PointerEvent eventData) => DragEnded?.Invoke();

    public void OnScroll(PointerEvent eventData)
    {
        Vector2 wheel = eventData.scrollDelta;
        Wheeled?.Invoke(MathF.Abs(wheel.x) > MathF.Abs(wheel.y) ? -wheel.x : wheel.y);
    }
}
