/*
 * Covers the client's less common paths: leftover saved data, a moved time zone, overlapping
 * requests and merging a reply into the stored one. The first three tests run a whole controller
 * against the scripted server: Start, PumpPosts to let requests arrive, Settle to let the replies
 * take effect, then a look at what was sent. PumpPosts is given the running total of posts, so the
 * sign-in is 1 and the next request 2. The merge tests call TournamentsResponseMerge directly and
 * need no controller.
 */
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Talvonar.Tournaments;
using Talvonar.Tournaments.ApiMigration;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TournamentsClientEdgeTests : IDisposable
{
    private readonly TournamentsScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// A request without body text reads as an empty object, so callers can look up properties
    /// without a null check.
    /// </summary>
    private static JObject Body(StandInRequest request) => JObject.Parse(TournamentsScope.BodyText(request) is { Length: > 0 } text ? text : "{}");

    [Theory]
    [InlineData("t-old", "upgrade", "t-old")]
    [InlineData(null, "session", null)]
    public void A_stored_token_without_a_stored_reply_hands_over_the_previous_tournament(string? previous, string reason, string? header)
    {
        // A token with no stored reply is the starting point of both cases. If a tournament was
        // saved as well, its id goes out in a header with the reason "upgrade"; otherwise the
        // request is a plain "session".
        _scope.Store.SetValue(Constants.TokenKey, "user-1");
        if (previous is not null)
        {
            _scope.Store.SetValue<TournamentInfo?>(Constants.TournamentSaveKey, new TournamentInfo { id = previous });
        }

        TournamentsController controller = _scope.Start();
        _scope.PumpPosts(1);
        _scope.Settle(controller);

        StandInRequest first = _scope.To("2.0")[0];
        Assert.Equal(reason, first.Headers["X-Talv-Action"]);
        Assert.Equal(header, first.Headers.GetValueOrDefault("X-Talv-Tournament"));
        Assert.Equal(["timezone"], Body(first).Properties().Select(p => p.Name));
        // The saved tournament must be gone after the first exchange, so a later start cannot hand
        // it over again.
        Assert.Null(_scope.Store.GetValue<TournamentInfo?>(Constants.TournamentSaveKey, null));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void Only_a_changed_time_zone_hour_sends_the_time_zone_again(int hours, bool sent)
    {
        TournamentsController controller = _scope.Start();
        _scope.PumpPosts(1);
        _scope.Settle(controller);

        // The extra half hour must not count: an offset of 2:30 is sent as 2, and 0:30 is treated
        // as no change, so the body leaves the time zone out.
        _scope.Device.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("moved", TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(30), "moved", "moved"));
        _scope.Player.Win();
        _scope.PumpPosts(2);
        _scope.Settle(controller);

        JObject body = Body(_scope.To("2.0")[1]);
        Assert.Equal(sent, body.ContainsKey("timezone"));
        if (sent)
        {
            Assert.Equal(hours, (int)body["timezone"]!);
        }
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(502, false)]
    public void Asking_for_the_tournament_while_a_request_is_in_flight_answers_with_that_request(int status, bool outcome)
    {
        TournamentsController controller = _scope.Start();
        _scope.PumpPosts(1);
        _scope.Settle(controller);
        if (status != 200)
        {
            // Scripted after the sign-in has settled, so the failure hits the request caused by
            // the win.
            _scope.Servers.Script("tournaments/2.0", StandInAnswer.WithStatus(status));
        }

        _scope.Player.Win();
        // Proves the win's request is still open; otherwise the click below could start one of its
        // own and the test would show nothing.
        Assert.True(controller.BackendController!.HasRequestInFlight);

        var answers = new List<bool>();
        controller.BackendController.RequestTournamentInfo(RequestReason.click, answers.Add);
        _scope.PumpPosts(2);
        _scope.Settle(controller);
        // Gives a surplus request the chance to appear before the posts are counted.
        _scope.Net.Advance(1f);

        // The two posts are the sign-in and the win. The click adds none, and its callback runs
        // once with the win's outcome: true for 200, false for 502.
        Assert.Equal(2, _scope.To("2.0").Length);
        Assert.Equal([outcome], answers);
    }

    [Fact]
    public void A_finished_result_for_the_stored_tournament_takes_its_details_and_ends_it()
    {
        BackendSingleResponse stored = TournamentsReplies.Running(TournamentsReplies.Record("t1", 100, 200, gamesLeft: 4));
        TournamentResponse result = TournamentsReplies.Record("t1", 100, 200, name: "from the result");
        // Without its own info the result has to borrow it from the stored tournament, which is
        // why the merged name is "Weekly tournament" and the games left are 4.
        result.info = null;

        BackendSingleResponse merged = TournamentsResponseMerge.Merge(stored, new BackendSingleResponse { tournament_result = result })!;

        // The running tournament is cleared once its result is in, so the merged reply does not
        // hold both.
        Assert.Null(merged.tournament);
        Assert.Equal("t1", merged.tournament_result!.uuid);
        Assert.Equal(("Weekly tournament", 4), (merged.tournament_result.info!.name, merged.tournament_result.games_left));
    }

    /// <summary>
    /// The id check applies wherever the reply carries its tournament: t2 against a stored t1 gives
    /// null in both places.
    /// </summary>
    [Theory]
    [InlineData("result")]
    [InlineData("tournament")]
    public void A_reply_for_another_tournament_is_dropped(string part)
    {
        BackendSingleResponse stored = TournamentsReplies.Running(TournamentsReplies.Record("t1", 100, 200));
        TournamentResponse other = TournamentsReplies.Record("t2", 100, 200);
        var reply = part == "result" ? new BackendSingleResponse { tournament_result = other } : new BackendSingleResponse { tournament = other };

        Assert.Null(TournamentsResponseMerge.Merge(stored, reply));
    }
}
