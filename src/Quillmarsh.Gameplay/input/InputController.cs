/*
 * Turns touch events into a run of selected board cells, with their animations, sounds and
 * haptics. A touch goes through OnBoardClick, any number of OnBoardDrug calls, then
 * OnBoardTouchEnd; WordFind clears the selection early and marks the touch as stopped. A drag step
 * stretches the line first and reads back how many cells it covers, and UpdateSelection then adds
 * or drops cells at the tail of SelectedCells.
 */
using Hostbridge;

namespace Quillmarsh;

// Keeps the list of selected cells (anchor first) in step with the selection line.
public sealed class InputController
{
    public const string SelectSymbolSound = "select_symbol";
    public const string IncorrectWordSound = "incorrect_word";

    private const float SecondHapticDelay = 0.1f;

    private readonly ISelectionCells _boardCellController;
    private readonly ISelectionLine _lineController;
    private readonly ITouchGate _input;
    private readonly IInputFeedback _feedback;
    private readonly int _row;
    private readonly int _column;
    private Vector2Int _startSelectedCellCoords;
    private Vector2Int _direction;
    /// <summary>
    /// Counts the anchor too, so a line covering 3 cells beyond its start gives 4 here.
    /// </summary>
    private int _selectedCellCount;
    private int _cachedCellCount;
    private Vector2Int _cachedDirection;

    public InputController(ISelectionCells boardCellController, ITouchGate input, BoardInfo boardInfo, ISelectionLine lineController, IInputFeedback feedback)
    {
        _boardCellController = boardCellController;
        _input = input;
        _lineController = lineController;
        _feedback = feedback;
        _row = boardInfo.Row;
        _column = boardInfo.Column;
    }

    public List<Vector2Int> SelectedCells { get; } = new();

    public void OnBoardClick(Vector2Int cell)
    {
        _lineController.CreateLine(cell, true);
        _startSelectedCellCoords = cell;
        // With the direction at zero, the first drag step in any direction counts as a change and
        // builds up from the anchor alone.
        _direction = Vector2Int.zero;
        RemoveAllCell();
        AddCell(cell);
        _feedback.SelectionHaptic();
        _feedback.SelectionHapticAfter(SecondHapticDelay);
        _feedback.PlaySound(SelectSymbolSound);
    }

    public void OnBoardDrug(Vector2 position, Vector2Int cell, Vector2Int direction)
    {
        _lineController.StretchLine(position, direction);
        int count = _lineController.CountSelectedCells;
        // The cells are touched only on a change of direction or count, so a finger moving within
        // one cell does not replay sounds and haptics.
        if (direction != _cachedDirection || count != _cachedCellCount)
        {
            _cachedDirection = direction;
            _cachedCellCount = count;
            UpdateSelection(direction, count);
        }
    }

    public void OnBoardTouchEnd()
    {
        // WordFind raises this flag, so a touch that found a word ends without the incorrect-word
        // sound.
        if (!_input.IsNeedStopCurrentTouch)
        {
            _feedback.PlaySound(IncorrectWordSound);
        }
        _lineController.DeleteLine();
        RemoveAllCell();
        _cachedCellCount = 0;
    }

    public void WordFind(TreeNode node)
    {
        _input.IsNeedStopCurrentTouch = true;
        RemoveAllCell();
        _boardCellController.SaveCellColor(node);
    }

    public void RemoveAllCell()
    {
        foreach (Vector2Int cell in SelectedCells)
        {
            _boardCellController.StopSelectAnimation(cell);
        }
        SelectedCells.Clear();
    }

    private void UpdateSelection(Vector2Int direction, int count)
    {
        if (direction != _direction)
        {
            _direction = direction;
            // Index 0 is the anchor, which stays selected and animated through a change of
            // direction.
            for (int i = 1; i < SelectedCells.Count; i++)
            {
                _boardCellController.StopSelectAnimation(SelectedCells[i]);
            }
            if (SelectedCells.Count > 1)
            {
                SelectedCells.RemoveRange(1, SelectedCells.Count - 1);
            }
            _selectedCellCount = 1;
        }
        int target = count + 1;
        if (target == _selectedCellCount)
        {
            return;
        }
        if (target < _selectedCellCount)
        {
            // Going from 5 cells to a target of 3 drops the last two; the minimum keeps the loop
            // from running past an empty list, as WordFind leaves it.
            int remove = Math.Min(_selectedCellCount - target, SelectedCells.Count);
            for (int i = 0; i < remove; i++)
            {
                int last = SelectedCells.Count - 1;
                _boardCellController.StopSelectAnimation(SelectedCells[last]);
                SelectedCells.RemoveAt(last);
            }
        }
        else if (SelectedCells.Count > 0 && direction != Vector2Int.zero)
        {
            Vector2Int cell = SelectedCells[^1];
            // The number of steps is fixed before the loop because AddCell rewrites
            // _selectedCellCount: from 2 cells to a target of 4 it adds two, each one direction
            // step past the last.
            for (int i = target - _selectedCellCount; i > 0; i--)
            {
                cell += direction;
                if (!SelectionGeometry.IsOnBoard(cell, _column, _row))
                {
                    break;
                }
                AddCell(cell);
            }
        }
        _selectedCellCount = target;
    }

    private void AddCell(Vector2Int cell)
    {
        _feedback.SelectionHaptic();
        _feedback.PlaySound(SelectSymbolSound);
        SelectedCells.Add(cell);
        _selectedCellCount = SelectedCells.Count;
        _boardCellController.StartSelectAnimation(cell);
    }
}
