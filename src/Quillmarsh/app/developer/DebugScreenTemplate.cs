using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>The developer window: a plain full-screen sheet of labelled buttons in two columns, for developers only.</summary>
public static class DebugScreenTemplate
{
    public const string Name = "DebugScreen";
    private const float ColumnWidth = 480f;
    private const float RowHeight = 96f;
    private const float RowGap = 16f;
    private const float Top = 760f;

    public static UiTemplate Window() => UiTemplate.Of<DebugScreenVc>(Name, Build);

    private static SceneObject Build()
    {
        RectTransform root = KitTemplates.Stretch(KitTemplates.Node(Name, null, typeof(Canvas), typeof(CanvasRaycaster), typeof(Image)));
        KitTemplates.Fill(root, ThemeColors.Get("Background", UiPalette.Background));
        var window = root.sceneObject.Add<DebugScreenVc>();
        RectTransform title = KitTemplates.Node("Title", root);
        title.sizeDelta = new Vector2(1000f, 100f);
        title.anchoredPosition = new Vector2(0f, Top + 110f);
        KitTemplates.Label(title, "Developer", 56f, ThemeColors.Get("Label", UiPalette.Ink));

        int row = 0;
        window._addHintsButton = Button(root, "Add 1000 hints", 0, row);
        window._shceduleNotyButton = Button(root, "Test notifications", 1, row++);
        window._completeLvlText = Input(root, "Levels to complete", 0, row);
        window._completeLevels = Button(root, "Complete levels", 1, row++);
        window._goToLvlText = Input(root, "Level to play", 0, row);
        window._goToLevel = Button(root, "Go to level", 1, row++);
        window._prevAB = Button(root, "Countdown group -", 0, row);
        window._nextAB = Button(root, "Countdown group +", 1, row++);
        window._abTestName = Caption(root, 0, row);
        window._languageCode = Caption(root, 1, row++);
        window._showRewarded = Button(root, "Show rewarded ad", 0, row);
        window._showInter = Button(root, "Show interstitial", 1, row++);
        window._rateForceOpen = Button(root, "Force rate prompt", 0, row);
        window._rateLanguageCode = Caption(root, 1, row++);
        window._setRatePreferredLanguage = Input(root, "Rate language code", 0, row);
        window._resetRatePreferredLanguage = Button(root, "Reset rate language", 1, row++);
        window._nonfatalButton = Button(root, "Non-fatal test", 0, row);
        window._crushButton = Button(root, "Crash test", 1, row++);
        window._anrButton = Button(root, "ANR test", 0, row);
        window._showStatusBar = Button(root, "Show status bar", 1, row++);
        window._showAwardsDebug = Button(root, "Awards panel", 0, row);
        window._wipeButton = Button(root, "Wipe user data", 1, row++);
        window._doneButtons = Button(root, "Done", 0, row);
        Button memoryButton = Button(root, "Memory", 1, row++);
        window._screenshotTypeText = Input(root, "Screenshot mode (5)", 0, row);
        window._screenshotToLevelText = Input(root, "Screenshots to level (1)", 1, row++);
        window._screenshotSeriesButton = Button(root, "Screenshot series", 0, row);
        TournamentsTldmPanel.Build(root, Button(root, "Tournament awards", 1, row++));
        window._statsTrendsButton = Button(root, "Statistics trends", 0, row);
        window._statsWidgetsButton = Button(root, "Statistics win cards", 1, row++);

        window._awardsDebugPanel = AwardsPanel(root, row);

        RectTransform memory = MemoryPanel(root);
        memoryButton.sceneObject.Add<SwitchActiveOnClick>()._target = memory.sceneObject;
        root.sceneObject.Add<DeactivateOnAwake>()._target = memory.sceneObject;
        return root.sceneObject;
    }

    // The awards panel over the lower rows: the typed id, the count and its button, the two claims, closing, and
    // the awards module's own event-award form.
    private static AwardsDebugPanel AwardsPanel(RectTransform root, int row)
    {
        RectTransform panel = Cell(root, "AwardsPanel", 0, row);
        panel.sizeDelta = new Vector2(2f * ColumnWidth + 40f, RowHeight * 5f);
        panel.anchoredPosition = new Vector2(0f, panel.anchoredPosition.y - 2f * RowHeight);
        KitTemplates.Fill(panel, ThemeColors.Get("Background2", UiPalette.Surface));
        var awards = panel.sceneObject.Add<AwardsDebugPanel>();
        RectTransform count = PanelCell(panel, "Count", 0, 2f);
        count.sizeDelta = new Vector2(2f * ColumnWidth, RowHeight);
        count.anchoredPosition = new Vector2(0f, count.anchoredPosition.y);
        awards._countText = KitTemplates.Label(count, "", 30f, ThemeColors.Get("Label", UiPalette.Ink), false);
        awards._inputField = Input(PanelCell(panel, "Award id", 0, 1f), "Award id");
        awards._showCountButton = PanelButton(panel, "Show count", 1, 1f);
        awards._claimAsDcButton = PanelButton(panel, "Claim as daily challenge", 0, 0f);
        awards._claimAsLiveOpsButton = PanelButton(panel, "Claim as live-ops event", 1, 0f);
        awards._closeButton = PanelButton(panel, "Close", 0, -1f);
        Talvonar.Awards.UI.AwardsTldmTemplate.Fill(PanelCell(panel, "EventAwardForm", 1, -1f));
        panel.sceneObject.SetActive(false);
        return awards;
    }

    private static RectTransform PanelCell(RectTransform panel, string name, int column, float line)
    {
        RectTransform cell = KitTemplates.Node(name, panel);
        cell.sizeDelta = new Vector2(ColumnWidth, RowHeight);
        cell.anchoredPosition = new Vector2((column == 0 ? -1f : 1f) * (ColumnWidth / 2f + 10f), line * (RowHeight + RowGap));
        return cell;
    }

    private static Button PanelButton(RectTransform panel, string label, int column, float line)
    {
        RectTransform cell = PanelCell(panel, label, column, line);
        KitTemplates.Fill(cell, ThemeColors.Get("main_color", UiPalette.Primary));
        KitTemplates.Label(cell, label, 32f, UiPalette.Surface);
        return cell.sceneObject.Add<Button>();
    }

    // The memory tab, over the lower part of the sheet: the figures, then its seven buttons in two rows.
    private static RectTransform MemoryPanel(RectTransform root)
    {
        RectTransform panel = KitTemplates.Node("MemoryTab", root);
        panel.sizeDelta = new Vector2(1000f, 400f);
        panel.anchoredPosition = new Vector2(0f, -740f);
        KitTemplates.Fill(panel, ThemeColors.Get("Background2", UiPalette.Surface));
        var tab = panel.sceneObject.Add<DebugMemoryTab>();
        RectTransform figures = KitTemplates.Node("Figures", panel);
        figures.sizeDelta = new Vector2(960f, 150f);
        figures.anchoredPosition = new Vector2(0f, 115f);
        tab._memoryInfo = KitTemplates.Label(figures, "", 36f, ThemeColors.Get("Label", UiPalette.Ink), false);
        string[] labels = ["GC + unload", "GC", "Unload", "Snapshot", "Allocate heap", "Allocate texture", "Auto Snapshot OFF"];
        var buttons = new Button[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            RectTransform cell = KitTemplates.Node(labels[i], panel, typeof(Image), typeof(Button));
            cell.sizeDelta = new Vector2(230f, 90f);
            cell.anchoredPosition = new Vector2(-360f + (i % 4) * 240f, i < 4 ? -10f : -120f);
            KitTemplates.Fill(cell, ThemeColors.Get("main_color", UiPalette.Primary));
            KitTemplates.Label(cell, labels[i], 28f, UiPalette.Surface);
            buttons[i] = cell.Get<Button>()!;
        }

        (tab._gcUnloadButton, tab._gcButton, tab._unloadButton, tab._snapshotButton) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        (tab._allocateHeapButton, tab._allocateTextureButton, tab._autoSnapshotButton) = (buttons[4], buttons[5], buttons[6]);
        return panel;
    }

    private static RectTransform Cell(RectTransform root, string name, int column, int row)
    {
        RectTransform cell = KitTemplates.Node(name, root);
        cell.sizeDelta = new Vector2(ColumnWidth, RowHeight);
        cell.anchoredPosition = new Vector2((column == 0 ? -1f : 1f) * (ColumnWidth / 2f + 20f), Top - row * (RowHeight + RowGap));
        return cell;
    }

    private static Button Button(RectTransform root, string label, int column, int row)
    {
        RectTransform cell = Cell(root, label, column, row);
        KitTemplates.Fill(cell, ThemeColors.Get("main_color", UiPalette.Primary));
        cell.sceneObject.Add<Button>();
        KitTemplates.Label(cell, label, 36f, UiPalette.Surface);
        return cell.Get<Button>()!;
    }

    private static GlyphmeshText Caption(RectTransform root, int column, int row) =>
        KitTemplates.Label(Cell(root, "Caption", column, row), "", 36f, ThemeColors.Get("Label2", UiPalette.Ink2), false);

    private static InputField Input(RectTransform root, string name, int column, int row) => Input(Cell(root, name, column, row), name);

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
