/*
 * Plays a shipped line level on a real board scene, from pointer drag to reported win or loss.
 * Play wires the parts: a drag updates the board's selection, the selected cells go to a
 * OneWordScreenFlow, and a match marks the word's node and saves its line. The engine's frames
 * tick the flow's countdown, so the tests alternate drags, Seconds and FlyEnded, which they call
 * by hand after each find. The recorder and the board scene share one event system, and the
 * recorder's Calls hold the reports the tests compare.
 */
using Game.EventSystem;
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

// A shipped level played as a one-word level on a real board: pointer drags through the drag input, the
// one-word matcher along the selection, the countdown on the frame clock.
public sealed class OneWordPlayTests : IDisposable
{
    private const float TimePerWord = 10f;

    private readonly HeadlessGame _game = new(1080, 1920);
    private readonly LevelManager _levels;
    private readonly QuillmarshEventSystem _events = new();
    private readonly RecordingOneWordGame _record;

    public OneWordPlayTests()
    {
        BoardSymbolsController.BoardSymbols = new List<char>("ABCDEFGHIJKLMNOPQRSTUVWXYZ");
        _levels = ShippedLevels.Loaded(_game, "en");
        _record = new RecordingOneWordGame(_events);
    }

    public void Dispose()
    {
        _levels.Dispose();
        _game.Dispose();
    }

    private (BoardScene, OneWordScreenFlow, GameDataManager) Play()
    {
        var level = new GameDataManager(GameModeType.Line, _levels.GetLevelContent(GameModeType.Line, 0), "en");
        var scene = new BoardScene(_game, level, _events);
        var flow = new OneWordScreenFlow(_record, OneWordModeKeys.ForDailyChallengeScreen(GameModeType.Line), level.LevelUid,
            level.AllAvailableWords, (int)TimePerWord, new ClueTimerRing(null), true, new OneWordWordsSearcher(level.AllWords, level.AllSymbols, level.AllAvailableWords[0]));
        scene.Input.onDrugAction = (position, cell, direction) =>
        {
            scene.Selection.OnBoardDrug(position, cell, direction);
            // Read before the drag reaches the flow, so the node marked below belongs to the word
            // that was asked for, whatever a match does to Target. Once no word is left it is
            // null, and a drag only changes the selection.
            string? target = flow.Round.Target;
            if (target != null && flow.OnBoardDrag(scene.Selection.SelectedCells, direction))
            {
                TreeNode node = level.AllWords.GetNode(target);
                scene.Selection.WordFind(node);
                scene.Lines.SaveLine(node);
            }
        };
        CountdownDriver.Run(t => flow.Tick(t));
        return (scene, flow, level);
    }

    private void Seconds(float seconds) => _game.Engine.Run(seconds, 0.25f);

    [Fact]
    public void Words_dragged_in_order_each_within_its_countdown_win_the_level()
    {
        var (scene, flow, level) = Play();
        List<TreeNode> words = level.AllAvailableWords.Select(w => level.AllWords.GetNode(w)).ToList();
        Assert.True(words.Count >= 2);
        int found = 0;
        _events.OnFindWord += () => found++;

        // The second word first finds nothing: only the clue word counts.
        scene.Drag(words[1].StartPositionOnBoard, words[1].EndPositionOnBoard);
        Assert.Equal(0, flow.Round.FoundCount);

        foreach (TreeNode node in words)
        {
            // Eight of the ten seconds pass before each word. Without a refill after the previous
            // find only two would remain, and the second word would already run out of time.
            Seconds(TimePerWord - 2f);
            Assert.Equal(node.Word, flow.Round.Target);
            scene.Drag(node.StartPositionOnBoard, node.EndPositionOnBoard);
            Assert.True(node.IsWordFind, node.Word);
            Seconds(0.5f);
            flow.FlyEnded();
        }

        Assert.True(flow.IsWon);
        Assert.Equal(words.Select(w => "word " + w.Word), _record.Calls.Where(t => t.StartsWith("word ")));
        Assert.Equal(words.Count, found);
        Assert.Contains(_record.Calls, t => t.StartsWith("finished Line "));
        Assert.DoesNotContain(_record.Calls, t => t.StartsWith("offer") || t == "dc sender start");
    }

    [Fact]
    public void A_clue_word_left_past_its_countdown_ends_in_the_second_chance_and_a_restart()
    {
        var (scene, flow, level) = Play();
        TreeNode first = level.AllWords.GetNode(level.AllAvailableWords[0]);
        scene.Drag(first.StartPositionOnBoard, first.EndPositionOnBoard);
        Seconds(0.5f);
        flow.FlyEnded();

        // The refilled countdown stands at 10, so 9.5 seconds leave half a second and no offer
        // yet; the next full second crosses zero.
        Seconds(TimePerWord - 0.5f);
        Assert.DoesNotContain(_record.Calls, t => t.StartsWith("offer"));
        Seconds(1f);

        int id = level.LevelUid;
        // The recorder refuses the offer at once because Grant is false by default, so failure,
        // reset, new start and restart follow it in order.
        Assert.Equal(["word " + first.Word, "letters " + first.Word.Length, "sound success_word", "sound lose_game", "offer add_time_dc", $"failed Line {id}", "reset", $"started Line {id}", "restart"], _record.Calls);
    }
}
