/*
 * Opens complete one-word scenes and compares the secret levels' window with the daily-challenge
 * scene's window in layout, analytics and timing. Most tests take a builder name and a mode as
 * theory data, and Builder turns the name into the scene's build action. OneWordScene then starts
 * a level, and the tests play it with Find or Win, or let it run out with Wait. Results are read
 * from the live windows, the analytics calls sent to the plugins, and static state such as
 * GameManager and the active scene.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Gameplay.Screens.OneWord;
using Talvonar.Core.DI;
using Talvonar.Rewarded;
using TodaysGoals;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.TodaysGoals;

// The secret levels' window, beside the one-word window it is built on.
public sealed class TodaysGoalsGameScreenTests
{
    /// <summary>
    /// Pairs each scene builder with the mode of the level played in it; the daily-challenge scene
    /// is given a line level here.
    /// </summary>
    public static TheoryData<string, GameModeType> WonLevels => new()
    {
        { nameof(OneWordScenes.BuildTodaysGoalsGame), GameModeType.TodaysGoals },
        { nameof(OneWordScenes.BuildDcGame), GameModeType.Line },
    };

    // The board leaves the screen's layout onto the backdrop, drawn over it, and the win screen shows it as its preview.
    [Theory]
    [MemberData(nameof(WonLevels))]
    public void A_won_level_takes_its_board_over_the_backdrop_into_the_win_screens_preview(string scene, GameModeType mode)
    {
        using var game = new OneWordScene(Builder(scene), mode: mode);
        var view = game.View;
        var board = view.BoardOnWinController!;
        var root = view.BoardRectTransform!;
        Assert.Same(board.BoardRoot, root);
        foreach (var word in game.Level.AllAvailableWords.ToList())
        {
            game.Find(word);
            game.Run(2f);
        }

        // Counts the polls that see the board on the backdrop before the win screen is on top. The
        // state is checked on each of them, and the count is checked afterwards, because a move
        // that was never seen would skip those checks silently.
        int moving = 0;
        game.RunUntil(() =>
        {
            if (root.parent == view._bgScreen!.transform && game.Windows.GetTop() is not WinScreen2Controller)
            {
                moving++;
                // During the move the backdrop must be active, the layout's group disabled and the
                // board's canvas at the win sorting order.
                Assert.Equal((true, false, OneWordScreenView.WinSortOrder), (view._bgScreen.sceneObject.activeFlag, view._group!.enabled, board._boardContentCanvas!.sortingOrder));
            }

            return game.Windows.GetTop() is WinScreen2Controller;
        }, "the win screen");
        game.Run(3f);

        Assert.True(moving > 5, "the board's move was not seen");
        var preview = game.Windows.GetView<WinScreen2View>()!._boardPreviewParent!;
        Assert.Same(preview, root.parent);
        var corners = new Vector3[4];
        preview.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite, so they give the smallest and largest point of
        // the preview area.
        var area = Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
        int cells = game.Level.Width * game.Level.Height;
        // Counts one-character texts in the last drawn frame whose centre lies inside the preview.
        // One per cell is expected, so a board of 5 by 6 must show 30.
        Assert.Equal(cells, game.Backend.LastFrame.VisibleTexts().Count(t => t.Text?.Length == 1 && area.Contains(t.Rect.center)));
    }

    [Theory]
    [InlineData(nameof(OneWordScenes.BuildTodaysGoalsGame), false)]
    [InlineData(nameof(OneWordScenes.BuildDcGame), true)]
    public void Only_the_daily_challenge_scenes_window_holds_the_todays_goals_banner(string scene, bool banner)
    {
        using var game = new OneWordScene(Builder(scene));

        // Both scenes are opened with the default line mode, so the difference can come only from
        // the builder.
        Assert.Equal(banner, EngineObject.FindObjectOfType<TodaysGoalsGameBannerContainer>() != null);
    }

    [Theory]
    [InlineData(GameModeType.TodaysGoals, true)]
    [InlineData(GameModeType.Line, false)]
    public void A_secret_level_announces_its_start_with_its_id_as_the_game_id(GameModeType mode, bool announced)
    {
        // The secret levels' scene is used for both cases, which leaves the mode as the only thing
        // that can suppress the event.
        using var game = new OneWordScene(OneWordScenes.BuildTodaysGoalsGame, mode: mode);
        int id = game.Level.LevelUid;
        var starts = game.Analytics.Where(e => e.Name == "g_start_anyGame").ToList();

        Assert.Equal(announced ? 1 : 0, starts.Count);
        if (announced)
        {
            // The id is also sent as a separate property call, so it is looked for among the
            // plugin calls and not in the event's JSON.
            Assert.Contains(game.Plugins.Calls, c => c.Method == "AnalyticsSetProperty" && (string)c.Args[0]! == "game_id" && (string)c.Args[1]! == id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach (string part in new[] { $"\"levelId\":{id},", "\"status\":\"new\"", "\"game_mode\":\"tdg\"", "\"type\":\"OneWord\"" })
            {
                Assert.Contains(part, starts[0].Json);
            }
        }
    }

    // Declining the second chance tells the offer's outcome with the readiness of the screen's own reward.
    [Theory]
    [InlineData(nameof(OneWordScenes.BuildTodaysGoalsGame), GameModeType.TodaysGoals, Scenes.TodaysGoalsGame)]
    [InlineData(nameof(OneWordScenes.BuildDcGame), GameModeType.Line, Scenes.DCGame)]
    public void A_declined_second_chance_reports_the_lose_offer_and_plays_the_level_again(string scene, GameModeType mode, Scenes reloaded)
    {
        using var game = new OneWordScene(Builder(scene), mode: mode);
        int id = game.Level.LevelUid;
        // Nobody plays, so one second more than the hard countdown is enough to bring up the
        // second-chance popup.
        game.Wait(PlayerPrefsManagerDC.TimePerWordHard + 1f);
        var popup = EngineObject.FindObjectOfType<RewardedPopupVc>()!;
        game.Click(popup._cancelButton!._button!);
        game.Run(1f);

        var offer = Assert.Single(game.Analytics, e => e.Name == "g_dc_game_over_popup_action");
        foreach (string part in new[] { "\"cnt\":1", $"\"levelId\":{id},", "\"action\":\"restart\"", "\"difficulty\":\"Hard\"", "\"rewarded\":\"not_available\"" })
        {
            Assert.Contains(part, offer.Json);
        }

        // The scene shown after the refusal must be the one the level was played in, with the same
        // mode and id, so the same level is played again.
        Assert.Equal((int)reloaded, SceneLoader.GetActiveScene().buildIndex);
        Assert.Equal((mode, id), (game.Level.GameModeType, game.Level.LevelUid));
    }

    // The secret levels' window has only the countdown and counts play time from it: a found word's flight holds
    // it, and its jump back to a full countdown counts one second. The game manager's time of the game is left alone.
    [Theory]
    [InlineData(nameof(OneWordScenes.BuildTodaysGoalsGame), GameModeType.TodaysGoals, false)]
    [InlineData(nameof(OneWordScenes.BuildDcGame), GameModeType.Line, true)]
    public void Only_the_daily_challenge_scenes_window_runs_a_play_time_counter_and_keeps_the_games_time(string scene, GameModeType mode, bool counter)
    {
        using var game = new OneWordScene(Builder(scene), mode: mode);
        // A marker that no play time can equal: if it is still there after the win, the window did
        // not write the game's time.
        GameManager.TotalTimeInOneGame = -1;
        var flow = game.Screen.Flow!;
        game.Run(5f);
        Assert.Equal(counter, ProjectContext.GetInstance<TimerManager>()!.GetTimer(OneWordTimers.FullTimeKey) != null);
        int before = flow.TotalSeconds;
        // A range, because the count depends on where whole seconds fall within the five seconds
        // run and on the time spent opening the scene.
        Assert.InRange(before, 4, 6);

        game.Find(game.Level.AllAvailableWords[0]);
        game.Run(2f);
        // With the separate timer both seconds of the run count, so 5 becomes 7. Without it the
        // countdown is held during the flight and only its refill counts, so 5 becomes 6.
        Assert.Equal(before + (counter ? 2 : 1), flow.TotalSeconds);

        // Win drags the first word again too. It is no longer the target, so that pass only lets
        // time go by, and the total is read again afterwards.
        game.Win();
        int seconds = flow.TotalSeconds;
        // The total from the flow must match the game's time where that is kept, and the finish
        // event in both scenes.
        Assert.Equal(counter ? seconds : -1, GameManager.TotalTimeInOneGame);
        Assert.Contains($"\"time_1s\":{seconds},", game.Analytics.Single(e => e.Name == "g_finish_anyGame").Json);
    }

    // The win is reported once the last word is counted with the others.
    [Theory]
    [MemberData(nameof(WonLevels))]
    public void A_won_level_reports_every_word_and_letter_it_found(string scene, GameModeType mode)
    {
        using var game = new OneWordScene(Builder(scene), mode: mode);
        var words = game.Level.AllAvailableWords.ToList();

        game.Win();

        Assert.Contains($"\"number\":{words.Count},", game.Analytics.Single(e => e.Name == "g_lastWord_checked").Json);
        string finish = game.Analytics.Single(e => e.Name == "g_finish_anyGame").Json;
        Assert.Contains($"\"count_words\":{words.Count},", finish);
        // The expected letter count is the sum of the word lengths, so words of 5 and 4 letters
        // must report 9.
        Assert.Contains($"\"count_letters\":{words.Sum(w => w.Length)}", finish);
    }

    // The win screen of a secret level leads on to the main line: its next button starts the player's next line
    // level, not another secret one.
    [Fact]
    public void The_next_button_after_a_secret_level_starts_the_next_line_level()
    {
        using var game = new OneWordScene(OneWordScenes.BuildTodaysGoalsGame, mode: GameModeType.TodaysGoals, beforeStart: () => PlayerPrefsManager.IsFirstTutorCompleteSession = true);

        game.Win();
        // Lets the win screen play for a while before its next button is clicked.
        game.Run(4f);
        game.Click(game.Windows.GetView<WinScreen2View>()!._nextButton!);
        game.Run(1f);

        Assert.Equal(GameModeType.Line, game.Level.GameModeType);
        // The scene must change along with the mode: a line level started here opens in the main
        // game scene, not in a one-word scene.
        Assert.Equal((int)Scenes.Game, SceneLoader.GetActiveScene().buildIndex);
    }

    /// <summary>
    /// A name other than BuildDcGame selects the secret levels' builder.
    /// </summary>
    private static Action Builder(string scene) => scene == nameof(OneWordScenes.BuildDcGame) ? OneWordScenes.BuildDcGame : OneWordScenes.BuildTodaysGoalsGame;
}
