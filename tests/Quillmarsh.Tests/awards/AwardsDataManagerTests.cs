/*
 * Tests how AwardsDataManager stores module data and the catalogue, and how it copes with damaged
 * files and failed writes. The tests use real files under CachePath plus a preferences store, so
 * the constructor clears the folder and Dispose deletes what was stored. A restart is played by a
 * second manager over the same store, which shares no memory with the first. Problems are checked
 * through Handled, which reads the reported events back from the recorded plugin calls. The tests
 * of merging and of time conversion need no files.
 */
using Newtonsoft.Json.Linq;
using Talvonar.Awards;
using Talvonar.Awards.AwardsSystem.Requests;
using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Awards.DataModels;
using Talvonar.Awards.Extensions;
using Talvonar.DataManagement;
using Talvonar.Json;
using Xunit;

namespace Quillmarsh.Tests.Awards;

public sealed class AwardsDataManagerTests : IDisposable
{
    private readonly PluginGame _plugins = new();
    private readonly PlayerPrefsDataProvider _store = new(new NimbicJsonProvider());
    private readonly AwardsDataManager _manager;

    public AwardsDataManagerTests()
    {
        _manager = new AwardsDataManager(_store, new NimbicJsonProvider());
        // A folder left by an interrupted run would otherwise be read as stored data by the next
        // Initialize.
        if (Directory.Exists(_manager.CachePath))
        {
            Directory.Delete(_manager.CachePath, recursive: true);
        }
    }

    private string ModuleFile => _manager.GetPath(Constants.ModuleSaveFileName);

    public void Dispose()
    {
        _manager.DeleteAll();
        _plugins.Dispose();
    }

    [Fact]
    public void A_stored_module_file_survives_a_restart()
    {
        _manager.Initialize();
        _manager.Data.ChallengeModels!.Add(new AwardChallengeModel { AwardId = 7, State = AwardState.Accepted });
        _manager.Save();

        var again = new AwardsDataManager(_store, new NimbicJsonProvider());
        again.Initialize();

        Assert.Equal(7u, Assert.Single(again.Data.ChallengeModels!).AwardId);
        Assert.Empty(Handled());
    }

    public static TheoryData<string, string> UnreadableFiles => new()
    {
        // what "ModuleData" holds, the reason reported
        { "empty", "read_exception" },
        { "catalogue", "parse_error" },
        { "garbage", "parse_error" },
        { "absent records", "parse_error" },
    };

    // A short module file whose description lacks the award record's class but whose list counts 16,384 of them:
    // read as told, each is an absent record that reads no byte.
    private static byte[] AbsentRecords()
    {
        // An empty model has no records after its counts, so the last four bytes are two 16-bit
        // counts. Writing at Length - 4 changes only the challenges count: 16,384 is 0x4000,
        // stored as 00 40.
        byte[] bytes = AwardsDataModelsSerializer.Serialize(new AwardsDataModel());
        byte[] entry = Talvonar.Serializer.TalvRecordLayout.Of(typeof(AwardChallengeModel)).ClassEntry;
        // IndexOf gives -1 when the entry is missing, so the check below stops the test before it
        // damages the wrong byte.
        int at = bytes.AsSpan().IndexOf(entry);
        Assert.True(at > 0, "the description holds the award record's class");
        // Changing one byte makes the class entry unknown while the length, and so the position of
        // everything after it, stays the same.
        bytes[at] = 0xEE;
        // The content ends with the two list counts, challenges then events.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(bytes.Length - 4), 16_384);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_module_file_is_kept_aside_reported_and_the_time_stamp_forgotten(string content, string reason)
    {
        // The catalogue case is a well-formed file of another type, which must be refused just
        // like the garbage that the default branch supplies.
        byte[] bytes = content switch
        {
            "empty" => [],
            "catalogue" => AwardsSystemSerializer.Serialize(new AwardsCatalogResponseModel()),
            "absent records" => AbsentRecords(),
            _ => [1, 2, 3, 4, 5],
        };
        Directory.CreateDirectory(_manager.CachePath);
        File.WriteAllBytes(ModuleFile, bytes);
        // A nonzero stamp is planted so that the 0 read afterwards proves Initialize cleared it.
        _store.SetValue(Constants.SavedUserAwardsTimestampKey, 99L);

        _manager.Initialize();

        Assert.Equal(bytes, File.ReadAllBytes(ModuleFile + ".bad"));
        JObject handled = Assert.Single(Handled());
        Assert.Equal(("awards", "2.0.2", "ModuleData", reason, "ModuleData.bad"), ((string)handled["module"]!, (string)handled["version"]!, (string)handled["source"]!, (string)handled["reason"]!, (string)handled["object"]!));
        Assert.Equal(0L, _manager.GetUserAwardsRequestTimestamp());
        Assert.True(AwardsDataModelsSerializer.TryDeserialize(File.ReadAllBytes(ModuleFile), out AwardsDataModel? fresh));
        // An empty list reads back from the raw file as null. Other tests add to the lists
        // straight after Initialize, so the manager has to supply them itself.
        Assert.Null(fresh!.ChallengeModels);
    }

    [Fact]
    public void A_write_killed_halfway_leaves_the_old_file_which_the_next_start_reads()
    {
        _manager.Initialize();
        _manager.Data.EventModels!.Add(new AwardEventModel { AwardId = 3 });
        _manager.Save();
        byte[] whole = File.ReadAllBytes(ModuleFile);
        // What a kill during the next write leaves: a part of the new file beside the old one.
        File.WriteAllBytes(ModuleFile + ".tmp", whole[..40]);

        var again = new AwardsDataManager(_store, new NimbicJsonProvider());
        again.Initialize();
        again.Data.EventModels!.Add(new AwardEventModel { AwardId = 4 });
        again.Save();

        // The file grows by exactly one event record, 22 bytes. Anything left over from the
        // 40-byte partial file would give another length.
        Assert.Equal(whole.Length + 22, File.ReadAllBytes(ModuleFile).Length);
        Assert.Equal([3u, 4u], again.Data.EventModels.Select(e => e.AwardId));
        Assert.Empty(Handled());
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_sends_the_two_write_events()
    {
        _manager.Initialize();
        // Initialize alone already writes a module file, so there is an old version to compare
        // with.
        byte[] old = File.ReadAllBytes(ModuleFile);
        // A folder where the temporary file should go makes both attempts fail.
        Directory.CreateDirectory(ModuleFile + ".tmp");
        _manager.Data.EventModels!.Add(new AwardEventModel { AwardId = 3 });

        _manager.Save();

        // New content goes to the temporary file first, so a failure there leaves the real file
        // untouched.
        Assert.Equal(old, File.ReadAllBytes(ModuleFile));
        Assert.Equal(["write_exception", "write_exception"], Handled().Select(h => (string)h["reason"]!));
        Assert.All(Handled(), h => Assert.Equal("ModuleData", (string)h["source"]!));
    }

    public static TheoryData<string, bool, bool> CatalogFiles => new()
    {
        // "Catalog" holds, a catalogue is answered, an event is sent
        { "good", true, false },
        { "garbage", false, false },
        { "empty", false, true },
    };

    [Theory]
    [MemberData(nameof(CatalogFiles))]
    public void The_catalogue_file_keeps_its_etag_only_while_it_reads(string content, bool answered, bool reported)
    {
        var catalog = new AwardsCatalogResponseModel { Cdn = ["x"] };
        byte[] bytes = content switch
        {
            "good" => AwardsSystemSerializer.Serialize(catalog),
            "garbage" => [9, 9, 9],
            _ => [],
        };
        Directory.CreateDirectory(_manager.CachePath);
        File.WriteAllBytes(_manager.GetPath(Constants.SavedCatalogFileName), bytes);
        _store.SetValue(Constants.SavedCatalogEtagKey, "e1");

        AwardsCatalogResponseModel? read = _manager.GetSavedCatalogFile(null);

        Assert.Equal(answered, read is not null);
        // The etag must go when the file cannot be read. If it were kept, a server could answer
        // that nothing has changed, and there would be no usable catalogue.
        Assert.Equal(answered ? "e1" : "", _store.GetValue(Constants.SavedCatalogEtagKey, ""));
        // Garbage costs the etag without an event, whereas an empty file is also reported.
        Assert.Equal(reported, Handled().Any(h => (string)h["source"]! == "Catalog"));
    }

    [Fact]
    public void The_catalogue_file_is_replaced_whole_by_new_answer_bytes()
    {
        byte[] first = AwardsSystemSerializer.Serialize(new AwardsCatalogResponseModel { Cdn = ["a"] });
        byte[] second = AwardsSystemSerializer.Serialize(new AwardsCatalogResponseModel { Cdn = ["b", "c"] });

        _manager.SetSavedCatalogFile(first);
        _manager.SetSavedCatalogFile(second);
        // Empty bytes must be ignored, so the file still holds the second catalogue afterwards.
        _manager.SetSavedCatalogFile([]);

        Assert.Equal(second, File.ReadAllBytes(_manager.GetPath(Constants.SavedCatalogFileName)));
        Assert.False(File.Exists(_manager.GetPath(Constants.SavedCatalogFileName) + ".tmp"));
    }

    [Fact]
    public void An_event_award_replaces_a_cup_of_the_same_id_and_id_0_is_left_out()
    {
        // Three records come down to one: the cup without an id has id 0 and is dropped, and the
        // event with id 5 takes the place of the cup with id 5. The type of the remaining value
        // shows which one won.
        _manager.Data = new AwardsDataModel
        {
            ChallengeModels = [new AwardChallengeModel { AwardId = 5 }, new AwardChallengeModel()],
            EventModels = [new AwardEventModel { AwardId = 5 }],
        };

        Dictionary<uint, AbstractAwardModel> awards = _manager.GetLocalAwardsAsDictionary();

        Assert.IsType<AwardEventModel>(Assert.Single(awards).Value);
    }

    [Fact]
    public void Times_are_wall_clock_seconds_without_time_zone_conversion()
    {
        var day = new DateTime(1970, 1, 2, 0, 0, 0);
        // The Local kind must have no effect: hour 10 comes back as 10 in whatever time zone the
        // test runs, while a conversion in one direction only would shift it.
        var local = new DateTime(2024, 5, 1, 10, 0, 0, DateTimeKind.Local);

        Assert.Equal(86400ul, day.ToUnixTime());
        Assert.Equal(day, 86400ul.ToDateTimeFromUnix());
        Assert.Equal(10, local.ToUnixTime().ToDateTimeFromUnix().Hour);
        // A number of seconds too large for DateTime gives the start of 1970 instead of an
        // exception.
        Assert.Equal(new DateTime(1970, 1, 1), ulong.MaxValue.ToDateTimeFromUnix());
    }

    /// <summary>
    /// Keeps the order in which the events were sent, so tests can compare reasons as a sequence.
    /// The first argument is the event name and the second its JSON parameters.
    /// </summary>
    private JObject[] Handled() =>
        _plugins.CallsOf("AnalyticsSendEvent").Where(c => (string)c.Args[0]! == "game_handled_exception").Select(c => JObject.Parse((string)c.Args[1]!)).ToArray();
}
