/*
 * Lays out one list row: SetData fixes the height, works out a column width and fills one cell per
 * award, copying the template only when the row has too few. Cells are never removed, just
 * deactivated, so a pooled row can later take more or fewer awards. SetData on a cell makes it
 * active again.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

/// <summary>A row of up to a tab's count of award cells side by side; it reuses the cells it made.</summary>
internal abstract class AwardsRowAbstract<TCell, TAward> : AScrollerRowItem
    where TCell : AwardsCellAbstract<TAward>
    where TAward : AbstractAwardModel
{
    [StoredField]
    public Vector2 _anchorMax = new(0f, 1f);

    [StoredField]
    public Vector2 _anchorMin = new(0f, 0f);

    [StoredField]
    public TCell? _cellTemplate;

    [StoredField]
    public RectTransform? _contentParent;

    [StoredField]
    public float _height = 150f;

    private readonly List<TCell> _cells = [];
    private int _countInRow;
    private float _paddingLeft;
    private float _paddingRight;
    private float _space;

    public IReadOnlyList<TCell> Cells => _cells;

    public override void OnRelease()
    {
        base.OnRelease();
        // Deactivating the cells returns their pictures, so a row waiting in the pool holds none.
        foreach (TCell cell in _cells)
        {
            cell.Deactivate();
        }
    }

    public virtual void SetData(AwardsRowDataAbstract<TAward> rowData, float maxWidth, RectOffset paddings, float space)
    {
        _countInRow = rowData.CountInRow;
        _paddingLeft = paddings.left;
        _paddingRight = paddings.right;
        _space = space;
        SetHeight(_height);
        // Divides by the full count, which must not be zero, so a short last row keeps the same
        // columns. With a width of 620, paddings of 10, a space of 15 and 3 columns, each cell is
        // 190 wide and they start at 10, 215 and 420.
        float width = (maxWidth - _paddingLeft - _paddingRight - (_space * (_countInRow - 1))) / _countInRow;
        for (int i = 0; i < rowData.Awards.Count; i++)
        {
            TCell cell;
            if (i < _cells.Count)
            {
                cell = _cells[i];
                cell.SetNewData(rowData.Awards[i]);
            }
            else
            {
                cell = EngineObject.Copy(_cellTemplate!.sceneObject, _contentParent).Get<TCell>()!;
                cell.SetData(rowData.Awards[i]);
                _cells.Add(cell);
            }

            var rect = (RectTransform)cell.transform;
            rect.anchorMin = _anchorMin;
            rect.anchorMax = _anchorMax;
            rect.pivot = new Vector2(0f, 0.5f);
            rect.sizeDelta = new Vector2(width, 0f);
            rect.anchoredPosition = new Vector2(_paddingLeft + ((_space + width) * i), 0f);
        }

        // Cells left over from a fuller row would otherwise still show their old awards.
        for (int i = rowData.Awards.Count; i < _cells.Count; i++)
        {
            _cells[i].Deactivate();
        }
    }
}
