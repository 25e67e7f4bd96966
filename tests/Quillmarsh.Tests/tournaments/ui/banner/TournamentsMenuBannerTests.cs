/*
 * Each test builds a TournamentsMenu, whose constructor returns only once the banner is active, so
 * it starts from a live view. It then changes the tournament, its stored data or the package, and
 * calls Hide and Show to have the banner decide anew, running frames where a fade or a window
 * needs them. Countdown and Expected work out the wanted texts from the module's own clock and
 * localization, so the same checks serve both languages.
 */
using Hostbridge;
using Talvonar.Localization;
using Talvonar.Tournaments;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests;

// The tournament banner on the real menu, over the stand-in service: what it shows for the week's tournament,
// how it follows the tournament's state, and that a tap goes to the tournament through the UI flow.
public sealed class TournamentsMenuBannerTests
{
    /// <summary>
    /// Two rows cover both text directions and both themes without running all four combinations.
    /// </summary>
    public static TheoryData<string, string> Looks => new()
    {
        { "en", "light" },
        { "ar", "dark" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_running_tournament_shows_its_countdown_and_invitation_and_a_tap_opens_it(string language, string theme)
    {
        using var menu = new TournamentsMenu(language, theme);
        TournamentsBannerView view = menu.View!;
        TournamentEvent tournament = menu.Tournament;
        Assert.False(tournament.IsCalibrated);
        Assert.True(view.sceneObject.activeInTree);
        Assert.Equal(Expected(menu, TournamentsBannerView.ParticipateKey), view._descriptionText!.text);
        Assert.False(view._additionalDescription!.activeFlag);
        Assert.False(view._badge!.activeFlag);
        Assert.True(view._activeLook!.activeFlag);
        Assert.False(view._finishedLook!.activeFlag);
        Assert.Equal(Countdown(menu), view._timerText!.text);
        Assert.True(tournament.Data.IsBannerShown);
        menu.Shot($"banner-{language}-{theme}");

        string before = view._timerText.text;
        // 61 seconds cross a minute boundary, so the text differs even when its smallest unit is
        // the minute. Wait moves the fake clock and the engine together, which the countdown
        // needs.
        menu.Wait(61);
        Assert.NotEqual(before, view._timerText.text);
        Assert.Equal(Countdown(menu), view._timerText.text);

        menu.Scene.Click(view._button!);
        menu.Scene.Run(1f);
        // The tap must both report itself to analytics and open the window; either could work
        // without the other.
        Assert.Contains(menu.Events, e => e.Name == "tournaments_screen_action" && (string?)e.Parameters["screen"] == "tr_banner" && (string?)e.Parameters["action"] == "play");
        // The calibration window opens, with the tutorial over it on the first visit.
        Assert.True(menu.Scene.Windows.IsOpened<TournamentsCalibrationScreenController>());
        Assert.IsType<Talvonar.Tournaments.UI.TournamentsTutorialPopUpVc>(menu.Scene.Top);
    }

    [Fact]
    public void A_calibrated_player_who_saw_the_leaderboard_reads_the_score_with_grouped_thousands_and_a_changed_rank_shows_the_badge()
    {
        using var menu = new TournamentsMenu();
        TournamentEvent tournament = menu.Tournament;
        // The reply is handed straight to the event controller, without the servers. It holds a
        // row marked as the player's with 1234 points, which calibrates the player.
        menu.Module.EventController!.OnResponseUpdated(TournamentsReplies.Running(TournamentsReplies.Record(tournament.Id!, tournament.StartDate, tournament.FinishDate,
            rows: [TournamentsReplies.Row("me", 1234, me: true, best: 3), TournamentsReplies.Row("Ada", 2000, best: 3)])));
        // Set by hand because the test never opens the leaderboard, and the banner shows the score
        // only to a player who has been there.
        tournament.Data.VisitedLeaderboards = true;
        // The seen data is created for all leaderboards before its first entry is modified. The
        // 1234 stored there equals the player's score in the reply.
        tournament.Data.Progress.CreateSeenData(tournament.Leaderboards!.Count);
        tournament.Data.Progress.ModifySeenData(0, 0, 1234);
        menu.Banner.Hide();
        menu.Scene.Run(1f);
        menu.Banner.Show();
        menu.Scene.Run(1f);

        TournamentsBannerView view = menu.View!;
        Assert.True(tournament.IsCalibrated);
        Assert.Equal("Your score: 1,234", view._descriptionText!.text);
        Assert.True(view._additionalDescription!.activeFlag);
        Assert.True(view._badge!.activeFlag);
    }

    [Fact]
    public void A_tournament_that_ends_after_its_banner_was_seen_leaves_the_finished_stub_with_zero_time_until_it_is_dropped()
    {
        using var menu = new TournamentsMenu();
        TournamentsBannerView view = menu.View!;
        // Only the state changes; the clock stays before the finish date. The zero time checked
        // below therefore comes from the finished state and not from a countdown that ran out.
        menu.Tournament.SetState(TournamentState.Finished);
        menu.Banner.Show();

        Assert.Equal(BannerState.ActiveStub, menu.Banner.State);
        Assert.Same(view, menu.View);
        Assert.False(view.IsTimerRunning);
        Assert.Equal(menu.Module.LocalizationController!.FormatTime(TimeSpan.Zero), view._timerText!.text);
        Assert.False(view._activeLook!.activeFlag);
        Assert.True(view._finishedLook!.activeFlag);
        Assert.False(view._timerContainer!.activeFlag);
        Assert.Equal(Vector3.one, menu.Banner.transform.localScale);
        menu.Shot("banner-finished");

        // The life cycle drops the tournament: the banner fades out, then its view goes and the package is let go,
        // after which the stored reply of the still running week brings the next banner.
        menu.Module.EventController!.FinishEventAndClearFinishData();
        // The state turns Hidden at once, while the view lives on until the fade ends. The bool
        // conversion asks the engine whether the object still exists, so it turns false although
        // the reference is not null.
        Assert.Equal(BannerState.Hidden, menu.Banner.State);
        Assert.True((bool)view);
        menu.Scene.Run(1.5f);
        Assert.False((bool)view);
        Assert.NotSame(view, menu.View);
    }

    [Theory]
    [InlineData("silent")]
    [InlineData("pending")]
    [InlineData("never shown, then finished")]
    [InlineData("no package")]
    public void The_banner_stays_hidden_without_a_tournament_it_may_show(string situation)
    {
        using var menu = new TournamentsMenu();
        TournamentEvent tournament = menu.Tournament;
        switch (situation)
        {
            case "silent":
                tournament.Silent = true;
                break;
            case "pending":
                tournament.SetState(TournamentState.Pending);
                break;
            case "never shown, then finished":
                // The custom values hold the mark that the banner was shown. With the mark still
                // there, a finished tournament would leave the stub, as in the test above.
                tournament.Data.Progress.CustomValues.Clear();
                tournament.SetState(TournamentState.Finished);
                break;
            case "no package":
                // With no bundle set there is nothing to build a new view from.
                menu.Module.EventController!.ResourcesLoader.BundleData.SetCurrentBundleData(null, null);
                break;
        }

        menu.Banner.Hide();
        if (situation == "no package")
        {
            // A view for an earlier tournament is gone with its package; a new one cannot be made.
            menu.View!.EventId = "an earlier tournament";
        }

        menu.Banner.Show();
        menu.Scene.Run(1f);

        // The constructor had the banner active, so these checks prove that the old banner and its
        // view are gone, not merely that none was made.
        Assert.Equal(BannerState.Hidden, menu.Banner.State);
        Assert.False(menu.Banner.sceneObject.activeFlag);
        Assert.Null(menu.View);
        Assert.False(menu.Module.EventController!.IsBannerActive);
    }

    [Fact]
    public void Coming_back_to_the_menu_shows_a_banner_seen_before_at_once()
    {
        using var menu = new TournamentsMenu();
        TournamentsBannerView first = menu.View!;
        menu.Banner.Hide();
        Assert.Equal(BannerState.Hidden, menu.Banner.State);

        menu.Banner.Show();
        // No frame runs between Show and these checks, so full alpha and scale mean that the
        // fade-in was skipped.
        Assert.Equal(BannerState.Active, menu.Banner.State);
        Assert.Equal(1f, menu.Banner.CanvasGroup!.alpha);
        Assert.Equal(Vector3.one, menu.Banner.transform.localScale);
        Assert.Same(first, menu.View);
    }

    private static string Countdown(TournamentsMenu menu)
    {
        // Clamped at zero, so a finish date already passed formats as no time left and not as a
        // negative span. With 90 seconds left the result is the format of 1 minute 30.
        long left = Math.Max(0, menu.Tournament.FinishDate - menu.Module.TimeStampController!.ServerTimeStamp);
        return menu.Module.LocalizationController!.FormatTime(TimeSpan.FromSeconds(left));
    }

    private static string Expected(TournamentsMenu menu, string key)
    {
        LocalizationControllerBase localization = LocalizationControllerBase.Instance!;
        string text = localization.GetValueByKey(key);
        // A text equal to its key would mean a missing translation, and the banner check could
        // then pass on the bare key.
        Assert.NotEqual(key, text);
        // Arabic text is reshaped for display, so the expected text goes through the same step
        // before it is compared with the view's.
        return localization.IsArabic ? ArabicSupport.Fix(text, false, localization.UseHindu) : text;
    }
}
