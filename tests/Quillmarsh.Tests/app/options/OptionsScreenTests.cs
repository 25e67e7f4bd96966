/*
 * Drives the options screen inside a headless game and checks its layout, closing,
 * region-dependent rows, unread badge, and the reports and calls its rows make. Each test starts
 * its own ShellScreensScene, scripts the desktop plugins through it, clicks real buttons and reads
 * back drawn items, analytics events or plugin calls. Game time moves only when the scene runs it,
 * so the seconds passed to Run decide which animations and polls have happened by the time of an
 * assertion.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.App.Options;

public sealed class OptionsScreenTests
{
    [Theory]
    [InlineData(false, 1080, 1920)]
    [InlineData(false, 1920, 1080)]
    [InlineData(true, 1536, 2048)]
    [InlineData(true, 2048, 1536)]
    public void On_a_tablet_the_options_open_as_a_sheet_over_the_menu_and_on_a_phone_as_a_screen_rising_over_it(bool tablet, int width, int height)
    {
        using var scene = new ShellScreensScene(tablet, width, height);
        // Tap returns without the 0.6 s that Click runs afterwards, so the slide is still under
        // way when the position is read.
        scene.Tap(scene.MenuView.settingButton!);
        var options = scene.Window<OptionsScreenVc>();
        RectTransform moving = tablet ? options.Get<ModalWindowBehaviour>()!.GetContent()! : options.Get<TransitionWindowBehaviour>()!.GetContent()!;
        Assert.True(moving.anchoredPosition.y < 0f, "caught in its rise, it is below its place: " + moving.anchoredPosition);
        scene.Run(0.6f);

        // On a tablet the sheet counts as a popup and the menu beneath stays shown; on a phone the
        // menu is hidden.
        Assert.Equal(tablet, ((WindowsManager)scene.Windows).IsTopPopup());
        Assert.Equal(tablet, scene.Menu.IsShown);
        Assert.Equal(Vector2.zero, moving.anchoredPosition);
        var items = scene.Backend.LastFrame.Visible();
        // The tablet's moving content is a holder and its child "Card" is what gets drawn; on a
        // phone the content itself is the surface.
        var surface = tablet ? moving.Find("Card")! : moving;
        Rect drawn = Assert.Single(items, i => i.Node == surface.sceneObject).Rect;
        // A sheet leaves the menu visible at its sides; a screen covers the whole window.
        Assert.Equal(!tablet, drawn.width >= width - 1f);
        // Only texts below the options screen count, because on a tablet the menu's own texts are
        // still drawn around the sheet.
        var texts = items.Where(i => i.Text is { Length: > 0 } && i.Node.transform.IsChildOf(options.transform)).ToList();
        Assert.Contains(texts, t => t.Text == "Options");
        // Two opposite corners inside the surface put the whole text box inside it.
        Assert.All(texts, t => Assert.True(drawn.Contains(t.Rect.min) && drawn.Contains(t.Rect.max), t + " outside " + drawn));
    }

    [Theory]
    [InlineData(false, 1080, 1920)]
    [InlineData(true, 1536, 2048)]
    public void A_screen_turned_while_open_keeps_filling_its_place_with_every_row_inside(bool tablet, int width, int height)
    {
        using var scene = new ShellScreensScene(tablet, width, height);
        var settings = scene.OpenSettings();
        // Width and height trade places here, so 1080 x 1920 becomes 1920 x 1080 and the checks
        // below compare the drawn width with the old height.
        scene.Resize(height, width);

        var items = scene.Backend.LastFrame.Visible();
        var surface = tablet ? settings.Get<ModalWindowBehaviour>()!.GetContent()!.Find("Card")! : settings.Get<TransitionWindowBehaviour>()!.GetContent()!;
        Rect drawn = Assert.Single(items, i => i.Node == surface.sceneObject).Rect;
        // The phone screen must cover both sides, at least 1919 by 1079 in the first case. The
        // tablet sheet may fill one side but not both.
        Assert.Equal(!tablet, drawn.width >= height - 1f && drawn.height >= width - 1f);
        // The turned window is as tall as the old width; one pixel is allowed for rounding.
        Assert.True(drawn.yMin >= -1f && drawn.yMax <= width + 1f, "the sheet stays inside the turned window: " + drawn);
        var rows = new Component[] { settings._content!.soundToggle!, settings._content.autoToggle!, settings._content.timerToggle!, settings._content.syncToggle! };
        Assert.All(rows, row =>
        {
            Rect rect = Assert.Single(items, i => i.Node == row.sceneObject).Rect;
            Assert.True(drawn.Contains(rect.min) && drawn.Contains(rect.max), row.name + " outside " + drawn);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_screen_slides_in_and_out_in_real_time_even_while_the_game_is_paused(bool tablet)
    {
        using var scene = new ShellScreensScene(tablet, tablet ? 1536 : 1080, tablet ? 2048 : 1920);
        // Set only after the scene has reached its menu, so start-up runs at normal speed and just
        // the slides meet the stopped clock.
        Time.timeScale = 0f;
        try
        {
            var options = scene.OpenOptions();
            var moving = tablet ? options.Get<ModalWindowBehaviour>()!.GetContent()! : options.Get<TransitionWindowBehaviour>()!.GetContent()!;
            Assert.Same(options, scene.Windows.GetTop());
            // Reaching zero shows that the slide finished although scaled time stood still.
            Assert.Equal(Vector2.zero, moving.anchoredPosition);

            scene.PressEscape();
            Assert.IsType<MenuScreenController>(scene.Windows.GetTop());
            Assert.False(options.IsShown);
        }
        finally
        {
            // The time scale is static, so it is put back even when an assertion fails, before the
            // scene is disposed.
            Time.timeScale = 1f;
        }
    }

    [Fact]
    public void Done_and_the_back_key_close_the_screen_and_report_it()
    {
        using var scene = new ShellScreensScene();
        scene.Click(scene.OpenOptions()._doneButtons[0]!);
        Assert.IsType<MenuScreenController>(scene.Windows.GetTop());

        scene.OpenOptions();
        scene.PressEscape();
        Assert.IsType<MenuScreenController>(scene.Windows.GetTop());
        // The back key reports the same text as the button, so two closings give exactly two equal
        // entries; a missing or doubled report fails.
        Assert.Equal(["done\u2013 tap on done", "done\u2013 tap on done"], scene.SettingsActions());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_privacy_rows_show_in_the_eu_region_only_and_the_about_row_ends_the_card_otherwise(bool eu)
    {
        using var scene = new ShellScreensScene(plugins: p => p.IsEuRegion = eu);
        var content = scene.OpenOptions()._content!;

        Assert.All(content._privacyObjects, row => Assert.Equal(eu, row.activeInTree));
        // With privacy rows following, the about row takes the middle picture; without them it
        // closes the card and takes the last one.
        Assert.Same(eu ? content._middleBackground : content._lastBackground, content._aboutBack!.sprite);
    }

    [Fact]
    public void Coming_back_into_focus_asks_for_the_region_again()
    {
        using var scene = new ShellScreensScene();
        var content = scene.OpenOptions()._content!;
        Assert.All(content._privacyObjects, row => Assert.False(row.activeInTree));

        // Changing the answer alone does not touch the open screen; the rows are expected only
        // after focus is lost and regained.
        scene.Plugins.IsEuRegion = true;
        scene.Refocus();

        Assert.All(content._privacyObjects, row => Assert.True(row.activeInTree));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("ar")]
    public void An_unread_message_shows_the_badge_and_reveals_the_tickets_row_for_good(string? language)
    {
        using var scene = new ShellScreensScene(language: language);
        var content = scene.OpenOptions()._content!;
        Assert.False(content._newMessageSlots[0].activeInTree || content._newMessageBadgeGO!.activeInTree);

        scene.Plugins.UnreadTickets = 2;
        // Two seconds outlast the 1.5 s between polls, so at least one poll sees the new count.
        scene.Run(2f);
        Assert.True(content._newMessageSlots[0].activeInTree && content._newMessageBadgeGO!.activeInTree);
        // The expected digit goes through the same shaping for both languages, so one assertion
        // serves the default and Arabic.
        Assert.Equal(ScreenText.Shaped("2"), content._newMessageBadge!.text);
        // A mirrored parent would make the horizontal world scale negative.
        Assert.True(content._newMessageBadge.transform.lossyScale.x > 0f, "the count reads the right way round");
        Assert.True(PlayerPrefsManager.IsNewMessageButtonShow);

        // A new count while the badge is up is shown too.
        scene.Plugins.UnreadTickets = 3;
        scene.Run(2f);
        Assert.Equal(ScreenText.Shaped("3"), content._newMessageBadge!.text);

        scene.Plugins.UnreadTickets = 0;
        scene.Run(2f);
        Assert.False(content._newMessageBadgeGO!.activeInTree);
        // With the count back at zero the badge goes but the row stays, in line with the
        // preference checked above.
        Assert.True(content._newMessageSlots[0].activeInTree);
    }

    [Fact]
    public void The_unread_count_is_polled_only_while_the_screen_is_up()
    {
        using var scene = new ShellScreensScene();
        var options = scene.OpenOptions();
        // Opening may already have polled, so only the difference from this count is measured.
        int before = scene.CallsOf("CheckTickets");
        scene.Run(3.1f);
        int polled = scene.CallsOf("CheckTickets") - before;
        scene.Click(options._doneButtons[0]!);
        // Read after Click has run its 0.6 s, so a poll made while the screen was closing is not
        // held against it.
        int closed = scene.CallsOf("CheckTickets");
        scene.Run(3.1f);

        // Every 1.5 s while nothing is unread.
        Assert.InRange(polled, 2, 3);
        Assert.Equal(closed, scene.CallsOf("CheckTickets"));
    }

    [Fact]
    public void How_to_play_replays_the_first_tutorial_level_in_the_game_scene()
    {
        using var scene = new ShellScreensScene();
        scene.Click(scene.OpenOptions()._content!.howToPlay!);
        // Gives the scene change a further second beyond the 0.6 s in Click before the active
        // scene is read.
        scene.Run(1f);

        Assert.Equal((int)Scenes.Game, SceneLoader.GetActiveScene().buildIndex);
        var level = ProjectContext.GetInstance<LevelManager>()!.GameDataManager!;
        Assert.Equal(GameModeType.Tutorial, level.GameModeType);
        Assert.IsType<TutorialGameScreenController>(scene.Windows.GetTop());
        Assert.Equal(["tutorial - tap on How to Play"], scene.SettingsActions());
    }

    [Fact]
    public void The_support_rows_open_the_help_centre_and_the_tickets_and_the_about_row_is_reported()
    {
        // Setting the preference before start makes the tickets row available without an unread
        // message.
        using var scene = new ShellScreensScene(beforeStart: () => PlayerPrefsManager.IsNewMessageButtonShow = true);
        // The recorder must be in place before the help click, since it keeps only addresses
        // handed over from then on.
        var opened = scene.RecordOpenedAddresses();
        var content = scene.OpenOptions()._content!;

        scene.Click(content._helpButton!);
        scene.Click(content._newMessageButton!);
        // Clicked last because it opens another window over the options rows.
        scene.Click(content._aboutButton!);

        // A single address shows that only the help row opens one; the tickets row goes through
        // the plugin call counted next.
        Assert.Equal([new Uri(scene.Plugins.SupportAddress)], opened);
        Assert.Equal(1, scene.CallsOf("ShowUserTickets"));
        Assert.Contains("app_settings_about_click", scene.EventNames());
        Assert.IsType<AboutScreenVc>(scene.Windows.GetTop());
    }

    [Theory]
    [InlineData("preferences", "privacy_preferences", "ShowPrivacyPreferences")]
    [InlineData("rights", "privacy_right", "ShowPrivacySettings")]
    public void The_privacy_rows_report_and_open_the_privacy_screens(string row, string action, string method)
    {
        // Both rows appear only in the EU region, so the answer is set before the game asks.
        using var scene = new ShellScreensScene(plugins: p => p.IsEuRegion = true);
        var content = scene.OpenOptions()._content!;

        scene.Click(row == "preferences" ? content._privacyPreferencesButton! : content._privacyRightsButton!);

        Assert.Equal([action], scene.SettingsActions());
        Assert.Equal(1, scene.CallsOf(method));
    }
}
