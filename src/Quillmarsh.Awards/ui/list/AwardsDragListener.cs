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

    /// <summary>Whether the language reads right to left; the awards service's language unless set.</summary>
    public Func<bool>? IsRightToLeft { get; set; }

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

    private Vector2 Reported(Vector2 delta) => (IsRightToLeft?.Invoke() ?? AwardsManager.Instance is { IsArabic: true }) ? -delta : delta;
}
