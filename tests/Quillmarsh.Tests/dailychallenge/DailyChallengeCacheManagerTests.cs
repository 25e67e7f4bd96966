/*
 * Exercises the pack cache, which keeps its files in one folder and an index of them in
 * PlayerPrefs. Each test builds a cache over the shared _store, saves or queues packs, and then
 * checks the files on disk against what the index answers. A replacement goes through two steps:
 * AddToUpdate writes it beside the current pack, and ApplyPackagesUpdate puts it in place.
 * Building a second cache over the same store shows what was really persisted.
 */
using DailyChallenge;
using Hostbridge;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.ResourceManagers;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

public sealed class DailyChallengeCacheManagerTests : IDisposable
{
    private readonly PluginGame _plugins = new();
    private readonly DailyClock _clock = new(new DateTime(2024, 3, 5, 12, 0, 0));
    private readonly PlayerPrefsDataProvider _store = new(new NimbicJsonProvider());

    /// <summary>
    /// The pack folder is one fixed path shared by these tests, so it is emptied before and after
    /// each one; the exact file lists below rely on it.
    /// </summary>
    public DailyChallengeCacheManagerTests() => DailyScope.ClearPackFolder();

    public void Dispose()
    {
        DailyScope.ClearPackFolder();
        _clock.Dispose();
        _plugins.Dispose();
    }

    /// <summary>
    /// Each call creates a new cache over the same store, so a later call reads the index an
    /// earlier one saved. When packs repeat, the settings delegate returns local content settings;
    /// otherwise it returns null.
    /// </summary>
    private DailyChallengeCacheManager Cache(bool repeatable = false)
    {
        var settings = new DailyChallengeSettings(() => repeatable ? new DailyChallengeLocalContentSettings(true, []) : null);
        return new DailyChallengeCacheManager(_store, settings, new DailyChallengeDataController(settings, _store));
    }

    private static DailyChallengeContent Entry(string updatedAt = "2024-03-01T10:00:00", uint crc = 5) =>
        new() { date = "3_2024", dc_path = "3.zez", updated_at = updatedAt, crc = crc, award_id = 1 };

    /// <summary>
    /// With repeating packs the year is dropped from the name, so March 2024 is stored as "3" and
    /// also answers for March 2031.
    /// </summary>
    [Theory]
    [InlineData(false, "3_2024")]
    [InlineData(true, "3")]
    public void A_month_is_cached_under_its_key_or_under_its_month_when_packs_repeat(bool repeatable, string file)
    {
        DailyChallengeCacheManager cache = Cache(repeatable);

        Assert.True(cache.SaveToCache(Entry(), [1, 2]));

        Assert.True(File.Exists(Path.Combine(DailyChallengeCacheManager.SavePath, file)));
        Assert.True(cache.IsPackExist("3_2024"));
        Assert.Equal(repeatable, cache.IsPackExist("3_2031"));
    }

    /// <summary>
    /// The cached pack is dated 1 March with crc 5. On an equal date the crc decides; an older
    /// listed date leaves the cached pack current even if the crc differs, and a later one makes it
    /// outdated even if the crc matches.
    /// </summary>
    [Theory]
    [InlineData("2024-03-01T10:00:00", 5u, true)]
    [InlineData("2024-03-01T10:00:00", 6u, false)]
    [InlineData("2024-02-01T10:00:00", 6u, true)]
    [InlineData("2024-04-01T10:00:00", 5u, false)]
    public void A_cached_pack_is_current_when_it_is_the_entrys_or_newer(string listed, uint crc, bool current)
    {
        DailyChallengeCacheManager cache = Cache();
        cache.SaveToCache(Entry(), [1]);

        Assert.Equal(current, cache.IsSameOrNewerPackAndContentExists(Entry(listed, crc)));
    }

    [Fact]
    public void A_replacement_waits_under_a_name_from_its_parsed_date_and_the_first_pending_one_is_applied()
    {
        DailyChallengeCacheManager cache = Cache();
        cache.SaveToCache(Entry(), [1]);

        // Both replacements are queued while the current pack stays in use. The waiting file's
        // name joins the key and the change date, with the colons turned into underscores.
        Assert.True(cache.AddToUpdate([2], Entry("2024-03-01T10:00:00", 6)));
        Assert.True(cache.AddToUpdate([3], Entry("2024-03-02T10:00:00", 7)));
        Assert.True(File.Exists(Path.Combine(DailyChallengeCacheManager.SavePath, "3_2024_2024-03-01T10_00_00")));
        Assert.True(cache.IsPackContentToUpdateExist("3_2024"));

        cache.ApplyPackagesUpdate();

        // The first queued pack wins although the second has a later date: the bytes are [2], the
        // index matches crc 6, and nothing is left pending.
        Assert.Equal([2], File.ReadAllBytes(cache.GetPackPathFromDateKey("3_2024")));
        Assert.True(cache.IsSameOrNewerPackAndContentExists(Entry("2024-03-01T10:00:00", 6)));
        Assert.False(cache.IsPackContentToUpdateExist("3_2024"));
    }

    /// <summary>
    /// The second value starts with a valid date, so the whole text has to parse, not just its
    /// beginning. The file name is built from the parsed date, and the current pack stays the one
    /// file in the folder.
    /// </summary>
    [Theory]
    [InlineData("../../../evil")]
    [InlineData("2024-03-01T10:00:00/../../x")]
    public void A_change_date_that_is_no_date_writes_no_file(string updatedAt)
    {
        DailyChallengeCacheManager cache = Cache();
        cache.SaveToCache(Entry(), [1]);

        Assert.False(cache.AddToUpdate([2], Entry(updatedAt)));
        Assert.Equal(["3_2024"], Directory.GetFiles(DailyChallengeCacheManager.SavePath).Select(Path.GetFileName));
    }

    /// <summary>
    /// Such a key makes the save return false and the lookup report no pack. The failure reaches
    /// the caller as an error event starting with "2:" and not as an exception.
    /// </summary>
    [Theory]
    [InlineData("../x_2024")]
    [InlineData("/tmp/x")]
    public void A_month_key_that_would_leave_the_pack_folder_is_refused(string date)
    {
        DailyChallengeCacheManager cache = Cache();

        Assert.False(cache.SaveToCache(new DailyChallengeContent { date = date, updated_at = "2024-01-01" }, [1]));
        Assert.False(cache.IsPackExist(date));
        Assert.Contains(DailyEvents.Errors(_plugins), m => m.StartsWith("2:System.ArgumentException", StringComparison.Ordinal));
    }

    [Fact]
    public void Removing_the_cache_deletes_the_indexed_files_and_empties_the_index()
    {
        DailyChallengeCacheManager cache = Cache();
        cache.SaveToCache(Entry(), [1]);

        DailyChallengeController.ClearCacheManagerData(_store);

        Assert.Empty(Directory.GetFiles(DailyChallengeCacheManager.SavePath));
        // Asked of a newly built cache, so the answer comes from the emptied store and not from
        // the old object's memory.
        Assert.False(Cache().IsPackContentExist("3_2024"));
    }

    [Fact]
    public void A_damaged_index_is_kept_aside_and_the_cache_starts_empty()
    {
        // This is valid JSON of the wrong shape, a number where the entries belong. The raw text
        // is copied under the key with ".damaged" added, and saving works again afterwards.
        PlayerPrefs.SetString(DailyChallengeCacheManager.DataKey, "{\"CacheManagerContents\": 5}");

        DailyChallengeCacheManager cache = Cache();

        Assert.False(cache.IsPackContentExist("3_2024"));
        Assert.Equal("{\"CacheManagerContents\": 5}", PlayerPrefs.GetString(DailyChallengeCacheManager.DataKey + ".damaged", ""));
        Assert.True(cache.SaveToCache(Entry(), [1]));
    }

    [Fact]
    public void An_index_of_2_7_gains_crcs_from_the_files_that_exist()
    {
        // The file and the old index must be in place before the cache is built, since the
        // conversion reads both.
        Directory.CreateDirectory(DailyChallengeCacheManager.SavePath);
        File.WriteAllBytes(Path.Combine(DailyChallengeCacheManager.SavePath, "3_2024"), [9, 9]);
        PlayerPrefs.SetString(DailyChallengeCacheManager.DataKey,
            "{\"DailyChallengeContents\":{\"3_2024\":{\"date\":\"3_2024\",\"dc_path\":\"p\",\"updated_at\":\"2024-03-01T10:00:00\"},\"4_2024\":{\"date\":\"4_2024\"}}}");

        DailyChallengeCacheManager cache = Cache();

        // The old entries carry no crc, so it is computed from the bytes of the file, here [9, 9].
        // April is listed without a file on disk and is dropped.
        Assert.True(cache.IsSameOrNewerPackAndContentExists(new DailyChallengeContent { date = "3_2024", updated_at = "2024-03-01T10:00:00", crc = Crc32.CrcCalculator.GetCrc(new byte[] { 9, 9 }) }));
        Assert.False(cache.IsPackContentExist("4_2024"));
    }
}
