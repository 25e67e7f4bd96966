using Hostbridge;

namespace Quillmarsh;

// Decides on every drag step whether the selected cells spell an unfound word of the level.
public abstract class BaseQuillmarsher
{
    // Longer selections than this read their letters into a heap buffer instead of the stack.
    protected const int StackLetters = 128;

    protected readonly WordTree _allWord;
    protected readonly char[,] _allSymbols;

    protected BaseQuillmarsher(WordTree allWord, char[,] allSymbols)
    {
        _allWord = allWord;
        _allSymbols = allSymbols;
    }

    public char[] GetWord(IReadOnlyList<Vector2Int> cellCoords)
    {
        var letters = new char[cellCoords.Count];
        ReadLetters(cellCoords, letters);
        return letters;
    }

    public abstract TreeNode? FindWord(IReadOnlyList<Vector2Int> cellCoords, Vector2Int direction);

    protected void ReadLetters(IReadOnlyList<Vector2Int> cellCoords, Span<char> letters)
    {
        for (int i = 0; i < letters.Length; i++)
        {
            Vector2Int cell = cellCoords[i];
            letters[i] = _allSymbols[cell.y, cell.x];
        }
    }

    // The selection read back from its far end to the anchor: an exact word while the finger keeps
    // its direction, a word starting short of the far end on the first step of a new direction. That first
    // step takes the exact word too: a quick flick's only step can reach from the last letter to the first.
    // With a target only that word counts.
    protected static TreeNode? FindReversed(WordTree tree, Span<char> letters, bool sameDirection, string? target = null)
    {
        letters.Reverse();
        TreeNode? node = sameDirection ? null : Only(tree.TryFindReversedSubWord(letters), target);
        node ??= Only(tree.TryFindReversedWord(letters), target);
        letters.Reverse();
        return node;
    }

    private static TreeNode? Only(TreeNode? node, string? target) =>
        node != null && (target == null || string.Equals(node.Word, target, StringComparison.Ordinal)) ? node : null;
}
