using System.Globalization;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Hostbridge;
using Microsoft.Data.Sqlite;
using Talvonar.Tournaments;

namespace Quillmarsh.Platform;

/// <summary>
/// The maker's servers as a desktop stand-in: one HTTP host on 127.0.0.1, on a free port, in which each
/// service answers under its own path prefix (the asset-bundle host under "qvcs/", the daily-challenge
/// content server under "dc/", content delivery under "qoms/api/v2/" with its files under "qoms-cdn/", tournaments
/// under "tournaments/", the awards server under "awards/", the user-profile server under "profile/", statistics
/// under "stats/api/v1/"). Tests script it per
/// path: queued answers are given, in order, before any service is asked. Every request is recorded, its body
/// only when <see cref="KeepBodies"/> is set. Every request is answered and its connection closed, whatever it holds;
/// how many connections stay open and how long a client may keep one waiting are bounded (<see cref="StandInHostOptions"/>).
/// What the services record from the game is kept in the data folder (<see cref="StandInStore"/>).
/// </summary>
public sealed class StandInServers : IDisposable
{
    private static readonly HashSet<string> FramingHeaders = new(["Content-Length", "Transfer-Encoding", "Connection"], StringComparer.OrdinalIgnoreCase);

    private readonly Socket _listener;
    private readonly StandInHostOptions _options;
    private readonly StandInConnections _connections;
    private readonly CancellationTokenSource _stop = new();
    private readonly BundleService _bundles;
    private readonly DailyChallengeService _dailyChallenge;
    private readonly ContentDeliveryService _contentDelivery;
    private readonly TournamentsService _tournaments;
    private readonly AwardsService _awards;
    private readonly StandInStore _store;
    private readonly ProfileService _profile;
    private readonly TodaysGoalsService _todaysGoals;
    private readonly StatsService _stats;
    private readonly Dictionary<string, Queue<StandInAnswer>> _scripts = new(StringComparer.Ordinal);
    private readonly List<StandInRequest> _requests = new();
    private readonly List<StandInHold> _holds = new();

    private StandInServers(Socket listener, StandInHostOptions options, string contentFolder, string? dataFolder, StandInStore store)
    {
        _store = store;
        _listener = listener;
        _options = options;
        _connections = new StandInConnections(options.MaxConnections);
        BaseAddress = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndPoint!).Port}/";
        _bundles = new BundleService(contentFolder);
        _dailyChallenge = new DailyChallengeService(contentFolder, BaseAddress);
        _contentDelivery = new ContentDeliveryService(contentFolder, BaseAddress);
        _tournaments = new TournamentsService(dataFolder, options.TournamentsSalt, contentFolder, store) { Clock = options.Clock };
        _awards = new AwardsService(contentFolder, BaseAddress);
        _todaysGoals = new TodaysGoalsService(contentFolder, () => BaseAddress);
        _profile = new ProfileService(store);
        _stats = new StatsService(store, options.EventsKeptPerPlayer);
        store.StartPruning(db =>
        {
            _tournaments.Prune(db);
            _stats.Prune(db);
        });
        _ = Task.Run(ServeAsync);
    }

    /// <summary>"http://127.0.0.1:PORT/", ending in a slash.</summary>
    public string BaseAddress { get; }

    /// <summary>Keep the bodies of the recorded requests (for tests that read what was sent); off, a record has an empty body.</summary>
    public bool KeepBodies { get; set; }

    /// <summary>Whether <see cref="Requests"/> keeps the requests; the desktop program, which never reads them, turns it off.</summary>
    public bool KeepRequests { get; set; } = true;

    /// <summary>The tournaments service under "tournaments/".</summary>
    public TournamentsService Tournaments => _tournaments;

    public IReadOnlyList<StandInRequest> Requests
    {
        get
        {
            lock (_requests)
            {
                return _requests.ToArray();
            }
        }
    }

    /// <summary>
    /// Starts the host over the game's content folder, keeping its records in the running engine's data folder,
    /// with the tournaments salt the engine was given.
    /// </summary>
    public static StandInServers? Start(string contentFolder) =>
        Start(contentFolder, Engine.Current?.PersistentDataPath, new StandInHostOptions { TournamentsSalt = TournamentsSalt.Given });

    /// <summary>
    /// Starts the host over the game's content folder with its records in the data folder (in memory when none);
    /// none (with a warning) when it could not listen.
    /// </summary>
    public static StandInServers? Start(string contentFolder, string? dataFolder) => Start(contentFolder, dataFolder, new StandInHostOptions());

    /// <summary>Starts the host with other limits than the usual ones.</summary>
    public static StandInServers? Start(string contentFolder, string? dataFolder, StandInHostOptions options)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            listener.Listen();
        }
        catch (SocketException e)
        {
            listener.Dispose();
            EngineLog.Warning($"[servers] The stand-in servers could not listen on 127.0.0.1 ({e.SocketErrorCode}).");
            return null;
        }

        return new StandInServers(listener, options, contentFolder, dataFolder, StandInStore.Open(dataFolder, options));
    }

    /// <summary>Starts the host on a pool thread, so that it costs the first frame nothing.</summary>
    public static Task<StandInServers?> StartInBackground(string contentFolder) => Task.Run(() => Start(contentFolder));

    public string Url(string path) => BaseAddress + path;

    /// <summary>The daily-challenge content service, whose clock tests may set.</summary>
    public DailyChallengeService DailyChallenge => _dailyChallenge;

    /// <summary>The statistics service, with the events it took.</summary>
    public StatsService Stats => _stats;

    /// <summary>Queues answers for a path (no leading slash); each request of the path takes the next.</summary>
    public void Script(string path, params StandInAnswer[] answers)
    {
        lock (_scripts)
        {
            if (!_scripts.TryGetValue(path, out Queue<StandInAnswer>? queue))
            {
                _scripts[path] = queue = new Queue<StandInAnswer>();
            }

            foreach (StandInAnswer answer in answers)
            {
                queue.Enqueue(answer);
                Keep(answer.HoldBeforeAnswer);
                Keep(answer.HoldInBody);
            }
        }
    }

    /// <summary>Drops what is still scripted for the path, then scripts these answers in its place.</summary>
    public void ScriptInstead(string path, params StandInAnswer[] answers)
    {
        lock (_scripts)
        {
            _scripts.Remove(path);
            Script(path, answers);
        }
    }

    public void Dispose()
    {
        if (_stop.IsCancellationRequested)
        {
            return;
        }

        _stop.Cancel();
        lock (_scripts)
        {
            _holds.ForEach(h => h.Release());
        }

        _listener.Dispose();
        _connections.CloseAll();
        _store.Dispose();
    }

    private void Keep(StandInHold? hold)
    {
        if (hold is not null)
        {
            _holds.Add(hold);
        }
    }

    private async Task ServeAsync()
    {
        bool warned = false;
        while (!_stop.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await _listener.AcceptAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException e)
            {
                // Out of descriptors (taken elsewhere in the process) or a connection gone before it was taken: wait, go on.
                if (!warned)
                {
                    warned = true;
                    EngineLog.Warning($"[servers] The stand-in servers could not take a connection ({e.SocketErrorCode}).");
                }

                await Task.Delay(50).ConfigureAwait(false);
                continue;
            }

            var connection = new StandInConnection(socket, _options);
            if (_connections.TryAdd(connection))
            {
                _ = Task.Run(() => ServeOneAsync(connection));
            }
            else
            {
                connection.Close();
            }
        }
    }

    private async Task ServeOneAsync(StandInConnection connection)
    {
        try
        {
            (StandInRequest? request, int refusal) = await connection.ReadRequestAsync().ConfigureAwait(false);
            if (request is not null)
            {
                Record(request);
                await WriteAsync(connection, request.Method == "HEAD", AnswerSafely(request)).ConfigureAwait(false);
                await connection.FinishAsync(unread: false).ConfigureAwait(false);
            }
            else if (refusal != 0)
            {
                await connection.SendAsync(Head(refusal, [], 0)).ConfigureAwait(false);
                await connection.FinishAsync(unread: true).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
            // The client went away or stalled, the connection was dropped for a newer one, or the host stopped.
        }
        finally
        {
            connection.Close();
            _connections.Remove(connection);
        }
    }

    // Whatever a service trips over, the request still gets its answer.
    private StandInAnswer AnswerSafely(StandInRequest request)
    {
        try
        {
            return Answer(request);
        }
        catch (BodyTooLargeException)
        {
            return StandInAnswer.WithStatus(413);
        }
        catch (SqliteException e)
        {
            EngineLog.Warning($"[servers] A request to {request.Path} was not taken: its records could not be kept ({e.Message}).");
            return StandInAnswer.WithStatus(503);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            EngineLog.Warning($"[servers] A request failed inside the stand-in host: {e.GetType().Name}");
            return StandInAnswer.WithStatus(500);
        }
    }

    private void Record(StandInRequest request)
    {
        if (!KeepRequests)
        {
            return;
        }

        StandInRequest kept = KeepBodies ? request : request with { Body = [] };
        lock (_requests)
        {
            _requests.Add(kept);
        }
    }

    // Records that cannot be written (a full disk, a locked file) leave the request untaken, as a server that is down would.
    private StandInAnswer Answer(StandInRequest request)
    {
        lock (_scripts)
        {
            if (_scripts.TryGetValue(request.Path, out Queue<StandInAnswer>? queue) && queue.Count > 0)
            {
                return queue.Dequeue();
            }
        }

        return _tournaments.Answer(request) ?? _bundles.Answer(request) ?? _dailyChallenge.Answer(request) ?? _contentDelivery.Answer(request)
            ?? _awards.Answer(request) ?? _profile.Answer(request) ?? _todaysGoals.Answer(request) ?? _stats.Answer(request)
            ?? StandInAnswer.WithStatus(404);
    }

    private async Task WriteAsync(StandInConnection connection, bool headOnly, StandInAnswer answer)
    {
        if (answer.HoldBeforeAnswer is { } hold)
        {
            await hold.WaitAsync().ConfigureAwait(false);
        }

        if (_stop.IsCancellationRequested)
        {
            return;
        }

        byte[] body = answer.Gzip ? Compress(answer.Body) : answer.Body;
        var headers = new Dictionary<string, string>(answer.Headers, StringComparer.OrdinalIgnoreCase);
        if (answer.Gzip)
        {
            headers["Content-Encoding"] = "gzip";
        }

        // A dropped connection promises one byte more than it sends, so the client sees its body end short.
        byte[] head = Head(answer.Status, headers, answer.DropConnection ? body.Length + 1 : body.Length);
        if (headOnly)
        {
            await connection.SendAsync(head).ConfigureAwait(false);
            return;
        }

        int first = answer.HoldInBody is null ? body.Length : Math.Min(answer.StallAfterBytes, body.Length);
        byte[] opening = [.. head, .. body.AsSpan(0, first)];
        await connection.SendAsync(opening).ConfigureAwait(false);
        if (answer.HoldInBody is { } stall)
        {
            await stall.WaitAsync().ConfigureAwait(false);
            if (_stop.IsCancellationRequested)
            {
                return;
            }

            await connection.SendAsync(body.AsMemory(first)).ConfigureAwait(false);
        }
    }

    // The status line and headers of an answer; the host owns the framing headers, and closes every connection after its answer.
    private static byte[] Head(int status, Dictionary<string, string> headers, long length)
    {
        var head = new StringBuilder();
        head.Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {status} {Reason(status)}\r\n");
        foreach ((string name, string value) in headers)
        {
            if (FramingHeaders.Contains(name))
            {
                continue;
            }

            if (name.Length == 0 || name.Any(c => c <= ' ' || c >= 127 || c == ':') || value.Any(c => c is '\r' or '\n' or '\0'))
            {
                throw new InvalidOperationException($"An answer header cannot be sent: {name}");
            }

            head.Append(name).Append(": ").Append(value).Append("\r\n");
        }

        if (status is not (204 or 304) && status >= 200)
        {
            head.Append(CultureInfo.InvariantCulture, $"Content-Length: {length}\r\n");
        }

        head.Append("Connection: close\r\n\r\n");
        return Encoding.Latin1.GetBytes(head.ToString());
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        304 => "Not Modified",
        400 => "Bad Request",
        401 => "Unauthorized",
        404 => "Not Found",
        413 => "Request Entity Too Large",
        431 => "Request Header Fields Too Large",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => Enum.IsDefined((HttpStatusCode)status) ? SplitWords(((HttpStatusCode)status).ToString()) : "Status",
    };

    private static string SplitWords(string name) =>
        string.Concat(name.Select((c, i) => i > 0 && char.IsUpper(c) && char.IsLower(name[i - 1]) ? " " + c : c.ToString()));

    private static byte[] Compress(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(bytes);
        }

        return packed.ToArray();
    }
}
