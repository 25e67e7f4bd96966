/*
 * Runs the inner-tablet awards content through its life by hand: initialise, show, subscribe,
 * switch tabs, rotate and hide. Build assembles the content and viewer and sets the fields they
 * need, and the scene supplies frames, clicks, screen size and the award catalogue. The main
 * thread of the checks is the island behind the list, whose height has to follow the tab being
 * shown. Animations and layout advance only while the scene runs, so each check depends on the run
 * before it.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Awards;
using Talvonar.Awards.UI;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests.Awards.Ui;

/// <summary>
/// The inner-tablet content and its island viewer, built from the awards window's own parts (its segmented control,
/// separator, toast and tab templates) in a panel on the canvas, since no window of the game hosts them.
/// </summary>
public sealed class AwardsInnerTabletTests : IDisposable
{
    private readonly AwardsWindowScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_segment_click_cross_fades_the_stacked_tabs_and_moves_the_island_to_the_new_tabs_height()
    {
        ScreenUtils.DeviceTypeDetector = new FixedDevice(true);
        AwardsManager awards = _scene.Scope.StartWithCatalogue();
        // One event against two challenges gives the tabs lists of different heights, which the
        // island checks rely on.
        awards.ClaimAward(new ClaimAwardModel(990001, AwardType.Event, false));
        awards.ClaimAward(new ClaimAwardModel(202405, AwardType.Challenge, false));
        awards.ClaimAward(new ClaimAwardModel(202406, AwardType.Challenge, false));
        (AwardsWindowContentInnerTablet content, AwardsTabsViewerInnerTablet viewer, RectTransform panel) = Build();

        // The test stands in for the host window, so it makes these calls itself, in this order;
        // the run after them lets the layout settle.
        content.OnInit(new AwardsWindowContentData(awards, () => { }, null));
        content.ShowLogic();
        content.OnSubscribe();
        _scene.Run(1f);

        Assert.True(content._separator!.sceneObject.activeFlag);
        // The content and its background are both 32 units narrower than the panel in portrait;
        // after the turn to landscape the difference is 112.
        Assert.Equal(panel.rect.width - 32f, content._innerContentRt!.rect.width, 0.5f);
        Assert.Equal(panel.rect.width - 32f, content._innerContentBgRt!.rect.width, 0.5f);
        AwardsTabAbstract cups = viewer.Tabs[0];
        AwardsTabAbstract events = viewer.Tabs[1];
        // Anchors from corner to corner with no size of their own make both tabs fill the same
        // rectangle, one on top of the other. Only alpha and raycast blocking tell them apart.
        Assert.All(viewer.Tabs, t => Assert.Equal((Vector2.zero, Vector2.one, Vector2.zero), (((RectTransform)t.transform).anchorMin, ((RectTransform)t.transform).anchorMax, ((RectTransform)t.transform).sizeDelta)));
        Assert.All(viewer.Tabs, t => Assert.True(t.IsInnerMode));
        Assert.Equal((1f, true), (cups.CanvasGroup!.alpha, cups.CanvasGroup.blocksRaycasts));
        Assert.Equal((0f, false), (events.CanvasGroup!.alpha, events.CanvasGroup.blocksRaycasts));
        // The island is the list's height plus the 44 units set in Build; the 12 of
        // _additionalOffset are not part of the sum.
        float cupsHeight = cups.GetContentHeight() + viewer._offsetWithSegmented;
        Assert.Equal(cupsHeight, viewer._background!.rectTransform.rect.height, 0.5f);

        _scene.Click(content.Segments!.Items[1].Button!);
        _scene.Run(0.1f);
        // Input changes hands before the picture does: a tenth of a second in, events takes the
        // clicks though it is still nearly transparent. Both tabs overlap, so the outgoing one
        // would otherwise keep catching them.
        Assert.False(cups.CanvasGroup.blocksRaycasts);
        Assert.True(events.CanvasGroup.blocksRaycasts);
        Assert.Equal(0f, events.CanvasGroup.alpha, 0.05f);
        _scene.Run(0.5f);

        Assert.Equal(1, content.CurrentIndex);
        Assert.Equal((0f, 1f), (cups.CanvasGroup.alpha, events.CanvasGroup.alpha));
        float eventsHeight = events.GetContentHeight() + viewer._offsetWithSegmented;
        // If the heights were equal, the next check would pass even with an island that never
        // moved.
        Assert.NotEqual(cupsHeight, eventsHeight);
        Assert.Equal(eventsHeight, viewer._background.rectTransform.rect.height, 0.5f);
        // The title shows once the medal's picture is in, which a worker reads.
        _scene.Scope.PumpUntil(() => _scene.Texts().Contains("Tournament medal"));
        Assert.Contains("Tournament medal", _scene.Texts());

        // Turned to landscape: the sides widen at once, the island follows the rebuilt list two frames later.
        _scene.Backend.ScreenWidth = 1920;
        _scene.Backend.ScreenHeight = 1080;
        // Lets the new screen size reach the canvas before the panel's width is read again.
        _scene.Run(0.1f);
        // A height of 1 fits no list, so it marks the island: still 1 right after the turn means
        // not yet resized, and the list's height later means the viewer did it.
        viewer._background.rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 1f);
        content.OnOrientationChanged();
        Assert.Equal(panel.rect.width - 112f, content._innerContentRt.rect.width, 0.5f);
        Assert.Equal(1f, viewer._background.rectTransform.rect.height, 0.5f);
        _scene.Run(0.2f);
        Assert.Equal(events.GetContentHeight() + viewer._offsetWithSegmented, viewer._background.rectTransform.rect.height, 0.5f);

        content.HideLogic();
        // Hiding applies to both tabs, including the one that had already faded out.
        Assert.All(viewer.Tabs, t => Assert.False(t.IsShowed));
    }

    // The awards window's template gives the segmented control, separator, toast and tab templates; its paged
    // viewer is switched off and an island viewer takes its place in an inset inner panel.
    private (AwardsWindowContentInnerTablet Content, AwardsTabsViewerInnerTablet Viewer, RectTransform Panel) Build()
    {
        SceneObject window = AwardsScreenTemplate.Window().Template.Instantiate(_scene.Manager.transform);
        var root = (RectTransform)window.transform;
        root.anchorMin = Vector2.zero;
        root.anchorMax = Vector2.one;
        root.sizeDelta = Vector2.zero;
        AwardsWindowContent paged = window.GetInChildren<AwardsWindowContent>()!;
        // The paged viewer is kept as the source of the two tab templates, which the island viewer
        // borrows below.
        var pagedViewer = (AwardsTabsViewer)paged._viewer!;
        pagedViewer.sceneObject.SetActive(false);

        var panel = (RectTransform)paged.transform;
        var contentNode = new SceneObject("Inner", typeof(RectTransform), typeof(AwardsWindowContentInnerTablet));
        var inner = (RectTransform)contentNode.transform;
        inner.SetParent(panel, false);
        inner.anchorMin = Vector2.zero;
        inner.anchorMax = Vector2.one;
        inner.sizeDelta = Vector2.zero;
        AwardsWindowContentInnerTablet content = contentNode.Get<AwardsWindowContentInnerTablet>()!;
        // These are the paged window's own objects, not copies, so they must outlive the inner
        // content and stay in the active part of the tree.
        content._segmentedControls = paged._segmentedControls;
        content._segmentedControlsGO = paged._segmentedControlsGO;
        content._separator = paged._separator;
        content._toastController = paged._toastController;
        content._viewerOffsetWithSegmented = paged._viewerOffsetWithSegmented;
        content._innerContentBgRt = Child("InnerBackground", inner, typeof(Image));
        content._innerContentRt = Child("InnerContent", inner);
        // The image spans the whole panel and must not take clicks meant for the segments.
        content._innerContentBgRt.Get<Image>()!.raycastTarget = false;

        RectTransform island = Child("Island", content._innerContentRt, typeof(Image));
        // Both anchors lie on the parent's top edge and the pivot is at the top, so a new height
        // grows the island downwards while its width follows the parent. The 100 is only a
        // starting height.
        island.anchorMin = new Vector2(0f, 1f);
        island.anchorMax = Vector2.one;
        island.pivot = new Vector2(0.5f, 1f);
        island.sizeDelta = new Vector2(0f, 100f);
        RectTransform viewerRect = Child("Viewer", content._innerContentRt, typeof(AwardsTabsViewerInnerTablet));
        var viewer = viewerRect.Get<AwardsTabsViewerInnerTablet>()!;
        viewer._rootRt = viewerRect;
        viewer._parent = viewerRect;
        // The image sits beside the viewer and not inside it, so resizing the island leaves the
        // viewer's own rectangle alone.
        viewer._background = island.Get<Image>();
        viewer._background!.raycastTarget = false;
        viewer._offsetWithSegmented = 44f;
        viewer._additionalOffset = 12f;
        viewer._tabChallenges = pagedViewer._tabChallenges;
        viewer._tabEvents = pagedViewer._tabEvents;
        content._viewer = viewer;
        content._viewerRT = viewerRect;
        // The panel handed back is the new inner one; it stretches over the paged panel, and
        // widths are measured against it.
        return (content, viewer, inner);
    }

    /// <summary>
    /// Makes a node that fills its parent. RectTransform heads the component list because the cast
    /// below needs it; a caller wanting another shape changes the anchors afterwards, as the island
    /// does.
    /// </summary>
    private static RectTransform Child(string name, RectTransform parent, params Type[] components)
    {
        var node = new SceneObject(name, [typeof(RectTransform), .. components]);
        var rect = (RectTransform)node.transform;
        rect.SetParent(parent, false);
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
        return rect;
    }
}
