/*
 * Tests how awards in the older format are taken over through AwardsManager and its migrator.
 * Legacy event ids are sent to the migrate request, and the numeric ids in the answer become
 * records in the current data. Month cups go another way: they need no request and stay in the
 * legacy record. Stored legacy data and server answers are set up before the scope starts the
 * manager, because start-up runs a migration of its own.
 */
using Quillmarsh.Platform;
using Talvonar.Awards;
using Talvonar.Awards.AwardsSystem.Requests;
using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Awards.DataTypes;
using Xunit;

namespace Quillmarsh.Tests.Awards;

public sealed class AwardsLegacyImportTests : IDisposable
{
    private readonly AwardsScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Legacy_event_awards_of_an_older_payload_are_translated_and_stored_as_seen(bool asMap)
    {
        // This award is already marked as migrated, so start-up has nothing to send and the
        // scripted answer is left for the payload below.
        _scope.Store.SetValue(Constants.DataKey, new AwardsManagerData { MedalsEvents = [new AwardEvent { id = "known", state = AwardState.Accepted, award_type = AwardType.Event, award_id = 7, is_migrated = true }] });
        byte[] answer = AwardsSystemSerializer.Serialize(new AwardsMigrationResponseModel { Awards = [new AwardsMigrationResponseAwardModel { AwardId = 301, LegacyAwardId = "tour_gold" }] });
        _scope.Net.Servers.Script("awards/api/v1/migrate", StandInAnswer.Ok(answer));
        AwardsManager manager = _scope.Start();
        // The start-up migration has to be over, so that the single migrate request found later
        // belongs to the payload.
        Assert.True(manager.Migrator!.MigrationCompleted);

        if (asMap)
        {
            // The known id and the empty one are filtered out, leaving only tour_gold to send. The
            // numbers are dates written as digits, year first: 20230605101500 is 5 June 2023,
            // 10:15:00.
            manager.MigrateSyncEventAwardsData(new Dictionary<string, long> { ["known"] = 20230101000000, [""] = 1, ["tour_gold"] = 20230605101500 });
        }
        else
        {
            manager.MigrateSyncEventAwardsData([
                new AwardEvent { id = "known", state = AwardState.Accepted, award_type = AwardType.Event },
                new AwardEvent { id = "tour_gold", state = AwardState.Accepted, award_type = AwardType.Event, received_timestamp = 20230605101500 }]);
        }

        // The award is stored only after the server has answered, so the test has to pump before
        // it looks.
        _scope.PumpUntil(() => manager.DataManager!.Data.EventModels!.Count == 1);
        StandInRequest migrate = Assert.Single(_scope.RequestsTo("migrate"));
        Assert.True(AwardsSystemSerializer.TryDeserialize(migrate.Body, out AwardsMigrationRequestModel? sent));
        Assert.Equal(["tour_gold"], sent!.LegacyAwardIds);
        var stored = manager.DataManager!.Data.EventModels![0];
        // The translated award counts as already seen but is still marked for syncing.
        Assert.Equal((301u, AwardState.Accepted, true, true), (stored.AwardId, stored.State, stored.IsWatched, stored.IsSyncRequired));
        Assert.Equal(new DateTime(2023, 6, 5, 10, 15, 0), Talvonar.Awards.Extensions.DateTimeExtensions.ToDateTimeFromUnix(stored.ReceivedTimestamp));
        // The legacy record ends with known and tour_gold once each, so the payload's known award
        // was not added a second time.
        Assert.Equal(2, manager.DataManager.LegacyData.MedalsEvents.Count);
    }

    [Fact]
    public void An_older_payload_with_only_known_or_empty_ids_changes_nothing()
    {
        _scope.Store.SetValue(Constants.DataKey, new AwardsManagerData { MedalsEvents = [new AwardEvent { id = "known", state = AwardState.Accepted, award_id = 7, is_migrated = true }] });
        AwardsManager manager = _scope.Start();

        manager.MigrateSyncEventAwardsData(new Dictionary<string, long> { ["known"] = 1, [""] = 2 });
        // The cast picks the list overload, since a bare null would fit the dictionary overload
        // equally well and not compile.
        manager.MigrateSyncEventAwardsData((List<AwardEvent>?)null);

        // The flag must still be set, as a payload with nothing new may not reopen the migration.
        Assert.True(manager.DataManager!.Data.IsDataMigratedToAwardsApi);
        Assert.Empty(_scope.RequestsTo("migrate"));
    }

    [Fact]
    public void The_legacy_progress_entry_point_keeps_month_cups_in_the_legacy_record()
    {
        AwardsManager manager = _scope.Start();
        var migrator = manager.Migrator!;
        // The list is held for the whole test, so the later checks see the migrator's changes only
        // if it edits this list in place.
        List<AwardChallenge> cups = manager.DataManager!.LegacyData.MedalsChallenges;

        // The result says whether anything changed. February 2023 has 28 days, so 40 is capped at
        // 28 and completes the cup; reporting 28 again then changes nothing and gives false.
        Assert.True(migrator.ChallengeAwardProgressChangedForCustomChallengeAwards(2023, 2, 40));
        Assert.False(migrator.ChallengeAwardProgressChangedForCustomChallengeAwards(2023, 2, 28));
        Assert.True(migrator.ChallengeAwardProgressChangedForCustomChallengeAwards(2023, 3, 5));
        // Month 13 and negative values are refused without adding a cup, which is why the list
        // below has exactly two.
        Assert.False(migrator.ChallengeAwardProgressChangedForCustomChallengeAwards(2023, 13, 5));
        Assert.False(migrator.ChallengeAwardProgressChangedForCustomChallengeAwards(-1, -1, 5));

        // The id is the month followed by the two-digit year, so February 2023 is 0223. Five of 31
        // days leaves the March cup locked.
        Assert.Equal([("0223", 28, 28, AwardState.Accepted), ("0323", 31, 5, AwardState.Locked)], cups.Select(c => (c.id, c.RequiredValue, c.CurrentValue, c.state)));
        Assert.True(DateTime.TryParseExact(cups[0].received_timestamp.ToString(System.Globalization.CultureInfo.InvariantCulture), "yyyyMMddHHmmss",
            System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out _));
        // The time stamp stays 0 until the cup is complete; reaching 31 of 31 below both accepts
        // the cup and sets it.
        Assert.Equal(0, cups[1].received_timestamp);

        Assert.True(migrator.ChallengeAwardProgressChangedForCustomChallengeAwards(2023, 3, 31));
        Assert.Equal(AwardState.Accepted, cups[1].state);
        Assert.NotEqual(0, cups[1].received_timestamp);
    }
}
