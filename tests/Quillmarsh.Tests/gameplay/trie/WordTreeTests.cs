/*
 * Pins down how WordTree stores words and answers its lookups, with small hand-picked cases. Tree
 * builds a tree from words, Find marks some as found, and the lookups must then pass over those.
 * Other tests check the positions kept on word nodes and the walks through the tree. Despite their
 * names, the reversed lookups match letters in the order given, so a caller must supply the
 * sequence already turned round.
 */
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class WordTreeTests
{
    private static WordTree Tree(params string[] words)
    {
        var tree = new WordTree();
        foreach (string word in words)
        {
            // Every word gets the same start and direction, since tests using this helper look
            // only at letters.
            tree.Add(word, new Vector2Int(1, 2), new Vector2Int(1, 0));
        }
        return tree;
    }

    /// <summary>
    /// The words must already be in the tree: for an unknown one GetNode returns the last node
    /// reached, and that would be marked instead.
    /// </summary>
    private static void Find(WordTree tree, params string[] words)
    {
        foreach (string word in words)
        {
            tree.GetNode(word).IsWordFind = true;
        }
    }

    /// <summary>
    /// A found word does not block longer ones: with CAT found, "CATSX" goes on to CATS. Leftover
    /// letters such as the X are ignored.
    /// </summary>
    [Theory]
    [InlineData("CATS", "", "CAT")]
    [InlineData("CATSX", "", "CAT")]
    [InlineData("CATS", "CAT", "CATS")]
    [InlineData("CATSX", "CAT", "CATS")]
    [InlineData("CA", "", null)]
    [InlineData("DOG", "", null)]
    [InlineData("", "", null)]
    [InlineData("CATS", "CAT,CATS", null)]
    public void Forward_lookup_gives_the_shortest_unfound_prefix_word(string letters, string found, string? expected)
    {
        WordTree tree = Tree("CAT", "CATS");
        // Dropping empty entries turns "" into no words at all; otherwise an empty word would be
        // looked up and the root marked as found.
        Find(tree, found.Split(',', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, tree.TryFindWord(letters)?.Word);
    }

    /// <summary>
    /// Unlike the forward lookup, both too few and too many letters give null.
    /// </summary>
    [Theory]
    [InlineData("CAT", "", null)]
    [InlineData("CATS", "", "CATS")]
    [InlineData("CATS", "CATS", null)]
    [InlineData("CATSX", "", null)]
    [InlineData("", "", null)]
    public void Exact_lookup_matches_the_whole_sequence_only(string letters, string found, string? expected)
    {
        WordTree tree = Tree("CATS");
        Find(tree, found.Split(',', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, tree.TryFindReversedWord(letters)?.Word);
    }

    /// <summary>
    /// For "STAC" the rests tried are TAC, AC and C. The whole sequence is left to the exact
    /// lookup, so a tree holding just STAC gives null, as does a single letter.
    /// </summary>
    [Theory]
    [InlineData("STAC", "TAC", "TAC")]
    [InlineData("STAC", "AC", "AC")]
    [InlineData("STAC", "C", "C")]
    [InlineData("STAC", "STAC", null)]
    [InlineData("XCAT", "CAT", "CAT")]
    [InlineData("C", "C", null)]
    public void Sub_word_lookup_drops_leading_letters_and_never_tries_the_whole(string letters, string word, string? expected)
    {
        WordTree tree = Tree(word);
        Assert.Equal(expected, tree.TryFindReversedSubWord(letters)?.Word);
    }

    [Fact]
    public void Sub_word_lookup_takes_the_longest_rest_first()
    {
        WordTree tree = Tree("TAC", "AC", "C");
        Assert.Equal("TAC", tree.TryFindReversedSubWord("STAC")?.Word);
        // Once the longest rest is found, the search falls through to the next shorter one.
        Find(tree, "TAC");
        Assert.Equal("AC", tree.TryFindReversedSubWord("STAC")?.Word);
    }

    /// <summary>
    /// The end is the start plus the direction times the length less one: CAT from (5,5) going
    /// (-1,-1) ends at (3,3).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 2, 0)]
    [InlineData(5, 5, -1, -1, 3, 3)]
    [InlineData(0, 4, 0, -1, 0, 2)]
    [InlineData(4, 0, -1, 1, 2, 2)]
    public void Word_nodes_keep_their_start_end_and_direction(int x, int y, int dx, int dy, int endX, int endY)
    {
        var tree = new WordTree();
        tree.Add("CAT", new Vector2Int(x, y), new Vector2Int(dx, dy));
        TreeNode node = tree.GetNode("CAT");
        Assert.True(node.IsWord);
        Assert.Equal(new Vector2Int(x, y), node.StartPositionOnBoard);
        Assert.Equal(new Vector2Int(endX, endY), node.EndPositionOnBoard);
        Assert.Equal(new Vector2Int(dx, dy), node.Direction);
        // Nodes passed on the way to a word exist but are not words themselves.
        Assert.False(tree.GetNode("CA").IsWord);
    }

    [Fact]
    public void A_repeated_word_shares_one_node_with_the_later_position()
    {
        var tree = new WordTree();
        tree.Add("CAT", new Vector2Int(0, 0), new Vector2Int(1, 0));
        tree.Add("CAT", new Vector2Int(0, 3), new Vector2Int(0, -1));
        // The second Add overwrites the first position instead of making another node; the new end
        // is (0,3) + 2 * (0,-1) = (0,1).
        Assert.Single(tree.FindAllWordsRecursive(tree.Root));
        Assert.Equal(new Vector2Int(0, 3), tree.GetNode("CAT").StartPositionOnBoard);
        Assert.Equal(new Vector2Int(0, 1), tree.GetNode("CAT").EndPositionOnBoard);
    }

    [Theory]
    [InlineData("CATS", "CATS")]
    [InlineData("CATX", "CAT")]
    [InlineData("X", "")]
    [InlineData("", "")]
    public void Get_node_follows_letters_while_they_exist(string word, string reached)
    {
        // "CATX" stops at the T and gives CAT; "X" matches nothing and stays at the root, whose
        // word is empty. The result is therefore not proof that the word exists.
        Assert.Equal(reached, Tree("CATS").GetNode(word).Word);
    }

    [Fact]
    public void All_words_below_a_node_are_listed_from_the_node_itself()
    {
        WordTree tree = Tree("CAT", "CATS", "CAR", "DOG");
        // Results are sorted before comparing, so the order of the walk is left open.
        Assert.Equal(new[] { "CAR", "CAT", "CATS", "DOG" }, tree.FindAllWordsRecursive(tree.Root).Select(n => n.Word).Order());
        Assert.Equal(new[] { "CAT", "CATS" }, tree.FindAllWordsRecursive(tree.GetNode("CAT")).Select(n => n.Word).Order());
    }
}
