namespace Quillmarsh;

// The play state of normal levels: hint stock, timer values and the counts analytics reports. Found
// words are saved as they are found, so a left game can be continued.
public class GameInfo : BaseGameInfo
{
    private int _hintsCount;
    private int _totalTimeInOneGame;

    public GameInfo(BoardInfo boardInfo, GameSettings gameSettings, IEnumerable<string> enableWords)
        : this(PlayerPrefsManager.HintCount, boardInfo, gameSettings, enableWords)
    {
    }

    private GameInfo(int hintsCount, BoardInfo boardInfo, GameSettings gameSettings, IEnumerable<string> enableWords)
        : base(boardInfo, gameSettings, enableWords)
    {
        _hintsCount = hintsCount;
    }

    public int HintCount
    {
        get => _hintsCount;
        set
        {
            _hintsCount = value;
            PlayerPrefsManager.HintCount = value;
        }
    }

    public float CurrentGameTimerTime { get; set; }

    public int TotalTimeInOneGame
    {
        get => _totalTimeInOneGame;
        set
        {
            _totalTimeInOneGame = value;
            SaveGameData.TotalGameTime = value;
        }
    }

    public int UsedHintCount { get; set; }

    public int CountWords { get; set; }

    public int CountLetters { get; set; }

    public override void WordFind(TreeNode node, bool isInGame)
    {
        base.WordFind(node, isInGame);
        if (isInGame)
        {
            SaveGameData.AddFindWord(node.Word);
        }
    }
}
