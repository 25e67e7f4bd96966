/*
 * Builds the tutorial window's node tree in code and stores the nodes that change at run time in
 * TutorialGameScreenView's fields. Window pairs the template name with Build, which adds the parts
 * from back to front, because later siblings draw over earlier ones. The texts and colours set
 * here are only starting values: TutorialGameScreenController replaces the title, the hint and the
 * panel colour when the window is shown.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;
using static Quillmarsh.DCGameScreenTemplates;
using static Quillmarsh.GameScreenTemplates;

namespace Quillmarsh;

/// <summary>
/// The tutorial screen's template on the 1080 × 1920 reference canvas: title and skip, the board, the list of
/// its words, the praise panel, the finger over the board and the win backdrop.
/// </summary>
public static class TutorialGameScreenTemplates
{
    public const string ScreenTemplate = "TutorialGameScreenView";
    public const float BoardTopOffset = TopBarHeight + 20f;
    public const float FingerSize = 170f;

    public static UiTemplate Window() => UiTemplate.Of<TutorialGameScreenView>(ScreenTemplate, Build);

    private static SceneObject Build()
    {
        var root = KitTemplates.Stretch(Node("TutorialScreen", null, typeof(CanvasGroup), typeof(CanvasRaycaster)));
        var view = root.sceneObject.Add<TutorialGameScreenView>();
        view.IsStatusBar = true;
        Fill(KitTemplates.Stretch(Node("Background", root, typeof(Image))), ThemeColors.Get("Background", UiPalette.Background)).raycastTarget = false;

        var bar = Top(Node("TopBar", root), 0f, 1080f, TopBarHeight);
        // The window is mirrored for right-to-left languages; its texts are flipped back to read.
        var title = Label(bar, "Title", "", 60f, ThemeColors.Get("timer_text", UiPalette.Ink), true);
        title.sceneObject.Add<TransformArabicFixer>();
        title.rectTransform.anchoredPosition = new Vector2(0f, -10f);
        // Negative sizes are insets from the stretched parent: Margin + 200 is kept free on each
        // side, and the height comes to 90 whatever TopBarHeight is.
        title.rectTransform.sizeDelta = new Vector2(-2f * (Margin + 200f), -TopBarHeight + 90f);
        view.gameModeText = title;
        var skip = Node("Skip", bar, typeof(Image), typeof(Button));
        skip.anchorMin = skip.anchorMax = new Vector2(1f, 0.5f);
        skip.sizeDelta = new Vector2(220f, 110f);
        // 110 is half the button's width, so its right edge ends Margin inside the bar.
        skip.anchoredPosition = new Vector2(-Margin - 110f, -10f);
        // Fully transparent, yet the image stays as the area that receives the button's clicks.
        skip.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        var skipText = KitTemplates.OneLine(Label(skip, "Text", "Skip", 46f, ThemeColors.Get("main_color", UiPalette.Primary), true), 28f);
        KitTemplates.Localized(skipText).KeyProperty = "tutorial.skip";
        view.skipButton = skip.sceneObject.Add<SimpleButton>();
        view.skipButton.Button = skip.Get<Button>()!;

        var board = BoardTemplate.Build(root, view, BoardTopOffset);
        // ShowOnWinAnimation needs both this and _bgScreen; if either is null it skips the move
        // and calls its callback at once.
        view._boardOnWin = BoardTemplate.OnWin(board, root, false);
        // Starts 48 units below the board; the offset is negative because y grows upwards from the
        // top anchor.
        var clues = Top(Node("Clues", root, typeof(HorizontalLayoutGroup)), -(BoardTopOffset + BoardSide + 48f), BoardSide, 220f);
        var row = clues.Get<HorizontalLayoutGroup>()!;
        row.childAlignment = BoxAlignment.UpperCenter;
        row.childForceExpandWidth = true;
        row.childForceExpandHeight = false;
        view.clueTransform = clues;

        var panel = Node("HintPanel", root, typeof(Image));
        panel.anchorMin = panel.anchorMax = new Vector2(0.5f, 0f);
        panel.sizeDelta = new Vector2(BoardSide, 220f);
        // Measured from the bottom edge to the panel's centre: at 220 high it spans 90 to 310.
        panel.anchoredPosition = new Vector2(0f, 200f);
        view.backGroundHint = Picture(panel, "ui_elements_talv_popup_back", ThemeColors.Get("main_color", UiPalette.Primary));
        view.backGroundHint.raycastTarget = false;
        var hint = Label(panel, "Text", "Drag your finger over the letters of a word to find it.", 46f, Color.white, true);
        hint.rectTransform.sizeDelta = new Vector2(-96f, -48f);
        hint.enableWordWrapping = true;
        hint.sceneObject.Add<TransformArabicFixer>();
        view.hintText = hint;

        // As on the game screens: the board scaled to fit, the word list and the hint panel under it, or beside it
        // in a wide window, so the list is never behind the panel.
        var layout = root.sceneObject.Add<GameScreenLayout>();
        layout.topBar = bar;
        layout.board = board;
        layout.clues = clues;
        layout.hintBar = panel;

        view._bgScreen = BoardTemplate.WinBackdrop(root);

        BuildFlyingLetters(root, view);
        var fingers = KitTemplates.Stretch(Node("FingerParent", root));
        var finger = Node("Finger", fingers, typeof(Image));
        finger.sizeDelta = new Vector2(FingerSize, FingerSize);
        // The pivot is the point the animation places on a letter and turns the hand around: at
        // size 170, 59.5 from the left and 17 below the top.
        finger.pivot = new Vector2(0.35f, 0.9f);
        // The hand lies over the board, so it must not catch the touches meant for the letters.
        Picture(finger, "tutorial_hand", Color.white).raycastTarget = false;
        // Hidden until StartHintAnimation activates the parent; IsFingerShown reads this same
        // flag.
        fingers.sceneObject.SetActive(false);
        view.fingerParent = fingers;
        view.finger = finger;
        fingers.SetAsLastSibling();
        return root.sceneObject;
    }
}
