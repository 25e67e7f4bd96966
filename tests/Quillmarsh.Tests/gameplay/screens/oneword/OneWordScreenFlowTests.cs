/*
 * Tests OneWordScreenFlow against a recorder in place of the game, comparing the ordered list of
 * its reports for each mode. A play is a chain of Find or OnBoardDrag, elapsed time and FlyEnded;
 * a loss comes from letting the countdown reach zero. Some tests let the engine's frames tick the
 * flow, others call Tick directly and need no engine for the time. The mode keys choose the reward
 * key and which reports are made, while the level id 9 is passed through to them.
 */
using Hostbridge;
using Quillmarsh.Tests.Gameplay.Levels;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

public class OneWordScreenFlowTests
{
    private static readonly string[] Words = ["MARSH", "REED"];

    /// <summary>
    /// Each row holds the mode keys, whether found words and letters are reported, and the full
    /// expected report list. In "finished DC 9 14s", 9 is the level id and 14 the seconds played.
    /// The row with false has no word or letters entries.
    /// </summary>
    public static TheoryData<OneWordModeKeys, bool, string[]> Plays => new()
    {
        {
            OneWordModeKeys.ForDailyChallengeScreen(GameModeType.DC), true,
            ["dc sender start", "word MARSH", "letters 5", "sound success_word", "word REED", "letters 4", "finished DC 9 14s", "sound success_word", "sound win_game"]
        },
        {
            OneWordModeKeys.ForDailyChallengeScreen(GameModeType.Line), true,
            ["word MARSH", "letters 5", "sound success_word", "word REED", "letters 4", "finished Line 9 14s", "sound success_word", "sound win_game"]
        },
        {
            OneWordModeKeys.ForTodaysGoalsScreen(GameModeType.TodaysGoals), false,
            ["sound success_word", "finished TodaysGoals 9 14s", "sound success_word", "sound win_game"]
        },
    };

    // Ten seconds on the first word, then a full countdown for the second, found after four more.
    [Theory]
    [MemberData(nameof(Plays))]
    public void A_one_word_level_is_played_word_by_word_and_reported_with_its_own_mode(OneWordModeKeys keys, bool countsWords, string[] calls)
    {
        using var scope = new LevelTestEngine();
        var game = new RecordingOneWordGame();
        var flow = new OneWordScreenFlow(game, keys, 9, Words, 35, new ClueTimerRing(null), countsWords);
        CountdownDriver.Run(t => flow.Tick(t));

        scope.Engine.Run(10f, 0.25f);
        Assert.True(flow.Find("MARSH"));
        // The word's flight takes a second that is missing from the reported time: 10 seconds
        // before the first find and 4 before the second make 14, not 15.
        scope.Engine.Run(1f, 0.25f);
        flow.FlyEnded();
        Assert.Equal(35f, flow.Round.Remaining, 3);
        // The ring follows the refill, not only the number behind it.
        Assert.True(flow.Ring.Fill > 0.99f);
        scope.Engine.Run(4f, 0.25f);
        Assert.True(flow.Find("REED"));
        flow.FlyEnded();

        Assert.Equal(calls, game.Calls);
        Assert.True(flow.IsWon);
    }

    [Theory]
    [InlineData(GameModeType.DC, true, "add_time_dc", new[] { "offer add_time_dc", "failed DC 9", "reset", "started DC 9", "restart" })]
    [InlineData(GameModeType.Line, true, "add_time_dc", new[] { "offer add_time_dc", "failed Line 9", "reset", "started Line 9", "restart" })]
    [InlineData(GameModeType.TodaysGoals, false, "add_time", new[] { "offer add_time", "failed TodaysGoals 9", "reset", "restart" })]
    public void A_refused_second_chance_fails_the_level_by_its_own_mode_and_restarts(GameModeType mode, bool dcScreen, string key, string[] calls)
    {
        using var scope = new LevelTestEngine();
        var game = new RecordingOneWordGame();
        var keys = dcScreen ? OneWordModeKeys.ForDailyChallengeScreen(mode) : OneWordModeKeys.ForTodaysGoalsScreen(mode);
        var flow = new OneWordScreenFlow(game, keys, 9, Words, 5, new ClueTimerRing(null), true);
        // Building the flow already reports "dc sender start" in DC mode, so the list is emptied
        // to leave only what the loss causes.
        game.Calls.Clear();

        // One tick spends the whole five-second countdown. The refusal is answered inside the same
        // call, so the complete list is ready when it returns.
        flow.Tick(5f);

        Assert.Equal(key, keys.AddTimeReward);
        Assert.Equal(["sound lose_game", .. calls], game.Calls);
    }

    [Fact]
    public void A_granted_second_chance_plays_on_with_another_word_of_time()
    {
        var game = new RecordingOneWordGame { Grant = true };
        var flow = new OneWordScreenFlow(game, OneWordModeKeys.ForDailyChallengeScreen(GameModeType.Line), 9, Words, 5, new ClueTimerRing(null), true);

        flow.Tick(5f);
        // The grant adds five seconds and also lets the countdown run again, so this tick leaves 5
        // - 2 = 3.
        flow.Tick(2f);

        Assert.Equal(["sound lose_game", "offer add_time_dc", "use add time"], game.Calls);
        Assert.Equal(3f, flow.Round.Remaining, 3);
    }

    [Fact]
    public void A_consent_answer_from_the_plugin_thread_takes_effect_on_the_next_frame()
    {
        using var scope = new LevelTestEngine();
        var flow = new OneWordScreenFlow(new RecordingOneWordGame(), OneWordModeKeys.ForDailyChallengeScreen(GameModeType.DC), 9, Words, 35, new ClueTimerRing(null), true);

        // A real second thread makes the call. Join waits until it has returned, so a countdown
        // still running afterwards proves that the answer was queued and not merely late.
        var plugin = new Thread(() => flow.ConsentAccepted(false));
        plugin.Start();
        plugin.Join();
        Assert.True(flow.Round.Flags.IsCountdownRunning);
        // The queued answer is applied by a frame even if the frame has no length.
        scope.Engine.Step(0f);
        Assert.False(flow.Round.Flags.IsCountdownRunning);
    }

    [Fact]
    public void Drags_over_the_grid_find_only_the_current_word()
    {
        string[] rows = ["QUILLX", "MARSHX", "XXXXXX"];
        var grid = new char[3, 6];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 6; x++)
            {
                // The grid is indexed row first, while the positions given to the tree are (x, y):
                // MARSH at (0, 1) starts in column 0 of row 1.
                grid[y, x] = rows[y][x];
            }
        }

        var tree = new WordTree();
        tree.Add("MARSH", new Vector2Int(0, 1), new Vector2Int(1, 0));
        tree.Add("QUILL", new Vector2Int(0, 0), new Vector2Int(1, 0));
        var game = new RecordingOneWordGame();
        var flow = new OneWordScreenFlow(game, OneWordModeKeys.ForDailyChallengeScreen(GameModeType.Line), 9, ["MARSH", "QUILL"], 35, new ClueTimerRing(null), true, new OneWordWordsSearcher(tree, grid, "MARSH"));
        // Takes the first five cells of a row, leaving out the filler letter in the sixth.
        Vector2Int[] Line(int y) => Enumerable.Range(0, 5).Select(x => new Vector2Int(x, y)).ToArray();

        // QUILL is in both the tree and the grid, yet its drag is refused while MARSH is the
        // target. The same drag succeeds below once MARSH has flown.
        Assert.False(flow.OnBoardDrag(Line(0), new Vector2Int(1, 0)));
        Assert.True(flow.OnBoardDrag(Line(1), new Vector2Int(1, 0)));
        flow.FlyEnded();
        Assert.True(flow.OnBoardDrag(Line(0), new Vector2Int(1, 0)));
        flow.FlyEnded();

        Assert.True(flow.IsWon);
        Assert.Equal(["word MARSH", "word QUILL"], game.Calls.Where(c => c.StartsWith("word ")));
    }
}
