using Hostbridge;

namespace Quillmarsh;

// The matcher of levels whose words are found one at a time in a given order.
internal sealed class OneWordWordsSearcher : BaseQuillmarsher
{
    private Vector2Int _direction;

    public OneWordWordsSearcher(WordTree allWord, char[,] allSymbols, string startWord)
        : base(allWord, allSymbols)
    {
        SetCurrentNode(startWord);
    }

    public TreeNode? CurrentWordNode { get; private set; }

    public void SetCurrentNode(string word)
    {
        CurrentWordNode = _allWord.TryFindWord(word);
    }

    public override TreeNode? FindWord(IReadOnlyList<Vector2Int> cellCoords, Vector2Int direction)
    {
        int count = cellCoords.Count;
        Span<char> letters = count <= StackLetters ? stackalloc char[count] : new char[count];
        ReadLetters(cellCoords, letters);
        // With no target left (every word found) nothing can match.
        string? target = CurrentWordNode?.Word;
        TreeNode? node = null;
        if (target != null)
        {
            if (letters.SequenceEqual(target))
            {
                node = _allWord.TryFindWord(letters);
            }
            node ??= FindReversed(_allWord, letters, direction == _direction, target);
        }
        _direction = direction;
        if (node != null)
        {
            node.IsWordFind = true;
        }
        return node;
    }
}
