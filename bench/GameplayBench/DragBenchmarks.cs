using BenchmarkDotNet.Attributes;
using Hostbridge;
using Quillmarsh;

namespace GameplayBench;

// A drag step from the pointer's position to the matched word on a 15 x 15 grid (goal: under 5 us and
// nothing allocated), and building a level's grid and trie.
[MemoryDiagnoser]
public class DragBenchmarks
{
    private const float Cell = 64f;

    private LevelContent _level = null!;
    private GameDataManager _data = null!;
    private BoardInfo _board;
    private BenchBoard _partners = null!;
    private InputController _input = null!;
    private WordsSearcher _matcher = null!;
    private Vector2Int _anchor;
    private Vector2 _pointer;

    [GlobalSetup]
    public void Setup()
    {
        BoardSymbolsController.BoardSymbols = new List<char>("ABCDEFGHIJKLMNOPQRSTUVWXYZ");
        _level = BenchLevel.Create();
        _data = new GameDataManager(GameModeType.Line, _level, "en");
        _board = new BoardInfo(BenchLevel.Size, BenchLevel.Size, new Vector2(Cell, Cell));
        _partners = new BenchBoard(_board);
        _input = new InputController(_partners, _partners, _board, _partners, _partners);
        _matcher = new WordsSearcher(_data.AllWords, _data.AllSymbols);
        // "REEDBEDS" read from its far end: the step that finds it goes back along a diagonal.
        TreeNode word = _data.AllWords.GetNode("REEDBEDS");
        _anchor = word.EndPositionOnBoard;
        _pointer = _partners.Centre(word.StartPositionOnBoard);
        // The matcher reads a reversed word whole only once the finger keeps its direction.
        DragStepToMatchedWord();
        if (DragStepToMatchedWord() != word)
        {
            throw new InvalidOperationException("The measured drag does not find its word.");
        }
    }

    [Benchmark]
    public TreeNode? DragStepToMatchedWord()
    {
        _partners.IsNeedStopCurrentTouch = false;
        _input.OnBoardClick(_anchor);
        TreeNode? found = null;
        if (SelectionGeometry.TryGetCell(_pointer, _board.Size, _board.Column, _board.Row, out Vector2Int cell))
        {
            Vector2Int direction = SelectionGeometry.SnapDirection(_anchor, cell);
            _input.OnBoardDrug(_pointer, cell, direction);
            found = _matcher.FindWord(_input.SelectedCells, direction);
        }
        if (found != null)
        {
            _input.WordFind(found);
            found.IsWordFind = false;
        }
        _input.OnBoardTouchEnd();
        return found;
    }

    [Benchmark]
    public GameDataManager BuildLevelGridAndTrie() => new(GameModeType.Line, _level, "en");
}
