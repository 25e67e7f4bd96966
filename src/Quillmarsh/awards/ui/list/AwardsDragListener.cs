using Hostbridge;
using Hostbridge.EventSystems;

namespace Talvonar.Awards.UI;

/// <summary>
/// Reports the drags the pager turns on, from the press point; a right-to-left language reports them
/// mirrored, so a swipe to the right turns to the next tab there.
/// </summary>
public sealed class AwardsDragListener : SceneBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool _isHorizontal;

    public event Action<Vector2>? DragStarted;

    public event Action<Vector2>? DragEnded;

    public bool IsHorizontal => _isHorizontal;

    public void OnBeginDrag(PointerEvent eventData)
    {
        Vector2 delta = eventData.position - eventData.pressPosition;
        _isHorizontal = MathF.Abs(delta.x) > MathF.Abs(delta.y);
        DragStarted?.Invoke(Reported(delta));
    }

    public void OnDrag(PointerEvent eventData)
    {
    }

    public void OnEndDrag(PointerEvent eventData) => DragEnded?.Invoke(Reported(eventData.position - eventData.pressPosition));

    private static Vector2 Reported(Vector2 delta) => AwardsManager.Instance is { IsArabic: true } ? -delta : delta;
}
