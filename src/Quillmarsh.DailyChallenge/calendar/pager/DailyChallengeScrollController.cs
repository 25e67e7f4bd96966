/*
 * Connects a list of cell data to the recycling list view. SetData stores the list and starts a
 * reload, and the list view then calls back for the count, the sizes and the cells. Templates must
 * be filled before the first cell is asked for, because the lookup by id is built once from it and
 * later additions are not seen.
 */
using Hostbridge;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>Feeds the engine's recycling list view from a list of cell data, making each cell from the template its data names.</summary>
public sealed class DailyChallengeScrollController : SceneBehaviour, IListViewDataSource
{
    private readonly Dictionary<int, ViewTemplate> _templatesById = new();
    private IReadOnlyList<ICellData> _data = Array.Empty<ICellData>();

    public ListView? Scroller { get; set; }

    /// <summary>The templates the cells are made from, with the ids their data names.</summary>
    public List<(int Id, ViewTemplate Template)> Templates { get; set; } = new();

    public ScrollRect? ScrollRect => Scroller?.scrollRect;

    internal void SetData(IReadOnlyList<ICellData> data, float scrollPosition, bool clearAll)
    {
        // Stored even without a Scroller, but assigning one later does not load it: SetData has to
        // be called again.
        _data = data;
        if (Scroller is null)
        {
            return;
        }

        if (clearAll)
        {
            Scroller.ClearAll();
        }

        Scroller.dataSource = this;
        Scroller.cellViewWillRecycle = CellViewWillRecycle;
        Scroller.ReloadData(scrollPosition);
    }

    public int GetNumberOfCells(ListView listView) => _data.Count;

    public float GetCellSize(ListView listView, int dataIndex) => _data[dataIndex].GetCellSize();

    public ListViewCell GetCellView(ListView listView, int dataIndex)
    {
        if (_templatesById.Count == 0)
        {
            foreach ((int id, ViewTemplate template) in Templates)
            {
                // Ids must be unique, as a repeated one throws here.
                _templatesById.Add(id, template);
            }
        }

        ICellData item = _data[dataIndex];
        // An id without a template throws, and each template must yield a
        // DailyChallengeAbstractScrollElement or the cast fails.
        var cell = (DailyChallengeAbstractScrollElement)listView.GetCellView(_templatesById[item.GetPrefabId()]);
        cell.SetData(item);
        return cell;
    }

    private static void CellViewWillRecycle(ListViewCell cell) => (cell as DailyChallengeAbstractScrollElement)?.WillRecycle();
}
