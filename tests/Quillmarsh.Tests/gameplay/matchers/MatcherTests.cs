using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class MatcherTests
{
    // Row 0 first (the bottom row).
    private static readonly char[,] Grid = LetterGrid.FromRows(
        "CATSX",
        "TACXQ",
        "DOGQQ");

    private static WordTree Tree(params string[] words)
    {
        var tree = new WordTree();
        foreach (string word in words)
        {
            tree.Add(word, Vector2Int.zero, new Vector2Int(1, 0));
        }
        return tree;
    }

    private static List<Vector2Int> Cells(string cells)
    {
        return cells.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(c => c.Split(','))
            .Select(p => new Vector2Int(int.Parse(p[0]), int.Parse(p[1])))
            .ToList();
    }

    // The previous step (of this touch or the last one) had direction prev and found nothing.
    private static TreeNode? Step(BaseQuillmarsher matcher, Vector2Int prev, string cells, Vector2Int direction)
    {
        Assert.Null(matcher.FindWord(Cells("4,2"), prev));
        return matcher.FindWord(Cells(cells), direction);
    }

    public static TheoryData<string, int, int, string, int, int, string?> NormalSteps => new()
    {
        // forward: the fourth cell does not matter
        { "CAT,CATS", 0, 0, "0,0 1,0 2,0 3,0", 1, 0, "CAT" },
        { "CAT", 1, 0, "0,0 1,0", 1, 0, null },
        // reversed along the same line: the whole selection read back is the word
        { "CAT", 1, 0, "0,1 1,1 2,1", 1, 0, "CAT" },
        // reversed on the first step in a new direction: a word short of the far end
        { "CAT", 0, 1, "0,1 1,1 2,1 3,1", 1, 0, "CAT" },
        { "CAT", 1, 0, "0,1 1,1 2,1 3,1", 1, 0, null },
        // ... and the exact word read back, all a quick flick's first step may hold
        { "CAT", 0, 1, "0,1 1,1 2,1", 1, 0, "CAT" },
        { "CAT", 0, 0, "", 0, 0, null },
        { "DOG", 1, 0, "0,2 1,2 2,2", 1, 0, "DOG" },
    };

    [Theory]
    [MemberData(nameof(NormalSteps))]
    public void Normal_matcher_finds_and_marks(string words, int px, int py, string cells, int dx, int dy, string? expected)
    {
        WordTree tree = Tree(words.Split(','));
        var matcher = new WordsSearcher(tree, Grid);
        TreeNode? node = Step(matcher, new Vector2Int(px, py), cells, new Vector2Int(dx, dy));
        Assert.Equal(expected, node?.Word);
        Assert.Equal(expected != null, node?.IsWordFind ?? false);
        Assert.Equal(expected != null ? 1 : 0, tree.FindAllWordsRecursive(tree.Root).Count(n => n.IsWordFind));
    }

    public static TheoryData<string, int, int, string, int, int, string?> OneWordSteps => new()
    {
        { "CAT", 1, 0, "0,0 1,0 2,0", 1, 0, "CAT" },
        { "CAT", 1, 0, "0,1 1,1 2,1", 1, 0, "CAT" },
        { "CAT", 0, 1, "0,1 1,1 2,1 3,1", 1, 0, "CAT" },
        // on a new direction the whole selection read back is the target, though AT reads back short of it
        { "CAT", 0, 1, "0,1 1,1 2,1", 1, 0, "CAT" },
        // another unfound word of the level is not the target
        { "CAT", 1, 0, "0,2 1,2 2,2", 1, 0, null },
        // a longer selection is not the target forwards and not exactly backwards
        { "CAT", 1, 0, "0,0 1,0 2,0 3,0", 1, 0, null },
        { "DOG", 1, 0, "0,2 1,2 2,2", 1, 0, "DOG" },
    };

    [Theory]
    [MemberData(nameof(OneWordSteps))]
    public void One_word_matcher_finds_only_its_target(string target, int px, int py, string cells, int dx, int dy, string? expected)
    {
        WordTree tree = Tree("CAT", "DOG", "AT");
        var matcher = new OneWordWordsSearcher(tree, Grid, target);
        TreeNode? node = Step(matcher, new Vector2Int(px, py), cells, new Vector2Int(dx, dy));
        Assert.Equal(expected, node?.Word);
        Assert.Equal(expected != null ? 1 : 0, tree.FindAllWordsRecursive(tree.Root).Count(n => n.IsWordFind));
    }

    [Fact]
    public void One_word_matcher_moves_to_the_next_target_and_stops_after_the_last()
    {
        WordTree tree = Tree("CAT", "DOG");
        var matcher = new OneWordWordsSearcher(tree, Grid, "CAT");
        Assert.Null(matcher.FindWord(Cells("0,2 1,2 2,2"), new Vector2Int(1, 0)));
        Assert.Equal("CAT", matcher.FindWord(Cells("0,0 1,0 2,0"), new Vector2Int(1, 0))?.Word);
        matcher.SetCurrentNode("DOG");
        Assert.Equal("DOG", matcher.FindWord(Cells("0,2 1,2 2,2"), new Vector2Int(1, 0))?.Word);
        matcher.SetCurrentNode("DOG");
        Assert.Null(matcher.CurrentWordNode);
        Assert.Null(matcher.FindWord(Cells("0,2 1,2 2,2"), new Vector2Int(1, 0)));
    }

    [Fact]
    public void A_word_found_once_is_not_found_again_and_restored_words_are_marked()
    {
        WordTree tree = Tree("CAT", "CATS");
        var matcher = new WordsSearcher(tree, Grid);
        Assert.Equal("CAT", matcher.FindWord("CAT")?.Word);
        Assert.Equal("CATS", matcher.FindWord(Cells("0,0 1,0 2,0 3,0"), new Vector2Int(1, 0))?.Word);
        Assert.Null(matcher.FindWord(Cells("0,0 1,0 2,0 3,0"), new Vector2Int(1, 0)));
        Assert.Null(matcher.FindWord("DOG"));
    }

    [Fact]
    public void Letters_are_read_row_by_y_and_column_by_x()
    {
        var matcher = new WordsSearcher(new WordTree(), Grid);
        Assert.Equal("DTC", new string(matcher.GetWord(Cells("0,2 0,1 0,0"))));
    }
}
