/*
 * Builds the scene tree of the overall window and connects its tab selector, page viewer and
 * configurators. Build calls Header, Tabs, Period and Page, which stack fixed bands from the top
 * and leave the remaining height to the scrolling page, then it joins the pieces that need each
 * other, such as the tab animator and the page's scroll. Page holds two layers in the same place,
 * the scrolling list and the stub. ChipStrip and PeriodStrip are open to the detailed window's
 * template too, so a change to either shows in both windows.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Talvonar.Stats;

/// <summary>
/// The overall statistics window in the game's look: header with the close button, the tab chips over a
/// backing that comes in as the page scrolls, the period strip, the sections and the stub; the tab bar at the bottom.
/// </summary>
internal static class StatsOverallScreenTemplate
{
    public const string Name = "StatsOverallScreen";
    /// <summary>
    /// Header, tab and period heights add up to the page's top offset, 150 + 128 + 112 = 390, so
    /// the bands cannot drift from the page when one of them changes.
    /// </summary>
    public const float HeaderHeight = 150f;
    public const float TabsHeight = 128f;
    public const float PeriodHeight = 112f;

    public static readonly ViewTemplate Window = new(Name, Build);

    private static SceneObject Build()
    {
        RectTransform root = StatsLook.Rect(Name, null, typeof(CanvasGroup), typeof(CanvasRaycaster)).Stretch();
        StatsOverallScreenVc vc = root.sceneObject.Add<StatsOverallScreenVc>();
        vc.IsStatusBar = true;
        // Behind the modal card the game stays in sight, dimmed.
        Image dim = StatsLook.Image("Dim", root, UiPalette.BlackoutFull);
        dim.rectTransform.Stretch();
        dim.sceneObject.SetActive(false);
        CanvasGroup blackout = StatsLook.Image("ContentBlackout", root, UiPalette.BlackoutContent).sceneObject.Add<CanvasGroup>();
        ((RectTransform)blackout.transform).Stretch();
        vc._contentBlackoutCanvasGroup = blackout;
        Image background = StatsLook.Image("Background", root, StatsLook.Of(StatsThemeColorsKey.stats_bg_first, StatsKitColors.BackgroundFirst));
        background.rectTransform.Stretch();
        RectTransform full = StatsLook.Rect("FullScreen", root).Stretch();
        full.sceneObject.Add<SafeAreaFrame>();
        vc._fullScreen = full;
        RectTransform content = StatsLook.Rect("WindowContent", full).Stretch();
        vc._windowContent = content;
        Image card = StatsLook.Image("Card", content, StatsLook.Of(StatsThemeColorsKey.stats_bg_first, StatsKitColors.BackgroundFirst), "panel_card");
        card.rectTransform.Stretch();
        // Header, tabs, period strip and page go into this inner rect, not straight into the
        // content, so the controller can handle them apart from the card image.
        RectTransform layout = StatsLook.Rect("Layout", content).Stretch();
        vc._layoutRect = layout;

        Header(layout, vc);
        StatsOverallTabSelector selector = Tabs(layout);
        vc._segmentedInterval = Period(layout, content);
        (StatsOverallTabViewer viewer, ScrollRect scroll) = Page(layout);
        // The tabs are built before the page, so the animator can receive the page's scroll only
        // here. Tabs must have set the animator by then, or this line throws.
        selector._togglesAnimator!._scroll = scroll;
        StatsOverallTabsController tabs = root.sceneObject.Add<StatsOverallTabsController>();
        tabs._tabSelector = selector;
        tabs._tabViewer = viewer;
        vc._tabsController = tabs;

        // A child of the full-screen frame, made after the window content, so the bar draws over
        // the page's lower end. It spans the width and has a fixed height at the bottom edge; the
        // bar itself is not created here.
        RectTransform barParent = StatsLook.Rect("TabBarParent", full);
        barParent.anchorMin = Vector2.zero;
        barParent.anchorMax = new Vector2(1f, 0f);
        barParent.pivot = new Vector2(0.5f, 0f);
        barParent.sizeDelta = new Vector2(0f, TabBarTemplates.Height);
        vc._parentForTabBar = barParent;

        StatsUIConfiguratorModal modal = root.sceneObject.Add<StatsUIConfiguratorModal>();
        modal._background = dim;
        modal._screenBackground = background;
        StatsUIConfiguratorScreens screens = root.sceneObject.Add<StatsUIConfiguratorScreens>();
        vc._configuratorModal = modal;
        vc._configuratorScreens = screens;
        StatsUIConfiguratorSections sections = root.sceneObject.Add<StatsUIConfiguratorSections>();
        // Page stores its column in the viewer before returning, so this must stay after the Page
        // call.
        sections._layout = viewer._layoutGroup;
        sections._contentMax = 1200f;
        sections._spaceMin = 40f;
        screens._sections = sections;
        // PeriodStrip added this component to the content, so the lookup depends on Period having
        // run.
        screens._segmented = content.Get<StatsUIConfiguratorSegmented>();

        // Made last under the root, which puts it above everything else in the window. It starts
        // inactive, because an active full-size image would cover the page.
        Image fade = StatsLook.Image("Fade", root, StatsLook.Of(StatsThemeColorsKey.stats_fade_background, StatsKitColors.FadeBackground));
        fade.rectTransform.Stretch();
        fade.sceneObject.SetActive(false);
        vc._fadeImage = fade;
        return root.sceneObject;
    }

    private static void Header(RectTransform layout, StatsOverallScreenVc vc)
    {
        RectTransform header = StatsLook.Top(StatsLook.Rect("Header", layout), 0f, HeaderHeight);
        GlyphmeshText title = StatsLook.Text("Title", header, 64f, StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst), TextAlignment.Center, true);
        title.rectTransform.Stretch();
        // The title takes its text from a localisation key, so no literal string is set on it
        // here.
        StatsLook.Localized(title, StatsManager.Loc.WindowTitle);
        RectTransform close = StatsLook.Rect("Close", header);
        // Anchor and pivot both lie on the right edge, so -32 is the margin inward from it. The
        // tutorial button mirrors this on the left with +32.
        close.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-32f, 0f), new Vector2(112f, 112f));
        vc._backButton = StatsLook.Tappable(close);
        Image cross = StatsLook.Image("Icon", close, StatsLook.Of(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond), "icon_close");
        cross.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(64f, 64f));
        cross.raycastTarget = false;
        RectTransform tutorial = StatsLook.Rect("Tutorial", header);
        tutorial.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(112f, 112f));
        vc._tutorial = StatsLook.Tappable(tutorial);
        Image info = StatsLook.Image("Icon", tutorial, StatsLook.Of(StatsThemeColorsKey.stats_main, StatsKitColors.Main), "icon_info");
        info.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(72f, 72f));
        info.raycastTarget = false;
    }

    private static StatsOverallTabSelector Tabs(RectTransform layout)
    {
        RectTransform block = StatsLook.Top(StatsLook.Rect("Tabs", layout, typeof(StatsOverallTabSelector)), HeaderHeight, TabsHeight);
        Image backing = StatsLook.Image("Backing", block, StatsLook.Of(StatsThemeColorsKey.stats_bg_first, StatsKitColors.BackgroundFirst), "panel_top");
        backing.rectTransform.Stretch();
        // The backing reaches 24 units below the tab block. The period strip is a later sibling
        // and draws over that overhang.
        backing.rectTransform.offsetMin = new Vector2(0f, -24f);
        backing.raycastTarget = false;
        // A canvas group of its own lets the animator fade the backing without touching the chips,
        // which sit in a separate strip.
        CanvasGroup backingGroup = backing.sceneObject.Add<CanvasGroup>();
        RectTransform strip = StatsLook.Rect("Strip", block).Stretch();
        ScrollRect scroll = ChipStrip(strip, out RectTransform chips);

        // Both the animator and the selector receive this one group, so they work on the same set
        // of chips.
        TalvToggleGroupSimple group = block.sceneObject.Add<TalvToggleGroupSimple>();
        group._toggleGroup = chips.sceneObject.Add<ToggleGroup>();
        group._template = StatsLineTemplates.Chip;
        group._toggleParent = chips;
        group._scroll = scroll;
        StatsCompositeTogglesAnimator animator = block.sceneObject.Add<StatsCompositeTogglesAnimator>();
        animator._filtersCanvasGroup = backingGroup;
        animator._filtersRectTransform = strip;
        animator._toggleGroup = group;
        StatsOverallTabSelector selector = block.Get<StatsOverallTabSelector>()!;
        selector._toggleGroup = group;
        selector._togglesAnimator = animator;
        return selector;
    }

    /// <summary>A horizontally scrolling row of chips filling the strip; the chips go under the returned content.</summary>
    internal static ScrollRect ChipStrip(RectTransform strip, out RectTransform chips)
    {
        RectTransform viewport = StatsLook.Rect("Viewport", strip, typeof(ScrollRect), typeof(RectClip), typeof(Image)).Stretch();
        // The image is invisible but still takes pointer hits, so a drag that starts between two
        // chips scrolls the row as well.
        viewport.Get<Image>()!.color = Color.clear;
        ScrollRect scroll = viewport.Get<ScrollRect>()!;
        scroll.vertical = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        // Anchored and pivoted at the left edge at full height, so the row grows to the right as
        // chips are added. The fitter below sets its width; without it the content would stay at
        // zero width and have nothing to scroll.
        chips = StatsLook.Rect("Chips", viewport, typeof(HorizontalLayoutGroup), typeof(ContentSizeFitter));
        chips.anchorMin = new Vector2(0f, 0f);
        chips.anchorMax = new Vector2(0f, 1f);
        chips.pivot = new Vector2(0f, 0.5f);
        chips.sizeDelta = Vector2.zero;
        HorizontalLayoutGroup row = chips.Get<HorizontalLayoutGroup>()!;
        row.spacing = 20f;
        // The 20 above and below leave 88 of the 128 unit tab strip, exactly a chip's preferred
        // height, and 72 of the 112 unit filter strips.
        row.padding = new RectOffset(40, 40, 20, 20);
        row.childAlignment = BoxAlignment.MiddleLeft;
        row.childControlWidth = true;
        row.childControlHeight = true;
        // Expansion is off, so chips keep their own width and stay packed at the left when the row
        // has space to spare.
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        chips.Get<ContentSizeFitter>()!.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = chips;
        scroll.viewport = viewport;
        return scroll;
    }

    /// <summary>
    /// The controller component is attached to the container up front, so PeriodStrip finds it
    /// there and does not add one.
    /// </summary>
    private static StatsSegmentedIntervalController Period(RectTransform layout, RectTransform content) =>
        PeriodStrip(StatsLook.Top(StatsLook.Rect("Period", layout, typeof(StatsSegmentedIntervalController)), HeaderHeight + TabsHeight, PeriodHeight), content);

    /// <summary>The period strip in its container, sized by the window content's width.</summary>
    internal static StatsSegmentedIntervalController PeriodStrip(RectTransform container, RectTransform content)
    {
        RectTransform strip = StatsLook.Rect("Strip", container);
        strip.anchorMin = new Vector2(0f, 0.5f);
        strip.anchorMax = new Vector2(1f, 0.5f);
        // With the horizontal anchors at both edges, -80 means the container's width less 40 on
        // each side: a container of 1080 gives a strip of 1000. The vertical anchors coincide, so
        // the second number is the plain height.
        strip.sizeDelta = new Vector2(-80f, SegmentedControlsTemplates.Height);
        SceneObject control = SegmentedControlsV2Templates.Control.Instantiate(strip);
        ((RectTransform)control.transform).Stretch();
        // The kit's strip is drawn in the light colours; the window gives it the theme's.
        control.transform.Find("Well")!.Get<Image>()!.color = StatsLook.Of(StatsThemeColorsKey.stats_toggle_bg_default, StatsKitColors.ToggleDefault);
        control.Get<SegmentedControlsV2>()!.Selection!.Get<Image>()!.color = StatsLook.Of(StatsThemeColorsKey.stats_bg_second, StatsKitColors.BackgroundSecond);
        // Covers both callers: the overall window's container already carries the controller,
        // while the detailed window's gets it here.
        StatsSegmentedIntervalController interval = container.Get<StatsSegmentedIntervalController>() ?? container.sceneObject.Add<StatsSegmentedIntervalController>();
        interval._segmented = control.Get<SegmentedControlsV2>();
        // Goes on the window content, not on the strip, and both Build methods fetch it from
        // there. Call this once for each content, since a second call would add a second
        // configurator.
        StatsUIConfiguratorSegmented configurator = content.sceneObject.Add<StatsUIConfiguratorSegmented>();
        configurator._segmentedContainer = strip;
        configurator._segmentedSizeMax = 1000f;
        configurator._segmentedIndentMin = 40f;
        return interval;
    }

    private static (StatsOverallTabViewer Viewer, ScrollRect Scroll) Page(RectTransform layout)
    {
        float top = HeaderHeight + TabsHeight + PeriodHeight;
        RectTransform page = StatsLook.Rect("Page", layout, typeof(StatsOverallTabViewer));
        page.anchorMin = Vector2.zero;
        page.anchorMax = Vector2.one;
        page.offsetMin = Vector2.zero;
        page.offsetMax = new Vector2(0f, -top);
        StatsOverallTabViewer viewer = page.Get<StatsOverallTabViewer>()!;

        RectTransform viewport = StatsLook.Rect("Viewport", page, typeof(ScrollRect), typeof(RectClip), typeof(Image), typeof(CanvasGroup)).Stretch();
        viewport.Get<Image>()!.color = Color.clear;
        ScrollRect scroll = viewport.Get<ScrollRect>()!;
        scroll.horizontal = false;
        RectTransform list = StatsLook.Rect("List", viewport, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        // Pinned to the top edge with the pivot there, so the list grows downward as sections come
        // in. The fitter supplies its height.
        list.anchorMin = new Vector2(0f, 1f);
        list.anchorMax = Vector2.one;
        list.pivot = new Vector2(0.5f, 1f);
        list.sizeDelta = Vector2.zero;
        VerticalLayoutGroup column = list.Get<VerticalLayoutGroup>()!;
        column.spacing = 32f;
        column.padding = new RectOffset(40, 40, 8, 64);
        column.childControlWidth = true;
        column.childControlHeight = true;
        column.childForceExpandWidth = true;
        column.childForceExpandHeight = false;
        list.Get<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // An empty first child whose height the scroll animation can change to push the sections
        // down. Even at zero height it takes part in the column's spacing, so the first section
        // starts at 8 + 0 + 32 = 40.
        LayoutElement space = StatsLook.Rect("Space", list, typeof(LayoutElement)).Get<LayoutElement>()!;
        space.preferredHeight = 0f;
        scroll.content = list;
        scroll.viewport = viewport;

        // Fills the same rect as the viewport and draws over it. Both are active when the page is
        // built, and the viewer receives each object so that it can choose between them.
        RectTransform stub = StatsLook.Rect("Stub", page, typeof(CanvasGroup), typeof(StatsStubContentController)).Stretch();
        StatsStubContentController stubController = Stub(stub);

        StatsScrollUpdateAnimation animation = page.sceneObject.Add<StatsScrollUpdateAnimation>();
        animation._spaceElement = space;
        // The list and the stub have separate canvas groups, so the animation can address the
        // opacity of each on its own.
        animation._canvasGroup = viewport.Get<CanvasGroup>();
        animation._canvasGroupStub = stub.Get<CanvasGroup>();
        viewer._content = viewport.sceneObject;
        viewer._stub = stub.sceneObject;
        viewer._stubController = stubController;
        viewer._parentForSections = list;
        viewer._sectionTemplate = StatsLineTemplates.Section;
        viewer._scrollUpdateAnimation = animation;
        viewer._scroll = scroll;
        viewer._layoutGroup = column;
        return (viewer, scroll);
    }

    private static StatsStubContentController Stub(RectTransform stub)
    {
        RectTransform box = StatsLook.Rect("Box", stub);
        // Anchored at 62 percent of the height with a centred pivot, so the box sits a little
        // above the middle.
        box.Place(new Vector2(0.5f, 0.62f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(900f, 560f));
        Image art = StatsLook.Image("Art", box, StatsLook.Of(StatsThemeColorsKey.stats_main, StatsKitColors.Main), "icon_statistics");
        art.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(160f, 160f));
        art.raycastTarget = false;
        GlyphmeshText header = StatsLook.Text("Header", box, 56f, StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst), TextAlignment.Center, true);
        // Positions inside the box run from its top: the art ends at 160, the header takes 196 to
        // 268, and the description 284 to 444.
        StatsLook.Top(header.rectTransform, 196f, 72f);
        GlyphmeshText description = StatsLook.Text("Description", box, 40f, StatsLook.Of(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond), TextAlignment.Top, false);
        StatsLook.Top(description.rectTransform, 284f, 160f);
        description.enableWordWrapping = true;
        Button play = StatsLook.FilledButton("Play", box, 600f, StatsManager.Loc.StubPlay);
        ((RectTransform)play.transform).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, -40f), new Vector2(600f, StatsLook.ButtonHeight));
        StatsStubContentController controller = stub.Get<StatsStubContentController>()!;
        controller._header = header;
        controller._description = description;
        controller._playButton = play;
        controller._layoutRect = box;
        StatsStubFit fit = stub.sceneObject.Add<StatsStubFit>();
        fit._box = box;
        fit._playButton = (RectTransform)play.transform;
        // Called only after the box and the button are assigned, since the component has no
        // references before that.
        fit.Fit();
        return controller;
    }
}
