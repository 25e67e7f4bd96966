/*
 * Runs the client end to end against the scripted server: signing in, delivering won levels,
 * retrying, switching players and restoring saved state. Tests begin with Started, which completes
 * the sign-in as post 1; later steps win a level, pump until the running total of posts is
 * reached, and settle. A won level is worth three points, so the server's total shows whether one
 * was lost or counted twice. Failures must be scripted before the request they are meant for.
 */
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TournamentsClientTests : IDisposable
{
    private readonly TournamentsScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private static JObject Body(StandInRequest request) => JObject.Parse(TournamentsScope.BodyText(request) is { Length: > 0 } text ? text : "{}");

    /// <summary>
    /// A body without a games array counts as 0, which is what a sign-in with nothing to deliver
    /// shows.
    /// </summary>
    private static int GamesIn(StandInRequest request) => (Body(request)["games"] as JArray)?.Count ?? 0;

    private TournamentsController Started()
    {
        TournamentsController controller = _scope.Start();
        _scope.PumpPosts(1);
        _scope.Settle(controller);
        return controller;
    }

    // Each level takes its half minute: a win is keyed by the device's clock.
    private void Win()
    {
        _scope.Device.Advance(TimeSpan.FromSeconds(30));
        // Moves by the same amount as the device, so the two clocks do not drift apart with each
        // win.
        _scope.Server.Advance(TimeSpan.FromSeconds(30));
        _scope.Player.Win();
    }

    /// <summary>
    /// posts is the total since the scope began, not the number this win adds.
    /// </summary>
    private void WinAndSettle(TournamentsController controller, int posts)
    {
        Win();
        _scope.PumpPosts(posts);
        _scope.Settle(controller);
    }

    [Fact]
    public void A_new_player_signs_in_and_a_won_level_reaches_the_leaderboard()
    {
        TournamentsController controller = Started();
        WinAndSettle(controller, 2);

        StandInRequest[] posts = _scope.To("2.0");
        Assert.Equal("session", posts[0].Headers["X-Talv-Action"]);
        Assert.Equal(["timezone"], Body(posts[0]).Properties().Select(p => p.Name));
        // A new player has no state to send yet; the request after the first reply carries "s1".
        Assert.False(posts[0].Headers.ContainsKey("X-Talv-State"));
        Assert.Equal("game", posts[1].Headers["X-Talv-Action"]);
        Assert.Equal("s1", posts[1].Headers["X-Talv-State"]);
        Assert.Equal(["games"], Body(posts[1]).Properties().Select(p => p.Name));
        Assert.Equal(3, _scope.Servers.Tournaments.TotalOf("user-1"));
        BackendSingleResponse stored = controller.BackendController!.StoredResponse!;
        Assert.True(stored.IsUpdatedFromServer);
        Assert.Equal(3, stored.tournament!.scores!.Single(r => r!.p)!.ts);
        // A delivered level must leave the saved games, or the next request would send it again.
        Assert.Empty(controller.BackendController.SavedGames.GameResults!);
        Assert.True(controller.BackendController.HasPendingRequest);
    }

    [Fact]
    public void Levels_won_while_the_server_is_unreachable_are_delivered_later_once()
    {
        TournamentsController controller = Started();
        // The dropped connection hits the first win's request, so the server credits nothing and
        // the client has to keep that level.
        _scope.Servers.Script("tournaments/2.0", new StandInAnswer { DropConnection = true, Body = [1, 2, 3] });
        WinAndSettle(controller, 2);
        Assert.Equal(0, _scope.Servers.Tournaments.TotalOf("user-1"));

        WinAndSettle(controller, 3);
        WinAndSettle(controller, 4);

        StandInRequest[] posts = _scope.To("2.0");
        // Games per post: none at sign-in, the lost level, that level again with the second, then
        // just the third. Three accepted games at 3 points make 9, so the repeated one was counted
        // once.
        Assert.Equal([0, 1, 2, 1], posts.Select(GamesIn));
        Assert.Equal(9, _scope.Servers.Tournaments.TotalOf("user-1"));
        Assert.Equal(3, _scope.Servers.Tournaments.AcceptedGames.Count);
    }

    [Fact]
    public void A_level_won_while_a_request_is_in_flight_goes_with_the_next_request()
    {
        TournamentsController controller = Started();
        var hold = new StandInHold();
        // The hold keeps this request open until the test releases it, which leaves room for a win
        // in the meantime. The answer is then a 502, so its level stays undelivered.
        _scope.Servers.Script("tournaments/2.0", new StandInAnswer { HoldBeforeAnswer = hold, Status = 502 });
        Win();
        _scope.PumpPosts(2);

        Win();
        hold.Release();
        _scope.Settle(controller);
        WinAndSettle(controller, 3);

        // The third request carries three levels: the one that failed, the one won during the hold
        // and the one just won.
        Assert.Equal([0, 1, 3], _scope.To("2.0").Select(GamesIn));
        Assert.Equal(9, _scope.Servers.Tournaments.TotalOf("user-1"));
    }

    [Fact]
    public void Scheduled_requests_failing_with_502_back_off_three_times_then_stop()
    {
        TournamentsController controller = Started();
        TimeStampController clock = controller.TimeStampController!;
        // The lower bound leaves five seconds for time that passes while the reply settles.
        Assert.InRange(clock.GetNextRequestDelay(), TournamentsService.UpdateSeconds - 5, TournamentsService.UpdateSeconds);
        // Four failures, one for each turn of the loop below, which brings the posts from 2 to 5.
        _scope.Servers.Script("tournaments/2.0", StandInAnswer.WithStatus(502), StandInAnswer.WithStatus(502), StandInAnswer.WithStatus(502),
            StandInAnswer.WithStatus(502));

        var delays = new List<long>();
        for (int posts = 2; posts <= 5; posts++)
        {
            // One second past the delay, so the scheduled request is due.
            _scope.Net.Plugins.Game.Engine.Step(clock.GetNextRequestDelay() + 1);
            _scope.PumpPosts(posts);
            _scope.Settle(controller);
            // The value -1 marks that nothing is scheduled any more, as expected after the fourth
            // failure.
            delays.Add(controller.BackendController!.HasPendingRequest ? clock.GetNextRequestDelay() : -1);
        }

        // The waits grow from 3 to 5 minutes, to 10 to 15 minutes, to about 5 to 6 hours.
        Assert.InRange(delays[0], 3 * 60, 5 * 60);
        Assert.InRange(delays[1], 10 * 60, 15 * 60);
        Assert.InRange(delays[2], 300 * 60, 359 * 60);
        Assert.Equal(-1, delays[3]);
        // Skips the sign-in; requests sent by the timer carry no action header.
        Assert.All(_scope.To("2.0").Skip(1), r => Assert.False(r.Headers.ContainsKey("X-Talv-Action")));
        // 360 minutes is longer than the longest wait allowed above, so a request still scheduled
        // would show up as a sixth post.
        _scope.Net.Plugins.Game.Engine.Step(360 * 60);
        _scope.Net.Advance(1f);
        Assert.Equal(5, _scope.To("2.0").Length);
    }

    [Fact]
    public void A_new_token_delivers_the_old_players_levels_under_the_old_token_and_starts_afresh()
    {
        TournamentsController controller = Started();
        // Fails the win's request, so user-1 still has one undelivered level when the token
        // changes.
        _scope.Servers.Script("tournaments/2.0", StandInAnswer.WithStatus(502));
        WinAndSettle(controller, 2);
        var loggedOut = 0;
        controller.UserChanged += () => loggedOut++;

        _scope.Player.Authenticate("user-2");
        // The total of four is the sign-in, the failed win, the old player's delivery and the new
        // player's sign-in.
        _scope.PumpPosts(4);
        // Waits for the credit itself, since a post can arrive before its points are counted.
        _scope.Net.Pump(() => _scope.Servers.Tournaments.TotalOf("user-1") == 3);
        _scope.Settle(controller);

        StandInRequest[] later = _scope.To("2.0").Skip(2).ToArray();
        // Found by token rather than by position, so the test does not depend on which of the two
        // is sent first.
        StandInRequest old = Assert.Single(later, r => r.Headers["X-Talv-Tluid"] == "user-1");
        StandInRequest fresh = Assert.Single(later, r => r.Headers["X-Talv-Tluid"] == "user-2");
        Assert.Equal(["games"], Body(old).Properties().Select(p => p.Name));
        Assert.Equal("game", old.Headers["X-Talv-Action"]);
        Assert.Equal("session", fresh.Headers["X-Talv-Action"]);
        // State and levels of user-1 must not leak into the first request of user-2.
        Assert.False(fresh.Headers.ContainsKey("X-Talv-State"));
        Assert.Equal(0, GamesIn(fresh));
        Assert.Equal(1, loggedOut);
        Assert.Equal("user-2", _scope.Store.GetValue(Constants.TokenKey, ""));
    }

    [Fact]
    public void A_sign_out_aborting_a_request_keeps_its_levels_for_the_next_sign_in()
    {
        TournamentsController controller = Started();
        // This hold is not released, so the request cannot be answered before the sign-out ends
        // it.
        _scope.Servers.Script("tournaments/2.0", new StandInAnswer { HoldBeforeAnswer = new StandInHold() });
        Win();
        _scope.PumpPosts(2);

        _scope.Player.Authenticate(null);
        Assert.False(controller.BackendController!.IsSignedIn);
        _scope.Player.Authenticate("user-1");
        _scope.PumpPosts(3);
        _scope.Settle(controller);

        StandInRequest again = _scope.To("2.0")[2];
        // Signing in again opens a new session that also carries the saved level. The total of 3,
        // not 6, shows that it was credited once.
        Assert.Equal("session", again.Headers["X-Talv-Action"]);
        Assert.Equal(1, GamesIn(again));
        Assert.Equal(3, _scope.Servers.Tournaments.TotalOf("user-1"));
    }

    [Fact]
    public void A_returning_player_is_shown_the_stored_state_then_asks_for_a_fresh_one()
    {
        // The first run leaves its token and reply in the store, and the second controller starts
        // from those.
        Started();
        var again = new TournamentsController();
        int updates = 0;
        // Hooked up before Initialize, so an update raised during start-up is counted as well.
        again.TournamentUpdated += () => updates++;

        again.Initialize(_scope.Record(), new TournamentsSettings());

        // The stored state is shown once its package is in (cached by the first run).
        _scope.Net.Pump(() => updates >= 1);
        Assert.Equal(1, updates);
        _scope.PumpPosts(2);
        _scope.Settle(again);
        Assert.Equal("session", _scope.To("2.0")[1].Headers["X-Talv-Action"]);
        // Unlike a new player's first request, this one sends the stored state with the session
        // reason.
        Assert.Equal("s1", _scope.To("2.0")[1].Headers["X-Talv-State"]);
        Assert.False(_scope.To("2.0")[1].Headers.ContainsKey("X-Talv-Tournament"));

        // The fresh reply's server time recomputes the state, and the reply itself updates the tournament.
        Assert.Equal(3, updates);
    }
}
