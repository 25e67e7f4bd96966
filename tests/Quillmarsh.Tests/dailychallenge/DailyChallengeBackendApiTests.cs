/*
 * Checks the rules DailyChallengeBackendApi applies to server content, with no request sent.
 * ValidateContent is judged by its return value and by the error events PluginGame records, under
 * a clock fixed at 5 March 2024. The remaining tests cover the sort order of entries, the bounds
 * of server dates and the joining of paths.
 */
using DailyChallenge;
using Talvonar.Json;
using Talvonar.Networking;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

public sealed class DailyChallengeBackendApiTests : IDisposable
{
    private readonly PluginGame _plugins = new();
    /// <summary>
    /// The rows below depend on this date: 6 March 2024 is in the future here and is refused.
    /// </summary>
    private readonly DailyClock _clock = new(new DateTime(2024, 3, 5, 12, 0, 0));

    public void Dispose()
    {
        // Released in the reverse order of creation.
        _clock.Dispose();
        _plugins.Dispose();
    }

    private static DailyChallengeBackendApi Api(bool useCustomZez = false) =>
        new(new DailyChallengeSettings { UseCustomZez = useCustomZez }, null, new NimbicJsonProvider(), new TalvAppController(), new TalvAbController(), new TlNetwork(7), Constants.PackageVersion);

    /// <summary>
    /// A month or year that parses but is out of range is reported as month= or year=, while one
    /// that cannot be read is reported as the raw part: 10000 is past the last calendar year, 70000
    /// does not even fit a ushort. A cup id of 0 is the one fault that is reported while the entry
    /// is kept. Messages are cut to 30 characters after "5:".
    /// </summary>
    public static TheoryData<string, uint, string, string, bool, string?> Entries => new()
    {
        // date, award id, updated_at, dc_path, kept, error message sent
        { "3_2024", 7, "2024-03-01T10:00:00Z", "3.zez", true, null },
        { "13_2024", 7, "2024-03-01T10:00:00Z", "3.zez", false, "5:month=13" },
        { "0_2024", 7, "2024-03-01T10:00:00Z", "3.zez", false, "5:month=0" },
        { "3-2024", 7, "2024-03-01T10:00:00Z", "3.zez", false, "5:date=3-2024" },
        { "3_10000", 7, "2024-03-01T10:00:00Z", "3.zez", false, "5:year=10000" },
        { "3_70000", 7, "2024-03-01T10:00:00Z", "3.zez", false, "5:dateParts[1]=70000" },
        { "x_2024", 7, "2024-03-01T10:00:00Z", "3.zez", false, "5:dateParts[0]=x" },
        { "3_2024", 0, "2024-03-01T10:00:00Z", "3.zez", true, "5:award_id=0" },
        { "3_2024", 7, "soon", "3.zez", false, "5:updated_at=soon" },
        { "3_2024", 7, "2024-03-06", "3.zez", false, "5:updated_at=2024-03-06 more tha" },
        { "3_2024", 7, "2024-03-01T10:00:00Z", "", false, "5:dc_path=" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Content_entries_are_kept_or_dropped_with_their_reason(string date, uint awardId, string updatedAt, string path, bool kept, string? error)
    {
        var entry = new DailyChallengeContent { date = date, award_id = awardId, updated_at = updatedAt, dc_path = path, crc = 1 };

        Assert.Equal(kept, Api().ValidateContent(entry));
        // A null error in the row means that no error event may be sent at all.
        Assert.Equal(error is null ? [] : [error], DailyEvents.Errors(_plugins));
    }

    [Fact]
    public void An_entry_without_a_path_stays_when_packs_come_from_a_custom_source() =>
        Assert.True(Api(useCustomZez: true).ValidateContent(new DailyChallengeContent { date = "3_2024", award_id = 1, updated_at = "2024-01-01", dc_path = "" }));

    /// <summary>
    /// The order comes from the entry's own comparison by year and month. Compared as descending
    /// text, 9_2024 would come first.
    /// </summary>
    [Fact]
    public void Entries_sort_newest_month_first()
    {
        DailyChallengeContent[] entries = new[] { "9_2024", "12_2024", "1_2025", "10_2024" }.Select(d => new DailyChallengeContent { date = d }).ToArray();
        Array.Sort(entries);
        Assert.Equal(["1_2025", "12_2024", "10_2024", "9_2024"], entries.Select(e => e.date));
    }

    /// <summary>
    /// 13 and 10000 fit a byte and a ushort, so the casts pass them on unchanged and the check
    /// itself has to refuse them.
    /// </summary>
    [Theory]
    [InlineData(0, 2024, false)]
    [InlineData(13, 2024, false)]
    [InlineData(12, 9999, true)]
    [InlineData(1, 10000, false)]
    public void Server_dates_are_valid_within_the_calendar(int month, int year, bool valid) =>
        Assert.Equal(valid, DailyChallengeBackendApi.VerifyServerTimeValid(new ServerTime { month = (byte)month, year = (ushort)year }));

    /// <summary>
    /// The host may end in a slash or not; both give the same address, and Join only builds the
    /// text.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:1/dc/", "api/v1/coord", "http://127.0.0.1:1/dc/api/v1/coord")]
    [InlineData("http://127.0.0.1:1/dc", "api/v1/coord", "http://127.0.0.1:1/dc/api/v1/coord")]
    public void Paths_join_with_one_slash(string host, string path, string url) => Assert.Equal(url, DailyChallengeBackendApi.Join(host, path));
}
