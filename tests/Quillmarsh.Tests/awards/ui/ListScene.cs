using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Pages;
using Talvonar.Awards.UI;
using TalvUI.Wrappers;

namespace Quillmarsh.Tests.Awards.Ui;

/// <summary>
/// A 1080 × 1920 overlay canvas (one unit a pixel) with a virtual list of rows 100 high in a view 500 high at the
/// screen's centre, under a two-page pager of the canvas's width. Pointer points are screen pixels, y upward.
/// </summary>
public sealed class ListScene : IDisposable
{
    public const float ViewHeight = 500f;
    private readonly HeadlessGame _game = new();

    public ListScene(int entries = 20, bool inertia = false, int page = 0, bool rightToLeft = false)
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasRaycaster));
        var root = (RectTransform)canvas.transform;
        Canvas.ForceUpdateCanvases();

        (RectTransform viewport, RectTransform pages, ScrollRect scroll) = PagerFixture.Pager(root, ViewHeight, typeof(AwardsDragListener));
        Listener = viewport.Get<AwardsDragListener>()!;
        Listener.IsRightToLeft = () => rightToLeft;
        PagerScroll = scroll;
        Pager = viewport.sceneObject.Add<PagesViewer>();
        Pager._contentRoot = pages;
        Pager._dragListener = Listener;

        RectTransform first = Page("First", pages);
        Page("Second", pages);
        List = first.sceneObject.Add<TalvScrollV2>();
        List.m_Inertia = inertia;
        RectTransform content = KitTemplates.Node("Content", first);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        List.m_Content = content;
        List.m_Viewport = first;

        RectTransform template = KitTemplates.Node("RowTemplate", root, typeof(Image));
        Row = template.sceneObject.Add<AScrollerRowItem>();
        Row.ObjectType = "plain";
        template.sceneObject.SetActive(false);
        Data = new Entries(Row, entries);
        Pager.Show([first, (RectTransform)pages.Find("Second")!], 1080f, page);
        Pager.Subscribe();
        _game.Step();
        var factory = new AwardsRowsPoolFactory();
        factory.InitializeFactory(Data);
        List.UpdateScroll(Data, factory);
    }

    public TalvScrollV2 List { get; }

    public PagesViewer Pager { get; }

    public ScrollRect PagerScroll { get; }

    public AwardsDragListener Listener { get; }

    public AScrollerRowItem Row { get; }

    public Entries Data { get; }

    public Engine Engine => _game.Engine;

    /// <summary>The list's content offset from the top.</summary>
    public float Offset => List.m_Content!.anchoredPosition.y;

    public int[] Shown => [.. List.Rows.Select(r => r.Index)];

    public void Step(int frames = 1) => _game.Step(frames);

    public void Pointer(float x, float y, bool held) => PagerFixture.Pointer(_game, x, y, held);

    /// <summary>Presses at the centre, moves through the points and, when asked, lets go at the last.</summary>
    public void Drag(bool release, params (float X, float Y)[] moves) => PagerFixture.Drag(_game, release, moves);

    public void Dispose() => _game.Dispose();

    private static RectTransform Page(string name, RectTransform pages)
    {
        RectTransform page = KitTemplates.Node(name, pages, typeof(Image));
        page.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        page.anchorMin = new Vector2(0f, 0f);
        page.anchorMax = new Vector2(0f, 1f);
        page.pivot = new Vector2(0f, 0.5f);
        page.sizeDelta = Vector2.zero;
        return page;
    }

    /// <summary>Entries of one template, each 100 high, filled with its index as the row's name.</summary>
    public sealed class Entries(AScrollerRowItem template, int count) : IScrollerDataProvider
    {
        public List<int> Filled { get; } = [];

        public int GetCount() => count;

        public AScrollerRowItem GetItemReference(int index) => template;

        public void FillItem(AScrollerRowItem item, int index)
        {
            Filled.Add(index);
            item.sceneObject.name = "Row " + index;
            item.SetHeight(100f);
        }
    }
}
