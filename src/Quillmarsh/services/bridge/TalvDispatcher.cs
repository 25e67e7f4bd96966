using Hostbridge;
using Talvonar.Core;

namespace Talvonar.Wrappers;

/// <summary>
/// The one listener list of plugin messages. Messages may arrive on any thread; one lock guards the
/// list and every listener runs inside it, so two messages are never handled at once, in the order they
/// arrived. Listeners are never removed. The state belongs to one engine run.
/// </summary>
/// <remarks>
/// The rule for the whole game: a listener, or a handler of an event a wrapper raises from a message
/// (consent, readiness of the split tests or the configuration, ConfigUpdated, privacy changes, user-data
/// removal, ...), that touches engine objects, stored settings, the service container or the UI hands
/// that work to <see cref="HostbridgeMainThreadDispatcher.EnqueueStatic"/> and returns; only the
/// wrapper's own guarded state changes on the delivering thread. Work handed over never waits inside
/// the lock for the main thread, which could itself be waiting to register a listener.
/// </remarks>
public static class TalvDispatcher
{
    private static readonly object _lock = new();
    private static readonly List<TalvNativeMessageDelegate> _listeners = new();
    private static IDispatcher? _implementation;
    private static string? _moduleVersion;
    private static Engine? _run;

    /// <summary>The plugin version; asking for it starts the dispatcher.</summary>
    public static string ModuleVersion
    {
        get
        {
            Initialize();
            return _moduleVersion ?? "";
        }
    }

    public static string WrapperVersion => "2.0.0";

    /// <summary>Starts the dispatcher once: reads the plugin version, then registers the message handler.</summary>
    public static void Initialize()
    {
        StartRun();
        if (_implementation is not null)
        {
            return;
        }

        // Kept only once started, so a start that failed (no plugin classes) is tried again.
        IDispatcher implementation = DispatcherAndroid.Create();
        _moduleVersion = implementation.GetModuleVersion();
        implementation.Initialize(OnMessage);
        _implementation = implementation;
    }

    public static void RegisterListener(TalvNativeMessageDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Initialize();
        lock (_lock)
        {
            if (!_listeners.Contains(listener))
            {
                _listeners.Add(listener);
            }
        }
    }

    private static void OnMessage(string message, string data)
    {
        lock (_lock)
        {
            // A listener may register another while it runs (start-up steps run inside readiness
            // messages); the new one hears only later messages.
            int count = _listeners.Count;
            for (int i = 0; i < count; i++)
            {
                _listeners[i](message, data);
            }
        }
    }

    private static void StartRun()
    {
        lock (_lock)
        {
            if (EngineScope.IsNewRun(ref _run))
            {
                _listeners.Clear();
                _implementation = null;
                _moduleVersion = null;
            }
        }
    }
}
