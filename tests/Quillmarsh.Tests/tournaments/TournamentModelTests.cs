/*
 * Exercises the tournament model with hand-built server replies: sorting and ranks, calibration,
 * pending points, state changes, stored progress and analytics. Most tests create a tournament
 * through Created, which sends a reply through the controller, and then feed later replies either
 * through the controller again or straight into the model with Update. The controller, store,
 * clock and player come from one TournamentsScope per test, so a won level or a stored record
 * reaches the model through the same scope. Analytics are read back from the recorded plugin calls
 * with Sent.
 */
using Newtonsoft.Json.Linq;
using Talvonar.Tournaments;
using Xunit;
using static Quillmarsh.Tests.TournamentsReplies;

namespace Quillmarsh.Tests;

public sealed class TournamentModelTests : IDisposable
{
    /// <summary>
    /// Shared by the replies and the stored progress: a reply with this id updates the tournament
    /// that already exists, and a record saved under it is picked up on creation.
    /// </summary>
    private const string Id = "cup-1";
    private readonly TournamentsScope _scope = new();
    private readonly TournamentsController _controller;
    /// <summary>
    /// Lies 100 before the scope's clock; with the usual length of 1000 the tournament is running
    /// and has 900 left.
    /// </summary>
    private readonly long _start;

    public TournamentModelTests()
    {
        _controller = _scope.StartWithoutReplies();
        _start = _scope.Now - 100;
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Zero games left means calibration is already over.
    /// </summary>
    private TournamentEvent Created(params TournamentLeaderboardResponse[] rows) => Created(0, rows);

    private TournamentEvent Created(int gamesLeft, params TournamentLeaderboardResponse[] rows) =>
        _scope.Apply(_controller, Running(Record(Id, _start, _start + 1000, gamesLeft, rows)))!;

    /// <summary>
    /// Bypasses the controller, so only the model reacts; tests that expect calls on UiFlow apply
    /// their replies through the controller instead. The final true marks a fresh reply, as opposed
    /// to a cached one.
    /// </summary>
    private void Update(TournamentEvent tournament, int gamesLeft, params TournamentLeaderboardResponse[] rows) =>
        tournament.UpdateWithResponse(Record(Id, _start, _start + 1000, gamesLeft, rows), true);

    private JObject[] Sent(string name) =>
        _scope.Net.Plugins.CallsOf("AnalyticsSendEvent").Where(c => (string)c.Args[0]! == name).Select(c => JObject.Parse((string)c.Args[1]!)).ToArray();

    [Fact]
    public void Leaderboards_sort_by_score_then_earlier_time_then_reply_order_and_zero_scores_ignore_time()
    {
        TournamentEvent tournament = Created(
            Row("zero-late", 0, 900), Row("late", 12, 500), Row("zero-early", 0, 100), Row("early", 12, 200), Row("same-time", 12, 200),
            Row("top", 30, 900, me: false, best: 3, bestTime: 50), Row("me", 5, 10, me: true, best: 3, bestTime: 40));

        LeaderboardData total = tournament.Leaderboards![0];
        Assert.Equal(LeaderboardType.total_score, total.type);
        // The three rows with 12 points go by time, 200 before 500, and the two tied at 200 keep
        // their reply order. Among zero scores time is ignored, so "zero-late" stays ahead of
        // "zero-early".
        Assert.Equal(["top", "early", "same-time", "late", "me", "zero-late", "zero-early"], total.data.Select(r => r.Name));
        Assert.Equal(Enumerable.Range(0, 7), total.data.Select(r => r.Pos));
        LeaderboardData best = tournament.Leaderboards[1];
        Assert.Equal(LeaderboardType.max_score, best.type);
        // Both have a best score of 3; "me" reached it at 40 and "top" at 50, so the earlier one
        // leads.
        Assert.Equal(["me", "top"], best.data.Take(2).Select(r => r.Name));
        // Ranks count from zero: fourth index with 5 points by total score, first place with 3 by
        // best score.
        Assert.Equal((4, 5, 0, 3), (tournament.GetPlayerRank(0), tournament.GetPlayerScore(0), tournament.GetPlayerRank(1), tournament.GetPlayerScore(1)));
        Assert.Equal(5, tournament.TotalScore);
        Assert.True(tournament.HasPoints);
    }

    [Fact]
    public void Rank_changes_count_places_moved_up_and_a_reply_without_the_player_keeps_the_score()
    {
        TournamentEvent tournament = Created(Row("a", 9, 1), Row("b", 8, 1), Row("me", 7, 1, me: true));
        Assert.Equal(0, tournament.GetRankDelta(0));

        Update(tournament, 0, Row("me", 10, 2, me: true), Row("a", 9, 1), Row("b", 8, 1));
        // Moving from rank 2 to rank 0 gives a positive delta of 2.
        Assert.Equal((0, 2), (tournament.GetPlayerRank(0), tournament.GetRankDelta(0)));

        // A reply without the player's row loses the rank, which becomes -1, but not the score of
        // 10 already known.
        Update(tournament, 0, Row("a", 9, 1), Row("b", 8, 1));
        Assert.Equal(10, tournament.TotalScore);
        Assert.Equal(-1, tournament.GetPlayerRank(0));
        // -1 is also the answer for a leaderboard index that does not exist.
        Assert.Equal(-1, tournament.GetRankDelta(5));
    }

    [Fact]
    public void Trophies_are_kept_per_leaderboard_in_order_of_place()
    {
        TournamentEvent tournament = Created(Row("me", 1, 1, me: true));

        Assert.Equal([(TrophyType.Gold, 1), (TrophyType.Silver, 3)], tournament.AvailableTrophies[LeaderboardType.total_score]);
        Assert.Equal([(TrophyType.Copper, 1)], tournament.AvailableTrophies[LeaderboardType.max_score]);
    }

    [Theory]
    [InlineData(-100, true)]
    [InlineData(500, false)]
    public void A_one_game_calibration_ended_by_the_next_reply_shows_the_passed_popup_only_for_a_running_tournament(int startsIn, bool shown)
    {
        var flow = new TournamentsUiFlowRecorder();
        _controller.UiFlow = flow;
        // A positive offset puts the start in the future, so calibration ends there before the
        // tournament is running and no popup is due.
        long start = _scope.Now + startsIn;
        _scope.Apply(_controller, Running(Record(Id, start, start + 1000, 1, [Row("me", 0, 0, me: true)])));

        _scope.Apply(_controller, Running(Record(Id, start, start + 1000, 0, [Row("me", 3, 1, me: true)])));

        Assert.Equal(shown, flow.Calls.Contains("calibration passed"));
    }

    [Fact]
    public void Calibration_arms_the_passed_popup_only_while_active_and_reports_its_end_once()
    {
        var flow = new TournamentsUiFlowRecorder();
        _controller.UiFlow = flow;
        TournamentEvent tournament = Created(3, Row("me", 0, 0, me: true));
        Assert.True(tournament.Data.NeedShowCalibration);
        Assert.Equal(3, tournament.Data.Progress.InitialGamesToCalibrate);

        Update(tournament, 2, Row("me", 0, 0, me: true));
        Assert.True(tournament.Data.NeedShowCalibration);
        // Remembers the count from the first reply; it does not shrink to 2 along with the games
        // left.
        Assert.Equal(3, tournament.Data.Progress.InitialGamesToCalibrate);
        Assert.Empty(Sent("tournaments_calibration_finish"));

        // Goes through the controller because the popup call is made on its UiFlow.
        _scope.Apply(_controller, Running(Record(Id, _start, _start + 1000, 0, [Row("me", 3, 1, me: true)])));
        _scope.Apply(_controller, Running(Record(Id, _start, _start + 1000, 0, [Row("me", 6, 1, me: true)])));

        Assert.True(tournament.IsCalibrated);
        // Each of the two replies with no games left triggers the popup call, whereas the
        // analytics event is sent just once for the tournament.
        Assert.Equal(["calibration passed", "calibration passed"], flow.Calls);
        JObject finish = Assert.Single(Sent("tournaments_calibration_finish"));
        Assert.Equal((3, 2, 1), ((int)finish["loc"]!, (int)finish["skill_group"]!, (int)finish["time_zone"]!));
    }

    /// <summary>
    /// The rows cover a start 50 ahead, a running tournament with calibration games left, a running
    /// calibrated one, and one that ended 1000 ago. Only the third earns points at once; during
    /// calibration the win merely waits for the server's reply.
    /// </summary>
    [Theory]
    [InlineData(-50, 0, false, 0)]
    [InlineData(100, 3, true, 0)]
    [InlineData(100, 0, true, 3)]
    [InlineData(2000, 0, false, 0)]
    public void A_won_level_counts_at_once_only_while_active_and_calibrated(int startAgo, int gamesLeft, bool waiting, int pending)
    {
        long start = _scope.Now - startAgo;
        TournamentEvent tournament = _scope.Apply(_controller, Running(Record(Id, start, start + 1000, gamesLeft, [Row("me", 6, 1, me: true)])))!;

        _scope.Player.Win();

        Assert.Equal(waiting, tournament.WaitingForUpdate);
        Assert.Equal(pending, tournament.Data.Progress.PendingScore);
        // The local total adds pending points to the server's score, so the calibrated case gives
        // 6 + 3 = 9.
        Assert.Equal(6 + pending, tournament.LocalTotalScore);
    }

    [Fact]
    public void Pending_points_stay_until_a_reply_with_rows_and_a_cached_reply_leaves_the_score_provisional()
    {
        TournamentEvent tournament = Created(Row("me", 6, 1, me: true));
        _scope.Player.Win();
        _scope.Player.Win();

        // Two wins left 3 + 3 = 6 pending points; a cached reply without rows must neither clear
        // them nor end the waiting.
        tournament.UpdateWithResponse(Record(Id, _start, _start + 1000, 0, []), false);
        Assert.Equal((6, true), (tournament.Data.Progress.PendingScore, tournament.WaitingForUpdate));

        Update(tournament, 0, Row("me", 12, 2, me: true));
        // The server's 12 already contains the six points, so pending drops to zero; keeping it
        // would count them twice and show 18.
        Assert.Equal((0, 12, false), (tournament.Data.Progress.PendingScore, tournament.LocalTotalScore, tournament.WaitingForUpdate));
    }

    /// <summary>
    /// Both borders belong to the later check: at the exact start the state is still Pending and
    /// turns Active one step after it, while at the exact end, -1000, it is already Finished.
    /// </summary>
    [Theory]
    [InlineData(1, TournamentState.Pending)]
    [InlineData(0, TournamentState.Pending)]
    [InlineData(-1, TournamentState.Active)]
    [InlineData(-999, TournamentState.Active)]
    [InlineData(-1000, TournamentState.Finished)]
    public void The_state_follows_the_server_clock_around_start_and_end(int startFromNow, TournamentState expected)
    {
        long start = _scope.Now + startFromNow;
        var reply = Running(Record(Id, start, start + 1000, 0, [Row("me", 1, 1, me: true)]));
        // Built directly, without the controller applying the reply, so the state checked below
        // comes from the UpdateState call.
        TournamentEvent tournament = new(reply, _controller);

        tournament.UpdateState();

        Assert.Equal(expected, tournament.State);
        if (startFromNow == 0)
        {
            // At the exact start the new-tournament event already says "active", although State
            // itself is still Pending.
            Assert.Equal("active", (string)Sent("tournaments_new").Single()["state"]!);
        }
    }

    [Fact]
    public void A_locked_state_ignores_server_time_updates()
    {
        TournamentEvent tournament = Created(Row("me", 1, 1, me: true));
        // Deliberately differs from what the clock would give, so a recalculation that gets
        // through is visible as a switch to Active.
        tournament.SetState(TournamentState.Pending);
        int updates = 0;
        // Subscribed after SetState, so the counter covers only the locked and unlocked
        // recalculations.
        tournament.OnTournamentUpdated += () => updates++;

        tournament.LockState(true);
        tournament.TryCalculateState();
        Assert.Equal((TournamentState.Pending, 0), (tournament.State, updates));

        tournament.LockState(false);
        tournament.TryCalculateState();
        Assert.Equal((TournamentState.Active, 1), (tournament.State, updates));
    }

    [Fact]
    public void The_badge_shows_once_the_player_has_seen_the_leaderboards_and_moved_since()
    {
        TournamentEvent tournament = Created(Row("a", 9, 1, best: 3, bestTime: 1), Row("me", 7, 1, me: true, best: 1, bestTime: 1));
        Assert.False(tournament.NeedShowBannerBadge);

        // Two things are needed before the badge can show: this flag, and a seen rank per
        // leaderboard, stored by OnLeaderboardVisited.
        tournament.Data.VisitedLeaderboards = true;
        tournament.OnLeaderboardVisited(0);
        tournament.OnLeaderboardVisited(1);
        Assert.Equal([1, 1], tournament.Data.Progress.SeenPlayerRanks);
        Assert.False(tournament.NeedShowBannerBadge);

        // The player passes "a" by total score, 10 against 9, while the best scores stay as they
        // were; one changed leaderboard is enough for the badge.
        Update(tournament, 0, Row("me", 10, 1, me: true, best: 1, bestTime: 1), Row("a", 9, 1, best: 3, bestTime: 1));
        Assert.True(tournament.LeaderboardProgressDiffers(0));
        Assert.False(tournament.LeaderboardProgressDiffers(1));
        Assert.True(tournament.NeedShowBannerBadge);
    }

    [Fact]
    public void The_stored_record_keeps_its_field_names_and_flags_and_is_deleted_with_the_model()
    {
        TournamentEvent tournament = Created(Row("me", 7, 1, me: true));
        tournament.Data.IsParticipant = true;
        tournament.Data.NeedShowCalibration = true;
        tournament.OnBannerShown();
        tournament.OnBannerShown();

        string key = QzTournamentsProgressCollection.Key<TournamentsEventProgress>(Id);
        JObject stored = JObject.Parse(_scope.Store.GetValue(key, ""));
        // Compares names and order of the saved JSON, because renaming a field would make records
        // already on a player's device unreadable under the new name.
        Assert.Equal(["SeenPlayerRanks", "SeenPlayerScores", "VisitedTournamentScreen", "VisitedLeaderboards", "InitialGamesToCalibrate", "PendingScore",
            "CalibrationEventSend", "NewTournamentEventSend", "FinishEventSend", "CustomValues"], stored.Properties().Select(p => p.Name));
        // Flags set on Data end up as entries in CustomValues, in the order they were first set;
        // NeedShowCalibration carries the tournament's id as its value.
        Assert.Equal([("IsParticipant", ""), ("NeedShowCalibration", Id), ("BannerShowed", "")],
            stored["CustomValues"]!.Select(v => ((string)v["Key"]!, (string)v["Value"]!)));
        // The banner was reported as shown twice, but the event is for the first time only.
        Assert.Single(Sent("tournaments_show_banner_first"));

        tournament.OnDestroyed();
        Assert.False(_scope.Store.HasKey<string>(key));
    }

    [Fact]
    public void A_record_from_before_seen_scores_gets_a_zero_score_per_seen_rank()
    {
        // Written to the same store before the tournament exists, so creation loads it: one seen
        // rank and no seen scores.
        new QzTournamentsProgressCollection(_scope.Store).SetProgress(Id, new TournamentsEventProgress { SeenPlayerRanks = [4] });

        TournamentEvent tournament = Created(Row("me", 7, 1, me: true));

        // The score list is filled up to the length of the rank list, one zero for the one rank; a
        // leaderboard without an entry reads as -1.
        Assert.Equal([0], tournament.Data.Progress.SeenPlayerScores);
        Assert.Equal(4, tournament.Data.Progress.GetSeenPlayerRanks(LeaderboardType.total_score));
        Assert.Equal(-1, tournament.Data.Progress.GetSeenPlayerRanks(LeaderboardType.max_score));
    }

    [Fact]
    public void Custom_values_change_only_when_the_value_differs_and_refuse_an_empty_key()
    {
        var progress = new TournamentsEventProgress();

        // The return value tells whether anything changed, so storing the same value again yields
        // false.
        Assert.True(progress.SetCustomValue("k", "1"));
        Assert.False(progress.SetCustomValue("k", "1"));
        Assert.True(progress.SetCustomValue("k", "2"));
        Assert.True(progress.GetCustomValue("k", out string? value) && value == "2");
        Assert.False(progress.GetCustomValue("other", out _));
        Assert.Equal("key", Assert.Throws<ArgumentException>(() => progress.SetCustomValue("", "x")).ParamName);
        // ThrowsAny also accepts subclasses such as ArgumentNullException, unlike the exact type
        // demanded for the empty key above.
        Assert.Equal("key", Assert.ThrowsAny<ArgumentException>(() => progress.GetCustomValue(null!, out _)).ParamName);
    }

    /// <summary>
    /// Expected values are in the order award_sum, place_sum, award_best, place_best. Places count
    /// from one here, so the player's rank 3 is reported as "4"; without a max-score leaderboard
    /// both of its fields stay empty.
    /// </summary>
    public static TheoryData<bool, AchievementResponse[], string[]> FinishRows => new()
    {
        { false, [], ["", "4", "", ""] },
        { false, [Medal("990002", "total_score", "silver")], ["silver", "4", "", ""] },
        { true, [Medal("990004", "max_score", "copper"), Medal("990001", "total_score", "gold")], ["gold", "4", "copper", "1"] },
    };

    [Theory]
    [MemberData(nameof(FinishRows))]
    public void The_finish_event_reports_places_and_medals_per_leaderboard(bool hasMaxScore, AchievementResponse[] medals, string[] expected)
    {
        TournamentLeaderboardResponse[] rows = [Row("a", 9, 1), Row("b", 8, 1), Row("c", 7, 1), Row("me", 6, 1, me: true, best: 3, bestTime: 1)];
        var reply = Running(Record(Id, _start, _start + 1000, 0, rows), hasMaxScore: hasMaxScore);
        var tournament = new TournamentEvent(reply, _controller);

        tournament.UpdateWithResponse_Finished(Finished(Record(Id, _start, _start + 1000, 0, rows), medals).tournament_result);
        // Repeating the same result checks that the finish event is not sent a second time.
        tournament.UpdateWithResponse_Finished(Finished(Record(Id, _start, _start + 1000, 0, rows), medals).tournament_result);

        JObject sent = Assert.Single(Sent("tournaments_finish"));
        Assert.Equal(expected, new[] { "award_sum", "place_sum", "award_best", "place_best" }.Select(k => (string)sent[k]!));
        Assert.Equal(TournamentState.Finished, tournament.State);
        // Sorting by a bool puts false first, so total-score medals are expected ahead of
        // max-score ones; the last data row lists them the other way round to prove it. A null
        // Achievements counts as an empty list.
        Assert.Equal(medals.OrderBy(m => m.type == "max_score").Select(m => m.award), tournament.Achievements?.Select(a => a.award_id) ?? []);
    }
}
