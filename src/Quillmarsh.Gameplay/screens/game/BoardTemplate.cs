using Hostbridge;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;
using static Quillmarsh.GameScreenTemplates;

namespace Quillmarsh;

/// <summary>
/// The board panel every game screen shows (normal, one-word, secret levels, tutorial): shadow, border and
/// panel, the hint and selection lines, the grid of cells with its input, and the companion that moves it onto
/// the win backdrop with the frame the win screen's preview shows in place of the panel.
/// </summary>
internal static class BoardTemplate
{
    /// <summary>The board's holder, hanging <paramref name="top"/> below the screen's top; the view gets its parts.</summary>
    public static RectTransform Build(RectTransform root, BaseGameScreenView view, float top)
    {
        var holder = Top(Node("BoardRoot", root), -top, BoardSide, BoardSide);
        var shadow = KitTemplates.Stretch(Node("Shadow", holder, typeof(Image), typeof(CanvasGroup)), -56f);
        shadow.anchoredPosition = new Vector2(0f, -16f);
        Picture(shadow, "board_shadow", ThemeColors.Get("board_shadow", UiPalette.Shadow));
        Picture(KitTemplates.Stretch(Node("Border", holder, typeof(Image)), -6f), "board_frame_border", ThemeColors.Get("board_frame_border", UiPalette.Well));
        var panel = Picture(KitTemplates.Stretch(Node("Panel", holder, typeof(Image))), "board_background", ThemeColors.Get("board_background", UiPalette.Surface));
        shadow.sceneObject.Add<CoveredCentre>().Cover = panel;

        var hints = BoardArea(Node("HintLines", holder));
        var lines = BoardArea(Node("Lines", holder));
        var grid = BoardArea(Node("Grid", holder, typeof(Image), typeof(GridLayoutGroup)));
        grid.Get<Image>()!.color = new Color(0f, 0f, 0f, 0f);
        var layout = grid.Get<GridLayoutGroup>()!;
        layout.startCorner = GridLayoutGroup.Corner.LowerLeft;
        layout.startAxis = GridLayoutGroup.Axis.Horizontal;
        layout.childAlignment = BoxAlignment.LowerLeft;
        var input = grid.sceneObject.Add<GameInput>();
        input.boardRectTransform = grid;
        var board = grid.sceneObject.Add<BoardView>();
        board._grid = layout;
        board._boardRectTransform = grid;
        board._parentBoardTransform = holder;
        board._boardCell = new ViewTemplate(CellTemplate, BuildCell);
        view.boardView = board;
        view.boardPadding = BoardPadding;
        view.input = input;
        view.lineTransform = lines;
        view._hintTransform = hints;
        return holder;
    }

    /// <summary>
    /// The board's companion for its move onto the win backdrop; with <paramref name="withFrame"/> also the frame,
    /// sized to the cells when the board leaves the screen, that stands in for the panel there.
    /// </summary>
    public static BoardOnWinController OnWin(RectTransform holder, RectTransform root, bool withFrame)
    {
        var shadow = (RectTransform)holder.Find("Shadow")!;
        var onWin = holder.sceneObject.Add<BoardOnWinController>();
        onWin._screenRoot = root;
        onWin._boardRoot = holder;
        onWin._boardContent = (RectTransform)holder.Find("Grid")!;
        onWin._shadowRect = shadow;
        onWin._shadowCanvasGroup = shadow.Get<CanvasGroup>();
        if (!withFrame)
        {
            return onWin;
        }

        var frame = Node("Frame", holder);
        frame.SetSiblingIndex(holder.Find("Panel")!.GetSiblingIndex() + 1);
        // Its picture covers the frame exactly.
        var frameImage = Picture(KitTemplates.Stretch(Node("FrameImage", frame, typeof(Image))), "board_background", ThemeColors.Get("board_background", UiPalette.Surface));
        frameImage.raycastTarget = false;
        frame.sceneObject.SetActive(false);
        onWin._frameRect = frame;
        onWin._frameImage = frameImage;
        return onWin;
    }

    /// <summary>The screen's backdrop the board moves onto when the level is won, clear and hidden until then.</summary>
    public static Image WinBackdrop(RectTransform root)
    {
        var background = KitTemplates.Stretch(Node("WinBackground", root, typeof(Image)));
        var bg = Fill(background, ThemeColors.Get("Background", UiPalette.Background));
        bg.color = new Color(bg.color.r, bg.color.g, bg.color.b, 0f);
        background.sceneObject.SetActive(false);
        return bg;
    }

    /// <summary>What the win move hides of the board: its panel and border.</summary>
    public static SceneObject[] Surface(RectTransform holder) => [holder.Find("Panel")!.sceneObject, holder.Find("Border")!.sceneObject];
}
