/*
 * Checks how the module picks the three goals of the day and the activity segment that sets their
 * targets, and how it treats damaged content or stored records. A test plants what it needs first,
 * namely the day, refused goals, packages or a stored record, and then calls Load, which builds
 * the module, starts it and pumps until the segment controller is ready. Tests whose content must
 * be refused start the rig directly and wait for the exception event instead, because that
 * controller never becomes ready for them.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using TodaysGoals;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

public sealed class TodaysGoalsSegmentTests : IDisposable
{
    private const string Version = "2026-12-01T00:00:00Z";
    /// <summary>
    /// Seconds in a day, the unit of the Unix times in the stored records.
    /// </summary>
    private const uint Day = 86400;

    /// <summary>
    /// Not readonly, because UseDay swaps in a rig that starts on another day.
    /// </summary>
    private TodaysGoalsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The rig starts on the 28th, so the goals begin at entry 3 * 28 - 3 = 81. The segment index 1
    /// counts from zero while the event counts from one, hence new_seg "2"; old_seg is empty
    /// because there was no segment before.
    /// </summary>
    [Fact]
    public void A_first_start_takes_the_default_segment_and_the_sequence_entries_of_the_day_of_the_month()
    {
        TodaysGoalsController module = Load();

        Assert.Equal(["g81", "g82", "g83"], module.SegmentController.ActualGoals!.Tasks.Select(t => t.Id));
        Assert.Equal(1, module.SegmentController.ActualSegmentIndex);
        Assert.Equal(20, module.SegmentController.ActualSegment!.Tasks["g81"]);
        JObject segment = JObject.Parse(Assert.Single(_rig.Events(), e => e.Name == "tdg_segment_get").Json);
        Assert.Equal("{\"is_silent\":1,\"module_ver\":\"1.5.0\",\"new_seg\":\"2\",\"old_seg\":\"\",\"recalc_count\":0}", segment.ToString(Newtonsoft.Json.Formatting.None));
    }

    /// <summary>
    /// Day 31 gives 3 * 31 - 3 = 90 up to 92 and day 1 gives 0 up to 2, the two ends of the
    /// sequence.
    /// </summary>
    [Theory]
    [InlineData(31, "g90,g91,g92")]
    [InlineData(1, "g0,g1,g2")]
    public void The_goals_of_day_d_are_entries_3d_minus_3_to_3d_minus_1(int day, string goals)
    {
        UseDay(day);

        TodaysGoalsController module = Load();

        Assert.Equal(goals, string.Join(",", module.SegmentController.ActualGoals!.Tasks.Select(t => t.Id)));
    }

    /// <summary>
    /// On day 2 the entries are 3 to 5, and the third goal, g5, has the alternatives alt_a and
    /// alt_b. Each row that expects a replacement leaves just one of them available. When both are
    /// refused as well, g5 stays and is not marked as an alternative.
    /// </summary>
    [Theory]
    [InlineData("", "g5", false)]
    [InlineData("g5,alt_a", "alt_b", true)]
    [InlineData("g5,alt_b", "alt_a", true)]
    [InlineData("g5,alt_a,alt_b", "g5", false)]
    public void A_goal_the_game_cannot_offer_gives_way_to_an_alternative_it_can(string refused, string chosen, bool isAlt)
    {
        UseDay(2);
        // Empty parts are removed, so the first row refuses nothing instead of refusing an empty
        // id.
        foreach (string id in refused.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            _rig.Refused.Add(id);
        }

        // A fixed seed keeps any random choice between alternatives the same from run to run.
        TodaysGoalsController module = Load(seed: 3);

        var third = module.SegmentController.ActualGoals!.Tasks[2];
        Assert.Equal((chosen, isAlt), (third.Id, third.IsAlt));
        Assert.Equal(["g3", "g4"], module.SegmentController.ActualGoals.Tasks.Take(2).Select(t => t.Id));
    }

    [Fact]
    public void A_restart_on_the_same_day_keeps_the_stored_goals_even_with_a_new_sequence()
    {
        Load();
        // The new sequence has alt_a in each entry and a later version, so goals picked anew would
        // differ visibly from the stored ones.
        _rig.WriteContent("2026-12-02T00:00:00Z", sequence: ShiftedSequence());
        TodaysGoalsController.ResetForNewRun();
        // Empties the resource and cache records so that the second start does not rest on what it
        // knew of the old packages. The segment controller's record, which holds the goals of the
        // day, is left in place.
        _rig.Data.SetValue("TodaysGoalsResourceManager.Data", "");
        _rig.Data.SetValue("TodaysGoalsCacheManager.Data", "");

        TodaysGoalsController second = Load();

        Assert.Equal(["g81", "g82", "g83"], second.SegmentController.ActualGoals!.Tasks.Select(t => t.Id));
    }

    [Theory]
    [InlineData("[null,null,null]")]
    [InlineData("[{\"Id\":\"g5\"},{\"Id\":null},{\"Id\":\"g7\"}]")]
    [InlineData("[{\"Id\":\"g5\"},{\"Id\":\"\"},null]")]
    public void Damaged_stored_goals_of_today_are_chosen_again_from_the_sequence(string tasks)
    {
        // Dated today, so the date alone gives no reason to replace the record; only the missing
        // tasks or the null and empty ids do.
        _rig.Data.SetValue("TodaysGoalsSegmentController.Data", "{\"Date\":" + Today() + ",\"Tasks\":" + tasks + "}");

        TodaysGoalsController module = Load();
        // The UI data is built from the goals too, so the test waits for it and checks that the
        // repaired ids arrive there as well.
        _rig.Pump(() => module.UiDataProvider.IsInitialized);

        Assert.Equal(["g81", "g82", "g83"], module.SegmentController.ActualGoals!.Tasks.Select(t => t.Id));
        Assert.Equal(["g81", "g82", "g83"], module.UiDataProvider.Data.Goals.Select(g => g.Id));
    }

    [Theory]
    // Third segment, first week, no activity: one step down only.
    [InlineData(2, 2, "0,0", 1, "2", "3")]
    // First segment, activity 4 and 6 on the two days before: ceil(10 / 2) = 5 reaches the second segment.
    [InlineData(0, 2, "4,6", 1, "2", "1")]
    // Activity 10 and 10: the third segment at once.
    [InlineData(0, 2, "10,10", 2, "3", "1")]
    public void In_the_first_week_the_segment_follows_the_average_activity_of_the_days_before(int index, int daysSinceInstall, string activity, int expected, string newSegment, string oldSegment)
    {
        uint today = Today();
        int[] values = [.. activity.Split(',').Select(int.Parse)];
        // Today has an entry of 0, which must not pull the average down: only the days before
        // count.
        var map = new JObject { [today.ToString()] = 0 };
        for (int i = 0; i < values.Length; i++)
        {
            // The values run from oldest to newest. For "4,6" the first lands two days before
            // today and the second one day before.
            map[(today - ((uint)(values.Length - i) * Day)).ToString()] = values[i];
        }

        // The last change lies one day back, and in the first week that is enough for a new
        // calculation, unlike the three days in the next test.
        StoreRecord(today - ((uint)daysSinceInstall * Day), index, today - Day, map);

        TodaysGoalsController module = Load();

        Assert.Equal(expected, module.SegmentController.ActualSegmentIndex);
        JObject segment = JObject.Parse(Assert.Single(_rig.Events(), e => e.Name == "tdg_segment_get").Json);
        // Both segment numbers in the event are one above the index: a move from index 2 to 1 is
        // sent as old 3 and new 2.
        Assert.Equal((newSegment, oldSegment, 1), ((string)segment["new_seg"]!, (string)segment["old_seg"]!, (int)segment["recalc_count"]!));
    }

    [Fact]
    public void After_the_first_week_a_segment_changed_three_days_ago_is_kept_whatever_the_activity()
    {
        uint today = Today();
        // Installed 30 days ago, with an activity of 50 yesterday that would call for a higher
        // segment. The change three days ago still holds index 0, and no segment event is sent.
        StoreRecord(today - (30 * Day), 0, today - (3 * Day), new JObject { [(today - Day).ToString()] = 50, [today.ToString()] = 0 });

        TodaysGoalsController module = Load();

        Assert.Equal(0, module.SegmentController.ActualSegmentIndex);
        Assert.DoesNotContain(_rig.Events(), e => e.Name == "tdg_segment_get");
    }

    /// <summary>
    /// Three faults: a sequence that is too short, no default segment, and a goal without a target.
    /// Day 31 reaches entry 92, so a sequence made with 90 cannot serve the whole month.
    /// </summary>
    [Theory]
    [InlineData("short", "sequence")]
    [InlineData("nodefault", "balance")]
    [InlineData("notarget", "balance")]
    public void Incomplete_balance_content_is_refused_like_an_empty_file(string fault, string source)
    {
        JObject? balance = fault switch
        {
            "nodefault" => TodaysGoalsFixtures.Balance(defaultSegment: -1),
            "notarget" => TodaysGoalsFixtures.Balance(withoutTarget: "alt_b"),
            _ => null,
        };
        _rig.WriteContent(Version, balance, fault == "short" ? TodaysGoalsFixtures.Sequence(90) : null);
        TodaysGoalsController module = _rig.Start();

        // Waits for both the saved package and the report, since the asserts are about content
        // that arrived and was then refused.
        _rig.Pump(() => module.ResourcesManager.IsBalancePackageExist && _rig.Events().Any(e => e.Name == "game_handled_exception"));

        Assert.False(module.IsSegmentControllerInitialized);
        JObject report = JObject.Parse(Assert.Single(_rig.Events(), e => e.Name == "game_handled_exception").Json);
        Assert.Equal(("package_" + source, "no_data"), ((string)report["source"]!, (string)report["reason"]!));
    }

    /// <summary>
    /// The damaged entry 40 belongs to day 14, which uses entries 39 to 41, while the test runs on
    /// the 28th. The report therefore shows that the whole sequence is checked, not just the
    /// entries of today.
    /// </summary>
    [Theory]
    [InlineData("nullentry", false)]
    [InlineData("nullentry", true)]
    [InlineData("nullalt", false)]
    [InlineData("nullalt", true)]
    [InlineData("nullid", true)]
    public void A_damaged_sequence_is_reported_and_never_stops_the_module(string fault, bool cached)
    {
        JObject sequence = TodaysGoalsFixtures.Sequence();
        var tasks = (JArray)sequence["Tasks"]!;
        switch (fault)
        {
            case "nullentry":
                tasks[40] = JValue.CreateNull();
                break;
            case "nullalt":
                tasks[40]["HasAlt"] = true;
                tasks[40]["Alt"] = JValue.CreateNull();
                break;
            default:
                tasks[40]["Id"] = JValue.CreateNull();
                break;
        }

        _rig.WriteContent(Version, sequence: sequence);
        TodaysGoalsController module = _rig.Start();
        _rig.Pump(() => module.ResourcesManager.IsBalancePackageExist && _rig.Events().Any(e => e.Name == "game_handled_exception"));
        int earlier = 0;
        // The second run finds the packages already saved and must report the damage again.
        // Skipping the events of the first run keeps Assert.Single on the new ones, and as nothing
        // is pumped after this Start, the report has to be sent during it.
        if (cached)
        {
            earlier = _rig.Events().Length;
            TodaysGoalsController.ResetForNewRun();
            module = _rig.Start();
        }

        Assert.True(TodaysGoalsController.IsInitialized);
        Assert.False(module.IsSegmentControllerInitialized);
        JObject report = JObject.Parse(Assert.Single(_rig.Events().Skip(earlier), e => e.Name == "game_handled_exception").Json);
        Assert.Equal(("package_sequence", "no_data"), ((string)report["source"]!, (string)report["reason"]!));
        // Goal events are still counted while the segment controller is not ready, so the player's
        // progress on g1 is kept.
        _rig.Sender.Goal("g1", 2);
        Assert.Equal(2, module.DataController.Data.ActualModel!.EventsData["g1"]);
    }

    /// <summary>
    /// The last column tells whether the fault stops the content. Broken balance, sequence or
    /// settings leave the segment controller uninitialized, while broken rewards are reported and
    /// the goals still load.
    /// </summary>
    [Theory]
    [InlineData("Balance", "{\"Segments\":[{\"MinActivity\":\"many\"}]}", true)]
    [InlineData("Sequence", "{\"Tasks\":[", true)]
    [InlineData("Settings", "{\"Content\":[1,2]}", true)]
    [InlineData("Rewards", "{\"Content\":{\"a\":1}}", false)]
    [InlineData("Rewards", "not json", false)]
    public void A_file_that_does_not_parse_sends_the_parse_error_report(string file, string text, bool stopsTheContent)
    {
        _rig.WriteContent(Version, texts: new Dictionary<string, string> { [file] = text });
        TodaysGoalsController module = _rig.Start();

        _rig.Pump(() => _rig.Events().Any(e => e.Name == "game_handled_exception"));
        // Where the content stops there is nothing more to wait for, and the condition is true at
        // once.
        _rig.Pump(() => stopsTheContent || module.IsSegmentControllerInitialized);

        JObject report = JObject.Parse(Assert.Single(_rig.Events(), e => e.Name == "game_handled_exception").Json);
        Assert.Equal((stopsTheContent ? "unknown" : "rewards", "parse_error"), ((string)report["source"]!, (string)report["reason"]!));
        Assert.StartsWith(stopsTheContent ? "Exception while parsing one of packages: " : "Exception while parsing rewards: ", (string)report["message"]!);
        Assert.Equal(!stopsTheContent, module.IsSegmentControllerInitialized);
        Assert.Null(module.SegmentController.RewardsContentModel);
    }

    /// <summary>
    /// Spaces around the numbers are accepted, but one empty part, as in "25,,75", empties the
    /// whole result instead of leaving out that part.
    /// </summary>
    [Theory]
    [InlineData("25, 25,50", "25|25|50")]
    [InlineData(" 33.33,33.33,33.34 ", "33.33|33.33|33.34")]
    [InlineData("25,,75", "")]
    [InlineData("", "")]
    public void The_percent_list_is_read_with_a_point_whatever_the_device_language(string text, string expected)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // German writes decimals with a comma, so parsing "33.33" by the current culture would not
        // give 33.33. The old culture is put back in the finally block even when the assert
        // throws, so that later code on this thread is not affected.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            List<float> percents = new TodaysGoalsSettingsLoader().TryParsePercents(text);

            Assert.Equal(expected, string.Join("|", percents.Select(p => p.ToString(CultureInfo.InvariantCulture))));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Gives each entry the same id, alt_a, which no expected goal list contains.
    /// </summary>
    private static JObject ShiftedSequence()
    {
        JObject sequence = TodaysGoalsFixtures.Sequence();
        foreach (JToken task in sequence["Tasks"]!)
        {
            task["Id"] = "alt_a";
        }

        return sequence;
    }

    private TodaysGoalsController Load(int? seed = null)
    {
        // Writes default content only if the folder has no index yet, so a test may put its own
        // packages there first and a second Load keeps them.
        if (!File.Exists(Path.Combine(_rig.Folder, "index.json")))
        {
            _rig.WriteContent(Version);
        }

        TodaysGoalsController module = _rig.Build();
        if (seed is { } value)
        {
            // Has to be set between Build and Initialize, because the goals may be chosen as soon
            // as the content is read.
            module.SegmentController.Random = new Random(value);
        }

        module.Initialize();
        _rig.Pump(() => module.IsSegmentControllerInitialized);
        return module;
    }

    private void UseDay(int day)
    {
        // The old rig goes first: its Dispose clears the controller's static state, which the new
        // rig must not lose later. Call this before anything else in a test, as packages, refused
        // ids and stored data of the old rig are gone afterwards.
        _rig.Dispose();
        _rig = new TodaysGoalsRig(new DateTimeOffset(2026, 12, day, 10, 0, 0, TimeSpan.Zero));
    }

    /// <summary>
    /// Midnight in UTC as Unix seconds, the form of the dates in the stored records; for the
    /// default start on 28 December 2026 it is 1798416000.
    /// </summary>
    private uint Today() => (uint)new DateTimeOffset(_rig.Clock.GetUtcNow().Date, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>
    /// Replaces the whole stored record with these four fields, so it must run before Load. The
    /// activity keys are day starts written as text, matching Today less whole days.
    /// </summary>
    private void StoreRecord(uint install, int index, uint changed, JObject activity) =>
        _rig.Data.SetValue(TodaysGoalsDataController.DataKey, new JObject
        {
            ["ModuleInstallDate"] = install,
            ["ActualSegmentIndex"] = index,
            ["CalculateSegmentDate"] = changed,
            ["ActivityDictionary"] = activity,
        }.ToString());
}
