/*
 * Runs a UserProfileManager over the shipped levels and a store kept in PlayerPrefs, and checks
 * which completions it keeps, which level it offers next and what it writes under
 * "user-profile-data". xUnit builds a new instance of the class for each test, so the game, store
 * and level manager are fresh each time and Dispose takes them down. A test puts its stored data
 * in place first and then calls Started; a second call in the same test plays the part of a
 * restart over the same store. LoadLevels is a separate step because the move of legacy
 * completions waits for the levels.
 */
using Hostbridge;
using Newtonsoft.Json.Linq;
using Talvonar.DataManagement;
using Talvonar.Json;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class UserProfileManagerTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the game exists before the store and the level
    /// manager are built. Dispose goes the opposite way.
    /// </summary>
    private readonly HeadlessGame _game = new();
    private readonly IDataProvider _store = new PlayerPrefsDataProvider(new NimbicJsonProvider());
    private readonly LevelManager _levels = ShippedLevels.Manager("en");

    public void Dispose()
    {
        _levels.Dispose();
        _game.Dispose();
    }

    private void LoadLevels()
    {
        _levels.CheckVersion();
        ShippedLevels.WaitUntilLoaded(_game, _levels);
    }

    /// <summary>
    /// Any record or legacy key the profile should pick up has to be stored before this call, since
    /// the profile comes back already initialized.
    /// </summary>
    private UserProfileManager Started()
    {
        var profile = new UserProfileManager(_store, _levels);
        profile.Initialize();
        Assert.True(profile.IsInitialized);
        return profile;
    }

    /// <summary>
    /// The ids must differ: ToDictionary throws on a repeated key.
    /// </summary>
    private static Dictionary<GameModeType, GameModeProgress> Progress(GameModeType mode, params (int Id, int Time)[] levels) =>
        new() { [mode] = new GameModeProgress { CompletedLevels = levels.ToDictionary(l => l.Id, l => l.Time) } };

    /// <summary>
    /// Ids run from 0 to count - 1, so a count of 37 completes 0 to 36 and leaves 37 as the next
    /// level. A count of 0 gives the mode an empty map.
    /// </summary>
    private static Dictionary<GameModeType, GameModeProgress> AllCompleted(GameModeType mode, int count) =>
        Progress(mode, Enumerable.Range(0, count).Select(id => (id, 30)).ToArray());

    [Fact]
    public void The_record_is_stored_as_json_with_mode_names_and_decimal_level_keys()
    {
        LoadLevels();
        UserProfileManager profile = Started();
        profile.MarkLevelComplete(GameModeType.Line, 37, 12);
        // Playing a level again overwrites its time even when the new one is slower: 12 and then
        // 40 stores 40. Merging follows another rule and keeps the smaller time.
        profile.MarkLevelComplete(GameModeType.Line, 37, 40);

        JObject json = JObject.Parse(PlayerPrefs.GetString("user-profile-data", ""));
        Assert.Equal(40, (int)json["GameModeProgressMap"]!["Line"]!["CompletedLevels"]!["37"]!);
        Assert.True((bool)json["HasData"]!);
        Assert.Equal("1.0.0", (string?)json["Version"]);
        Assert.True((bool)json["IsDataMigrated"]!);

        UserProfileManager reloaded = Started();
        Assert.True(reloaded.IsLevelCompleted(GameModeType.Line, 37));
        Assert.False(reloaded.IsLevelCompleted(GameModeType.DC, 37));
        Assert.Equal(37, reloaded.GetLastCompletedLevelIds(GameModeType.Line));
    }

    // Without a save or a close: a crash right after the win must still find the level on disk.
    [Fact]
    public void A_won_level_reaches_the_disk_at_the_end_of_its_frame()
    {
        UserProfileManager profile = Started();
        profile.MarkLevelComplete(GameModeType.Line, 12, 30);
        _game.Step();
        // Waiting here keeps the read below from racing a write that is still under way.
        _game.Engine.Settings.WaitForWrites();

        // Opened from the file path, so the value comes from the disk and not from the settings
        // held in memory.
        var onDisk = new StoredSettings(_game.Engine.Settings.FilePath);
        JObject json = JObject.Parse(onDisk.GetString("user-profile-data"));
        Assert.Equal(30, (int)json["GameModeProgressMap"]!["Line"]!["CompletedLevels"]!["12"]!);
    }

    [Fact]
    public void Merging_keeps_the_smaller_time_adds_missing_levels_and_modes_and_tells_listeners()
    {
        UserProfileManager profile = Started();
        profile.MarkLevelComplete(GameModeType.Line, 1, 30);
        profile.MarkLevelComplete(GameModeType.Line, 2, 50);
        int applied = 0;
        profile.OnDataApplied += () => applied++;

        // Level 1 comes in faster (20 against 30) and is replaced, level 2 slower (60 against 50)
        // and is kept, level 3 is new.
        Dictionary<GameModeType, GameModeProgress> incoming = Progress(GameModeType.Line, (1, 20), (2, 60), (3, 40));
        incoming[GameModeType.DC] = new GameModeProgress { CompletedLevels = { [5] = 10 } };
        // A mode with a null entry must be passed over without stopping the merge of the others.
        incoming[GameModeType.TodaysGoals] = null!;
        profile.ApplySyncData(incoming);

        // Listeners hear once per merge, not once per level or mode.
        Assert.Equal(1, applied);
        JObject map = (JObject)JObject.Parse(PlayerPrefs.GetString("user-profile-data", ""))["GameModeProgressMap"]!;
        Assert.Equal("{\"1\":20,\"2\":50,\"3\":40}", map["Line"]!["CompletedLevels"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal("{\"5\":10}", map["DC"]!["CompletedLevels"]!.ToString(Newtonsoft.Json.Formatting.None));
    }

    /// <summary>
    /// 1703 completions fill the English line pack, whose ids end at 1702. From then on the stored
    /// cycle id decides, but only if it lies inside the pack: 800 is used, while a missing id, -4
    /// or 1703 falls back to the cycle start of 500.
    /// </summary>
    public static TheoryData<string, int, int?, int> NextLevels => new()
    {
        // language, completed line levels 0..n-1, stored cycle id, next
        { "en", 0, null, 0 },
        { "en", 37, null, 37 },
        { "en", 1703, null, 500 },
        { "en", 1703, 800, 800 },
        { "en", 1703, 1703, 500 },
        { "en", 1703, -4, 500 },
        // a pack smaller than the cycle start replays from its first level
        { "fr", 370, null, 0 },
        { "fr", 370, 12, 12 },
        { "fr", 370, 370, 0 },
    };

    [Theory]
    [MemberData(nameof(NextLevels))]
    public void The_next_line_level_follows_the_completed_levels_then_the_cycle(string language, int completed, int? cycle, int next)
    {
        UserProfileManager profile = Started();
        profile.ApplySyncData(AllCompleted(GameModeType.Line, completed));
        if (cycle != null)
        {
            PlayerPrefs.SetInt("CircleLevelIdLine", cycle.Value);
        }
        Assert.Equal(next, profile.GetLevelNextIds(GameModeType.Line, language));
    }

    [Fact]
    public void Other_modes_cycle_from_one_hundred_and_a_mode_without_an_entry_starts_at_one()
    {
        // A record with a version but no mode entries. It differs from a fresh profile, where each
        // mode asked about starts at 0 and not at 1.
        _store.SetValue("user-profile-data", new UserProfileData { Version = "1.0.0" });
        UserProfileManager profile = Started();
        Assert.Equal(1, profile.GetLevelNextIds(GameModeType.TodaysGoals, "en"));
        // Ids 0 to 418 finish the mode, and with no cycle id stored the replay begins at 100.
        profile.ApplySyncData(AllCompleted(GameModeType.TodaysGoals, 419));
        Assert.Equal(100, profile.GetLevelNextIds(GameModeType.TodaysGoals, "en"));
    }

    [Fact]
    public void The_first_run_moves_legacy_completions_once_the_levels_are_loaded()
    {
        PlayerPrefs.SetInt("game_level_Line37", 25);
        PlayerPrefs.SetInt("game_level_TodaysGoals3", 9);
        // There is no line level 5000. If it were moved too, the last completed line level below
        // would be 5000 and not 37.
        PlayerPrefs.SetInt("game_level_Line5000", 9);
        UserProfileManager profile = Started();
        Assert.False(profile.IsLevelCompleted(GameModeType.Line, 37));
        // Before the move the last completed id reads 0; after it, a mode with nothing completed
        // reads -1, as Tutorial shows.
        Assert.Equal(0, profile.GetLastCompletedLevelIds(GameModeType.Line));

        LoadLevels();
        Assert.True(profile.IsLevelCompleted(GameModeType.Line, 37));
        Assert.True(profile.IsLevelCompleted(GameModeType.TodaysGoals, 3));
        Assert.Equal(-1, profile.GetLastCompletedLevelIds(GameModeType.Tutorial));
        Assert.Equal(37, profile.GetLastCompletedLevelIds(GameModeType.Line));
        Assert.Equal("1.0.0", (string?)JObject.Parse(PlayerPrefs.GetString("user-profile-data", ""))["Version"]);
    }

    [Fact]
    public void A_fresh_profile_with_no_legacy_keys_starts_every_mode_at_zero()
    {
        // The levels are loaded before the profile exists here, the reverse of the legacy test, so
        // both orders are covered.
        LoadLevels();
        UserProfileManager profile = Started();
        Assert.True(profile.IsHasData());
        Assert.Equal(0, profile.GetLevelNextIds(GameModeType.Line, "en"));
        Assert.Equal(0, profile.GetLevelNextIds(GameModeType.DC, "en"));
    }

    /// <summary>
    /// Three kinds of damage: text that does not parse, valid JSON of the wrong shape, and the
    /// right shape with a null mode. Each must still let Initialize finish and later wins be
    /// recorded.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"GameModeProgressMap\":{\"Line\":null}}")]
    public void A_damaged_record_starts_an_empty_profile(string stored)
    {
        PlayerPrefs.SetString("user-profile-data", stored);
        UserProfileManager profile = Started();
        profile.MarkLevelComplete(GameModeType.Line, 3, 10);
        Assert.Equal(3, profile.GetLastCompletedLevelIds(GameModeType.Line));
    }

    /// <summary>
    /// 1703 and -1 are the nearest ids outside the English line range of 0 to 1702. The two
    /// extremes catch arithmetic on ids: int.MaxValue + 1 would overflow.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(1703)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void Merged_level_ids_outside_the_modes_range_are_rejected(int id)
    {
        UserProfileManager profile = Started();
        profile.MarkLevelComplete(GameModeType.Line, 4, 10);
        // One bad id must not cost the whole batch: level 7 beside it is still merged. The next
        // level is then 8, one past the highest completed, although 0 to 3 were never played.
        profile.ApplySyncData(Progress(GameModeType.Line, (id, 5), (7, 5)));
        profile.ApplySyncData(Progress(GameModeType.DC, (id, 5)));

        Assert.False(profile.IsLevelCompleted(GameModeType.Line, id));
        Assert.Equal(7, profile.GetLastCompletedLevelIds(GameModeType.Line));
        Assert.Equal(8, profile.GetLevelNextIds(GameModeType.Line, "en"));
        Assert.False(profile.IsLevelCompleted(GameModeType.DC, id));
    }

    [Fact]
    public void Stored_level_ids_outside_the_modes_range_are_dropped_on_load()
    {
        // One id too high, one negative and one good. Only 6 may survive; a kept 2147483647 would
        // become the last completed level.
        PlayerPrefs.SetString("user-profile-data",
            "{\"Version\":\"1.0.0\",\"GameModeProgressMap\":{\"Line\":{\"CompletedLevels\":{\"2147483647\":3,\"-5\":3,\"6\":3}}}}");
        UserProfileManager profile = Started();

        Assert.Equal(6, profile.GetLastCompletedLevelIds(GameModeType.Line));
        Assert.Equal(7, profile.GetLevelNextIds(GameModeType.Line, "en"));
        Assert.False(profile.IsLevelCompleted(GameModeType.Line, int.MaxValue));
    }
}
