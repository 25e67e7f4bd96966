/*
 * Follows one tournament through its life in the tournaments controller: waiting, active,
 * finished, result shown, removed. Replies built in code reach the event controller through the
 * scope's Apply, or through OnResponseUpdated with a later Settle where a test needs the moment
 * between reply and download. Time belongs to the scope and is moved by hand with Wait. The flow
 * recorder takes the place of the end pop-up, so where it records a finish call the tournament
 * stays until the test reports the pop-up closed.
 */
using Talvonar.Awards;
using Talvonar.Awards.DataTypes;
using Talvonar.Tournaments;
using Xunit;
using static Quillmarsh.Tests.TournamentsReplies;

namespace Quillmarsh.Tests;

public sealed class TournamentsLifeCycleTests : IDisposable
{
    private const string Id = "cup-7";
    private readonly TournamentsScope _scope = new();
    private readonly TournamentsController _controller;
    private readonly TournamentsUiFlowRecorder _flow = new();
    private readonly List<AwardEvent> _rewards = [];
    private readonly long _start;

    public TournamentsLifeCycleTests()
    {
        _controller = _scope.StartWithoutReplies();
        _controller.ApplyReward += _rewards.Add;
        // The start lies 100 seconds back and the helpers put the end at start + 1000, so a
        // tournament built from it is active with 900 seconds left.
        _start = _scope.Now - 100;
    }

    public void Dispose() => _scope.Dispose();

    private TournamentsEventController Events => _controller.EventController!;

    /// <summary>
    /// Null means that no package is in memory; one may still have been downloaded, which
    /// HasDownloadedData tells.
    /// </summary>
    private TournamentsBundleData? Package => Events.ResourcesLoader.BundleData.CurrentBundleData;

    private static TournamentLeaderboardResponse[] Rows(int myTotal) => [Row("a", 30, 1), Row("me", myTotal, 1, me: true, best: 3, bestTime: 1)];

    private TournamentEvent Running(int gamesLeft = 0, int myTotal = 6) =>
        _scope.Apply(_controller, TournamentsReplies.Running(Record(Id, _start, _start + 1000, gamesLeft, Rows(myTotal))))!;

    private BackendSingleResponse Result(int gamesLeft, int myTotal, params AchievementResponse[] medals) =>
        Finished(Record(Id, _start, _start + 1000, gamesLeft, Rows(myTotal)), medals);

    [Fact]
    public void A_tournament_before_its_start_waits_without_its_package_and_loads_it_when_the_timer_turns_it_active()
    {
        long start = _scope.Now + 100;
        int updates = 0;
        _controller.TournamentUpdated += () => updates++;

        TournamentEvent tournament = _scope.Apply(_controller, TournamentsReplies.Running(Record(Id, start, start + 1000, 0, Rows(0))))!;

        Assert.Equal(TournamentState.Pending, tournament.State);
        Assert.Null(Package);
        Assert.True(Events.ResourcesLoader.HasDownloadedData);
        Assert.True(Events.StateController.IsScheduled);
        // The target is one second more than the distance to the start, 100 + 1 = 101, so waiting
        // 100 leaves the tournament pending and the next second turns it active.
        Assert.Equal(101, Events.StateController.CalculateTargetTime(start));
        Assert.Equal(1, updates);

        _scope.Wait(100);
        Assert.Equal(TournamentState.Pending, tournament.State);
        _scope.Wait(1);
        // The package is loaded as part of turning active, so the load needs time to end before
        // the asserts look for it.
        _scope.Settle(_controller);

        Assert.NotNull(Package);
        Assert.Equal(TournamentState.Active, tournament.State);
        Assert.Equal(2, updates);
    }

    [Fact]
    public void An_active_tournament_is_created_with_its_package_loaded_and_turns_finished_a_second_after_its_end()
    {
        TournamentEvent tournament = Running();

        Assert.Same(tournament, Events.CurrentTournament);
        Assert.True(Events.HasActiveAndVisibleTournament);
        Assert.NotNull(Package);
        Assert.Equal(TournamentsSettings.DefaultPackageId, Events.ResourcesLoader.BundleData.ResourceId);

        // Now is start + 100 and the end is start + 1000, so 900 seconds reach the end exactly and
        // the state changes one second later.
        _scope.Wait(900);
        Assert.Equal(TournamentState.Active, tournament.State);
        _scope.Wait(1);
        Assert.Equal(TournamentState.Finished, tournament.State);
        Assert.False(Events.StateController.IsScheduled);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_reply_without_tournament_removes_it_and_asks_the_server_again_only_when_it_came_from_the_cache(bool fromServer, int newRequests)
    {
        Running();
        // Counted once the tournament exists, so that the difference below comes from the empty
        // reply and not from setting up.
        int before = _scope.To("2.0").Length;

        Events.OnResponseUpdated(new BackendSingleResponse { IsUpdatedFromServer = fromServer });
        _scope.Settle(_controller);

        Assert.Null(Events.CurrentTournament);
        Assert.Equal(before + newRequests, _scope.To("2.0").Length);
        // Removing the tournament also removes its stored progress, so no entry for the old id
        // stays behind.
        Assert.False(_scope.Store.HasKey<string>(QzTournamentsProgressCollection.Key<TournamentsEventProgress>(Id)));
    }

    /// <summary>
    /// With no games left, a score of 6 is enough to open the flow, while a score of 0 needs the
    /// force flag or visited leaderboards. Two games left, or a silent tournament, suppress it in
    /// spite of the score of 6. The word after "finish" is True just for the forced row.
    /// </summary>
    [Theory]
    [InlineData(0, 6, false, false, false, "finish False")]
    [InlineData(0, 0, false, false, false, "")]
    [InlineData(0, 0, true, false, false, "finish True")]
    [InlineData(0, 0, false, true, false, "finish False")]
    [InlineData(2, 6, false, false, false, "")]
    [InlineData(0, 6, false, false, true, "")]
    public void A_final_result_opens_the_end_flow_only_for_a_calibrated_player_with_something_to_show(
        int gamesLeft, int myTotal, bool force, bool visited, bool silent, string expected)
    {
        _controller.UiFlow = _flow;
        TournamentEvent tournament = Running(gamesLeft, myTotal);
        tournament.ForceShowFinishPopUp = force;
        tournament.Data.VisitedLeaderboards = visited;
        tournament.Silent = silent;
        BackendSingleResponse result = Result(gamesLeft, myTotal);
        // The result carries its own silent flag, which Result leaves false, so it has to be set
        // to agree with the tournament.
        result.tournament_result!.info!.is_silent = silent;

        _scope.Apply(_controller, result);

        Assert.True(tournament.IsFinished);
        Assert.Equal(expected, string.Join(",", _flow.Calls));
        // Without a pop-up there is nothing to wait for and the tournament is dropped at once;
        // with one it stays current after the result was applied.
        Assert.Equal(expected.Length == 0, Events.CurrentTournament is null);
        Assert.Empty(_scope.Awards.Claims);
    }

    [Fact]
    public void A_result_the_server_no_longer_knows_finishes_silently_without_applying_it()
    {
        _controller.UiFlow = _flow;
        TournamentEvent tournament = Running();
        BackendSingleResponse result = Result(0, 6, Medal("990001", "total_score", "gold"));
        // The record still holds a score of 6 and a gold medal, which would otherwise open the
        // flow, so the empty flow and claim lists below come from the status.
        result.tournament_result!.status = TournamentResponse.NotFoundStatus;

        _scope.Apply(_controller, result);

        Assert.False(tournament.IsFinished);
        Assert.Null(Events.CurrentTournament);
        Assert.Null(Package);
        Assert.Empty(_flow.Calls);
        Assert.Empty(_scope.Awards.Claims);
    }

    [Fact]
    public void Medals_are_claimed_once_when_the_end_popup_opens_and_replies_wait_until_it_closes()
    {
        _controller.UiFlow = _flow;
        TournamentEvent tournament = Running();
        // The reply lists copper first and includes a medal whose award is not a number. The
        // claims come out as 990001, 990004: the unreadable one is skipped, and the total_score
        // gold goes before the max_score copper.
        _scope.Apply(_controller, Result(0, 6, Medal("990004", "max_score", "copper"), Medal("abc", "total_score", "silver"), Medal("990001", "total_score", "gold")));
        Assert.Equal(["finish False"], _flow.Calls);

        Events.OnEventEndedPopUpShown();
        // The repeated call must add no claims, so a pop-up that reports itself twice cannot pay
        // the medals out twice.
        Events.OnEventEndedPopUpShown();
        // A server reply without a tournament normally removes the current one; here it has to be
        // held back until OnAwardPopUpClosed, or the pop-up would lose its tournament.
        Events.OnResponseUpdated(new BackendSingleResponse { IsUpdatedFromServer = true });

        Assert.Same(tournament, Events.CurrentTournament);
        Assert.Equal([990001u, 990004u], _scope.Awards.Claims.Select(c => c.AwardId));
        Assert.All(_scope.Awards.Claims, c => Assert.Equal((AwardType.Event, true), (c.AwardType, c.IsSyncRequired)));
        Assert.Equal([990001u, 990004u], _rewards.Select(r => r.award_id));
        Assert.True(tournament.Data.AchievementsApplied);

        Events.OnAwardPopUpClosed(tournament);

        Assert.Null(Events.CurrentTournament);
        Assert.Null(Package);
        Assert.Equal(2, _scope.Awards.Claims.Count);
    }

    [Fact]
    public void Without_the_end_popup_a_final_result_claims_its_medals_and_finishes_at_once()
    {
        Running();
        // With no UI flow nothing will report a pop-up as shown or closed, so applying the result
        // has to claim the medals and finish the tournament by itself.
        _controller.UiFlow = null;

        _scope.Apply(_controller, Result(0, 6, Medal("990002", "total_score", "silver")));

        AwardEvent reward = Assert.Single(_rewards);
        Assert.Equal((990002u, "trophy-990002", AwardState.Accepted, AwardEventState.Collected, AwardEventType.Tournaments),
            (reward.award_id, reward.id, reward.state, reward.EventState, reward.EventType));
        Assert.Equal(990002u, Assert.Single(_scope.Awards.Claims).AwardId);
        Assert.Null(Events.CurrentTournament);
    }

    [Fact]
    public void With_the_banner_showing_the_package_stays_until_the_banner_has_hidden()
    {
        Running(myTotal: 0);
        // A score of 0 finishes the tournament without a pop-up, which would unload the package as
        // well; the active banner keeps it in memory until UnloadResources is called.
        Events.IsBannerActive = true;

        _scope.Apply(_controller, Result(0, 0));

        Assert.Null(Events.CurrentTournament);
        Assert.NotNull(Package);
        Events.UnloadResources();
        Assert.Null(Package);
    }

    [Fact]
    public void A_reply_naming_only_a_finished_tournament_creates_it_loads_its_package_and_applies_the_result_at_once()
    {
        _controller.UiFlow = _flow;

        _scope.Apply(_controller, Result(0, 6));

        Assert.True(Events.CurrentTournament!.IsFinished);
        Assert.NotNull(Package);
        Assert.Equal(["finish False"], _flow.Calls);
    }

    [Fact]
    public void Two_replies_during_the_download_create_the_tournament_from_the_newer()
    {
        Events.OnResponseUpdated(TournamentsReplies.Running(Record(Id, _start, _start + 1000, 0, Rows(3), name: "first")));
        // This arrives while the first reply's download is still running. The tournament must be
        // built from the latest reply, name "second" and score 9, and not from the one that
        // started the download.
        Events.OnResponseUpdated(TournamentsReplies.Running(Record(Id, _start, _start + 1000, 0, Rows(9), name: "second")));
        _scope.Settle(_controller);

        Assert.Equal(("second", 9), (Events.CurrentTournament!.Name, Events.CurrentTournament.TotalScore));
    }

    [Fact]
    public void A_log_out_during_the_download_discards_it_and_creates_nothing()
    {
        int changes = 0;
        _controller.UserChanged += () => changes++;
        Events.OnResponseUpdated(TournamentsReplies.Running(Record(Id, _start, _start + 1000, 0, Rows(3))));
        Assert.True(Events.ResourcesLoader.IsDownloading);

        // The new token raises OnAuthenticated in the middle of the download. Settle then gives
        // the abandoned download time to end, so a late completion that still created a tournament
        // would be caught.
        _scope.Player.Authenticate("user-2");
        _scope.Settle(_controller);

        Assert.Equal(1, changes);
        Assert.Null(Events.CurrentTournament);
        Assert.False(Events.ResourcesLoader.HasDownloadedData);
    }
}
