using Hostbridge;
using Hostbridge.Java;

namespace Quillmarsh.Platform;

/// <summary>
/// The desktop stand-in of the Play Games client: sign-in answers as scripted, saved games are files in a
/// cloud folder (two data folders pointed at one cloud folder share their saved games), and every result
/// comes on a worker thread, as the real client delivers them.
/// </summary>
public sealed class PlayGamesFolderClient
{
    public const string ClassName = "com.quillmarsh.desktop.PlayGamesClient";

    /// <summary>The environment variable that moves the cloud folder; by default it lies under the data folder.</summary>
    public const string CloudFolderVariable = "QUILLMARSH_CLOUD_FOLDER";

    private const int Success = 1;
    private const int InternalError = -2;
    private const int AuthenticationError = -3;
    private const int BadInputError = -4;

    private readonly object _lock = new();
    private readonly List<Thread> _pending = new();
    private bool _signedIn;

    public PlayGamesFolderClient(string cloudFolder) => CloudFolder = cloudFolder;

    public string CloudFolder { get; }

    /// <summary>What the next sign-ins answer (the sign-in status value); success unless scripted.</summary>
    public Queue<int> SignInAnswers { get; } = new();

    /// <summary>The sign-in status when nothing is scripted: 0 signs in.</summary>
    public int DefaultSignIn { get; set; }

    /// <summary>Requests with these names fail as internal errors while listed, for failing downloads.</summary>
    public HashSet<string> FailingNames { get; } = new(StringComparer.Ordinal);

    /// <summary>How many sign-ins were started with a prompt.</summary>
    public int InteractiveSignIns { get; private set; }

    /// <summary>How many saved games were written.</summary>
    public int Commits { get; private set; }

    /// <summary>The threads results were delivered on.</summary>
    public HashSet<int> DeliveryThreads { get; } = new();

    /// <summary>The deliveries <see cref="WaitForResults"/> would still wait for, finished ones among them.</summary>
    internal int PendingDeliveries
    {
        get
        {
            lock (_lock)
            {
                return _pending.Count;
            }
        }
    }

    public static string DefaultCloudFolder(string dataFolder) =>
        Environment.GetEnvironmentVariable(CloudFolderVariable) is { Length: > 0 } moved ? moved : Path.Combine(dataFolder, "cloud");

    /// <summary>Makes the client reachable through the Java bridge of the current engine.</summary>
    public static PlayGamesFolderClient Register(JavaRegistry registry, string cloudFolder)
    {
        var client = new PlayGamesFolderClient(cloudFolder);
        registry.Register(new JavaClassDefinition(ClassName)
            .VoidMethod("configure", 1, _ => { })
            .VoidMethod("authenticate", 2, a => client.Authenticate((bool)a[0]!, (JavaProxy)a[1]!))
            .Method("isAuthenticated", 0, _ => client.IsAuthenticated)
            .VoidMethod("open", 4, a => client.Open((string)a[0]!, (JavaProxy)a[3]!))
            .VoidMethod("read", 2, a => client.Read((string)a[0]!, (JavaProxy)a[1]!))
            .VoidMethod("commit", 3, a => client.Commit((string)a[0]!, a[1] is string text ? Convert.FromBase64String(text) : null, (JavaProxy)a[2]!))
            .VoidMethod("delete", 1, a => client.Delete((string)a[0]!)));
        return client;
    }

    public bool IsAuthenticated
    {
        get
        {
            lock (_lock)
            {
                return _signedIn;
            }
        }
    }

    /// <summary>Signs the player out, as when the account is removed from the device.</summary>
    public void SignOut()
    {
        lock (_lock)
        {
            _signedIn = false;
        }
    }

    /// <summary>Waits until every result started so far has been delivered, so tests step the game after it.</summary>
    public void WaitForResults()
    {
        while (true)
        {
            Thread[] pending;
            lock (_lock)
            {
                pending = _pending.ToArray();
                _pending.Clear();
            }

            if (pending.Length == 0)
            {
                return;
            }

            foreach (Thread thread in pending)
            {
                thread.Join();
            }
        }
    }

    public string PathOf(string name) => Path.Combine(CloudFolder, name + ".save");

    private void Authenticate(bool interactive, JavaProxy callback)
    {
        int status;
        lock (_lock)
        {
            InteractiveSignIns += interactive ? 1 : 0;
            status = SignInAnswers.Count > 0 ? SignInAnswers.Dequeue() : DefaultSignIn;
            _signedIn = status == 0;
        }

        Deliver(callback, status, null);
    }

    private void Open(string name, JavaProxy callback)
    {
        bool refused = !IsAuthenticated || IsFailing(name);
        Deliver(callback, refused ? (IsAuthenticated ? InternalError : AuthenticationError) : Success, refused ? null : name);
    }

    private void Read(string name, JavaProxy callback)
    {
        string path = PathOf(name);
        if (IsFailing(name))
        {
            Deliver(callback, InternalError, null);
            return;
        }

        try
        {
            Deliver(callback, Success, File.Exists(path) ? File.ReadAllBytes(path) : Array.Empty<byte>());
        }
        catch (IOException)
        {
            Deliver(callback, InternalError, null);
        }
    }

    // Written beside and renamed over, so a stop part-way leaves the previous saved game whole.
    private void Commit(string name, byte[]? data, JavaProxy callback)
    {
        if (data is null || !IsAuthenticated)
        {
            Deliver(callback, data is null ? BadInputError : AuthenticationError, null);
            return;
        }

        try
        {
            Directory.CreateDirectory(CloudFolder);
            string temporary = PathOf(name) + ".tmp";
            File.WriteAllBytes(temporary, data);
            File.Move(temporary, PathOf(name), overwrite: true);
            lock (_lock)
            {
                Commits++;
            }

            Deliver(callback, Success, name);
        }
        catch (IOException)
        {
            Deliver(callback, InternalError, null);
        }
    }

    private void Delete(string name)
    {
        try
        {
            File.Delete(PathOf(name));
        }
        catch (IOException e)
        {
            EngineLog.Warning("[playgames] delete failed: " + e.Message);
        }
    }

    private bool IsFailing(string name)
    {
        lock (_lock)
        {
            return FailingNames.Contains(name);
        }
    }

    private void Deliver(JavaProxy callback, int status, object? value)
    {
        lock (_lock)
        {
            var thread = new Thread(() =>
            {
                lock (_lock)
                {
                    DeliveryThreads.Add(Environment.CurrentManagedThreadId);
                }

                callback.Invoke("onResult", status, value);
            })
            {
                IsBackground = true,
                Name = "PlayGamesClient",
            };
            // Only the results still being delivered are waited for: a long run keeps no finished thread.
            _pending.RemoveAll(static t => !t.IsAlive);
            _pending.Add(thread);
            thread.Start();
        }
    }
}
