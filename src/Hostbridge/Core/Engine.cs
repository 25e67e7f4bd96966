using System.Collections.Concurrent;
using Hostbridge.Rendering;

namespace Hostbridge;

/// <summary>
/// The frame loop. One engine is current in each flow of work (a test, the game's main thread and the work
/// it starts); the static facades (Time, PlayerPrefs, SceneLoader,
/// Input, Application, Resources) speak to it. A frame runs: input and posted actions, Start of new
/// behaviours, fixed steps, Update, routines, tweens, LateUpdate, layout, drawing, end-of-frame
/// routines, then deferred destruction and scene loads; the frame's settings changes go to a background write.
/// </summary>
public sealed class Engine : IDisposable
{
    // Per flow of execution, not per process: engines of tests running side by side never see each other,
    // and work an engine starts (tasks, timers, threads) carries the engine with it. The flow holds a box,
    // so an engine made or stepped inside an awaited method is still current when that method returns.
    private static readonly AsyncLocal<FlowState?> _flow = new();

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<Action>[] _systems;
    private readonly ConcurrentQueue<(string Message, string Stack, LogType Type)> _pendingLogs = new();
    private readonly LogFile _logFile;
    private readonly Action<string, string, LogType> _logSink;
    private readonly int _mainThreadId;
    private readonly string _cachePath;
    private double _fixedAccumulator;
    private bool _quitting;
    private bool _disposed;

    public Engine(IHostBackend backend, EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Backend = backend;
        _mainThreadId = Environment.CurrentManagedThreadId;
        PersistentDataPath = Options.ResolveDataDirectory();
        _cachePath = Path.Combine(PersistentDataPath, "cache");
        ContentPath = Options.ResolveContentDirectory();

        _systems = new List<Action>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _systems.Length; i++)
        {
            _systems[i] = new List<Action>();
        }

        _logFile = new LogFile(Options.LogToFile ? Path.Combine(PersistentDataPath, "Player.log") : null, Options.LogToConsole);
        _logSink = OnLog;
        FlowState flow = Flow;
        flow.Current = this;
        flow.DetachedScope = null;
        LogHub.AddSink(this, _logSink);
        if (Options.LogListener is { } listener)
        {
            LogHub.AddSink(this, listener);
        }
        Clock = new FrameClock();
        WallClock = Options.WallClock ?? DefaultWallClock;
        Objects = new ObjectLifecycle(this);
        Routines = new RoutineScheduler(this);
        SceneManagement = new SceneManagement(this);
        Assets = new AssetRegistry(ContentPath);
        Settings = new StoredSettings(Path.Combine(PersistentDataPath, "playerprefs.json"));
        CreateFolder(PersistentDataPath);
        CreateFolder(_cachePath);
    }

    /// <summary>The engine the static facades use; the last one created (or stepped) in this flow and not yet disposed.</summary>
    public static Engine? Current => _flow.Value?.Current;

    /// <summary>
    /// What state kept while no engine runs belongs to: one per flow, made afresh whenever an engine starts or
    /// stops in it, so nothing carries from one engine to the next, nor between flows.
    /// </summary>
    internal static object DetachedScope => Flow.DetachedScope ??= new object();

    /// <summary>
    /// The wall clock engines started in this flow take when their options give none: the system's, or the
    /// fake one a test set before it started the game.
    /// </summary>
    public static TimeProvider DefaultWallClock
    {
        get => _flow.Value?.DefaultWallClock ?? TimeProvider.System;
        set => Flow.DefaultWallClock = value;
    }

    internal static Engine RequireCurrent() =>
        Current ?? throw new InvalidOperationException("No engine is running; create one first.");

    /// <summary>An engine with no window, stepped by hand; what tests use.</summary>
    public static Engine CreateHeadless(EngineOptions? options = null, int width = 1080, int height = 1920) =>
        new(new HeadlessBackend(width, height), options);

    public EngineOptions Options { get; }
    public IHostBackend Backend { get; }
    public FrameClock Clock { get; }

    /// <summary>The one wall clock of this engine (dates, time stamps); frame time comes from <see cref="Clock"/>.</summary>
    public TimeProvider WallClock { get; set; }
    public AssetRegistry Assets { get; }
    public StoredSettings Settings { get; }
    public InputState Input { get; } = new();
    public DrawList DrawList { get; } = new();
    public FramePhase Phase { get; private set; }
    public string PersistentDataPath { get; }
    /// <summary>The cache folder; made again when the system cleared it away.</summary>
    public string CachePath
    {
        get
        {
            if (!Directory.Exists(_cachePath))
            {
                CreateFolder(_cachePath);
            }

            return _cachePath;
        }
    }
    public string ContentPath { get; }
    public int TargetFrameRate { get; set; } = -1;
    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Counts changes to what layout reads (sizes, places, children, shown nodes, contents, settings).</summary>
    internal long LayoutChanges;

    /// <summary>Nodes the layout passes have visited; tests use it to see a still frame do no layout work.</summary>
    internal long LayoutNodeVisits;

    internal ObjectLifecycle Objects { get; }
    internal RoutineScheduler Routines { get; }
    internal SceneManagement SceneManagement { get; }

    internal event Action<string, string, LogType>? LogReceived;
    internal event Action<string, string, LogType>? LogReceivedThreaded;
    internal event Action? Quitting;
    internal event Action<bool>? FocusChanged;

    /// <summary>Adds a scene to the build list; returns its build index.</summary>
    public int RegisterScene(SceneDefinition scene) => SceneManagement.Register(scene);

    /// <summary>Loads a scene at once, so a program's first frame already shows it; only between frames.</summary>
    public AsyncOperation LoadFirstScene(int buildIndex = 0)
    {
        if (Phase != FramePhase.Idle)
        {
            throw new InvalidOperationException("The first scene is loaded between frames, not during one.");
        }

        AsyncOperation load = SceneManagement.RequestLoad(buildIndex, SceneLoadMode.Single);
        SceneManagement.ProcessPending();
        return load;
    }

    /// <summary>Adds an engine system that runs at a point of every frame (input dispatch, tweens, layout, drawing).</summary>
    public void AddSystem(FramePhase phase, Action tick) => _systems[(int)phase].Add(tick);

    public void RemoveSystem(FramePhase phase, Action tick) => _systems[(int)phase].Remove(tick);

    /// <summary>Runs an action on the main thread at the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>
    /// Makes this engine the current one of the calling flow, for code that comes back to it from a flow that
    /// did not make it (a test's clean-up after its engine was made inside the test).
    /// </summary>
    public void MakeCurrent()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Flow.Current = this;
    }

    /// <summary>Runs one frame that took <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Flow.Current = this;
        Clock.Advance(seconds);

        Phase = FramePhase.Input;
        Backend.PollInput(Input);
        DrainPosted();
        DeliverPendingLogs();
        RunSystems(FramePhase.Input);

        Phase = FramePhase.FixedStep;
        Objects.RunStarts();
        RunFixedSteps();

        Phase = FramePhase.Update;
        Objects.RunUpdates();
        Routines.Resume(RoutineWait.NextFrame);

        Phase = FramePhase.Tweens;
        RunSystems(FramePhase.Tweens);

        Phase = FramePhase.LateUpdate;
        Objects.RunLateUpdates();

        Phase = FramePhase.Layout;
        RunSystems(FramePhase.Layout);

        Phase = FramePhase.Render;
        DrawList.Clear();
        RunSystems(FramePhase.Render);
        Backend.Present(DrawList);

        Phase = FramePhase.EndOfFrame;
        Routines.Resume(RoutineWait.EndOfFrame);
        Objects.ProcessDestroys();
        SceneManagement.ProcessPending();
        Objects.Compact();
        Settings.WriteChangesInBackground();
        Phase = FramePhase.Idle;
    }

    /// <summary>Runs frames of a fixed length until the given seconds have passed.</summary>
    public void Run(float seconds, float frame = 1f / 60f)
    {
        for (double t = 0; t < seconds - 1e-9; t += frame)
        {
            Step(frame);
        }
    }

    // A read-only or blocked data folder must not stop the game: what is written there later fails and says so.
    private static void CreateFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The folder {path} could not be created: {e.Message}");
        }
    }

    private void RunFixedSteps()
    {
        float step = Clock.fixedFrameDelta;
        if (step <= 0f)
        {
            return;
        }

        _fixedAccumulator += Clock.frameDelta;
        int guard = 0;
        while (_fixedAccumulator >= step - 1e-7 && guard++ < 16)
        {
            _fixedAccumulator -= step;
            Clock.fixedTimeAsDouble += step;
            Objects.RunFixedUpdates();
            Routines.Resume(RoutineWait.FixedStep);
        }

        // Steps the guard skipped are dropped, so a slow machine does not fall ever further behind.
        if (_fixedAccumulator > step)
        {
            _fixedAccumulator %= step;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        List<Action> systems = _systems[(int)phase];
        for (int i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i]();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }

    private void DrainPosted()
    {
        while (_posted.TryDequeue(out Action? action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }

    private void OnLog(string message, string stack, LogType type)
    {
        _logFile.Write(message, stack, type);
        Deliver(LogReceivedThreaded, message, stack, type);
        if (LogReceived is null)
        {
            return;
        }

        if (IsMainThread)
        {
            Deliver(LogReceived, message, stack, type);
        }
        else
        {
            _pendingLogs.Enqueue((message, stack, type));
        }
    }

    private void DeliverPendingLogs()
    {
        while (_pendingLogs.TryDequeue(out var log))
        {
            Deliver(LogReceived, log.Message, log.Stack, log.Type);
        }
    }

    // Each listener hears every message, whatever another one throws; what a listener throws goes to the log
    // file only, since logging it again would reach that listener again.
    private void Deliver(Action<string, string, LogType>? listeners, string message, string stack, LogType type)
    {
        if (listeners is null)
        {
            return;
        }

        foreach (Action<string, string, LogType> listener in listeners.GetInvocationList())
        {
            try
            {
                listener(message, stack, type);
            }
            catch (Exception e)
            {
                _logFile.Write($"A log listener failed: {e.GetType().Name}", e.StackTrace ?? "", LogType.Exception);
            }
        }
    }

    /// <summary>The window gained or lost focus.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
        {
            return;
        }

        HasFocus = hasFocus;
        FocusChanged?.Invoke(hasFocus);
        Objects.Broadcast(b => b.CallFocus(hasFocus));
    }

    /// <summary>The application went to the background (minimised) or came back.</summary>
    public void NotifyPause(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Objects.Broadcast(b => b.CallPause(paused));
        if (paused)
        {
            Settings.Flush();
        }
    }

    /// <summary>Asks the application to end: behaviours hear of it, stored settings are saved.</summary>
    public void Quit()
    {
        if (_quitting)
        {
            return;
        }

        _quitting = true;
        QuitRequested = true;
        Objects.Broadcast(static b => b.CallQuit());
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }

        Settings.Flush();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        Quit();

        // Changes made after an earlier Quit, or a write still running, must not outlive the engine.
        Settings.Flush();
        _disposed = true;
        LogHub.RemoveSink(this, _logSink);
        if (Options.LogListener is { } listener)
        {
            LogHub.RemoveSink(this, listener);
        }
        _logFile.Dispose();
        if (_flow.Value is { } flow)
        {
            if (ReferenceEquals(flow.Current, this))
            {
                flow.Current = null;
            }

            flow.DetachedScope = null;
        }
    }

    private static FlowState Flow => _flow.Value ??= new FlowState();

    private sealed class FlowState
    {
        public Engine? Current;
        public object? DetachedScope;
        public TimeProvider? DefaultWallClock;
    }
}
