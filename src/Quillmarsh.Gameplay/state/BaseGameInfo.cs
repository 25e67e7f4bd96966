using Hostbridge;

namespace Quillmarsh;

// What a level's screen keeps while it is played: the words still to find, the count found, and the
// colour the next found word takes.
public class BaseGameInfo
{
    private readonly GameSettings _gameSettings;
    private int _colorIndex;

    public BaseGameInfo(BoardInfo boardInfo, GameSettings gameSettings, IEnumerable<string> enableWords)
    {
        _gameSettings = gameSettings;
        BoardInfo = boardInfo;
        EnableWords = new List<string>(enableWords);
        TotalWordCount = EnableWords.Count;
        GameColor = ColorAt(0);
    }

    public List<string> EnableWords { get; }

    public int TotalWordCount { get; }

    public int CurrentFindWordCount { get; set; }

    public ByteColor GameColor { get; set; }

    public BoardInfo BoardInfo { get; }

    public virtual void WordFind(TreeNode node, bool isInGame)
    {
        MarkFound(node);
    }

    public void SetNextColor()
    {
        _colorIndex++;
        if (_colorIndex >= _gameSettings.WordColors.Length)
        {
            _colorIndex = 0;
        }
        GameColor = ColorAt(_colorIndex);
    }

    // Only the first of repeated entries goes.
    protected void MarkFound(TreeNode node)
    {
        CurrentFindWordCount++;
        EnableWords.Remove(node.Word);
    }

    // Settings without colours draw found words white rather than failing.
    private ByteColor ColorAt(int index)
    {
        ByteColor[] colors = _gameSettings.WordColors;
        return colors.Length > 0 ? colors[index] : new ByteColor(255, 255, 255, 255);
    }
}
