/*
 * Drives the main menu in a running game through MenuScene and checks the active scene, the top
 * window, the view's texts and the last drawn frame. Clicks mostly start something that takes
 * frames, so the tests call Run or RunUntil before they check the outcome, and check at once only
 * where the immediate effect matters. Preferences the menu must find when it opens go into the
 * callback given to MenuScene, which runs before the menu scene is loaded.
 */
using DailyChallenge;
using Hostbridge;
using Project;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Talvonar.Ui;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.App.Menu;

public sealed class MainMenuTests
{
    [Fact]
    public void The_line_game_button_plays_the_next_line_level_and_the_win_screen_comes_back_to_a_menu_one_level_on()
    {
        using var scene = new MenuScene(() =>
        {
            PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic);
            // The stored line level counts from zero and the caption from one, so 4 is shown as
            // Level 5.
            PlayerPrefsManager.SetCurrentLineLevel(4);
            // The statistics what's-new popup would come over the menu of a player past level 1.
            PlayerPrefsManager.IsStatsWhatsNewShown = true;
        });
        Assert.Equal("Level 5", scene.View.levelText!.text);

        scene.Click(scene.View.lineGameButton!);
        scene.RunUntil(() => scene.Top is GameScreenController { IsShown: true }, "the game screen");
        Assert.Equal((int)Scenes.Game, SceneLoader.GetActiveScene().buildIndex);
        Assert.Equal(GameConsts.Screens.MenuScreen, GameManager.StartGameScene);
        var level = scene.Game.Level;
        Assert.Equal(GameModeType.Line, level.GameModeType);

        var board = scene.Windows.GetView<GameScreenView>()!;
        // The copy keeps the loop independent of the level's own collection while words are being
        // found.
        foreach (string word in level.AllAvailableWords.ToList())
        {
            scene.Game.Find(board, word);
            scene.Run(0.5f);
        }

        scene.RunUntil(() => scene.Top is WinScreen2Controller { IsShown: true }, "the win screen");
        scene.Run(4f);
        scene.Click(scene.Windows.GetView<WinScreen2View>()!._mainButton!);
        scene.RunUntil(() => scene.Top is MenuScreenController { IsShown: true }, "the menu again");
        scene.Run(0.5f);

        Assert.Equal((int)Scenes.Menu, SceneLoader.GetActiveScene().buildIndex);
        Assert.Equal("Level 6", scene.View.levelText!.text);
        // The view's text field alone would not prove that the new caption is drawn, so the last
        // frame is searched too.
        Assert.Contains(scene.Backend.LastFrame.VisibleTexts(), t => t.Text == "Level 6");
    }

    [Fact]
    public void The_back_key_on_the_menu_sends_the_window_to_the_background_and_keeps_the_menu()
    {
        using var scene = new MenuScene();
        var window = new CountingWindow();
        // The window is replaced once the menu is already open, so the key press has to look it up
        // then.
        HostServices.For(scene.Engine).Window = window;

        scene.PressEscape();
        scene.Run(0.5f);
        // The second press shows that the first left the menu still listening to the key.
        scene.PressEscape();
        scene.Run(0.5f);

        Assert.Equal(2, window.Minimised);
        Assert.Equal((int)Scenes.Menu, SceneLoader.GetActiveScene().buildIndex);
        Assert.True(scene.Menu.IsShown);
        Assert.True(scene.Menu.IsSubscribed);
    }

    [Theory]
    [InlineData(true, new[] { TabBarButtonType.Main, TabBarButtonType.DailyChallenge, TabBarButtonType.Statistic })]
    [InlineData(false, new[] { TabBarButtonType.Main, TabBarButtonType.DailyChallenge })]
    public void The_tab_bar_offers_statistics_only_while_the_module_is_on_with_the_main_tab_active(bool statistics, TabBarButtonType[] expected)
    {
        using var scene = new MenuScene(statistics: statistics);

        Assert.Equal(expected, scene.View.Tabs.Select(t => t.Type));
        Assert.Equal(TabBarButtonType.Main, Assert.Single(scene.View.Tabs, t => t.State).Type);
        // Opening the menu marks the statistics news as shown only when the module is on;
        // otherwise the flag stays down for later.
        Assert.Equal(statistics, PlayerPrefsManager.IsStatsWhatsNewShown);
    }

    [Fact]
    public void The_daily_challenge_tab_closes_the_menu_and_opens_the_calendar_only_once_the_fade_out_has_ended()
    {
        using var scene = new MenuScene();
        var calendar = ProjectServices.Require<Project.DailyChallengeWrapper>().Controller;
        Assert.True(calendar.IsInitialized);
        var placementBefore = calendar.ActualPlacement;
        var fade = scene.View._fadeImage!;
        // The image has to start inactive, or its active flag after the click would not show that
        // the fade had begun.
        Assert.False(fade.sceneObject.activeFlag);

        scene.Click(scene.View.Tabs.Single(t => t.Type == TabBarButtonType.DailyChallenge));

        Assert.True(fade.sceneObject.activeFlag);
        // Straight after the click the fade is running but the calendar has not been asked to
        // open. The click source, in contrast, is already set.
        Assert.Equal(placementBefore, calendar.ActualPlacement);
        Assert.Equal(PlayClickSource.calendar, DailyPlayClickSource.Current);
        // The extra tenth of a second carries the run past the end of the fade, when the calendar
        // opens and the menu closes.
        scene.Run(MenuScreenView.FadeDuration + 0.1f);
        Assert.Equal(ShowCalendarPlacement.start_screen, calendar.ActualPlacement);
        Assert.False(scene.Windows.IsOpened<MenuScreenController>());
    }

    [Fact]
    public void The_level_caption_follows_synced_progress_merged_while_the_menu_is_open()
    {
        using var scene = new MenuScene();
        Assert.Equal("Level 1", scene.View.levelText!.text);

        PlayerPrefsManager.SetCurrentLineLevel(41);
        // No frame is run after this call, so the caption must be refreshed inside it: the stored
        // 41 becomes Level 42 at once.
        ProjectServices.Require<UserProfileManager>().ApplySyncData(null);

        Assert.Equal("Level 42", scene.View.levelText.text);
    }

    [Fact]
    public void The_options_button_reports_its_click_and_marks_the_game_as_started_from_the_menu()
    {
        using var scene = new MenuScene();
        // MenuScene sets this flag to true before the start, so it is cleared here to make the
        // click prove something.
        GameManager.IsGameStartInMenuScreen = false;

        scene.Click(scene.View.settingButton!);

        Assert.True(GameManager.IsGameStartInMenuScreen);
        // The events are read as raw text from the file on disk. The quotes around the name below
        // keep it from matching part of a longer one.
        string events = File.ReadAllText(Path.Combine(DataPaths.Persistent, Quillmarsh.Platform.AnalyticsSink.FileName));
        Assert.Contains("\"" + MenuScreenController.SettingsClickEvent + "\"", events);
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(-2, false, "")]
    [InlineData(3, true, "3")]
    [InlineData(120, true, "120")]
    public void Badges_show_a_positive_count_and_hide_otherwise(int count, bool shown, string text)
    {
        using var scene = new MenuScene();

        // Both badges get the same count, so one expected state serves for the two of them.
        scene.View.SetStartZendeskParameters(count);
        scene.View.SetUnwatchedAwardsCount(count);

        Assert.Equal((shown, shown), (scene.View._badgeZendeskGo!.activeFlag, scene.View._awardsBadgeGo!.activeFlag));
        Assert.Equal(text, scene.View._awardsBadgeText!.text);
        // The awards text is checked when hidden as well and must then be empty; the support
        // badge's text is checked only while it is shown.
        if (shown)
        {
            Assert.Equal(text, scene.View._badgeZendesk!.text);
        }
    }

    // Phone and tablet, portrait and landscape, and the mirrored Arabic window.
    [Theory]
    [InlineData(1080, 1920, false, null)]
    [InlineData(1920, 1080, false, null)]
    [InlineData(1536, 2048, true, null)]
    [InlineData(2048, 1536, true, null)]
    [InlineData(1080, 1920, false, "ar")]
    public void The_menu_lays_out_its_caption_clear_of_the_bars_and_readable_in_every_window(int width, int height, bool tablet, string? language)
    {
        using var scene = new MenuScene(language: language, width: width, height: height, tablet: tablet);

        var localization = ProjectContext.GetInstance<ILocalizationController>()!;
        string title = localization.GetValueByKey("game.mode.line") + " 1";
        // Arabic is drawn in its shaped form, so the expected caption must go through the same
        // fixer to match what the frame holds.
        string caption = language == "ar" ? ArabicFixer.Fix(title, false, localization.UseHindu) : title;
        var texts = scene.Backend.LastFrame.VisibleTexts();
        // Single also fails if the caption is drawn twice.
        var level = Assert.Single(texts, t => t.Text == caption);
        Assert.InRange(level.Rect.xMin, 0f, width);
        Assert.InRange(level.Rect.xMax, 0f, width);
        Assert.InRange(level.Rect.yMin, 0f, height);
        Assert.InRange(level.Rect.yMax, 0f, height);
        // Tab texts are picked by their place under the navigation bar and not by wording, which
        // works in every language.
        var tabs = texts.Where(t => t.Node.transform.IsChildOf(scene.View._navigationBarController!.transform)).ToList();
        // One text per tab is required first, because the overlap check below would pass on an
        // empty list.
        Assert.Equal(scene.View.Tabs.Count, tabs.Count);
        Assert.All(tabs, tab => Assert.False(tab.Rect.Overlaps(level.Rect), "the caption overlaps the tab " + tab.Text));
        // A mirrored parent turns the horizontal scale negative, and the text under it must be
        // turned back to stay readable.
        Assert.All(texts, t => Assert.True(t.Node.transform.lossyScale.x > 0f, t + " is drawn mirrored"));
    }

    /// <summary>
    /// Counts the requests in place of a real window, so two presses of the back key read as 2.
    /// </summary>
    private sealed class CountingWindow : IWindowControl
    {
        public int Minimised { get; private set; }

        public void Minimise() => Minimised++;
    }
}
