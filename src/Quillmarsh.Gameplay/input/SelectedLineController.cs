/*
 * Shows one live line at a time and leaves the measuring to LineGauge, whose angle and length it
 * copies onto the line's rectangles. CreateLine must come before StretchLine, since it gives the
 * gauge its start cell, screen position and ratio. After that DeleteLine hides the line for reuse,
 * or SaveLine lays it along a found word and lets go of it, so the next CreateLine makes a new
 * one.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Quillmarsh;

// Draws the coloured selection line from the anchor towards the finger, clamped at the board's edge,
// and leaves a found word's line on the board along the word's stored position.
public sealed class SelectedLineController : ISelectionLine
{
    public const float AlfaLineColor = 0.8f;

    private readonly ViewTemplate _lineTemplate;
    private readonly BoardView _boardView;
    private readonly RectTransform _lineTransform;
    private readonly BaseGameInfo _gameInfo;
    private readonly LineGauge _gauge;
    private Color _currentLineColor;

    public SelectedLineController(ViewTemplate lineTemplate, BoardView boardView, RectTransform lineTransform, BaseGameInfo gameInfo)
    {
        _lineTemplate = lineTemplate;
        _boardView = boardView;
        _lineTransform = lineTransform;
        _gameInfo = gameInfo;
        _gauge = new LineGauge(gameInfo.BoardInfo);
        SetLineColor(gameInfo.GameColor);
    }

    /// <summary>
    /// Changes only when a line is stretched; CreateLine leaves the previous count standing, so
    /// read it after StretchLine.
    /// </summary>
    public int CountSelectedCells => _gauge.CountSelectedCells;

    internal SelectedLine? Line { get; private set; }

    public void CreateLine(Vector2Int cell, bool withAnimation)
    {
        // The board is indexed row first, so y comes before x.
        Vector3 world = _boardView.BoardCells[cell.y, cell.x].RootTextTransform.position;
        if (Line == null)
        {
            Line = _lineTemplate.Instantiate(_lineTransform).Get<SelectedLine>()!;
            LineThickness.Fit(Line.rootTransform!, Line.lineImage!.rectTransform, _gameInfo.BoardInfo.Size);
            _gauge.HalfLineWidth = Line.rootTransform!.rect.width / 2f;
        }
        else
        {
            Line.sceneObject.SetActive(true);
            Line.rootTransform!.localEulerAngles = Vector3.zero;
            Line.lineTransform!.sizeDelta = new Vector2(0f, Line.lineTransform.sizeDelta.y);
        }
        // A new start goes back to the game colour at alpha 0.8, whatever SetLineColor or
        // SetLineAlfaColor set before.
        SetLineColor(_gameInfo.GameColor);
        Line.rootTransform!.position = world;
        // Measured at each touch: the window may have been resized since the board was built.
        _gauge.ResolutionRatio = BoardScale.ResolutionRatio(_boardView);
        _gauge.Begin(cell, RectTransformMath.WorldToScreenPoint(null, world));
        if (withAnimation)
        {
            Line.rootTransform.KillTweens();
            Line.rootTransform.localScale = Vector3.one;
        }
    }

    public void StretchLine(Vector2 endPosition, Vector2Int direction)
    {
        if (Line == null)
        {
            return;
        }
        _gauge.Stretch(endPosition, direction);
        Line.rootTransform!.localEulerAngles = new Vector3(0f, 0f, _gauge.Angle);
        Line.lineTransform!.sizeDelta = new Vector2(_gauge.Length, Line.lineTransform.sizeDelta.y);
    }

    public void SaveLine(TreeNode node)
    {
        Vector3 end = _boardView.BoardCells[node.EndPositionOnBoard.y, node.EndPositionOnBoard.x].RootTextTransform.position;
        // Takes over the line of the current drag if there is one, even hidden, and measures it
        // anew from the node's start to its end.
        CreateLine(node.StartPositionOnBoard, false);
        StretchLine(RectTransformMath.WorldToScreenPoint(null, end), node.Direction);
        // Dropping the reference keeps the line on the board: a DeleteLine that follows finds null
        // and hides nothing.
        Line = null;
    }

    public void DeleteLine()
    {
        Line?.sceneObject.SetActive(false);
    }

    public void SetLineColor(ByteColor colour)
    {
        // Bytes become shares of one, so 51 gives 0.2.
        _currentLineColor = new Color(colour.r / 255f, colour.g / 255f, colour.b / 255f, AlfaLineColor);
        Apply();
    }

    public void SetLineAlfaColor(float alpha)
    {
        _currentLineColor.a = alpha;
        Apply();
    }

    private void Apply()
    {
        // Without a line the colour is only stored.
        if (Line?.lineImage != null)
        {
            Line.lineImage.color = _currentLineColor;
        }
    }
}
