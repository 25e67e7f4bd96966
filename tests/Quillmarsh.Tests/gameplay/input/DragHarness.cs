/*
 * Lets tests drive an InputController with plain pointer positions and see what it did. The
 * harness hands itself to the controller as line, cells, touch gate and feedback, so calls come
 * back here and are recorded or passed to the LineGauge. A touch is Down, then Move as often as
 * needed, then Up: Down stores the anchor cell from which Move snaps its direction.
 */
using Hostbridge;

namespace Quillmarsh.Tests.Gameplay;

// A board of square cells whose screen is its own board space, driven the way the board's pointer
// events drive the input: pointer to cell, snapped direction, then the input controller.
public sealed class DragHarness : ISelectionLine, ISelectionCells, ITouchGate, IInputFeedback
{
    public const float CellSide = 100f;
    public const float HalfLineWidth = 10f;

    private readonly BoardInfo _board;
    private readonly LineGauge _gauge;
    private Vector2Int _start;

    public DragHarness(int columns, int rows)
    {
        // BoardInfo takes rows before columns, the reverse of this constructor.
        _board = new BoardInfo(rows, columns, new Vector2(CellSide, CellSide));
        _gauge = new LineGauge(_board) { ResolutionRatio = 1f, HalfLineWidth = HalfLineWidth };
        // The controller receives this object while it is still being constructed, so the gauge
        // its callbacks use is created first.
        Input = new InputController(this, this, _board, this, this);
    }

    public InputController Input { get; }

    /// <summary>
    /// A set, so a cell started twice counts once and one stop removes it.
    /// </summary>
    public HashSet<Vector2Int> Animated { get; } = new();

    public List<string> Sounds { get; } = new();

    public List<TreeNode> Saved { get; } = new();

    /// <summary>
    /// Counts only the moves that reached the controller, not those dropped by Move.
    /// </summary>
    public int DragSteps { get; private set; }

    public bool IsNeedStopCurrentTouch { get; set; }

    public int CountSelectedCells => _gauge.CountSelectedCells;

    /// <summary>
    /// Cell (3, 2) has its centre at (350, 250).
    /// </summary>
    public static Vector2 Centre(int x, int y) => new((x + 0.5f) * CellSide, (y + 0.5f) * CellSide);

    public void Down(Vector2 pointer)
    {
        // Cleared even when the pointer is off the board; the anchor then keeps its former value.
        IsNeedStopCurrentTouch = false;
        if (SelectionGeometry.TryGetCell(pointer, _board.Size, _board.Column, _board.Row, out Vector2Int cell))
        {
            _start = cell;
            Input.OnBoardClick(cell);
        }
    }

    public void Move(Vector2 pointer)
    {
        if (!IsNeedStopCurrentTouch && SelectionGeometry.TryGetCell(pointer, _board.Size, _board.Column, _board.Row, out Vector2Int cell))
        {
            DragSteps++;
            Input.OnBoardDrug(pointer, cell, SelectionGeometry.SnapDirection(_start, cell));
        }
    }

    public void Up()
    {
        Input.OnBoardTouchEnd();
        // Set after the controller has ended the touch, so it still sees the flag as the touch
        // left it. Later moves are ignored until the next Down.
        IsNeedStopCurrentTouch = true;
    }

    public void CreateLine(Vector2Int cell, bool withAnimation) => _gauge.Begin(cell, Centre(cell.x, cell.y));

    public void StretchLine(Vector2 endPosition, Vector2Int direction) => _gauge.Stretch(endPosition, direction);

    public void DeleteLine()
    {
    }

    public void StartSelectAnimation(Vector2Int cell) => Animated.Add(cell);

    public void StopSelectAnimation(Vector2Int cell) => Animated.Remove(cell);

    public void SaveCellColor(TreeNode node) => Saved.Add(node);

    public void PlaySound(string soundId) => Sounds.Add(soundId);

    public void SelectionHaptic()
    {
    }

    public void SelectionHapticAfter(float realSeconds)
    {
    }
}
