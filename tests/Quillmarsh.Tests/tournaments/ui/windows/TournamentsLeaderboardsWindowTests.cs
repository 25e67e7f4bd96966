/*
 * Exercises the leaderboards window in a full UI scene: tabs, swipes, buttons, failed requests,
 * the countdown, rank animations, rotation and themes. A test applies a running tournament first,
 * then calls Open, which shows the window and runs half a second, and then advances time and reads
 * the view or the recorded events. Rank changes need two replies: one showing settles on the first
 * rank, and a later reply supplies the new one. The constructor marks the tutorial as shown to
 * keep it from covering the window.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Tournaments.Ui;
using Talvonar.Tournaments;
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using Xunit;
using static Quillmarsh.Tests.TournamentsReplies;

namespace Quillmarsh.Tests.Tournaments.Ui.Windows;

public sealed class TournamentsLeaderboardsWindowTests : IDisposable
{
    private const string Leaderboards = "tournaments_leaderboards";

    private readonly TournamentsUiScene _scene = new();

    public TournamentsLeaderboardsWindowTests() => _scene.Ui.IsTutorialPopUpShown = true;

    public void Dispose() => _scene.Dispose();

    private TournamentsLeaderboardsScreenView View => _scene.View<TournamentsLeaderboardsScreenView>()!;

    /// <summary>
    /// Lists screen events in sending order over the whole test, so the comparisons also catch an
    /// unwanted extra event.
    /// </summary>
    private string[] Screens() => [.. _scene.Sent("tournaments_screen").Select(e => (string)e["screen"]!)];

    private string[] Actions() => [.. _scene.Sent("tournaments_screen_action").Select(e => (string)e["action"]!)];

    /// <summary>
    /// With sendRequest the window also asks for fresh standings, which the failure tests rely on;
    /// otherwise it works from the reply already applied.
    /// </summary>
    private void Open(bool sendRequest = false)
    {
        _scene.Ui.OpenCurrentTournamentInfoScreen(null, "A", sendRequest, null);
        _scene.Run(0.5f);
    }

    [Fact]
    public void Two_leaderboards_get_tabs_titled_from_their_keys_and_a_tap_opens_the_second_with_sound_and_screen_event()
    {
        _scene.Running(rows: TournamentsUiScene.Rows(30, 12));
        Open();
        SegmentedControls tabs = View._layout!.SegmentedControls!;

        Assert.Equal(["Total score", "Best game"], tabs.Controls.Select(c => c.SelectedText!.text));
        Assert.Equal(2, View.Pages.Count);
        Assert.Equal(["tr_screen_sum_tab"], Screens());

        // A tap differs from a swipe: it plays a click and sends the tab's own screen event.
        _scene.Click(tabs.Controls[1]);
        _scene.Run(1.5f);

        Assert.Equal(1, View.LastTab);
        Assert.Equal(1, tabs.SelectedIndex);
        Assert.Equal(["tr_screen_sum_tab", "tr_screen_best_tab"], Screens());
        Assert.Equal(1, _scene.Sounds.Clicks);
    }

    [Fact]
    public void One_leaderboard_shows_no_tabs_and_reports_the_single_screen()
    {
        long now = _scene.Scope.Now;
        // Turning off the max score leaves one leaderboard, which gives a single page, no tabs
        // control and the plain "tr_screen" name.
        _scene.Scope.Apply(_scene.Controller, Running(Record(TournamentsUiScene.Id, now - 100, now + 3600, 0, TournamentsUiScene.Rows(10, 3)), hasMaxScore: false));
        Open();

        Assert.Null(View._layout!.SegmentedControls);
        Assert.Single(View.Pages);
        Assert.Equal(["tr_screen"], Screens());
    }

    [Fact]
    public void The_back_button_closes_the_window_with_its_sound_and_action()
    {
        _scene.Running(rows: TournamentsUiScene.Rows(10, 3));
        Open();

        _scene.Click(View._backBtn!);
        _scene.Run(1f);

        Assert.Equal("A", _scene.Top);
        Assert.Equal(["back"], Actions());
        Assert.Equal(1, _scene.Sounds.Clicks);

        // Reopening shows that closing did not leave the window in a state that blocks the next
        // showing.
        Open();
        Assert.Equal(Leaderboards, _scene.Top);
    }

    [Fact]
    public void The_play_button_asks_the_game_for_a_level()
    {
        _scene.Running(rows: TournamentsUiScene.Rows(10, 3));
        Open();

        _scene.Click(View._actionBtn!);

        Assert.Equal(1, _scene.Scope.Player.PlayRequests);
        Assert.Equal(["play"], Actions());
    }

    [Fact]
    public void A_failed_standings_request_shows_the_failure_popup_and_closes_the_window_after_it()
    {
        _scene.Running(rows: TournamentsUiScene.Rows(10, 3));
        Open(sendRequest: true);

        // Pumps the network until the failure popup is on top. Closing that popup is what then
        // closes the window beneath it.
        _scene.Scope.Net.Pump(() => _scene.Top == "tournaments_no_internet_pop_up");
        _scene.Run(0.5f);
        _scene.PressEscape();
        _scene.Run(1f);

        Assert.Equal("A", _scene.Top);
        Assert.False(_scene.Manager.IsOpened<TournamentsLeaderboardsScreenController>());
    }

    [Fact]
    public void A_standings_request_that_fails_while_the_window_is_covered_shows_its_popup_once_uncovered_then_closes_it()
    {
        _scene.Running(rows: TournamentsUiScene.Rows(10, 3));
        // The tutorial covers the window before the request's answer can come in.
        _scene.Ui.OpenCurrentTournamentInfoScreen(null, "A", true, null);
        // No frame runs between opening the window and covering it, so the request cannot be
        // answered while the window is still on top.
        _scene.Ui.ShowTutorialPopUp();
        _scene.Run(0.5f);
        Assert.Equal("tournaments_tutorial_popup", _scene.Top);

        // Waits for the request itself to end, since no popup is expected yet. The tutorial must
        // stay on top, with the failure held back until the window is uncovered.
        _scene.Scope.Net.Pump(() => !_scene.Controller.BackendController!.HasRequestInFlight);
        _scene.Run(0.5f);
        Assert.Equal("tournaments_tutorial_popup", _scene.Top);

        _scene.Manager.Back();
        _scene.Run(0.5f);
        Assert.Equal("tournaments_no_internet_pop_up", _scene.Top);

        _scene.PressEscape();
        _scene.Run(1f);
        Assert.Equal("A", _scene.Top);
        Assert.False(_scene.Manager.IsOpened<TournamentsLeaderboardsScreenController>());
    }

    [Fact]
    public void The_countdown_shows_minutes_and_seconds_and_stops_at_zero()
    {
        // An end 90 seconds ahead reads as "1m 30s".
        _scene.Running(rows: TournamentsUiScene.Rows(10, 3), end: _scene.Scope.Now + 90);
        Open();

        Assert.Equal("1m 30s", View._timerText!.text);

        // Moves the clock 10 seconds past the end, then runs a little over a second so the text
        // can refresh. The result must stop at zero and not go negative.
        _scene.Scope.Wait(100);
        _scene.Run(1.1f);
        Assert.Equal("0m 00s", View._timerText.text);
    }

    [Fact]
    public void The_first_visit_opens_the_tutorial_one_frame_after_the_window()
    {
        _scene.Ui.IsTutorialPopUpShown = false;
        _scene.Running(rows: TournamentsUiScene.Rows(10, 3));
        Open();

        Assert.Equal("tournaments_tutorial_popup", _scene.Top);
        // The shown flag is also written to the store, not just kept in memory.
        Assert.True(_scene.Scope.Store.GetValue("TournamentsTutorialShown", false));
    }

    [Fact]
    public void The_finish_waits_for_the_running_rank_change_and_calls_back_once_no_page_animates()
    {
        TournamentEvent tournament = _scene.Running(rows: TournamentsUiScene.Rows(30, 12));
        Open();
        // Lets the window settle on rank 12 before it closes; the reopened page then animates from
        // 12 to 4.
        _scene.Run(3f);
        _scene.Manager.Back();
        _scene.Run(1f);
        _scene.Running(rows: TournamentsUiScene.Rows(30, 4));
        Open();
        // Precondition: if nothing animated here, the finish would have nothing to wait for and
        // the test would prove little.
        Assert.True(View.Pages[0].Animating);
        bool called = false;

        ((ILeaderboardsView)_scene.Manager.GetTop()!).ProceedTournamentFinished(() => called = true);
        // About 1.5 seconds after opening the rank change is still running, so the callback must
        // be held back. Three more seconds carry it past the end.
        _scene.Run(1f);
        Assert.False(called);

        _scene.Run(3f);
        Assert.True(called);
        Assert.Equal(4, tournament.GetPlayerRank(0));
        Assert.False(View.Pages[0].Animating);
    }

    [Fact]
    public void A_finished_swipe_opens_that_tab_without_sound_or_screen_event()
    {
        _scene.Running(rows: TournamentsUiScene.Rows(30, 12));
        Open();

        // Raises the scroll snap's own event in place of a drag. The tab follows, but without a
        // click sound or a second screen event.
        View._parentScrollSnap!.OnPageSwiped.Invoke(1);
        _scene.Run(0.5f);

        Assert.Equal(1, View.LastTab);
        Assert.Equal(1, View._layout!.SegmentedControls!.SelectedIndex);
        Assert.Equal(["tr_screen_sum_tab"], Screens());
        Assert.Equal(0, _scene.Sounds.Clicks);
    }

    [Fact]
    public void Only_a_tab_other_than_the_open_one_whose_standings_changed_shows_a_badge()
    {
        _scene.Running(rows: TournamentsUiScene.Rows(30, 12));
        Open();
        _scene.Run(3f);
        SegmentedControls tabs = View._layout!.SegmentedControls!;
        // Both tabs are visited first, so each has shown rank 12 and starts with no badge.
        _scene.Click(tabs.Controls[1]);
        _scene.Run(3f);
        _scene.Click(tabs.Controls[0]);
        _scene.Run(3f);
        Assert.Equal([0, 0], tabs.Controls.Select(c => c.CounterValue));

        // The new rank reaches both leaderboards, but tab 0 is open and shows it directly, so the
        // badge appears on tab 1. Opening tab 1 clears it.
        _scene.Running(rows: TournamentsUiScene.Rows(30, 4));
        _scene.Run(3f);
        Assert.Equal([0, 1], tabs.Controls.Select(c => c.CounterValue));

        _scene.Click(tabs.Controls[1]);
        _scene.Run(3f);
        Assert.Equal([0, 0], tabs.Controls.Select(c => c.CounterValue));
    }

    [Fact]
    public void Turning_the_screen_gives_every_page_the_new_width_and_keeps_the_open_page_in_place()
    {
        _scene.Running(rows: TournamentsUiScene.Rows(30, 12));
        Open();
        // Opens the second page because the first sits at offset zero, where a stale width would
        // go unnoticed.
        _scene.Click(View._layout!.SegmentedControls!.Controls[1]);
        _scene.Run(3f);

        _scene.Resize(1920, 1080);
        _scene.Run(0.5f);

        float width = View._parentScrollSnap!.Width;
        Assert.All(View.Pages, page => Assert.Equal(width, ((RectTransform)page.transform).rect.width, 1f));
        // Page 1 starts one page width along, so the container must sit at minus the new width,
        // within one unit.
        Assert.Equal(-width, View._leaderboardsContainer!.anchoredPosition.x, 1f);
    }

    [Fact]
    public void A_theme_change_while_shown_recolours_the_rows()
    {
        _scene.Running(rows: TournamentsUiScene.Rows(30, 12));
        Open();
        _scene.Run(3f);
        // Takes a row that is not highlighted, since "tn_player" is the colour expected of
        // ordinary rows.
        LeaderboardPlayerEntryView row = View.Pages[0]._dataList!.ItemViews.Values.OfType<LeaderboardPlayerEntryView>().First(r => !r.IsHighlighted);
        Color light = row.score!.color;

        _scene.Themes.Theme = 1;
        // Recolouring must reach the rows already on screen within two frames, without reopening
        // the window.
        _scene.Step(2);

        Assert.NotEqual(light, row.score.color);
        Assert.True(Talvonar.Themes.ThemeManager.GetColorStatic("tn_player", out Color dark));
        Assert.Equal(dark, row.score.color);
    }
}
