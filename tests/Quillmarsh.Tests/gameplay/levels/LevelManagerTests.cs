/*
 * Drives LevelManager from version check to playable level, over real files in temporary content
 * and data folders. A test ships a version list and packs with Ship, may plant a local copy with
 * Write, then calls Load, which steps the game until the manager has finished. The first word of a
 * level names its pack, so Origin tells whether the shipped pack or the local copy is being
 * played. The folders and PlayerPrefs belong to the engine of one test case, so a second Load in
 * the same test sees what the first one left behind.
 */
using Hostbridge;
using Talvonar.ZEZ;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Levels;

public sealed class LevelManagerTests : IDisposable
{
    private readonly LevelTestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private string Shipped(string language) => Path.Combine(_engine.ContentDirectory, "Levels", language + ".zez");

    private string Local(string name) => Path.Combine(_engine.DataDirectory, "Levels", name);

    /// <summary>
    /// The version list is written as raw text, so a test can pass malformed JSON. With no
    /// languages given, only the list is shipped and the pack stays missing.
    /// </summary>
    private void Ship(string versions, params string[] languages)
    {
        Write(Path.Combine(_engine.ContentDirectory, "LevelVersion", "LevelVersion.txt"), System.Text.Encoding.UTF8.GetBytes(versions));
        foreach (var language in languages)
        {
            Write(Shipped(language), Pack("SHIPPED" + language.ToUpperInvariant()));
        }
    }

    // A pack whose levels name where they came from in their first word.
    private static byte[] Pack(string origin)
    {
        (string, byte[])[] levels =
        [
            ("Tutorial/0", Level(origin, "TUTOR")),
            ("Line/0", Level(origin, "LINEZERO")),
            ("Line/17", Level(origin, "SEVENTEEN")),
            ("TodaysGoals/0", Level(origin, "GOALS")),
        ];
        return ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [], levels);
    }

    /// <summary>
    /// The two words run along rows 0 and 1, and each must fit the width or the manager refuses the
    /// level: "SHIPPEDEN" and "SEVENTEEN" take 9 of the default 10 columns.
    /// </summary>
    private static byte[] Level(string origin, string second, short width = 10, short height = 10)
    {
        return BinarySerializerFacade.Serialize(new LevelContent
        {
            words = [new LevelWord { word = origin, XD = 1 }, new LevelWord { word = second, YP = 1, XD = 1 }],
            heigth = height,
            width = width,
        });
    }

    private static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// The handler is attached before CheckVersion so that no event is missed, and exactly one
    /// LevelsLoaded is required, even when loading ends without a pack. The caller disposes the
    /// manager. A small freeSpace simulates a full disk.
    /// </summary>
    private LevelManager Load(string language, long freeSpace = long.MaxValue)
    {
        var manager = new LevelManager(new UidResolver(), new LegacyHostbridgeWebRequestProvider())
        {
            LanguageCode = language,
            AvailableDiskBytes = () => freeSpace,
        };
        var raised = 0;
        manager.LevelsLoaded += () => raised++;
        manager.CheckVersion();
        _engine.Game.StepUntil(() => manager.IsLevelsLoaded, "the level pack to load", 0.02f);
        Assert.Equal(1, raised);
        return manager;
    }

    /// <summary>
    /// Null means that the manager has no Line/0 to give, as when no pack could be opened.
    /// </summary>
    private static string? Origin(LevelManager manager) => manager.GetLevelContent(GameModeType.Line, 0)?.words?[0].word;

    [Fact]
    public void A_second_version_check_loads_nothing_again()
    {
        Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":3}]}", "en");
        using var manager = Load("en");
        int raised = 0;
        manager.LevelsLoaded += () => raised++;

        manager.CheckVersion();
        // Ten steps give an unwanted second load the time to raise its event.
        _engine.Game.Step(10);

        Assert.Equal(0, raised);
    }

    [Fact]
    public void The_first_start_copies_the_pack_under_its_languages_own_version()
    {
        Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":3},{\"uid\":\"de\",\"version\":4}]}", "en", "de");

        using var manager = Load("en");

        Assert.Equal(File.ReadAllBytes(Shipped("en")), File.ReadAllBytes(Local("en_v3.zez")));
        // The exact listing shows that German was not copied, although its version is stored in
        // PlayerPrefs below.
        Assert.Equal(["en_v3.zez"], Directory.GetFiles(Path.Combine(_engine.DataDirectory, "Levels")).Select(Path.GetFileName));
        Assert.Equal(3, PlayerPrefs.GetInt("en"));
        Assert.Equal(4, PlayerPrefs.GetInt("de"));
        Assert.Equal("SHIPPEDEN", Origin(manager));
    }

    [Fact]
    public void The_same_version_plays_from_the_copy_it_has()
    {
        Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":3}]}", "en");
        // The copy differs from the shipped pack on purpose; equal contents could not show which
        // one was played.
        Write(Local("en_v3.zez"), Pack("COPIED"));

        using var manager = Load("en");

        Assert.Equal("COPIED", Origin(manager));
    }

    /// <summary>
    /// A copy is matched by the version in its name: en_v3 still fits the list and is kept, while
    /// de_v4 does not fit version 5, so the shipped German pack is copied as de_v5.
    /// </summary>
    [Fact]
    public void A_version_bump_renews_only_that_languages_copy()
    {
        Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":3},{\"uid\":\"de\",\"version\":5}]}", "en", "de");
        Write(Local("en_v3.zez"), Pack("OLDEN"));
        Write(Local("de_v4.zez"), Pack("OLDDE"));

        using (var english = Load("en"))
        {
            Assert.Equal("OLDEN", Origin(english));
        }
        using var german = Load("de");

        Assert.Equal("SHIPPEDDE", Origin(german));
        Assert.True(File.Exists(Local("de_v5.zez")));
    }

    /// <summary>
    /// The name and version are right here, so only opening the file can reveal the damage.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[0])]
    public void A_damaged_copy_is_replaced(byte[] damaged)
    {
        Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":2}]}", "en");
        Write(Local("en_v2.zez"), damaged);

        using var manager = Load("en");

        Assert.Equal("SHIPPEDEN", Origin(manager));
        Assert.Equal(File.ReadAllBytes(Shipped("en")), File.ReadAllBytes(Local("en_v2.zez")));
    }

    /// <summary>
    /// Without a usable version the copy is named plain "en.zez". A null entry or one without a uid
    /// is passed over, so the English entry after them still gives "en_v2.zez".
    /// </summary>
    [Theory]
    [InlineData("not json", "en.zez")]
    [InlineData("{\"levelsVersion\":null}", "en.zez")]
    [InlineData("{\"levelsVersion\":[null,{\"version\":7},{\"uid\":\"en\",\"version\":2}]}", "en_v2.zez")]
    public void A_damaged_version_list_still_gives_a_copy(string versions, string copy)
    {
        Ship(versions, "en");

        using var manager = Load("en");

        Assert.Equal("SHIPPEDEN", Origin(manager));
        Assert.True(File.Exists(Local(copy)));
    }

    [Fact]
    public void Without_the_space_for_a_copy_nothing_is_written_and_the_shipped_pack_is_played()
    {
        Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":2}]}", "en");

        using var manager = Load("en", freeSpace: 10);

        // Directory.GetFiles throws if the folder is absent, so this also requires that Levels was
        // created.
        Assert.Empty(Directory.GetFiles(Path.Combine(_engine.DataDirectory, "Levels")));
        Assert.Equal("SHIPPEDEN", Origin(manager));
    }

    [Fact]
    public void A_data_folder_that_refuses_the_copy_plays_the_shipped_pack()
    {
        Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":2}]}", "en");
        // A file called Levels takes the place of the folder, so no copy can be created inside it.
        Write(Path.Combine(_engine.DataDirectory, "Levels"), [1]);

        using var manager = Load("en");

        Assert.Equal("SHIPPEDEN", Origin(manager));
    }

    /// <summary>
    /// Load itself checks that loading ends and raises its event once. The list is not needed to
    /// play: a pack without a list still loads, while a list without a pack gives no levels.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Missing_shipped_files_still_finish_loading(bool versionList, bool pack)
    {
        if (versionList)
        {
            Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":2}]}");
        }
        if (pack)
        {
            Write(Shipped("en"), Pack("SHIPPEDEN"));
        }

        using var manager = Load("en");

        Assert.Equal(pack ? "SHIPPEDEN" : null, Origin(manager));
    }

    [Fact]
    public void A_hostile_shipped_pack_finishes_loading_without_levels()
    {
        Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":2}]}");
        // The file begins with the letters ZEZ, but 4096 bytes of 0xFF follow instead of a
        // readable pack.
        Write(Shipped("en"), [.. "ZEZ"u8, .. Enumerable.Repeat((byte)0xFF, 4096)]);

        using var manager = Load("en");

        Assert.Null(Origin(manager));
    }

    [Theory]
    [InlineData("../../escaped")]
    [InlineData("/tmp/escaped")]
    [InlineData("en/../../escaped")]
    [InlineData("en\0")]
    public void A_language_code_cannot_lead_the_pack_out_of_its_folder(string language)
    {
        Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":2}]}", "en");
        // These packs are valid and lie one folder above Levels, where "en/../../escaped" would
        // lead, so a path that got out would show up as a level instead of null.
        Write(Path.Combine(_engine.ContentDirectory, "escaped.zez"), Pack("ESCAPED"));
        Write(Path.Combine(_engine.DataDirectory, "escaped_v2.zez"), Pack("ESCAPED"));

        using var manager = Load(language.Replace("\\0", "\0", StringComparison.Ordinal));

        Assert.Null(Origin(manager));
        Assert.False(File.Exists("/tmp/escaped_v2.zez"));
    }

    /// <summary>
    /// Levels are looked up by keys such as "Line/17", and a missing id or mode gives null. The
    /// pack stores no uid, so the 17 on the returned level comes from the lookup.
    /// </summary>
    [Theory]
    [InlineData(GameModeType.Tutorial, 0, "TUTOR")]
    [InlineData(GameModeType.Line, 0, "LINEZERO")]
    [InlineData(GameModeType.Line, 17, "SEVENTEEN")]
    [InlineData(GameModeType.TodaysGoals, 0, "GOALS")]
    [InlineData(GameModeType.Line, 1, null)]
    [InlineData(GameModeType.DC, 0, null)]
    public void Levels_are_found_by_mode_and_id(GameModeType mode, int id, string? second)
    {
        Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":1}]}", "en");
        using var manager = Load("en");

        var level = manager.GetLevelContent(mode, id);

        Assert.Equal(second, level?.words?[1].word);
        Assert.Equal(second == null ? null : id, level?.uid);
    }

    [Fact]
    public void Starting_a_level_makes_it_current_in_the_packs_language_until_the_next_start()
    {
        Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":1}]}", "en");
        using var manager = Load("en");

        manager.StartLevelById(GameModeType.Line, 17);
        Assert.Equal(17, manager.GameDataManager!.LevelUid);
        Assert.Contains("SEVENTEEN", manager.GameDataManager.AllAvailableWords);
        Assert.Equal("en", manager.GameDataManager.Culture.TwoLetterISOLanguageName);

        // Without a progress record the next level is the first.
        manager.StarLevel(GameModeType.Line);
        Assert.Equal(0, manager.GameDataManager!.LevelUid);
        Assert.Contains("LINEZERO", manager.GameDataManager.AllAvailableWords);
    }

    /// <summary>
    /// Sizes 4 and 11 lie just outside 5 and 10, which other tests here play, and 6 by 5 is not
    /// square. The extreme and negative sizes must be refused before any board is built from them.
    /// </summary>
    [Theory]
    [InlineData(32767, 32767)]
    [InlineData(11, 11)]
    [InlineData(4, 4)]
    [InlineData(6, 5)]
    [InlineData(-5, -5)]
    public void A_level_whose_grid_is_not_an_offered_square_is_refused(short width, short height)
    {
        Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":1}]}");
        Write(Shipped("en"), ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [], [("Line/0", Level("HUGE", "GRID", width, height))]));
        using var manager = Load("en");

        Assert.Null(manager.GetLevelContent(GameModeType.Line, 0));
        // Starting a refused level does not throw: it still sets a GameDataManager, but one
        // without content or symbols.
        manager.StartLevelById(GameModeType.Line, 0);
        Assert.Null(manager.GameDataManager!.LevelContent);
        Assert.Empty(manager.GameDataManager.AllSymbols);

        // Custom content does not come from the pack, yet it ends in the same empty state.
        manager.StartLevelByIdWithCustomContent(GameModeType.DC, new LevelContent { words = [], heigth = height, width = width });
        Assert.Null(manager.GameDataManager!.LevelContent);
        Assert.Empty(manager.GameDataManager.AllSymbols);
    }

    // A copy that opens but whose level is refused, or does not decode, is damaged as one that does not open is.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_the_local_copy_cannot_give_puts_the_shipped_pack_back_and_is_played_from_it(bool undecodable)
    {
        Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":4}]}", "en");
        // The undecodable variant changes only the first serialized byte; the other one decodes
        // but claims a grid that is refused.
        byte[] damaged = undecodable ? [2, .. Level("COPIED", "BROKEN")[1..]] : Level("HUGE", "GRID", 32767, 32767);
        Write(Local("en_v4.zez"), ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [], [("Line/0", damaged), ("Line/17", Level("COPIED", "SEVENTEEN"))]));
        using var manager = Load("en");

        // The copy plays what it can; a level it does not hold is no sign of damage.
        Assert.Equal("COPIED", manager.GetLevelContent(GameModeType.Line, 17)?.words?[0].word);
        Assert.Null(manager.GetLevelContent(GameModeType.Line, 1));
        Assert.True(File.Exists(Local("en_v4.zez")));

        // This must come after the reads above, because failing on Line/0 deletes the copy and
        // moves the manager to the shipped pack for later levels too, as level 17 shows.
        manager.StartLevelById(GameModeType.Line, 0);

        Assert.Equal("SHIPPEDEN", manager.GameDataManager!.LevelContent?.words?[0].word);
        Assert.Equal(0, manager.GameDataManager.LevelUid);
        Assert.Equal("SHIPPEDEN", manager.GetLevelContent(GameModeType.Line, 17)?.words?[0].word);
        Assert.False(File.Exists(Local("en_v4.zez")));

        // The next start copies the shipped pack afresh.
        using var next = Load("en");
        Assert.Equal(File.ReadAllBytes(Shipped("en")), File.ReadAllBytes(Local("en_v4.zez")));
    }

    /// <summary>
    /// The board is 5 by 5, so positions run from 0 to 4. ABCDEF on the diagonal would end at (5,
    /// 5), and ABC from (3, 4) leaves the board at its second letter. ABC in steps of 2 stays on
    /// columns 0, 2 and 4, but is refused for its step.
    /// </summary>
    public static TheoryData<string, short, short, short, short> WordsOffTheBoard => new()
    {
        // word, start column and row, steps
        { new string('A', 50_000), 0, 0, 1, 0 },
        { "ABCDEF", 0, 0, 1, 1 },
        { "ABC", 3, 4, -1, 1 },
        { "ABC", -1, 0, 1, 0 },
        { "ABC", 0, 0, 0, 0 },
        { "ABC", 0, 0, 2, 0 },
        { "", 0, 0, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(WordsOffTheBoard))]
    public void A_level_with_a_word_that_does_not_lie_on_its_board_is_refused(string word, short x, short y, short xd, short yd)
    {
        Ship("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":1}]}");
        // ABCDE fills row 0 exactly, so the refusal is due to the second word.
        var level = new LevelContent
        {
            words = [new LevelWord { word = "ABCDE", XD = 1 }, new LevelWord { word = word, XP = x, YP = y, XD = xd, YD = yd }],
            heigth = 5,
            width = 5,
        };
        Write(Shipped("en"), ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [], [("Line/0", BinarySerializerFacade.Serialize(level))]));
        using var manager = Load("en");

        Assert.Null(manager.GetLevelContent(GameModeType.Line, 0));
        manager.StartLevelByIdWithCustomContent(GameModeType.DC, level);
        Assert.Null(manager.GameDataManager!.LevelContent);
        Assert.Empty(manager.GameDataManager.AllAvailableWords);

        // Replacing just that word makes the same level playable, which shows that nothing else in
        // it was refused.
        level.words[1] = new LevelWord { word = "VWXYZ", YP = 4, XD = 1 };
        manager.StartLevelByIdWithCustomContent(GameModeType.DC, level);
        Assert.NotNull(manager.GameDataManager!.LevelContent);
    }
}
