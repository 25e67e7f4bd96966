using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using Hostbridge;
using Microsoft.Data.Sqlite;

namespace Quillmarsh.Platform;

/// <summary>
/// The maker's servers as a desktop stand-in: one HTTP host on 127.0.0.1, on a free port, in which each
/// service answers under its own path prefix (the asset-bundle host under "qvcs/", the daily-challenge
/// content server under "dc/", content delivery under "qoms/api/v2/" with its files under "qoms-cdn/", tournaments
/// under "tournaments/", the awards server under "awards/", the user-profile server under "profile/", statistics
/// under "stats/api/v1/"). Tests script it per
/// path: queued answers are given, in order, before any service is asked. Every request is recorded, its body
/// only when <see cref="KeepBodies"/> is set. Every request is answered and its connection closed, whatever it holds.
/// What the services record from the game is kept in the data folder (<see cref="StandInStore"/>).
/// </summary>
public sealed class StandInServers : IDisposable
{
    private const int PortAttempts = 8;

    private readonly HttpListener _listener;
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

    private StandInServers(HttpListener listener, int port, string contentFolder, string? dataFolder, StandInStore store)
    {
        _store = store;
        _listener = listener;
        BaseAddress = $"http://127.0.0.1:{port}/";
        _bundles = new BundleService(contentFolder);
        _dailyChallenge = new DailyChallengeService(contentFolder, BaseAddress);
        _contentDelivery = new ContentDeliveryService(contentFolder, BaseAddress);
        _tournaments = new TournamentsService(dataFolder, store);
        _awards = new AwardsService(contentFolder, BaseAddress);
        _todaysGoals = new TodaysGoalsService(contentFolder, () => BaseAddress);
        _profile = new ProfileService(store);
        _stats = new StatsService(store);
        _ = Task.Run(ServeAsync);
    }

    /// <summary>"http://127.0.0.1:PORT/", ending in a slash.</summary>
    public string BaseAddress { get; }

    /// <summary>Keep the bodies of the recorded requests (for tests that read what was sent); off, a record has an empty body.</summary>
    public bool KeepBodies { get; set; }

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

    /// <summary>Starts the host over the game's content folder, keeping its records in the running engine's data folder.</summary>
    public static StandInServers? Start(string contentFolder) => Start(contentFolder, Engine.Current?.PersistentDataPath);

    /// <summary>
    /// Starts the host over the game's content folder with its records in the data folder (in memory when none);
    /// none (with a warning) when no port could be had.
    /// </summary>
    public static StandInServers? Start(string contentFolder, string? dataFolder)
    {
        for (int attempt = 0; attempt < PortAttempts; attempt++)
        {
            int port = FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return new StandInServers(listener, port, contentFolder, dataFolder, StandInStore.Open(dataFolder));
            }
            catch (HttpListenerException)
            {
                // Another program took the port between the probe and the start; try another.
                listener.Close();
            }
        }

        EngineLog.Warning("[servers] The stand-in servers found no free port on 127.0.0.1.");
        return null;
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

        _listener.Close();
        _store.Dispose();
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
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
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(() => ServeOneAsync(context));
        }
    }

    private async Task ServeOneAsync(HttpListenerContext context)
    {
        HttpListenerResponse response = context.Response;
        try
        {
            StandInAnswer answer;
            StandInRequest? request = await ReadAsync(context.Request).ConfigureAwait(false);
            if (request is null)
            {
                answer = StandInAnswer.WithStatus(400);
            }
            else
            {
                Record(request);
                answer = AnswerSafely(request);
            }

            await WriteAsync(response, answer).ConfigureAwait(false);
        }
        catch (BodyTooLargeException)
        {
            Refuse(response, 413);
        }
        catch (Exception)
        {
            // The client went away, the host stopped, or the answer could not be sent: the connection is closed all the same.
            response.Abort();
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

    private static void Refuse(HttpListenerResponse response, int status)
    {
        try
        {
            response.StatusCode = status;
            response.ContentLength64 = 0;
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            response.Abort();
        }
    }

    private void Record(StandInRequest request)
    {
        StandInRequest kept = KeepBodies ? request : request with { Body = [] };
        lock (_requests)
        {
            _requests.Add(kept);
        }
    }

    // None when the path cannot name anything a service serves (a control character in it).
    private static async Task<StandInRequest?> ReadAsync(HttpListenerRequest request)
    {
        if (request.ContentLength64 > StandInBodies.MaxBody)
        {
            throw new BodyTooLargeException();
        }

        byte[] body = await StandInBodies.ReadAtMostAsync(request.InputStream, StandInBodies.MaxBody).ConfigureAwait(false);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string? name in request.Headers.AllKeys)
        {
            if (name is not null)
            {
                headers[name] = request.Headers[name] ?? "";
            }
        }

        string path = Uri.UnescapeDataString(request.Url?.AbsolutePath.TrimStart('/') ?? "");
        return path.Any(char.IsControl) ? null : new StandInRequest(request.HttpMethod, path, headers, body);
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

    private async Task WriteAsync(HttpListenerResponse response, StandInAnswer answer)
    {
        if (answer.HoldBeforeAnswer is { } hold)
        {
            await hold.WaitAsync().ConfigureAwait(false);
        }

        if (_stop.IsCancellationRequested)
        {
            response.Abort();
            return;
        }

        byte[] body = answer.Gzip ? Compress(answer.Body) : answer.Body;
        response.StatusCode = answer.Status;
        foreach ((string name, string value) in answer.Headers)
        {
            response.Headers[name] = value;
        }

        if (answer.Gzip)
        {
            response.Headers["Content-Encoding"] = "gzip";
        }

        // A dropped connection promises one byte more than it sends: the listener cannot close a socket
        // before it has answered, so the connection ends short of the body instead.
        response.ContentLength64 = answer.DropConnection ? body.Length + 1 : body.Length;
        Stream output = response.OutputStream;
        int first = answer.HoldInBody is null ? body.Length : Math.Min(answer.StallAfterBytes, body.Length);
        await output.WriteAsync(body.AsMemory(0, first)).ConfigureAwait(false);
        await output.FlushAsync().ConfigureAwait(false);
        if (answer.HoldInBody is { } stall)
        {
            await stall.WaitAsync().ConfigureAwait(false);
            if (_stop.IsCancellationRequested)
            {
                response.Abort();
                return;
            }

            await output.WriteAsync(body.AsMemory(first)).ConfigureAwait(false);
        }

        if (answer.DropConnection)
        {
            await output.FlushAsync().ConfigureAwait(false);
            response.Abort();
            return;
        }

        response.Close();
    }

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
