/*
 * Checks the state kept during play: the current colour, the words left to find, and the values
 * stored in PlayerPrefs. Finding a word goes through WordFind on a game info object, and the tests
 * then read either that object or the stored keys. Key names and stored numbers are spelled out as
 * literals, so renaming a key or renumbering an enum value breaks a test, as it would break
 * existing saves.
 */
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class PlayStateTests : IDisposable
{
    private static readonly ByteColor Red = new(255, 0, 0, 255);
    private static readonly ByteColor Green = new(0, 255, 0, 255);
    private static readonly ByteColor Blue = new(0, 0, 255, 255);

    private readonly HeadlessGame _game = new();
    private readonly GameSettings _settings = new() { wordColors = [Red, Green, Blue] };
    private readonly BoardInfo _board = new(5, 5, new Vector2(10f, 10f));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Found_words_cycle_through_the_colours()
    {
        var info = new BaseGameInfo(_board, _settings, ["A"]);
        var seen = new List<ByteColor> { info.GameColor };
        // Three colours and three steps: the starting Red plus Green, Blue and the wrap back to
        // Red give the four entries compared below.
        for (int i = 0; i < 3; i++)
        {
            info.SetNextColor();
            seen.Add(info.GameColor);
        }
        Assert.Equal(new[] { Red, Green, Blue, Red }, seen);
    }

    [Fact]
    public void A_repeated_word_leaves_one_entry_when_found()
    {
        var info = new BaseGameInfo(_board, _settings, ["CAT", "DOG", "CAT"]);
        info.WordFind(new TreeNode("CAT"), true);
        // The first CAT is the one removed, which is why DOG now leads. The total stays at 3
        // because it counts the words given at the start, not the ones left.
        Assert.Equal(new[] { "DOG", "CAT" }, info.EnableWords);
        Assert.Equal((1, 3), (info.CurrentFindWordCount, info.TotalWordCount));
    }

    [Fact]
    public void Normal_levels_save_found_words_in_order_and_start_again_after_clearing()
    {
        var info = new GameInfo(_board, _settings, ["CAT", "DOG", "EEL", "FOX"]);
        foreach (string word in new[] { "EEL", "CAT", "DOG" })
        {
            info.WordFind(new TreeNode(word), true);
        }
        // The default of -1 differs from any real count, so a key that was never written cannot
        // pass.
        Assert.Equal(3, PlayerPrefs.GetInt("SavedWordCount", -1));
        Assert.Equal(new[] { "EEL", "CAT", "DOG" }, Enumerable.Range(0, 3).Select(n => PlayerPrefs.GetString("SavedWord_" + n, "")));

        // After clearing, numbering restarts: FOX lands in slot 0 and the count goes from 3 to 1,
        // though the same info object lives on.
        SaveGameData.ClearWords();
        info.WordFind(new TreeNode("FOX"), true);
        Assert.Equal("FOX", SaveGameData.GetWord(0));
        Assert.Equal(1, SaveGameData.GetFindWordCount());

        // With false as the second argument the word is not saved, so the stored count stays at 1.
        info.WordFind(new TreeNode("ANT"), false);
        Assert.Equal(1, SaveGameData.GetFindWordCount());
    }

    [Fact]
    public void One_word_levels_change_no_stored_key()
    {
        var info = new DCGameInfo(_board, _settings, ["CAT"]);
        info.WordFind(new TreeNode("CAT"), true);
        // Tests for the key itself rather than a zero value, since even a stored 0 would be a
        // change.
        Assert.False(PlayerPrefs.HasKey("SavedWordCount"));
        Assert.Equal(1, info.CurrentFindWordCount);
    }

    [Fact]
    public void The_hint_stock_reads_one_until_stored_and_time_is_kept_for_the_game_in_progress()
    {
        var info = new GameInfo(_board, _settings, []);
        Assert.Equal(1, info.HintCount);
        info.HintCount = 4;
        info.TotalTimeInOneGame = 75;
        // Both reads use 0 as default, so the 4 must come from storage and not from the property's
        // own default of 1.
        Assert.Equal((4, 75), (PlayerPrefs.GetInt("start_hints", 0), PlayerPrefs.GetInt("Totoal_In_Game_Time", 0)));
        // A second info object sees the 4, which shows that the stock outlives the object that set
        // it.
        Assert.Equal(4, new GameInfo(_board, _settings, []).HintCount);
    }

    [Fact]
    public void The_game_in_progress_keys_keep_their_defaults_and_values()
    {
        Assert.Equal((0, GameModeType.Line, false), (SaveGameData.LevelId, SaveGameData.GameModeType, SaveGameData.IsTimeShow));
        SaveGameData.LevelId = 12;
        SaveGameData.GameModeType = GameModeType.TodaysGoals;
        SaveGameData.IsTimeShow = true;
        // The enum is stored as its number, 7 for TodaysGoals, and the flag as 1; both must stay
        // readable by later runs.
        Assert.Equal((12, 7, 1), (PlayerPrefs.GetInt("SavedLevelID", 0), PlayerPrefs.GetInt("GameModeType", 0), PlayerPrefs.GetInt("IsGameWithTimer", 0)));
    }
}
