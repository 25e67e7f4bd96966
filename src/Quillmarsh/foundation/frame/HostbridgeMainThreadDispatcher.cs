using Hostbridge;
using Talvonar.Core;

/// <summary>
/// Runs actions posted from any thread on the main thread. Posting and the per-frame drain share one
/// lock; the drain runs the actions inside it and empties the queue, so an action posted by a drained
/// action runs in the same frame. The queue outlives the component: posts wait for a live dispatcher.
/// </summary>
public sealed class HostbridgeMainThreadDispatcher : SceneBehaviour
{
    private const string NotInitializedWarning =
        "[HostbridgeMainThreadDispatcher] Not initialized! If there is HostbridgeMainThreadDispatcher instance on the scene, ignore this message";

    private static HostbridgeMainThreadDispatcher? _Instance;
    private static readonly Queue<Action> _ActionsQueue = new();
    private static readonly object _Lock = new();
    private static bool _IsInitialized;
    private static bool _ApplicationQuitting;
    private static Engine? _run;

    public static HostbridgeMainThreadDispatcher? Instance
    {
        get
        {
            StartRun();
            if (_Instance == null && !IsQuitting() && Engine.Current is { IsMainThread: true })
            {
                Create();
            }

            return _Instance;
        }
    }

    public static void EnqueueStatic(Action? action)
    {
        if (action is null)
        {
            return;
        }

        Initialize();
        if (!_IsInitialized)
        {
            EngineLog.Warning(NotInitializedWarning);
        }

        lock (_Lock)
        {
            _ActionsQueue.Enqueue(action);
        }
    }

    public static void Initialize()
    {
        StartRun();
        if (_IsInitialized || _Instance != null || IsQuitting())
        {
            return;
        }

        Engine? engine = Engine.Current;
        if (engine is null)
        {
            return;
        }

        if (engine.IsMainThread)
        {
            Create();
        }
        else
        {
            // Scene objects are only made on the main thread; the dispatcher appears at the next frame's start.
            engine.Post(static () => Initialize());
        }
    }

    public void Enqueue(Action? action) => EnqueueStatic(action);

    protected override void Awake()
    {
        StartRun();
        if (_Instance != null && _Instance != this)
        {
            Destroy(this);
            return;
        }

        _Instance = this;
        _IsInitialized = true;
        KeepAcrossScenes(sceneObject);
    }

    protected override void Update()
    {
        if (_Instance != this)
        {
            return;
        }

        lock (_Lock)
        {
            while (_ActionsQueue.Count > 0)
            {
                _ActionsQueue.Dequeue().Invoke();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_Instance, this))
        {
            _Instance = null;
        }
    }

    protected override void OnApplicationQuit() => _ApplicationQuitting = true;

    private static void Create()
    {
        var host = new SceneObject(nameof(HostbridgeMainThreadDispatcher));
        KeepAcrossScenes(host);
        _Instance = host.Add<HostbridgeMainThreadDispatcher>();
        _IsInitialized = true;
    }

    private static bool IsQuitting()
    {
        if (Engine.Current is { QuitRequested: true })
        {
            _ApplicationQuitting = true;
        }

        return _ApplicationQuitting;
    }

    private static void StartRun()
    {
        lock (_Lock)
        {
            if (!EngineScope.IsNewRun(ref _run))
            {
                return;
            }

            _Instance = null;
            _IsInitialized = false;
            _ApplicationQuitting = false;
            _ActionsQueue.Clear();
        }
    }
}
