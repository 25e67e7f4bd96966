/*
 * Builds the leaderboards window, either full screen or as a modal sheet, and stores its parts in
 * the fields the view works from. BuildLeaderboards takes the root from Window, moves the body
 * into a sheet for the modal form, then adds header, timer and, in the full-screen form only, the
 * play button. Tabs and pager go under a layout configurator, and the particle effect is added
 * last. The order matters where one step reads what another stored, as the configurator does with
 * the play button's rect.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Tournaments.DeviceSpecific;
using Talvonar.Tournaments.Scaler;
using Talvonar.Tournaments.Scroll;
using Talvonar.Ui;
using Talvonar.Ui.Utils;
using TalvUI.Wrappers;

namespace Talvonar.Tournaments.UI;

public static partial class TournamentsWindowTemplates
{
    private const float SheetTop = 48f * Unit;

    private static SceneObject BuildLeaderboards<T>(string name, bool isModal)
        where T : TournamentsLeaderboardsScreenView
    {
        (RectTransform root, RectTransform safe, T view) = Window<T>(name);
        RectTransform body = safe;
        // The sheet needs both the flag and the modal view type, so callers must pass the two
        // together.
        if (isModal && view is TournamentsLeaderboardsModalScreenView modal)
        {
            body = Sheet(root, safe, modal);
        }

        Header(body, view, isModal);
        GlyphmeshText timer = KitTemplates.Text("Timer", body, 14f * Unit, ThemeColors.Get("tn_description", UiPalette.Ink2));
        // Starts 8 layout units above the header's lower edge and is 18 high, so it spans 48 to 66
        // units from the top. The content begins at 70, which leaves a gap of 4.
        timer.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -HeaderHeight + 8f * Unit), new Vector2(300f * Unit, 18f * Unit));
        // Stays hidden until the view's countdown starts and switches it on.
        timer.sceneObject.SetActive(false);
        view._timerText = timer;
        if (!isModal)
        {
            PlayButton(body, view);
        }

        RectTransform content = KitTemplates.Node("Content", body).Stretch();
        content.offsetMax = new Vector2(0f, -HeaderHeight - 14f * Unit);
        LeaderboardsLayoutConfigurator layout = content.sceneObject.Add<LeaderboardsLayoutConfigurator>();
        layout._layout = Scaled(new LayoutConfig());
        layout._segmentedControlsTemplate = SegmentedControlsTemplates.Control;
        layout._segmentedControlsParent = Tabs(content);
        layout._leaderboards = Pager(content, view);
        // PlayButton has to run before this line, because it is what sets _actionBtnRect. The
        // modal form has no play button and passes null.
        layout._button = isModal ? null : view._actionBtnRect;
        view._layout = layout;
        view._leaderboardTemplate = LeaderboardTemplates.PageTemplate;
        view._ranksInfo = RankBadges.Tiers();
        view._particles = Particles(body);
        return root.sceneObject;
    }

    // The pages sit side by side in a clipped sideways scroller that snaps to whole pages.
    private static RectTransform Pager(RectTransform parent, TournamentsLeaderboardsScreenView view)
    {
        // Fully transparent: it gives the scroller an area to be dragged by, not something to see.
        Image viewport = KitTemplates.Image("Pager", parent, new Color(1f, 1f, 1f, 0f));
        RectTransform area = viewport.rectTransform.Stretch();
        viewport.sceneObject.Add<RectClip>();
        RectTransform pages = KitTemplates.Node("Pages", area, typeof(HorizontalLayoutGroup), typeof(ContentSizeFitter));
        pages.anchorMin = Vector2.zero;
        // Pinned to the left edge at full height, so the width comes from the fitter alone. The
        // view sets each page's minimum width to the scroller's, so three pages in a 1080-wide
        // viewport make 3240.
        pages.anchorMax = new Vector2(0f, 1f);
        pages.pivot = new Vector2(0f, 0.5f);
        pages.sizeDelta = Vector2.zero;
        var row = pages.Get<HorizontalLayoutGroup>()!;
        row.childControlWidth = true;
        row.childControlHeight = true;
        row.childForceExpandHeight = true;
        row.childForceExpandWidth = false;
        pages.Get<ContentSizeFitter>()!.horizontalFit = ContentSizeFitter.FitMode.MinSize;
        var scroll = viewport.sceneObject.Add<ScrollRect>();
        scroll.content = pages;
        scroll.vertical = false;
        // No glide after release and no pull past the ends, so ScrollSnap alone decides where a
        // released page settles.
        scroll.inertia = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        var snap = viewport.sceneObject.Add<ScrollSnap>();
        snap._scroll = scroll;
        snap._scrollRt = area;
        viewport.sceneObject.Add<ScalerPaginationElement>();
        view._leaderboardsContainer = pages;
        view._parentScroll = scroll;
        view._parentScrollSnap = snap;
        return area;
    }

    private static ParticleSystem Particles(RectTransform parent)
    {
        // Two nested nodes keep two positions apart: the view moves the anchor to a row, while the
        // layout component offsets and scales the child.
        RectTransform anchor = KitTemplates.Node("ParticlesAnchor", parent);
        anchor.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        RectTransform node = KitTemplates.Node("Particles", anchor, typeof(ParticleSystem), typeof(ParticleDrawer));
        node.sizeDelta = Vector2.zero;
        var particles = node.Get<ParticleSystem>()!;
        particles.playOnAwake = false;
        particles.loop = false;
        particles.duration = 0.2f;
        // With a zero rate and one burst at time 0, each Play throws 40 pieces at once. Each lives
        // 0.6 to 1.1 seconds while its colour fades to transparent.
        particles.rateOverTime = 0f;
        particles.bursts.Add(new ParticleBurst(0f, 40));
        particles.startLifetime = new ParticleRange(0.6f, 1.1f);
        particles.startSpeed = new ParticleRange(500f, 1100f);
        particles.startSize = new ParticleRange(18f, 34f);
        particles.emitAngle = 90f;
        particles.emitSpread = 160f;
        particles.gravity = new Vector2(0f, -1600f);
        particles.shapeSize = new Vector2(900f, 60f);
        particles.colorOverLifetime = [new Color(0.96f, 0.75f, 0.22f, 1f), new Color(0.15f, 0.47f, 0.43f, 0f)];
        particles.sprite = ThemeColors.ManifestSprite("confetti_rect");
        node.sceneObject.Add<TournamentsParticlesLayoutComponent>();
        return particles;
    }

    /// <summary>The sheet: a dimmed backdrop that goes back when tapped, and the rounded sheet below a strip of the screen.</summary>
    private static RectTransform Sheet(RectTransform root, RectTransform safe, TournamentsLeaderboardsModalScreenView view)
    {
        var behaviour = root.sceneObject.Add<ModalWindowBehaviour>();
        Image dim = KitTemplates.Image("Dim", root, ThemeColors.Get("modal_blackout_full", UiPalette.BlackoutFull));
        dim.rectTransform.Stretch();
        // First among the siblings, so it is drawn behind the sheet and taps on the sheet do not
        // land on it.
        dim.transform.SetSiblingIndex(0);
        behaviour.Background = dim;
        view._modalBackgroundBackButton = dim.sceneObject.Add<Button>();
        // The window's own background would cover the screen below, which should show through the
        // dimming.
        root.Find("Background")!.sceneObject.SetActive(false);
        RectTransform sheet = KitTemplates.Node("Sheet", safe, typeof(Image)).Stretch();
        sheet.offsetMax = new Vector2(0f, -SheetTop);
        ThemeColors.Picture(sheet.Get<Image>()!, "ui_elements_talv_popup_back", ThemeColors.Get("Background", UiPalette.Background));
        behaviour.ContentRect = sheet;
        RectTransform strip = KitTemplates.Node("TopBackground", root);
        strip.anchorMin = new Vector2(0f, 1f);
        strip.anchorMax = Vector2.one;
        strip.pivot = new Vector2(0.5f, 1f);
        // Begins with no height, stretched along the top edge; the view receives it as
        // _topBackground.
        strip.sizeDelta = Vector2.zero;
        view._parentRt = root;
        view._safeAreaRt = safe;
        view._topBackground = strip;
        return sheet;
    }

    // The tabs' strip along the top of the layout, the same on every device, put back on every rotation.
    private static RectTransform Tabs(RectTransform content)
    {
        RectTransform tabs = Top(KitTemplates.Node("Tabs", content), SegmentedControlsTemplates.Height);
        // Makes a new object on each call, so the three device values do not share one instance.
        // It copies the rect as Top left it, so Top must run first.
        RectTransformSettings Strip() => new()
        {
            anchorMin = tabs.anchorMin,
            anchorMax = tabs.anchorMax,
            pivot = tabs.pivot,
            sizeDelta = tabs.sizeDelta,
            anchoredPosition = tabs.anchoredPosition,
        };
        tabs.sceneObject.Add<LeadebroardsDeviceSpecificComponent>().Value = new DeviceSpecificRectTransform
        {
            _phoneValue = Strip(),
            _tabletPortraitValue = Strip(),
            _tabletLandscapeValue = Strip(),
        };
        return tabs;
    }

    private static RectTransform Top(RectTransform rect, float height)
    {
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = Vector2.one;
        rect.pivot = new Vector2(0.5f, 1f);
        // The zero is relative to the anchors, which span the parent, so the strip is as wide as
        // its parent.
        rect.sizeDelta = new Vector2(0f, height);
        return rect;
    }

    /// <summary>
    /// Returns a new config and leaves the given one unchanged. The casts drop the fraction: 10
    /// units become 28.8 and then 28. A field added to LayoutConfig must be listed here too, or it
    /// keeps its default value.
    /// </summary>
    private static LayoutConfig Scaled(LayoutConfig config) => new()
    {
        controlsTopOffset = (int)(config.controlsTopOffset * Unit),
        leaderboardsControlsOffset = (int)(config.leaderboardsControlsOffset * Unit),
        leaderboardsControlsOffsetTab = (int)(config.leaderboardsControlsOffsetTab * Unit),
        leaderboardsTopOffset = (int)(config.leaderboardsTopOffset * Unit),
        leaderboardsTopOffsetTab = (int)(config.leaderboardsTopOffsetTab * Unit),
        leaderboardsTopOffsetTabLandscape = (int)(config.leaderboardsTopOffsetTabLandscape * Unit),
        buttonWidth = (int)(config.buttonWidth * Unit),
        buttonWidthTab = (int)(config.buttonWidthTab * Unit),
        spaceHeight = (int)(config.spaceHeight * Unit),
    };
}
