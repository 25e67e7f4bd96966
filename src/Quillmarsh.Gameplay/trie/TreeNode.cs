/*
 * Holds one letter step of the trie that WordTree grows through GetOrAddSubNode and searches
 * through GetSubNode, which returns null rather than adding a node.
 */
using Hostbridge;

namespace Quillmarsh;

// One node of a level's letter trie. The positions are set on word nodes only.
public sealed class TreeNode
{
    private readonly Dictionary<char, TreeNode> _subNodes = new();

    public TreeNode(string word)
    {
        Word = word;
    }

    public bool IsWord { get; set; }

    public string Word { get; }

    /// <summary>
    /// Once set, WordTree's searches pass over this word, yet longer words below it can still be
    /// found.
    /// </summary>
    public bool IsWordFind { get; set; }

    public Vector2Int EndPositionOnBoard { get; set; }

    public Vector2Int StartPositionOnBoard { get; set; }

    public Vector2Int Direction { get; set; }

    public IEnumerable<TreeNode> SubNodes => _subNodes.Values;

    public TreeNode? GetSubNode(char letter)
    {
        return _subNodes.TryGetValue(letter, out TreeNode? node) ? node : null;
    }

    public TreeNode GetOrAddSubNode(char letter)
    {
        if (!_subNodes.TryGetValue(letter, out TreeNode? node))
        {
            // Word is the whole prefix from the root: 'T' under "CA" gives "CAT".
            node = new TreeNode(Word + letter);
            _subNodes.Add(letter, node);
        }
        return node;
    }
}
