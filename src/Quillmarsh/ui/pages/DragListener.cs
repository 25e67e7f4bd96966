using Hostbridge;
using Hostbridge.EventSystems;

namespace Talvonar.Ui;

/// <summary>Reports the start and the end of a drag on its node; the drag itself reports nothing.</summary>
public class DragListener : SceneBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action? DragStarted;

    public event Action? DragEnded;

    public void OnBeginDrag(PointerEvent eventData) => DragStarted?.Invoke();

    public void OnDrag(PointerEvent eventData)
    {
    }

    public void OnEndDrag(PointerEvent eventData) => DragEnded?.Invoke();
}
