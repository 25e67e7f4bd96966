/*
 * Sets up a list for the ListView tests and acts as its data source, recording what the list does
 * with its cells. The list asks GetCellView for each index it wants to show, and that takes a cell
 * from the template matching the index's parity. Made, Recycled and EverShown grow during these
 * calls and are never reset here, so they cover the fixture's whole life.
 */
using Hostbridge.Tests.UI;
using Hostbridge.UI;
using ListViewType = Hostbridge.UI.ListView;

namespace Hostbridge.Tests.ListView;

/// <summary>
/// A horizontal list of numbered cells in a 300 × 200 view on the UI test scene: cells 100 wide with
/// 10 between them, even numbers from one template and odd ones from another.
/// </summary>
public sealed class NumberList : IListViewDataSource
{
    public NumberList(UiScene scene, int count, float viewWidth = 300f)
    {
        Count = count;
        RectTransform view = scene.Node("list", null, typeof(Image), typeof(ScrollRect), typeof(ListViewType));
        view.sizeDelta = new Vector2(viewWidth, 200f);
        Scroll = view.Get<ScrollRect>()!;
        Scroll.vertical = false;
        Scroll.content = scene.Node("content", view);
        List = view.Get<ListViewType>()!;
        List.scrollDirection = ListViewType.ScrollDirection.Horizontal;
        List.spacing = 10f;
        List.dataSource = this;
        // Logs the index last stored in the cell by GetCellView, in the order of recycling.
        List.cellViewWillRecycle = cell => Recycled.Add(((NumberCell)cell).Shown);
        // GetCellView needs both templates, so the list must not be loaded before they are set.
        Even = Template("even");
        Odd = Template("odd");
    }

    public int Count { get; set; }

    public ScrollRect Scroll { get; }

    public ListViewType List { get; }

    public ViewTemplate Even { get; }

    public ViewTemplate Odd { get; }

    /// <summary>
    /// Filled only when a template builds a cell, so its count tells new cells from reused ones.
    /// Destroyed cells stay in it, which is why Live tests for null.
    /// </summary>
    public List<NumberCell> Made { get; } = new();

    public List<int> Recycled { get; } = new();

    public HashSet<int> EverShown { get; } = new();

    public int GetNumberOfCells(ListViewType listView) => Count;

    /// <summary>
    /// Without the spacing, which the list adds itself.
    /// </summary>
    public float GetCellSize(ListViewType listView, int dataIndex) => 100f;

    public ListViewCell GetCellView(ListViewType listView, int dataIndex)
    {
        var cell = (NumberCell)listView.GetCellView(dataIndex % 2 == 0 ? Even : Odd);
        // Set on every call, because a reused cell still carries its former index.
        cell.Shown = dataIndex;
        EverShown.Add(dataIndex);
        return cell;
    }

    /// <summary>The data indexes on show, in order.</summary>
    public int[] Live() =>
        Made.Where(c => c != null && c.active).Select(c => c.dataIndex).OrderBy(i => i).ToArray();

    private ViewTemplate Template(string kind) => new(kind, () =>
    {
        var go = new SceneObject(kind, typeof(RectTransform), typeof(NumberCell));
        var cell = go.Get<NumberCell>()!;
        // Given once, when the cell is built, so a cell reused for the wrong parity shows up as a
        // mismatch.
        cell.Kind = kind;
        Made.Add(cell);
        return go;
    });
}
