using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The templates of the normal game screen, in units of the 1080 × 1920 reference canvas: toolbar, board
/// panel with its cells and lines, the word list, the round hint button, the win backdrop and the flying
/// letters. Colours and pictures come from the current theme's "Game" keys.
/// </summary>
public static class GameScreenTemplates
{
    public const string ScreenTemplate = "GameScreenView";
    public const string CellTemplate = "BoardCell";
    public const string FlyTemplate = "ClueFlyAnimation";
    public const string ClueColumnTemplate = "ClueColumn";
    public const string ClueTextTemplate = "ClueText";
    public const float Margin = 48f;
    public const float TopBarHeight = 220f;
    public const float BoardSide = 1080f - 2f * Margin;
    public const float BoardPadding = 24f;
    public const float HintButtonSize = 168f;
    public const float CounterSize = 68f;
    public const float ClueGap = 48f;

    public static void Register(Engine engine)
    {
        engine.Assets.RegisterTemplate(ScreenTemplate, BuildScreen);
        engine.Assets.RegisterTemplate(CellTemplate, BuildCell);
        engine.Assets.RegisterTemplate(FlyTemplate, BuildFlight);
        engine.Assets.RegisterTemplate(ClueColumnTemplate, BuildClueColumn);
        engine.Assets.RegisterTemplate(ClueTextTemplate, BuildClueText);
        foreach (var name in new[] { "SelectedLine", "SelectedLineTablet" })
        {
            engine.Assets.RegisterTemplate(name, () => BuildSelectedLine(name));
        }

        foreach (var name in new[] { "HintLine", "HintLineTablet" })
        {
            engine.Assets.RegisterTemplate(name, () => BuildHintLine(name));
        }
    }

    /// <summary>The game settings of the normal screen: the word colours of the theme and the word-list templates.</summary>
    public static GameSettings Settings() => new()
    {
        wordColors = [.. Enumerable.Range(0, 8).Select(i => (ByteColor)ThemeColors.Get("word_color_" + i, ThemeColors.WordColor(i)))],
        layout = ClueColumnTemplate,
        text = ClueTextTemplate,
    };

    public static UiTemplate Window() => UiTemplate.Of<GameScreenView>(ScreenTemplate, BuildScreen);

    private static SceneObject BuildScreen()
    {
        var root = KitTemplates.Stretch(Node("GameScreen", null, typeof(CanvasGroup), typeof(CanvasRaycaster)));
        var view = root.sceneObject.Add<GameScreenView>();
        view.IsStatusBar = true;
        view.WidgetControllers = [.. ProjectServices.Require<GameScreenSlots>().WinScreenWidgets];
        Fill(KitTemplates.Stretch(Node("Background", root, typeof(Image))), ThemeColors.Get("Background", UiPalette.Background)).raycastTarget = false;

        BuildTopBar(root, view);
        BuildBoard(root, view);

        var clues = Node("Clues", root, typeof(HorizontalLayoutGroup));
        Top(clues, -(TopBarHeight + 40f + BoardSide + ClueGap), BoardSide, 260f);
        var row = clues.Get<HorizontalLayoutGroup>()!;
        row.childAlignment = BoxAlignment.UpperCenter;
        row.childForceExpandWidth = true;
        row.childForceExpandHeight = false;
        row.spacing = 32f;
        view.clueTransform = clues;

        view.hitButton = BuildHintButton(root);
        AddLayout(root, clues, view.hitButton, false);

        view._bgScreen = BoardTemplate.WinBackdrop(root);
        BuildFlyingLetters(root, view);

        BuildTutorial(root, view, new IntroCard("Find every word before the timer runs out.", "game.timer_intro.text", 50f, 520f, 260f, 80f, -150f));
        view._todaysGoalsBannerContainer = ProjectServices.Require<GameScreenSlots>().AddBanner(Node("TodaysGoalsBanner", root).sceneObject);
        return root.sceneObject;
    }

    private static void BuildTopBar(RectTransform root, GameScreenView view)
    {
        var bar = Node("TopBar", root);
        Top(bar, 0f, 1080f, TopBarHeight);
        view.backButton = IconButton("Back", bar, "icon_back", new Vector2(0f, 0.5f), new Vector2(Margin + 60f, -10f));
        view.pauseButton = IconButton("Pause", bar, "icon_pause", new Vector2(1f, 0.5f), new Vector2(-Margin - 60f, -10f));
        // The window is mirrored for right-to-left languages; the timer and the caption are flipped back to read.
        var titles = KitTemplates.Stretch(Node("Titles", bar));
        titles.sceneObject.Add<TransformArabicFixer>();
        var timer = Label(titles, "Timer", "", 64f, ThemeColors.Get("timer_text", UiPalette.Ink), true);
        timer.rectTransform.anchoredPosition = new Vector2(0f, 12f);
        timer.rectTransform.sizeDelta = new Vector2(-2f * (Margin + 140f), -TopBarHeight + 90f);
        view.timer = timer;
        var caption = Label(titles, "LevelCaption", "", 38f, ThemeColors.Get("Label3", UiPalette.Ink2), false);
        caption.rectTransform.anchoredPosition = new Vector2(0f, -52f);
        caption.rectTransform.sizeDelta = new Vector2(-2f * (Margin + 140f), -TopBarHeight + 60f);
        view.levelCaption = caption;
    }

    private static void BuildBoard(RectTransform root, GameScreenView view)
    {
        var holder = BoardTemplate.Build(root, view, TopBarHeight + 40f);
        view.clueGap = ClueGap;
        view._boardOnWin = BoardTemplate.OnWin(holder, root, true);
        view.boardSurface = BoardTemplate.Surface(holder);
    }

    /// <summary>Lets the screen's top bar, board, word list and hint button follow the window's size and safe area.</summary>
    internal static void AddLayout(RectTransform root, RectTransform clues, HintButton hint, bool cluesAboveBoard)
    {
        var layout = root.sceneObject.Add<GameScreenLayout>();
        layout.topBar = (RectTransform)root.Find("TopBar")!;
        layout.board = (RectTransform)root.Find("BoardRoot")!;
        layout.clues = clues;
        layout.hintBar = (RectTransform)hint.transform.parent!;
        layout.cluesAboveBoard = cluesAboveBoard;
    }

    /// <summary>The round hint button with its hint and video faces and its counter, above the screen's bottom.</summary>
    internal static HintButton BuildHintButton(RectTransform root)
    {
        // The button takes its face's width and the bar's height.
        var bar = Node("HintBar", root);
        bar.anchorMin = bar.anchorMax = new Vector2(0.5f, 0f);
        bar.sizeDelta = new Vector2(HintButtonSize, HintButtonSize);
        bar.anchoredPosition = new Vector2(0f, 240f);
        var rect = Node("HintButton", bar, typeof(Image), typeof(Button));
        rect.anchorMin = new Vector2(0.5f, 0f);
        rect.anchorMax = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(HintButtonSize, 0f);
        Picture(rect, "circle", ThemeColors.Get("main_color", UiPalette.Primary));
        var hint = rect.sceneObject.Add<HintButton>();
        hint.button = rect.Get<Button>();

        var enable = Face(rect, "Enable", "icon_hint");
        var disable = Face(rect, "Disable", "icon_video");
        disable.sceneObject.SetActive(false);
        hint.enable = enable.sceneObject;
        hint.disable = disable.sceneObject;

        // The badge sits in the mirrored corner in right-to-left languages but is flipped back to read.
        var ring = Node("CounterRing", rect, typeof(Image));
        ring.sceneObject.Add<TransformArabicFixer>();
        ring.anchorMin = ring.anchorMax = new Vector2(1f, 1f);
        ring.sizeDelta = new Vector2(CounterSize + 12f, CounterSize + 12f);
        ring.anchoredPosition = new Vector2(-18f, -18f);
        Picture(ring, "circle", ThemeColors.Get("Background", UiPalette.Background)).raycastTarget = false;
        var counter = KitTemplates.Stretch(Node("Counter", ring, typeof(Image)), 6f);
        Picture(counter, "circle", ThemeColors.Get("hint_counter_background", ThemeColors.Coral)).raycastTarget = false;
        hint.counterText = Label(counter, "Count", "1", 34f, ThemeColors.Get("hint_counter_text", Color.white), true);
        // The word for an ad is longer than a count in some languages; it shrinks to stay inside the round badge,
        // whose width at the label's top and bottom is well short of its diameter.
        hint.counterText.rectTransform.offsetMin = new Vector2(CounterSize * 0.15f, 0f);
        hint.counterText.rectTransform.offsetMax = new Vector2(-CounterSize * 0.15f, 0f);
        hint.counterText.enableAutoSizing = true;
        hint.counterText.fontSizeMin = 14f;
        hint.counterText.fontSizeMax = 34f;
        return hint;
    }

    private static RectTransform Face(RectTransform button, string name, string icon)
    {
        var face = Node(name, button);
        face.anchorMin = face.anchorMax = new Vector2(0.5f, 0.5f);
        face.sizeDelta = new Vector2(HintButtonSize, HintButtonSize);
        var glyph = KitTemplates.Stretch(Node("Icon", face, typeof(Image)), 42f);
        Picture(glyph, icon, Color.white).raycastTarget = false;
        return face;
    }

    /// <summary>The introduction over the dimmed screen: a card with its text and a "Got it" button, hidden until the screen shows it.</summary>
    internal static void BuildTutorial(RectTransform root, BaseGameScreenView view, IntroCard intro)
    {
        var overlay = KitTemplates.Stretch(Node("Tutorial", root, typeof(Image)));
        Fill(overlay, ThemeColors.Get("modal_blackout_content", UiPalette.BlackoutContent));
        var card = Node("Card", overlay, typeof(Image));
        card.sizeDelta = new Vector2(BoardSide - 2f * Margin, intro.Height);
        Picture(card, "ui_elements_talv_popup_back", ThemeColors.Get("popup_background", UiPalette.Surface));
        var text = Label(card, "Text", intro.Text, intro.FontSize, ThemeColors.Get("popup_text", UiPalette.Ink), false);
        text.rectTransform.sizeDelta = new Vector2(-128f, -intro.TextInset);
        text.rectTransform.anchoredPosition = new Vector2(0f, intro.TextOffset);
        text.enableWordWrapping = true;
        var localized = KitTemplates.Localized(text);
        localized.NeedFixLinesOrder = true;
        localized.KeyProperty = intro.TextKey;
        var button = KitTemplates.Button("GotIt", card, "Got it", BoardSide - 4f * Margin - 64f);
        KitTemplates.Localized(button.GetInChildren<GlyphmeshText>()!).KeyProperty = "game.timer_intro.ok";
        ((RectTransform)button.transform.parent!).anchoredPosition = new Vector2(0f, intro.ButtonOffset);
        overlay.sceneObject.SetActive(false);
        view.tutorObjects = [overlay.sceneObject];
        view.tutorialButton = button;
    }

    /// <summary>The layer the found word's letters fly on, over everything but the popups.</summary>
    internal static void BuildFlyingLetters(RectTransform root, BaseGameScreenView view)
    {
        var flying = KitTemplates.Stretch(Node("FlyingLetters", root));
        view.animationTransform = flying;
        var letter = Node("Letter", flying, typeof(GlyphmeshText));
        var text = letter.Get<GlyphmeshText>()!;
        text.alignment = TextAlignment.Center;
        text.fontStyle = TextStyles.Bold;
        text.raycastTarget = false;
        letter.sceneObject.SetActive(false);
        view.animationText = text;
        view.flyAnimationTemplate = new ViewTemplate(FlyTemplate, BuildFlight);
    }

    private static SceneObject BuildFlight() => Node("Flight", null).sceneObject.Add<ClueFlyAnimation>().sceneObject;

    internal static SceneObject BuildCell()
    {
        var cell = Node("Cell", null);
        var rootText = KitTemplates.Stretch(Node("Root", cell));
        var text = KitTemplates.Stretch(Node("Text", rootText, typeof(GlyphmeshText)));
        var mesh = text.Get<GlyphmeshText>()!;
        mesh.enableAutoSizing = true;
        mesh.fontSizeMin = 8f;
        mesh.fontSize = 200f;
        mesh.alignment = TextAlignment.Center;
        mesh.fontStyle = TextStyles.Bold;
        mesh.raycastTarget = false;
        // Flipped back in a mirrored right-to-left window, so the letter is not drawn mirrored.
        cell.sceneObject.Add<TransformArabicFixer>();
        var board = cell.sceneObject.Add<BoardCell>();
        board.textMesh = mesh;
        board.rootTextTransform = rootText;
        board.startColor = ThemeColors.Get("cell_text", UiPalette.Ink);
        board.cellHintColor = ThemeColors.Get("cell_hint_text", ThemeColors.Coral);
        mesh.color = board.startColor;
        return cell.sceneObject;
    }

    private static SceneObject BuildClueColumn()
    {
        var column = Node("Column", null, typeof(VerticalLayoutGroup));
        // The columns keep their mirrored order in a right-to-left window; the words in them are flipped back to read.
        column.sceneObject.Add<TransformArabicFixer>();
        var layout = column.Get<VerticalLayoutGroup>()!;
        layout.childAlignment = BoxAlignment.UpperCenter;
        layout.spacing = 16f;
        layout.childForceExpandHeight = false;
        return column.sceneObject;
    }

    private static SceneObject BuildClueText()
    {
        var rect = Node("Word", null, typeof(GlyphmeshText), typeof(LayoutElement));
        rect.Get<LayoutElement>()!.preferredHeight = 72f;
        var text = rect.Get<GlyphmeshText>()!;
        text.alignment = TextAlignment.Center;
        text.fontStyle = TextStyles.Bold;
        text.fontSize = 50f;
        // A word never breaks: in a narrow column it is drawn smaller, down to the least size.
        text.enableWordWrapping = false;
        text.enableAutoSizing = true;
        text.fontSizeMin = 24f;
        text.fontSizeMax = 50f;
        text.color = ThemeColors.Get("clue_text", UiPalette.Ink2);
        text.raycastTarget = false;
        return rect.sceneObject;
    }

    private static SceneObject BuildSelectedLine(string name)
    {
        var go = Node(name, null);
        var root = LineRoot(go);
        var line = LineStroke(root);
        var image = Capsule(line, "selection_line", ThemeColors.Get("selection_line", UiPalette.Primary));
        var selected = go.sceneObject.Add<SelectedLine>();
        selected.lineTransform = line;
        selected.rootTransform = root;
        selected.lineImage = image;
        return go.sceneObject;
    }

    private static SceneObject BuildHintLine(string name)
    {
        var go = Node(name, null, typeof(CanvasGroup));
        var root = LineRoot(go);
        var stroke = LineStroke(root);
        // A vertical word's line grows down from its first letter (turned half round for upward words).
        stroke.pivot = new Vector2(0f, 1f);
        var capsule = Capsule(stroke, "hint_line", ThemeColors.Get("hint_line", ThemeColors.Coral));
        var line = go.sceneObject.Add<HintLine>();
        (line.rootTransform, line.lineTransform, line.canvasGroup, line.capsuleTransform) = (root, stroke, go.Get<CanvasGroup>(), capsule.rectTransform);
        return go.sceneObject;
    }

    // The reference board's cell; a line is fitted to its own board when laid on it.
    private static float DefaultLineThickness => LineThickness.For(new Vector2(187f, 187f));

    // A strip of the line's thickness on the first letter's centre, where the stroke grows from (see LineThickness).
    private static RectTransform LineRoot(RectTransform parent)
    {
        var root = Node("Root", parent);
        root.sizeDelta = new Vector2(0f, DefaultLineThickness);
        return root;
    }

    private static RectTransform LineStroke(RectTransform root)
    {
        var stroke = Node("Line", root);
        stroke.anchorMin = new Vector2(0.5f, 0f);
        stroke.anchorMax = new Vector2(0.5f, 1f);
        stroke.pivot = new Vector2(0f, 0.5f);
        stroke.sizeDelta = Vector2.zero;
        return stroke;
    }

    // Round caps centred on the end letters: the capsule reaches half its thickness past both ends.
    private static Image Capsule(RectTransform stroke, string sprite, Color color)
    {
        var capsule = Node("Capsule", stroke, typeof(Image));
        capsule.anchorMin = Vector2.zero;
        capsule.anchorMax = Vector2.one;
        capsule.sizeDelta = new Vector2(DefaultLineThickness, 0f);
        var image = Picture(capsule, sprite, color);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A toolbar button: a clear square with the theme's icon in it.</summary>
    internal static SimpleButton IconButton(string name, RectTransform parent, string icon, Vector2 anchor, Vector2 position)
    {
        var rect = Node(name, parent, typeof(Image), typeof(Button));
        rect.anchorMin = rect.anchorMax = anchor;
        rect.sizeDelta = new Vector2(120f, 120f);
        rect.anchoredPosition = position;
        rect.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        var glyph = KitTemplates.Stretch(Node("Icon", rect, typeof(Image)), 18f);
        Picture(glyph, icon, ThemeColors.Get("toolbar_icon", UiPalette.Ink)).raycastTarget = false;
        var button = rect.sceneObject.Add<SimpleButton>();
        button.Button = rect.Get<Button>()!;
        return button;
    }

    internal static RectTransform Node(string name, Transform? parent, params Type[] components) => KitTemplates.Node(name, parent, components);


    internal static Image Fill(RectTransform rect, Color color) => KitTemplates.Fill(rect, color);

    internal static Image Picture(RectTransform rect, string themeSprite, Color color) => ThemeColors.Picture(Fill(rect, color), themeSprite, color);

    internal static GlyphmeshText Label(RectTransform parent, string name, string text, float size, Color color, bool bold)
    {
        var label = KitTemplates.Label(parent, text, size, color, bold);
        label.sceneObject.name = name;
        return label;
    }

    // Hangs from the top centre of the board panel, as the board geometry places tablet boards.
    internal static RectTransform BoardArea(RectTransform rect)
    {
        float side = BoardSide - 2f * BoardPadding;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.pivot = Vector2.zero;
        rect.sizeDelta = new Vector2(side, side);
        rect.anchoredPosition = new Vector2(-side / 2f, -side - BoardPadding);
        return rect;
    }

    internal static RectTransform Top(RectTransform rect, float top, float width, float height)
    {
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(width, height);
        rect.anchoredPosition = new Vector2(0f, top);
        return rect;
    }
}
