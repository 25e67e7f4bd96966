/*
 * Asks the challenge service for answers in-process, handing it request objects for paths below
 * dc/ and reading status, body and headers, so no connection is opened.
 */
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

public sealed class DailyChallengeServiceTests
{
    private static readonly DailyChallengeService Service = new(Path.Combine(AppContext.BaseDirectory, "content"), "http://127.0.0.1:1/");

    /// <summary>
    /// Header names ignore case, as in HTTP. The ! asserts that the service does answer these
    /// paths.
    /// </summary>
    private static StandInAnswer Get(string path, params (string Name, string Value)[] headers) =>
        Service.Answer(new StandInRequest("GET", "dc/" + path, headers.ToDictionary(h => h.Name, h => h.Value, StringComparer.OrdinalIgnoreCase), []))!;

    /// <summary>
    /// The first range crosses the new year, so 12_2024 must be followed by 1_2025.
    /// </summary>
    [Theory]
    [InlineData("11_2024", "2_2025", "11_2024,12_2024,1_2025,2_2025")]
    [InlineData("3_2024", "3_2024", "3_2024")]
    public void The_content_list_names_each_month_of_the_range_with_its_months_pack(string from, string to, string months)
    {
        StandInAnswer answer = Get("api/v1/dc-content", ("x-talv-from", from), ("x-talv-to", to));

        JArray list = JArray.Parse(System.Text.Encoding.UTF8.GetString(answer.Body));
        Assert.Equal(months, string.Join(",", list.Select(e => (string)e["date"]!)));
        // A pack is named by its month number alone: 11_2024 gives 11.zez.
        Assert.Equal(((string)list[0]["date"]!).Split("_")[0] + ".zez", (string)list[0]["dc_path"]!);
        // Sending back the tag from the first answer yields 304 for the same range.
        Assert.Equal(304, Get("api/v1/dc-content", ("x-talv-from", from), ("x-talv-to", to), ("If-None-Match", answer.Headers["x-talv-etag"])).Status);
    }

    /// <summary>
    /// The first row sends no range headers, hence 400.
    /// </summary>
    [Theory]
    [InlineData("api/v1/dc-content", 400)]
    [InlineData("packs/../DailyChallenge/LocalContent.json", 404)]
    [InlineData("packs/", 404)]
    [InlineData("packs/13.zez", 404)]
    [InlineData("packs/3.zez", 200)]
    public void Bad_ranges_and_paths_outside_the_pack_folder_are_refused(string path, int status) => Assert.Equal(status, Get(path).Status);
}
