/*
 * Exercises AwardsManager through AwardsScope, which supplies the catalogue, the scripted servers,
 * a record of raised events and a view of the module's saved file. The constructor freezes the
 * shared clock at Now, so receipt times can be compared exactly. Tests start the manager, claim
 * awards or report values, and then look at the stored awards and, where it matters, at events,
 * saves and posts to the profile service. Posts are answered only as the scope is pumped, so tests
 * pump before they rely on an answer.
 */
using Microsoft.Extensions.Time.Testing;
using Talvonar.Awards;
using Talvonar.Awards.DataModels;
using Talvonar.Awards.Extensions;
using Talvonar.Core;
using Xunit;

namespace Quillmarsh.Tests.Awards;

public sealed class AwardClaimsTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 14, 9, 30, 0);
    private readonly AwardsScope _scope = new();

    /// <summary>
    /// The provider is static and read by the module's code. With no automatic advance, reading the
    /// time does not move it, and each receipt is stamped with the same second.
    /// </summary>
    public AwardClaimsTests() => TlTime.Provider = new FakeTimeProvider(new DateTimeOffset(Now, TimeSpan.Zero)) { AutoAdvanceAmount = TimeSpan.Zero };

    public void Dispose()
    {
        // Left in place, the frozen clock would carry over into whichever test runs next in the
        // process.
        TlTime.Provider = TimeProvider.System;
        _scope.Dispose();
    }

    [Fact]
    public void A_cup_is_claimed_once_per_id_and_the_second_claim_changes_raises_and_posts_nothing()
    {
        AwardsManager manager = _scope.StartWithCatalogue();
        // Drops what the start itself raised, so the list checked later holds only events caused
        // by claims.
        _scope.Events.Clear();

        manager.ClaimAward(new ClaimAwardModel(202403, AwardType.Challenge, true));
        AwardChallengeModel cup = Assert.Single(manager.GetChallengesAwards());
        // The profile server's confirmation clears the flag.
        _scope.PumpUntil(() => !cup.IsSyncRequired);
        // From here on ModuleFileSaved answers for new writes only, so the save made by the first
        // claim does not hide one made by the second.
        _scope.ForgetModuleFile(manager);
        manager.ClaimAward(new ClaimAwardModel(202403, AwardType.Challenge, true));
        // The result tells whether anything new was claimed; a list holding only an award already
        // owned gives false.
        Assert.False(manager.ClaimAwards([new ClaimAwardModel(202403, AwardType.Challenge, true)], true));
        // Gives a wrongly queued second post the time to go out before the posts are counted.
        _scope.Net.Advance(1f);

        // The stored object itself must survive; an equal copy put in its place would fail here.
        Assert.Same(cup, Assert.Single(manager.GetChallengesAwards()));
        Assert.Equal((AwardState.Locked, 0, 0, false), (cup.State, cup.RequiredValue, cup.CurrentValue, cup.IsWatched));
        Assert.Equal(Now.ToUnixTime(), cup.ReceivedTimestamp);
        Assert.Equal(["count"], _scope.Events);
        Assert.False(_scope.ModuleFileSaved(manager));
        Assert.Equal([[202403u]], _scope.ProfilePosts());
    }

    [Fact]
    public void Claiming_several_posts_the_new_sync_required_ones_in_one_request_and_keeps_their_watched_flags()
    {
        AwardsManager manager = _scope.StartWithCatalogue();
        manager.ClaimAward(new ClaimAwardModel(990001, AwardType.Event, false));

        // Of the four claims, 990001 is already held, 202401 is new and asks for sync, 202402 is
        // new without sync, and 202404 has no type. Only 202401 may be posted, and the result is
        // true because something new was added.
        bool any = manager.ClaimAwards(
            [
                new ClaimAwardModel(990001, AwardType.Event, true),
                new ClaimAwardModel(202401, AwardType.Challenge, true, 100, true),
                new ClaimAwardModel(202402, AwardType.Challenge, false, 200, false),
                new ClaimAwardModel(202404, AwardType.None, true),
            ],
            false);
        _scope.PumpUntil(() => _scope.ProfilePosts().Length == 1);

        Assert.True(any);
        Assert.Equal([202401u], _scope.ProfilePosts()[0]);
        Assert.Equal([(202401u, true, 100ul), (202402u, false, 200ul)], manager.GetChallengesAwards().Select(c => (c.AwardId, c.IsWatched, c.ReceivedTimestamp)));
        // The event keeps the unwatched state of its first claim; the repeated claim does not
        // replace it.
        Assert.False(manager.GetEventsAwards()[0].IsWatched);
    }

    /// <summary>
    /// A cup won by its very first report counts as watched, while one that had earlier progress,
    /// such as 30 of 31, becomes unwatched when it is won. What decides is whether the two new
    /// values meet, not the earlier target: 7 of 7 wins after 5 of 31, while 12 of 30 does not.
    /// </summary>
    public static TheoryData<int, int, int, int, AwardState, bool> Reports => new()
    {
        // Values reported first (0 of 0 = none), the next report; then the cup's state and watched flag.
        { 0, 0, 31, 31, AwardState.Accepted, true },
        { 30, 31, 31, 31, AwardState.Accepted, false },
        { 5, 31, 5, 31, AwardState.Locked, false },
        { 5, 31, 7, 7, AwardState.Accepted, false },
        { 5, 31, 12, 30, AwardState.Locked, false },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_report_whose_values_meet_wins_the_cup_and_any_report_of_a_cup_not_won_is_a_change(
        int firstCurrent, int firstRequired, int current, int required, AwardState state, bool watched)
    {
        AwardsManager manager = _scope.StartWithCatalogue();
        // Claimed with receipt time 1 and no sync, so that both the new timestamp and the raised
        // sync flag can be traced to the win.
        manager.ClaimAward(new ClaimAwardModel(202405, AwardType.Challenge, false, 1, false));
        if (firstRequired > 0)
        {
            // Skipped for the row with 0 of 0, which leaves the tested report as the first one the
            // cup receives.
            manager.SetChallengeAwardValues(new ChallengeAwardValueModel(202405, firstCurrent, firstRequired));
        }

        _scope.ForgetModuleFile(manager);
        _scope.Events.Clear();
        int unwatchedChanges = 0;
        manager.UnwatchedCountChanged += () => unwatchedChanges++;
        manager.SetChallengeAwardValues(new ChallengeAwardValueModel(202405, current, required));

        AwardChallengeModel cup = manager.GetChallengesAwards()[0];
        bool won = state == AwardState.Accepted;
        Assert.Equal((state, watched, won), (cup.State, cup.IsWatched, cup.IsSyncRequired));
        // Both values come from the latest report, so after 5 of 31 a report of 12 of 30 leaves 12
        // and 30.
        Assert.Equal((current, won ? current : required), (cup.CurrentValue, cup.RequiredValue));
        Assert.Equal(won ? Now.ToUnixTime() : 1ul, cup.ReceivedTimestamp);
        Assert.Contains("count", _scope.Events);
        // Holds even for the row that repeats 5 of 31: an unwon cup is saved and announced
        // although its numbers stay the same.
        Assert.True(_scope.ModuleFileSaved(manager));
        Assert.Equal(won && !watched ? 1 : 0, manager.GetTotalUnwatched());
        // The menu's badge hears of a cup that was won unseen.
        Assert.Equal(won && !watched ? 1 : 0, unwatchedChanges);
        // Only a win sets the sync flag, so there is no post to wait for when the cup stays
        // locked.
        if (won)
        {
            _scope.PumpUntil(() => !cup.IsSyncRequired);
            Assert.Equal([[202405u]], _scope.ProfilePosts());
        }
    }

    [Fact]
    public void A_won_cup_ignores_later_reports_but_is_posted_again_while_its_flag_is_set()
    {
        AwardsManager manager = _scope.StartWithCatalogue();
        // Two refusals in a row: the first keeps the flag set after the win, the second keeps it
        // set after the repeated post, so it can still be checked at the end.
        _scope.Net.Servers.Script(Platform.ProfileService.Path, Platform.StandInAnswer.WithStatus(400), Platform.StandInAnswer.WithStatus(400));
        manager.ClaimAward(new ClaimAwardModel(202405, AwardType.Challenge, false));
        manager.SetChallengeAwardValues(new ChallengeAwardValueModel(202405, 31, 31));
        _scope.PumpUntil(() => _scope.ProfilePosts().Length == 1);
        _scope.ForgetModuleFile(manager);
        _scope.Events.Clear();

        // The lower value must not undo the win, and 999 belongs to no claimed cup. Neither
        // changes anything, yet the call still sends the flagged cup again.
        manager.SetChallengeAwardsValues([new ChallengeAwardValueModel(202405, 20, 31), new ChallengeAwardValueModel(999, 1, 1)]);
        _scope.PumpUntil(() => _scope.ProfilePosts().Length == 2);

        AwardChallengeModel cup = manager.GetChallengesAwards()[0];
        Assert.Equal((AwardState.Accepted, 31, 31, true), (cup.State, cup.CurrentValue, cup.RequiredValue, cup.IsSyncRequired));
        Assert.Empty(_scope.Events);
        Assert.False(_scope.ModuleFileSaved(manager));
        Assert.Equal([202405u], _scope.ProfilePosts()[1]);
    }

    /// <summary>
    /// With badges on, the unseen event counts as 1 and the unwon cup as 0; with badges off both
    /// tabs count 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 0)]
    public void Unseen_counts_follow_the_badge_switch_and_a_viewed_tab_is_cleared(bool badges, int events, int total)
    {
        AwardsManager manager = _scope.StartWithCatalogue(badges);
        var unwatchedChanges = 0;
        manager.UnwatchedCountChanged += () => unwatchedChanges++;

        manager.ClaimAward(new ClaimAwardModel(990002, AwardType.Event, false));
        manager.ClaimAward(new ClaimAwardModel(202401, AwardType.Challenge, false));

        Assert.Equal(events, manager.GetUnwatchedCountByTab(AwardsTabType.Events));
        Assert.Equal(0, manager.GetUnwatchedCountByTab(AwardsTabType.Challenges));
        Assert.Equal(total, manager.GetTotalUnwatched());
        Assert.Equal(total, manager.DataManager!.Data.TotalUnwatched);
        // Both tabs are present in the result even when their count is 0.
        Assert.Equal(new Dictionary<AwardsTabType, int> { [AwardsTabType.Challenges] = 0, [AwardsTabType.Events] = events }, manager.GetAllTabsWithCount());
        // Only the event claim moves the total, from 0 to 1, so it raises once; the locked cup
        // raises nothing.
        Assert.Equal(badges ? 1 : 0, unwatchedChanges);

        manager.SetTabWatched(AwardsTabType.Events);

        // The watched flag is set whatever the badge switch says; the switch affects only the
        // counts and the event.
        Assert.True(manager.GetEventsAwards()[0].IsWatched);
        Assert.Equal(0, manager.GetTotalUnwatched());
        Assert.Equal(0, manager.DataManager.Data.TotalUnwatched);
        // Viewing the tab takes the total from 1 to 0 and raises a second time. With badges off
        // the total was 0 already, so nothing is raised.
        Assert.Equal(badges ? 2 : 0, unwatchedChanges);
    }

    [Fact]
    public void The_highest_weight_of_a_set_is_listed_before_the_awards_without_set_and_unknown_awards_are_left_out()
    {
        _scope.ServeCatalogue(
            (71, "tournaments", 7, 1, []), (73, "tournaments", 7, 3, []), (75, "tournaments", 7, 3, []), (80, "liveops", 0, 9, []),
            (81, "tournaments", 8, 2, []));
        AwardsManager manager = _scope.StartWithCatalogue();
        // 80 is claimed first although it belongs last in the list, and 404 is missing from the
        // catalogue.
        foreach (uint id in new uint[] { 80, 71, 404, 73, 75, 81 })
        {
            manager.ClaimAward(new ClaimAwardModel(id, AwardType.Event, false));
        }

        // Set 7 holds 71 with weight 1 and 73 and 75 with weight 3, and 73 stands for the set. 81
        // is alone in set 8. 80 has no set and comes last despite its weight of 9.
        Assert.Equal([73u, 81u, 80u], manager.GetEventsAwards().Select(a => a.AwardId));
        Assert.Equal(3, manager.GetUnwatchedCountByTab(AwardsTabType.Events));
        manager.SetTabWatched(AwardsTabType.Events);
        Dictionary<uint, bool> watched = manager.DataManager!.Data.EventModels!.ToDictionary(a => a.AwardId, a => a.IsWatched);
        // Viewing marks only the awards that were listed. 71 and 75, hidden behind 73, and the
        // unknown 404 stay unwatched.
        Assert.Equal(new Dictionary<uint, bool> { [80] = true, [71] = false, [404] = false, [73] = true, [75] = false, [81] = true }, watched);
        // Counts go by the stored awards, not by the list.
        Assert.Equal(4, manager.GetAwardsCountByType(AwardBackendType.tournaments));
        Assert.Equal(1, manager.GetAwardsCountByType("liveops"));
        // The type name is matched with its case, so a capital letter finds nothing.
        Assert.Equal(0, manager.GetAwardsCountByType("Liveops"));
        Assert.True(manager.HasCollectedEventAwards());
        Assert.False(manager.HasCollectedDailyChallengesAwards());
    }

    [Fact]
    public void Event_awards_group_by_year_of_receipt_newest_first()
    {
        _scope.ServeCatalogue((1, "liveops", 0, 0, []), (2, "liveops", 0, 0, []), (3, "liveops", 0, 0, []), (4, "liveops", 0, 0, []));
        AwardsManager manager = _scope.StartWithCatalogue();
        (uint Id, DateTime At)[] awards = [(1, new(2024, 12, 31, 23, 0, 0)), (2, new(2025, 1, 1)), (3, new(2024, 2, 1)), (4, new(2025, 6, 1))];
        // The receipt dates are claimed out of order, and award 1 falls an hour before the new
        // year, so it has to stay in 2024.
        manager.ClaimAwards(awards.Select(a => new ClaimAwardModel(a.Id, AwardType.Event, false, a.At)), true);

        Dictionary<int, List<AwardEventModel>> years = manager.GetCollectedEventAwardsByYears();

        // The order of the keys is checked as well: callers can walk the years from newest to
        // oldest without sorting them.
        Assert.Equal([2025, 2024], years.Keys);
        Assert.Equal([4u, 2u], years[2025].Select(a => a.AwardId));
        Assert.Equal([1u, 3u], years[2024].Select(a => a.AwardId));
    }

    /// <summary>
    /// "07" reads as 7 and the spaces around 2026 are ignored, while a month's name, an empty text
    /// and a missing entry each give -1.
    /// </summary>
    [Theory]
    [InlineData("07", "2026", 7, 2026)]
    [InlineData("July", " 2026 ", -1, 2026)]
    [InlineData(null, "", -1, -1)]
    public void The_month_and_year_of_a_cup_are_its_display_parameters_read_as_numbers(string? month, string year, int expectedMonth, int expectedYear)
    {
        var ui = new Dictionary<string, string> { [Constants.DcYear] = year };
        // A null month leaves the key out altogether, which is a different case from an empty text
        // such as the year in the last row.
        if (month is not null)
        {
            ui[Constants.DcMonth] = month;
        }

        _scope.ServeCatalogue((5, "dc", 0, 0, ui));
        AwardsManager manager = _scope.StartWithCatalogue();

        Assert.Equal((expectedMonth, expectedYear), (manager.GetMonthParam(5), manager.GetYearParam(5)));
        // Award 6 is not in the catalogue and gives the same -1 as an unreadable parameter.
        Assert.Equal((-1, -1), (manager.GetMonthParam(6), manager.GetYearParam(6)));
    }

    [Fact]
    public void The_game_binds_the_service_as_the_claims_the_daily_challenge_gives_its_cups_to()
    {
        AwardsManager manager = _scope.StartWithCatalogue();
        // The calls below go through the interface and the results are read from the manager,
        // which shows that both are one service.
        IAwardClaims claims = manager;

        claims.ClaimAwards([new ClaimAwardModel(202402, AwardType.Challenge, true), new ClaimAwardModel(202403, AwardType.Challenge, false)], true);
        claims.SetChallengeAwardsValues([new ChallengeAwardValueModel(202402, 29, 29), new ChallengeAwardValueModel(202403, 12, 31)]);

        Assert.Equal([(202402u, AwardState.Accepted), (202403u, AwardState.Locked)], manager.GetChallengesAwards().Select(c => (c.AwardId, c.State)));
        // Two cups are stored but only the one that reached 29 of 29 counts; the one at 12 of 31
        // is still locked.
        Assert.Equal(1, manager.GetAwardsCountByType(AwardBackendType.dc));
        Assert.True(manager.HasCollectedDailyChallengesAwards());
    }
}
