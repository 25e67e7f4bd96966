/*
 * Measures a scrolling list in a headless engine, with this class as both the benchmark and the
 * list's data source. Setup builds the canvas, the list and a cell template, then runs warm-up
 * frames; Frame moves the list and steps the engine. The list asks back through the data source
 * methods for the cell count, sizes and filled cells.
 */
using BenchmarkDotNet.Attributes;
using Hostbridge;
using Hostbridge.UI;

namespace ListBench;

/// <summary>
/// One frame of a horizontal list of 10,000 cells moving on by a little under a cell each frame, so cells
/// are handed back and reused all the time; the allocated column shows what recycling leaves.
/// </summary>
[MemoryDiagnoser]
public class ScrollingList : IListViewDataSource
{
    private const int Items = 10_000;
    private string _dir = "";
    private Engine? _engine;
    private ListView? _list;
    private ViewTemplate? _template;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("hostbridge-bench-").FullName;
        _engine = Engine.CreateHeadless(new EngineOptions { DataDirectory = _dir, LogToFile = false }, 1080, 1920);
        var canvas = new SceneObject("canvas", typeof(RectTransform), typeof(Canvas));
        var view = new SceneObject("list", typeof(RectTransform), typeof(Image), typeof(ScrollRect), typeof(ListView));
        var viewRect = (RectTransform)view.transform;
        viewRect.SetParent(canvas.transform, false);
        viewRect.sizeDelta = new Vector2(1000f, 300f);
        var content = new SceneObject("content", typeof(RectTransform));
        content.transform.SetParent(view.transform, false);
        view.Get<ScrollRect>()!.content = (RectTransform)content.transform;
        // Runs when the template has to make a new cell; the root must carry BenchCell, because
        // GetCellView casts to it.
        _template = new ViewTemplate("cell", () =>
        {
            var cell = new SceneObject("cell", typeof(RectTransform), typeof(BenchCell));
            var picture = new SceneObject("picture", typeof(RectTransform), typeof(Image));
            picture.transform.SetParent(cell.transform, false);
            return cell;
        });
        _list = view.Get<ListView>()!;
        _list.scrollDirection = ListView.ScrollDirection.Horizontal;
        _list.spacing = 8f;
        // Set before ReloadData, which needs a source to ask for the cells.
        _list.dataSource = this;
        _list.ReloadData();
        // Runs the measured method itself beforehand, so that the cost of making the first cells
        // stays out of the results.
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        ListView list = _list!;
        float next = list.ScrollPosition + 97f;
        // Goes back to the start at the end of the list, so that any number of iterations keeps
        // scrolling.
        list.ScrollPosition = next >= list.ScrollSize ? 0f : next;
        _engine!.Step(1f / 60f);
    }

    public int GetNumberOfCells(ListView listView) => Items;

    /// <summary>
    /// Sizes cycle through 120, 140 and 160, so index 4 gives 140. Even the smallest is wider than
    /// the 97 units moved per frame.
    /// </summary>
    public float GetCellSize(ListView listView, int dataIndex) => 120f + dataIndex % 3 * 20f;

    public ListViewCell GetCellView(ListView listView, int dataIndex)
    {
        var cell = (BenchCell)listView.GetCellView(_template!);
        // Written on every request, since a recycled cell still holds the index it showed before.
        cell.Shown = dataIndex;
        return cell;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine?.Dispose();
        // The engine is disposed first because this is its data folder.
        Directory.Delete(_dir, recursive: true);
    }
}
