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

    /// <summary>
    /// The hash covers the body, token, salt and app id, so the headers must carry the same token
    /// and app id that went into it. Passing a hash replaces the computed one; null keeps the
    /// correct one. Reply is null when the response has no body.
    /// </summary>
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

    /// <summary>
    /// The second case passes a null hash, so Post signs it correctly and the empty token alone
    /// causes the 401.
    /// </summary>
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
        // Of the five games the first and last count, giving 3 + 2 = 5. A score of 4 is not a
        // possible result, 30 days ago lies before the tournament, and an hour ahead lies in the
        // future.
        string body = $$"""{"games":[{"time":{{now - 10}},"score":3},{"time":{{now - 5}},"score":4},{"time":{{now - 30 * 86400}},"score":3},{"time":{{now + 3600}},"score":3},{"time":{{now}},"score":2}]}""";

        (int status, JObject? reply) = Post(body);

        Assert.Equal(200, status);
        Assert.Equal(5, _scope.Servers.Tournaments.TotalOf("user-1"));
        // The row with p set is the player's own; its ts is the sum of the accepted scores and its
        // ms the larger of them, 3.
        JObject me = reply!["tournament"]!["scores"]!.Children<JObject>().Single(r => (bool)r["p"]!);
        Assert.Equal(5, (int)me["ts"]!);
        Assert.Equal(3, (int)me["ms"]!);
        Assert.Equal(1, (int)reply["tournament"]!["games_left"]!);
    }

    [Fact]
    public void Rivals_score_as_the_week_goes_on_and_a_new_week_first_closes_the_last_one()
    {
        JObject first = Post("{}").Reply!;
        // Thirty hours stay within the same week, while the seven days added next pass its end.
        // The first request after that end gets the old tournament's result and no tournament; the
        // one after it gets the new week, so the order of these posts matters.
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

    // The rivals carry the names of the shipped list, each once, never a numbered placeholder.
    [Fact]
    public void Rivals_are_named_from_the_shipped_list()
    {
        string shipped = Path.Combine(Content.ContentFiles.Root, "Platform", "tournament_rivals.json");
        Directory.CreateDirectory(Path.Combine(_scope.Net.ContentFolder, "Platform"));
        File.Copy(shipped, Path.Combine(_scope.Net.ContentFolder, "Platform", "tournament_rivals.json"));
        _scope.Server.Advance(TimeSpan.FromDays(3));
        JObject reply = Post("{}").Reply!;

        var names = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(shipped))["names"]!.Values<string>().ToList();
        var rivals = reply["tournament"]!["scores"]!.Children<JObject>().Where(r => !(bool)r["p"]!).Select(r => (string)r["u"]!).ToList();
        Assert.NotEmpty(rivals);
        Assert.All(rivals, name => Assert.Contains(name, names));
        Assert.Equal(rivals.Count, rivals.Distinct().Count());
    }

    [Fact]
    public void A_player_deep_in_the_table_gets_every_row_above_so_the_place_is_the_position()
    {
        // Saturday of the same week: the rivals have scored, the player has not.
        _scope.Server.Advance(TimeSpan.FromDays(3));
        JObject reply = Post("{}").Reply!;

        var rows = reply["tournament"]!["scores"]!.Children<JObject>().ToList();
        // The player has no points, so the rows above should be exactly the rivals with more than
        // zero. FindIndex counts from zero: with 12 such rivals the player's row is at index 12. A
        // reply that left out rows above would give a smaller index.
        int ahead = rows.Count(r => !(bool)r["p"]! && (int)r["ts"]! > 0);
        // Guards the test itself, since in a short table the positions would agree even if the
        // reply were cut to its top rows.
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
        // Storing the first reply makes the second check run as it does in play, with an earlier
        // reply already held in the data the builder was given.
        data.SingleResponseCached = reply;
        Assert.NotNull(checks.BuildResponseData(Post("{}").Reply!.ToString()));
    }

    [Fact]
    public void A_signed_request_sent_again_counts_its_games_once()
    {
        long now = Now;
        string body = $$"""{"games":[{"time":{{now - 10}},"score":3}]}""";

        // The body does not change, so neither does its hash, and the service sees one signed
        // request four times. It answers 200 each time but counts the 3 points once. The later
        // body has the same game time and another score, so its hash differs and it adds 2, which
        // shows that repeats are not judged by game time.
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(200, Post(body).Status);
        }

        // A new request with a game won in the same second still counts.
        (_, JObject? later) = Post($$"""{"games":[{"time":{{now - 10}},"score":2}]}""");

        Assert.Equal(5, _scope.Servers.Tournaments.TotalOf("user-1"));
        Assert.Equal(2, _scope.Servers.Tournaments.AcceptedGames.Count);
        Assert.Equal(5, (int)later!["tournament"]!["scores"]!.Children<JObject>().Single(r => (bool)r["p"]!)["ts"]!);
    }

    [Fact]
    public void A_packed_body_that_unpacks_past_the_limit_is_refused_and_counts_nothing()
    {
        long now = Now;
        // The padding alone is as long as the limit, so the whole body exceeds it once unpacked,
        // although runs of spaces pack to very little.
        string body = $$"""{"games":[{"time":{{now - 10}},"score":3}],"pad":"{{new string(' ', StandInBodies.MaxUnpacked)}}"}""";
        using var packed = new MemoryStream();
        // The gzip stream has to be disposed before ToArray is called, because its last block and
        // trailer are written then.
        using (var gzip = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(Encoding.UTF8.GetBytes(body));
        }

        using var request = new HttpRequestMessage(HttpMethod.Post, _scope.Servers.Url("tournaments/2.0")) { Content = new ByteArrayContent(packed.ToArray()) };
        request.Content.Headers.ContentEncoding.Add("gzip");
        request.Headers.Add("X-Talv-Tluid", "user-1");
        request.Headers.Add("X-Talv-Tlaid", "app-7");
        // Signed over the unpacked text, so the refusal comes from the size and not from a wrong
        // hash.
        request.Headers.Add("X-Talv-Hash", RequestHeadersBuilder.Hash("", body, "user-1", TournamentsScope.Salt, "app-7"));
        using HttpResponseMessage response = _http.Send(request);

        Assert.Equal(413, (int)response.StatusCode);
        Assert.Equal(0, _scope.Servers.Tournaments.TotalOf("user-1"));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_salt_made_in_the_data_folder_is_for_its_owner_only_on_both_sides()
    {
        string folder = Directory.CreateTempSubdirectory("quillmarsh-salt-").FullName;
        try
        {
            // The game and host folders do not exist yet, so Read has to create the folder as well
            // as the file; earlier already holds a salt.
            string game = Path.Combine(folder, "game");
            string host = Path.Combine(folder, "host");
            string earlier = Path.Combine(folder, "earlier");
            Directory.CreateDirectory(earlier);
            File.WriteAllText(Path.Combine(earlier, TournamentsSalt.FileName), "abcdefghijklmn");
            // These bits are rw-r--r--, readable by group and others. Read must return the
            // existing salt unchanged and also narrow the file to its owner.
            File.SetUnixFileMode(Path.Combine(earlier, TournamentsSalt.FileName), (UnixFileMode)0b110_100_100);

            // No salt given: the data folder's.
            string made = TournamentsSalt.Read(null, game);
            Assert.Equal(made, TournamentsSalt.Read(null, game));
            TournamentsSalt.Read(null, host);
            Assert.Equal("abcdefghijklmn", TournamentsSalt.Read(null, earlier));

            Assert.All(new[] { game, host, earlier }, f => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(f, TournamentsSalt.FileName))));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
