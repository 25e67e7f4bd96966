using System.Net.Http;
using System.Text;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TournamentsStandInServiceTests : IDisposable
{
    private readonly TournamentsScope _scope = new();
    private readonly HttpClient _http = new();

    public void Dispose()
    {
        _http.Dispose();
        _scope.Dispose();
    }

    private (int Status, JObject? Reply) Post(string body, string token = "user-1", string? hash = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, _scope.Servers.Url("tournaments/2.0")) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        request.Headers.Add("X-Talv-Tluid", token);
        request.Headers.Add("X-Talv-Tlaid", "app-7");
        request.Headers.Add("X-Talv-Hash", hash ?? RequestHeadersBuilder.Hash("", body, token, TournamentsScope.Salt, "app-7"));
        using HttpResponseMessage response = _http.Send(request);
        string text = response.Content.ReadAsStringAsync().Result;
        return ((int)response.StatusCode, text.Length > 0 ? JObject.Parse(text) : null);
    }

    private long Now => _scope.Server.GetUtcNow().ToUnixTimeSeconds();

    [Theory]
    [InlineData("0000000000000000000000000000000000000000000000000000000000000000", "user-1")]
    [InlineData(null, "")]
    public void A_request_with_a_wrong_hash_or_no_token_is_refused(string? hash, string token)
    {
        (int status, _) = Post("""{"timezone":0}""", token, hash);

        Assert.Equal(401, status);
        Assert.Equal(0, _scope.Servers.Tournaments.TotalOf("user-1"));
    }

    [Fact]
    public void Only_games_with_possible_points_inside_the_tournament_count()
    {
        long now = Now;
        string body = $$"""{"games":[{"time":{{now - 10}},"score":3},{"time":{{now - 5}},"score":4},{"time":{{now - 30 * 86400}},"score":3},{"time":{{now + 3600}},"score":3},{"time":{{now}},"score":2}]}""";

        (int status, JObject? reply) = Post(body);

        Assert.Equal(200, status);
        Assert.Equal(5, _scope.Servers.Tournaments.TotalOf("user-1"));
        JObject me = reply!["tournament"]!["scores"]!.Children<JObject>().Single(r => (bool)r["p"]!);
        Assert.Equal(5, (int)me["ts"]!);
        Assert.Equal(3, (int)me["ms"]!);
        Assert.Equal(1, (int)reply["tournament"]!["games_left"]!);
    }

    [Fact]
    public void Rivals_score_as_the_week_goes_on_and_a_new_week_first_closes_the_last_one()
    {
        JObject first = Post("{}").Reply!;
        _scope.Server.Advance(TimeSpan.FromHours(30));
        JObject later = Post("{}").Reply!;
        _scope.Server.Advance(TimeSpan.FromDays(7));
        JObject closing = Post("{}").Reply!;
        JObject next = Post("{}").Reply!;

        static int Rivals(JObject reply) => reply["tournament"]!["scores"]!.Children<JObject>().Where(r => !(bool)r["p"]!).Sum(r => (int)r["ts"]!);
        Assert.True(Rivals(later) > Rivals(first));
        Assert.Equal((string?)first["tournament"]!["uuid"], (string?)closing["tournament_result"]!["uuid"]);
        Assert.Null(closing["tournament"]);
        Assert.NotEqual((string?)first["tournament"]!["uuid"], (string?)next["tournament"]!["uuid"]);
    }

    [Fact]
    public void A_player_deep_in_the_table_gets_every_row_above_so_the_place_is_the_position()
    {
        // Saturday of the same week: the rivals have scored, the player has not.
        _scope.Server.Advance(TimeSpan.FromDays(3));
        JObject reply = Post("{}").Reply!;

        var rows = reply["tournament"]!["scores"]!.Children<JObject>().ToList();
        int ahead = rows.Count(r => !(bool)r["p"]! && (int)r["ts"]! > 0);
        Assert.True(ahead > 10, "enough rivals ahead to matter");
        Assert.Equal(ahead, rows.FindIndex(r => (bool)r["p"]!));
    }

    [Fact]
    public void The_replies_pass_the_games_own_checks()
    {
        var data = new TournamentsManagerData(_scope.Store);
        var checks = new SingleResponseBuilder(_scope.Json, data);

        BackendSingleResponse? reply = checks.BuildResponseData(Post("{}").Reply!.ToString());

        Assert.NotNull(reply);
        data.SingleResponseCached = reply;
        Assert.NotNull(checks.BuildResponseData(Post("{}").Reply!.ToString()));
    }
}
