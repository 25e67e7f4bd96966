using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens;

// The window closed mid-level and opened again: the level comes back with the words found before. With
// statistics on, such a level counts as lost at the next start instead and is not resumed (see StatsGameTests),
// so these run with statistics off.
public sealed class ContinueGameTests
{
    [Fact]
    public void A_level_closed_mid_way_comes_back_with_its_found_words_and_plays_to_the_win()
    {
        string stored;
        int level;
        List<string> words;
        using (var first = new GameScreenScene(statistics: false))
        {
            level = first.Level.LevelUid;
            words = first.Level.AllAvailableWords.ToList();
            first.Find(words[0]);
            first.Run(0.5f);
            first.Find(words[2]);
            first.Run(0.5f);
            stored = first.StoredSettings;
        }

        using var again = new GameScreenScene(storedSettings: stored, statistics: false);
        again.Run(0.5f);
        Assert.Equal(level, again.Level.LevelUid);
        Assert.Equal(2, again.Screen.GameInfo!.CurrentFindWordCount);
        Assert.Equal(words.Where((_, i) => i != 0 && i != 2), again.Screen.GameInfo.EnableWords);
        foreach (var word in new[] { words[0], words[2] })
        {
            var node = again.Level.AllWords.GetNode(word);
            Assert.True(node.IsWordFind, word);
            var end = node.EndPositionOnBoard;
            Assert.True(again.View.BoardView.BoardCells[end.y, end.x].IsFindLetter, word);
        }

        Assert.Equal(2, SaveGameData.GetFindWordCount());
        foreach (var word in again.Screen.GameInfo.EnableWords.ToList())
        {
            again.Find(word);
            again.Run(0.5f);
        }

        again.Run(5f);
        Assert.IsType<WinScreen2Controller>(again.Windows.GetTop());
    }

    [Fact]
    public void Words_saved_for_another_level_do_not_come_back()
    {
        string stored;
        using (var first = new GameScreenScene(statistics: false))
        {
            first.Find(first.Level.AllAvailableWords[0]);
            first.Run(0.5f);
            SaveGameData.LevelId = first.Level.LevelUid + 1;
            stored = first.StoredSettings;
        }

        using var again = new GameScreenScene(storedSettings: stored, statistics: false);
        again.Run(0.5f);
        Assert.Equal(0, again.Screen.GameInfo!.CurrentFindWordCount);
        Assert.Equal(0, SaveGameData.GetFindWordCount());
    }

    // An update brings a new version of the level pack while a level is half played: the same level id holds
    // other words now. The saved words the level still has come back found; the others are let go.
    [Fact]
    public void Saved_words_a_new_pack_no_longer_has_on_the_level_are_let_go()
    {
        string stored;
        List<string> words;
        using (var first = new GameScreenScene(statistics: false))
        {
            words = first.Level.AllAvailableWords.ToList();
            first.Find(words[1]);
            first.Run(0.5f);
            SaveGameData.AddFindWord("QQQQ");
            stored = first.StoredSettings;
        }

        using var again = new GameScreenScene(storedSettings: stored, statistics: false);
        again.Run(0.5f);
        Assert.Equal(1, again.Screen.GameInfo!.CurrentFindWordCount);
        Assert.Equal(words.Where((_, i) => i != 1), again.Screen.GameInfo.EnableWords);
    }
}
