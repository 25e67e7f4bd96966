/*
 * Builds the awards window's object tree in code and fills the stored fields of its views while
 * doing so. Window passes Build on as a delegate; Build makes the root, then the header and the
 * content, and the content makes the pager with its tabs. Every tab gets its row templates from
 * the row builders here, which in turn call the cell builders. The views read these fields without
 * building anything themselves, so a part that is created but not assigned stays out of their
 * reach. Parts that depend on data start switched off and wait for their view to show them.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Themes;
using Talvonar.Ui;
using Talvonar.Ui.Utils;
using TalvUI.Wrappers;

namespace Talvonar.Awards.UI;

/// <summary>
/// The awards window in the game's look, on the game's 1080-wide canvas: a header with the title and a close
/// button, the tabs' segmented control, and the tabs on a pager; each tab a virtual list of year headers and
/// rows of three cells. The tabs' own numbers are 375-wide units, scaled by <see cref="Unit"/>.
/// </summary>
public static class AwardsScreenTemplate
{
    public const string Name = "AwardsScreen";
    /// <summary>
    /// Canvas units per design unit, 2.88. A 56-unit header becomes 161.28 canvas units, and any
    /// size written without this factor is already in canvas units.
    /// </summary>
    public const float Unit = 1080f / 375f;
    public const float HeaderHeight = 56f * Unit;
    /// <summary>
    /// Comes to 432 canvas units. The lowest part of a challenge cell, its progress bar, starts 138
    /// units down and is 5 high, so it ends at 143 of the 150.
    /// </summary>
    public const float CellHeight = 150f * Unit;

    public static UiTemplate Window() => UiTemplate.Of<AwardsScreenVc>(Name, Build);

    /// <summary>
    /// The components named in each Node call are what the later Get calls look for, so a type
    /// dropped from that list makes the matching Get fail. The background is created before the
    /// safe area and therefore lies behind it; it stretches over the root, not the safe area, so it
    /// also fills the screen's margins.
    /// </summary>
    private static SceneObject Build()
    {
        RectTransform root = KitTemplates.Node(Name, null, typeof(CanvasRaycaster), typeof(CanvasGroup), typeof(AwardsScreenVc)).Stretch();
        Themed(KitTemplates.Image("Background", root, UiPalette.Background), "Background").rectTransform.Stretch();
        AwardsScreenVc screen = root.Get<AwardsScreenVc>()!;
        RectTransform safe = KitTemplates.Node("SafeArea", root, typeof(SafeAreaContent)).Stretch();
        screen._headerPanel = Header(safe);
        screen._awardsWindowContent = Content(safe, root);
        return root.sceneObject;
    }

    private static AwardsHeaderPanel Header(RectTransform parent)
    {
        RectTransform header = KitTemplates.Node("Header", parent, typeof(AwardsHeaderPanel));
        header.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(0f, HeaderHeight));
        // Place has just set both anchors to the top centre. Spreading them over the parent's full
        // width turns the size's zero x into "as wide as the parent", while the height stays
        // HeaderHeight.
        header.anchorMin = new Vector2(0f, 1f);
        header.anchorMax = new Vector2(1f, 1f);
        GlyphmeshText title = KitTemplates.Text("Title", header, 20f * Unit, UiPalette.Ink);
        title.rectTransform.Stretch();
        title.fontStyle = TextStyles.Bold;
        var panel = header.Get<AwardsHeaderPanel>()!;
        panel._title = title;
        // Both buttons are built here, and AwardsHeaderPanel.Setup later leaves one of them
        // active. A 44-unit button centred 28 units from the edge covers the stretch from 6 to 50
        // units.
        panel._doneButton = IconButton("Done", header, "icon_close", new Vector2(1f, 0.5f), new Vector2(-28f * Unit, 0f));
        panel._backButton = IconButton("Back", header, "icon_back", new Vector2(0f, 0.5f), new Vector2(28f * Unit, 0f));
        return panel;
    }

    /// <summary>
    /// Makes a button whose touch area is larger than its picture: a fully transparent 44-unit
    /// image takes the touches and carries the Button, and a 24-unit icon sits in its centre.
    /// </summary>
    private static Button IconButton(string name, RectTransform parent, string icon, Vector2 anchor, Vector2 position)
    {
        Image hit = KitTemplates.Image(name, parent, new Color(1f, 1f, 1f, 0f));
        hit.rectTransform.Place(anchor, new Vector2(0.5f, 0.5f), position, new Vector2(44f * Unit, 44f * Unit));
        // The assignment at the end of this chain applies to the icon, reached again through its
        // rectangle. With raycasts off, the icon leaves the touch to the transparent image around
        // it.
        Themed(KitTemplates.Image("Icon", hit.transform, UiPalette.Primary, icon), "MainColor").rectTransform
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(24f * Unit, 24f * Unit)).Get<Image>()!.raycastTarget = false;
        return hit.sceneObject.Add<Button>();
    }

    /// <summary>
    /// The parent must be the safe area node, because its SafeAreaContent is read from it twice
    /// below. The root is passed as well, only to hold the toast.
    /// </summary>
    private static AwardsWindowContent Content(RectTransform parent, RectTransform root)
    {
        RectTransform body = KitTemplates.Node("Content", parent, typeof(AwardsWindowContent)).Stretch();
        // Lowers the body's top edge by the header's height, so the content begins where the
        // header ends.
        body.offsetMax = new Vector2(0f, -HeaderHeight);
        var content = body.Get<AwardsWindowContent>()!;
        content._safeArea = parent.Get<SafeAreaContent>();
        // The strip kept for the segmented control: it starts 4 units down and is 32 high, so it
        // ends at 36 and leaves 8 units free before the tabs at 44.
        content._viewerOffsetWithSegmented = new Vector2(0f, -44f * Unit);

        SceneObject segments = EngineObject.Instantiate(SegmentedControlsV2Templates.Control, body);
        var segmentsRect = (RectTransform)segments.transform;
        segmentsRect.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -4f * Unit), new Vector2(343f * Unit, 32f * Unit));
        content._segmentedControls = segments.Get<SegmentedControlsV2>();
        content._segmentedControlsGO = segments;

        Image separator = Themed(KitTemplates.Image("Separator", body, UiPalette.Hex(0xE8DFD2)), "Separator");
        separator.raycastTarget = false;
        RectTransform line = separator.rectTransform;
        // Both anchors lie on the top edge, so the line is as wide as the body and its height
        // comes from the size alone. That height is 3 canvas units, not scaled by Unit.
        line.anchorMin = new Vector2(0f, 1f);
        line.anchorMax = Vector2.one;
        line.pivot = new Vector2(0.5f, 1f);
        line.sizeDelta = new Vector2(0f, 3f);
        content._separator = line;

        content._viewer = Viewer(body, parent.Get<SafeAreaContent>()!);
        content._viewerRT = (RectTransform)content._viewer.transform;

        // The toast hangs on the root and is added after the safe area, so it is drawn over the
        // header and the tabs and is not confined to the content's rectangle.
        SceneObject toast = EngineObject.Instantiate(ToastTemplates.Toast, root);
        toast.SetActive(false);
        content._toastController = toast.Get<ToastController>();
        return content;
    }

    /// <summary>
    /// Builds the sideways pager first and then the tab templates, since both kinds of part are
    /// stored in the same viewer.
    /// </summary>
    private static AwardsTabsViewer Viewer(RectTransform parent, SafeAreaContent safeArea)
    {
        RectTransform viewerRect = KitTemplates.Node("Viewer", parent, typeof(AwardsTabsViewer)).Stretch();
        var viewer = viewerRect.Get<AwardsTabsViewer>()!;
        viewer._rootRt = viewerRect;
        viewer._safeArea = safeArea;

        // The image is invisible but still gives the pager a surface that receives drags; RectClip
        // cuts off the pages beside the current one.
        Image viewport = KitTemplates.Image("Pager", viewerRect, new Color(1f, 1f, 1f, 0f));
        viewport.rectTransform.Stretch();
        viewport.sceneObject.Add<RectClip>();
        viewer._dragListener = viewport.sceneObject.Add<AwardsDragListener>();
        RectTransform pages = KitTemplates.Node("Pages", viewport.transform);
        // Pinned to the left edge with full height and no width yet. With the pivot on the left,
        // any width given later extends to the right, so the first page stays at the start.
        pages.anchorMin = Vector2.zero;
        pages.anchorMax = new Vector2(0f, 1f);
        pages.pivot = new Vector2(0f, 0.5f);
        pages.sizeDelta = Vector2.zero;
        var scroll = viewport.sceneObject.Add<ScrollRect>();
        scroll.content = pages;
        // Sideways movement only, without inertia and clamped at the ends, so the content stops
        // with the drag and cannot be pulled past the first or last page.
        scroll.vertical = false;
        scroll.inertia = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        viewer._scrollRect = scroll;
        var pager = viewport.sceneObject.Add<PagesViewer>();
        pager._contentRoot = pages;
        // The pager and the viewer share one listener, so both hear the same drags.
        pager._dragListener = viewer._dragListener;
        viewer._pagesViewer = pager;
        viewer._parent = pages;

        RectTransform templates = KitTemplates.Node("Templates", viewerRect);
        // Switched off before anything is built under it, so the tab and row templates stay hidden
        // whatever their own active flag says.
        templates.sceneObject.SetActive(false);
        viewer._tabChallenges = Tab<AwardsTabChallenges>("TabChallenges", templates, tab => tab._rowTemplate = ChallengeRow(templates));
        viewer._tabEvents = Tab<AwardsTabEvents>("TabEvents", templates, tab =>
        {
            tab._rowTemplate = EventRow(templates);
            // Replaces the empty row that Tab has already assigned with one that has the events
            // title. This works because Tab runs the callback last.
            tab._emptyTemplate = Empty<EmptyRowView>("EmptyRow", templates, "awards_events_empty_title", "awards_events_empty_desc");
        });
        return viewer;
    }

    /// <summary>
    /// Builds what the tabs have in common and then calls the given action, which adds the tab's
    /// own row template and may overwrite the shared ones. Each call creates its own header, space,
    /// retry and empty rows, so changing one tab's template leaves the other tab's alone.
    /// </summary>
    private static T Tab<T>(string name, RectTransform templates, Action<T> rows)
        where T : AwardsTabAbstract
    {
        RectTransform tabRect = KitTemplates.Node(name, templates, typeof(CanvasGroup), typeof(Image), typeof(T));
        // Transparent, yet it lets the tab receive drags in places where no row lies.
        tabRect.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        // Left-pinned with full height and zero width, like the pages node; AwardsTabsViewer hands
        // the pager the real page width when the tabs are shown.
        tabRect.anchorMin = Vector2.zero;
        tabRect.anchorMax = new Vector2(0f, 1f);
        tabRect.pivot = new Vector2(0f, 0.5f);
        tabRect.sizeDelta = Vector2.zero;
        var tab = tabRect.Get<T>()!;
        tab._unit = Unit;
        // RectOffset takes whole numbers, so the cast drops the fraction: 16 units are 46.08 and
        // become 46, and the tablet's 20 units are 57.6 and become 57.
        tab._offsets = new RectOffset((int)(16f * Unit), (int)(16f * Unit), 0, 0);
        tab._offsetsTablet = new RectOffset((int)(20f * Unit), (int)(20f * Unit), 0, 0);
        tab._space = 8f * Unit;
        var list = tabRect.sceneObject.Add<TalvScrollV2>();
        RectTransform content = KitTemplates.Node("Content", tabRect);
        // Fixed to the top edge with the pivot there too, so the list's content grows downwards as
        // its height increases.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.one;
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.zero;
        list.m_Content = content;
        // The tab's own rectangle is the list's window, so the visible part of the list follows
        // the width the pager gives the tab.
        list.m_Viewport = tabRect;
        tab._scroller = list;
        tab._headerTemplate = HeaderRow(templates);
        tab._spaceTemplate = Row<AwardsTabSpaceRow>("SpaceRow", templates);
        tab._retryTemplate = Retry(templates);
        tab._emptyTemplate = Empty<EmptyRowView>("EmptyRow", templates, "awards_tab_challenges", "awards_events_empty_desc");
        // Must stay after the shared templates are assigned; run earlier, the events tab's own
        // empty row would be overwritten by the general one.
        rows(tab);
        return tab;
    }

    /// <summary>
    /// Creates a bare row and uses its node name as ObjectType too. Rows made under the same name
    /// therefore carry the same type, even when they belong to different tabs.
    /// </summary>
    private static T Row<T>(string name, RectTransform parent)
        where T : AScrollerRowItem
    {
        RectTransform rect = KitTemplates.Node(name, parent, typeof(T));
        rect.sizeDelta = Vector2.zero;
        var row = rect.Get<T>()!;
        row.ObjectType = name;
        return row;
    }

    private static AwardsTabHeaderRow HeaderRow(RectTransform parent)
    {
        AwardsTabHeaderRow row = Row<AwardsTabHeaderRow>("HeaderRow", parent);
        row._text = KitTemplates.Text("Title", row.transform, 22f * Unit, UiPalette.Ink, TextAlignment.Left);
        row._text.fontStyle = TextStyles.Bold;
        row._fontUpdater = row._text.Get<LocalizedTmpFont>();
        return row;
    }

    /// <summary>
    /// Only the keys are stored here; no text is set. Scale has to run before the icon is placed,
    /// because the icon's position is worked out from the scaled space above the title.
    /// </summary>
    private static T Empty<T>(string name, RectTransform parent, string titleKey, string descriptionKey)
        where T : EmptyRowView
    {
        T row = Row<T>(name, parent);
        Scale(row);
        RectTransform block = KitTemplates.Node("Block", row.transform);
        row._centralBlock = block;
        row._title = KitTemplates.Text("Title", block, 20f * Unit, UiPalette.Ink);
        row._title.fontStyle = TextStyles.Bold;
        row._title.enableWordWrapping = true;
        // The trophy sits in the space the layout leaves above the title.
        float iconSide = 64f * Unit;
        // Centres the 64-unit icon, 184.32 canvas units, in that space by leaving half of the
        // remainder above it. With a space of 300, the icon would start 57.84 below the block's
        // top.
        Themed(KitTemplates.Image("Icon", block, UiPalette.Hex(0xB3AA9F), "icon_trophy"), "Label4").rectTransform
            .Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -(row._spaceBeforeText - iconSide) / 2f), new Vector2(iconSide, iconSide));
        row._description = KitTemplates.Text("Description", block, 16f * Unit, UiPalette.Ink2);
        row._description.enableWordWrapping = true;
        row._titleKey = titleKey;
        row._descriptionKey = descriptionKey;
        return row;
    }

    private static RetryRowView Retry(RectTransform parent)
    {
        RetryRowView row = Row<RetryRowView>("RetryRow", parent);
        Scale(row);
        // Set after Scale, since it already includes Unit and would otherwise be multiplied twice.
        // The 56-unit icon at the block's top leaves 27 of these 83 units before the title.
        row._spaceBeforeText = 83f * Unit;
        RectTransform block = KitTemplates.Node("Block", row.transform);
        row._centralBlock = block;
        RectTransform retry = KitTemplates.Node("Retry", block).Stretch();
        row._retryContent = retry.sceneObject;
        Themed(KitTemplates.Image("Icon", retry, UiPalette.Hex(0x756C62), "icon_offline"), "Label3").rectTransform
            .Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(56f * Unit, 56f * Unit));
        // The texts are children of the block, not of the retry node, so switching _retryContent
        // off hides the icon and the button but not them.
        row._title = KitTemplates.Text("Title", block, 20f * Unit, UiPalette.Ink);
        row._title.fontStyle = TextStyles.Bold;
        row._title.enableWordWrapping = true;
        row._description = KitTemplates.Text("Description", block, 16f * Unit, UiPalette.Ink2);
        row._description.enableWordWrapping = true;
        row._titleFontUpdater = row._title.Get<LocalizedTmpFont>();
        row._descriptionFontUpdater = row._description.Get<LocalizedTmpFont>();
        Image button = Themed(KitTemplates.Image("RetryButton", retry, UiPalette.Primary, "pill"), "MainColor");
        // Anchored to the bottom of the block by its own top edge, so it hangs 24 units below the
        // block and moves with the block's height.
        button.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -24f * Unit), new Vector2(160f * Unit, 44f * Unit));
        GlyphmeshText label = KitTemplates.Text("Label", button.transform, 17f * Unit, Color.white);
        label.rectTransform.Stretch();
        label.fontStyle = TextStyles.Bold;
        row._retryLabel = label;
        row._retryButton = button.sceneObject.Add<Button>();
        // Shares the block with the retry node; RetryRowView.ApplyState turns on one of the two.
        // The spinner takes the same top centre position as the offline icon.
        RectTransform loader = KitTemplates.Node("Loader", block).Stretch();
        row._loaderContent = loader.sceneObject;
        Themed(KitTemplates.Image("Spinner", loader, UiPalette.Primary, "loader"), "MainColor").rectTransform
            .Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(48f * Unit, 48f * Unit));
        loader.sceneObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Turns the row's preset layout numbers from design units into canvas units in place. Call it
    /// once per row: a second call would multiply them by 2.88 again, about 8.29 in total.
    /// </summary>
    private static void Scale(EmptyRowView row)
    {
        row._spaceBeforeText *= Unit;
        row._spaceBetweenTexts *= Unit;
        row._autoSizeYOffset *= Unit;
        row._xOffset *= Unit;
        row._manualSizeXPreferred *= Unit;
    }

    private static ChallengeRowView ChallengeRow(RectTransform parent)
    {
        ChallengeRowView row = Row<ChallengeRowView>("ChallengeRow", parent);
        row._height = CellHeight;
        row._contentParent = (RectTransform)row.transform;
        // The two images split the row at half its height, 216 canvas units each. They are created
        // before the cell, so they stay behind it, and they take no touches.
        row._gradientTop = KitTemplates.Image("GradientTop", row.transform, UiPalette.Background);
        row._gradientTop.rectTransform.anchorMin = new Vector2(0f, 0.5f);
        row._gradientTop.rectTransform.anchorMax = Vector2.one;
        row._gradientTop.rectTransform.sizeDelta = Vector2.zero;
        row._gradientBottom = KitTemplates.Image("GradientBottom", row.transform, UiPalette.Hex(0xF3EBDF));
        row._gradientBottom.rectTransform.anchorMin = Vector2.zero;
        row._gradientBottom.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        row._gradientBottom.rectTransform.sizeDelta = Vector2.zero;
        row._gradientTop.raycastTarget = row._gradientBottom.raycastTarget = false;
        row._cellTemplate = ChallengeCell(row.transform);
        // The cell serves as a pattern inside the row, so it is switched off to keep it from
        // showing as a cell itself.
        row._cellTemplate.sceneObject.SetActive(false);
        return row;
    }

    private static ChallengeCellView ChallengeCell(Transform parent)
    {
        RectTransform rect = KitTemplates.Node("ChallengeCell", parent, typeof(Image), typeof(ChallengeCellView));
        // Invisible, but it gives the button a touch area as large as the whole cell.
        rect.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        var cell = rect.Get<ChallengeCellView>()!;
        cell._button = rect.sceneObject.Add<Button>();
        (cell._icon, cell._skeletons) = Picture(rect, 88f);
        cell._textTitle = CellText("Title", rect, 15f, true, -96f);
        cell._textProgress = CellText("Progress", rect, 13f, false, -118f);
        // The progress text has two resting places: 118 units down while the bar below it is in
        // use, and 114, slightly closer to the title, when the award is done.
        cell._anchoredPosInProgress = new Vector2(0f, -118f * Unit);
        cell._anchoredPosDone = new Vector2(0f, -114f * Unit);
        RectTransform progress = KitTemplates.Node("Progress", rect);
        progress.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -138f * Unit), new Vector2(72f * Unit, 5f * Unit));
        cell._progressGO = progress.sceneObject;
        var bar = progress.sceneObject.Add<ProgressBar>();
        cell._progressBar = bar;
        bar._parent = progress;
        bar._background = KitTemplates.Image("Track", progress, UiPalette.Well, "pill");
        bar._background.rectTransform.Stretch();
        bar._progressLine = KitTemplates.Image("Line", progress, UiPalette.Primary, "pill");
        // Fixed to the track's left end with no width, so it fills to the right. The smallest
        // width set below equals its height, 5 units.
        bar._progressLine.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.zero, new Vector2(0f, 5f * Unit));
        bar._minimalSize = 5f * Unit;
        cell._completedIcon = KitTemplates.Image("Completed", rect, UiPalette.Primary, "circle");
        // Centred 32 units right and 12 down, the 24-unit badge spans 20 to 44 across. The 88-unit
        // picture also ends at 44, so the badge fills its top right corner.
        cell._completedIcon.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(32f * Unit, -12f * Unit), new Vector2(24f * Unit, 24f * Unit));
        cell._completedIconMark = KitTemplates.Image("Mark", cell._completedIcon.transform, Color.white, "icon_check");
        cell._completedIconMark.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(16f * Unit, 16f * Unit));
        // The mark is switched off separately from the badge that holds it, so showing the badge
        // alone leaves the mark hidden; both have to be activated.
        foreach (Graphic hidden in new Graphic[] { cell._completedIcon, cell._completedIconMark, cell._textTitle, cell._textProgress })
        {
            hidden.raycastTarget = false;
            hidden.sceneObject.SetActive(false);
        }

        progress.sceneObject.SetActive(false);
        return cell;
    }

    private static EventRowView EventRow(RectTransform parent)
    {
        EventRowView row = Row<EventRowView>("EventRow", parent);
        row._height = CellHeight;
        row._contentParent = (RectTransform)row.transform;
        RectTransform rect = KitTemplates.Node("EventCell", row.transform, typeof(EventCellView));
        var cell = rect.Get<EventCellView>()!;
        (cell._icon, cell._skeletons) = Picture(rect, 88f);
        // As high as the 88-unit square picture but narrower, for medals that are not square.
        cell._sizeMedal = new Vector2(77f * Unit, 88f * Unit);
        cell._textTitle = CellText("Title", rect, 14f, true, -96f);
        cell._textTitle.enableWordWrapping = true;
        // Starts 36 units below the title's top, which leaves the wrapped title more room than its
        // own 20-unit box.
        cell._textTime = CellText("Time", rect, 13f, false, -132f);
        cell._textTitle.sceneObject.SetActive(false);
        cell._textTime.sceneObject.SetActive(false);
        row._cellTemplate = cell;
        rect.sceneObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Builds a cell's picture and, in the same square, the placeholders that stand in for it. The
    /// size is in design units and is scaled here, so callers pass 88, not 253.44. Everything
    /// visible starts off; only the holder stays active.
    /// </summary>
    private static (Image Icon, SkeletonsCellController Skeletons) Picture(RectTransform cell, float size)
    {
        Image icon = KitTemplates.Image("Picture", cell, Color.white);
        icon.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(size * Unit, size * Unit));
        icon.raycastTarget = false;
        icon.sceneObject.SetActive(false);
        RectTransform holder = KitTemplates.Node("Placeholders", cell, typeof(SkeletonsCellController));
        holder.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(size * Unit, size * Unit));
        var skeletons = holder.Get<SkeletonsCellController>()!;
        Image block = KitTemplates.Image("Block", holder, UiPalette.Well, "panel_card");
        block.rectTransform.Stretch();
        block.raycastTarget = false;
        RectTransform mask = KitTemplates.Node("Mask", holder, typeof(RectClip)).Stretch();
        Image highlight = KitTemplates.Image("Highlight", mask, UiPalette.Surface);
        highlight.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(24f * Unit, size * Unit));
        highlight.raycastTarget = false;
        var main = holder.sceneObject.Add<AwardSkeletonMainIcon>();
        main.Background = block;
        main._sprite = block.sprite;
        main._mask = mask.sceneObject;
        main.ImgMove = highlight.rectTransform;
        // The highlight's centre travels from the left edge to the right edge, -126.72 to 126.72
        // for a size of 88. At either end half of it lies outside, where the mask's RectClip cuts
        // it off.
        main.From = -size * Unit / 2f;
        main.To = size * Unit / 2f;
        main.Duration = 1.2f;
        skeletons._skeletons = [main];
        skeletons._noWifiIcon = KitTemplates.Image("Offline", holder, UiPalette.Hex(0x756C62), "icon_offline");
        skeletons._noWifiIcon.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(32f * Unit, 32f * Unit));
        skeletons._noWifiIcon.raycastTarget = false;
        skeletons._noWifiIcon.sceneObject.SetActive(false);
        block.sceneObject.SetActive(false);
        mask.sceneObject.SetActive(false);
        return (icon, skeletons);
    }

    /// <summary>
    /// Both size and top are design units, and top is negative because it counts down from the
    /// cell's upper edge.
    /// </summary>
    private static GlyphmeshText CellText(string name, RectTransform cell, float size, bool bold, float top)
    {
        GlyphmeshText text = KitTemplates.Text(name, cell, size * Unit, UiPalette.Ink);
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, top * Unit), new Vector2(0f, 20f * Unit));
        // Widens the anchors after Place, so the text takes the cell's full width and keeps its
        // 20-unit height and its offset from the top.
        text.rectTransform.anchorMin = new Vector2(0f, 1f);
        text.rectTransform.anchorMax = Vector2.one;
        text.fontStyle = bold ? TextStyles.Bold : TextStyles.Normal;
        return text;
    }

    /// <summary>
    /// Attaches the theme key and returns the same image, so the call can wrap a creation inside a
    /// longer chain. Each call adds another component, so use it once per image.
    /// </summary>
    private static Image Themed(Image image, string key)
    {
        image.sceneObject.Add<ThemedColorCommon>().Key = key;
        return image;
    }
}
