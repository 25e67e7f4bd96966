/*
 * Builds a headless scene with a two-page pager and a recycled list on its first page, then drives
 * it by frames and pointer input. The constructor makes the canvas, has the view template call
 * Build, joins the list to the pager, fills the adapter and steps one frame, so a test starts with
 * rows laid out. Build assigns the properties that the rest of the constructor and the tests read.
 * Step, Pointer and Drag share one game, which Dispose ends, so a scene belongs in a using
 * declaration.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Pages;
using Talvonar.Tournaments.RecycledList;
using Talvonar.Tournaments.Scroll;
using TalvUI.Wrappers;

namespace Quillmarsh.Tests.Tournaments.Ui.List;

/// <summary>
/// A 1080 × 1920 canvas (one unit a pixel) with a two-page snapping pager 600 high at the screen's centre; the
/// first page holds a recycled list of rows 100 high, joined to the pager. Pointer points are screen pixels, y upward.
/// </summary>
public sealed class RecycledListScene : IDisposable
{
    public const float RowHeight = 100f;
    public const float ViewHeight = 600f;
    private readonly HeadlessGame _game = new();

    public RecycledListScene(int records)
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasRaycaster));
        Canvas.ForceUpdateCanvases();
        // Build runs within this call and assigns List, PagerScroll, Snap and Adapter, so the
        // lines below have to come after it.
        new ViewTemplate("pager", Build).Instantiate(canvas.transform);
        List.InitOuterScroll(PagerScroll, Snap);
        Snap.Configure(2);
        Adapter.SetData(Enumerable.Range(0, records).Select(i => "Record " + i).ToList(), true);
        _game.Step();
    }

    public ScrollRect PagerScroll { get; private set; } = null!;

    public ScrollSnap Snap { get; private set; } = null!;

    public InnerScrollRect List { get; private set; } = null!;

    public RecycledListView View { get; private set; } = null!;

    public Rows Adapter { get; private set; } = null!;

    public RectTransform Content { get; private set; } = null!;

    public RectTransform Pages { get; private set; } = null!;

    /// <summary>The list's content offset from the top.</summary>
    public float Offset => Content.anchoredPosition.y;

    /// <summary>
    /// Sorted, because the views are keyed by place and tests compare the places as an ordered
    /// sequence.
    /// </summary>
    public int[] Shown => [.. View.ItemViews.Keys.Order()];

    /// <summary>Every row object the list ever made, shown or pooled.</summary>
    public int RowObjects => Content.childCount;

    public void Step(int frames = 1, float seconds = HeadlessGame.Frame) => _game.Step(frames, seconds);

    public void Pointer(float x, float y, bool held) => PagerFixture.Pointer(_game, x, y, held);

    /// <summary>Presses at the centre, moves through the points (relative to it) and, when asked, lets go at the last.</summary>
    public void Drag(bool release, params (float X, float Y)[] moves) => PagerFixture.Drag(_game, release, moves);

    public void Dispose() => _game.Dispose();

    private SceneObject Build()
    {
        (RectTransform pager, RectTransform pages, ScrollRect scroll) = PagerFixture.Pager(null, ViewHeight);
        Pages = pages;
        // Room for two pages of 1080 side by side; the second starts at x 1080.
        Pages.sizeDelta = new Vector2(2160f, 0f);
        PagerScroll = scroll;
        Snap = pager.sceneObject.Add<ScrollSnap>();
        Snap._scroll = PagerScroll;
        Snap._scrollRt = pager;

        RectTransform page = Page("First", 0f);
        Page("Second", 1080f);
        // The image is fully transparent, yet it gives the raycaster a graphic to hit on the bare
        // page.
        page.sceneObject.Add<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        List = page.sceneObject.Add<InnerScrollRect>();
        List.horizontal = false;
        // Without inertia or elastic overshoot the offset stops with the finger, so tests can
        // check exact numbers.
        List.inertia = false;
        List.movementType = ScrollRect.MovementType.Clamped;
        Content = KitTemplates.Node("Content", page);
        // Anchored and pivoted at the top edge, the content has y 0 at the top and a growing y as
        // the list scrolls down, which is what Offset reads.
        Content.anchorMin = new Vector2(0f, 1f);
        Content.anchorMax = Vector2.one;
        Content.pivot = new Vector2(0.5f, 1f);
        Content.sizeDelta = Vector2.zero;
        List.content = Content;

        // The template hangs under the pager rather than Content and is switched off, so it
        // neither shows nor counts in RowObjects.
        RectTransform template = KitTemplates.Node("RowTemplate", pager);
        template.anchorMin = new Vector2(0f, 1f);
        template.anchorMax = Vector2.one;
        template.pivot = new Vector2(0.5f, 1f);
        template.sizeDelta = new Vector2(0f, RowHeight);
        Row row = template.sceneObject.Add<Row>();
        template.sceneObject.SetActive(false);

        View = page.sceneObject.Add<RecycledListView>();
        View.viewportTransform = page;
        View.contentTransform = Content;
        View._scrollRect = List;
        Adapter = page.sceneObject.Add<Rows>();
        Adapter.itemTemplate = row;
        Adapter.itemsContainer = Content;
        Adapter.listView = View;
        Adapter.listScrollRect = List;
        return pager.sceneObject;
    }

    private RectTransform Page(string name, float x)
    {
        // Anchored to the left edge with a left pivot, so x is the distance from the left edge of
        // Pages to the left edge of the page.
        RectTransform page = KitTemplates.Node(name, Pages);
        page.anchorMin = Vector2.zero;
        page.anchorMax = new Vector2(0f, 1f);
        page.pivot = new Vector2(0f, 0.5f);
        page.sizeDelta = new Vector2(1080f, 0f);
        page.anchoredPosition = new Vector2(x, 0f);
        return page;
    }

    public sealed class Row : ListItem
    {
        public string Text = string.Empty;
    }

    /// <summary>Rows that show their record as text and note every drawing.</summary>
    public sealed class Rows : DataListAdapter<string, Row>
    {
        /// <summary>
        /// Holds one entry per SetItemContent call, repeats included; clear it before the part of a
        /// test to be measured.
        /// </summary>
        public List<int> Drawn { get; } = [];

        public override void SetItemContent(ListItem item)
        {
            Drawn.Add(item.Position);
            ((Row)item).Text = Data[item.Position];
        }
    }
}
