/*
 * Plays the first shipped tutorial level on a real board, with TutorialFlow joined by hand to the
 * board's input and a recording Screen standing in for the window. Play does the wiring: each drag
 * goes to the board's selection first and then to the flow, and when the flow accepts it the word
 * is marked as found and its line kept. The tests then drag between the cells of each word and
 * read the outcome from the screen's log, the flow and the saved completion flag.
 */
using Game.EventSystem;
using Hostbridge;
using Quillmarsh.Platform;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.Tutorial;

// The shipped tutorial level on a real board, found by pointer drags as the finger shows them.
public sealed class TutorialPlayTests : IDisposable
{
    private readonly HeadlessGame _game = new(1080, 1920);
    private readonly LevelManager _levels;
    private readonly DesktopPluginHost _plugins = DesktopPlugins.Register(MessageDelivery.Immediate);

    public TutorialPlayTests()
    {
        BoardSymbolsController.BoardSymbols = new List<char>("ABCDEFGHIJKLMNOPQRSTUVWXYZ");
        _levels = ShippedLevels.Loaded(_game, "en");
    }

    public void Dispose()
    {
        // The levels were loaded with the game, so the game is disposed after them.
        _plugins.Dispose();
        _levels.Dispose();
        _game.Dispose();
    }

    private sealed class Routines : SceneBehaviour
    {
    }

    /// <summary>
    /// Calls each completion callback at once, so the flow never waits for a flight or an
    /// animation. Only the calls that the tests look at are logged.
    /// </summary>
    private sealed class Screen : ITutorialScreen
    {
        public List<string> Log { get; } = [];

        public void FindWord(string word, string praise, int foundCount, Action onFlown)
        {
            Log.Add("found " + word);
            onFlown();
        }

        public void SetHintText(string text)
        {
        }

        public void StartHintAnimation(string word, int wordsLeft) => Log.Add("finger " + word);

        public void StopFingerAnimation()
        {
        }

        public void PlaySound(string soundId)
        {
        }

        public void StartWinAnimation(Action onDone) => onDone();

        public void EndInput() => Log.Add("input off");

        public void ShowOnWinAnimation(Action onDone) => onDone();

        public void OpenWinScreen() => Log.Add("win screen");

        public void LoadMenu() => Log.Add("menu");
    }

    private (BoardScene, TutorialFlow, Screen, List<TreeNode>) Play()
    {
        var level = new GameDataManager(GameModeType.Tutorial, _levels.GetLevelContent(GameModeType.Tutorial, 0), "en");
        var scene = new BoardScene(_game, level, new QuillmarshEventSystem());
        var screen = new Screen();
        var routines = new SceneObject("routines", typeof(Routines)).Get<Routines>()!;
        // The nodes are looked up before play begins, so the tests keep the words in their first
        // order whatever the finds change.
        List<TreeNode> words = level.AllAvailableWords.Select(w => level.AllWords.GetNode(w)).ToList();
        var flow = new TutorialFlow(screen, routines, level.AllAvailableWords, key => key, new OneWordWordsSearcher(level.AllWords, level.AllSymbols, level.AllAvailableWords[0]));
        // The selection handles each event before the flow does, because the flow judges the cells
        // that the selection has just updated.
        scene.Input.onTouchBeginAction = cell => { scene.Selection.OnBoardClick(cell); flow.OnTouchBegin(); };
        scene.Input.onEndTouchAction = () => { scene.Selection.OnBoardTouchEnd(); flow.OnTouchEnd(); };
        scene.Input.onDrugAction = (position, cell, direction) =>
        {
            scene.Selection.OnBoardDrug(position, cell, direction);
            // The target is read before the flow sees the drag, since an accepted drag can move
            // the flow on, and after the last word the target is null.
            string? target = flow.Target;
            if (target != null && flow.OnBoardDrag(scene.Selection.SelectedCells, direction))
            {
                TreeNode node = level.AllWords.GetNode(target);
                scene.Selection.WordFind(node);
                scene.Lines.SaveLine(node);
            }
        };
        flow.Subscribe();
        return (scene, flow, screen, words);
    }

    [Fact]
    public void The_tutorial_is_guided_word_by_word_to_the_win_screen()
    {
        var (scene, flow, screen, words) = Play();
        Assert.True(words.Count >= 2);
        // Gives the first finger hint time to appear, which is why it is expected as the very
        // first log entry.
        _game.Engine.Run(1.2f, 0.25f);

        foreach (TreeNode node in words)
        {
            scene.Drag(node.StartPositionOnBoard, node.EndPositionOnBoard);
            Assert.True(node.IsWordFind, node.Word);
        }

        Assert.Equal("finger " + words[0].Word, screen.Log[0]);
        Assert.Equal(words.Select(w => "found " + w.Word), screen.Log.Where(l => l.StartsWith("found")));
        Assert.Equal("win screen", screen.Log[^1]);
        Assert.Null(flow.Target);
        Assert.True(PlayerPrefsManager.IsFirstTutorCompleteSession);
    }

    [Fact]
    public void Skipping_mid_way_leaves_the_rest_unfound_and_goes_to_the_menu()
    {
        var (scene, flow, screen, words) = Play();
        scene.Drag(words[0].StartPositionOnBoard, words[0].EndPositionOnBoard);

        flow.OnSkipClick();
        // This drag would find the second word if the flow were still running. The count must stay
        // at one, with the menu as the last entry.
        scene.Drag(words[1].StartPositionOnBoard, words[1].EndPositionOnBoard);

        Assert.Equal(1, flow.FoundCount);
        Assert.Equal("menu", screen.Log[^1]);
        Assert.DoesNotContain("win screen", screen.Log);
        Assert.True(PlayerPrefsManager.IsFirstTutorCompleteSession);
    }
}
