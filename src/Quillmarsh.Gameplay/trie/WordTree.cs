using Hostbridge;

namespace Quillmarsh;

// The current level's words as a letter trie. Lookups never change it and allocate nothing;
// marking a node found is the caller's step.
public sealed class WordTree
{
    public TreeNode Root { get; } = new(string.Empty);

    public void Add(string word, Vector2Int startPosition, Vector2Int direction)
    {
        if (word.Length == 0)
        {
            return;
        }
        TreeNode node = Root;
        Vector2Int cell = startPosition;
        for (int i = 0; i < word.Length; i++)
        {
            node = node.GetOrAddSubNode(word[i]);
            if (i < word.Length - 1)
            {
                cell += direction;
            }
        }
        node.IsWord = true;
        node.EndPositionOnBoard = cell;
        node.Direction = direction;
        node.StartPositionOnBoard = cell - direction * (node.Word.Length - 1);
    }

    // The shortest unfound word the letters begin with.
    public TreeNode? TryFindWord(ReadOnlySpan<char> letters)
    {
        TreeNode? node = Root;
        foreach (char letter in letters)
        {
            node = node.GetSubNode(letter);
            if (node == null)
            {
                return null;
            }
            if (node.IsWord && !node.IsWordFind)
            {
                return node;
            }
        }
        return null;
    }

    // The unfound word spelt by exactly these letters.
    public TreeNode? TryFindReversedWord(ReadOnlySpan<char> letters)
    {
        TreeNode? node = Root;
        foreach (char letter in letters)
        {
            node = node.GetSubNode(letter);
            if (node == null)
            {
                return null;
            }
        }
        return node.IsWord && !node.IsWordFind ? node : null;
    }

    // A word that begins one or more letters after the first; the whole sequence is never tried.
    public TreeNode? TryFindReversedSubWord(ReadOnlySpan<char> letters)
    {
        for (int skip = 1; skip < letters.Length; skip++)
        {
            TreeNode? node = TryFindWord(letters[skip..]);
            if (node != null)
            {
                return node;
            }
        }
        return null;
    }

    public TreeNode GetNode(ReadOnlySpan<char> word)
    {
        TreeNode node = Root;
        foreach (char letter in word)
        {
            TreeNode? next = node.GetSubNode(letter);
            if (next == null)
            {
                break;
            }
            node = next;
        }
        return node;
    }

    public IEnumerable<TreeNode> FindAllWordsRecursive(TreeNode node)
    {
        if (node.IsWord)
        {
            yield return node;
        }
        foreach (TreeNode child in node.SubNodes)
        {
            foreach (TreeNode word in FindAllWordsRecursive(child))
            {
                yield return word;
            }
        }
    }
}
