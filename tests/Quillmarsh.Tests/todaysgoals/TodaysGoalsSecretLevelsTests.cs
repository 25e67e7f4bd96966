/*
 * Checks how the module hands out one secret level a day, moves through the level packages, loops
 * at their end and reacts to the game's reports. Most tests write packages through the rig, start
 * the module, pump until the level provider is ready, and then step the clock a day at a time with
 * NextDay. Results are read from the provider and also from its stored record, so a change that
 * was never saved shows up as a failure.
 */
using Newtonsoft.Json.Linq;
using TodaysGoals;
using TodaysGoals.Model;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

/// <summary>The secret levels over the stand-in content service: level package n holds the levels "n0" and "n1".</summary>
public sealed class TodaysGoalsSecretLevelsTests : IDisposable
{
    private const string Version = "2026-12-01T00:00:00Z";

    private readonly TodaysGoalsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// With two packages the six days use up both and come back to package 1, leaving 2 as the
    /// saved maximum. A single package loops onto itself and leaves that maximum at 0.
    /// </summary>
    [Theory]
    [InlineData(2, "10,11,20,21,10,11", 2)]
    [InlineData(1, "10,11,10,11", 0)]
    public void One_level_a_day_walks_the_packages_in_list_order_and_loops_after_the_last(int packages, string days, int savedMax)
    {
        TodaysGoalsController module = StartWith(packages);
        // Index -1 means that no level has been handed out yet; the first request moves it to 0.
        Assert.Equal((1, -1), (Stored().ActualSequence, Stored().ActualLevelIndex));
        var given = new List<string>();

        foreach (string _ in days.Split(','))
        {
            given.Add(module.LevelsProvider.GetActualLevel());
            // The day moves on after the last level too, so the record checked below is that of
            // the day after the list ended.
            NextDay(module);
        }

        Assert.Equal(days, string.Join(",", given));
        TodaysGoalsLevelsProviderData stored = Stored();
        Assert.True(stored.WasLooped);
        Assert.Equal((1, savedMax), (stored.ActualSequence, stored.SavedMaxSequence));
    }

    [Fact]
    public void The_days_level_is_handed_out_once_and_the_same_all_day()
    {
        TodaysGoalsController module = StartWith(2);
        Assert.Equal("10", module.LevelsProvider.GetActualLevel());
        // The record is kept as raw text, so that any field changed by the later calls breaks the
        // comparison.
        string stored = _rig.Data.GetValue(TodaysGoalsLevelsDataProvider.DataKey, "");

        // From 10:00 this reaches 23:00, still the same day in the rig's UTC zone, so the check
        // must find nothing to change.
        _rig.Clock.Advance(TimeSpan.FromHours(13));
        module.TimeController.Check();

        Assert.Equal("10", module.LevelsProvider.GetActualLevel());
        Assert.Equal(stored, _rig.Data.GetValue(TodaysGoalsLevelsDataProvider.DataKey, ""));
        Assert.True(module.LevelsProvider.IsTodayLevelStarted());
    }

    /// <summary>
    /// The indexes of five levels run from 0 to 4. Index 3 still has a level after it, index 4
    /// counts until it is completed, and -1 stands before the first level.
    /// </summary>
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(4, false, true)]
    [InlineData(4, true, false)]
    [InlineData(-1, false, true)]
    public void A_package_of_five_levels_has_levels_left_until_its_last_is_won(int index, bool completed, bool left)
    {
        TodaysGoalsController module = _rig.Build();
        // Sets index and completion directly on a data provider of its own, so no content or
        // running module is needed; Build serves only to supply the time controller.
        var data = new TodaysGoalsLevelsDataProvider(_rig.Data, _rig.Json, module.TimeController) { ActualLevelIndex = index, IsLevelCompleted = completed };

        Assert.Equal(left, data.HasLevelsToPlay(5));
    }

    [Fact]
    public void Collecting_the_level_reward_asks_the_game_for_the_level_with_its_package_and_todays_progress()
    {
        // The first entry reads "10:1", yet the level is known as "10" in the progress report and
        // in the request: the part after the colon is not in the id.
        _rig.WriteContent(Version, levelPack: n => $"{{\"Content\":[\"{n}0:1\",\"{n}1\"]}}");
        TodaysGoalsController module = Start();
        ITodaysGoalsReward first = module.RewardsFacade.GetLevelReward()!;
        // No progress has been reported yet, so this request carries 0; the one after the report
        // carries 0.5 for the same level.
        first.CollectSecondPart();
        _rig.Sender.Progress("10", 0.5f);

        module.RewardsFacade.GetLevelReward()!.CollectSecondPart();

        // The package id given to the game is the path of the saved file, not the sequence number.
        // A sequence missing from the list, such as 9, gives an empty text.
        string pack = Path.Combine(module.ResourcesManager.PrePath, "levels_1.zez");
        Assert.Equal([("10", pack, 0f), ("10", pack, 0.5f)], _rig.Sender.LevelRequests);
        Assert.True(first.IsRepeatable);
        Assert.Equal(pack, module.GetPackId(1));
        Assert.Equal("", module.GetPackId(9));
    }

    [Fact]
    public void The_games_reports_mark_todays_level_started_and_won_and_send_the_two_events()
    {
        // These settings replace the rig's defaults as a whole, so only the two event times are
        // present.
        _rig.WriteContent(Version, settings: JObject.Parse("{\"Content\":{\"tdg_start_time\":\"20\",\"tdg_allotted_time\":\"6\"}}"));
        TodaysGoalsController module = Start();
        // The events expected below carry a segment number, so the segment controller has to be
        // ready before the game reports. Its value 2 is the default index 1 counted from one.
        _rig.Pump(() => module.IsSegmentControllerInitialized);
        // Hands out level "10" first, so that the reports that follow name the level of the day.
        module.LevelsProvider.GetActualLevel();

        _rig.Sender.Started("10");
        _rig.Sender.Progress("10", 0.75f);
        _rig.Sender.Completed("10", 42);

        // At 10:00 the event that opens at 20:00 for 6 hours closes at 02:00 of the next day: 16 hours on.
        Assert.Equal(
            ["{\"is_silent\":1,\"module_ver\":\"1.5.0\",\"level_id\":\"10\",\"difficulty\":\"\",\"allotted_time\":57600,\"segment\":2}",
             "{\"is_silent\":1,\"module_ver\":\"1.5.0\",\"level_id\":\"10\",\"difficulty\":\"\",\"allotted_time\":57600,\"time_1s\":42,\"segment\":2}"],
            _rig.Events().Where(e => e.Name.StartsWith("tdg_secret_level_", StringComparison.Ordinal)).Select(e => e.Json));
        TodaysGoalsLevelsProviderData stored = Stored();
        Assert.Equal((true, true, 0.75f), (stored.IsLevelStarted, stored.IsLevelCompleted, stored.ActualProgress));
        Assert.True(module.LevelsProvider.IsActualLevelCompleted());
    }

    /// <summary>
    /// Level "10" was yesterday's by the time its progress arrives, so the 0.5 must reach neither
    /// the stored record nor the provider.
    /// </summary>
    [Fact]
    public void Progress_for_the_level_of_another_day_is_ignored()
    {
        TodaysGoalsController module = StartWith(2);
        module.LevelsProvider.GetActualLevel();
        NextDay(module);

        _rig.Sender.Progress("10", 0.5f);

        Assert.Equal(0f, Stored().ActualProgress);
        Assert.Equal(0f, module.LevelsProvider.GetActualLevelProgress());
    }

    /// <summary>
    /// Covers an empty list, a missing list, a null document and a cut-off text. The first and
    /// third count as no data, the others as parse errors.
    /// </summary>
    [Theory]
    [InlineData("{\"Content\":[]}", "no_data", "Content from levels package for sequence 1 is empty")]
    [InlineData("{}", "parse_error", "Exception for sequence 1 while parsing levels pack: Content is missing")]
    [InlineData("null", "no_data", "Levels pack model for sequence 1 is null")]
    [InlineData("{\"Content\":", "parse_error", "Exception for sequence 1 while parsing levels pack:")]
    public void A_level_pack_without_levels_is_reported_and_offers_no_secret_level(string pack, string reason, string message)
    {
        _rig.WriteContent(Version, packages: 1, levelPack: _ => pack);
        TodaysGoalsController module = _rig.Start();
        // Waits for the package file and not for the level provider, which stays uninitialized
        // with such a pack and would leave the pump waiting.
        _rig.Pump(() => module.ResourcesManager.IsActualLevelPackageExist);

        JObject report = JObject.Parse(Assert.Single(_rig.Events(), e => e.Name == "game_handled_exception").Json);
        Assert.Equal(reason, (string)report["reason"]!);
        // Only the start is compared, because for the cut-off text the parser's own words follow
        // the colon.
        Assert.StartsWith(message, (string)report["message"]!, StringComparison.Ordinal);
        Assert.False(module.IsLevelProviderInitialized);
        Assert.Equal("", module.LevelsProvider.GetActualLevel());
        Assert.Null(module.GetActualPackageContentModel());
    }

    [Fact]
    public void After_a_loop_a_longer_list_is_asked_for_past_the_last_package_and_its_first_new_package_is_played_next()
    {
        // The list is a window from the package in use, so once on package 2 it holds package 2 alone.
        TodaysGoalsController module = StartWith(2);
        var given = new List<string>();
        foreach (string _ in "10,11,20,21,20".Split(','))
        {
            given.Add(module.LevelsProvider.GetActualLevel());
            // Lets the new list arrive before the day changes. After 21 the window holds package 2
            // alone, so the loop returns to 20 and not to 10.
            _rig.Pump(() => module.ResourcesManager.Packages!.content![0].sequence == Stored().ActualSequence);
            NextDay(module);
        }

        Assert.Equal("10,11,20,21,20", string.Join(",", given));
        Assert.Equal((true, 2), (Stored().WasLooped, Stored().SavedMaxSequence));

        _rig.WriteContent(Version, packages: 3);
        // Acts as a restart: static state is cleared while the stored record, looped with a
        // maximum of 2, is kept.
        TodaysGoalsController.ResetForNewRun();
        TodaysGoalsController restarted = _rig.Start();
        // Finding a newer package ends the loop, so the record must show WasLooped false and
        // sequence 3 before the day moves on.
        _rig.Pump(() => restarted.LevelsProvider.Data is { WasLooped: false, ActualSequence: 3 });

        // The offset asked for is the saved maximum plus one, 2 + 1 = 3.
        Assert.Contains(_rig.Net.Servers.Requests, r => r.Path == "tdg/api/v1/tdg-content" && r.Headers.GetValueOrDefault("x-talv-offset") == "3");
        NextDay(restarted);
        Assert.Equal("30", restarted.LevelsProvider.GetActualLevel());
    }

    [Fact]
    public void A_package_saved_outside_the_list_is_announced_without_an_entry()
    {
        TodaysGoalsController module = _rig.Build();
        var announced = new List<(int? Sequence, int Actual)>();
        // Subscribes between Build and Initialize so that the first announcement cannot be missed.
        // A null entry would be recorded as a null sequence; the test expects exactly one
        // announcement, with 1 for both numbers.
        module.ActualPackDownloaded += (content, actual) => announced.Add((content?.sequence, actual));
        _rig.WriteContent(Version, packages: 1);
        module.Initialize();
        _rig.Pump(() => module.IsLevelProviderInitialized);

        Assert.Equal([(1, 1)], announced);
        Assert.True(module.IsActualPackDownloaded());
        Assert.Equal(1, module.GetActualPackageContentModel()!.sequence);
    }

    private TodaysGoalsController StartWith(int packages)
    {
        _rig.WriteContent(Version, packages: packages);
        return Start();
    }

    /// <summary>
    /// Suits only content that yields a playable level, since it pumps until the level provider is
    /// ready.
    /// </summary>
    private TodaysGoalsController Start()
    {
        TodaysGoalsController module = _rig.Start();
        _rig.Pump(() => module.IsLevelProviderInitialized);
        return module;
    }

    /// <summary>
    /// Reads the saved record afresh on each call; with nothing saved, the empty object gives a
    /// record of default values.
    /// </summary>
    private TodaysGoalsLevelsProviderData Stored() =>
        _rig.Json.FromJson<TodaysGoalsLevelsProviderData>(_rig.Data.GetValue(TodaysGoalsLevelsDataProvider.DataKey, "{}"));

    /// <summary>
    /// Moving the clock is not enough: the day change is applied when Check runs. A full day keeps
    /// the time at 10:00.
    /// </summary>
    private void NextDay(TodaysGoalsController module)
    {
        _rig.Clock.Advance(TimeSpan.FromDays(1));
        module.TimeController.Check();
    }
}
