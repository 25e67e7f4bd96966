/*
 * Builds a playable board for tests and plays it with simulated pointer input. Pointer queues a
 * position and button state and steps one frame; GameInput turns that into touch and drag
 * callbacks, Selection updates the chosen cells, and the matcher looks for a word in them. A found
 * word is passed to the events, the play state, the selection and the saved lines in turn, and
 * Completed is raised once the found count reaches the total. Drag, Flick and Screen let a test
 * work in cells rather than pixels.
 */
using Game.EventSystem;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Quillmarsh.Tests.Gameplay;

// A level on a board of an overlay canvas, wired as a game screen wires it: pointer events to the input,
// every drag step to the matcher, found words into the play state, the cells and a saved line.
public sealed class BoardScene
{
    public const float Cell = 60f;

    public BoardScene(HeadlessGame game, GameDataManager level, QuillmarshEventSystem events)
    {
        Game = game;
        Level = level;
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasRaycaster));
        canvas.Get<CanvasScaler>()!.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        var root = (RectTransform)canvas.transform;
        Canvas.ForceUpdateCanvases();

        var boardObject = new SceneObject("Board", typeof(RectTransform), typeof(Image), typeof(GridLayoutGroup));
        Board = (RectTransform)boardObject.transform;
        Board.SetParent(root, false);
        Board.sizeDelta = new Vector2(level.Width * Cell, level.Height * Cell);
        // The image is fully transparent but still takes raycasts; the cells' letters and the line
        // strokes have theirs turned off, so a press lands on the board.
        boardObject.Get<Image>()!.color = new Color(0f, 0f, 0f, 0f);
        Input = boardObject.Add<GameInput>();
        Input.boardRectTransform = Board;
        View = boardObject.Add<BoardView>();
        View._grid = boardObject.Get<GridLayoutGroup>();
        View._boardCell = new ViewTemplate("cell", MakeCell);

        var lines = new SceneObject("Lines", typeof(RectTransform));
        ((RectTransform)lines.transform).SetParent(root, false);

        // Rows come before columns here, so height is passed first.
        var boardInfo = new BoardInfo(level.Height, level.Width, new Vector2(Cell, Cell));
        Info = new GameInfo(boardInfo, new GameSettings { wordColors = [new ByteColor(200, 40, 40, 255), new ByteColor(40, 40, 200, 255)] }, level.AllAvailableWords);
        View.CreateBoardCells(boardInfo.Size, level.AllSymbols, level.Height, level.Width, null, 40f);
        Input.SetBoard(boardInfo);
        Lines = new SelectedLineController(new ViewTemplate("line", MakeLine), View, (RectTransform)lines.transform, Info);
        Selection = new InputController(new BoardCellController(View), Input, boardInfo, Lines, new GameInputFeedback());
        var matcher = new WordsSearcher(level.AllWords, level.AllSymbols);

        Input.onTouchBeginAction = Selection.OnBoardClick;
        Input.onEndTouchAction = Selection.OnBoardTouchEnd;
        Input.onDrugAction = (position, cell, direction) =>
        {
            // The selection has to take in this step first, because FindWord searches the cells it
            // holds.
            Selection.OnBoardDrug(position, cell, direction);
            TreeNode? node = matcher.FindWord(Selection.SelectedCells, direction);
            if (node == null)
            {
                return;
            }
            events.FindWord();
            events.FindLetters(node.Word.Length);
            Info.WordFind(node, true);
            Selection.WordFind(node);
            Lines.SaveLine(node);
            // Moving on to the next colour comes after the found word has been marked and its line
            // saved, so both steps still see the current one.
            Info.SetNextColor();
            if (Info.CurrentFindWordCount == Info.TotalWordCount)
            {
                Completed?.Invoke();
            }
        };
        // One frame lets the layout place the cells, whose positions Screen reads.
        game.Step();
    }

    public event Action? Completed;

    public HeadlessGame Game { get; }

    public GameDataManager Level { get; }

    public RectTransform Board { get; }

    public GameInput Input { get; }

    public BoardView View { get; }

    public GameInfo Info { get; }

    public SelectedLineController Lines { get; }

    public InputController Selection { get; }

    // The screen point over a cell's letter; the overlay canvas's world is screen pixels.
    public Vector2 Screen(Vector2Int cell)
    {
        // The array is indexed row first, so a cell's y comes before its x.
        Vector3 world = View.BoardCells[cell.y, cell.x].RootTextTransform.position;
        return new Vector2(world.x, world.y);
    }

    public void Pointer(Vector2 screen, bool held)
    {
        // Queued input takes effect in the frame that follows, so a call without the step would
        // change nothing yet.
        Game.Backend.QueueInput(s =>
        {
            s.SetPointer(screen);
            s.SetButton(0, held);
        });
        Game.Step();
    }

    // A finger from one cell to another, one cell per frame along the line.
    public void Drag(Vector2Int from, Vector2Int to)
    {
        Pointer(Screen(from), true);
        // The signs give at most one cell per step along each axis: (0, 0) to (3, 3) moves by (1,
        // 1) through (1, 1) and (2, 2). Both ends must share a row, column or exact diagonal,
        // because the loop ends only when it lands on the target.
        Vector2Int step = new(Math.Sign(to.x - from.x), Math.Sign(to.y - from.y));
        for (Vector2Int cell = from; cell != to;)
        {
            cell += step;
            Pointer(Screen(cell), true);
        }
        Pointer(Screen(to), false);
    }

    // A quick flick: the finger goes down on one cell and is let go over another within the next frame.
    public void Flick(Vector2Int from, Vector2Int to)
    {
        Pointer(Screen(from), true);
        Pointer(Screen(to), false);
    }

    public static SceneObject MakeCell()
    {
        var go = new SceneObject("Cell", typeof(RectTransform));
        // The letter hangs under a root of its own, the transform that the selection pulse scales
        // and Screen reads.
        var root = new SceneObject("Root", typeof(RectTransform));
        ((RectTransform)root.transform).SetParent(go.transform, false);
        var text = new SceneObject("Text", typeof(RectTransform), typeof(GlyphmeshText));
        ((RectTransform)text.transform).SetParent(root.transform, false);
        GlyphmeshText mesh = text.Get<GlyphmeshText>()!;
        mesh.raycastTarget = false;
        BoardCell cell = go.Add<BoardCell>();
        cell.textMesh = mesh;
        cell.rootTextTransform = (RectTransform)root.transform;
        return go;
    }

    private static SceneObject MakeLine()
    {
        var go = new SceneObject("Line", typeof(RectTransform));
        var root = new SceneObject("Root", typeof(RectTransform));
        var rootRect = (RectTransform)root.transform;
        rootRect.SetParent(go.transform, false);
        rootRect.sizeDelta = new Vector2(40f, 40f);
        var line = new SceneObject("Stroke", typeof(RectTransform), typeof(Image));
        var lineRect = (RectTransform)line.transform;
        lineRect.SetParent(rootRect, false);
        // The stroke starts with no length; its height of 40 leaves a third of a 60 cell free.
        lineRect.sizeDelta = new Vector2(0f, 40f);
        Image image = line.Get<Image>()!;
        image.raycastTarget = false;
        SelectedLine selected = go.Add<SelectedLine>();
        selected.rootTransform = rootRect;
        selected.lineTransform = lineRect;
        selected.lineImage = image;
        return go;
    }
}
