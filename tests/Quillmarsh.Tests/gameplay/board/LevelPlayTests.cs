/*
 * Plays a shipped level through the board, from pointer input to the saved profile, and checks
 * flicks, drags that miss and hints as well. BoardScene does the dragging; when its last word is
 * found, the full run hands the level to GameManager, after which the profile holds it as
 * completed. Events and win milestones are written to _trail in the order they happen, so the
 * assertions check sequence as well as content. The test class itself supplies several of the
 * services that GameManager takes.
 */
using Game.EventSystem;
using Hostbridge;
using Hostbridge.UI;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

/// <summary>
/// SendWinMilestones leaves a mark in the trail; the other service members do nothing or return a
/// plain value, enough for GameManager to call them.
/// </summary>
public sealed class LevelPlayTests : IDisposable, IDailyChallengeLevels, IQuickActions, IWinAnalytics, ILocalNotifications
{
    private readonly HeadlessGame _game = new(1080, 1920);
    private readonly LevelManager _levels;
    private readonly QuillmarshEventSystem _events = new();
    private readonly UserProfileManager _profile;
    private readonly List<string> _trail = new();

    public LevelPlayTests()
    {
        // The symbol list is static and outlives a test, and xunit makes a new instance for each
        // one, so each starts from the same 26 letters.
        BoardSymbolsController.BoardSymbols = new List<char>("ABCDEFGHIJKLMNOPQRSTUVWXYZ");
        _levels = ShippedLevels.Loaded(_game, "en");
        _profile = new UserProfileManager(new PlayerPrefsDataProvider(new NimbicJsonProvider()), _levels);
        _profile.Initialize();
        _events.OnFindWord += () => _trail.Add("word");
        _events.OnLevelComplete += (mode, id, time) => _trail.Add($"complete {mode} {id} {time}");
    }

    public DateTime CurrentDate => DateTime.Today;

    public void Dispose()
    {
        _levels.Dispose();
        _game.Dispose();
    }

    void IDailyChallengeLevels.OnLevelCompleted(DateTime date, float progress)
    {
    }

    int IDailyChallengeLevels.GetAvailableDays() => 0;

    void IQuickActions.AddQuickAction(string id)
    {
    }

    void IQuickActions.RemoveQuickAction(string id)
    {
    }

    void IWinAnalytics.SendWinMilestones(int winCount) => _trail.Add("milestones " + winCount);

    void ILocalNotifications.ManualInitialize()
    {
    }

    [Fact]
    public void A_shipped_level_is_dragged_from_its_first_word_to_completion()
    {
        var manager = new GameManager(new GameManagerServices
        {
            LocalNotifications = this,
            LevelManager = _levels,
            TalvUtils = new DefaultTalvUtils(),
            DailyChallenge = this,
            UserProfileManager = _profile,
            EventSystem = _events,
            QuickActions = this,
            WinAnalytics = this,
        });
        var level = new GameDataManager(GameModeType.Line, _levels.GetLevelContent(GameModeType.Line, 0), "en");
        Assert.True(level.TotalGameWords > 0);
        var scene = new BoardScene(_game, level, _events);
        scene.Completed += () => manager.FinishLevelMatrixWithTime(level.LevelUid, GameModeType.Line, 42);

        // Each word once from its first letter to its last, then the last word backwards.
        List<TreeNode> words = level.AllWords.FindAllWordsRecursive(level.AllWords.Root).ToList();
        for (int i = 0; i < words.Count; i++)
        {
            TreeNode node = words[i];
            // The last word goes from end to start, so the find that completes the level also
            // covers a reversed drag.
            bool backwards = i == words.Count - 1;
            scene.Drag(backwards ? node.EndPositionOnBoard : node.StartPositionOnBoard, backwards ? node.StartPositionOnBoard : node.EndPositionOnBoard);
            Assert.True(node.IsWordFind, node.Word);
            // Letting go must clear the selection, or the next drag would start with old cells.
            Assert.Empty(scene.Selection.SelectedCells);
        }

        Assert.Equal(level.TotalGameWords, scene.Info.CurrentFindWordCount);
        Assert.Empty(scene.Info.EnableWords);
        // BoardScene raises the word event before Completed, so a level with 8 words leaves eight
        // "word" entries, then the completion, then the milestone for the first win.
        Assert.Equal(Enumerable.Repeat("word", level.TotalGameWords).Append("complete Line 0 42").Append("milestones 1"), _trail);
        Assert.True(_profile.IsLevelCompleted(GameModeType.Line, 0));
        Assert.Equal(level.TotalGameWords, SaveGameData.GetFindWordCount());
        foreach (TreeNode node in words)
        {
            for (int k = 0; k < node.Word.Length; k++)
            {
                // From start (2, 0) with direction (1, 0), k = 2 is cell (4, 0), which the array
                // holds at [0, 4].
                Vector2Int cell = node.StartPositionOnBoard + node.Direction * k;
                Assert.True(scene.View.BoardCells[cell.y, cell.x].IsFindLetter);
            }
        }
    }

    // Backwards the flick's only drag step is the first in its direction and already holds the whole word.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_word_flicked_across_and_let_go_within_one_frame_is_found(bool backwards)
    {
        var level = new GameDataManager(GameModeType.Line, _levels.GetLevelContent(GameModeType.Line, 0), "en");
        var scene = new BoardScene(_game, level, _events);
        TreeNode node = level.AllWords.GetNode(level.AllAvailableWords[0]);

        if (backwards)
        {
            scene.Flick(node.EndPositionOnBoard, node.StartPositionOnBoard);
        }
        else
        {
            scene.Flick(node.StartPositionOnBoard, node.EndPositionOnBoard);
        }

        Assert.True(node.IsWordFind, node.Word);
        // One entry means the word was not found a second time on release.
        Assert.Equal(new[] { "word" }, _trail);
    }

    [Fact]
    public void A_drag_that_spells_no_word_finds_nothing_and_lights_no_letter()
    {
        var level = new GameDataManager(GameModeType.Line, _levels.GetLevelContent(GameModeType.Line, 0), "en");
        var scene = new BoardScene(_game, level, _events);
        scene.Pointer(scene.Screen(new Vector2Int(0, 0)), true);
        // This point is off the board: the pointer is still held, and the selection keeps its
        // first cell until the release clears it.
        scene.Pointer(new Vector2(-500f, -500f), true);
        Assert.Equal(new[] { new Vector2Int(0, 0) }, scene.Selection.SelectedCells);
        scene.Pointer(new Vector2(-500f, -500f), false);
        Assert.Empty(scene.Selection.SelectedCells);
        Assert.Empty(_trail);
        Assert.All(scene.View.BoardCells.Cast<BoardCell>(), c => Assert.False(c.IsFindLetter));
    }

    [Fact]
    public void A_hint_lays_a_line_over_the_first_unfound_word_and_lights_its_letters_until_found()
    {
        var level = new GameDataManager(GameModeType.Line, _levels.GetLevelContent(GameModeType.Line, 0), "en");
        var scene = new BoardScene(_game, level, _events);
        var parent = (RectTransform)new SceneObject("Hints", typeof(RectTransform)).transform;
        parent.SetParent(scene.Board.parent, false);
        var template = new ViewTemplate("hint", () =>
        {
            var go = new SceneObject("Hint", typeof(RectTransform), typeof(CanvasGroup));
            var root = (RectTransform)new SceneObject("Root", typeof(RectTransform)).transform;
            root.SetParent(go.transform, false);
            var stroke = (RectTransform)new SceneObject("Stroke", typeof(RectTransform)).transform;
            stroke.SetParent(root, false);
            HintLine line = go.Add<HintLine>();
            (line.rootTransform, line.lineTransform, line.canvasGroup) = (root, stroke, go.Get<CanvasGroup>());
            return go;
        });
        // HintManager is wired up here and not by BoardScene, so the test has to tell it below
        // when the word is found.
        var hints = new HintManager(level.AllWords, scene.Info, new BoardHintLines(scene.View, scene.Info, template, parent));

        // The argument is the number of hints left after spending one, not the number to use.
        Assert.True(hints.ChangeHints(scene.Info.HintCount - 1));
        TreeNode node = level.AllWords.GetNode(level.AllAvailableWords[0]);
        HintLine drawn = Assert.Single(parent.GetAllInChildren<HintLine>());
        // The line runs between letter centres, so a word of 5 letters spans 4 cells, 4 * 60 =
        // 240. Taking the larger side finds the length whichever way the stroke is stretched.
        Assert.Equal((node.Word.Length - 1) * BoardScene.Cell, Math.Max(drawn.lineTransform!.sizeDelta.x, drawn.lineTransform.sizeDelta.y), 2);
        Vector2Int last = node.EndPositionOnBoard;
        // Thirty frames let the line reach full alpha and the hint colour get past its delay.
        _game.Step(30);
        Assert.Equal(1f, drawn.canvasGroup!.alpha);
        Color hinted = scene.View.BoardCells[last.y, last.x].TextMesh.color;
        Assert.Equal(scene.View.BoardCells[last.y, last.x].cellHintColor, hinted);

        scene.Drag(node.StartPositionOnBoard, node.EndPositionOnBoard);
        hints.DeactivateHint(node);
        _game.Step(30);
        Assert.False(hints.IsHintsOnBoard);
        Assert.Empty(parent.GetAllInChildren<HintLine>());
    }
}
