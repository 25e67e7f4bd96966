/*
 * Checks how HintManager spends hints on a level of three words. The test class is itself the
 * IHintBoard, so the manager's show and remove calls end up in _board in the order they were made.
 * ChangeHints takes the new stock: a lower number than the current one asks for a hint, a higher
 * one only refills.
 */
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class HintManagerTests : IDisposable, IHintBoard
{
    private readonly HeadlessGame _game = new();
    private readonly List<string> _board = new();
    private readonly WordTree _tree = new();
    private readonly GameInfo _info;
    private readonly HintManager _hints;

    public HintManagerTests()
    {
        foreach (string word in new[] { "ANT", "BEE", "COD" })
        {
            _tree.Add(word, Vector2Int.zero, new Vector2Int(1, 0));
        }
        // Set before GameInfo is built, so that the tests begin with a stock of 5.
        PlayerPrefs.SetInt("start_hints", 5);
        _info = new GameInfo(new BoardInfo(5, 5, Vector2.one), new GameSettings { wordColors = [new ByteColor(1, 2, 3, 255)] }, ["ANT", "BEE", "COD"]);
        _hints = new HintManager(_tree, _info, this);
    }

    public void Dispose() => _game.Dispose();

    void IHintBoard.ShowHint(TreeNode node) => _board.Add("show " + node.Word);

    void IHintBoard.RemoveHint(TreeNode node) => _board.Add("remove " + node.Word);

    /// <summary>
    /// Plays out a found word: the node is marked and recorded first, and only then is its hint
    /// taken off the board.
    /// </summary>
    private void Found(string word)
    {
        TreeNode node = _tree.GetNode(word);
        node.IsWordFind = true;
        _info.WordFind(node, false);
        _hints.DeactivateHint(node);
    }

    [Fact]
    public void Hints_go_to_unfound_words_in_level_order_skipping_hinted_ones()
    {
        Assert.True(_hints.ChangeHints(4));
        Assert.True(_hints.IsHintsOnBoard);
        Assert.True(_hints.ChangeHints(3));
        Found("ANT");
        Found("BEE");
        Assert.False(_hints.IsHintsOnBoard);
        // ANT and BEE are found by now, so the third hint can only go to COD.
        Assert.True(_hints.ChangeHints(2));
        Assert.Equal(new[] { "show ANT", "show BEE", "remove ANT", "remove BEE", "show COD" }, _board);
        Assert.Equal(2, PlayerPrefs.GetInt("start_hints", 0));
    }

    [Fact]
    public void With_every_unfound_word_hinted_the_stock_stays()
    {
        for (int stock = 4; stock >= 2; stock--)
        {
            Assert.True(_hints.ChangeHints(stock));
        }
        // All three words already carry a hint, so the call is refused and the stock stays at 2
        // instead of dropping to 1.
        Assert.False(_hints.ChangeHints(1));
        Assert.Equal(2, _info.HintCount);
        Found("COD");
        // Finding COD frees no target, since ANT and BEE are unfound but still hinted.
        Assert.False(_hints.ChangeHints(1));
    }

    [Fact]
    public void A_larger_stock_only_raises_it()
    {
        Assert.False(_hints.ChangeHints(8));
        Assert.Equal(8, _info.HintCount);
        Assert.Empty(_board);
    }

    /// <summary>
    /// The square 10 x 10 cell makes the diagonals exactly 45 degrees; the two vertical directions
    /// give 180 and 0, not 90 and -90.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 180f)]
    [InlineData(0, -1, 0f)]
    [InlineData(1, 0, 0f)]
    [InlineData(-1, 0, 180f)]
    [InlineData(1, 1, 45f)]
    [InlineData(1, -1, -45f)]
    public void Hint_lines_turn_towards_their_word(int dx, int dy, float degrees)
    {
        Assert.Equal(degrees, BoardHintLines.Angle(new Vector2Int(dx, dy), new Vector2(10f, 10f)), 3);
    }
}
