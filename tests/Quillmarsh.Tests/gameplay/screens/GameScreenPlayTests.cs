/*
 * Plays whole levels of the normal game screen through GameScreenScene and checks both what the
 * player sees and what the game stores. Game time moves only when a test calls Run, Wait, Find or
 * a similar helper, so the seconds passed are part of each check. Most of the progress is read
 * from static or project-wide state (PlayerPrefsManager, ProjectContext, AnalyticsManager), so it
 * belongs to the scene built last. A test that needs a preference in place hands it to the scene's
 * constructor, which applies it before the first level loads.
 */
using Hostbridge;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.Rewarded;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens;

public sealed class GameScreenPlayTests
{
    [Fact]
    public void A_classic_level_is_played_from_its_first_word_to_the_next_level()
    {
        // The game type has to be set before the scene opens, because the level is started inside
        // the constructor. In a classic level the timer label shows the level's number instead of
        // a countdown.
        using var game = new GameScreenScene(() => PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic));
        // Kept now because game.Level follows the current level: after Next it gives another uid,
        // and the checks below still need this one.
        int first = game.Level.LevelUid;
        Assert.Equal("Level 1", game.View.timer!.text);

        game.FindAll();
        game.Run(5f);

        Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
        // The win alone moves the line to level 2, counts one win and leaves no game to resume.
        // The resume flag turns true again only once the next level has been opened below.
        Assert.Equal((2, 1, false), (PlayerPrefsManager.GetCurrentLineLevel(), PlayerPrefsManager.WinMatrixCount, PlayerPrefsManager.IsNeedLoadGame));
        Assert.True(ProjectContext.GetInstance<UserProfileManager>()!.IsLevelCompleted(GameModeType.Line, first));
        Assert.True(ProjectContext.GetInstance<AbTestAdaptiveLogicController>()!.GetStatistics(first).Word_level_1s > 0f);
        Assert.All(game.View.BoardView.BoardCells.Cast<BoardCell>().Where(c => c.IsFindLetter), c => Assert.Equal(Color.white, c.TextMesh.color));

        game.Run(4f);
        game.Click(game.Windows.GetView<WinScreen2View>()!._nextButton!);
        game.Run(1f);

        Assert.NotEqual(first, game.Level.LevelUid);
        Assert.Equal("Level 2", game.View.timer!.text);
        Assert.True(PlayerPrefsManager.IsNeedLoadGame);
    }

    // The board moves onto the win backdrop on the sorting order 5 with its shadow fading in from nothing.
    [Fact]
    public void On_a_win_the_board_moves_onto_the_backdrop_its_shadow_fading_in()
    {
        using var game = new GameScreenScene();
        var board = game.View._boardOnWin!;
        game.FindAll();
        var shadows = new List<float>();
        // Steps one frame at a time so that the move can be sampled, and ends at the win screen or
        // after 600 frames. Frames before the board hangs under the active backdrop are not
        // sampled.
        for (int frame = 0; frame < 600 && !(game.Windows.GetTop() is WinScreen2Controller); frame++)
        {
            game.Run(GameScreenScene.Frame);
            if (game.View._bgScreen!.sceneObject.activeFlag && board.BoardRoot!.parent == game.View._bgScreen.transform)
            {
                shadows.Add(board.ShadowCanvasGroup!.alpha);
                Assert.Equal(5, board._boardContentCanvas!.sortingOrder);
            }
        }

        // Checked first, so that a move that never happened fails with this message and not on an
        // index into an empty list.
        Assert.True(shadows.Count > 10, "the move was not seen");
        Assert.True(shadows[0] < 0.1f, "the shadow starts at " + shadows[0]);
        Assert.Equal(1f, shadows[^1], 2);
        // Comparing the samples with their own sorted copy proves that the alpha never drops from
        // one frame to the next; equal neighbours are allowed.
        Assert.Equal(shadows.OrderBy(a => a), shadows);
    }

    [Fact]
    public void A_timed_level_that_runs_out_takes_the_second_chance_and_is_won()
    {
        using var game = new GameScreenScene(platform: Granting());
        Assert.Equal("01:59", game.View.timer!.text);

        // 121 seconds outlast the 119 shown, so the level runs out. No button is clicked
        // afterwards: the granting platform answers the request and play resumes with less than a
        // minute on the clock.
        game.Wait(121f);
        Assert.Equal(1, countAddTimeOf());
        game.Run(0.5f);
        Assert.IsType<GameScreenController>(game.Windows.GetTop());
        Assert.StartsWith("00:5", game.View.timer!.text);

        // The pause between words is shorter than the default 0.5 seconds, because all the words
        // must be found within the added time.
        game.FindAll(0.2f);
        game.Run(5f);

        Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
        Assert.Equal(2, PlayerPrefsManager.GetCurrentLineLevel());
    }

    [Fact]
    public void A_level_that_runs_out_offers_the_second_chance_and_starts_again_only_when_the_player_declines()
    {
        using var game = new GameScreenScene();
        int level = game.Level.LevelUid;
        // One found word marks the level as begun: it must still be found while the popup waits,
        // and be cleared once the level starts again.
        game.Find(game.Level.AllAvailableWords[0]);

        game.Wait(122f);
        RewardedPopupVc popup = EngineObject.FindObjectOfType<RewardedPopupVc>()!;
        Assert.Equal("Out of time!", popup._title!.text);
        // Ten idle seconds with the popup open show that the level is not restarted until the
        // player answers.
        game.Wait(10f);
        Assert.Contains(game.Level.AllWords.FindAllWordsRecursive(game.Level.AllWords.Root), node => node.IsWordFind);

        game.Click(popup._cancelButton!._button!);
        game.Run(1f);

        Assert.Null(EngineObject.FindObjectOfType<RewardedPopupVc>());
        Assert.Equal((int)Scenes.Game, SceneLoader.GetActiveScene().buildIndex);
        Assert.Equal(level, game.Level.LevelUid);
        Assert.StartsWith("01:5", game.View.timer!.text);
        Assert.All(game.Level.AllWords.FindAllWordsRecursive(game.Level.AllWords.Root), node => Assert.False(node.IsWordFind));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pause_stops_the_countdown_until_the_game_continues(bool withBackKey)
    {
        using var game = new GameScreenScene();
        game.Run(2f);
        game.Click(game.View.pauseButton!);
        game.Run(0.5f);
        var popup = Assert.IsType<PausePopupController>(game.Windows.GetTop());
        // The timer shows whole seconds only, so the text is taken after the popup has opened and
        // compared after 5 seconds, long enough for a running clock to change it.
        string paused = game.View.timer!.text;

        game.Run(5f);
        Assert.Equal(paused, game.View.timer!.text);

        if (withBackKey)
        {
            game.PressEscape();
        }
        else
        {
            game.Click(game.Windows.GetView<PausePopupView>()!.backButton!);
        }

        game.Run(2.5f);
        Assert.IsType<GameScreenController>(game.Windows.GetTop());
        Assert.NotEqual(paused, game.View.timer!.text);
    }

    // Without ads the no-ads popup counts its seconds down and, that try used, grants the hint itself.
    [Theory]
    [InlineData(false, 8f)]
    [InlineData(true, 0f)]
    public void A_hint_spends_the_stock_and_an_empty_stock_asks_for_a_rewarded_video(bool videoWatched, float popupSeconds)
    {
        using var game = new GameScreenScene(platform: videoWatched ? Granting() : null);
        Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
        var hint = game.View.hitButton!;
        Assert.Equal("1", hint.CounterText!.text);

        // The single hint in stock is spent: the counter goes from "1" to "Ad" and the used count
        // becomes 1. The second click therefore finds the stock empty and has to ask for a reward.
        game.Click(hint);
        game.Run(0.5f);
        Assert.Equal(("Ad", 1), (hint.CounterText.text, game.Screen.GameInfo!.UsedHintCount));

        game.Click(hint);
        game.Run(0.5f);
        // With the granting platform the reward has already arrived and no popup is open; without
        // it the popup is there and needs the 8 seconds that follow to count down.
        Assert.Equal(!videoWatched, EngineObject.FindObjectOfType<RewardedPopupVc>() != null);
        game.Run(popupSeconds);
        Assert.IsType<GameScreenController>(game.Windows.GetTop());
        Assert.Equal("1", hint.CounterText.text);
    }

    /// <summary>
    /// Reads a static counter, so an expected value of 1 relies on nothing being left in it from
    /// earlier play.
    /// </summary>
    private static int countAddTimeOf() => AnalyticsManager.countAddTime;

    private static PlatformServices Granting() => new() { Rewarded = () => new GrantingRewards() };

    // A rewarded video that is always there and always watched to the end.
    private sealed class GrantingRewards : RewardedManager
    {
        /// <summary>
        /// Reports a full viewing as three states in order: shown, completed, finally done. They go
        /// through the main-thread dispatcher's queue as one action, so no other queued action
        /// comes between them.
        /// </summary>
        public override void GetReward(string rewardKey, RewardCallback callback)
        {
            HostbridgeMainThreadDispatcher.EnqueueStatic(() =>
            {
                callback(RewardedState.ShownAd, 0, null, null);
                callback(RewardedState.CompletedAd, 1, null, null);
                callback(RewardedState.FinallyDone, 0, null, null);
            });
        }
    }

    // A game closed while the last word's letters still fly keeps the won level.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_level_is_won_for_good_as_its_last_word_is_found(float secondsAfter)
    {
        // Both values outlive the first game, which must be disposed before the second one starts.
        string stored;
        int first;
        using (var game = new GameScreenScene(() => PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic)))
        {
            first = game.Level.LevelUid;
            var words = game.Level.AllAvailableWords.ToList();
            foreach (string word in words.SkipLast(1))
            {
                game.Find(word);
                game.Run(0.5f);
            }

            game.Find(words[^1]);
            game.Run(secondsAfter);
            // The win screen is not open yet, which proves that the settings read next were stored
            // by finding the word and not by the win screen.
            Assert.IsType<GameScreenController>(game.Windows.GetTop());
            stored = game.StoredSettings;
        }

        // No preference is set up here, so what the second game knows of the win comes from the
        // stored text alone.
        using var again = new GameScreenScene(storedSettings: stored);
        Assert.True(ProjectContext.GetInstance<UserProfileManager>()!.IsLevelCompleted(GameModeType.Line, first));
        Assert.Equal((first + 1, 2, 1), (again.Level.LevelUid, PlayerPrefsManager.GetCurrentLineLevel(), PlayerPrefsManager.WinMatrixCount));
    }

    // A key pressed and let go between two polls of the window (a quick tap) still acts: the back key opens the
    // quit alert over the level, and again closes it.
    [Fact]
    public void A_quick_tap_of_the_back_key_opens_the_quit_alert_and_another_closes_it()
    {
        using var game = new GameScreenScene();
        game.Run(1f);

        TapEscape(game);
        game.Run(0.5f);
        Assert.IsType<FewButtonAlertController>(game.Windows.GetTop());

        TapEscape(game);
        game.Run(0.5f);
        Assert.IsType<GameScreenController>(game.Windows.GetTop());
    }

    /// <summary>
    /// The key is reported as up but pressed since the last poll, so the game never sees it held
    /// down.
    /// </summary>
    private static void TapEscape(GameScreenScene game) => game.Backend.QueueInput(s => s.SetKey(KeyCode.Escape, false, pressedSinceLastPoll: true));

    // Past the line's end the repeat cycle plays on from level 500; levels the record skipped (here 500 to 1701)
    // move it on as won ones do, so Next never reopens the level just won.
    [Fact]
    public void Past_the_last_level_each_win_goes_on_to_the_next_level_of_the_cycle()
    {
        using var game = new GameScreenScene(() => PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic));
        var profile = ProjectContext.GetInstance<UserProfileManager>()!;
        game.Run(1f);
        // Marks levels 0 to 499 and the very last one, 1702, which leaves 500 to 1701 unplayed
        // while the line's end counts as reached.
        foreach (int level in Enumerable.Range(0, 500).Append(GameConsts.GetLevelsCount("en", GameModeType.Line) - 1))
        {
            profile.MarkLevelComplete(GameModeType.Line, level, 10);
        }

        // The open scene still plays the level chosen before the record changed; loading it again
        // picks a level from the new record.
        SceneLoadHelper.Instance.LoadLevelScene(Scenes.Game);
        game.Run(1f);
        var played = new List<int>();
        for (int win = 0; win < 2; win++)
        {
            played.Add(game.Level.LevelUid);
            game.FindAll(0.3f);
            game.Run(6f);
            Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
            game.Click(game.Windows.GetView<WinScreen2View>()!._nextButton!);
            game.Run(1f);
        }

        // The third level is only noted, not played: two wins from 500 must lead to 501 and then
        // 502.
        played.Add(game.Level.LevelUid);
        Assert.Equal([500, 501, 502], played);
    }
}
