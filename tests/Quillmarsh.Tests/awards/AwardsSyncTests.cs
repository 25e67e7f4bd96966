/*
 * Follows awards between the awards service, the profile server and the cloud save, and checks
 * when a failing awards server is closed for the run. The profile sync waits for a user id, so
 * tests that need it set the scope's Tluid and advance 1.25 seconds, past the once-a-second check.
 * Requests for the user's awards and posts of claimed ones share one path and one queue of
 * scripted answers, so the order of scripts matters. The clock is fixed for each test, which lets
 * received times be compared exactly. The helpers at the end build the server's answer and the
 * cloud payload.
 */
using Microsoft.Extensions.Time.Testing;
using Quillmarsh.Platform;
using Quillmarsh.Sync;
using Talvonar.Awards;
using Talvonar.Awards.AwardsSystem;
using Talvonar.Awards.AwardsSystem.Requests;
using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Awards.DataModels;
using Talvonar.Awards.DataTypes;
using Talvonar.Awards.Extensions;
using Talvonar.Core;
using Talvonar.PackagesInstallers;
using Xunit;

namespace Quillmarsh.Tests.Awards;

/// <summary>The awards against the profile server's sync, the cloud save and a server that fails with 5xx.</summary>
public sealed class AwardsSyncTests : IDisposable
{
    /// <summary>
    /// Cups that the server adds take this as their received time.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 14, 9, 30, 0);
    private readonly AwardsScope _scope = new();

    /// <summary>
    /// With no automatic advance, reading the clock does not move it, so two reads give the same
    /// time.
    /// </summary>
    public AwardsSyncTests() => TlTime.Provider = new FakeTimeProvider(new DateTimeOffset(Now, TimeSpan.Zero)) { AutoAdvanceAmount = TimeSpan.Zero };

    public void Dispose()
    {
        // The provider is static; left in place, the fixed clock would reach tests that run later.
        TlTime.Provider = TimeProvider.System;
        _scope.Dispose();
    }

    /// <summary>
    /// Claimed awards are posted to the same path, so the method has to be checked as well.
    /// </summary>
    private StandInRequest[] ProfileGets => [.. _scope.Net.Servers.Requests.Where(r => r.Path == ProfileService.Path && r.Method == "GET")];

    [Fact]
    public void After_a_reinstall_every_server_award_is_added_seen_and_only_the_new_cups_wait_to_be_posted()
    {
        // The server knows one cup, type "dc", and one medal, type "tournaments"; 7 is the time of
        // its answer.
        _scope.Net.Servers.Script(ProfileService.Path, StandInAnswer.Ok(UserAwards(7, (202401, "dc", 50), (990001, "tournaments", 60))));
        _scope.App.Tluid = "user-1";
        AwardsManager manager = _scope.StartWithCatalogue();

        // The sync routine's first look at the user id comes after a second.
        _scope.Net.Advance(1.25f);
        _scope.PumpUntil(() => manager.GetEventsAwards().Length == 1);
        // Leaves a second in which a post could be sent, so the check for no posts below means
        // something.
        _scope.Net.Advance(1f);

        // Nothing was answered before, so the request names no starting time.
        Assert.False(Assert.Single(ProfileGets).Headers.ContainsKey("x-talv-from"));
        AwardChallengeModel cup = Assert.Single(manager.GetChallengesAwards());
        // The server sends no progress, so a won cup is entered as 1 of 1. Its received time is
        // the local clock, not the server's 50, and it is marked to be posted.
        Assert.Equal((AwardState.Accepted, 1, 1, true, true, Now.ToUnixTime()), (cup.State, cup.CurrentValue, cup.RequiredValue, cup.IsWatched, cup.IsSyncRequired, cup.ReceivedTimestamp));
        AwardEventModel medal = manager.GetEventsAwards()[0];
        // A medal, unlike a cup, keeps the server's time of 60 and needs no posting.
        Assert.Equal((AwardState.Accepted, true, false, 60ul), (medal.State, medal.IsWatched, medal.IsSyncRequired, medal.ReceivedTimestamp));
        Assert.Empty(_scope.ProfilePosts());
        // The answer's time is kept as the starting point of the next request.
        Assert.Equal(7, manager.DataManager!.GetUserAwardsRequestTimestamp());
        Assert.Equal(0, manager.GetTotalUnwatched());
    }

    [Fact]
    public void A_cup_the_server_knows_is_won_locally_and_posted_back_while_a_known_medal_stays_as_it_is()
    {
        AwardsManager manager = _scope.StartWithCatalogue();
        manager.ClaimAward(new ClaimAwardModel(202404, AwardType.Challenge, false));
        // At 12 of 30 the cup is not won locally; only the server's answer makes it so.
        manager.SetChallengeAwardValues(new ChallengeAwardValueModel(202404, 12, 30));
        manager.ClaimAward(new ClaimAwardModel(990002, AwardType.Event, false, 5, false));
        _scope.Net.Servers.Script(ProfileService.Path, StandInAnswer.Ok(UserAwards(3, (202404, "dc", 50), (990002, "tournaments", 60))));

        _scope.App.Tluid = "user-1";
        _scope.Net.Advance(1.25f);
        _scope.PumpUntil(() => _scope.ProfilePosts().Length == 1);

        AwardChallengeModel cup = manager.GetChallengesAwards()[0];
        // The local progress of 12 of 30 gives way to 1 of 1.
        Assert.Equal((AwardState.Accepted, 1, 1, true), (cup.State, cup.CurrentValue, cup.RequiredValue, cup.IsWatched));
        Assert.Equal([202404u], _scope.ProfilePosts()[0]);
        AwardEventModel medal = manager.GetEventsAwards()[0];
        // The medal keeps its own time of 5 instead of the server's 60, and it is not turned into
        // a seen one.
        Assert.Equal((5ul, false), (medal.ReceivedTimestamp, medal.IsWatched));
    }

    [Fact]
    public void A_304_posts_every_award_still_to_sync_in_one_request_and_the_confirmation_clears_them_with_one_save()
    {
        AwardsManager manager = _scope.StartWithCatalogue();
        _scope.Net.Servers.Script(ProfileService.Path, StandInAnswer.WithStatus(400), StandInAnswer.WithStatus(400), StandInAnswer.WithStatus(304));
        manager.ClaimAward(new ClaimAwardModel(202405, AwardType.Challenge, true));
        manager.ClaimAward(new ClaimAwardModel(990003, AwardType.Event, true));
        _scope.PumpUntil(() => _scope.ProfilePosts().Length == 2);
        // Lets the second refusal arrive before the user id starts the sync.
        _scope.Net.Advance(1f);

        _scope.App.Tluid = "user-1";
        _scope.Net.Advance(1.25f);
        _scope.PumpUntil(() => !manager.DataManager!.Data.EventModels![0].IsSyncRequired);

        Assert.Single(ProfileGets);
        // Index 2 is the post after the two refused ones. It carries both awards, while the claims
        // had gone out singly.
        Assert.Equal([202405u, 990003u], _scope.ProfilePosts()[2]);
        Assert.False(manager.DataManager!.Data.ChallengeModels![0].IsSyncRequired);
        // Reads the file back, so the cleared flags are shown to be saved and not only changed in
        // memory.
        Assert.True(AwardsDataModelsSerializer.TryDeserialize(File.ReadAllBytes(manager.DataManager.GetPath(Constants.ModuleSaveFileName)), out AwardsDataModel? saved));
        Assert.All([.. saved!.ChallengeModels!, .. saved.EventModels!.Cast<AbstractAwardModel>()], a => Assert.False(a.IsSyncRequired));
    }

    [Fact]
    public void Three_claims_in_a_row_are_posted_one_at_a_time_in_claim_order()
    {
        AwardsManager manager = _scope.StartWithCatalogue();
        var hold = new StandInHold();
        // Holding the first post open makes the later claims pile up behind it.
        _scope.Net.Servers.Script(ProfileService.Path, new StandInAnswer { HoldBeforeAnswer = hold, Status = 200 });

        manager.ClaimAward(new ClaimAwardModel(202405, AwardType.Challenge, true));
        _scope.PumpUntil(() => _scope.ProfilePosts().Length == 1);
        manager.ClaimAward(new ClaimAwardModel(990003, AwardType.Event, true));
        manager.ClaimAward(new ClaimAwardModel(990001, AwardType.Event, true));
        // A second passes with the first post unanswered; a post sent alongside it would show
        // here.
        _scope.Net.Advance(1f);
        Assert.Single(_scope.ProfilePosts());

        hold.Release();
        _scope.PumpUntil(() => _scope.ProfilePosts().Length == 3);
        _scope.Net.Advance(1f);

        // Each claim keeps a post of its own: the two that waited are not joined into one.
        Assert.Equal([[202405u], [990003u], [990001u]], _scope.ProfilePosts());
    }

    [Fact]
    public void The_next_user_awards_request_asks_from_the_time_of_the_previous_answer()
    {
        // The first answer holds no awards and serves only for its time; the restarted service
        // gets the 304.
        _scope.Net.Servers.Script(ProfileService.Path, StandInAnswer.Ok(UserAwards(1_765_000_123)), StandInAnswer.WithStatus(304));
        _scope.App.Tluid = "user-1";
        AwardsManager first = _scope.StartWithCatalogue();
        _scope.Net.Advance(1.25f);
        // The time has to be stored before the restart, since the second service reads it from
        // there.
        _scope.PumpUntil(() => first.DataManager!.GetUserAwardsRequestTimestamp() == 1_765_000_123);

        _scope.StartWithCatalogue();
        _scope.Net.Advance(1.25f);
        _scope.PumpUntil(() => ProfileGets.Length == 2);

        Assert.False(ProfileGets[0].Headers.ContainsKey("x-talv-from"));
        Assert.Equal("1765000123", ProfileGets[1].Headers["x-talv-from"]);
    }

    [Fact]
    public void The_profile_sync_waits_for_the_user_id_checking_once_a_second_and_asks_once()
    {
        _scope.StartWithCatalogue();
        // Several checks pass without a user id, and none of them sends a request.
        _scope.Net.Advance(5f);
        Assert.Empty(ProfileGets);

        _scope.App.Tluid = "user-1";
        // Half a second is too short for the next check; with the following 0.75 the total is 1.25
        // seconds, which takes in one check.
        _scope.Net.Advance(0.5f);
        Assert.Empty(ProfileGets);
        _scope.Net.Advance(0.75f);
        _scope.PumpUntil(() => ProfileGets.Length == 1);
        // Once the request is sent the checks must not send another, even though the user id stays
        // set.
        _scope.Net.Advance(5f);

        Assert.Single(ProfileGets);
        Assert.Equal("user-1", ProfileGets[0].Headers["x-talv-tluid"]);
    }

    [Fact]
    public void The_cloud_payload_holds_won_cups_and_accepted_medals_and_a_locked_cup_it_names_is_won_seen_and_posted()
    {
        AwardsManager manager = _scope.StartWithCatalogue();
        manager.ClaimAwards([new ClaimAwardModel(202401, AwardType.Challenge, false), new ClaimAwardModel(202402, AwardType.Challenge, false), new ClaimAwardModel(202403, AwardType.Challenge, false)], true);
        // Only 202401 reaches its goal, 31 of 31; the others stay at 5 of 31 and 12 of 30 and must
        // be missing from the payload.
        manager.SetChallengeAwardsValues([new(202401, 31, 31), new(202402, 5, 31), new(202403, 12, 30)]);
        ulong won = manager.GetChallengesAwards()[0].ReceivedTimestamp;
        manager.ClaimAward(new ClaimAwardModel(990004, AwardType.Event, false, 77, false));
        // Waits until the won cup's own post is confirmed, so that it is not carried along in the
        // post checked at the end.
        _scope.PumpUntil(() => !manager.GetChallengesAwards()[0].IsSyncRequired);

        Assert.True(AwardsDataModelsSerializer.TryDeserialize(manager.GetSyncData()!, out AwardsSyncData? payload));
        // The payload maps each award id to its received time, here the time read from the won cup
        // above.
        Assert.Equal(new Dictionary<uint, ulong> { [202401] = won }, payload!.ChallengeAwardsDict);
        Assert.Equal(new Dictionary<uint, ulong> { [990004] = 77 }, payload.EventAwardsDict);

        var provider = new SyncDataProviderAwards(new AwardsControllerQz(null!, manager, new AwardsManagerSettings(), null!));
        // Names the cup that stands at 12 of 30 and a medal the service does not have yet.
        provider.SetData(Sync(new() { [202403] = 9 }, new() { [990001] = 88 }), true, 0, out string? error);

        Assert.Equal("", error);
        AwardChallengeModel cup = manager.GetChallengesAwards()[2];
        // Being named in the payload counts as won: 12 of 30 becomes 1 of 1, seen, and due for
        // posting.
        Assert.Equal((AwardState.Accepted, 1, 1, true, true), (cup.State, cup.CurrentValue, cup.RequiredValue, cup.IsWatched, cup.IsSyncRequired));
        AwardEventModel medal = manager.DataManager!.Data.EventModels!.Single(e => e.AwardId == 990001);
        // The missing medal is added with the payload's time of 88.
        Assert.Equal((AwardState.Accepted, true, 88ul), (medal.State, medal.IsWatched, medal.ReceivedTimestamp));
        Assert.Equal(0, manager.GetTotalUnwatched());
        _scope.PumpUntil(() => _scope.ProfilePosts().Any(p => p.Contains(202403u)));
        // The latest post holds just the two merged awards, the cup before the medal.
        Assert.Equal([202403u, 990001u], _scope.ProfilePosts()[^1]);
    }

    [Fact]
    public void A_payload_with_nothing_new_answers_true_without_saving_and_a_still_unconfirmed_cup_is_posted_again()
    {
        AwardsManager manager = _scope.StartWithCatalogue();
        manager.ClaimAward(new ClaimAwardModel(202401, AwardType.Challenge, false));
        manager.SetChallengeAwardValues(new ChallengeAwardValueModel(202401, 31, 31));
        _scope.PumpUntil(() => !manager.GetChallengesAwards()[0].IsSyncRequired);
        // Handing the service its own payload back gives it nothing to merge.
        byte[] same = manager.GetSyncData()!;
        // With the file gone, its return is the sign that a later step saved.
        _scope.ForgetModuleFile(manager);
        _scope.Events.Clear();

        // True means the payload was read and accepted, not that anything changed.
        Assert.True(manager.SetSyncData(same));
        Assert.False(_scope.ModuleFileSaved(manager));
        Assert.Empty(_scope.Events);

        // Sets the flag by hand, as if the post had never been confirmed. The same payload then
        // leads to a save, a count event and a second post.
        manager.GetChallengesAwards()[0].IsSyncRequired = true;
        Assert.True(manager.SetSyncData(same));
        Assert.True(_scope.ModuleFileSaved(manager));
        Assert.Equal(["count"], _scope.Events);
        _scope.PumpUntil(() => _scope.ProfilePosts().Length == 2);
    }

    [Fact]
    public void A_payload_that_arrives_before_the_data_is_actualised_is_merged_once_it_is()
    {
        // A legacy cup forces a migration, so the data stays unactualised for as long as its
        // answer is held.
        _scope.Store.SetValue(Constants.DataKey, new AwardsManagerData
        {
            MedalsChallenges = [new AwardChallenge { Month = 5, Year = 2023, RequiredValue = 31, CurrentValue = 31, state = AwardState.Accepted }],
        });
        var hold = new StandInHold();
        // Maps the legacy id "0523" to the cup 202305, which is all the migration needs to finish.
        byte[] answer = AwardsSystemSerializer.Serialize(new AwardsMigrationResponseModel { Awards = [new AwardsMigrationResponseAwardModel { AwardId = 202305, LegacyAwardId = "0523" }] });
        _scope.Net.Servers.Script("awards/api/v1/migrate", new StandInAnswer { Body = answer, HoldBeforeAnswer = hold });
        AwardsManager manager = _scope.Start();
        var provider = new SyncDataProviderAwards(new AwardsControllerQz(null!, manager, new AwardsManagerSettings(), null!));

        provider.SetData(Sync(new() { [202406] = 9 }, []), true, 0, out string? error);

        // Arriving early is no error: the payload is kept, and the checks below show it is not
        // merged yet.
        Assert.Equal("", error);
        Assert.False(manager.DataActualized);
        Assert.DoesNotContain(manager.DataManager!.Data.ChallengeModels ?? [], c => c.AwardId == 202406);
        hold.Release();
        _scope.PumpUntil(() => manager.DataActualized);
        // The migrated cup comes first and the payload's cup after it, so the merge followed the
        // migration.
        Assert.Equal([(202305u, AwardState.Accepted), (202406u, AwardState.Accepted)], manager.DataManager.Data.ChallengeModels!.Select(c => (c.AwardId, c.State)));
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 1, 10, 0, 1, 0, 19, 0, 0, 0, 0, 0, 19, 0, 0, 0, 0, 0, 0, 0 })]
    public void An_unreadable_payload_is_a_merge_error_and_a_handled_exception_and_changes_nothing(byte[] bytes)
    {
        AwardsManager manager = _scope.StartWithCatalogue();
        var provider = new SyncDataProviderAwards(new AwardsControllerQz(null!, manager, new AwardsManagerSettings(), null!));

        // The failure has to come back through the error text; an exception thrown from here would
        // fail the test.
        provider.SetData(bytes, true, 0, out string? error);

        Assert.False(string.IsNullOrEmpty(error));
        // The same failure is also reported as a handled exception with its source and reason.
        Assert.Contains(_scope.Net.HandledExceptions(), h => (string)h["source"]! == "SetSyncData" && (string)h["reason"]! == "parse_error");
        Assert.Empty(manager.DataManager!.Data.ChallengeModels ?? []);
    }

    [Fact]
    public void A_catalogue_5xx_that_runs_out_of_retries_closes_the_awards_server_for_the_run()
    {
        // Six answers of 503 cover the first try and the retries after it; the count below shows
        // that all six are used.
        _scope.Net.Servers.Script("awards/api/v1/awards", [.. Enumerable.Repeat(StandInAnswer.WithStatus(503), 6)]);
        AwardsManager manager = _scope.StartWithCatalogue();
        Assert.Equal(6, _scope.RequestsTo("awards").Length);
        Assert.Equal((false, 503L), (manager.AwardsBackend!.RequestsIsAllowedToAwards, manager.AwardsBackend.ErrorCodeToAwards));

        var failures = new List<Talvonar.Networking.TlNetworkRequestFailedResult>();
        // With the server closed, a call still gets its failure callback, carrying the 503 that
        // closed it.
        manager.AwardsBackend.GetAwardMetas("", new Hostbridge.Networking.MemoryDownload(), _ => { }, failures.Add);
        bool migrateFailed = false;
        // The migrate call is turned away too, although the failures came from the catalogue call.
        manager.AwardsBackend.Migrate(["0523"], _ => { }, () => migrateFailed = true);
        _scope.Net.Advance(1f);

        Assert.Equal((Talvonar.Networking.TlNetworkRequestFailedReason.ResponseCode, 503L), (Assert.Single(failures).Reason, failures[0].ResponseCode));
        Assert.True(migrateFailed);
        // Counts requests on any awards path: still six, so neither call went out.
        Assert.Equal(6, _scope.Net.Servers.Requests.Count(r => r.Path.StartsWith("awards/", StringComparison.Ordinal)));
        // The other permission stays open; the closing covers the awards server alone.
        Assert.True(manager.AwardsBackend.RequestsIsAllowedToUp);
    }

    [Fact]
    public void A_5xx_that_a_retry_gets_past_leaves_the_server_open()
    {
        _scope.Net.Servers.Script("awards/api/v1/awards", StandInAnswer.WithStatus(502), StandInAnswer.WithStatus(500));
        AwardsManager manager = _scope.StartWithCatalogue();

        Assert.Equal("catalog:True", _scope.Events.Last(e => e.StartsWith("catalog:", StringComparison.Ordinal)));
        // A 5xx alone does not close the server; it closes when the retries run out, as in the
        // test above.
        Assert.True(manager.AwardsBackend!.RequestsIsAllowedToAwards);
    }

    /// <summary>
    /// Builds the profile server's answer; without awards it carries only its time, which is enough
    /// for tests of the starting time.
    /// </summary>
    private static byte[] UserAwards(long timestamp, params (uint Id, string Type, ulong At)[] awards) =>
        AwardsSystemSerializer.Serialize(new UserAwardsResponseModel
        {
            Timestamp = timestamp,
            Awards = [.. awards.Select(a => new UserAwardsResponseAwardModel { Id = a.Id, Type = a.Type, ObtainedAt = a.At })],
        });

    /// <summary>
    /// Builds a cloud payload from award ids and received times, in the form that GetSyncData's
    /// bytes are read back as.
    /// </summary>
    private static byte[] Sync(Dictionary<uint, ulong> cups, Dictionary<uint, ulong> events) =>
        AwardsDataModelsSerializer.Serialize(new AwardsSyncData { ChallengeAwardsDict = cups, EventAwardsDict = events });
}
