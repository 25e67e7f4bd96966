/*
 * Builds the one-word screens' node trees in code and stores in the view the parts it needs later.
 * Window wraps the factory for DCGameScreenView and adds the goals banner, while Build makes the
 * body shared by every OneWordScreenView type. The view is added to the root first, because the
 * build steps that follow fill its fields. Vertical places form a chain from the toolbar's height
 * through the clue card to the board, so a change to one constant moves what lies below it.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;
using static Quillmarsh.GameScreenTemplates;

namespace Quillmarsh;

/// <summary>
/// The one-word screens' templates on the 1080 × 1920 reference canvas: the toolbar with the found-word count,
/// the clue card with its countdown ring, the board panel with its win frame, the hint button, the win backdrop and
/// the one-word tutorial card. The board, cells, lines and word templates are the normal screen's.
/// </summary>
public static class DCGameScreenTemplates
{
    public const string ScreenTemplate = "DCGameScreenView";
    public const float ClueTop = TopBarHeight + 10f;
    public const float ClueHeight = 230f;
    public const float RingSize = 150f;
    /// <summary>
    /// Comes to TopBarHeight + 280: 10 above the card, 230 for the card and 40 below it.
    /// </summary>
    public const float BoardTop = ClueTop + ClueHeight + 40f;

    public static UiTemplate Window() => UiTemplate.Of<DCGameScreenView>(ScreenTemplate, static () =>
    {
        // The spread makes a new list, so a change to this view's widgets leaves the list held by
        // the slots untouched.
        var root = Build<DCGameScreenView>("DCGameScreen", [.. ProjectServices.Require<GameScreenSlots>().WinScreenWidgets]);
        var view = root.Get<DCGameScreenView>()!;
        // Added here and not in Build, which knows the view only as a OneWordScreenView and so has
        // no banner field to fill.
        view._todaysGoalsBannerContainer = ProjectServices.Require<GameScreenSlots>().AddBanner(Node("TodaysGoalsBanner", root).sceneObject);
        return root.sceneObject;
    });

    /// <summary>A one-word screen's window with its view <typeparamref name="TView"/> and the widgets its win screen shows.</summary>
    internal static RectTransform Build<TView>(string name, List<ViewTemplate> widgets)
        where TView : OneWordScreenView
    {
        var root = KitTemplates.Stretch(Node(name, null, typeof(CanvasGroup), typeof(CanvasRaycaster)));
        // Has to come before the build steps below, which write their buttons, labels and rects
        // into this view.
        var view = root.sceneObject.Add<TView>();
        view.WidgetControllers = widgets;
        view.IsStatusBar = true;
        Fill(KitTemplates.Stretch(Node("Background", root, typeof(Image))), ThemeColors.Get("Background", UiPalette.Background)).raycastTarget = false;
        BuildTopBar(root, view);
        BuildClueCard(root, view);
        var board = BoardTemplate.Build(root, view, BoardTop);
        BuildBoardOnWin(board, root, view);
        view.hitButton = BuildHintButton(root);
        // Finds the card by its node name, so renaming "ClueCard" in BuildClueCard breaks this
        // lookup. The card and the hint button must both exist by now, and the layout is read back
        // from the root just after.
        AddLayout(root, (RectTransform)root.Find("ClueCard")!, view.hitButton, true);
        view._group = root.Get<GameScreenLayout>();

        // Siblings added later draw over earlier ones unless reordered, so moving this step, the
        // flying letters or the tutorial card can change what covers what.
        view._bgScreen = BoardTemplate.WinBackdrop(root);

        BuildFlyingLetters(root, view);

        BuildTutorial(root, view, new IntroCard("Find the word on the card before its ring runs out. Each word found brings the next.", "game.oneword_intro.text", 48f, 560f, 280f, 90f, -160f));
        return root;
    }

    private static void BuildBoardOnWin(RectTransform holder, RectTransform root, OneWordScreenView view)
    {
        // The view keeps the holder itself as the board's rect, while the win frame and the touch
        // surface are built from it.
        view._boardOnWin = BoardTemplate.OnWin(holder, root, true);
        view.boardSurface = BoardTemplate.Surface(holder);
        view.boardRectTransform = holder;
    }

    private static void BuildTopBar(RectTransform root, OneWordScreenView view)
    {
        var bar = Top(Node("TopBar", root), 0f, 1080f, TopBarHeight);
        // Back and pause mirror each other: each is anchored to its own edge of the bar and set
        // Margin + 60 inwards.
        view.backButton = IconButton("Back", bar, "icon_back", new Vector2(0f, 0.5f), new Vector2(Margin + 60f, -10f));
        view.pauseButton = IconButton("Pause", bar, "icon_pause", new Vector2(1f, 0.5f), new Vector2(-Margin - 60f, -10f));
        var count = Label(bar, "WordCount", "0/0", 64f, ThemeColors.Get("timer_text", UiPalette.Ink), true);
        count.rectTransform.anchoredPosition = new Vector2(0f, -10f);
        // On a stretched label these sizes are added to the bar's: each side keeps Margin + 140
        // free for the buttons, and the height comes to TopBarHeight - TopBarHeight + 90 = 90.
        count.rectTransform.sizeDelta = new Vector2(-2f * (Margin + 140f), -TopBarHeight + 90f);
        // The window is mirrored for right-to-left languages; the count is flipped back to read.
        count.sceneObject.Add<TransformArabicFixer>();
        view.wordCount = count;
    }

    // The clue word sits on a card; the ring at its start shows the word's remaining time.
    private static void BuildClueCard(RectTransform root, OneWordScreenView view)
    {
        // The offset is negated because y grows upwards while ClueTop is measured down from the
        // top.
        var card = Top(Node("ClueCard", root, typeof(Image)), -ClueTop, BoardSide, ClueHeight);
        Picture(card, "ui_elements_talv_popup_back", ThemeColors.Get("board_background", UiPalette.Surface)).raycastTarget = false;

        var ring = Node("Ring", card);
        // Both anchors share one point, so sizeDelta below is the ring's real size and not a
        // difference from the card's.
        ring.anchorMin = ring.anchorMax = new Vector2(0f, 0.5f);
        ring.sizeDelta = new Vector2(RingSize, RingSize);
        // With a centred pivot, half the ring's size (75) added to Margin puts its left edge
        // exactly Margin inside the card.
        ring.anchoredPosition = new Vector2(Margin + RingSize / 2f, 0f);
        Picture(KitTemplates.Stretch(Node("Track", ring, typeof(Image))), "ring", ThemeColors.Get("board_frame_border", UiPalette.Well)).raycastTarget = false;
        var fill = Picture(KitTemplates.Stretch(Node("Fill", ring, typeof(Image))), "ring", ThemeColors.Get("main_color", UiPalette.Primary));
        fill.raycastTarget = false;
        // Only a filled image can show a part of the ring. The round passes Remaining over the
        // time per word, so 15 seconds left of 60 would be 0.25.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.fillOrigin = 2;
        fill.fillClockwise = false;
        view.clueTimer = fill;
        Picture(KitTemplates.Stretch(Node("Hand", ring, typeof(Image)), 38f), "icon_timer", ThemeColors.Get("main_color", UiPalette.Primary)).raycastTarget = false;

        var clues = Node("Clue", card, typeof(HorizontalLayoutGroup));
        clues.anchorMin = new Vector2(0f, 0f);
        clues.anchorMax = new Vector2(1f, 1f);
        // The ring ends at Margin + RingSize, and the second Margin is the gap between it and the
        // clue. Changing RingSize therefore moves the clue area as well.
        clues.offsetMin = new Vector2(2f * Margin + RingSize, 0f);
        clues.offsetMax = new Vector2(-Margin, 0f);
        var row = clues.Get<HorizontalLayoutGroup>()!;
        row.childAlignment = BoxAlignment.MiddleCenter;
        row.childForceExpandWidth = true;
        row.childForceExpandHeight = false;
        view.clueTransform = clues;
        view.clueSize = 96f;
    }
}
