using Hostbridge;
using Talvonar.Localization;

namespace Quillmarsh;

/// <summary>
/// The board every game screen builds when it shows its level: the measures for the level's grid, the
/// selection line and the input over the board, the hint lines and the board's cells. The normal, one-word
/// and tutorial screens share it, so their boards cannot drift apart.
/// </summary>
internal sealed class BoardSetUp
{
    private readonly BaseGameScreenView _view;

    private BoardSetUp(BaseGameScreenView view, BaseGameModeSettings settings, BoardInfo board)
    {
        _view = view;
        Settings = settings;
        Board = board;
    }

    public BaseGameModeSettings Settings { get; }

    public BoardInfo Board { get; }

    /// <summary>Measures the board of the view for the level's grid.</summary>
    public static BoardSetUp Measure(BaseGameScreenView view, LevelsSettings levels, GameDataManager level)
    {
        var settings = levels.GetSettings(level.Width, level.Height);
        var board = BoardInfo.CreateBoardInfo(view.BoardView.BoardTransform, settings, view.BoardView.ParentBoardTransform, view.LineTransform);
        return new BoardSetUp(view, settings, board);
    }

    public SelectedLineController Line(BaseGameInfo info) =>
        new(Template(Settings.SelectedLine), _view.BoardView, _view.LineTransform, info);

    public InputController Input(SelectedLineController line) =>
        new(new BoardCellController(_view.BoardView), _view.GameInput, Board, line, new GameInputFeedback());

    public HintManager Hints(GameDataManager level, GameInfo info) =>
        new(level.AllWords, info, new BoardHintLines(_view.BoardView, info, Template(Settings.HintLine), _view.HintTransform));

    /// <summary>Lays the level's letters out in the board's cells.</summary>
    public void Fill(GameDataManager level, TmpFontsController? fonts) =>
        _view.CreateBoard(level.AllAvailableWords, level.AllSymbols, Board, Settings, fonts);

    private static ViewTemplate Template(string name) =>
        Resources.Find<ViewTemplate>(name) ?? throw new InvalidOperationException($"The template {name} is not registered.");
}
