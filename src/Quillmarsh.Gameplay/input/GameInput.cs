/*
 * Translates presses, drags and releases into callbacks that carry board cells. SetBoard supplies
 * the cell size and grid dimensions that TryGetCell needs, so it has to run before the first
 * touch. A press on a cell fixes StartCellIndex, and each later drag is snapped to a direction
 * measured from it. IsNeedStopCurrentTouch silences drags until the next press clears it.
 */
using Hostbridge;
using Hostbridge.EventSystems;
using Hostbridge.UI;

namespace Quillmarsh;

// Turns pointer events on the board into cells and a snapped direction. A pointer outside the board
// makes no drag step; after a found word the rest of the touch is ignored.
public sealed class GameInput : SceneBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, ITouchGate
{
    public RectTransform? boardRectTransform;
    public Action<Vector2Int>? onTouchBeginAction;
    public Action<Vector2, Vector2Int, Vector2Int>? onDrugAction;
    public Action? onEndTouchAction;

    private Vector2 _cellSize;
    private int _columnCount;
    private int _rowCount;

    public bool IsNeedStopCurrentTouch { get; set; }

    public Vector2Int StartCellIndex { get; set; }

    public void SetBoard(BoardInfo boardInfo)
    {
        _cellSize = boardInfo.Size;
        _columnCount = boardInfo.Column;
        _rowCount = boardInfo.Row;
    }

    public void OnPointerDown(PointerEvent eventData) => OnTouchBegun(eventData);

    public void OnDrag(PointerEvent eventData) => OnTouchDrug(eventData);

    public void OnPointerUp(PointerEvent eventData) => OnTouchEnd();

    public void OnTouchBegun(UIEventData eventData)
    {
        // Cleared even when the press misses the board, so a stop lasts for one touch only.
        IsNeedStopCurrentTouch = false;
        if (eventData is PointerEvent pointer && TryGetCell(pointer, out Vector2Int cell))
        {
            StartCellIndex = cell;
            onTouchBeginAction?.Invoke(cell);
        }
    }

    public void OnTouchDrug(UIEventData eventData)
    {
        if (IsNeedStopCurrentTouch || eventData is not PointerEvent pointer)
        {
            return;
        }
        if (TryGetCell(pointer, out Vector2Int cell))
        {
            // The raw screen position goes along with the cell, so a listener can follow the
            // finger between cell centres.
            onDrugAction?.Invoke(pointer.position, cell, SelectionGeometry.SnapDirection(StartCellIndex, cell));
        }
    }

    public void OnTouchEnd()
    {
        // Runs even if the touch was stopped earlier, so listeners hear of every release.
        onEndTouchAction?.Invoke();
        IsNeedStopCurrentTouch = true;
    }

    // Local points are measured from the board's lower-left corner, whatever its pivot.
    private bool TryGetCell(PointerEvent pointer, out Vector2Int cell)
    {
        cell = Vector2Int.zero;
        RectTransform? board = boardRectTransform;
        if (board == null || !RectTransformMath.ScreenPointToLocalPointInRectangle(board, pointer.position, pointer.pressEventCamera, out Vector2 local))
        {
            return false;
        }
        // With a centred pivot and a width of 600, rect.x is -300, so a local x of -250 becomes 50
        // from the left edge.
        Rect rect = board.rect;
        return SelectionGeometry.TryGetCell(new Vector2(local.x - rect.x, local.y - rect.y), _cellSize, _columnCount, _rowCount, out cell);
    }
}
