/*
 * Checks how the game's two sync providers, default mode and main, merge received data into the
 * local state and what they send. A test sets local values through PlayerPrefsManager, builds a
 * remote model, serialises it with Graph and passes it to SetData, then reads the same static
 * values or the profile again. Most merge rules keep the higher or already set value whichever
 * side is newer; the level mode is replaced instead. The remaining tests cover the conversion to
 * and from JSON and the listing of completed levels.
 */
using Hostbridge;
using Quillmarsh.AuthSync;
using Quillmarsh.Tests.Gameplay;
using Talvonar.DataManagement;
using Xunit;

namespace Quillmarsh.Tests.Net.Sync;

public sealed class SyncProvidersTests : IDisposable
{
    private readonly SyncDevice _device = new(SyncDevice.NewFolder());
    private readonly GameSyncRig _rig;

    public SyncProvidersTests() => _rig = new GameSyncRig(_device, new TestCloud());

    /// <summary>
    /// Taken down in reverse order of creation: the rig stands on the device, and the device on the
    /// folder.
    /// </summary>
    public void Dispose()
    {
        _rig.Dispose();
        _device.Dispose();
        Directory.Delete(_device.Folder, recursive: true);
    }

    private static byte[] Graph<T>(T model) => new BinarySerializer().Serialize(model)!;

    /// <summary>
    /// Sends the model through the real serializer, as a package would carry it, and requires that
    /// no merge error is reported. By default the data counts as not the newest.
    /// </summary>
    private void Receive(SyncDataModelDefault remote, bool isNewest = false)
    {
        _rig.Default.SetData(Graph(remote), isNewest, 0, out string? message);
        Assert.Null(message);
    }

    // A received model that changes nothing but what a row sets.
    private static SyncDataModelDefault Remote() => new() { LevelMode = PlayerPrefsManager.LevelMode, CirclesLevelsIds = new() };

    /// <summary>
    /// Only a strictly higher level is taken, so 39 against 39 changes nothing and keeps the saved
    /// game.
    /// </summary>
    [Theory]
    [InlineData(39, 41, 41, false)]
    [InlineData(39, 37, 39, true)]
    [InlineData(39, 39, 39, true)]
    public void A_received_line_level_is_taken_only_when_higher_and_then_drops_the_saved_game(int local, int remote, int result, bool needLoadGame)
    {
        PlayerPrefsManager.SetCurrentLineLevel(local);
        // Set beforehand so that the merge clearing it can be seen.
        GameManager.IsNeedLoadGame = true;
        SyncDataModelDefault model = Remote();
        model.CurrentLineLevel = remote;

        Receive(model);

        // The getter answers one more than the value that was set: after setting 39 it gives 40,
        // hence the subtraction.
        Assert.Equal(result, PlayerPrefsManager.GetCurrentLineLevel() - 1);
        Assert.Equal(needLoadGame, GameManager.IsNeedLoadGame);
    }

    /// <summary>
    /// With nothing set locally, Line starts at 500, so 480 is refused and 520 is taken. A local
    /// 530 then beats 520.
    /// </summary>
    [Theory]
    [InlineData(null, 480, 500)]
    [InlineData(null, 520, 520)]
    [InlineData(530, 520, 530)]
    public void A_received_circle_id_is_taken_only_above_the_local_one(int? local, int remote, int result)
    {
        if (local is { } id)
        {
            PlayerPrefsManager.SetCircleLevelId(id, GameModeType.Line);
        }

        SyncDataModelDefault model = Remote();
        model.CirclesLevelsIds![GameModeType.Line] = remote;
        Receive(model);

        Assert.Equal(result, PlayerPrefsManager.GetCircleLevelId(GameModeType.Line));
        // DC is absent from the received model and keeps its own starting value of 100.
        Assert.Equal(100, PlayerPrefsManager.GetCircleLevelId(GameModeType.DC));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_received_level_mode_always_replaces_the_local_one(bool isNewest)
    {
        PlayerPrefsManager.LevelMode = 3;
        SyncDataModelDefault model = Remote();
        // Lower than the local 3, to show that this value is replaced outright and not merged by
        // taking the maximum.
        model.LevelMode = 0;

        Receive(model, isNewest);

        Assert.Equal(0, PlayerPrefsManager.LevelMode);
    }

    // Only a game type this game has is taken; anything else in a damaged or hostile package leaves the local one.
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    public void A_received_level_mode_outside_the_game_types_is_left_out(int received)
    {
        // A local 2 differs from the received values and from 0, so taking the value, clamping it
        // or resetting it would each show.
        PlayerPrefsManager.LevelMode = 2;
        SyncDataModelDefault model = Remote();
        model.LevelMode = received;

        Receive(model);

        Assert.Equal(2, PlayerPrefsManager.LevelMode);
    }

    [Fact]
    public void Counters_only_grow()
    {
        PlayerPrefsManager.LevelId = 10;
        PlayerPrefsManager.WinMatrixCount = 5;
        PlayerPrefsManager.NewGameStart = 50;
        SyncDataModelDefault model = Remote();
        (model.LevelId, model.WinMatrixCount, model.NewGameStart) = (7, 9, 40);

        // Even the newest package cannot lower a counter: 7 loses to 10 and 40 to 50, while 9
        // replaces 5. Each counter is decided separately.
        Receive(model, isNewest: true);

        Assert.Equal((10, 9, 50), (PlayerPrefsManager.LevelId, PlayerPrefsManager.WinMatrixCount, PlayerPrefsManager.NewGameStart));
    }

    [Fact]
    public void Received_completed_levels_are_merged_into_the_progress_record()
    {
        // Counts the event to show that one received model is applied once.
        int applied = 0;
        _rig.Profile.OnDataApplied += () => applied++;
        SyncDataModelDefault model = Remote();
        model.CompletedLevels = new() { [GameModeType.Line] = new GameModeProgress { CompletedLevels = { [3] = 20 } } };

        Receive(model);

        Assert.True(_rig.Profile.IsLevelCompleted(GameModeType.Line, 3));
        Assert.Equal(1, applied);
    }

    [Fact]
    public void Modes_the_game_does_not_have_are_left_out_of_the_merge()
    {
        // C# lets an enum hold an undefined number, which is how an unknown mode can arrive in a
        // package.
        var unknown = (GameModeType)99;
        SyncDataModelDefault model = Remote();
        model.CirclesLevelsIds![unknown] = 900;
        model.CompletedLevels = new() { [unknown] = new GameModeProgress { CompletedLevels = { [0] = 5 } } };

        Receive(model);

        // The preference key ends in the mode's text, and for an undefined mode that is its
        // number.
        Assert.False(PlayerPrefs.HasKey("CircleLevelId99"));
        Assert.DoesNotContain(unknown, _rig.Profile.GameModeProgressMap.Keys);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_default_mode_package_carries_the_devices_own_tutorial_flag(bool finished, bool carried)
    {
        PlayerPrefsManager.IsFirstTutorCompleteSession = finished;

        SyncDataModelDefault? sent = new BinarySerializer().Deserialize<SyncDataModelDefault?>(_rig.Default.GetData(), null);

        Assert.Equal(carried, sent!.IsTutorComplete);
    }

    /// <summary>
    /// The result is local or remote: a received false never clears a flag that is already set.
    /// Both providers carry the flag, so each row runs through both.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void The_tutorial_flag_ends_set_when_either_device_has_it(bool local, bool remote, bool result)
    {
        PlayerPrefsManager.IsFirstTutorCompleteSession = local;

        _rig.Main.SetData(Graph(new SyncDataModelMain { IsTutorialComplete = remote }), false, 0, out string? message);
        Assert.Equal(result, PlayerPrefsManager.IsFirstTutorCompleteSession);

        // Put back because the first provider may just have set it, which would hide what the
        // second one does.
        PlayerPrefsManager.IsFirstTutorCompleteSession = local;
        SyncDataModelDefault model = Remote();
        model.IsTutorComplete = remote;
        Receive(model);
        Assert.Equal(result, PlayerPrefsManager.IsFirstTutorCompleteSession);
        Assert.Null(message);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Unreadable_default_mode_data_clears_the_progress_flag_only_from_a_newer_package(bool isNewest, bool hasData)
    {
        // Establishes that progress is present, so a false afterwards comes from the call below.
        Assert.True(_rig.Profile.IsHasData());

        // Three bytes that are no object graph. The provider reports no error for them; the effect
        // depends only on whether the package is newer.
        _rig.Default.SetData([1, 2, 3], isNewest, 0, out string? message);

        Assert.Equal(hasData, _rig.Profile.IsHasData());
        Assert.Null(message);
    }

    [Fact]
    public void Item_data_converts_to_json_text_and_back()
    {
        PlayerPrefsManager.SetCurrentLineLevel(12);
        byte[] data = _rig.Default.GetData();

        string json = _rig.Default.ToJson(data);
        SyncDataModelDefault? back = new BinarySerializer().Deserialize<SyncDataModelDefault?>(_rig.Default.FromJson(json), null);

        Assert.Contains("\"CurrentLineLevel\":12", json);
        // The model carries 12 as it was set, not the 13 that GetCurrentLineLevel would answer.
        Assert.Equal(12, back!.CurrentLineLevel);
        Assert.Contains("true", _rig.Main.ToJson(Graph(new SyncDataModelMain { IsTutorialComplete = true })));
    }

    /// <summary>
    /// Unlike SetData, which takes unreadable bytes without an error message, the JSON conversions
    /// throw InvalidOperationException with a prefix naming the provider and the direction.
    /// </summary>
    [Fact]
    public void Conversion_errors_carry_the_providers_prefix()
    {
        Assert.StartsWith("[Sync] [DefaultGameModeProvider] ToJson exception ", Assert.Throws<InvalidOperationException>(() => _rig.Default.ToJson([1])).Message);
        Assert.StartsWith("[Sync] [DefaultGameModeProvider] FromJson exception ", Assert.Throws<InvalidOperationException>(() => _rig.Default.FromJson("{")).Message);
        Assert.StartsWith("[Sync] [MainDataProvider] ToJson exception ", Assert.Throws<InvalidOperationException>(() => _rig.Main.ToJson([])).Message);
        Assert.StartsWith("[Sync] [MainDataProvider] FromJson exception ", Assert.Throws<InvalidOperationException>(() => _rig.Main.FromJson("[")).Message);
    }

    [Fact]
    public void Completed_levels_are_listed_by_their_stored_keys()
    {
        // The keys join the mode name and the level index. Tutorial0 is stored with the value 0
        // and still listed, so a level counts by its key being present, not by its value.
        PlayerPrefs.SetInt("game_level_Line3", 25);
        PlayerPrefs.SetInt("game_level_Tutorial0", 0);
        using LevelManager levels = ShippedLevels.Manager("en");

        Dictionary<string, int>? found = SyncDataModelDefault.GetCompletedLevels(levels);

        Assert.Equal(new Dictionary<string, int> { ["game_level_Tutorial0"] = 0, ["game_level_Line3"] = 25 }, found);
        // Without a level manager the answer is null, not an empty dictionary.
        Assert.Null(SyncDataModelDefault.GetCompletedLevels(null));
    }
}
