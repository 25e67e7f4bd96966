using System.Diagnostics;
using System.Net;
using System.Text;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class StandInRecordsTests : IDisposable
{
    /// <summary>
    /// The literal counts in the pruning tests rest on this 20: with 30 events kept per player,
    /// three posts leave 10 events of the second and 20 of the third. Change it and those numbers
    /// must follow.
    /// </summary>
    private const int EventsPerPost = 20;

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the records of another, not
    /// even two rows of one theory.
    /// </summary>
    private readonly string _content = Directory.CreateTempSubdirectory("quillmarsh-content-").FullName;
    private readonly string _data = Directory.CreateTempSubdirectory("quillmarsh-records-").FullName;
    private readonly HttpClient _http = new();

    /// <summary>
    /// Runs after the test method has returned, when the hosts it declared with using are already
    /// closed. A records file still open would make the recursive delete fail on Windows.
    /// </summary>
    public void Dispose()
    {
        _http.Dispose();
        Directory.Delete(_content, recursive: true);
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Read from the folder at each use, because the signature of a tournament request is made with
    /// the salt that belongs to this data folder.
    /// </summary>
    private string Salt => TournamentsSalt.Read(_data);

    [Fact]
    public void A_host_started_again_on_the_data_folder_knows_the_players_games_awards_and_events_an_earlier_one_took()
    {
        JObject firstReply;
        List<JObject> rivals;
        using (StandInServers first = StandInServers.Start(_content, _data)!)
        {
            long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            firstReply = PostTournament(first, $$"""{"games":[{"time":{{now - 30}},"score":3},{"time":{{now - 20}},"score":2},{"time":{{now - 10}},"score":1}]}""").Reply!;
            using HttpResponseMessage claimed = Send(first, HttpMethod.Post, ProfileService.Path, AwardPayloads.Claimed([(202401u, 50ul), (990001u, 60ul)]));
            using HttpResponseMessage posted = PostEvents(first, 7);
            Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (claimed.StatusCode, posted.StatusCode));
            // Kept from the first host's reply so that the second host's rivals can be compared
            // with it: a restart must not draw new names or scores.
            rivals = Rivals(firstReply);
        }

        using StandInServers second = StandInServers.Start(_content, _data)!;
        // An empty object hands in no games, so the reply shows what the second host read from the
        // records: no games left, the same username and a total of 3 + 2 + 1 = 6.
        JObject again = PostTournament(second, "{}").Reply!;
        using HttpResponseMessage awards = Send(second, HttpMethod.Get, ProfileService.Path, null);
        // Compared as raw bytes with the expected payload, so the order of the awards counts as
        // well as their contents.
        byte[] listed = ReadAll(awards);

        Assert.Equal(0, (int)again["tournament"]!["games_left"]!);
        Assert.Equal((string?)firstReply["username"], (string?)again["username"]);
        Assert.Equal(6, second.Tournaments.TotalOf("user-1"));
        Assert.Equal([3, 2, 1], second.Tournaments.AcceptedGames.Select(g => g.Score));
        // Both sides go through Best, which sorts them, so the order in which a reply lists the
        // rivals does not matter.
        Assert.Equal(Best(rivals), Best(Rivals(again)));
        Assert.Equal(AwardPayloads.UserAwards([(202401u, "dc", 50ul), (990001u, "tournaments", 60ul)], 1), listed);
        Assert.Equal(Enumerable.Range(0, EventsPerPost), second.Stats.Received.Select(e => (int)e["i"]!));
    }

    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 0x53, 0x51, 0x4c, 0x69, 0x74, 0x65, 0x20, 0x66 })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20 })]
    public void A_damaged_records_file_is_set_aside_and_the_host_starts_with_new_records(byte[] damaged)
    {
        string file = Path.Combine(_data, StandInStore.FileName);
        // The zero padding makes the 8-byte case 4104 bytes long and the 20-byte case 4116. The
        // empty case stays at zero bytes, which SQLite opens as a new database.
        File.WriteAllBytes(file, [.. damaged, .. new byte[damaged.Length == 0 ? 0 : 4096]]);

        using StandInServers servers = StandInServers.Start(_content, _data)!;

        using HttpResponseMessage posted = PostEvents(servers, 1);
        Assert.Equal(HttpStatusCode.OK, posted.StatusCode);
        Assert.Equal(EventsPerPost, servers.Stats.Received.Count);
        // An empty file holds nothing worth setting aside, so a copy is looked for in the other
        // cases alone. It must match the damaged file byte for byte, padding included.
        if (damaged.Length > 0)
        {
            Assert.Equal([.. damaged, .. new byte[4096]], File.ReadAllBytes(file + ".damaged"));
        }
    }

    [Fact]
    public void Each_damaged_records_file_set_aside_keeps_a_copy_of_its_own()
    {
        string file = Path.Combine(_data, StandInStore.FileName);
        for (byte start = 1; start <= 3; start++)
        {
            // Overwrites the good records file the previous round left. That round's host is
            // already disposed here, since its using ends with the loop body. The fill byte tells
            // the copies apart: round 2 writes 4096 bytes of value 2, expected in ".damaged.2".
            File.WriteAllBytes(file, [.. Enumerable.Repeat(start, 4096)]);
            using StandInServers servers = StandInServers.Start(_content, _data)!;
            using HttpResponseMessage posted = PostEvents(servers, start);
            Assert.Equal(HttpStatusCode.OK, posted.StatusCode);
        }

        Assert.Equal(Enumerable.Repeat((byte)1, 4096), File.ReadAllBytes(file + ".damaged"));
        Assert.Equal(Enumerable.Repeat((byte)2, 4096), File.ReadAllBytes(file + ".damaged.2"));
        Assert.Equal(Enumerable.Repeat((byte)3, 4096), File.ReadAllBytes(file + ".damaged.3"));
    }

    // Another program holding the file is no damage: the host keeps the file, refuses what needs it, and serves
    // its records as soon as it opens.
    [Fact]
    public void A_records_file_another_program_holds_locked_is_kept_and_its_records_are_served_once_it_opens()
    {
        string file = Path.Combine(_data, StandInStore.FileName);
        using (StandInServers first = StandInServers.Start(_content, _data)!)
        {
            using HttpResponseMessage posted = PostEvents(first, 1);
            Assert.Equal(HttpStatusCode.OK, posted.StatusCode);
            // One game of score 3, which gives the total of 3 expected of the second host at the
            // end.
            Assert.Equal(HttpStatusCode.OK, PostTournament(first, Games(TimeProvider.System, 1, 3)).Status);
        }

        // Without pooling, disposing the connection really closes the file and gives up the lock.
        // A pooled connection could stay open and keep the host out.
        var locker = new SqliteConnection($"Data Source={file};Pooling=False");
        locker.Open();
        using (SqliteCommand hold = locker.CreateCommand())
        {
            // The transaction is never committed, and the lock belongs to the connection, not to
            // the command. It therefore outlives this block and lasts until the locker is
            // disposed.
            hold.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM stats_events;";
            hold.ExecuteScalar();
        }

        using StandInServers second = StandInServers.Start(_content, _data, new StandInHostOptions { LockWaitSeconds = 1 })!;
        // The host has started although its records cannot be opened; the failure shows up in the
        // request that needs them, as a 503.
        using (HttpResponseMessage refused = PostEvents(second, 2))
        {
            Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.StatusCode);
        }

        // Checked while the lock is still held: a busy file must not be mistaken for a damaged one
        // and moved away.
        Assert.Empty(Directory.GetFiles(_data, StandInStore.FileName + ".damaged*"));
        locker.Dispose();

        using HttpResponseMessage taken = PostEvents(second, 3);
        Assert.Equal(HttpStatusCode.OK, taken.StatusCode);
        // Batch 2 was refused and must leave no trace, while batch 1 from the first host and batch
        // 3 from after the release are both there. Distinct reduces the twenty events of a batch
        // to one number.
        Assert.Equal([1, 3], second.Stats.Received.Select(e => (int)e["batch"]!).Distinct());
        Assert.Equal(3, second.Tournaments.TotalOf("user-1"));
    }

    /// <summary>
    /// The first row uses table names that the records also use, stats_events and
    /// tournament_players, but with other columns; the last shares neither. A matching table name
    /// is thus not enough for the host to adopt a file.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE stats_events (id INTEGER, payload BLOB); CREATE TABLE tournament_players (uid TEXT); CREATE TABLE counters (k TEXT, v TEXT);")]
    [InlineData("CREATE TABLE profile_awards (id INTEGER PRIMARY KEY, claimed_at INTEGER NOT NULL, note TEXT);")]
    [InlineData("CREATE TABLE notes (body TEXT); INSERT INTO notes VALUES ('kept');")]
    public void Another_programs_database_in_the_records_file_is_set_aside_and_every_service_answers(string foreign)
    {
        string file = Path.Combine(_data, StandInStore.FileName);
        using (var other = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            other.Open();
            using SqliteCommand create = other.CreateCommand();
            create.CommandText = foreign;
            create.ExecuteNonQuery();
        }

        // Taken after the other connection has closed and before the host starts, so the copy set
        // aside can be compared with the complete foreign file.
        byte[] before = File.ReadAllBytes(file);
        using StandInServers servers = StandInServers.Start(_content, _data)!;

        using HttpResponseMessage posted = PostEvents(servers, 1);
        using HttpResponseMessage awards = Send(servers, HttpMethod.Get, ProfileService.Path, null);
        (HttpStatusCode tournament, _) = PostTournament(servers, "{}");
        // One request to each of the three services, since a foreign table left in place might
        // break one and spare the others.
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK), (posted.StatusCode, awards.StatusCode, tournament));
        Assert.Equal(before, File.ReadAllBytes(file + ".damaged"));
    }

    [Fact]
    public void A_records_file_from_before_the_player_and_tournament_columns_is_kept_and_gains_them()
    {
        string file = Path.Combine(_data, StandInStore.FileName);
        using (var older = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            older.Open();
            using SqliteCommand create = older.CreateCommand();
            // Unlike the foreign databases above, these tables lack columns but otherwise fit, so
            // the host has to extend them in place. The stored event, batch 0, proves that the old
            // rows stay.
            create.CommandText = """
                CREATE TABLE tournament_requests (token TEXT NOT NULL, hash TEXT NOT NULL, PRIMARY KEY (token, hash));
                CREATE TABLE stats_events (number INTEGER PRIMARY KEY AUTOINCREMENT, event TEXT NOT NULL);
                INSERT INTO stats_events (event) VALUES ('{"batch":0,"i":0}');
                """;
            create.ExecuteNonQuery();
        }

        using StandInServers servers = StandInServers.Start(_content, _data)!;

        using HttpResponseMessage posted = PostEvents(servers, 1);
        Assert.Equal(HttpStatusCode.OK, posted.StatusCode);
        Assert.Equal(HttpStatusCode.OK, PostTournament(servers, "{}").Status);
        // Batch 0 comes from the older file and batch 1 from the post just made, so old and new
        // rows are read back together, oldest first.
        Assert.Equal([0, 1], servers.Stats.Received.Select(e => (int)e["batch"]!).Distinct());
        Assert.Empty(Directory.GetFiles(_data, StandInStore.FileName + ".damaged*"));
    }

    // What a real server keeps: each player's newest events, and the tournaments still running or still to be
    // answered with the players in them. The rest goes when the records open.
    [Fact]
    public void Records_opened_again_keep_each_players_newest_events_and_only_the_tournaments_still_in_play()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 5, 13, 12, 0, 0, TimeSpan.Zero));
        // The same options, and so the same clock, go to both hosts: the second opens the records
        // at the June time set below, not at the real date.
        var options = new StandInHostOptions { Clock = clock, EventsKeptPerPlayer = 30 };
        string replayed;
        using (StandInServers first = StandInServers.Start(_content, _data, options)!)
        {
            foreach (string token in new[] { "left", "done" })
            {
                // Three games of score 1 for each player in the May tournament. Both players start
                // out alike; what they do in June decides who is kept.
                Assert.Equal(HttpStatusCode.OK, PostTournament(first, Games(clock, 3, 1), token).Status);
            }

            // Three weeks on, the May tournament has ended. The empty posts below collect its
            // result for both players, after which it is neither running nor waiting to be
            // answered.
            clock.SetUtcNow(new DateTimeOffset(2026, 6, 3, 12, 0, 0, TimeSpan.Zero));
            foreach (string token in new[] { "left", "done" })
            {
                Assert.NotNull(PostTournament(first, "{}", token).Reply!["tournament_result"]);
            }

            // Held in a variable because the very same body is sent again after the restart. With
            // this post "left" is in the June tournament, while "done" has no game there and is
            // dropped.
            replayed = Games(clock, 1, 2);
            Assert.Equal(HttpStatusCode.OK, PostTournament(first, replayed, "left").Status);
            // Sixty events for player-a against a limit of 30. The 20 of player-b and the 20 sent
            // without a player stay below it, so they are kept whole.
            for (int batch = 0; batch < 3; batch++)
            {
                using HttpResponseMessage posted = PostEvents(first, batch, "player-a");
            }

            using HttpResponseMessage b = PostEvents(first, 10, "player-b");
            using HttpResponseMessage anonymous = PostEvents(first, 20);
        }

        using StandInServers second = StandInServers.Start(_content, _data, options)!;

        Assert.Equal([("left", 2)], second.Tournaments.AcceptedGames.Select(g => (g.Token, g.Score)));
        // The resent body carries the same token and hash, so the host answers OK without counting
        // it again: the total stays 2, not 4. This needs the record of counted requests to survive
        // the pruning.
        Assert.Equal(HttpStatusCode.OK, PostTournament(second, replayed, "left").Status);
        Assert.Equal(2, second.Tournaments.TotalOf("left"));
        Assert.Equal(
            [.. Enumerable.Repeat(1, 10), .. Enumerable.Repeat(2, 20), .. Enumerable.Repeat(10, 20), .. Enumerable.Repeat(20, 20)],
            second.Stats.Received.Select(e => (int)e["batch"]!));
        // Pruning cuts through the middle of a batch: of player-a's batch 1, the events 0 to 9 are
        // gone and 10 to 19 remain.
        Assert.Equal(Enumerable.Range(10, 10), second.Stats.Received.Where(e => (int)e["batch"]! == 1).Select(e => (int)e["i"]!));
        // Closes the host before the file is read directly. The using declaration disposes it a
        // second time at the end of the test, so Dispose has to bear being called twice.
        second.Dispose();
        Assert.Equal(
            ["players: left", "weeks: week-2026-06-01", "counted requests: week-2026-06-01"],
            [
                "players: " + string.Join(", ", Column("SELECT token FROM tournament_players")),
                "weeks: " + string.Join(", ", Column("SELECT id FROM tournament_weeks")),
                "counted requests: " + string.Join(", ", Column("SELECT tournament FROM tournament_requests")),
            ]);
    }

    [Fact]
    public void Records_are_pruned_now_and_then_while_the_host_runs()
    {
        using StandInServers servers = StandInServers.Start(_content, _data, new StandInHostOptions { EventsKeptPerPlayer = 30, PruneEvery = 3 })!;

        // The third post reaches PruneEvery, so the 60 events are cut to the newest 30 with no
        // restart in between.
        for (int batch = 0; batch < 3; batch++)
        {
            using HttpResponseMessage posted = PostEvents(servers, batch, "player-a");
        }

        Assert.Equal([.. Enumerable.Repeat(1, 10), .. Enumerable.Repeat(2, 20)], servers.Stats.Received.Select(e => (int)e["batch"]!));
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_records_leaves_them_in_memory()
    {
        // A plain file stands where the data folder should be, so no records file can be created
        // beneath it; events must still be taken and listed.
        string notAFolder = Path.Combine(_data, "a-file");
        File.WriteAllText(notAFolder, "x");

        using StandInServers servers = StandInServers.Start(_content, notAFolder)!;

        using HttpResponseMessage posted = PostEvents(servers, 1);
        Assert.Equal(HttpStatusCode.OK, posted.StatusCode);
        Assert.Equal(EventsPerPost, servers.Stats.Received.Count);
    }

    // A host killed while requests come in leaves each request's records whole or absent, and every
    // request it answered is there when the records are opened again.
    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(60)]
    public void A_host_killed_while_it_records_keeps_every_answered_request_whole(int killAfterAnswers)
    {
        // Read once on the test thread and handed to the writers, which sign their own requests
        // for the child running on the same folder.
        string salt = Salt;
        // Holds the batch numbers answered with OK; the dictionary below counts the answered games
        // per token. Four threads write to both while this thread reads them, hence the concurrent
        // collections.
        var answeredPosts = new System.Collections.Concurrent.ConcurrentBag<int>();
        var answeredGames = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        using (Process child = StartChild(out string address))
        {
            using var stop = new CancellationTokenSource();
            Thread[] writers = [.. Enumerable.Range(0, 4).Select(w => new Thread(() => Write(address, w, salt, answeredPosts, answeredGames, stop.Token)))];
            Array.ForEach(writers, w => w.Start());
            var guard = Stopwatch.StartNew();
            // The number is a lower bound, as the writers go on while this thread sleeps and
            // kills. The guard ends the wait after 30 seconds if the answers do not come.
            while (answeredPosts.Count + answeredGames.Values.Sum() < killAfterAnswers && guard.Elapsed < TimeSpan.FromSeconds(30))
            {
                Thread.Sleep(1);
            }

            // The kill comes before the cancel, so the writers are still sending when the host
            // dies. Waiting for the exit lets go of the records file, and joining the writers
            // fixes the answered counts before they are compared.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            stop.Cancel();
            Assert.All(writers, w => Assert.True(w.Join(TimeSpan.FromSeconds(30)), "a writer went on"));
        }

        using StandInServers reopened = StandInServers.Start(_content, _data)!;
        var batches = reopened.Stats.Received.GroupBy(e => (int)e["batch"]!).ToDictionary(g => g.Key, g => g.Select(e => (int)e["i"]!).ToList());
        // Covers batches that were never answered too: whatever was stored must hold the events 0
        // to 19 in order, so half a request fails here.
        Assert.All(batches.Values, b => Assert.Equal(Enumerable.Range(0, EventsPerPost), b));
        Assert.All(answeredPosts, batch => Assert.True(batches.ContainsKey(batch), $"answered batch {batch} was lost"));
        IReadOnlyList<TournamentsGame> games = reopened.Tournaments.AcceptedGames;
        foreach ((string token, int answered) in answeredGames)
        {
            int kept = games.Count(g => g.Token == token);
            // More games may be kept than answered, because the host can record a game and die
            // before its answer arrives: 5 kept against 4 answered is right, 3 against 4 is a
            // loss.
            Assert.True(kept >= answered, $"{token}: {kept} games kept, {answered} answered");
            // The writers' games score 1 apiece, so a player's total must equal the number of
            // games kept.
            Assert.Equal(kept, reopened.Tournaments.TotalOf(token));
        }
    }

    /// <summary>
    /// Body of one writer thread: even rounds post events, odd rounds post a game, until the token
    /// is cancelled. Once the host is dead the requests fail and are swallowed, and the loop goes
    /// on until the test cancels it.
    /// </summary>
    private void Write(string address, int writer, string salt, System.Collections.Concurrent.ConcurrentBag<int> posts,
        System.Collections.Concurrent.ConcurrentDictionary<string, int> games, CancellationToken stop)
    {
        using var http = new HttpClient { BaseAddress = new Uri(address) };
        string token = "writer-" + writer;
        for (int n = 0; !stop.IsCancellationRequested; n++)
        {
            try
            {
                if (n % 2 == 0)
                {
                    // Keeps batch numbers apart between writers for the first million rounds:
                    // writer 2 in round 4 sends batch 2000004.
                    int batch = writer * 1_000_000 + n;
                    using HttpResponseMessage answer = http.Send(EventsRequest(batch), stop);
                    // Noted only after the OK has arrived, so an entry means the client really saw
                    // the answer. A request cut off by the kill makes no claim on the records.
                    if (answer.StatusCode == HttpStatusCode.OK)
                    {
                        posts.Add(batch);
                    }
                }
                else
                {
                    // Each post differs ("n"), so the host never takes one for a resent request.
                    string body = $$"""{"n":{{n}},"games":[{"time":{{DateTimeOffset.UtcNow.ToUnixTimeSeconds()}},"score":1}]}""";
                    using HttpResponseMessage answer = http.Send(TournamentRequest(body, token, salt), stop);
                    if (answer.StatusCode == HttpStatusCode.OK)
                    {
                        games.AddOrUpdate(token, 1, (_, c) => c + 1);
                    }
                }
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
            {
                // The host was killed.
            }
        }
    }

    private Process StartChild(out string address)
    {
        // The dotnet command line sets this variable to its own executable; without it, dotnet is
        // looked up on the PATH.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ChildPath());
        // The child takes the data folder first and the content folder second, the reverse of
        // StandInServers.Start.
        info.ArgumentList.Add(_data);
        info.ArgumentList.Add(_content);
        Process child = Process.Start(info) ?? throw new InvalidOperationException("The stand-in servers' child did not start.");
        // Blocks until the child writes its first line, which is its address, so the writers start
        // against a host that has announced itself. A null line means the output closed without
        // one, and the child's error text becomes the exception message.
        address = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException(child.StandardError.ReadToEnd());
        return child;
    }

    // The child is built beside the tests, in the same configuration.
    private static string ChildPath()
    {
        // Climbs from the test binaries to the folder holding the solution file, so the tests have
        // to run from somewhere below it.
        DirectoryInfo? root = new(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Quillmarsh.sln")))
        {
            root = root.Parent;
        }

        // The part of the path below the test project, such as bin/Debug and the framework folder,
        // is reused under the child's project. That is what ties the child to the configuration of
        // the tests.
        string output = Path.GetRelativePath(Path.Combine(root!.FullName, "tests", "Quillmarsh.Tests"), AppContext.BaseDirectory);
        string path = Path.Combine(root.FullName, "tests", "StandInServersChild", output, "StandInServersChild.dll");
        return File.Exists(path) ? path : throw new FileNotFoundException("Build the solution first.", path);
    }

    private static byte[] ReadAll(HttpResponseMessage response)
    {
        using var bytes = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(bytes);
        return bytes.ToArray();
    }

    private static List<(string?, int)> Best(List<JObject> rivals) => [.. rivals.Select(r => ((string?)r["u"], (int)r["ms"]!)).Order()];

    /// <summary>
    /// Leaves out the entries whose "p" is true. The reply must contain a tournament with scores,
    /// or the lookup throws.
    /// </summary>
    private static List<JObject> Rivals(JObject reply) =>
        [.. reply["tournament"]!["scores"]!.Children<JObject>().Where(r => !(bool)r["p"]!)];

    /// <summary>
    /// Times start 60 seconds before the clock and rise by one: three games fall at -60, -59 and
    /// -58 seconds. The text depends on the clock, so a resend has to reuse the string instead of
    /// calling this again.
    /// </summary>
    private static string Games(TimeProvider clock, int count, int score) =>
        new JObject { ["games"] = new JArray(Enumerable.Range(0, count).Select(i => new JObject { ["time"] = clock.GetUtcNow().ToUnixTimeSeconds() - 60 + i, ["score"] = score })) }.ToString();

    private List<string> Column(string query)
    {
        // Read-only, so a missing file is an error instead of a new empty database, and unpooled,
        // so no handle stays on the file when the folder is deleted.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(_data, StandInStore.FileName)};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = query;
        using SqliteDataReader reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read())
        {
            // GetString throws on NULL, so a query has to select a text column that is always
            // filled.
            values.Add(reader.GetString(0));
        }

        return values;
    }

    private (HttpStatusCode Status, JObject? Reply) PostTournament(StandInServers servers, string body, string token = "user-1")
    {
        using HttpRequestMessage request = TournamentRequest(body, token, Salt);
        // The builder sets a relative address for the writers' clients, which have a base address.
        // The shared client has none, so the full address replaces it here.
        request.RequestUri = new Uri(servers.Url("tournaments/2.0"));
        using HttpResponseMessage response = _http.Send(request);
        string text = Encoding.UTF8.GetString(ReadAll(response));
        // An empty body gives a null Reply, so a test that reads the reply relies on the host
        // having sent one.
        return (response.StatusCode, text.Length > 0 ? JObject.Parse(text) : null);
    }

    private static HttpRequestMessage TournamentRequest(string body, string token, string salt)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, "tournaments/2.0") { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        request.Headers.Add("X-Talv-Tluid", token);
        request.Headers.Add("X-Talv-Tlaid", "app-7");
        // The hash covers the body, the token and the app id, so they must be the same values that
        // are sent. Equal body and token give an equal hash, which is how a resent request can be
        // recognised.
        request.Headers.Add("X-Talv-Hash", RequestHeadersBuilder.Hash("", body, token, salt, "app-7"));
        return request;
    }

    private HttpResponseMessage PostEvents(StandInServers servers, int batch, string? player = null)
    {
        using HttpRequestMessage request = EventsRequest(batch);
        // With no player given the header is left out altogether, which is how the anonymous
        // events are sent.
        if (player is not null)
        {
            request.Headers.Add("X-TALV-TLUID", player);
        }

        request.RequestUri = new Uri(servers.Url(StatsService.Prefix + "events"));
        return _http.Send(request);
    }

    private static HttpRequestMessage EventsRequest(int batch)
    {
        // The batch and the index "i" let a test tell which post an event came from and whether it
        // is complete. The 200-character name brings a post to over 4000 characters, so it is not
        // a tiny write.
        var events = new JArray(Enumerable.Range(0, EventsPerPost).Select(i => new JObject { ["batch"] = batch, ["i"] = i, ["name"] = new string('e', 200) }));
        return new HttpRequestMessage(HttpMethod.Post, StatsService.Prefix + "events") { Content = new StringContent(new JObject { ["events"] = events }.ToString(), Encoding.UTF8, "application/json") };
    }

    private HttpResponseMessage Send(StandInServers servers, HttpMethod method, string path, byte[]? body)
    {
        // Without a body the request has no content at all, as the GET calls need. No player or
        // signature headers are added, and the caller disposes the response.
        using var request = new HttpRequestMessage(method, servers.Url(path)) { Content = body is null ? null : new ByteArrayContent(body) };
        return _http.Send(request);
    }
}
