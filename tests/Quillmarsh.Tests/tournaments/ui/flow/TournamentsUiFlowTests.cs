/*
 * Drives the tournaments UI flow in a small scene where window "A" is open at the start, and
 * checks which window ends on top. Tests feed replies to the controller, either through the scope
 * or straight into the backend controller, then tap, step frames and read the windows. Where a
 * test needs the loading screen to stay up, it holds the servers' replies before the tap and
 * releases them before settling. Popups are requested first and shown only when the pending one is
 * asked for, with the adapter's flag standing for the menu's memory of it.
 */
using Hostbridge;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Tournaments;
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using Xunit;
using static Quillmarsh.Tests.TournamentsReplies;

namespace Quillmarsh.Tests.Tournaments.Ui;

public sealed class TournamentsUiFlowTests : IDisposable
{
    private const string Calibration = TournamentsCalibrationScreenController.CalibrationScreenId;
    /// <summary>
    /// A constant of a generic class is reached through a closed type, so a view type has to be
    /// named here.
    /// </summary>
    private const string Leaderboards = TournamentsLeaderboardsScreenControllerBase<TournamentsLeaderboardsScreenView>.LeaderboardsScreenId;
    private const string Loading = "loading_screen";
    private const string NoInternet = "tournaments_no_internet_pop_up";
    private const string SmthWrong = "tournaments_issue_waiting_results";

    private readonly TournamentsUiScene _scene = new();

    /// <summary>
    /// With the tutorial marked as shown it does not open over the windows, where it would change
    /// what is on top.
    /// </summary>
    public TournamentsUiFlowTests() => _scene.Ui.IsTutorialPopUpShown = true;

    public void Dispose()
    {
        // Reachability is global state that outlives the scene; without this reset the offline
        // test would leave later tests offline.
        Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
        _scene.Dispose();
    }

    /// <summary>
    /// Two games left lead to the calibration window. With none left, rows lead to the leaderboards
    /// and no rows to the loading screen. A start 600 seconds ahead, or the silent mark, leaves "A"
    /// on top.
    /// </summary>
    public static TheoryData<int, int, bool, bool, string> Tournaments() => new()
    {
        // games left, rows, starts later, silent, window on top
        { 2, 0, false, false, Calibration },
        { 0, 5, false, false, Leaderboards },
        { 0, 0, false, false, Loading },
        { 0, 5, true, false, "A" },
        { 0, 5, false, true, "A" },
    };

    [Theory]
    [MemberData(nameof(Tournaments))]
    public void A_banner_tap_opens_what_fits_the_current_tournament(int gamesLeft, int rows, bool later, bool silent, string top)
    {
        long now = _scene.Scope.Now;
        long start = later ? now + 600 : now - 100;
        _scene.Scope.Apply(_scene.Controller, Running(Record(TournamentsUiScene.Id, start, start + 3600, gamesLeft, TournamentsUiScene.Rows(rows, 2), silent)));
        // Counted before the tap, so that the click post can be told from the posts made while
        // setting up.
        int posts = _scene.Scope.To("2.0").Length;
        // Holding the reply keeps the loading screen up until it has been checked.
        StandInHold reply = _scene.Scope.HoldReplies();

        bool opened = ((ITournamentsUiFlow)_scene.Ui).OpenCurrentTournamentInfoScreen("A", true);
        _scene.Step(2);

        Assert.Equal(top != "A", opened);
        Assert.Equal(top, _scene.LastOpened);
        reply.Release();
        if (top == Loading)
        {
            _scene.Scope.PumpPosts(posts + 1);
            Assert.Equal("click", _scene.Scope.To("2.0")[^1].Headers["X-Talv-Action"]);
        }
    }

    [Fact]
    public void Without_a_tournament_a_banner_tap_opens_nothing()
    {
        _scene.Ui.OnBannerClicked();
        _scene.Step();

        Assert.Equal("A", _scene.Top);
    }

    [Fact]
    public void Offline_the_first_open_shows_the_no_internet_alert_and_after_a_visit_the_window_opens_from_the_cache()
    {
        _scene.Running(rows: TournamentsUiScene.Rows(5, 1));
        Application.ForceInternetReachability(Reachability.NotReachable);

        _scene.Ui.OnBannerClicked();
        _scene.Step(2);
        Assert.Equal(NoInternet, _scene.Top);
        _scene.Manager.Back();
        // The frames let the alert finish closing before the next tap.
        _scene.Step(30);

        // Set by hand, since the offline tap above opened no tournament window that could count as
        // a visit.
        _scene.Tournament!.Data.VisitedTournamentScreen = true;
        _scene.Ui.OnBannerClicked();
        _scene.Step(2);
        Assert.Equal(Leaderboards, _scene.LastOpened);
    }

    [Fact]
    public void A_second_tap_while_a_tournament_window_is_up_opens_no_second_one_and_closing_it_allows_the_next()
    {
        _scene.Running(gamesLeft: 2);
        int calibrations = 0;
        _scene.Manager.OpenWindow += w => calibrations += w.ScreenId == Calibration ? 1 : 0;

        _scene.Ui.OnBannerClicked();
        _scene.Step(2);
        // Covers the calibration window without closing it, so the second tap must notice a window
        // that is open but not on top.
        _scene.Manager.Open<BWindow>(true);
        _scene.Step(30);
        _scene.Ui.OnBannerClicked();
        _scene.Step(2);

        Assert.Equal("B", _scene.Top);
        Assert.Equal(1, calibrations);

        _scene.Manager.Back();
        _scene.Step(30);
        // The first Back closed B and this one closes the calibration window; only then may a tap
        // open it again.
        _scene.Manager.Back();
        _scene.Step(30);
        Assert.Equal("A", _scene.Top);
        _scene.Ui.OnBannerClicked();
        _scene.Step(2);
        Assert.Equal(Calibration, _scene.Top);
    }

    [Fact]
    public void The_calibration_passed_popup_waits_for_the_menu_and_shows_once()
    {
        _scene.Running(gamesLeft: 1);
        _scene.Running(gamesLeft: 1);
        // Going from one game left to none requests the popup. It is only remembered at this
        // point, so "A" stays on top.
        _scene.Scope.Apply(_scene.Controller, Running(Record(TournamentsUiScene.Id, _scene.Scope.Now - 100, _scene.Scope.Now + 3600, 0, TournamentsUiScene.Rows(5, 1))));

        Assert.True(_scene.Adapter.PopUpRemembered);
        Assert.True(_scene.Ui.IsPopUpRequested);
        Assert.Equal("A", _scene.Top);

        // Plays the menu's part: it asks for the popup that was kept.
        _scene.Controller.TryShowPendingPopUp();
        _scene.Step(2);

        Assert.Equal("tournaments_calibration_finished_pop_up", _scene.Top);
        // With the three marks cleared, nothing is left that would show the popup a second time.
        Assert.False(_scene.Adapter.PopUpRemembered);
        Assert.False(_scene.Ui.IsPopUpRequested);
        Assert.False(_scene.Tournament!.Data.NeedShowCalibration);
    }

    [Fact]
    public void A_request_that_cannot_show_without_a_package_stays_pending()
    {
        // No reply has been applied in this test, so there is no package to show the popup from.
        _scene.Ui.RequestShowPopUp(PopUpType.CalibrationPassed);

        _scene.Controller.TryShowPendingPopUp();

        // Both flags survive the failed try, so a later return to the menu can try again.
        Assert.True(_scene.Ui.IsPopUpRequested);
        Assert.True(_scene.Adapter.PopUpRemembered);
    }

    [Fact]
    public void A_final_result_away_from_the_leaderboards_is_requested_for_the_menu_unless_forced()
    {
        _scene.Running(rows: TournamentsUiScene.Rows(5, 1));

        // The leaderboards are not open, so the result is not shown over them but waits like any
        // other popup.
        _scene.Ui.ProceedEventFinish(false);

        Assert.True(_scene.Ui.IsPopUpRequested);
        Assert.True(_scene.Adapter.PopUpRemembered);
    }

    [Fact]
    public void The_loading_screen_opens_the_leaderboards_when_rows_arrive()
    {
        TournamentEvent tournament = _scene.Running(rows: []);
        StandInHold reply = _scene.Scope.HoldReplies();
        _scene.Ui.OnBannerClicked();
        _scene.Step(2);
        Assert.Equal(Loading, _scene.Top);

        // Hands the reply over as if it had come from the network, while the request made by the
        // tap is still held.
        _scene.Controller.BackendController!.ProceedResponse(Running(Record(TournamentsUiScene.Id, _scene.Scope.Now - 100, _scene.Scope.Now + 3600, 0, TournamentsUiScene.Rows(5, 1))));
        // Released before Settle, which waits for the controller's requests to end.
        reply.Release();
        _scene.Scope.Settle(_scene.Controller);
        _scene.Step(30);

        Assert.Equal(Leaderboards, _scene.Top);
        Assert.True(tournament.HasLeaderboards);
        // The flow closed the loading screen itself, so no click sounds; only the player's own
        // closing plays one.
        Assert.Equal(0, _scene.Sounds.Clicks);
    }

    [Fact]
    public void A_failed_fresh_reply_closes_the_loading_screen_and_shows_the_something_went_wrong_alert()
    {
        _scene.Running(rows: []);
        _scene.Ui.OnBannerClicked();
        _scene.Step(2);

        // Replies are not held here: the tap's own request fails at the servers, and the pump runs
        // until the alert is on top.
        _scene.Scope.Net.Pump(() => _scene.Top == SmthWrong);

        Assert.False(_scene.Manager.IsOpened<LoadingScreen>());
        Assert.Equal(0, _scene.Sounds.Clicks);
    }

    [Fact]
    public void Closing_the_loading_screen_plays_the_click_and_a_later_reply_reaches_the_life_cycle()
    {
        TournamentEvent tournament = _scene.Running(rows: []);
        StandInHold reply = _scene.Scope.HoldReplies();
        _scene.Ui.OnBannerClicked();
        _scene.Step(2);

        _scene.PressEscape();
        _scene.Step(30);
        // The loading screen is already gone, so the reply must still update the tournament but
        // open no window.
        _scene.Controller.BackendController!.ProceedResponse(Running(Record(TournamentsUiScene.Id, _scene.Scope.Now - 100, _scene.Scope.Now + 3600, 0, TournamentsUiScene.Rows(5, 1))));
        reply.Release();
        _scene.Scope.Settle(_scene.Controller);
        _scene.Step(2);

        Assert.Equal(1, _scene.Sounds.Clicks);
        Assert.Equal("A", _scene.Top);
        Assert.True(tournament.HasLeaderboards);
    }

    [Fact]
    public void The_banner_shown_flag_is_stored_and_raised_once()
    {
        int raised = 0;
        _scene.Ui.OnBannerHasBeenShown += () => raised++;

        _scene.Ui.OnBannerShown();
        _scene.Ui.OnBannerShown();

        Assert.Equal(1, raised);
        // The flag is read from the store and not from the UI object, so this proves that it was
        // saved.
        Assert.True(_scene.Scope.Store.GetValue("TournamentsBannerShown", false));
    }

    [Fact]
    public void A_final_result_behind_another_window_goes_back_to_the_leaderboards_and_opens_the_end_popup_over_them()
    {
        _scene.Running(rows: TournamentsUiScene.Rows(10, 0));
        _scene.Ui.OpenCurrentTournamentInfoScreen(null, "A", false, null);
        // Time for the leaderboards to open fully before B covers them.
        _scene.Run(3f);
        _scene.Manager.Open<BWindow>(true);
        _scene.Run(0.5f);

        long now = _scene.Scope.Now;
        // The finish lies one second in the past, and the medal gives the end popup an award to
        // show.
        _scene.Scope.Apply(_scene.Controller, Finished(Record(TournamentsUiScene.Id, now - 3600, now - 1, 0, TournamentsUiScene.Rows(10, 0)),
            Medal("990001", "total_score", "gold")));
        _scene.Run(3f);

        Assert.Equal("tournaments_finish_award", _scene.Top);
        Assert.False(_scene.Manager.IsOpened<BWindow>());
        Assert.True(_scene.Manager.IsOpened<TournamentsLeaderboardsScreenController>());
    }

    [Fact]
    public void A_second_tap_while_loading_adds_no_second_loading_screen_and_one_reply_opens_the_leaderboards_once()
    {
        _scene.Running(rows: []);
        StandInHold reply = _scene.Scope.HoldReplies();
        _scene.Ui.OnBannerClicked();
        _scene.Step(2);
        _scene.Ui.OnBannerClicked();
        _scene.Step(2);

        _scene.Controller.BackendController!.ProceedResponse(Running(Record(TournamentsUiScene.Id, _scene.Scope.Now - 100, _scene.Scope.Now + 3600, 0, TournamentsUiScene.Rows(5, 1))));
        reply.Release();
        _scene.Scope.Settle(_scene.Controller);
        _scene.Run(1f);

        // Closing the loading screen brings "A" up again before the leaderboards open, hence its
        // place in the middle. A second loading screen or a second opening would add an entry.
        Assert.Equal([Loading, "A", Leaderboards], _scene.Opened.Select(o => o.ScreenId));
        Assert.Equal(Leaderboards, _scene.Top);
    }
}
