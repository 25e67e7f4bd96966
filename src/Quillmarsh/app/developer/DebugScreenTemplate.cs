/*
 * Builds the developer window's object tree in code and hands its controls to the view controllers
 * through their public fields. Build makes the root, the title and a scrolling column, then adds
 * rows from top to bottom; the column lays its children out in the order they were added, so the
 * order of the calls is the order on screen. Clicks on most buttons are wired later by
 * DebugScreenVc, AwardsDebugPanel and DebugMemoryTab from the fields set here. A few buttons have
 * no such field and are passed to a component or panel builder instead. The sizes at the top are
 * shared by rows, cells and panels and have to keep fitting each other.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>The developer window: a plain full-screen sheet of labelled buttons in two columns, for developers only.</summary>
internal static class DebugScreenTemplate
{
    public const string Name = "DebugScreen";
    private const float ColumnWidth = 480f;
    private const float RowHeight = 96f;
    private const float RowGap = 16f;
    private const float TitleHeight = 130f;
    private const float AwardsPanelHeight = 560f;
    private const float CountHeight = 180f;
    /// <summary>
    /// Two columns and the 40 units between them: 2 * 480 + 40 = 1000. Cell places its columns on
    /// the same numbers, so change both together.
    /// </summary>
    private const float ListWidth = (2f * ColumnWidth) + 40f;

    /// <summary>
    /// Build is passed on as a delegate and not run here; the tree is made when the template calls
    /// it.
    /// </summary>
    public static UiTemplate Window() => UiTemplate.Of<DebugScreenVc>(Name, Build);

    private static SceneObject Build()
    {
        RectTransform root = KitTemplates.Stretch(KitTemplates.Node(Name, null, typeof(Canvas), typeof(CanvasRaycaster), typeof(Image)));
        KitTemplates.Fill(root, ThemeColors.Get("Background", UiPalette.Background));
        var window = root.sceneObject.Add<DebugScreenVc>();
        RectTransform title = KitTemplates.Node("Title", root);
        // Anchors and pivot all sit at the top centre, so the title hangs from the window's top
        // edge and takes the first 130 units, the strip that List leaves free.
        title.anchorMin = title.anchorMax = new Vector2(0.5f, 1f);
        title.pivot = new Vector2(0.5f, 1f);
        title.sizeDelta = new Vector2(1000f, TitleHeight);
        title.anchoredPosition = Vector2.zero;
        KitTemplates.Label(title, "Developer", 56f, ThemeColors.Get("Label", UiPalette.Ink));

        RectTransform list = List(root);
        RectTransform row = Row(list);
        window._addHintsButton = Button(row, "Add 1000 hints", 0);
        window._shceduleNotyButton = Button(row, "Test notifications", 1);
        row = Row(list);
        window._completeLvlText = Input(row, "Levels to complete", 0);
        window._completeLevels = Button(row, DebugScreenVc.CompleteLevelsLabel, 1);
        // The label is looked up inside the finished button, because DebugScreenVc writes its
        // progress into it and afterwards puts CompleteLevelsLabel back. Sharing that constant
        // keeps the first text and the restored one the same.
        window._completeLevelsLabel = window._completeLevels.GetInChildren<GlyphmeshText>();
        row = Row(list);
        window._goToLvlText = Input(row, "Level to play", 0);
        window._goToLevel = Button(row, "Go to level", 1);
        row = Row(list);
        window._prevAB = Button(row, "Countdown group -", 0);
        window._nextAB = Button(row, "Countdown group +", 1);
        row = Row(list);
        window._abTestName = Caption(row, 0);
        window._languageCode = Caption(row, 1);
        row = Row(list);
        window._showRewarded = Button(row, "Show rewarded ad", 0);
        window._showInter = Button(row, "Show interstitial", 1);
        row = Row(list);
        window._rateForceOpen = Button(row, "Force rate prompt", 0);
        window._rateLanguageCode = Caption(row, 1);
        row = Row(list);
        window._setRatePreferredLanguage = Input(row, "Rate language code", 0);
        window._resetRatePreferredLanguage = Button(row, "Reset rate language", 1);
        row = Row(list);
        window._nonfatalButton = Button(row, "Non-fatal test", 0);
        window._crushButton = Button(row, "Crash test", 1);
        row = Row(list);
        window._anrButton = Button(row, "ANR test", 0);
        window._showStatusBar = Button(row, "Show status bar", 1);
        row = Row(list);
        window._showAwardsDebug = Button(row, "Awards panel", 0);
        window._wipeButton = Button(row, "Wipe user data", 1);
        // Added straight after the row with its button, since the place among the list's children
        // decides where the panel opens.
        window._awardsDebugPanel = AwardsPanel(list);
        row = Row(list);
        window._doneButtons = Button(row, "Done", 0);
        Button memoryButton = Button(row, "Memory", 1);
        RectTransform memory = MemoryPanel(list);
        row = Row(list);
        window._screenshotTypeText = Input(row, "Screenshot mode (5)", 0);
        window._screenshotToLevelText = Input(row, "Screenshots to level (1)", 1);
        row = Row(list);
        window._screenshotSeriesButton = Button(row, "Screenshot series", 0);
        Button tournamentsButton = Button(row, "Tournament awards", 1);
        // The button has to exist before this call, which receives both it and the list. Moving
        // the call past the next Row would put whatever it adds to the list under the wrong row.
        TournamentsTldmPanel.Build(list, tournamentsButton);
        row = Row(list);
        window._statsTrendsButton = Button(row, "Statistics trends", 0);
        window._statsWidgetsButton = Button(row, "Statistics win cards", 1);
        row = Row(list);
        TodaysGoals.Ui.TodaysGoalsDebugPanel.Build(list, Button(row, "Today's goals", 0));

        // DebugScreenVc has no field for the memory button, so a component on the button gets the
        // panel as its target. The panel is still active when Build returns; hiding it is left to
        // the component on the root, unlike the awards panel, which AwardsPanel deactivates
        // itself.
        memoryButton.sceneObject.Add<SwitchActiveOnClick>()._target = memory.sceneObject;
        root.sceneObject.Add<DeactivateOnAwake>()._target = memory.sceneObject;
        return root.sceneObject;
    }

    // The rows scroll under the title: no window is tall enough for all of them with a panel open, and a
    // panel opens in the list under the row of its button, pushing the rows below it down.
    private static RectTransform List(RectTransform root)
    {
        RectTransform scroll = KitTemplates.Stretch(KitTemplates.Node("List", root, typeof(ScrollRect)));
        // Lowers only the top edge of the stretched area, by the title's height, so the rows never
        // scroll over the title.
        scroll.offsetMax = new Vector2(0f, -TitleHeight);
        var scrollRect = scroll.Get<ScrollRect>()!;
        scrollRect.horizontal = false;
        scrollRect.movementType = ScrollRect.MovementType.Clamped;
        RectTransform viewport = KitTemplates.Stretch(KitTemplates.Node("Viewport", scroll, typeof(RectClip), typeof(Image)));
        // Fully transparent: the image is there to receive the pointer, so that a drag starting
        // between two buttons still scrolls the list.
        viewport.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        RectTransform column = KitTemplates.Node("Column", viewport, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        column.anchorMin = column.anchorMax = new Vector2(0.5f, 1f);
        column.pivot = new Vector2(0.5f, 1f);
        column.sizeDelta = new Vector2(ListWidth, 0f);
        var layout = column.Get<VerticalLayoutGroup>()!;
        // With the height controlled and not expanded, the group gives each child its preferred
        // height and leaves spare room unused. This is why InList has to add a LayoutElement.
        layout.childControlHeight = true;
        layout.childControlWidth = true;
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = true;
        layout.spacing = RowGap;
        layout.padding = new RectOffset(0, 0, 0, (int)RowGap);
        // The zero height set above is only a start: the fitter grows the column to the sum of its
        // rows, gaps and bottom padding, and the scroll range follows from that. Opening a panel
        // makes the column longer in the same way.
        column.Get<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scrollRect.viewport = viewport;
        scrollRect.content = column;
        return column;
    }

    private static RectTransform Row(RectTransform list) => InList(KitTemplates.Node("Row", list), RowHeight);

    /// <summary>
    /// Prepares a node as a direct child of the column. The size alone would not last, because the
    /// layout group sets the height itself; the preferred height is the value it reads. Anything
    /// added to the list without one risks collapsing.
    /// </summary>
    private static RectTransform InList(RectTransform node, float height)
    {
        node.sizeDelta = new Vector2(ListWidth, height);
        node.sceneObject.Add<LayoutElement>().preferredHeight = height;
        return node;
    }

    // The awards panel: the typed id, the count and its button, the two claims, closing, and the awards module's
    // own event-award form.
    private static AwardsDebugPanel AwardsPanel(RectTransform list)
    {
        RectTransform panel = InList(KitTemplates.Node("AwardsPanel", list), AwardsPanelHeight);
        KitTemplates.Fill(panel, ThemeColors.Get("Background2", UiPalette.Surface));
        var awards = panel.sceneObject.Add<AwardsDebugPanel>();
        RectTransform count = PanelCell(panel, "Count", 0, 2f);
        // The count runs over five lines: it takes the panel's top above the three lines of controls.
        count.sizeDelta = new Vector2(2f * ColumnWidth, CountHeight);
        // Replaces the position PanelCell gave. The centre is at (560 - 180) / 2 - 10 = 180, so
        // the text spans 90 to 270 above the panel's middle; the first line of controls ends at 76
        // and the panel at 280.
        count.anchoredPosition = new Vector2(0f, (AwardsPanelHeight - CountHeight) / 2f - 10f);
        awards._countText = KitTemplates.Label(count, "", 26f, ThemeColors.Get("Label", UiPalette.Ink), false);
        awards._inputField = Input(PanelCell(panel, "Award id", 0, 1f), "Award id");
        awards._showCountButton = PanelButton(panel, "Show count", 1, 1f);
        awards._claimAsDcButton = PanelButton(panel, "Claim as daily challenge", 0, 0f);
        awards._claimAsLiveOpsButton = PanelButton(panel, "Claim as live-ops event", 1, 0f);
        awards._closeButton = PanelButton(panel, "Close", 0, -1f);
        Talvonar.Awards.UI.AwardsTldmTemplate.Fill(PanelCell(panel, "EventAwardForm", 1, -1f));
        // Hidden only after all its controls are built and assigned; DebugScreenVc shows it
        // through the panel's own Show.
        panel.sceneObject.SetActive(false);
        return awards;
    }

    private static RectTransform PanelCell(RectTransform panel, string name, int column, float line)
    {
        RectTransform cell = KitTemplates.Node(name, panel);
        cell.sizeDelta = new Vector2(ColumnWidth, RowHeight);
        cell.anchoredPosition = new Vector2((column == 0 ? -1f : 1f) * (ColumnWidth / 2f + 10f), (line - 0.75f) * (RowHeight + RowGap));
        return cell;
    }

    private static Button PanelButton(RectTransform panel, string label, int column, float line)
    {
        RectTransform cell = PanelCell(panel, label, column, line);
        KitTemplates.Fill(cell, ThemeColors.Get("main_color", UiPalette.Primary));
        KitTemplates.Label(cell, label, 32f, UiPalette.Surface);
        return cell.sceneObject.Add<Button>();
    }

    // The memory tab: the figures, then its seven buttons in two rows.
    private static RectTransform MemoryPanel(RectTransform list)
    {
        RectTransform panel = InList(KitTemplates.Node("MemoryTab", list), 400f);
        KitTemplates.Fill(panel, ThemeColors.Get("Background2", UiPalette.Surface));
        var tab = panel.sceneObject.Add<DebugMemoryTab>();
        RectTransform figures = KitTemplates.Node("Figures", panel);
        figures.sizeDelta = new Vector2(960f, 150f);
        figures.anchoredPosition = new Vector2(0f, 115f);
        tab._memoryInfo = KitTemplates.Label(figures, "", 36f, ThemeColors.Get("Label", UiPalette.Ink), false);
        // The order matters: the assignments after the loop pick the buttons by index. The last
        // text must match the switched-off state DebugMemoryTab starts in and the wording it
        // writes on each switch.
        string[] labels = ["GC + unload", "GC", "Unload", "Snapshot", "Allocate heap", "Allocate texture", "Auto Snapshot OFF"];
        var buttons = new Button[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            RectTransform cell = KitTemplates.Node(labels[i], panel, typeof(Image), typeof(Button));
            cell.sizeDelta = new Vector2(230f, 90f);
            // Four buttons to a line, 240 apart and 230 wide, which leaves gaps of 10. Index 3
            // lands at x = 360 on the upper line; index 4 starts the lower line at x = -360, and
            // index 6 ends it at x = 120.
            cell.anchoredPosition = new Vector2(-360f + (i % 4) * 240f, i < 4 ? -10f : -120f);
            KitTemplates.Fill(cell, ThemeColors.Get("main_color", UiPalette.Primary));
            KitTemplates.Label(cell, labels[i], 28f, UiPalette.Surface);
            buttons[i] = cell.Get<Button>()!;
        }

        (tab._gcUnloadButton, tab._gcButton, tab._unloadButton, tab._snapshotButton) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        (tab._allocateHeapButton, tab._allocateTextureButton, tab._autoSnapshotButton) = (buttons[4], buttons[5], buttons[6]);
        return panel;
    }

    /// <summary>
    /// Centres the columns at -260 and 260, so the cells cover -500 to -20 and 20 to 500, exactly
    /// the list's width. The name becomes the node's name, and for buttons and inputs it is also
    /// the visible text.
    /// </summary>
    private static RectTransform Cell(RectTransform row, string name, int column)
    {
        RectTransform cell = KitTemplates.Node(name, row);
        cell.sizeDelta = new Vector2(ColumnWidth, RowHeight);
        cell.anchoredPosition = new Vector2((column == 0 ? -1f : 1f) * (ColumnWidth / 2f + 20f), 0f);
        return cell;
    }

    private static Button Button(RectTransform row, string label, int column)
    {
        RectTransform cell = Cell(row, label, column);
        KitTemplates.Fill(cell, ThemeColors.Get("main_color", UiPalette.Primary));
        cell.sceneObject.Add<Button>();
        KitTemplates.Label(cell, label, 36f, UiPalette.Surface);
        return cell.Get<Button>()!;
    }

    /// <summary>
    /// Starts empty; DebugScreenVc fills the captions in when it initialises.
    /// </summary>
    private static GlyphmeshText Caption(RectTransform row, int column) =>
        KitTemplates.Label(Cell(row, "Caption", column), "", 36f, ThemeColors.Get("Label2", UiPalette.Ink2), false);

    private static InputField Input(RectTransform row, string name, int column) => Input(Cell(row, name, column), name);

    /// <summary>
    /// Works on a cell that is already placed, so rows and the awards panel can share it. The name
    /// is shown as the placeholder, which the field displays only while nothing is typed, and so
    /// never reaches the code that reads the text.
    /// </summary>
    private static InputField Input(RectTransform cell, string name)
    {
        KitTemplates.Fill(cell, ThemeColors.Get("segmented_controls_bg", UiPalette.Well));
        InputField input = cell.sceneObject.Add<InputField>();
        input.textComponent = KitTemplates.Label(cell, "", 40f, ThemeColors.Get("Label", UiPalette.Ink), false);
        GlyphmeshText hint = KitTemplates.Label(cell, name, 32f, ThemeColors.Get("Label3", UiPalette.Ink2), false);
        input.placeholder = hint;
        return input;
    }
}
