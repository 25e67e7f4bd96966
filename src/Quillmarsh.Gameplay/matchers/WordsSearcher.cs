/*
 * Looks a selection up in the word tree forwards, then backwards through FindReversed, and marks
 * the node it gets as found.
 */
using Hostbridge;

namespace Quillmarsh;

// The matcher of normal levels: any unfound word may be found.
public sealed class WordsSearcher : BaseQuillmarsher
{
    private Vector2Int _direction;

    public WordsSearcher(WordTree allWord, char[,] allSymbols)
        : base(allWord, allSymbols)
    {
    }

    public override TreeNode? FindWord(IReadOnlyList<Vector2Int> cellCoords, Vector2Int direction)
    {
        int count = cellCoords.Count;
        Span<char> letters = count <= StackLetters ? stackalloc char[count] : new char[count];
        ReadLetters(cellCoords, letters);
        TreeNode? node = _allWord.TryFindWord(letters) ?? FindReversed(_allWord, letters, direction == _direction);
        if (node != null)
        {
            node.IsWordFind = true;
        }
        // Stored only after the lookup has compared it with the new direction; set any earlier,
        // the two would always be equal and the reversed sub-word lookup would never run.
        _direction = direction;
        return node;
    }

    // Marks a word restored from a saved game.
    public TreeNode? FindWord(string word)
    {
        TreeNode? node = _allWord.TryFindWord(word) ?? _allWord.TryFindReversedWord(word);
        if (node != null)
        {
            node.IsWordFind = true;
        }
        return node;
    }
}
