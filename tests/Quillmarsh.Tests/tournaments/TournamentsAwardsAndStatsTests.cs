/*
 * Checks when a player counts as a participant, when a final rank is reported, and which awards
 * are cached or claimed. The constructor starts a controller without server replies and hooks two
 * lists to its events; tests then feed it hand-built replies, mostly through Apply, and read those
 * lists and the awards recorder. The tournament starts 100 before the scope's current time and
 * ends 900 after it, so it is running whenever a reply is applied.
 */
using Talvonar.Tournaments;
using Xunit;
using static Quillmarsh.Tests.TournamentsReplies;

namespace Quillmarsh.Tests;

public sealed class TournamentsAwardsAndStatsTests : IDisposable
{
    private const string Id = "cup-5";
    private readonly TournamentsScope _scope = new();
    private readonly TournamentsController _controller;
    private readonly List<string> _participants = [];
    private readonly List<(string Id, int Rank)> _finished = [];
    private readonly long _start;

    public TournamentsAwardsAndStatsTests()
    {
        _controller = _scope.StartWithoutReplies();
        // Subscribed before any reply is applied, so the lists hold every event a test causes.
        _controller.OnBecameTournamentParticipant += _participants.Add;
        _controller.OnTournamentFinished += (id, rank) => _finished.Add((id, rank));
        _start = _scope.Now - 100;
    }

    public void Dispose() => _scope.Dispose();

    private TournamentEvent Apply(int gamesLeft, params TournamentLeaderboardResponse[] rows) =>
        _scope.Apply(_controller, Running(Record(Id, _start, _start + 1000, gamesLeft, rows)))!;

    /// <summary>
    /// Both conditions must hold: with no calibration games left and 6 points the player takes
    /// part, while 0 points or one game left gives no event.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 6, 0)]
    public void A_player_becomes_a_participant_once_calibrated_with_points(int gamesLeft, int points, int events)
    {
        Apply(gamesLeft, Row("me", points, 1, me: true));
        // The same reply again: a player who already takes part must not be announced twice, so
        // the count stays at 1.
        Apply(gamesLeft, Row("me", points, 1, me: true));

        Assert.Equal(events, _participants.Count);
        Assert.Equal(events == 1, _controller.EventController!.CurrentTournament!.Data.IsParticipant);
    }

    [Fact]
    public void A_silent_tournament_reports_nothing()
    {
        // Bypasses Apply because the record must be marked silent, and because no tournament is
        // expected to come of it.
        _scope.Apply(_controller, Running(Record(Id, _start, _start + 1000, 0, [Row("me", 6, 1, me: true)], silent: true)));

        Assert.Empty(_participants);
        Assert.False(_controller.EventController!.HasTournament);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_final_rank_is_reported_for_a_player_found_in_the_first_leaderboard(bool listed, int events)
    {
        // Both cases start from the same running leaderboard with the player in it. They differ
        // just in the finishing reply, so the missing row there is what holds the event back.
        TournamentEvent tournament = Apply(0, Row("a", 9, 1), Row("me", 6, 1, me: true));
        TournamentLeaderboardResponse[] rows = listed ? [Row("a", 9, 1), Row("me", 6, 1, me: true)] : [Row("a", 9, 1)];

        tournament.UpdateWithResponse_Finished(Finished(Record(Id, _start, _start + 1000, 0, rows)).tournament_result);

        Assert.Equal(events, _finished.Count);
        if (listed)
        {
            Assert.Equal((Id, 1), _finished[0]);
        }
    }

    /// <summary>
    /// The comparison includes order, so the pictures must be requested as 990002, 990001, 990004,
    /// and not at all while the player has 0 points.
    /// </summary>
    [Theory]
    [InlineData(0, new uint[0])]
    [InlineData(6, new uint[] { 990002, 990001, 990004 })]
    public void Award_pictures_are_cached_only_once_the_player_has_points(int points, uint[] cached)
    {
        Apply(0, Row("me", points, 1, me: true));

        Assert.Equal(cached, _scope.Awards.Cached);
    }

    [Fact]
    public void Only_achievements_with_a_numeric_award_and_a_medal_are_claimed_in_list_order()
    {
        var awards = new TournamentsAwardsController(_controller, _controller.Data!);
        var rewards = new List<uint>();
        awards.Initialize(r => rewards.Add(r.award_id));
        // Two of the five pass: 990001 with gold and 990004 with copper. "abc" and the empty id
        // are not numbers, and 990003 is skipped for its medal text "Bronze".
        AchievementInfo[] won =
        [
            AchievementInfo.Create(Medal("990001", "total_score", "gold")),
            AchievementInfo.Create(Medal("abc", "total_score", "silver")),
            AchievementInfo.Create(Medal("990003", "total_score", "Bronze")),
            AchievementInfo.Create(Medal("", "max_score", "gold")),
            AchievementInfo.Create(Medal("990004", "max_score", "copper")),
        ];

        awards.ApplyAchievements(won);
        // A null list must neither throw nor add to the claims counted below.
        awards.ApplyAchievements(null);

        Assert.Equal([990001u, 990004u], _scope.Awards.Claims.Select(c => c.AwardId));
        // The callback given to Initialize must report the same ids, in the same order, as the
        // claims that reached the awards module.
        Assert.Equal([990001u, 990004u], rewards);
    }

    [Fact]
    public void A_won_award_is_received_at_its_claim_time_in_local_time()
    {
        // With the device two hours ahead, 22:30:05 UTC on 7 June becomes 00:30:05 on 8 June.
        // Written as year, month, day, hour, minute and second, that is 20260608003005, so the
        // date rolls over too.
        _scope.Device.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("plus2", TimeSpan.FromHours(2), "plus2", "plus2"));
        AchievementInfo won = AchievementInfo.Create(Medal("990001", "total_score", "gold", at: new DateTimeOffset(2026, 6, 7, 22, 30, 5, TimeSpan.Zero).ToUnixTimeSeconds()));

        Assert.Equal(20260608003005, TournamentsHelper.CreateAward(won, 990001).received_timestamp);
    }
}
