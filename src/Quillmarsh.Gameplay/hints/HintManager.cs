namespace Quillmarsh;

// Reveals one unfound word per hint, in level order, and keeps the player's hint stock in step.
internal sealed class HintManager
{
    private readonly WordTree _allWord;
    private readonly List<string> _activeWords;
    private readonly GameInfo _gameInfo;
    private readonly IHintBoard _board;
    private readonly Dictionary<string, TreeNode> _hintActive = new();

    public HintManager(WordTree allWord, GameInfo gameInfo, IHintBoard board)
    {
        _allWord = allWord;
        // The play state's own list: words leave it as they are found.
        _activeWords = gameInfo.EnableWords;
        _gameInfo = gameInfo;
        _board = board;
    }

    public bool IsHintsOnBoard => _hintActive.Count > 0;

    // A larger stock than the current one only raises it; otherwise a hint is shown and the stock
    // changes only when one could be.
    public bool ChangeHints(int newCount)
    {
        if (_gameInfo.HintCount < newCount)
        {
            _gameInfo.HintCount = newCount;
            return false;
        }
        if (!TryShowHint())
        {
            return false;
        }
        _gameInfo.HintCount = newCount;
        return true;
    }

    public void DeactivateHint(TreeNode node)
    {
        if (_hintActive.Remove(node.Word))
        {
            _board.RemoveHint(node);
        }
    }

    private bool TryShowHint()
    {
        foreach (string word in _activeWords)
        {
            if (_hintActive.ContainsKey(word))
            {
                continue;
            }
            TreeNode node = _allWord.GetNode(word);
            _hintActive[word] = node;
            _board.ShowHint(node);
            return true;
        }
        return false;
    }
}
