/*
 * Plays the one-word game scenes headless, from the opening clue to the win screen, and checks the
 * countdown, second chance, hints, banner, attempt report and statistics on the way. Each test
 * opens an OneWordScene through one of the OneWordScenes builders, acts by Find and Click, and
 * lets time pass with Run or Wait. The round behind the screen (Flow.Round) holds the target word,
 * the time left and the hints used, and the tests compare it with what the view shows. Event
 * handlers are attached after the scene has opened, so they hear only what follows.
 */
using Game.EventSystem;
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

public sealed class DCGameScreenTests
{
    /// <summary>
    /// The last value is true where found words raise OnFindWord and the analytics mode is Dc. The
    /// builders are given by name, which Builder turns back into the method, so each case is plain
    /// data that a test run can list.
    /// </summary>
    public static TheoryData<string, string, bool> Screens => new()
    {
        { nameof(OneWordScenes.BuildDcGame), "GameScreen", true },
        { nameof(OneWordScenes.BuildTodaysGoalsGame), "TodaysGoalsGameScreen", false },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_one_word_level_is_played_word_by_word_against_its_countdown_to_the_win_screen(string scene, string screenId, bool countsWords)
    {
        using var game = new OneWordScene(Builder(scene));
        // A copy in the order the clues are asked: words[0] is the first target, and each find
        // moves on to the next entry.
        var words = game.Level.AllAvailableWords.ToList();
        int level = game.Level.LevelUid;
        int eventWords = 0;
        ProjectContext.GetInstance<QuillmarshEventSystem>()!.OnFindWord += () => eventWords++;
        Assert.Equal((screenId, "0/" + words.Count), (game.Screen.ScreenId, game.View.Title));
        Assert.Equal(words[0], game.View.ClueWords!.texts[0].text, ignoreCase: true);

        // Another word than the clue finds nothing.
        game.Find(words[1]);
        Assert.Equal(0, game.Screen.Flow!.Round.FoundCount);

        for (int i = 0; i < words.Count; i++)
        {
            // Stops three seconds short of the limit for each word, so the ring is nearly empty
            // but the second chance is not offered. That this works for word after word shows that
            // each find starts the countdown anew.
            game.Wait(PlayerPrefsManagerDC.TimePerWordHard - 3f);
            Assert.True(game.View.clueTimer!.fillAmount < 0.2f);
            game.Find(words[i]);
            Assert.Equal((i + 1) + "/" + words.Count, game.View.Title);
            game.Run(2f);
            if (i + 1 < words.Count)
            {
                Assert.Equal(words[i + 1], game.View.ClueWords!.texts[0].text, ignoreCase: true);
                // Two seconds of play have passed since the find, so the ring may have lost a
                // little already; hence 0.9 and not 1.
                Assert.True(game.View.clueTimer!.fillAmount > 0.9f);
            }
        }

        game.Run(5f);
        Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
        Assert.True(ProjectContext.GetInstance<UserProfileManager>()!.IsLevelCompleted(GameModeType.Line, level));
        // The level is over and leaves nothing to resume; a level still being played keeps this
        // flag up, as the second-chance test checks.
        Assert.False(PlayerPrefsManager.IsNeedLoadGame);
        Assert.Equal(countsWords ? words.Count : 0, eventWords);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_clue_word_left_past_its_countdown_takes_the_second_chance_and_plays_on(string scene, string screenId, bool countsWords)
    {
        // One instance is handed out for each request, so the test can read in Asked which reward
        // keys the screen used.
        var rewards = new GrantingRewards();
        using var game = new OneWordScene(Builder(scene), platform: new PlatformServices { Rewarded = () => rewards });
        string first = game.Level.AllAvailableWords[0];

        game.Wait(PlayerPrefsManagerDC.TimePerWordHard + 1f);
        // GrantingRewards queues its answer for the main thread, so some frames have to pass
        // before the reward arrives and the popup is gone.
        game.Run(0.5f);

        // Nothing was clicked: the expired countdown alone led to this one request, under the key
        // of the screen being played.
        Assert.Equal([game.Screen.Keys.AddTimeReward], rewards.Asked);
        Assert.Same(game.First, game.Windows.GetTop());
        // The second chance gives a full countdown, not a few extra seconds; up to two seconds of
        // it may have run by now.
        Assert.InRange(game.Screen.Flow!.Round.Remaining, PlayerPrefsManagerDC.TimePerWordHard - 2f, PlayerPrefsManagerDC.TimePerWordHard);
        game.Find(first);
        Assert.Equal(1, game.Screen.Flow.Round.FoundCount);
        Assert.True(PlayerPrefsManager.IsNeedLoadGame, screenId + countsWords);
    }

    // Each time the window is on top again its own banner placement shows, as after the pause popup closes.
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_window_shows_the_one_word_banner_whenever_it_plays(string scene, string screenId, bool countsWords)
    {
        using var game = new OneWordScene(Builder(scene));
        // Counts the calls the plugin host has recorded since the start, so the number only grows.
        int Shown() => game.Plugins.Calls.Count(c => c.Method == "ShowBanner" && (string)c.Args[0]! == "DcBannerPlacement");
        Assert.Equal(1, Shown());

        game.Click(game.View.pauseButton!);
        game.Run(0.5f);
        // Escape closes the pause popup and brings the game window back on top, which must show
        // the banner a second time.
        game.PressEscape();
        game.Run(1f);

        Assert.Same(game.First, game.Windows.GetTop());
        Assert.True(Shown() >= 2, $"{screenId} ({countsWords}): the banner was not shown again");
    }

    // A declined second chance starts the level again only once it is as new: whoever hears of the start finds no
    // word found and the declined offer already told.
    [Fact]
    public void A_declined_second_chance_starts_the_level_again_with_no_word_found_and_the_offer_told()
    {
        using var game = new OneWordScene(OneWordScenes.BuildDcGame);
        string first = game.Level.AllAvailableWords[0];
        int id = game.Level.LevelUid;
        game.Find(first);
        game.Run(2f);
        var started = new List<(GameModeType Mode, int Id, bool FirstFound, int Offers)>();
        var level = game.Level;
        // The handler reads the word and the offer count while the event is being raised. Read
        // after the restart, they would look right even if the level had been reset too late.
        ProjectContext.GetInstance<QuillmarshEventSystem>()!.OnLevelStarted += (mode, levelId) =>
            started.Add((mode, levelId, level.AllWords.GetNode(first).IsWordFind, game.Analytics.Count(e => e.Name == "g_dc_game_over_popup_action")));

        // The find restarted the countdown, so a full one has to run out before the offer appears.
        // No rewarded service is given here, and the popup stays up until it is cancelled.
        game.Run(PlayerPrefsManagerDC.TimePerWordHard + 1f);
        game.Click(EngineObject.FindObjectOfType<Talvonar.Rewarded.RewardedPopupVc>()!._cancelButton!._button!);
        game.Run(1f);

        // Exactly one start of the same level, with the first word unfound again and one offer
        // reported.
        Assert.Equal([(GameModeType.Line, id, false, 1)], started);
    }

    // The first hint shown is the player's first attempt at the level, as the first lifted finger is; it is told once.
    [Theory]
    [MemberData(nameof(Screens))]
    public void A_hint_shown_before_any_touch_tells_the_attempt_once(string scene, string screenId, bool countsWords)
    {
        using var game = new OneWordScene(Builder(scene));
        int Attempts() => game.Analytics.Count(e => e.Name == "g_attempt");

        game.Click(game.View.hitButton!);
        game.Run(0.5f);
        Assert.True(game.Screen.Flow!.Round.UsedHints == 1, $"{screenId} ({countsWords}): no hint was shown");
        // The click on the hint button is itself a touch, but off the board, so the attempt
        // counted here comes from the hint.
        Assert.Equal(1, Attempts());

        game.Find(game.Screen.Flow.Round.Target!);
        game.Run(2f);
        // Finding the word lifts a finger from the board, which would tell a second attempt if the
        // hint had not used it up.
        Assert.Equal(1, Attempts());
    }

    // The introduction that covers the first play lets go of a finger on the board; showing it is no attempt yet.
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_first_plays_introduction_tells_no_attempt_until_the_player_lifts_a_finger(string scene, string screenId, bool countsWords)
    {
        using var game = new OneWordScene(Builder(scene), tutorialShown: false);
        int Attempts() => game.Analytics.Count(e => e.Name == "g_attempt");
        game.Run(1f);
        Assert.True(game.View.IsTutorialStarted, $"{screenId} ({countsWords}): no introduction");
        Assert.Equal(0, Attempts());

        // The introduction has to be dismissed before the board can be played; the drag that
        // follows is the first real attempt.
        game.Click(game.View.tutorialButton!);
        game.Run(0.5f);
        game.Find(game.Screen.Flow!.Round.Target!);
        game.Run(2f);
        Assert.Equal(1, Attempts());
    }

    [Fact]
    public void A_hint_holds_the_countdown_until_its_word_is_found_and_an_empty_stock_is_refilled_by_a_rewarded_video()
    {
        var rewards = new GrantingRewards();
        using var game = new OneWordScene(OneWordScenes.BuildDcGame, platform: new PlatformServices { Rewarded = () => rewards });
        var round = game.Screen.Flow!.Round;
        var hint = game.View.hitButton!;
        Assert.Equal("1", hint.CounterText!.text);

        game.Click(hint);
        game.Run(0.5f);
        float held = round.Remaining;
        // A second click while the hint is still shown, with the stock now empty: it must neither
        // use another hint nor ask for a video. The check after it compares the time left exactly,
        // as the countdown may not move at all in those two seconds.
        game.Click(hint);
        game.Run(2f);
        Assert.Equal((held, "Ad", 1, 0), (round.Remaining, hint.CounterText.text, round.UsedHints, rewards.Asked.Count));

        game.Find(round.Target!);
        game.Run(3f);
        // With the word found the countdown runs again, and of three seconds more than one must be
        // gone.
        Assert.True(round.Remaining < PlayerPrefsManagerDC.TimePerWordHard - 1f);
        game.Click(hint);
        game.Run(0.5f);

        Assert.Equal(["game_hint_dc"], rewards.Asked);
        Assert.Same(game.First, game.Windows.GetTop());
        // The granted video carries an amount of 1, so the counter goes from "Ad" back to "1".
        Assert.Equal("1", hint.CounterText.text);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_clue_word_stays_on_its_card_above_the_board(string scene, string screenId, bool countsWords)
    {
        using var game = new OneWordScene(Builder(scene));
        game.Run(0.5f);

        var card = (RectTransform)game.View.clueTransform!.parent!;
        // Looks for the clue among the texts drawn in the last frame, not in the view's fields, so
        // a clue that is set but not visible fails here. Case is ignored because the card may
        // write the word differently from the level.
        var text = game.Backend.LastFrame.VisibleTexts().First(t => string.Equals(t.Text, game.Screen.Flow!.Round.Target, StringComparison.OrdinalIgnoreCase));
        Assert.True(RectOnScreen(card).Contains(text.Rect.center), $"{screenId} ({countsWords}): the clue is not on its card");
    }

    /// <summary>
    /// Takes corners 0 and 2 as the lowest and highest points, which holds for a rectangle that is
    /// not rotated.
    /// </summary>
    private static Rect RectOnScreen(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Without_a_current_level_the_screen_opens_empty_and_its_clock_and_buttons_do_no_harm(string scene, string screenId, bool countsWords)
    {
        using var game = new OneWordScene(Builder(scene), startLevel: false);
        // Waits past a whole countdown: without a target the time must stay full and no second
        // chance may open over the screen.
        game.Wait(PlayerPrefsManagerDC.TimePerWordHard + 2f);
        game.Click(game.View.hitButton!);
        game.Run(1f);

        Assert.Same(game.First, game.Windows.GetTop());
        Assert.Equal((screenId, "0/0"), (game.Screen.ScreenId, game.View.Title));
        Assert.Equal((null, (float)PlayerPrefsManagerDC.TimePerWordHard), (game.Screen.Flow!.Round.Target, game.Screen.Flow.Round.Remaining));
        Assert.Equal(countsWords, game.Screen.Keys.AnalyticsMode == AnalyticsManager.AnalyticsGameMode.Dc);
    }

    [Fact]
    public void The_countdown_and_the_play_time_run_on_the_scenes_keyed_timers()
    {
        using var game = new OneWordScene(OneWordScenes.BuildDcGame);
        var timers = ProjectContext.GetInstance<TimerManager>()!;
        int full = PlayerPrefsManagerDC.TimePerWordHard;
        game.Run(5f);

        var countdown = timers.GetTimer(nameof(GameConsts.TimerKeys.GameTimer))!;
        Assert.InRange(countdown.actualDelay, full - 5.2f, full - 4.8f);
        Assert.Equal(countdown.actualDelay, game.Screen.Flow!.Round.Remaining, 2);
        // The play time counts up as a negative delay: after five seconds it stands near -5, hence
        // the minus sign.
        Assert.InRange(-timers.GetTimer(OneWordTimers.FullTimeKey)!.actualDelay, 4.8f, 5.2f);

        game.Find(game.Level.AllAvailableWords[0]);
        game.Run(2f);
        // Two seconds have run since the find, yet at most 1.5 may be missing: the new countdown
        // does not run during the whole pause between two words.
        Assert.InRange(countdown.actualDelay, full - 1.5f, full);
        Assert.Equal(countdown.actualDelay, game.Screen.Flow.Round.Remaining, 2);

        // Sets the pause flag directly, without a popup, so that only the flag can be what stops
        // the timer.
        game.Screen.Flow.Round.Flags.Set((int)DCPauseState.GamePause, true);
        float held = countdown.actualDelay;
        game.Run(3f);
        Assert.Equal(held, countdown.actualDelay);
    }

    // The win screen's next button takes the game scene's road: a one-word player stays on one-word levels.
    [Fact]
    public void A_one_word_player_goes_on_from_the_win_screen_to_the_next_one_word_level()
    {
        // The preferred game type has to be stored before the start; the next button follows it
        // when it picks the scene.
        using var game = new OneWordScene(OneWordScenes.BuildDcGame, beforeStart: () => PlayerPrefsManager.PlayerPreferredGameType = GameType.OneWord);
        int first = game.Level.LevelUid;
        int started = 0;
        ProjectContext.GetInstance<QuillmarshEventSystem>()!.OnLevelStarted += (_, _) => started++;
        foreach (var word in game.Level.AllAvailableWords.ToList())
        {
            game.Find(word);
            game.Run(2f);
        }

        game.Run(5f);
        Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
        game.Run(4f);
        game.Click(game.Windows.GetView<WinScreen2View>()!._nextButton!);
        game.Run(1f);

        Assert.Equal((int)Scenes.DCGame, SceneLoader.GetActiveScene().buildIndex);
        Assert.IsType<DCGameScreenController>(game.Windows.GetTop());
        Assert.NotEqual(first, game.Level.LevelUid);
        // The handler was attached after the first level had started, so the count of one is the
        // next level alone.
        Assert.Equal(1, started);
    }

    // The selection line is fitted to the board it lies on, not to the last normal screen's board.
    [Theory]
    [InlineData(nameof(OneWordScenes.BuildDcGame), 6)]
    [InlineData(nameof(OneWordScenes.BuildDcGame), 10)]
    [InlineData(nameof(OneWordScenes.BuildTodaysGoalsGame), 8)]
    public void On_boards_larger_than_five_by_five_the_clue_word_is_taken(string scene, int size)
    {
        using var game = new OneWordScene(Builder(scene));
        var levels = ProjectContext.GetInstance<LevelManager>()!;
        // Takes the first line level of the wanted width. An id without content fails the pattern
        // and is passed over; if none of the 2000 ids fits, First throws.
        int id = Enumerable.Range(0, 2000).First(i => levels.GetLevelContent(GameModeType.Line, i) is { width: var w } && w == size);
        levels.StartLevelById(GameModeType.Line, id);
        // The scene is loaded again because the open screen still shows the level it was built
        // with.
        SceneHelper.LoadScene(scene == nameof(OneWordScenes.BuildDcGame) ? Scenes.DCGame : Scenes.TodaysGoalsGame);
        game.Run(0.5f);
        Assert.Equal(size, game.Level.Width);

        var words = game.Level.AllAvailableWords;
        game.Find(words[0]);
        game.Run(2f);

        Assert.True(game.Level.AllWords.GetNode(words[0]).IsWordFind, words[0]);
        Assert.Equal("1/" + words.Count, game.View.Title);
    }

    // A line level won before keeps a trend ("a new record of wins in a row"); statistics do not count a secret
    // level, so its win screen has no card to tell it, while a counted one-word level's win screen tells its own.
    [Theory]
    [InlineData(nameof(OneWordScenes.BuildTodaysGoalsGame), false)]
    [InlineData(nameof(OneWordScenes.BuildDcGame), true)]
    public void Only_a_level_the_statistics_count_shows_a_trend_on_its_win_screen(string scene, bool trendShown)
    {
        bool secret = scene == nameof(OneWordScenes.BuildTodaysGoalsGame);
        // The secret level is not one the scene starts by itself, so it is started by hand below
        // and its scene loaded.
        using var game = new OneWordScene(Builder(scene), startLevel: !secret, beforeStart: () => PlayerPrefsManager.PlayerPreferredGameType = GameType.OneWord);
        if (secret)
        {
            ProjectContext.GetInstance<LevelManager>()!.StartLevelById(GameModeType.TodaysGoals, 0);
            SceneHelper.LoadScene(Scenes.TodaysGoalsGame);
            game.Run(0.5f);
        }

        var events = ProjectContext.GetInstance<QuillmarshEventSystem>()!;
        // Four line wins are told as events without being played, to give the statistics a run of
        // wins before the real level is won.
        for (int level = 0; level < 4; level++)
        {
            events.LevelStarted(GameModeType.Line, level);
            events.LevelComplete(GameModeType.Line, level, 30);
        }

        foreach (var word in game.Level.AllAvailableWords.ToList())
        {
            game.Find(word);
            game.Run(2f);
        }

        game.Run(10f);
        Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
        var card = EngineObject.FindObjectOfType<Talvonar.Stats.StatsWinScreenWidget>();
        // A missing card counts as not shown: the pattern fails on null, and the root is then
        // never read.
        Assert.Equal(trendShown, card is { isActiveAndEnabled: true } && card._root!.activeInTree);
    }

    /// <summary>
    /// Any name other than BuildDcGame gives the today's-goals scene.
    /// </summary>
    private static Action Builder(string scene) => scene == nameof(OneWordScenes.BuildDcGame) ? OneWordScenes.BuildDcGame : OneWordScenes.BuildTodaysGoalsGame;
}
