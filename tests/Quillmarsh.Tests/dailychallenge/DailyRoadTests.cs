/*
 * Follows the player's way through the daily challenge using pointer input: from the banner to the
 * level, from the win screen to the calendar, and along the branches for lost time, a day already
 * won and a day missing from its pack. DailyGame supplies the running game and its clock; the
 * checks compare the top window, the stored progress and the analytics events. The source of a
 * start is shared state that outlives a scene, so a later start reports where the player last came
 * from.
 */
using DailyChallenge;
using Game.EventSystem;
using Hostbridge;
using Project;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge;

// The daily road through the real windows manager: the banner's tap starts today's level from its month pack,
// the won level opens the daily win screen, and its collect button opens the calendar at the star.
public sealed class DailyRoadTests
{
    private static readonly DateTime Today = new(2024, 3, 5, 12, 0, 0);

    [Fact]
    public void The_banner_starts_todays_level_once_and_its_win_leads_through_the_daily_win_screen_to_the_calendar()
    {
        using var game = new DailyGame(Today);
        var starts = new List<(GameModeType, int)>();
        // Subscribed before the banner is tapped, so the count of starts covers the whole road; it
        // is checked again after the win to show that winning starts nothing.
        ProjectContext.GetInstance<QuillmarshEventSystem>()!.OnLevelStarted += (mode, id) => starts.Add((mode, id));
        Assert.Equal(Constants.BannerPlay, LabelKey(game));

        game.Click(game.Banner.Button!);
        game.Run(0.5f);

        Assert.IsType<DCGameScreenController>(game.Windows.GetTop());
        Assert.Equal((GameModeType.DC, Today.DayOfYear - 1), (game.Level.GameModeType, game.Level.LevelUid));
        Assert.Equal([(GameModeType.DC, 64)], starts);
        DailyEvents.One(game.Plugins, "dc_calendar_play", ("source", "banner"), ("day", "current"), ("level_id", "64"));

        game.WinDailyLevel();

        var win = Assert.IsType<DailyChallengeWinScreenQuillmarsh>(game.Windows.GetTop());
        Assert.Equal(1f, game.Root.GetProgressForDay(Today.Date));
        Assert.Equal(1f, win._progressBar!.fillAmount);
        // The day keeps its number on its line.
        Assert.Contains("March\u00A05", win._description!.text);
        DailyEvents.One(game.Plugins, "dc_win_screen", ("day", "current"), ("level_id", "64"));
        DailyEvents.One(game.Plugins, "dc_game_finish", ("day", "current"), ("state", "new"));
        Assert.Single(starts);

        game.Click(win._buttonCollect!);
        // This is a first completion, so the calendar waits for the win screen's hide animation:
        // no event after 0.5 s, one after 1 s.
        game.Run(0.5f);
        Assert.Empty(DailyEvents.Named(game.Plugins, "dc_calendar_show"));
        game.Run(0.5f);

        DailyEvents.One(game.Plugins, "dc_calendar_show", ("from", "win_screen"));
        Assert.Equal(ShowCalendarPlacement.win_screen, game.Root.ActualPlacement);
        Assert.Equal(PlayClickSource.calendar, DailyPlayClickSource.Current);
        // With the calendar open, the windows manager has no window on top, so the calendar cannot
        // be found through GetTop.
        Assert.Null(game.Windows.GetTop());
    }

    [Fact]
    public void When_the_time_runs_out_the_days_next_start_is_the_lose_screens()
    {
        using var game = new DailyGame(Today);
        game.Click(game.Banner.Button!);
        game.Run(0.5f);
        Assert.IsType<DCGameScreenController>(game.Windows.GetTop());

        // One second more than the time for a word, so the clock surely runs out. The source
        // changes at that moment, before any restart is asked for.
        game.Run(PlayerPrefsManagerDC.TimePerWordHard + 1f);
        game.Run(0.5f);
        Assert.Equal(PlayClickSource.lose_screen, DailyPlayClickSource.Current);

        // The lose popup's restart loads the daily scene again.
        SceneLoadHelper.Instance.LoadScene(Scenes.DCGame);
        // The scene takes some frames to load, so the test waits for the second play event; the
        // first came from the banner.
        game.StepUntil(() => DailyEvents.Named(game.Plugins, "dc_calendar_play").Length == 2, "the level starts again");
        Assert.Equal(["banner", "lose_screen"], DailyEvents.Named(game.Plugins, "dc_calendar_play").Select(e => (string)e["source"]!));
    }

    [Fact]
    public void After_today_is_won_the_banner_reads_completed_and_a_tap_opens_the_calendar_without_auto_play()
    {
        using var game = new DailyGame(Today);
        // The win is reported before the host scene is first asked for, so the banner is built
        // with the day already completed.
        game.Sender.OnLevelCompleted(Today.Date, 1f);
        BannerHost host = game.Host;
        DailyChallengeBannerController banner = host.Banner!;

        Assert.Equal(Constants.BannerCompleted, LabelKey(game));
        Assert.True(banner._completedDayBackground!.activeFlag);
        Assert.False(banner._buttonImage!.enabled);

        game.Click(banner.Button!);
        game.Run(0.2f);

        // The banner tells its host once that it was clicked and once that it should close, and
        // the calendar then opens from the "banner" placement.
        Assert.Equal([true], host.Clicks);
        Assert.Equal(1, host.Closed);
        Assert.Equal(ShowCalendarPlacement.banner, game.Root.ActualPlacement);
        DailyEvents.One(game.Plugins, "dc_calendar_show", ("from", "banner"));
        Assert.Contains(game.Plugins.Calls, c => c.Args.OfType<string>().Contains("dc_calendar"));
    }

    [Fact]
    public void A_day_missing_from_its_month_pack_shows_the_something_wrong_popup_whose_second_button_opens_help()
    {
        // February's pack has no 30th: put in place of March's, it lacks the day asked for.
        var day = new DateTime(2024, 3, 30, 12, 0, 0);
        using var game = new DailyGame(day);
        _ = game.Host;
        string february = Path.Combine(DataPaths.Content, Constants.StreamingFolderRoot, Constants.StreamingPacksFolder, "2.zez");
        // This must come after the constructor, which has waited for March's real pack in the
        // cache, and before the tap, which reads the pack.
        File.Copy(february, game.Cache.GetPackPathFromDateKey("3_2024"), overwrite: true);

        game.Click(game.Banner.Button!);
        game.Run(0.5f);

        Assert.IsType<TalvPopupController>(game.Windows.GetTop());
        Assert.Equal("dc_download_error", game.Windows.GetTop()!.ScreenId);
        Assert.True(game.Windows.IsOpened<BannerHost>());
        var popup = game.Windows.GetView<TalvPopupView>()!;

        game.Click(popup._button2!);
        game.Run(0.2f);
        Assert.Single(game.Plugins.Calls, c => c.Method == "ShowHelpCenter");
        // Opening help leaves the popup in place; only the first button closes it and brings back
        // the host window.
        Assert.IsType<TalvPopupController>(game.Windows.GetTop());

        game.Click(popup._button1!);
        game.Run(0.5f);
        Assert.IsType<BannerHost>(game.Windows.GetTop());
        // No daily level may be left behind by the failed start. Having no level data at all
        // counts as the ordinary mode here.
        Assert.Equal(GameModeType.Line, ProjectContext.GetInstance<LevelManager>()!.GameDataManager?.GameModeType ?? GameModeType.Line);
    }

    /// <summary>
    /// Turns the shown text back into its key by translating the three candidates, so the tests do
    /// not depend on the wording. Single throws when no key matches or when two share one
    /// translation.
    /// </summary>
    private static string LabelKey(DailyGame game)
    {
        string text = game.Banner._buttonText!.text;
        var localization = ProjectContext.GetInstance<Talvonar.Localization.ILocalizationController>()!;
        return new[] { Constants.BannerPlay, Constants.BannerContinue, Constants.BannerCompleted }.Single(k => localization.GetValueByKey(k) == text);
    }
}
