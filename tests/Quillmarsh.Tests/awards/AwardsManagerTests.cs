using Quillmarsh.Platform;
using Talvonar.Awards;
using Talvonar.Awards.AwardsSystem.Requests;
using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Awards.DataTypes;
using Talvonar.Awards.Migration;
using Xunit;

namespace Quillmarsh.Tests.Awards;

public sealed class AwardsManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the store or servers
    /// of another.
    /// </summary>
    private readonly AwardsScope _scope = new();

    /// <summary>
    /// Also deletes the module folder; a catalogue left there would make the next first start look
    /// like a restart.
    /// </summary>
    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_first_start_is_actualised_at_once_and_fetches_the_catalogue_in_the_players_language()
    {
        AwardsManager manager = _scope.Start();

        // Nothing has been pumped yet, so all three events were raised inside Start. With no
        // legacy data, actualising comes before initialising; the migration test below shows the
        // other order.
        Assert.Equal(["actualized", "count", "initialized"], _scope.Events);
        Assert.True(manager.DataActualized && manager.IsInitialized && manager.IsProfileSyncStarted);
        _scope.PumpUntil(() => _scope.Events.Contains("catalog:True"));
        StandInRequest request = Assert.Single(_scope.RequestsTo("awards"));
        Assert.Equal("en", request.Headers["accept-language"]);
        // Nothing is stored on a first start, so there is no etag to revalidate with.
        Assert.False(request.Headers.ContainsKey("If-None-Match"));
        Assert.Equal("application/octet-stream", request.Headers["Content-Type"]);
        Assert.Equal(32, request.Body.Length);
        Assert.Equal("May 2024 cup", manager.AwardsMetaManager!.ProvideMeta(202405)!.Localization["title"]);
        byte[] answered = AwardsService.WithPictureHost(System.IO.File.ReadAllBytes(System.IO.Path.Combine(_scope.Net.ContentFolder, "Awards", "catalog.en.bin")),
            _scope.Net.Servers.Url("qvcs/awards/"));
        Assert.Equal(AwardsService.Etag(answered), _scope.Store.GetValue(Constants.SavedCatalogEtagKey, ""));
        Assert.Equal([_scope.Net.Servers.Url("qvcs/awards/")], manager.AwardsMetaManager.ProvideCdns());
        // An empty store holds no legacy awards, so there is nothing to ask the migrate call for.
        Assert.Empty(_scope.RequestsTo("migrate"));
    }

    [Fact]
    public void A_restart_has_the_stored_catalogue_at_once_and_a_304_keeps_the_relay_for_later_answers()
    {
        AwardsManager first = _scope.Start();
        _scope.PumpUntil(() => _scope.EventsOf(first).Contains("catalog:True"));

        AwardsManager again = _scope.Start();
        // Asked before any pumping, so the catalogue can only come from what the first service
        // stored.
        Assert.True(again.IsCatalogDownloaded());
        _scope.PumpUntil(() => _scope.EventsOf(again).Contains("catalog:True"));
        // Index 0 is the first service's fetch, index 1 the restarted service asking with the
        // stored etag.
        StandInRequest revalidation = _scope.RequestsTo("awards")[1];
        Assert.Equal(_scope.Store.GetValue(Constants.SavedCatalogEtagKey, ""), revalidation.Headers["If-None-Match"]);
        Assert.Equal("May 2024 cup", again.AwardsMetaManager!.ProvideMeta(202405)!.Localization["title"]);

        // Both services hear the switch; the second one's relay must still be there after its 304.
        _scope.Localization.SetLanguage("de");
        // The 304 already counted as one "catalog:True" for this service, so the second one marks
        // the German answer.
        _scope.PumpUntil(() => _scope.EventsOf(again).Count(e => e == "catalog:True") == 2);

        // Skips the first fetch and the revalidation. The first service still listens to the
        // language too, so the number of later requests is left open and only their language is
        // checked.
        Assert.All(_scope.RequestsTo("awards")[2..], r => Assert.Equal("de", r.Headers["accept-language"]));
        Assert.StartsWith("Pokal", again.AwardsMetaManager.ProvideMeta(202405)!.Localization["title"]);
    }

    [Fact]
    public void A_language_switch_during_a_catalogue_request_asks_again_once_for_the_final_language()
    {
        var hold = new StandInHold();
        byte[] english = System.IO.File.ReadAllBytes(System.IO.Path.Combine(_scope.Net.ContentFolder, "Awards", "catalog.en.bin"));
        // The etag is scripted so that the follow-up request can be recognised as building on this
        // answer.
        _scope.Net.Servers.Script("awards/api/v1/awards", new StandInAnswer { Body = english, HoldBeforeAnswer = hold, Headers = { ["x-talv-etag"] = "\"en\"" } });
        AwardsManager manager = _scope.Start();
        // The request has to be under way in English before the language changes, or there would
        // be no running request to switch during.
        _scope.Net.PumpRequests(1);

        // The request runs in "en" while the language goes de, en, de. Only the last value counts
        // when the answer comes: "de" differs from "en", so one more request follows, not three.
        _scope.Localization.SetLanguage("de");
        _scope.Localization.SetLanguage("en");
        _scope.Localization.SetLanguage("de");
        hold.Release();
        // One event for the English answer and one for the German answer that follows it.
        _scope.PumpUntil(() => _scope.Events.Count(e => e.StartsWith("catalog:", StringComparison.Ordinal)) == 2);

        Assert.Equal(["en", "de"], _scope.RequestsTo("awards").Select(r => r.Headers["accept-language"]));
        // The follow-up carries the first answer's etag, so that answer was taken over before the
        // service asked again.
        Assert.Equal("\"en\"", _scope.RequestsTo("awards")[1].Headers["If-None-Match"]);
        Assert.StartsWith("Pokal", manager.AwardsMetaManager!.ProvideMeta(202405)!.Localization["title"]);
    }

    [Fact]
    public void Switching_back_to_the_language_of_the_running_request_asks_for_nothing()
    {
        var hold = new StandInHold();
        byte[] english = System.IO.File.ReadAllBytes(System.IO.Path.Combine(_scope.Net.ContentFolder, "Awards", "catalog.en.bin"));
        _scope.Net.Servers.Script("awards/api/v1/awards", new StandInAnswer { Body = english, HoldBeforeAnswer = hold });
        _scope.Start();
        _scope.Net.PumpRequests(1);

        // The language ends where the running request began, so its answer already fits and no
        // follow-up is due.
        _scope.Localization.SetLanguage("de");
        _scope.Localization.SetLanguage("en");
        hold.Release();
        _scope.PumpUntil(() => _scope.Events.Contains("catalog:True"));
        // Gives an unwanted second request a second to show up; without the wait the
        // single-request check could pass too early.
        _scope.Net.Advance(1f);

        Assert.Single(_scope.RequestsTo("awards"));
    }

    [Fact]
    public void Each_catalogue_answer_gives_its_share_of_the_download_budget_back()
    {
        byte[] english = System.IO.File.ReadAllBytes(System.IO.Path.Combine(_scope.Net.ContentFolder, "Awards", "catalog.en.bin"));
        _scope.Net.Servers.Script("awards/api/v1/awards", StandInAnswer.Ok(english));
        // Room for two answers at a time: a third held would be refused.
        _scope.Net.Options.WebRequestMaxTotalBodyBytes = english.Length * 5 / 2;
        AwardsManager manager = _scope.Start();
        _scope.PumpUntil(() => _scope.Events.Count(e => e.StartsWith("catalog:", StringComparison.Ordinal)) == 1);

        // Five answers pass through a budget of 2.5 lengths. If shares were kept, the third would
        // already need 3 lengths. Each update is awaited, because one started during another fails
        // at once.
        for (int update = 2; update <= 5; update++)
        {
            manager.AwardsMetaManager!.UpdateAwardsCatalog();
            _scope.PumpUntil(() => _scope.Events.Count(e => e.StartsWith("catalog:", StringComparison.Ordinal)) == update);
        }

        // The loop counts events of either outcome, so success has to be checked separately.
        Assert.All(_scope.Events.Where(e => e.StartsWith("catalog:", StringComparison.Ordinal)), e => Assert.Equal("catalog:True", e));
    }

    [Fact]
    public void A_second_catalogue_update_while_one_runs_fails_at_once_and_the_first_ends_with_its_own_event()
    {
        var hold = new StandInHold();
        byte[] english = System.IO.File.ReadAllBytes(System.IO.Path.Combine(_scope.Net.ContentFolder, "Awards", "catalog.en.bin"));
        _scope.Net.Servers.Script("awards/api/v1/awards", new StandInAnswer { Body = english, HoldBeforeAnswer = hold });
        AwardsManager manager = _scope.Start();

        // Start has already begun an update, so this call is the second one. Its failure is heard
        // without pumping, and it must not end the running update.
        manager.AwardsMetaManager!.UpdateAwardsCatalog();
        Assert.Equal("catalog:False", _scope.Events[^1]);
        hold.Release();
        _scope.PumpUntil(() => _scope.Events.Contains("catalog:True"));

        // The refused update sent nothing; the one request belongs to Start.
        Assert.Single(_scope.RequestsTo("awards"));
    }

    // A catalogue answer whose description lacks the entry's class but which counts three entries: each reads as absent.
    private static byte[] AbsentEntries()
    {
        // Serialises an empty catalogue and then patches the bytes, since the serialiser itself
        // would write a description and a count that agree.
        byte[] bytes = AwardsSystemSerializer.Serialize(new AwardsCatalogResponseModel { Cdn = [], Content = [] });
        byte[] entry = Talvonar.Serializer.TalvRecordLayout.Of(typeof(AwardsCatalogResponseAwardModel)).ClassEntry;
        int at = bytes.AsSpan().IndexOf(entry);
        // IndexOf gives -1 when the class is not found; failing here names the cause instead of an
        // index error on the next step.
        Assert.True(at > 0, "the description holds the entry's class");
        // One changed byte is enough for the entry's class no longer to be found in the
        // description.
        bytes[at] = 0xEE;
        // The entry count sits in the last two bytes, low byte first, so an empty list now claims
        // three entries.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(bytes.Length - 2), 3);
        return bytes;
    }

    [Fact]
    public void A_catalogue_answer_with_absent_entries_fails_keeps_the_stored_catalogue_and_the_next_start_still_runs()
    {
        _scope.Start();
        _scope.PumpUntil(() => _scope.Events.Contains("catalog:True"));
        // Scripted only after the good catalogue was stored, so the bad answer goes to the second
        // service.
        _scope.Net.Servers.Script("awards/api/v1/awards", StandInAnswer.Ok(AbsentEntries()));

        AwardsManager again = _scope.Start();
        // The first service raised only a success, so a failure in the shared list comes from the
        // second.
        _scope.PumpUntil(() => _scope.Events.Contains("catalog:False"));
        // A third service reads the stored files afresh, which shows that the bad answer did not
        // replace the good catalogue on disk.
        AwardsManager third = _scope.Start();

        Assert.True(again.IsCatalogDownloaded());
        Assert.True(third.IsInitialized);
        Assert.True(third.IsCatalogDownloaded());
    }

    [Fact]
    public void A_stored_catalogue_with_absent_entries_is_not_used_and_its_etag_is_forgotten()
    {
        _scope.Start();
        _scope.PumpUntil(() => _scope.Events.Contains("catalog:True"));
        // Only the catalogue file is spoiled; its etag stays in the store, and the next start has
        // to drop it.
        File.WriteAllBytes(_scope.Manager!.DataManager!.GetPath(Constants.SavedCatalogFileName), AbsentEntries());
        // This hold is never released, so no fresh answer can supply a catalogue before the
        // checks.
        _scope.Net.Servers.Script("awards/api/v1/awards", new StandInAnswer { HoldBeforeAnswer = new StandInHold() });

        AwardsManager again = _scope.Start();

        Assert.True(again.IsInitialized);
        Assert.False(again.IsCatalogDownloaded());
        // A request with the old etag could be answered by a 304, which would leave the service
        // without a readable catalogue.
        Assert.DoesNotContain(_scope.RequestsTo("awards")[^1].Headers.Keys, k => k.Equals("If-None-Match", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void An_empty_catalogue_answer_fails_and_keeps_the_stored_catalogue()
    {
        _scope.Start();
        _scope.PumpUntil(() => _scope.Events.Contains("catalog:True"));
        // A successful status with a body of zero bytes.
        _scope.Net.Servers.Script("awards/api/v1/awards", StandInAnswer.Ok([]));

        AwardsManager again = _scope.Start();
        _scope.PumpUntil(() => _scope.Events.Contains("catalog:False"));

        Assert.True(again.IsCatalogDownloaded());
        // Checks the stored file as well as the state in memory, so the empty body was not saved
        // over it.
        Assert.NotNull(again.DataManager!.GetSavedCatalogFile(null));
    }

    [Fact]
    public void Legacy_cups_and_an_event_award_are_migrated_with_one_request_and_actualised_on_the_answer()
    {
        // Covers the cases the migration tells apart: May is complete at 31 of 31, June is
        // accepted at 12 of 30, July is locked, and one award is an event. The legacy time
        // 20230531120000 is written as year, month, day, hour, minute and second.
        var legacy = new AwardsManagerData
        {
            VersionStr = "1.5.0",
            MedalsChallenges =
            [
                new AwardChallenge { Month = 5, Year = 2023, RequiredValue = 31, CurrentValue = 31, state = AwardState.Accepted, award_type = AwardType.Challenge, received_timestamp = 20230531120000 },
                new AwardChallenge { Month = 6, Year = 2023, RequiredValue = 30, CurrentValue = 12, state = AwardState.Accepted, award_type = AwardType.Challenge, received_timestamp = 1 },
                new AwardChallenge { Month = 7, Year = 2023, RequiredValue = 31, CurrentValue = 3, state = AwardState.Locked },
            ],
            MedalsEvents = [new AwardEvent { id = "tour_gold", state = AwardState.Accepted, award_type = AwardType.Event }],
        };
        _scope.Store.SetValue(Constants.DataKey, legacy);

        AwardsManager manager = _scope.Start();

        // The service is initialised at once, but its data counts as actualised only after the
        // migrate answer.
        Assert.Equal(["initialized"], _scope.Events);
        Assert.False(manager.DataActualized);
        _scope.PumpUntil(() => manager.DataActualized);
        // Catalogue events are left out because their place among the migration's events is not
        // fixed.
        Assert.Equal(["initialized", "actualized", "count"], _scope.Events.Where(e => !e.StartsWith("catalog:", StringComparison.Ordinal)));
        // A legacy cup id is the two-digit month followed by the two-digit year: May 2023 gives
        // "0523".
        Assert.Equal("0523", MigratorId(5, 2023));
        StandInRequest migrate = Assert.Single(_scope.RequestsTo("migrate"));
        Assert.True(Talvonar.Awards.AwardsSystem.Requests.AwardsSystemSerializer.TryDeserialize(migrate.Body, out Talvonar.Awards.AwardsSystem.RequestsModels.AwardsMigrationRequestModel? sent));
        // The locked July cup is not sent, since it was never won.
        Assert.Equal(["0523", "0623", "tour_gold"], sent!.LegacyAwardIds);
        var cups = manager.DataManager!.Data.ChallengeModels!;
        // New cup ids are year times 100 plus month, so May 2023 is 2023 * 100 + 5 = 202305. Only
        // the complete cup is marked for the profile server; June at 12 of 30 is kept but not
        // marked.
        Assert.Equal([(202305u, true), (202306u, false)], cups.Select(c => (c.AwardId, c.IsSyncRequired)));
        Assert.Equal(new DateTime(2023, 5, 31, 12, 0, 0), Talvonar.Awards.Extensions.DateTimeExtensions.ToDateTimeFromUnix(cups[0].ReceivedTimestamp));
        Assert.Equal("2.0.2", manager.DataManager.Data.VersionStr);
        // The server knew two of the three ids.
        Assert.Contains(_scope.Net.HandledExceptions(), h => (string)h["source"]! == "Awards.MigrateTo200" && (string)h["message"]! == "missing_awards");
        _scope.PumpUntil(() => manager.IsProfileSyncStarted);
        StandInRequest posted = Assert.Single(_scope.Net.Servers.Requests, r => r.Path == ProfileService.Path && r.Method == "POST");
        Assert.True(Talvonar.Awards.AwardsSystem.Requests.AwardsSystemSerializer.TryDeserialize(posted.Body, out Talvonar.Awards.AwardsSystem.RequestsModels.UserClaimedAwardsModel? claimed));
        // Only the cup marked for sync is posted; June stays local.
        Assert.Equal([202305u], claimed!.Awards.Select(a => a.Id));
        Assert.False(cups[0].IsSyncRequired);

        // The next start asks again for the id the server did not know, and only for it.
        _scope.Events.Clear();
        AwardsManager again = _scope.Start();
        _scope.PumpUntil(() => again.DataActualized || _scope.RequestsTo("migrate").Length == 2);
        _scope.PumpUntil(() => again.Migrator!.MigrationCompleted);
        Assert.True(Talvonar.Awards.AwardsSystem.Requests.AwardsSystemSerializer.TryDeserialize(_scope.RequestsTo("migrate")[1].Body, out sent));
        Assert.Equal(["tour_gold"], sent!.LegacyAwardIds);
        // Still two cups: asking again about the unknown id did not duplicate those already
        // migrated.
        Assert.Equal(2, again.DataManager!.Data.ChallengeModels!.Count);
    }

    [Fact]
    public void A_failed_migrate_request_leaves_the_data_unconfirmed_for_the_run()
    {
        _scope.Store.SetValue(Constants.DataKey, new AwardsManagerData
        {
            MedalsChallenges = [new AwardChallenge { Month = 5, Year = 2023, RequiredValue = 31, CurrentValue = 31, state = AwardState.Accepted }],
        });
        // The catalogue call is not scripted to fail, so the migration is the only thing that goes
        // wrong.
        _scope.Net.Servers.Script("awards/api/v1/migrate", StandInAnswer.WithStatus(400));

        AwardsManager manager = _scope.Start();
        // A failed migration raises no event, so the test waits for its request and for the
        // catalogue instead.
        _scope.PumpUntil(() => _scope.RequestsTo("migrate").Length == 1 && _scope.Events.Any(e => e.StartsWith("catalog:", StringComparison.Ordinal)));
        // Leaves a second in which a late "actualized" would show up.
        _scope.Net.Advance(1f);

        Assert.False(manager.DataActualized);
        Assert.False(manager.Migrator!.MigrationCompleted);
        // The catalogue still loads: it does not depend on the migration's outcome.
        Assert.Equal(["initialized", "catalog:True"], _scope.Events);
    }

    [Fact]
    public void A_stalled_catalogue_request_times_out_and_frees_the_catalogue_for_the_next_update()
    {
        var hold = new StandInHold();
        _scope.Net.Servers.Script("awards/api/v1/awards", new StandInAnswer { HoldBeforeAnswer = hold });
        AwardsManager manager = _scope.Start();
        _scope.Net.PumpRequests(1);

        // The wait is built from the service's own timeout constant plus a second, so it stays
        // past the limit if the constant changes.
        _scope.Net.Advance(Talvonar.Awards.AwardsSystem.AwardsRequests.RequestTimeoutSeconds + 1f);

        Assert.Equal("catalog:False", _scope.Events[^1]);
        Assert.False(manager.AwardsMetaManager!.IsUpdating);
        // Works only if the timeout cleared the running update; otherwise this call would fail at
        // once, as a second update does.
        manager.UpdateAwardsCatalog();
        _scope.PumpUntil(() => _scope.Events[^1] == "catalog:True");
        // Released only now, so the success above cannot have come from the stalled answer.
        hold.Release();
    }

    private static string MigratorId(int month, int year) => AwardsMigrator.GetChallengeId(month, year);
}
