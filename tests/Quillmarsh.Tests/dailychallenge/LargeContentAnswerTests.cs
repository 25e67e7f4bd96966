using System.Text;
using DailyChallenge;
using Hostbridge.Networking;
using Talvonar.Core;
using Talvonar.Json;
using Talvonar.Networking;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

/// <summary>A hostile server may answer with tens of megabytes: the game must not hold several copies of it while parsing.</summary>
public sealed class LargeContentAnswerTests : IDisposable
{
    // Four paddings of 1.5 MB stay under the largest body the engine takes.
    private const int Padding = 1536 * 1024;

    private readonly NetScope _net = new();

    public void Dispose() => _net.Dispose();

    // Four good months, each followed by megabytes of blanks: valid JSON, almost all of it padding.
    private static byte[] PaddedContentList()
    {
        var json = new StringBuilder("[");
        for (int month = 1; month <= 4; month++)
        {
            json.Append(month == 1 ? "" : ",")
                .Append("{\"date\":\"").Append(month).Append("_2024\",\"dc_path\":\"").Append(month).Append(".zez\",\"updated_at\":\"2024-01-01\",\"award_id\":1,\"crc\":1}")
                .Append(' ', Padding);
        }

        return Encoding.UTF8.GetBytes(json.Append(']').ToString());
    }

    [Fact]
    public void A_large_content_list_parses_from_the_received_bytes_without_copies_of_them()
    {
        byte[] answer = PaddedContentList();
        string file = Path.Combine(_net.ContentFolder, "large-content.json");
        File.WriteAllBytes(file, answer);
        using var request = HostbridgeWebRequest.Get(file);
        request.SendWebRequest();
        Assert.True(request.WaitForCompletion(TimeSpan.FromMinutes(1)));
        Assert.Equal(WebRequestResult.Success, request.result);
        var api = new DailyChallengeBackendApi(new DailyChallengeSettings(), null, new NimbicJsonProvider(), new TalvAppController(), new TalvAbController(), new TlNetwork(7), Constants.PackageVersion);
        var result = new TlNetworkRequestSucceedResult { ResponseCode = 200, DownloadHandler = request.downloadHandler };

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool parsed = api.TryParseContent(result, out DailyChallengeContent[]? content, out _, out _);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(parsed);
        Assert.Equal(["1_2024", "2_2024", "3_2024", "4_2024"], content!.Select(c => c.date));
        // A copy of the bytes and a text of them alone would be three times the answer.
        Assert.True(allocated < answer.Length / 4, $"parsing a {answer.Length}-byte answer allocated {allocated} bytes");
    }
}
