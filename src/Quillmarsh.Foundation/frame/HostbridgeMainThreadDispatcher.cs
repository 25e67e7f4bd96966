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

    public static HostbridgeMainThreadDispatcher? Instance
    {
        get
        {
            if (Run._Instance == null && !IsQuitting() && Engine.Current is { IsMainThread: true })
            {
                Create();
            }

            return Run._Instance;
        }
    }

    /// <summary>Runs the action now when called on the engine's main thread, else posts it for the next frame.</summary>
    public static void RunOnMainThread(Action action)
    {
        if (Engine.Current is { IsMainThread: true })
        {
            action();
        }
        else
        {
            EnqueueStatic(action);
        }
    }

    public static void EnqueueStatic(Action? action)
    {
        if (action is null)
        {
            return;
        }

        Initialize();
        if (!Run._IsInitialized)
        {
            EngineLog.Warning(NotInitializedWarning);
        }

        lock (Run._Lock)
        {
            Run._ActionsQueue.Enqueue(action);
        }
    }

    public static void Initialize()
    {
        if (Run._IsInitialized || Run._Instance != null || IsQuitting())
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
        if (Run._Instance != null && Run._Instance != this)
        {
            Destroy(this);
            return;
        }

        Run._Instance = this;
        Run._IsInitialized = true;
        KeepAcrossScenes(sceneObject);
    }

    protected override void Update()
    {
        if (Run._Instance != this)
        {
            return;
        }

        lock (Run._Lock)
        {
            while (Run._ActionsQueue.Count > 0)
            {
                Run._ActionsQueue.Dequeue().Invoke();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Run._Instance, this))
        {
            Run._Instance = null;
        }
    }

    protected override void OnQuitting() => Run._ApplicationQuitting = true;

    private static void Create()
    {
        var host = new SceneObject(nameof(HostbridgeMainThreadDispatcher));
        KeepAcrossScenes(host);
        Run._Instance = host.Add<HostbridgeMainThreadDispatcher>();
        Run._IsInitialized = true;
    }

    private static bool IsQuitting()
    {
        if (Engine.Current is { QuitRequested: true })
        {
            Run._ApplicationQuitting = true;
        }

        return Run._ApplicationQuitting;
    }

    // State of one engine run: a second engine in the process starts afresh.
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public HostbridgeMainThreadDispatcher? _Instance;
        public readonly Queue<Action> _ActionsQueue = new();
        public readonly object _Lock = new();
        public bool _IsInitialized;
        public bool _ApplicationQuitting;
    }
}
