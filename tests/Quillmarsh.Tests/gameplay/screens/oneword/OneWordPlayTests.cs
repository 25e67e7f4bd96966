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
    private readonly List<string> _trail = [];

    public OneWordPlayTests()
    {
        BoardSymbolsController.BoardSymbols = new List<char>("ABCDEFGHIJKLMNOPQRSTUVWXYZ");
        _levels = ShippedLevels.Loaded(_game, "en");
        _events.OnFindWord += () => _trail.Add("word");
        _events.OnFindLetters += n => _trail.Add("letters " + n);
    }

    public void Dispose()
    {
        _levels.Dispose();
        _game.Dispose();
    }

    private sealed class Game(QuillmarshEventSystem events, List<string> trail) : IOneWordGame
    {
        public void RaiseWordFound(string word) => events.FindWord();

        public void RaiseLettersFound(int count) => events.FindLetters(count);

        public void RaiseUseHint() => events.UseHint();

        public void RaiseUseAddTime() => events.UseAddTime();

        public void LevelStarted(GameModeType mode, int levelId) => events.LevelStarted(mode, levelId);

        public void LevelFailed(GameModeType mode, int levelId, int seconds) => trail.Add($"failed {mode}");

        public void FinishLevel(int levelId, GameModeType mode, int seconds) => trail.Add($"finished {mode} {seconds}");

        public void DailyChallengeLevelStarted() => trail.Add("dc sender");

        public void OfferSecondChance(string rewardKey, Action<bool> granted)
        {
            trail.Add("offer " + rewardKey);
            granted(false);
        }

        public void PlaySound(string soundId)
        {
        }

        public void Restart() => trail.Add("restart");
    }

    private sealed class Clock : MonoBehaviour
    {
        public OneWordScreenFlow? Flow;

        protected override void Update() => Flow?.Tick(Time.deltaTime);
    }

    private (BoardScene, OneWordScreenFlow, GameDataManager) Play()
    {
        var level = new GameDataManager(GameModeType.Line, _levels.GetLevelContent(GameModeType.Line, 0), "en");
        var scene = new BoardScene(_game, level, _events);
        var flow = new OneWordScreenFlow(new Game(_events, _trail), OneWordModeKeys.ForDailyChallengeScreen(GameModeType.Line), level.LevelUid,
            level.AllAvailableWords, (int)TimePerWord, new ClueTimerRing(null), true, new OneWordWordsSearcher(level.AllWords, level.AllSymbols, level.AllAvailableWords[0]));
        scene.Input.onDrugAction = (position, cell, direction) =>
        {
            scene.Selection.OnBoardDrug(position, cell, direction);
            string? target = flow.Round.Target;
            if (target != null && flow.OnBoardDrag(scene.Selection.SelectedCells, direction))
            {
                TreeNode node = level.AllWords.GetNode(target);
                scene.Selection.WordFind(node);
                scene.Lines.SaveLine(node);
            }
        };
        new GameObject("timers", typeof(Clock)).GetComponent<Clock>()!.Flow = flow;
        return (scene, flow, level);
    }

    private void Seconds(float seconds) => _game.Engine.Run(seconds, 0.25f);

    [Fact]
    public void Words_dragged_in_order_each_within_its_countdown_win_the_level()
    {
        var (scene, flow, level) = Play();
        List<TreeNode> words = level.AllAvailableWords.Select(w => level.AllWords.GetNode(w)).ToList();
        Assert.True(words.Count >= 2);

        // The second word first finds nothing: only the clue word counts.
        scene.Drag(words[1].StartPositionOnBoard, words[1].EndPositionOnBoard);
        Assert.Equal(0, flow.Round.FoundCount);

        foreach (TreeNode node in words)
        {
            Seconds(TimePerWord - 2f);
            Assert.Equal(node.Word, flow.Round.Target);
            scene.Drag(node.StartPositionOnBoard, node.EndPositionOnBoard);
            Assert.True(node.IsWordFind, node.Word);
            Seconds(0.5f);
            flow.FlyEnded();
        }

        Assert.True(flow.IsWon);
        Assert.Equal(words.Count, _trail.Count(t => t == "word"));
        Assert.Contains(_trail, t => t.StartsWith("finished Line "));
        Assert.DoesNotContain(_trail, t => t.StartsWith("offer") || t == "dc sender");
    }

    [Fact]
    public void A_clue_word_left_past_its_countdown_ends_in_the_second_chance_and_a_restart()
    {
        var (scene, flow, level) = Play();
        TreeNode first = level.AllWords.GetNode(level.AllAvailableWords[0]);
        scene.Drag(first.StartPositionOnBoard, first.EndPositionOnBoard);
        Seconds(0.5f);
        flow.FlyEnded();

        Seconds(TimePerWord - 0.5f);
        Assert.DoesNotContain(_trail, t => t.StartsWith("offer"));
        Seconds(1f);

        Assert.Equal(["word", "letters " + first.Word.Length, "offer add_time_dc", "failed Line", "restart"], _trail);
    }
}
