/*
 * Places one line object per hinted word over the board and keeps it, keyed by the word's node,
 * until the hint is removed. ShowHint measures from the first letter to the last, turns and sizes
 * the line, bounces the letters and starts the fade-in. RemoveHint looks the same node up again
 * and lets the line fade out and destroy itself.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

// Draws hint lines on the board along a word's stored position and lights its letters.
internal sealed class BoardHintLines : IHintBoard
{
    private readonly BoardView _boardView;
    private readonly ViewTemplate _hintLine;
    private readonly RectTransform _hintParent;
    private readonly Vector2 _cellSize;
    private readonly Dictionary<TreeNode, HintLine> _lines = new();

    public BoardHintLines(BoardView boardView, BaseGameInfo gameInfo, ViewTemplate hintLine, RectTransform hintParent)
    {
        _boardView = boardView;
        _hintLine = hintLine;
        _hintParent = hintParent;
        _cellSize = gameInfo.BoardInfo.Size;
    }

    // Vertical words turn half round when they run upwards.
    public static float Angle(Vector2Int direction, Vector2 cellSize)
    {
        // A vertical line is sized by its height, so it needs no quarter turn: (0, 1) gives 180
        // and (0, -1) gives 0.
        if (direction.x == 0)
        {
            return direction.y > 0 ? 180f : 0f;
        }
        return SelectionGeometry.LineAngle(direction, cellSize);
    }

    public void ShowHint(TreeNode node)
    {
        Vector3 start = Letter(node.StartPositionOnBoard).position;
        Vector3 end = Letter(node.EndPositionOnBoard).position;
        HintLine line = _hintLine.Instantiate(_hintParent).Get<HintLine>()!;
        RectTransform root = line.rootTransform!;
        LineThickness.Fit(root, line.capsuleTransform, _cellSize);
        root.position = start;
        root.localEulerAngles = new Vector3(0f, 0f, Angle(node.Direction, _cellSize));
        // Screen pixels become board units here: at a board scale of 2 the ratio is 0.5, so 300
        // pixels give 150.
        Vector2 delta = (RectTransformMath.WorldToScreenPoint(null, end) - RectTransformMath.WorldToScreenPoint(null, start)) * BoardScale.ResolutionRatio(_boardView);
        Vector2Int d = node.Direction;
        // A diagonal takes its full length as width, since Angle has already turned it: a delta of
        // (30, 40) gives 50.
        line.lineTransform!.sizeDelta = d.y == 0 ? new Vector2(Math.Abs(delta.x), 0f)
            : d.x == 0 ? new Vector2(0f, Math.Abs(delta.y))
            : new Vector2(delta.magnitude, 0f);
        for (int i = 0; i < node.Word.Length; i++)
        {
            Vector2Int cell = node.StartPositionOnBoard + d * i;
            if (SelectionGeometry.IsOnBoard(cell, _boardView.Column, _boardView.Row))
            {
                _boardView.BoardCells[cell.y, cell.x].StartHintAnimation();
            }
        }
        // Must follow the sizing, because StartAnimation moves the pivot to the line's centre and
        // a later resize would spread from there.
        line.StartAnimation();
        _lines[node] = line;
    }

    public void RemoveHint(TreeNode node)
    {
        if (_lines.Remove(node, out HintLine? line))
        {
            line.DestroyWithAnimation();
        }
    }

    private RectTransform Letter(Vector2Int cell) => _boardView.BoardCells[cell.y, cell.x].RootTextTransform;
}
